/*
 * Checks ScrollList, which shows many entries with a few reused items by binding each item to a
 * new index as it scrolls in. Every test builds the same 600 x 400 view through AddList, sets
 * ChildCount and then moves the content directly instead of dragging it. The list picks up the new
 * position in the next step, and the Bound list records each index and item passed to the render
 * callback in order. Positions count from the content's top left, with y falling downwards.
 */
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.UI.Widgets;

public sealed class ScrollListTests
{
    sealed record Fixture(ScrollList List, ScrollView View, Node Content, List<(int Index, Node Item)> Bound);

    /// <summary>A 600 x 400 window over rows of 200 x 100, set up by the test before it enters the scene.</summary>
    static Fixture AddList(WidgetGame game, Action<ScrollList>? setup = null)
    {
        var content = new Node("Content");
        var view = new Node("View", content) { Size = new(600, 400) };
        var bound = new List<(int, Node)>();
        var list = new ScrollList { Child = new Node("Row") { Size = new(200, 100) } };
        // Options are set before the list enters the scene, while ChildCount is left to the test,
        // so Bound is still empty when the fixture is returned.
        setup?.Invoke(list);
        list.onItemRender = (index, item) => bound.Add((index, item));
        var scroll = new ScrollView();
        game.Stage.Add(view.With(scroll).With(list));
        game.Step();
        return new(list, scroll, content, bound);
    }

    [Fact]
    public void A_long_list_keeps_a_window_of_items_and_rebinds_only_those_that_scrolled_out()
    {
        using var game = new WidgetGame();
        var f = AddList(game);
        f.List.ChildCount = 100;

        // Four lines of 100 fill the 400 high view, and one more covers the line that is partly
        // scrolled in.
        Assert.Equal(5, f.List.Items.Count);
        Assert.Equal(new Vector2(600, 10000), f.Content.Size);
        Assert.Equal([0, 1, 2, 3, 4], f.Bound.Select(b => b.Index));
        Assert.Equal(new Vector2(0, -300), f.List.Items[3].Position);
        Assert.True(f.View.Vertical);

        f.Bound.Clear();
        f.Content.Position = new(0, 250);
        game.Step();
        Assert.Equal([(5, f.List.Items[0]), (6, f.List.Items[1])], f.Bound);
        Assert.Equal(new Vector2(0, -500), f.List.Items[0].Position);
        Assert.Equal((2, 7), f.List.VisibleRange);

        // Past the end the window stops at the last lines instead of binding indices that do not exist.
        f.Bound.Clear();
        // The content is 10000 high and the view 400, so 9990 lies beyond the last resting place
        // at 9600.
        f.Content.Position = new(0, 9990);
        game.Step();
        Assert.Equal((95, 100), f.List.VisibleRange);
        Assert.All(f.List.Items, item => Assert.InRange(f.List.IndexOf(item), 95, 99));
    }

    [Fact]
    public void A_list_that_fits_does_not_scroll_and_a_shorter_one_parks_its_spare_items()
    {
        using var game = new WidgetGame();
        var f = AddList(game, l => l.MaxPerLine = 2);
        // Three entries at two per line need two lines, or 200 of 400, so nothing scrolls. Those
        // lines have four places, and the fourth item stays unbound with index -1, outside the
        // view.
        f.List.ChildCount = 3;
        Assert.False(f.View.Vertical);
        Assert.Equal(4, f.List.Items.Count);
        Assert.Equal([0, 1, 2], f.Bound.Select(b => b.Index));
        var spare = f.List.Items[3];
        Assert.Equal(-1, f.List.IndexOf(spare));
        Assert.False(f.View.Node.WorldRect.Overlaps(spare.WorldRect));

        f.List.ChildCount = 40;
        Assert.True(f.View.Vertical);
        // Twenty lines exceed the view, so the window is five lines of two items.
        Assert.Equal(10, f.List.Items.Count);
    }

