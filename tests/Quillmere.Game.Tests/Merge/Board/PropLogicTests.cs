/*
 * Tests single board items without the board form, on a small game with in-memory tables and a
 * clock the tests move by hand. The constructor adds the framework components, starts the merge
 * manager and steps frames until it is ready; Make then creates and initializes one item under a
 * shared spawn root. Serial ids and bubble deadlines live in the game's preferences, so a test can
 * release an item and make it again to imitate a restart. Tests that need a view call
 * RegisterCountingViews before Make.
 */
using Quillmere.Engine.Storage;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Scenes;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.Tests.UI.Widgets;

namespace Quillmere.Game.Tests.Merge.Board;

/// <summary>Board items on their own: serial ids, records and the bubble's deadline.</summary>
public sealed class PropLogicTests : IDisposable
{
    static readonly DateTime Noon = new(2025, 3, 1, 12, 0, 0);

    /// <summary>
    /// 10103 and 40101 have no item row and no route, and 20102 is in a route without a row; the
    /// tests below rely on these gaps. The empty cells at the end of the first route do not count
    /// as items.
    /// </summary>
    static readonly Dictionary<string, string> Tables = new()
    {
        ["tables/PropData.txt"] = "#\tid\tnote\tasset\n\t10101\tfin\tProp_1_1\n\t10102\tmask\tProp_1_2\n\t20101\tcoin\tProp_2_1\n",
        ["tables/AttachmentData.txt"] = "#\tid\tnote\tasset\n\t1\tbubble\tBubble_1\n",
        ["tables/PropMergeData.txt"] = "#\tid\tnote\n\t1\tchain\t10101\t10102\t\t\n\t2\tcoins\t20101\t20102\n",
    };

    readonly TestClock _clock = new(Noon);
    readonly FrameworkGame _game;
    readonly Node _spawnRoot;

    public PropLogicTests()
    {
        _game = new FrameworkGame(Tables, time: _clock);
        _spawnRoot = new Node("Props");
        var root = _game.AddRoot(new ReferencePoolComponent(), new EventComponent(), new ResourceComponent(),
            new Game.Framework.Download.DownloadComponent(), new Game.Framework.Tasks.TaskComponent(),
            new SceneComponent());
        root.Node.Add(MergeManager.Create());
        _game.Runtime.Root.Add(_spawnRoot);
        _game.Step();
        MergeManager.Instance!.Initialize();
        // Loading takes frames; the limit of 30 makes a stuck load fail at the assertion instead
        // of looping forever.
        for (var i = 0; i < 30 && !MergeManager.Instance.CheckInitializeComplete(); i++) _game.Step();
        Assert.True(MergeManager.Instance.CheckInitializeComplete());
    }

    public void Dispose() => _game.Dispose();

    Preferences Preferences => _game.Runtime.Preferences;

    /// <summary>
    /// Gives null when Initialize refuses the item. A record stands for the last field of a saved
    /// board entry, as in SID|7_ID|10101; without one the item is treated as new.
    /// </summary>
    PropLogic? Make(int propId, int attachmentId = 0, string? record = null)
    {
        var prop = PropLogic.Create(propId, attachmentId);
        PropSavedData? saved = null;
        if (record is not null)
        {
            saved = ReferencePool.Acquire<PropSavedData>();
            saved.Load(record);
        }
        return prop.Initialize(Vector3.Zero, null, PropMovementState.Static, saved, _spawnRoot) ? prop : null;
    }

    [Fact]
    public void Each_new_item_takes_the_next_serial_id_and_a_saved_item_keeps_its_own()
    {
        Assert.Equal(1, Make(10101)!.SerialId);
        Assert.Equal(1, Preferences.GetInt(PropLogic.SerialIdSettingName, 0));
        Assert.Equal(2, Make(20101)!.SerialId);

        var loaded = Make(10102, record: "SID|40_ID|10102")!;
        Assert.Equal(40, loaded.SerialId);
        Assert.Equal(2, Preferences.GetInt(PropLogic.SerialIdSettingName, 0));
        var saved = loaded.Save();
        Assert.Equal("SID|40_ID|10102", saved.Save());

        // At the top of the int range the next id starts over at 1 instead of overflowing.
        Preferences.SetInt(PropLogic.SerialIdSettingName, int.MaxValue);
        Assert.Equal(1, Make(10101)!.SerialId);

        // An id without a table row is refused without using up a serial id: the counter stays at
        // 1.
        Assert.Null(Make(10103));
        Assert.Equal(1, Preferences.GetInt(PropLogic.SerialIdSettingName, 0));
    }

