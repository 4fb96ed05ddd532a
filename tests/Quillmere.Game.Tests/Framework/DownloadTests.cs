/*
 * Drives the download component through GameManager.Download against FakeDownloads, whose
 * transfers move only when a test moves them. The nested Game sets the agent count and timeout,
 * listens to the download events on the bus and turns them into strings in News and Progress. A
 * typical test declares the bytes an address needs, steps once so that the agents exist, adds
 * downloads, and steps again so that they start. Only then can Source.Of reach a transfer to gain,
 * finish, fail or drop it, and further steps carry the result to the bus.
 */
using System.Globalization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Download;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Resource;
using Bus = Quillmere.Game.Framework.Event;

namespace Quillmere.Game.Tests.Framework;

public class DownloadTests
{
    /// <summary>A game with downloads whose news on the bus reads "start A", "success A", "failure A: why".</summary>
    sealed class Game : IDisposable
    {
        public readonly AssetGame Assets;
        public readonly List<string> News = [];

        /// <summary>
        /// The timeout is in seconds. The handlers build their strings at once instead of keeping
        /// the event, because the bus clears and pools an event after its dispatch.
        /// </summary>
        public Game(int agents = 3, float timeout = 30)
        {
            Assets = new AssetGame(download =>
            {
                download.DownloadAgentHelperCount = agents;
                download.Timeout = timeout;
            });
            var bus = GameManager.Event;
            bus.Subscribe(Bus.DownloadStartEventArgs.EventId, (_, e) => News.Add("start " + Key(e)));
            bus.Subscribe(Bus.DownloadSuccessEventArgs.EventId, (_, e) => News.Add("success " + Key(e)));
            bus.Subscribe(Bus.DownloadFailureEventArgs.EventId,
                (_, e) => News.Add($"failure {Key(e)}: {((Bus.DownloadFailureEventArgs)e).ErrorMessage}"));
            bus.Subscribe(Bus.DownloadUpdateEventArgs.EventId, (_, e) =>
            {
                var update = (Bus.DownloadUpdateEventArgs)e;
                // The invariant culture keeps the decimal point, so that a text such as "A 50
                // 0.25" compares equal under any regional setting.
                Progress.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{update.DownloadKey} {update.DownloadedLength} {update.Percent:0.00}"));
            });
        }

        public readonly List<string> Progress = [];

        static string? Key(GameEventArgs e) => e switch
        {
            Bus.DownloadStartEventArgs start => start.DownloadKey,
            Bus.DownloadSuccessEventArgs success => success.DownloadKey,
            Bus.DownloadFailureEventArgs failure => failure.DownloadKey,
            _ => null,
        };

        public FakeDownloads Source => Assets.Downloads;
        public DownloadComponent Download => GameManager.Download;

        public void Step(int frames = 1) => Assets.Step(frames);

        public void Dispose() => Assets.Dispose();
    }

    [Fact]
    public void An_address_with_nothing_left_to_fetch_is_not_queued()
    {
        using var game = new Game();
        game.Step();

        // No need was declared for this address, so the source measures 0 bytes. The result 0
        // stands for no task, and no event follows.
        Assert.Equal(0, game.Download.AddDownload("DecorationArea_1"));
        game.Step(5);

        Assert.Empty(game.News);
        Assert.False(game.Download.IsDownloading("DecorationArea_1"));
    }

    [Fact]
    public void A_second_request_for_a_queued_address_joins_it_and_one_after_its_end_is_a_new_task()
    {
        using var game = new Game();
        game.Source.Need("A", 100);
        game.Step();

        var first = game.Download.AddDownload("A");
        // The running request is matched by address alone: the other tag and priority neither make
        // a second task nor change the id returned.
        Assert.Equal(first, game.Download.AddDownload("A", "Foreground", 100));
        game.Step(3);
        Assert.True(game.Download.IsDownloading("A"));
        game.Source.Of("A").Fail("offline");
        game.Step(3);
        Assert.False(game.Download.IsDownloading("A"));
        // The failed task has ended, so the address gets the next id. No step follows, which is
        // why News holds only one "start A".
        var second = game.Download.AddDownload("A");

        Assert.Equal(first + 1, second);
        Assert.Equal(["start A", "failure A: offline"], game.News);
    }

    [Fact]
    public void Three_agents_take_three_downloads_and_the_fourth_starts_once_one_has_ended()
    {
        using var game = new Game();
        string[] areas = ["A1", "A2", "A3", "A4", "A5"];
        foreach (var area in areas) game.Source.Need(area, 10);
        game.Step();

        foreach (var area in areas) game.Download.AddDownload(area);
        game.Step(5);
        // A4 and A5 wait, since the three agents are taken and none of their downloads has moved.
        Assert.Equal(["start A1", "start A2", "start A3"], game.News);

        game.Source.Of("A1").Finish();
        game.Step(5);

        Assert.Equal(["start A1", "start A2", "start A3", "success A1", "start A4"], game.News);
        // Finish sets the needed bytes of A1 to 0, which makes the address count as present. The
        // agent must also have released the transfer, and the freed agent takes A4 but leaves A5
        // waiting.
        Assert.True(AssetAddressUtils.IsHaveAsset("A1"));
        Assert.True(game.Source.Of("A1").Released);
    }

