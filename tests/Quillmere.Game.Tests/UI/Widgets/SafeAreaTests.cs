/*
 * Checks how a SafeArea fits its node to the uncovered part of the screen, along with the screen
 * position helpers, the visibility watcher and the FPS overlay. The layout tests write a screen
 * size into the shared DeviceScreen.Current, or resize the runtime, then step a frame and read the
 * node's anchors and size back. A new size reaches a panel only with an update, so a check made
 * without a step in between would see the old layout.
 */
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.UI.Widgets;

public sealed class SafeAreaTests
{
    /// <summary>
    /// Setup runs before the node enters the scene, so options such as ConformY hold from the first
    /// layout. The single step then applies that layout before the caller reads it.
    /// </summary>
    static SafeArea AddPanel(WidgetGame game, Node? parent = null, Action<SafeArea>? setup = null)
    {
        var safeArea = new SafeArea();
        setup?.Invoke(safeArea);
        var node = new Node("Panel").Fill().With(safeArea);
        (parent ?? game.Stage).Add(node);
        game.Step();
        return safeArea;
    }

    static (Vector2 Min, Vector2 Max, Vector2 Size, Vector2 Position) Panel(SafeArea s)
        => (s.Node.AnchorMin, s.Node.AnchorMax, s.Node.Size, s.Node.Position);