    [Fact]
    public void Rank_and_route_follow_the_first_route_that_holds_the_item()
    {
        var board = MergeManager.Merge!;
        Assert.Equal((1, 1, false), (board.GetMergeRouteId(10101), board.GetPropRank(10101), board.GetPropIsMaxRank(10101)));
        Assert.Equal((1, 2, true), (board.GetMergeRouteId(10102), board.GetPropRank(10102), board.GetPropIsMaxRank(10102)));
        // An item on no route gets route 0 and rank 1 and counts as the highest rank.
        Assert.Equal((0, 1, true), (board.GetMergeRouteId(40101), board.GetPropRank(40101), board.GetPropIsMaxRank(40101)));
        Assert.Equal([20101, 20102], board.GetMergeRouteList(20101));
    }

    [Fact]
    public void A_bubble_silences_its_item_and_keeps_its_deadline_under_the_serial_id_across_a_restart()
    {
        var bubbled = Make(10101, 1, "SID|7_ID|10101")!;
        var bubble = Assert.IsType<BubbleLogic>(bubbled.AttachmentLogic);
        Assert.True(bubbled.IsSilenced);
        Assert.Equal(1, bubbled.AttachmentId);
        Assert.Equal("2025-03-01 12:05:00", Preferences.GetString(BubbleLogic.SettingName(7), ""));
        Assert.Equal(Noon.AddMinutes(5), bubble.BubbleBreakTime);
        // 12:05:00 less 12:00:01 leaves 4:59.
        Assert.Equal("04:59", BubbleLogic.Countdown(bubble.BubbleBreakTime - Noon.AddSeconds(1)));

        // The item goes with the board and comes back from the saved board: the deadline is read again.
        bubbled.Release();
        _clock.Advance(TimeSpan.FromMinutes(3));
        var again = Assert.IsType<BubbleLogic>(Make(10101, 1, "SID|7_ID|10101")!.AttachmentLogic);
        // It is 12:03 now; a deadline started afresh would be 12:08.
        Assert.Equal(Noon.AddMinutes(5), again.BubbleBreakTime);

        // Back after the deadline, the bubble bursts a second after the board shows.
        again.PropLogic!.Release();
        _clock.Advance(TimeSpan.FromMinutes(7));
        var late = Assert.IsType<BubbleLogic>(Make(10101, 1, "SID|7_ID|10101")!.AttachmentLogic);
        // At 12:10 the stored 12:05 has passed, so the working deadline is 12:10:01, while the
        // stored text stays as it was.
        Assert.Equal(Noon.AddMinutes(10).AddSeconds(1), late.BubbleBreakTime);
        Assert.Equal("2025-03-01 12:05:00", Preferences.GetString(BubbleLogic.SettingName(7), ""));

        // A deadline that does not read as one is written afresh.
        Preferences.SetString(BubbleLogic.SettingName(8), "soon");
        var fresh = Assert.IsType<BubbleLogic>(Make(10101, 1, "SID|8_ID|10101")!.AttachmentLogic);
        // Text that cannot be read is replaced by a full term, five minutes from the present
        // 12:10.
        Assert.Equal(Noon.AddMinutes(15), fresh.BubbleBreakTime);
        Assert.Equal("2025-03-01 12:15:00", Preferences.GetString(BubbleLogic.SettingName(8), ""));
    }

