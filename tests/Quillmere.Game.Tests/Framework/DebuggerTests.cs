/*
 * Checks the in-game debugger from its window tree up to its operations. The first tests drive a
 * bare DebuggerManager with Recorder windows that share one list, so the order of calls across
 * windows can be compared. Later ones use Console to put a DebuggerComponent into a stepped game,
 * then write to the log, click buttons or drag, and read the resulting nodes after a step. The
 * rest call the operations, the frame counter and the text formatters directly.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Input;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.DataNode;
using Quillmere.Game.Framework.Debugger;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Tests.UI.Widgets;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.Framework;

public class DebuggerTests
{
    /// <summary>A window that writes down each call it gets, with its name.</summary>
    sealed class Recorder(string name, List<string> calls) : IDebuggerWindow
    {
        /// <summary>
        /// The arguments are written down too, so the 7 given when the console is registered shows
        /// up as "console.Initialize(7)".
        /// </summary>
        public void Initialize(params object[] args) => calls.Add($"{name}.Initialize({string.Join(",", args)})");
        public void Shutdown() => calls.Add($"{name}.Shutdown");
        public void OnEnter() => calls.Add($"{name}.OnEnter");
        public void OnLeave() => calls.Add($"{name}.OnLeave");
        public void OnUpdate(float elapseSeconds, float realElapseSeconds) => calls.Add($"{name}.OnUpdate");
        public void OnDraw() { }
    }

    [Fact]
    public void Paths_build_the_tree_in_order_and_misuse_raises_its_message()
    {
        var calls = new List<string>();
        var manager = new DebuggerManager();
        manager.RegisterDebuggerWindow("Console", new Recorder("console", calls), 7);
        manager.RegisterDebuggerWindow("Information/System", new Recorder("system", calls));
        manager.RegisterDebuggerWindow("Information/Environment", new Recorder("environment", calls));

        Assert.Equal(["Console", "Information"], manager.DebuggerWindowRoot.DebuggerWindowNames);
        var information = Assert.IsType<DebuggerManager.DebuggerWindowGroup>(manager.GetDebuggerWindow("Information"));
        Assert.Equal(["System", "Environment"], information.DebuggerWindowNames);
        Assert.Same(information.GetDebuggerWindow("Environment"), manager.GetDebuggerWindow("Information/Environment"));
        Assert.Null(manager.GetDebuggerWindow("Information/Missing"));
        // Console is a window and not a group, so a path that goes on below it finds nothing and
        // gives null instead of throwing.
        Assert.Null(manager.GetDebuggerWindow("Console/System"));
        Assert.Equal(["console.Initialize(7)", "system.Initialize()", "environment.Initialize()"], calls);

        (Action Call, string Message)[] misuse =
        [
            (() => manager.RegisterDebuggerWindow("Information/System", new Recorder("again", calls)),
                "Debugger window has been registered."),
            (() => manager.RegisterDebuggerWindow("Console", new Recorder("again", calls)),
                "Debugger window has been registered."),
            (() => manager.RegisterDebuggerWindow("Console/Inner", new Recorder("inner", calls)),
                "Debugger window has been registered, can not create debugger window group."),
            (() => manager.RegisterDebuggerWindow("", new Recorder("nameless", calls)), "Path is invalid."),
            (() => manager.RegisterDebuggerWindow("Information/", new Recorder("nameless", calls)), "Path is invalid."),
            (() => manager.RegisterDebuggerWindow("Other", null!), "Debugger window is invalid."),
        ];
        foreach (var (call, message) in misuse)
            Assert.Equal(message, Assert.Throws<FrameworkException>(call).Message);
        // A refused window is never initialized and leaves nothing in the tree: the count is still
        // the three Initialize calls from the valid registrations, and "Other" is not among the
        // root's names.
        Assert.Equal(3, calls.Count);
        Assert.Equal(["Console", "Information"], manager.DebuggerWindowRoot.DebuggerWindowNames);
    }

    [Fact]
    public void Selection_leaves_and_enters_and_only_the_selected_path_is_updated_while_active()
    {
        var calls = new List<string>();
        var manager = new DebuggerManager();
        manager.RegisterDebuggerWindow("Console", new Recorder("console", calls));
        manager.RegisterDebuggerWindow("Information/System", new Recorder("system", calls));
        manager.RegisterDebuggerWindow("Information/Environment", new Recorder("environment", calls));
        calls.Clear();

        // The manager starts inactive, so this update reaches no window. Once ActiveWindow is set,
        // the same call reaches Console, the first one registered and so the one selected.
        manager.Update(0.1f, 0.1f);
        Assert.Empty(calls);
        manager.ActiveWindow = true;
        manager.Update(0.1f, 0.1f);
        Assert.True(manager.SelectDebuggerWindow("Information/Environment"));
        manager.Update(0.1f, 0.1f);
        Assert.False(manager.SelectDebuggerWindow("Information/Missing"));

        // The inner group switches first, leaving System for Environment. The root then leaves
        // Console and enters the Information group, which passes the call to its selected window,
        // so Environment is entered twice. The failed selection of a missing path adds no call at
        // all.
        Assert.Equal(["console.OnUpdate", "system.OnLeave", "environment.OnEnter", "console.OnLeave",
            "environment.OnEnter", "environment.OnUpdate"], calls);
    }

    [Fact]
    public void Unregistering_shuts_the_window_down_and_keeps_the_selection_on_the_same_window()
    {
        var calls = new List<string>();
        var manager = new DebuggerManager();
        foreach (var name in (string[])["A", "B", "C"]) manager.RegisterDebuggerWindow(name, new Recorder(name, calls));
        manager.SelectDebuggerWindow("C");
        calls.Clear();

        Assert.True(manager.UnregisterDebuggerWindow("A"));
        Assert.False(manager.UnregisterDebuggerWindow("A"));
        Assert.Equal(["B", "C"], manager.DebuggerWindowRoot.DebuggerWindowNames);
        // C was selected at index 2. Taking out A, which stood before it, moves the index to 1 so
        // that it still points at C, and no window is left or entered.
        Assert.Equal(1, manager.DebuggerWindowRoot.SelectedIndex);
        Assert.True(manager.UnregisterDebuggerWindow("C"));
        // Removing the selected window shuts it down without an OnLeave, and the selection falls
        // to B, which is entered. A's removal touched no selection and so gives its Shutdown
        // alone.
        Assert.Equal(["A.Shutdown", "C.Shutdown", "B.OnEnter"], calls);
        Assert.Null(manager.GetDebuggerWindow("C"));

        calls.Clear();
        manager.Shutdown();
        Assert.Equal(["B.Shutdown"], calls);
        Assert.Empty(manager.DebuggerWindowRoot.DebuggerWindowNames);
    }

    /// <summary>
    /// Puts a debugger, with any other components a test needs, into a game on a clock set to
    /// 09:30:05.250. The opening type is set before the component is added, so that it is in place
    /// when the debugger starts. One frame is run, which is why a line logged next carries frame 1.
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    static (FrameworkGame Game, DebuggerComponent Debugger) Console(
        DebuggerActiveWindowType opens = DebuggerActiveWindowType.AlwaysOpen, params Component[] others)
    {
        var game = new FrameworkGame(time: new TestClock(new DateTime(2026, 3, 1, 9, 30, 5, 250)));
        var debugger = new DebuggerComponent { m_ActiveWindow = opens };
        game.AddRoot([debugger, .. others]);
        game.Step();
        return (game, debugger);
    }

    [Fact]
    public void The_console_keeps_the_last_hundred_messages_of_the_log_and_counts_and_filters_them_by_type()
    {
        var (game, debugger) = Console();
        using var _ = game;
        var console = debugger.LogConsole;

        // This makes 101 messages with the 97 lines and the three below, one more than the console
        // keeps, so "first" drops out and the info count is 97, not 98.
        game.Runtime.Log.Info("first");
        for (var i = 0; i < 97; i++) game.Runtime.Log.Info($"line {i}");
        game.Runtime.Log.Warning("slow frame");
        game.Runtime.Log.Error("load failed");
        game.Runtime.Log.Write(LogLevel.Fatal, "Task manager is invalid");

        var shown = console.GetShownNodes();
        Assert.Equal(100, shown.Count);
        Assert.Equal("line 0", shown[0].LogMessage);
        Assert.Equal((97, 1, 1, 1),
            (console.InfoCount, console.WarningCount, console.ErrorCount, console.FatalCount));
        Assert.Contains(nameof(The_console_keeps_the_last_hundred_messages_of_the_log_and_counts_and_filters_them_by_type),
            shown[98].StackTrack);
        Assert.Equal("", shown[97].StackTrack);

        console.InfoFilter = false;
        console.FatalFilter = false;
        Assert.Equal(["slow frame", "load failed"], console.GetShownNodes().Select(n => n.LogMessage));

        console.Clear();
        Assert.Empty(console.GetShownNodes());
        Assert.Equal(0, console.ErrorCount);
        debugger.ActiveWindow = false;
        // The log lives longer than the console. Writing to it after the debugger's node is
        // destroyed must not throw, so a console that goes away may not leave a broken listener
        // behind.
        debugger.Node.DestroyImmediate();
        game.Runtime.Log.Error("after the console went");
    }

    [Fact]
    public void Lines_carry_their_type_colour_time_and_frame_and_the_selected_line_has_a_valid_colour_tag()
    {
        var (game, debugger) = Console();
        using var _ = game;
        var console = debugger.LogConsole;
        game.Runtime.Log.Warning("slow frame");
        var node = console.GetShownNodes()[0];

        Assert.Equal("<color=#ffeb04ff>[09:30:05.250][1] slow frame</color>", console.GetLogString(node));
        // The blank line parts the message from its stack. A warning has no stack, so the text
        // ends there, both here and in the copied form, which also drops the tags.
        Assert.Equal("<color=#ffeb04ff><b>slow frame</b></color>\n\n", console.GetSelectedString(node));
        Assert.Equal("slow frame\n\n", DebuggerComponent.ConsoleWindow.GetCopyString(node));
    }

    [Fact]
    public void The_log_page_follows_its_newest_line_and_a_tapped_line_is_shown_in_full_and_copied()
    {
        var (game, debugger) = Console();
        using var _ = game;
        debugger.ShowFullWindow = true;
        // Sixty info lines take rows Line0 to Line59, so the error lands in Line60, the row tapped
        // below. The list must already be scrolled to its newest end, position 0, without any
        // input.
        for (var i = 0; i < 60; i++) game.Runtime.Log.Info($"line {i}");
        game.Runtime.Log.Error("load failed");
        game.Step(2);
        var page = debugger.Node.Find("DebuggerOverlay/Scale/Debugger_Window/Pages/Console")!;
        var list = page.Find("List")!.GetComponent<ScrollView>()!;
        Assert.Equal(0, list.VerticalPosition, 2);

        page.Find("List/Lines/Line60")!.GetComponent<Button>()!.Click();
        game.Step();
        var selected = page.Find("Selected")!;
        Assert.True(selected.ActiveSelf);
        // Only the start is compared, because an error's stack follows the blank line and its text
        // depends on where the test runs. The same holds for the clipboard.
        Assert.StartsWith("<color=#ff0000ff><b>load failed</b></color>\n\n",
            selected.Find("Text/Message")!.GetComponent<Label>()!.Text);
        selected.Find("Text/Message")!.GetComponent<Button>()!.Click();
        Assert.StartsWith("load failed\n\n", game.Runtime.Service<IClipboard>().GetText());

        page.Find("Controls/ClearAll/ClearAll_Btn")!.GetComponent<Button>()!.Click();
        game.Step();
        Assert.False(selected.ActiveSelf);
        // Clearing hides the rows and keeps their nodes, so Line0 is still found but inactive. The
        // selected line's panel closes too, as its message is gone.
        Assert.False(page.Find("List/Lines/Line0")!.ActiveSelf);
    }

    [Fact]
    public void Nine_taps_leave_the_console_closed_and_the_tenth_opens_it_and_marks_the_player_as_having_opened_it()
    {
        var player = new PlayerDataComponent();
        var (game, debugger) = Console(DebuggerActiveWindowType.AlwaysClose, player);
        using var _ = game;
        var overlay = debugger.Node.Find("DebuggerOverlay")!;
        // The trigger sits on a button outside the debugger's own nodes and has to find the
        // debugger through the game.
        var version = new Node("Version").With(new Button());
        var trigger = version.AddComponent<DebuggerTrigger>();
        game.Runtime.Root.Add(version);
        Assert.False(debugger.ActiveWindow);
        Assert.False(overlay.ActiveSelf);

        for (var i = 0; i < 9; i++) version.GetComponent<Button>()!.Click();
        game.Step();
        Assert.False(debugger.ActiveWindow);
        // After nine taps the debugger component is still disabled as a whole, not merely hidden,
        // and the player is not yet marked.
        Assert.False(debugger.Enabled);
        Assert.False(player.HasOpenDebug);

        version.GetComponent<Button>()!.Click();
        game.Step();
        Assert.Equal(10, trigger.DebugClickTime);
        Assert.True(player.HasOpenDebug);
        Assert.True(debugger.ActiveWindow);
        Assert.True(overlay.ActiveSelf);
        // The tenth tap opens the small frame rate window, not the full console.
        Assert.True(overlay.Find("Scale/Debugger_Icon")!.ActiveSelf);
    }

    [Fact]
    public void The_frame_rate_window_opens_the_console_whose_tabs_show_their_pages_and_close_it_again()
    {
        var (game, debugger) = Console();
        using var _ = game;
        var scale = debugger.Node.Find("DebuggerOverlay/Scale")!;
        // Forty frames at 60 a second last about two thirds of a second, long enough for the label
        // to show a measured rate.
        game.Step(40);
        Assert.Equal("<color=#ffffffff><b>FPS: 60.00</b></color>",
            scale.Find("Debugger_Icon/Fps_Btn/Label")!.GetComponent<Label>()!.Text);

        scale.Find("Debugger_Icon/Fps_Btn")!.GetComponent<Button>()!.Click();
        game.Step();
        var window = scale.Find("Debugger_Window")!;
        Assert.True(window.ActiveSelf);
        Assert.True(window.Find("Pages/Console")!.ActiveSelf);

        window.Find("Tabs/Information_Tab")!.GetComponent<Button>()!.Click();
        game.Step();
        // Information is a group, so its tab shows the page of the window selected inside it, here
        // System. The page shown before is hidden.
        Assert.True(window.Find("Pages/Information_System")!.ActiveSelf);
        Assert.False(window.Find("Pages/Console")!.ActiveSelf);
        var labels = window.Find("Pages/Information_System")!.GetComponentsInChildren<Label>().Select(l => l.Text);
        Assert.Contains("Screen Area", labels);
        Assert.Contains("(1080,1920)", labels);

        window.Find("Tabs/Close_Tab")!.GetComponent<Button>()!.Click();
        game.Step();
        // The close tab goes back to the small window and does not close the debugger.
        Assert.False(window.ActiveSelf);
        Assert.True(scale.Find("Debugger_Icon")!.ActiveSelf);
    }

    [Fact]
    public void The_title_strip_drags_the_window_and_keeps_it_on_the_screen()
    {
        var (game, debugger) = Console();
        using var _ = game;
        var icon = debugger.Node.Find("DebuggerOverlay/Scale/Debugger_Icon")!;
        game.Step();
        var start = icon.WorldRect;
        var input = game.Runtime.Input;
        var grip = icon.Find("Title")!.WorldRect.Center;

        input.Press(grip);
        game.Step();
        // The drag is made in three moves with a step after each, so that every move is handled in
        // its own frame. The window must end exactly 120 right and 120 down, with nothing lost at
        // the start of the drag.
        foreach (var step in (float[])[40, 80, 120]) { input.Move(grip + new Vector2(step, -step)); game.Step(); }
        input.Release(grip + new Vector2(120, -120));
        game.Step();
        var moved = icon.WorldRect;
        Assert.Equal(start.X + 120, moved.X, 0);
        Assert.Equal(start.Y - 120, moved.Y, 0);

        // The title strip lies along the top edge, so a point 10 below the top is still on it
        // after the first drag.
        input.Press(moved.Center with { Y = moved.YMax - 10 });
        game.Step();
        input.Move(new(-5000, 5000));
        game.Step();
        input.Release(new(-5000, 5000));
        game.Step();
        // The screen is 1080 by 1920 with its origin in the middle, so the left edge is at -540
        // and the top at 960. A drag far beyond the corner stops there.
        Assert.Equal(-540, icon.WorldRect.X, 0);
        Assert.Equal(960, icon.WorldRect.YMax, 0);
    }

    [Fact]
    public void The_time_scale_steps_by_ten_and_a_step_below_zero_is_refused()
    {
        var (game, _) = Console();
        using var __ = game;
        var time = game.Runtime.Time;

        // The scale starts at 1, so the steps give 11 and then 1. One more step down would make -9
        // and is refused, leaving 1, while 10 less 10 gives exactly 0, which is allowed.
        DebuggerComponent.OperationsWindow.StepTimeScale(10);
        Assert.Equal(11, time.Scale);
        DebuggerComponent.OperationsWindow.StepTimeScale(-10);
        Assert.Equal(1, time.Scale);
        DebuggerComponent.OperationsWindow.StepTimeScale(-10);
        Assert.Equal(1, time.Scale);
        Assert.Equal(0f, DebuggerComponent.OperationsWindow.NextTimeScale(10, -10));
    }

    [Fact]
    public void Clearing_the_saved_data_empties_the_preferences_and_the_data_nodes()
    {
        using var game = new FrameworkGame();
        Game.UI.Forms.FormTemplates.Register(game.Runtime.Assets);
        game.Runtime.Root.Add(Game.Framework.Startup.GameRoot.Create(runProcedures: false));
        game.Step(2);
        game.Runtime.Preferences.SetInt("Kit.Coins", 1300);
        GameManager.DataNode.SetData("NowLevel", 12);
        // The callback throws, so a run during the steps below would not pass unseen.
        // RemoveDelayTriggerTask then giving false, together with an empty error log, shows that
        // clearing dropped the task and did not let it run.
        var timer = GameManager.Task.AddDelayTriggerTask(5, () => throw new InvalidOperationException("ran"));

        DebuggerComponent.OperationsWindow.ClearAllSavedData();
        game.Step(400);

        Assert.False(game.Runtime.Preferences.HasKey("Kit.Coins"));
        Assert.False(GameManager.DataNode.HasData("NowLevel"));
        Assert.False(GameManager.Task.RemoveDelayTriggerTask(timer));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_item_shortcuts_grant_a_hundred_of_each_prop_coins_and_ten_announced_stars()
    {
        var player = new PlayerDataComponent();
        var events = new EventComponent();
        var (game, _) = Console(DebuggerActiveWindowType.AlwaysClose, events, player);
        using var __ = game;
        var stars = 0;
        events.Subscribe(StarNumRefreshEventArgs.EventId, (_, _) => stars++);
        LocalData.Init();

        DebuggerComponent.OperationsWindow.AddHundredProps();
        DebuggerComponent.OperationsWindow.Add(TotalItemData.Coin, 100000);
        DebuggerComponent.OperationsWindow.AddTenStars();
        game.Step();
        // The totals include what the player held before: 1000 coins, 3 of each of the two props
        // and 2 stars. For example, 3 rotations and 100 more make 103.
        Assert.Equal((101000, 103, 103, 12), (player.CoinNum, player.RotateNum, player.ChangeGroupNum, player.StarNum));
        Assert.Equal(100, ItemModel.Instance.GetItem(TotalItemType.Prop_Back));
        Assert.Equal(105, LocalData.TotalLifeNum);
        // The ten stars are announced by one event for the whole grant, not by one for each star.
        Assert.Equal(1, stars);
    }

    [Fact]
    public void The_start_up_test_type_is_saved_for_the_next_start()
    {
        var (game, _) = Console(DebuggerActiveWindowType.AlwaysClose);
        using var __ = game;
        DebuggerComponent.OperationsWindow.SaveTestType(TestType.RemoveAdsSDK);
        // The type is stored as its number inside the JSON text, so changing the enum's values
        // would change what an already saved choice means.
        Assert.Contains("\"TestType\": 2", game.Runtime.Preferences.GetString("Player.TestModelData"), StringComparison.Ordinal);
        DebuggerComponent.OperationsWindow.SaveTestType(TestType.All);
        Assert.Equal(TestType.All, TestModel.Instance.GetLocalModel().TestType);
    }

    /// <summary>
    /// The interval is half a second. Two frames of 0.25 s fill it and give 2 / 0.5 = 4, while two
    /// of 0.2 s reach only 0.4 s, so the rate is still 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 6, 10f)]
    [InlineData(0.25f, 2, 4f)]
    [InlineData(0.2f, 2, 0f)]
    public void The_frame_counter_reports_frames_over_the_time_of_each_interval(float frameTime, int frames,
        float fps)
    {
        var counter = new DebuggerComponent.FpsCounter(0.5f);
        // The first argument is twice the real frame time, so a counter that used it in place of
        // the second would report wrong rates, and the 0.2 s case would no longer be 0.
        for (var i = 0; i < frames; i++) counter.Update(frameTime * 2, frameTime);
        Assert.Equal(fps, counter.CurrentFps, 3);
    }

    /// <summary>
    /// Units go up by 1024: 1536 / 1024 is 1.50 KB. Plain bytes have no decimals, and the largest
    /// long, one below 2^63, is 8.00 when divided by 2^60, so the unit EB is enough for any length.
    /// </summary>
    [Theory]
    [InlineData(512L, "512 Bytes")]
    [InlineData(1536L, "1.50 KB")]
    [InlineData(5L * 1024 * 1024 * 1024, "5.00 GB")]
    [InlineData(long.MaxValue, "8.00 EB")]
    public void Byte_lengths_are_written_in_the_largest_whole_unit(long bytes, string text)
        => Assert.Equal(text, DebuggerComponent.ScrollableDebuggerWindowBase.GetByteLengthString(bytes));

    /// <summary>
    /// A negative level means that the battery cannot be read. Others are multiplied by 100 and
    /// rounded, so 0.374 gives 37%.
    /// </summary>
    [Theory]
    [InlineData(-1f, "Unavailable")]
    [InlineData(0.374f, "37%")]
    [InlineData(1f, "100%")]
    public void Battery_levels_are_whole_percentages_or_unavailable(float level, string text)
        => Assert.Equal(text, DebuggerComponent.SystemInformationWindow.GetBatteryLevelString(level));
}