    /// <summary>
    /// The margin comes from scaling the screen to 1920 high: 1536 x 2048 becomes 1440 wide, 360
    /// more than the design's 1080, so 180 goes on each side. On 1080 x 2400 the uncovered part
    /// ends at 2300, which gives the upper anchor 2300 / 2400.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, 0, 1, 1, 0)]
    [InlineData(1536, 2048, 0, 0, 1, 1, 180)]
    [InlineData(1080, 2400, 0, 0, 1, 2300f / 2400, 0)]
    public void The_panel_follows_the_uncovered_part_and_is_narrowed_to_the_design_width_on_wide_screens(
        int width, int height, float minX, float minY, float maxX, float maxY, float margin)
    {
        using var game = new WidgetGame();
        DeviceScreen.Current.Set(width, height, new Rect(0, 0, width, height == 2400 ? 2300 : height));
        var panel = AddPanel(game);
        Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(-2 * margin, 0), Vector2.Zero),
            Panel(panel));
        // Only DeviceScreen changes here while the stage stays 1080 wide, so a margin of 180
        // leaves 720.
        Assert.Equal(1080 - 2 * margin, panel.Node.RectSize.X);
        Assert.Equal(height == 2400, SafeArea.IsTargetDevice());
    }

    [Theory]
    [InlineData(1536, 2048, 1440)]
    [InlineData(1080, 1920, 1080)]
    public void On_a_window_wider_than_the_design_the_screen_widens_and_the_panel_keeps_the_design_width(int width,
        int height, float screenWidth)
    {
        using var game = new WidgetGame();
        // The panel hangs from the root because the root's width follows the window: 1440 less two
        // margins of 180 gives 1080 again.
        var panel = AddPanel(game, game.Runtime.Root);
        game.Runtime.SetScreen(new SKSizeI(width, height));
        game.Step();
        Assert.Equal((width, height), (DeviceScreen.Current.Width, DeviceScreen.Current.Height));
        Assert.Equal(screenWidth, game.Runtime.Root.RectSize.X);
        Assert.Equal(1080, panel.Node.RectSize.X);
    }

    [Fact]
    public void A_new_screen_size_is_applied_in_the_next_update_and_conforming_off_spans_the_whole_height()
    {
        using var game = new WidgetGame();
        var panel = AddPanel(game, setup: s => s.ConformY = false);
        Assert.Equal(Vector2.One, panel.Node.AnchorMax);

        // The uncovered part runs from 100 to 1948. With ConformY off the anchors still span 0 to
        // 1, while the side margins of 180 apply as before.
        DeviceScreen.Current.Set(1536, 2048, new Rect(0, 100, 1536, 1848));
        game.Step();
        Assert.Equal((Vector2.Zero, Vector2.One, new Vector2(-360, 0)),
            (panel.Node.AnchorMin, panel.Node.AnchorMax, panel.Node.Size));
        Assert.Equal((1536, 2048), (panel.screenWidth, panel.screenHeight));
        Assert.Equal(1948, SafeArea.GetSafeAreaMaxHeight());
    }

    [Fact]
    public void A_panel_inside_another_safe_area_keeps_its_own_rectangle()
    {
        using var game = new WidgetGame();
        DeviceScreen.Current.Set(1080, 2400, new Rect(0, 0, 1080, 2300));
        var outer = AddPanel(game);
        var inner = new SafeArea();
        var node = new Node("Inner") { AnchorMin = new(0.2f), AnchorMax = new(0.8f), Size = new(10, 20) };
        outer.Node.Add(node.With(inner));
        game.Step();
        // An explicit refresh follows the ordinary update, so neither route may overwrite the
        // inner node's anchors or size.
        inner.Refresh();
        Assert.Equal((new Vector2(0.2f), new Vector2(0.8f), new Vector2(10, 20)),
            (node.AnchorMin, node.AnchorMax, node.Size));
    }

    [Fact]
    public void Screen_positions_follow_the_screen_and_a_node_anchored_where_it_stands_keeps_its_place()
    {
        using var game = new WidgetGame();
        DeviceScreen.Current.Set(1081, 1921);
        Assert.Equal((1920, new Vector2(540, 960)),
            (ScreenPositionUtil.RealHeight, ScreenPositionUtil.GetScreenCenterPos()));
        // Scaling the width of 1000 to 1080 would make the height 2700, yet 2160 is expected.
        DeviceScreen.Current.Set(1000, 2500);
        Assert.Equal(2160, ScreenPositionUtil.RealHeight);

        // The new anchor is the middle plus the offset's share of the 1080 x 1920 stage: 0.5 + 270
        // / 1080 = 0.75 and 0.5 - 480 / 1920 = 0.25. The offset then drops to zero without moving
        // the node.
        var item = new Node("Item") { Size = new(100, 50), Position = new(270, -480) };
        game.Stage.Add(item);
        var world = item.WorldPosition;
        ScreenPositionUtil.AnchorsPivotAdapt(item);
        Assert.Equal((new Vector2(0.75f, 0.25f), Vector2.Zero), (item.AnchorMin, item.Position));
        Assert.Equal(world, item.WorldPosition);
        Assert.Equal(new Vector2(100, 50), item.RectSize);

        DeviceScreen.Current.Set(1080, 1920);
        // The bar's top edge is at 300 + 50 = 350. Resizing keeps that edge and pulls the lower
        // one down to the screen's bottom at -960.
        var bar = new Node("Bar") { Size = new(200, 100), Position = new(0, 300) };
        game.Stage.Add(bar);
        ScreenPositionUtil.RectTransfromResize(bar, 0, 0);
        Assert.Equal(-960, bar.WorldRect.Y, 2);
        Assert.Equal(350, bar.WorldRect.YMax, 2);
    }

    [Fact]
    public void The_watcher_reports_each_change_of_view_and_the_fps_overlay_hides_itself()
    {
        using var game = new WidgetGame();
        var seen = new List<bool>();
        var watcher = new VisibilityWatcher { OnChangeVisibleCallback = seen.Add };
        var node = new Node("Seen") { Size = new(100, 100) }.With(new Box()).With(watcher);
        game.Stage.Add(node);
        game.Step();
        // An offset of 2000 puts the box wholly outside the stage, whose half width is 540, so
        // leaving the view is reported just like deactivation further down.
        node.Position = new(2000, 0);
        game.Step();
        node.Position = Vector2.Zero;
        game.Step();
        node.SetActive(false);
        game.Step();
        Assert.Equal([true, false, true, false], seen);

        var fps = new Node("Fps").With(new FpsUI());
        game.Stage.Add(fps);
        Assert.False(fps.ActiveSelf);
        Assert.Equal(255, FpsUI.RandomColor().Alpha);
    }
}