    [Fact]
    public void Popping_a_bubble_frees_the_item_and_keeps_its_deadline_key()
    {
        var bubbled = Make(10101, 1, "SID|9_ID|10101")!;
        bubbled.ReleaseAttachment();
        Assert.False(bubbled.IsSilenced);
        Assert.Equal(0, bubbled.AttachmentId);
        Assert.Null(bubbled.AttachmentLogic);
        Assert.True(Preferences.HasKey(BubbleLogic.SettingName(9)));

        // An attachment id without a table row leaves the item without attachment.
        var odd = Make(10101, 5)!;
        // The item is still made; only the attachment is dropped, with an error in the log.
        Assert.Null(odd.AttachmentLogic);
        Assert.False(odd.IsSilenced);
        Assert.Contains(_game.Log.Errors, e => e.Contains("Attachment Id 5 data row is not exist"));
    }

    [Fact]
    public void An_item_whose_view_cannot_be_made_stays_without_one_and_still_tells_who_waits_for_it()
    {
        // No item template is registered here, so every view fails to load.
        var prop = Make(10101)!;
        var heard = new List<Prop?>();
        prop.AddSpawnPropComplete(heard.Add);
        for (var i = 0; i < 10; i++) _game.Step();
        // The callback comes exactly once and carries null, so a waiter is not left hanging.
        Assert.Equal([null], heard);
        Assert.Null(prop.Prop);
        Assert.Equal(PropMovementState.Static, prop.MovementState);

        // Without a view the gestures do nothing, and the generate effect is refused with its message.
        prop.OnClick();
        prop.OnHoverEnter(prop);
        prop.ShowPropGenerateEffect();
        Assert.Contains(_game.Log.Errors, e => e.Contains("ShowPropGenerateEffect Fail - Prop Instance is null"));
    }

    /// <summary>An item view that counts what reaches it.</summary>
    sealed class CountingProp : Prop
    {
        public int Clicks, DoubleClicks, Releases;
        public override void OnClick() => Clicks++;
        public override void OnDoubleClick() => DoubleClicks++;
        public override void OnRelease()
        {
            Releases++;
            base.OnRelease();
        }
    }

    /// <summary>
    /// Set by the template itself, so it shows a view that was built even if the item was released
    /// before receiving it.
    /// </summary>
    CountingProp? _lastView;

    void RegisterCountingViews()
    {
        foreach (var address in new[] { "Prop_1_1", "Prop_1_2" })
            _game.Runtime.Assets.RegisterTemplate(address, () =>
            {
                var node = new Node(address);
                _lastView = node.AddComponent<CountingProp>();
                return node;
            });
    }

    [Fact]
    public void A_second_click_within_half_a_second_of_unscaled_time_is_also_a_double_click()
    {
        RegisterCountingViews();
        var prop = Make(10101)!;
        for (var i = 0; i < 10 && prop.Prop is null; i++) _game.Step();
        var view = Assert.IsType<CountingProp>(prop.Prop);

        prop.OnClick();
        // The second argument is the unscaled time; 0.3 is inside the half second, and the scaled
        // time of 0 plays no part.
        prop.Update(0, 0.3f);
        prop.OnClick();
        Assert.Equal((2, 1), (view.Clicks, view.DoubleClicks));

        // The game slowed to a stop does not hold the window open: it runs on unscaled time.
        prop.OnClick();
        prop.Update(0, 0.6f);
        prop.OnClick();
        // The third click follows the double click at once and still adds none, so a double click
        // closes the window; the fourth comes 0.6 seconds later and is too late.
        Assert.Equal((4, 1), (view.Clicks, view.DoubleClicks));

        // A silenced item passes no clicks on to its view.
        prop.IsSilenced = true;
        prop.OnClick();
        Assert.Equal(4, view.Clicks);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_item_released_while_its_view_is_on_its_way_leaves_no_view_behind(int framesBeforeRelease)
    {
        RegisterCountingViews();
        var prop = Make(10102)!;
        // The frame counts put the release at different points of the load, from before the first
        // frame to three frames in.
        for (var i = 0; i < framesBeforeRelease; i++) _game.Step();
        var arrived = prop.Prop is not null;
        prop.Release();
        for (var i = 0; i < 10; i++) _game.Step();

        Assert.DoesNotContain(_spawnRoot.Children, child => !child.IsDestroyed);
        // If a view was built at all it must be released exactly once, whether or not the item had
        // received it; an early release may mean none was built.
        if (_lastView is { } view) Assert.Equal(1, view.Releases);
        if (arrived) Assert.NotNull(_lastView);
    }
}
