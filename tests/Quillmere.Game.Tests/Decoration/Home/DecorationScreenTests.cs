/*
 * Plays the map's home and the decoration screen over it in a running game, and checks both what
 * is shown and what the models hold. Most tests begin with Screen, which brings the game to the
 * map, sets stars and tutorial records, and opens the screen; the driver it returns belongs to the
 * test, which disposes it. Taps and keys go through the driver, while models, panels and the
 * process queue are read or changed inside game.Run. The queue is the shared state to watch:
 * story, guide and map arrivals all pass through it, so the order of waits matters. The tests of
 * the node bar, state names, idle lines and a broken area skip Screen and set up just what they
 * need.
 */
using Quillmere.Driver;
using Quillmere.Engine.Input;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Decoration.Areas;
using Quillmere.Game.Decoration.Home;
using Quillmere.Game.Decoration.Operation;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Guides;

namespace Quillmere.Game.Tests.Decoration.Home;

/// <summary>The home on the map and the decoration screen over it, played through taps.</summary>
public sealed class DecorationScreenTests
{
    /// <summary>The map with the porch's story and tutorial seen and <paramref name="stars"/> stars held, the
    /// decoration screen open over it.</summary>
    static GameDriver Screen(int stars, bool seen = true)
    {
        // With seen false, neither the story nor the guide is recorded, so opening the screen
        // queues both and the driver comes back with the story still up.
        var game = GameDriver.Start(Profile.Advanced);
        game.WaitUntil(game.IsAt<ProcedureMap>, 30, "the map").Wait(1.5f);
        game.Run(() =>
        {
            // The stars go straight into the item dictionary before the screen opens, so its first
            // display already counts them.
            ItemModel.Instance.Data.ItemDict[TotalItemType.Star] = stars;
            if (!seen) return;
            GameManager.PlayerData.RecordShowStoryData(1, 0);
            PlayerBehaviorModel.Instance.RecordHelpSecondGuide();
        });
        // The queue must be empty before the tap, because tests later count its entries and expect
        // only what the screen itself put there.
        game.WaitUntil(() => game.Run(() => GameManager.Process.Count == 0), 20, "the arrivals over");
        // The sign that the screen is ready depends on seen: the first unlock button when nothing
        // covers it, otherwise the story panel.
        game.Tap("Help_Btn").WaitUntil(() => game.IsShown(seen ? "UnlockBtn0" : "StoryPanel"), what: "the screen")
            .Wait(0.5f);
        return game;
    }

    static int Stars(GameDriver game) => game.Run(() => ItemModel.Instance.GetItem(TotalItemType.Star));

    /// <summary>
    /// In these tests 0 means still broken and 1 restored; index counts from zero, as in
    /// UnlockBtn0.
    /// </summary>
    static int Decorated(GameDriver game, int area, int index)
        => game.Run(() => DecorationModel.Instance.GetTargetDecorationType(area, index));