    /// <summary>
    /// Two cells of 200 with a gap of 20 take 420 of 600, leaving 180 spare: the alignment shifts
    /// the grid by 0, 90 or 180. The second cell starts at 220 plus that shift, and the anchor adds
    /// none, half or all of the 200 x 100 cell. Middle and Centre thus give 220 + 90 + 100 = 410
    /// and -(10 + 50) = -60.
    /// </summary>
    [Theory]
    [InlineData(ScrollList.HorizontalAlign.Left, ScrollList.ItemAnchor.TopLeft, 220, -10)]
    [InlineData(ScrollList.HorizontalAlign.Middle, ScrollList.ItemAnchor.Centre, 410, -60)]
    [InlineData(ScrollList.HorizontalAlign.Right, ScrollList.ItemAnchor.BottomRight, 600, -110)]
    public void Grid_items_follow_the_alignment_margins_and_their_anchor_in_the_cell(
        ScrollList.HorizontalAlign align, ScrollList.ItemAnchor anchor, float x, float y)
    {
        using var game = new WidgetGame();
        var f = AddList(game, l =>
        {
            l.MaxPerLine = 2;
            l.columuSpace = 20;
            l.marginTop = 10;
            l.horizontalAlign = align;
            l.childAlign = anchor;
        });
        f.List.ChildCount = 9;
        var second = f.Bound.Single(b => b.Index == 1).Item;
        Assert.Equal(new Vector2(x, y), second.Position);
    }

    [Fact]
    public void A_horizontal_list_scrolls_leftwards_through_columns()
    {
        using var game = new WidgetGame();
        var f = AddList(game, l => l.arrangement = ScrollList.Arrangement.Horizontal);
        f.List.ChildCount = 30;
        Assert.True(f.View.Horizontal);
        Assert.Equal(new Vector2(6000, 400), f.Content.Size);
        Assert.Equal(4, f.List.Items.Count);

        // Columns are 200 wide, so -450 makes column 2 the first visible one. Items 0 and 1 become
        // free, and item 0 moves on to index 4 at 4 x 200 = 800.
        f.Content.Position = new(-450, 0);
        game.Step();
        Assert.Equal((2, 6), f.List.VisibleRange);
        Assert.Equal(4, f.List.IndexOf(f.List.Items[0]));
        Assert.Equal(new Vector2(800, 0), f.List.Items[0].Position);
    }

    [Fact]
    public void Queued_binding_spreads_over_frames_and_binds_an_item_only_to_what_it_shows_now()
    {
        using var game = new WidgetGame();
        var f = AddList(game, l => l.renderCountPerFrame = 2);
        f.List.ChildCount = 100;
        Assert.Empty(f.Bound);
        Assert.Equal(5, f.List.RenderItemQueue.Count);

        // Scrolled before its turn came, item 2 is bound once, to index 7, in its old place in the queue.
        f.Content.Position = new(0, 300);
        // The first two queued items are bound to 0 and 1 before the new position takes effect.
        // They then join the end of the queue for 5 and 6, while item 2, still waiting, only
        // changes its index to 7.
        game.Step();
        Assert.Equal([(0, f.List.Items[0]), (1, f.List.Items[1])], f.Bound);
        game.Step();
        Assert.Equal([(7, f.List.Items[2]), (3, f.List.Items[3])], f.Bound.Skip(2));
        // Seven bindings at two a frame take four frames, the last of which binds just one.
        game.Step(2);
        Assert.Equal([0, 1, 7, 3, 4, 5, 6], f.Bound.Select(b => b.Index));
        Assert.Equal(0, f.List.RenderItemQueue.Count);
    }

    [Fact]
    public void A_resting_list_eases_the_nearest_line_onto_the_marker()
    {
        using var game = new WidgetGame();
        var marker = new Node("Marker") { Position = new(0, 150) };
        var f = AddList(game, l =>
        {
            l.IsSnap = true;
            l.snapCenterTran = marker;
        });
        f.View.Node.Add(marker);
        f.List.ChildCount = 20;
        f.Content.Position = new(0, 130);
        game.Step();
        var early = f.Content.Position.Y;
        // After one frame the content has left 130 but not yet reached 100, which shows that it
        // eases instead of jumping.
        Assert.InRange(early, 100.01f, 129.99f);
        game.Seconds(3);
        Assert.Equal(100, f.Content.Position.Y, 2);
    }
}