    [Fact]
    public void A_foreground_request_goes_before_the_waiting_background_ones_but_not_before_a_running_one()
    {
        // With a single agent, the order of the start events is the order in which the queue is
        // served.
        using var game = new Game(agents: 1);
        foreach (var area in (string[])["B1", "B2", "F"]) game.Source.Need(area, 10);
        game.Step();
        game.Download.AddDownload("B1");
        game.Download.AddDownload("B2");
        game.Step(3);

        // Priority 100 puts F ahead of B2, which was added earlier without one. B1 already holds
        // the agent and keeps it until it finishes.
        game.Download.AddDownload("F", "Foreground", 100);
        game.Source.Of("B1").Finish();
        game.Step(5);
        game.Source.Of("F").Finish();
        game.Step(5);

        Assert.Equal(["start B1", "success B1", "start F", "success F", "start B2"], game.News);
    }

    [Fact]
    public void Progress_is_reported_every_frame_and_a_failure_without_a_reason_says_unknown()
    {
        using var game = new Game();
        game.Source.Need("A", 200);
        game.Step();
        game.Download.AddDownload("A");
        game.Step(2);

        // 50 of 200 bytes gives the 0.25 expected in Progress.
        game.Source.Of("A").Gain(50);
        game.Step(2);
        // A null reason is replaced by a fixed text. The expected string must match that text
        // letter for letter, "Unknow" included.
        game.Source.Of("A").Fail(null);
        game.Step(3);

        Assert.Contains("A 50 0.25", game.Progress);
        Assert.Equal(["start A", "failure A: Unknow Error"], game.News);
    }

    [Fact]
    public void A_download_that_stops_gaining_bytes_times_out_though_it_still_reports_and_a_slow_one_does_not()
    {
        using var game = new Game(timeout: 1);
        game.Source.Need("Stalled", 100).Need("Slow", 100);
        game.Step();
        game.Download.AddDownload("Stalled");
        game.Download.AddDownload("Slow");
        game.Step(2);
        // These 10 bytes are the last that Stalled gains, so its one-second limit runs from about
        // here.
        game.Source.Of("Stalled").Gain(10);

        for (var frame = 0; frame < 150; frame++)
        {
            // One byte every 40 frames leaves gaps of about 0.67 s, under the limit of 1 s, while
            // the whole loop lasts 2.5 s. Slow survives only if each gain restarts the count; a
            // limit on the total time would end it too.
            if (frame % 40 == 0) game.Source.Of("Slow").Gain(1);
            game.Step();
        }

        Assert.Equal(["start Stalled", "start Slow", "failure Stalled: Timeout"], game.News);
        Assert.True(game.Download.IsDownloading("Slow"));
        Assert.True(game.Source.Of("Stalled").Released);
    }

    [Fact]
    public void A_dropped_download_is_no_longer_read_and_times_out()
    {
        using var game = new Game(timeout: 0.5f);
        game.Source.Need("A", 100);
        game.Step();
        game.Download.AddDownload("A");
        game.Step(2);

        // A dropped transfer turns invalid without being done or failed, so the timeout is what
        // ends it.
        game.Source.Of("A").Drop();
        // A report already on the bus still arrives.
        game.Step();
        var reports = game.Progress.Count;
        // 40 frames are about 0.67 s, enough to pass the limit of 0.5 s.
        game.Step(40);

        Assert.Equal(reports, game.Progress.Count);
        Assert.Equal(["start A", "failure A: Timeout"], game.News);
    }

    [Fact]
    public void Misuse_is_refused_with_its_message()
    {
        using var game = new Game();
        game.Source.Need("A", 10);

        // The game has not been stepped yet, so there are no agents and even a valid address is
        // refused. The empty key below gets its own message in the same state, which shows that
        // the key is checked before the agents.
        var beforeStart = Assert.Throws<FrameworkException>(() => game.Download.AddDownload("A"));
        var noKey = Assert.Throws<FrameworkException>(() => game.Download.AddDownload(""));

        Assert.Equal("You must add download agent first.", beforeStart.Message);
        Assert.Equal("Download Key is invalid.", noKey.Message);
    }

    [Fact]
    public void The_agents_stand_on_nodes_of_their_own_under_the_component()
    {
        using var game = new Game(agents: 2);
        game.Step();

        var root = GameManager.Download.Node.Find("Download Agent Instances")!;

        Assert.Equal(["Download Agent Helper - 0", "Download Agent Helper - 1"],
            root.Children.Select(child => child.Name));
        Assert.All(root.Children, child => Assert.NotNull(child.GetComponent<DefaultDownloadAgentHelper>()));
        // Nothing has been requested, so both agents are still free.
        Assert.Equal(2, FrameworkEntry.GetModule<IDownloadManager>()!.FreeAgentCount);
    }
}