    [Fact]
    public void A_tap_spends_the_cost_and_saves_the_object_at_once_then_the_home_swaps_its_look_and_the_bar_moves()
    {
        using var game = Screen(stars: 5);
        // Read from the item's row rather than written here, so the checks hold for any cost up to
        // the five stars held.
        var cost = game.Run(() => DecorationModel.Instance.GetTargetDecorationItem(1, 0)!.Cost);
        Assert.Equal("0/6", game.Run(() => GameManager.UI.GetUIForm<DecorationOperationPanel>()!.progressText!.Text));

        game.Tap("UnlockBtn0").Wait(0.1f);
        // Stars and the object are saved together at the tap, before any animation.
        Assert.Equal(5 - cost, Stars(game));
        Assert.Equal(1, Decorated(game, 1, 0));
        // The panel counts as busy from the tap until the shine lands, and this is what turns the
        // second tap away.
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<DecorationOperationPanel>()!.InAnim()));
        // A second tap while the stars fly does nothing.
        game.Run(() => GameManager.UI.GetUIForm<DecorationOperationPanel>()!.unlockBtnList[0].OnButtonClicked());
        // A second charge would leave 5 - 2 × cost. The handler is called directly, so nothing
        // lying over the button can be what stops it.
        Assert.Equal(5 - cost, Stars(game));

        game.WaitUntil(() => !game.Run(() => GameManager.UI.GetUIForm<DecorationOperationPanel>()!.InAnim()), 8,
            "the shine landed");
        // The bar's text lags behind the model: the object was saved at the tap, but the count
        // moves from 0/6 to 1/6 only by the end of the animation.
        Assert.Equal("1/6", game.Run(() => GameManager.UI.GetUIForm<DecorationOperationPanel>()!.progressText!.Text));
        // The name reads area 1, state 1, position 1, and positions count from one where the index
        // counts from zero. Area1_0_1 is the broken look of the same position, which must be gone
        // or the two would overlap.
        Assert.True(game.IsShown("Area1_1_1"));
        Assert.False(game.IsShown("Area1_0_1"));
        Assert.Empty(game.TakeProblems());

        // Both are saved: a new start shows the door restored and the stars spent.
        game.Restart();
        game.WaitUntil(game.IsAt<ProcedureMap>, 30, "the map again").Wait(1);
        Assert.Equal(1, Decorated(game, 1, 0));
        Assert.Equal(5 - cost, Stars(game));
        Assert.True(game.IsShown("Area1_1_1"));
    }

    [Fact]
    public void Too_few_stars_ask_for_the_shortfall_and_change_nothing()
    {
        using var game = Screen(stars: 0);
        game.Tap("UnlockBtn0").Wait(0.5f);
        Assert.True(game.IsShown(nameof(EarnMoreStarPanel)));
        // With no star held the shortfall is the whole cost, cost - 0, so this needs an item that
        // costs at least one star.
        Assert.Equal(game.Run(() => DecorationModel.Instance.GetTargetDecorationItem(1, 0)!.Cost),
            game.Run(() => GameManager.UI.GetUIForm<EarnMoreStarPanel>()!.lackNumCache));
        Assert.Equal(0, Decorated(game, 1, 0));
        // A refused tap must not leave the panel marked as busy, since that would also block the
        // back key.
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<DecorationOperationPanel>()!.InAnim()));
        Assert.Empty(game.TakeProblems());
    }

    [Fact]
    public void A_restored_wind_chime_rings_while_the_screen_is_open_and_falls_silent_when_it_closes()
    {
        using var game = Screen(stars: 5);
        // Looked up afresh at each call, because restoring replaces the object under this
        // position. Call it only once the restored look is there; before that the component is
        // null.
        AutoPlaySound Chime() => game.Run(() => GameManager.UI.GetUIForm<MapDecorationBGPanel>()!.recentDecorationArea!
            .decorationObjects[5]!.decorationTemplateObjects![0]!.GetComponent<AutoPlaySound>()!);
        // Broken, the chime makes no sound of its own.
        Assert.Null(game.Run(() => GameManager.UI.GetUIForm<MapDecorationBGPanel>()!.recentDecorationArea!
            .decorationObjects[5]!.decorationTemplateObjects![0]!.GetComponent<AutoPlaySound>()));
        // Restores index 5 without a button or stars: the model is set first, then the home is
        // told to show the change.
        game.Run(() =>
        {
            DecorationModel.Instance.SetDecorationType(1, 5, 1);
            GameManager.UI.GetUIForm<MapDecorationBGPanel>()!.FirstTimeDecorate(5, true);
        });
        // The sound component comes with the restored look, which need not be in place when
        // FirstTimeDecorate returns, hence the wait.
        game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<MapDecorationBGPanel>()!.recentDecorationArea!
            .decorationObjects[5]!.decorationTemplateObjects![0]!.GetComponent<AutoPlaySound>()) is not null, 3,
            "the restored chime");
        Assert.Equal("SFX_Home_WindChime", game.Run(() => Chime().soundName));
        Assert.False(game.Run(() => Chime().isMute));
        Assert.True(game.Run(() => Chime().audioIDCache) >= 0);

        game.Tap("Close_Btn").Wait(0.5f);
        // The chime belongs to the home, which stays when the screen closes, so it has to be muted
        // rather than removed.
        Assert.True(game.Run(() => Chime().isMute));
        // Either button will do as the sign that the screen is back, as one position has been
        // restored meanwhile.
        game.Tap("Help_Btn").WaitUntil(() => game.IsShown("UnlockBtn0") || game.IsShown("UnlockBtn1"), what: "the screen");
        Assert.False(game.Run(() => Chime().isMute));
        Assert.Empty(game.TakeProblems());
    }

    [Fact]
    public void A_first_visit_tells_the_story_then_points_a_finger_and_each_is_queued_once()
    {
        using var game = Screen(stars: 5, seen: false);
        Assert.True(game.IsShown("StoryPanel"));
        // The story is recorded when it opens, not when it ends: Skip_Btn has not been tapped yet.
        Assert.True(game.Run(() => GameManager.PlayerData.IsHaveShowStory(1, 0)));
        // Refreshing while the story is up queues neither the story nor the guide again.
        var queued = game.Run(() =>
        {
            var screen = GameManager.UI.GetUIForm<DecorationOperationPanel>()!;
            screen.RefreshDisplay();
            screen.RefreshDisplay();
            return GameManager.Process.Count;
        });
        // The running story still counts as an entry, with the guide waiting behind it: 1 + 1 = 2.
        // Skipping the story brings the count down to 1 below.
        Assert.Equal(2, queued);
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<DecorationOperationPanel>()!.InAnim()));
        // The screen's own back key does nothing while the story runs (the key itself goes to the story first).
        game.Run(() => GameManager.UI.GetUIForm<DecorationOperationPanel>()!.OnEscapeBtnClicked()).Wait(0.2f);
        Assert.True(game.Run(() => GameManager.UI.HasUIForm<DecorationOperationPanel>()));
        game.Tap("Skip_Btn").WaitUntil(() => game.IsShown("FingerGuideMenu"), what: "the finger").Wait(0.5f);
        Assert.False(game.IsShown("StoryPanel"));
        Assert.Equal(1, game.Run(() => GameManager.Process.Count));
        // The porch's first button lies near the middle, where the line would sit: the hand keeps off it all
        // through its tap.
        for (var frame = 0; frame < 70; frame += 7)
        {
            // Sampled at frames 0, 7, 14 and so on to 63, ten checks in all, since the hand moves
            // and a single check could miss the overlap.
            Assert.False(game.Run(() =>
            {
                var guide = GameManager.UI.GetUIForm<FingerGuideMenu>()!;
                return guide.tipBox!.Node.Find("Box")!.WorldRect.Overlaps(guide.finger!.Node.Find("Hand")!.WorldRect);
            }), $"the hand covers the line at frame {frame}");
            game.Step(7);
        }

        // The tap the guide asks for is a real one: it ends the guide, records it and restores the
        // object.
        game.Tap("UnlockBtn0").Wait(0.3f);
        Assert.True(game.Run(() => PlayerBehaviorModel.Instance.HasShownHelpSecondGuide()));
        Assert.False(game.IsShown("FingerGuideMenu"));
        Assert.Equal(1, Decorated(game, 1, 0));
        Assert.Empty(game.TakeProblems());
    }

    [Fact]
    public void A_player_held_by_the_tutorials_finger_during_the_arrivals_gets_home_by_tapping_the_button_it_shows()
    {
        using var game = Screen(stars: 5, seen: false);
        game.Run(() => GameManager.PlayerData.RecordShowStoryData(1, 0));
        game.Tap("Skip_Btn").WaitUntil(() => game.IsShown("FingerGuideMenu"), what: "the finger").Wait(0.5f);
        // The map's arrivals come in behind the tutorial, as when the screen was opened while the map came in.
        game.Run(() => GameManager.GetGameComponent<Game.Framework.Fsm.FsmComponent>()!.GetFsm<ProcedureManager>()!
            .SetData(ProcedureBase.ProcedureSkipTypeKey, ProcedureSkipType.MenuToMap));
        // The guide holds one entry itself, so only a count above 1 shows that the arrivals have
        // joined the queue.
        game.WaitUntil(() => game.Run(() => GameManager.Process.Count) > 1, 5, "the arrivals queued");
        Assert.True(game.IsAt<Game.Map.Queue.ProcedureExecuteProcess>());
        // The overlay takes the back key and the close button; only the lifted button leads on, and the arrivals
        // after it then run and hand the map back.
        Assert.Equal("the map", Quillmere.Driver.Home.FindWay(game)?.Name);
        // The guide is recorded when its button is tapped, so this shows that the way home led
        // through that button.
        Assert.True(game.Run(() => PlayerBehaviorModel.Instance.HasShownHelpSecondGuide()));
        Assert.False(game.Run(() => GameManager.Process.GetProcessInfo(nameof(ProcessType.ShowGuide)).IsValid));
        Assert.Empty(game.TakeProblems());
    }

    /// <summary>
    /// The screen is hidden directly, because its back key does nothing during the tutorial. An
    /// entry left valid would keep the queue from moving on to what follows.
    /// </summary>
    [Fact]
    public void A_screen_that_goes_during_its_tutorial_gives_the_queue_back_and_puts_its_button_home()
    {
        using var game = Screen(stars: 5, seen: false);
        game.Run(() => GameManager.PlayerData.RecordShowStoryData(1, 0));
        game.Tap("Skip_Btn").WaitUntil(() => game.IsShown("FingerGuideMenu"), what: "the finger").Wait(0.3f);
        game.Run(() => GameManager.UI.HideUIForm<DecorationOperationPanel>()).Wait(0.5f);
        Assert.False(game.IsShown("FingerGuideMenu"));
        Assert.False(game.Run(() => GameManager.Process.GetProcessInfo(nameof(ProcessType.ShowGuide)).IsValid));
        // Not recorded: the tutorial comes back on the next visit.
        Assert.False(game.Run(() => PlayerBehaviorModel.Instance.HasShownHelpSecondGuide()));
        Assert.Empty(game.TakeProblems());
    }

    [Fact]
    public void A_tutorial_queued_by_a_screen_that_went_before_its_turn_gives_the_queue_back()
    {
        using var game = Screen(stars: 5, seen: false);
        // The story runs and the tutorial waits behind it when the screen goes.
        game.Run(() => GameManager.UI.HideUIForm<DecorationOperationPanel>()).Wait(0.3f);
        // The story may still be up or already gone after the screen is hidden; the guide's turn
        // comes only once it is over.
        if (game.IsShown("Skip_Btn")) game.Tap("Skip_Btn");
        // When its turn comes the guide finds no screen to point at and must end its own step; if
        // it did not, this wait would run out.
        game.WaitUntil(() => game.Run(() => !GameManager.Process.GetProcessInfo(nameof(ProcessType.ShowGuide)).IsValid),
            5, "the tutorial's step to end");
        Assert.False(game.IsShown("FingerGuideMenu"));
        Assert.False(game.Run(() => PlayerBehaviorModel.Instance.HasShownHelpSecondGuide()));
    }

    [Fact]
    public void A_screen_that_goes_while_its_tutorials_overlay_is_on_its_way_ends_the_step()
    {
        using var game = Screen(stars: 5, seen: false);
        game.Run(() => GameManager.PlayerData.RecordShowStoryData(1, 0));
        game.Tap("Skip_Btn");
        // Catches the short time between the request for the overlay and its showing. There is no
        // wait after the tap above, as it could run past that moment.
        game.WaitUntil(() => game.Run(() => GameManager.UI.IsLoadingUIForm(nameof(Game.UI.Guides.FingerGuideMenu))), 2,
            "the overlay on its way");
        game.Run(() => GameManager.UI.HideUIForm<DecorationOperationPanel>()).Wait(0.5f);
        Assert.False(game.IsShown("FingerGuideMenu"));
        Assert.False(game.Run(() => GameManager.Process.GetProcessInfo(nameof(ProcessType.ShowGuide)).IsValid));
        Assert.Empty(game.TakeProblems());
    }

    [Fact]
    public void The_back_key_closes_the_screen_only_when_nothing_runs_and_the_hud_comes_back()
    {
        using var game = Screen(stars: 5);
        // A reason registered by hand makes the panel busy with no overlay on screen that could
        // take the key instead.
        game.Run(() => GameManager.UI.GetUIForm<DecorationOperationPanel>()!.RegisterInAnimReason(InAnimReason.Guide));
        game.Key(Key.Escape).Wait(0.3f);
        Assert.True(game.IsShown(nameof(DecorationOperationPanel)));
        game.Run(() => GameManager.UI.GetUIForm<DecorationOperationPanel>()!.ClearInAnimValue());
        game.Key(Key.Escape).Wait(0.5f);
        Assert.False(game.IsShown(nameof(DecorationOperationPanel)));
        Assert.True(game.IsShown("Help_Btn"));
        Assert.Empty(game.TakeProblems());
    }

    /// <summary>
    /// The lists hold the indices of the nodes shown. For 3 of 10, backgrounds are 0 to total - 2
    /// plus the end piece 10, marks run from total - done = 7 to total - 1 = 9, and numbers from 11
    /// - total + done = 4 to 10. For 6 of 6 the numbers would start at 11, so none show. The shift
    /// is 69 for each node short of eleven: 1 × 69 = 69 and 5 × 69 = 345.
    /// </summary>
    [Theory]
    // Bar of eleven, ten nodes, three done.
    [InlineData(3, 10, "0,1,2,3,4,5,6,7,8,10", "7,8,9", "4,5,6,7,8,9,10", 69, 192)]
    // A finished bar of six ends its fill with the wide end.
    [InlineData(6, 6, "0,1,2,3,4,10", "0,1,2,3,4,5", "", 345, 561)]
    public void The_node_bar_packs_right_and_fills_to_the_last_node_done(int done, int total, string backgrounds,
        string marks, string numbers, float shift, float width)
    {
        using var game = GameDriver.Start(Profile.Advanced);
        var (bg, mk, num, moved, wide) = game.Run(() =>
        {
            // The bar is made on its own and hung on the root, so no screen or saved progress
            // affects its numbers.
            var bar = DecorationOperationSlider.Create();
            Runtime.Current.Root.Add(bar);
            var slider = bar.GetComponent<DecorationOperationSlider>()!;
            slider.SetSliderValue(done, total);
            static string Shown(IEnumerable<Node> nodes)
                => string.Join(",", nodes.Select((n, i) => (n, i)).Where(p => p.n.ActiveSelf).Select(p => p.i));
            var shownNumbers = slider.numText.Select((t, i) => (t, i)).Where(p => p.t.Node.ActiveSelf).ToList();
            // The shown numbers are the nodes still to do, numbered from the bar's first node.
            foreach (var (text, i) in shownNumbers) Assert.Equal((i - (11 - total) + 1).ToString(), text.Text);
            // The shift is measured from the reference position for eleven nodes, so it tells how
            // far the fill's start has moved to the right.
            return (Shown(slider.backGroundGOs), Shown(slider.foreGroundMarks),
                string.Join(",", shownNumbers.Select(p => p.i)),
                slider.fillAreaRectTrans!.Position.X - slider.FillAreaStartPositionRefFor11!.Position.X,
                slider.fillAreaRectTrans.Size.X);
        });
        Assert.Equal(backgrounds, bg);
        Assert.Equal(marks, mk);
        Assert.Equal(numbers, num);
        Assert.Equal(shift, moved);
        Assert.Equal(width, wide);
    }

    [Fact]
    public void State_looks_are_named_by_area_state_position_and_part()
    {
        // The last two arguments are the part's index and the number of parts. A single part gets
        // no suffix; with three, index 0 becomes _1 and index 2 becomes _3.
        Assert.Equal("Area3_1_5", AreaTemplates.StateName(3, 1, 5, 0, 1));
        Assert.Equal(["Area3_1_5_1", "Area3_1_5_2", "Area3_1_5_3"],
            Enumerable.Range(0, 3).Select(k => AreaTemplates.StateName(3, 1, 5, k, 3)));
    }

    [Fact]
    public void Idle_lines_never_repeat_when_there_is_a_choice_and_fall_back_to_the_first_row()
    {
        using var game = GameDriver.Start(Profile.Advanced);
        game.WaitUntil(game.IsAt<ProcedureMap>, 30, "the map");
        var (choices, fallback, first) = game.Run(() =>
        {
            var home = GameManager.UI.GetUIForm<MapDecorationBGPanel>()!;
            // Two more lines for Mia at the porch's start, so that she has a choice.
            var rows = GameManager.DataTable.GetDataTable<DTIdleDialogue>()!.Data!.IdleDialogueData;
            // The rows are added to the table already loaded, so they last no longer than this
            // game.
            foreach (var id in (int[])[9001, 9002])
                rows.Add(new IdleDialogueData { ID = id, Role = 0, Chapter = 1, BuildScheduleEnd = 10, Dialogue = "Story.Hello" });
            // Forty draws give 39 neighbouring pairs. With three lines, independent draws would
            // avoid a repeat with a chance of (2/3)^39, under one in a million, so a lost rule
            // shows up here.
            var ids = Enumerable.Range(0, 40).Select(_ => home.GetARandomIdleDialog(0)!.ID).ToList();
            var table = GameManager.DataTable.GetDataTable<DTIdleDialogue>()!.Data!;
            // Role 7 has no line to offer, so the default row must come back instead of null.
            return (ids, home.GetARandomIdleDialog(7)!.ID, table.GetDefaultDialogueData()!.ID);
        });
        // Shows that there was a real choice; with a single line a repeat could not be avoided.
        Assert.True(choices.Distinct().Count() > 1);
        Assert.All(choices.Zip(choices.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(first, fallback);
    }

    [Fact]
    public void A_look_that_cannot_be_made_still_lets_the_area_finish_initialising()
    {
        // The missing look is reported as a problem, which would otherwise fail the run before the
        // checks; it is read through TakeProblems instead.
        using var game = GameDriver.Start(new DriverOptions { Profile = Profile.Advanced, FailOnProblems = false });
        game.WaitUntil(game.IsAt<ProcedureMap>, 30, "the map");
        game.Run(() =>
        {
            // An area whose one position names a look that does not exist.
            var root = new Node("Broken");
            var holder = new Node("Position1");
            holder.Add(new Node("Part1"));
            root.Add(holder);
            var position = new DecorationObject { animParents = [holder.GetChild(0)] };
            holder.AddComponent(position);
            var area = new DecorationArea { areaId = 99 };
            area.decorationObjects.Add(position);
            root.AddComponent(area);
            Runtime.Current.Root.Add(root);
            // The callback renames the root, so finding a node called Ready proves that
            // initialising came to its end.
            area.InitArea(() => root.Name = "Ready");
        });
        game.Wait(0.5f);
        Assert.True(game.IsShown("Ready"));
        // Makes sure the look really failed; without this the test would also pass if nothing had
        // gone wrong.
        Assert.Contains(game.TakeProblems(), p => p.Contains("Area99_", StringComparison.Ordinal));
    }
}
