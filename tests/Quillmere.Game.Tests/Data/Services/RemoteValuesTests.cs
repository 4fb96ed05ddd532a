/*
 * Checks how remote values are resolved and how analytics events reach the local event file. Most
 * tests call Start, which makes a temporary profile folder with an optional settings.json and
 * starts a GameDriver in it; they then reach game state through game.Run and use WaitUntil to let
 * the analytics service finish starting. The event file is read only after the driver is disposed,
 * and the folder is deleted last, in a finally block. The test of the file's cap needs no game and
 * writes to a LocalEventLog directly.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Services.Analytics;
using Quillmere.Services.Settings;

namespace Quillmere.Game.Tests.Data.Services;

public sealed class RemoteValuesTests
{
    [Fact]
    public void The_table_installs_49_distinct_keys_with_the_defaults_the_readers_expect()
    {
        // Table counts rows and Values counts keys, so the same number for both proves that no key
        // is repeated.
        Assert.Equal(49, RemoteDefaults.Table.Length);
        Assert.Equal(49, RemoteDefaults.Values.Count);
        Assert.Equal("Show_Banner_Start_Level", RemoteDefaults.Table[0].Key);
        Assert.Equal("Daliy_WatchAds_Pos", RemoteDefaults.Table[^1].Key);
        Assert.Equal(RemoteValue.OfInt(100), RemoteDefaults.Values["SpinAdTimesLimit"]);
        Assert.Equal(RemoteValue.Of(10L), RemoteDefaults.Values["ShowRateLevel"]);
        Assert.Equal(RemoteValue.Of(-1L), RemoteDefaults.Values["GetMove_ByAds"]);
    }

    /// <summary>The analytics module of a game whose settings give these remote values.</summary>
    static (GameDriver Game, string Folder) Start(string? settings)
    {
        // A new GUID for each call keeps the profiles apart. The caller owns both results and has
        // to dispose the game before it deletes the folder.
        var folder = Path.Combine(Path.GetTempPath(), "quillmere-remote-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // With null no file is written, and the game starts on the default settings.
        if (settings is not null) File.WriteAllText(Path.Combine(folder, "settings.json"), settings);
        return (GameDriver.StartIn(folder, new DriverOptions { Screen = "RewardedAdCard" }), folder);
    }

    [Fact]
    public void A_read_gives_the_callers_default_until_the_defaults_are_in_then_the_settings_value_over_the_default()
    {
        var (game, folder) = Start("""{ "remote": { "SpinAdTimesLimit": 7 } }""");
        try
        {
            using (game)
            {
                var analytics = game.Run(() => GameManager.Analytics);
                // Nothing is installed before InitAnalyticsApp, so the arguments 0 and true come
                // back, although the settings file already holds 7 for the first key.
                Assert.Equal(0, game.Run(() => analytics.GetLong("SpinAdTimesLimit", 0)));
                Assert.True(game.Run(() => analytics.GetBool("If_Open_Rate_ByLevel", true)));

                game.Run(analytics.InitAnalyticsApp);
                // The fetch need not be over when InitAnalyticsApp returns, so its flag is polled
                // before any value is read.
                game.WaitUntil(() => game.Run(() => analytics.IsFetchRemoteConfig), 1, "the fetch");

                Assert.True(game.Run(() => analytics.IsInitRemoteConfig));
                // The settings value 7 wins over the installed default 100, which in turn would
                // win over the argument 0.
                Assert.Equal(7, game.Run(() => analytics.GetLong("SpinAdTimesLimit", 0)));
                // A key the settings leave alone reads its installed default, not the caller's.
                Assert.Equal(10, game.Run(() => analytics.GetLong("ShowRateLevel", 99)));
                Assert.Equal(10, game.Run(() => PlayerBehaviorModelRate()));
                Assert.Equal(3.0, game.Run(() => analytics.GetDouble("Can_Open_Rate_MaxCount_ByVersion", 0)));
                // A key that neither the settings nor the table knows leaves only the caller's
                // argument.
                Assert.Equal("fallback", game.Run(() => analytics.GetString("No_Such_Key", "fallback")));
                // A text that is no number falls back to the caller's default.
                Assert.Equal(4, game.Run(() => analytics.GetLong("Ads_Id", 4)));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static int PlayerBehaviorModelRate() => Game.Data.Player.PlayerBehaviorModel.showRateLevel;

    [Fact]
    public void Events_are_kept_in_the_local_file_only_once_the_service_is_up_and_paid_impressions_log_two_or_three()
    {
        var (game, folder) = Start(null);
        try
        {
            using (game)
            {
                var analytics = game.Run(() => GameManager.Analytics);
                // An event recorded before the service is up is dropped, not held back: too_early
                // is absent from the list of names checked below.
                game.Run(() => analytics.RecordMessageByEvent("too_early"));
                game.Run(analytics.InitAnalyticsApp);
                game.WaitUntil(() => game.Run(() => analytics.IsInitAnalyticsApp), 1, "the service");
                // The amount is given in millionths, so 1_500_000 must appear as the value 1.5 in
                // the second line of the file.
                game.Run(() => analytics.RecordOnPaidEvent("BannerAd", 1_500_000, "USD", "Precise", "r", "a"));
                // A rewarded advert logs three events where the banner logs two; the extra one is
                // ad_impression_rv.
                game.Run(() => analytics.RecordOnPaidEvent("RewardedAd", 2_000_000, "USD", "Precise", "", ""));
                game.Run(() => analytics.RecordMessageByEvent("Rate_Stars", [new Parameter("Star", 3)]));
            }
            // Read after the game is disposed, when nothing more can be appended.
            var lines = File.ReadAllLines(Path.Combine(folder, LocalEventLog.FileName));
            var names = lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("event")
                .GetString()).ToList();
            // The order is part of the check: app_open comes from the start of the service itself,
            // then two lines for the banner, three for the rewarded advert and one for the plain
            // event.
            Assert.Equal(
                ["app_open", "OnPaidEvent", "ad_impression", "OnPaidEvent", "ad_impression", "ad_impression_rv",
                 "Rate_Stars"], names);
            Assert.Contains("\"value\":1.5", lines[1]);
            Assert.Contains("\"Star\":3", lines[^1]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_tile_pass_events_carry_the_panel_count_the_tier_and_the_season()
    {
        var (game, folder) = Start(null);
        try
        {
            using (game)
            {
                var analytics = game.Run(() => GameManager.Analytics);
                game.Run(analytics.InitAnalyticsApp);
                game.WaitUntil(() => game.Run(() => analytics.IsInitAnalyticsApp), 1, "the service");
                game.Run(() =>
                {
                    var model = Game.Data.Player.TilePassModel.Instance;
                    // Two recorded opens must show up as TilePassOpenCount 2 in the show event.
                    model.RecordTilePassOpen();
                    model.RecordTilePassOpen();
                    Game.Data.Analytics.TilePassUtil.RecordTilePassShow();
                    // The completed event reports this index as its TaskNum.
                    model.CurrentIndex = 4;
                    Game.Data.Analytics.TilePassUtil.RecordTilePassCompleted();
                });
            }
            var lines = File.ReadAllLines(Path.Combine(folder, LocalEventLog.FileName));
            // Counting from the end skips the lines that the service writes while it starts, so
            // the last two are the show and the completed event.
            Assert.Contains("\"TilePass_Show\"", lines[^2]);
            Assert.Contains("\"TilePassOpenCount\":2", lines[^2]);
            Assert.Contains("\"TilePass_Completed\"", lines[^1]);
            Assert.Contains("\"TaskNum\":4", lines[^1]);
            Assert.All(lines[^2..], line => Assert.Contains("\"PeriodsID\":", line));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_event_file_never_grows_past_its_cap()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillmere-events-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var file = Path.Combine(folder, LocalEventLog.FileName);
            // A cap of 2000 bytes is far less than 200 events need, so the log has to move lines
            // to the .old file along the way.
            var log = new LocalEventLog(file, TimeProvider.System, new Quillmere.Services.ServiceQueue(), capBytes: 2000);
            for (var i = 0; i < 200; i++) log.Record("event_" + i, [new EventValue("n", (long)i)]);
            Assert.InRange(new FileInfo(file).Length, 1, 2000);
            // Length throws for a missing file, so this also proves that the .old file was made.
            Assert.InRange(new FileInfo(file + ".old").Length, 1, 2000);
            // The newest event has to be in the current file, which means that the older lines are
            // the ones moved out.
            Assert.Contains("event_199", File.ReadAllText(file));
            // Both files start on the first line's JSON, with no byte-order mark before it.
            Assert.All(new[] { file, file + ".old" }, f => Assert.Equal((byte)'{', File.ReadAllBytes(f)[0]));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
