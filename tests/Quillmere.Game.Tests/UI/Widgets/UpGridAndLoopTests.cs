/*
 * Checks a scrolling grid that serves a long list with a small pool of cells, moving and rebinding
 * those that leave the window. AddGrid builds the scroll view and its content and steps once; Init
 * on the fixture then lays the list out and records each binding in Bound. The tests scroll by
 * setting the content's position and stepping, after which the grid has moved its cells. Expected
 * places follow from cells of 100 with gaps of 10.
 */
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.UI.Widgets;

public sealed class UpGridAndLoopTests
{
    sealed record Fixture(UpGridAndLoop Grid, Node Content, List<(Node Cell, int Index)> Bound)
    {
        /// <summary>
        /// A split of -1 means no separator. Each call of the binder adds to Bound, so a test
        /// clears the list to see just the later bindings.
        /// </summary>
        public void Init(int count, int split = -1)
            => Grid.Init(count, split, (cell, index) => Bound.Add((cell, index)));
    }

    /// <summary>A 600 x <paramref name="height"/> window over two columns of 100 x 100 cells, 10 apart.</summary>
    static Fixture AddGrid(WidgetGame game, float height = 400, Node? split = null, bool cull = false)
    {
        var content = new Node("Content");
        var view = new Node("View", content) { Size = new(600, height) };
        var grid = new UpGridAndLoop
        {
            mCell = new Node("Cell") { Size = new(100, 100) },
            mSplitCell = split,
            ConstraintCount = 2,
            mItemMax = 8,
            mPadding = new(10, 10),
            mCullContent = cull,
        };
        game.Stage.Add(view.With(new ScrollView()).With(grid));
        game.Step();
        return new(grid, content, []);
    }

    [Fact]
    public void A_long_grid_loops_its_cells_binding_only_those_that_changed_index()
    {
        using var game = new WidgetGame();
        var f = AddGrid(game);
        f.Init(50);
        // 50 items in two columns make 25 rows: 25 × 110 - 10 = 2740 high and 2 × 110 - 10 = 210
        // wide.
        Assert.Equal(new Vector2(210, 2740), f.Content.Size);
        Assert.Equal(8, f.Grid.Cells.Count);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], f.Bound.Select(b => b.Index));
        Assert.Equal("item3", f.Grid.Cells[3].Name);
        // Index 3 is in the second row and second column, so its centre is 50 + 110 = 160 across
        // and down.
        Assert.Equal(new Vector2(160, -160), f.Grid.Cells[3].Position);

        f.Bound.Clear();
        // 230 passes two rows of 110, so the first four cells move to the end as 8 to 11. Index 8
        // opens the fifth row, at 50 + 4 × 110 = 490 down.
        f.Content.Position = new(0, 230);
        game.Step();
        Assert.Equal(4, f.Grid.FirstIndex);
        Assert.Equal([(f.Grid.Cells[0], 8), (f.Grid.Cells[1], 9), (f.Grid.Cells[2], 10), (f.Grid.Cells[3], 11)],
            f.Bound);
        Assert.Equal("item8", f.Grid.Cells[0].Name);
        Assert.Equal(new Vector2(50, -490), f.Grid.Cells[0].Position);

        // Far beyond the end, the window stops at the last eight items, 50 - 8 = 42.
        f.Content.Position = new(0, 100000);
        game.Step();
        Assert.Equal(42, f.Grid.FirstIndex);
        Assert.Equal(Enumerable.Range(42, 8), f.Grid.Cells.Select(f.Grid.IndexOf).Order());
    }

    [Fact]
    public void The_separator_takes_a_line_of_its_own_before_the_split_index()
    {
        using var game = new WidgetGame();
        var split = new Node("Split") { Size = new(210, 40) };
        var f = AddGrid(game, split: split);
        f.Init(50, 3);

        Assert.True(split.ActiveSelf);
        Assert.Equal(split.Parent, f.Content);
        // Indices 0 to 2 fill two rows, the second half empty, down to 210. The separator covers
        // 220 to 260, and index 3 opens a new row at 270. The other 47 items take 24 rows, so the
        // height is 270 + 24 × 110 - 10 = 2900.
        Assert.Equal(new Vector2(105, -240), split.Position);
        Assert.Equal(new Vector2(210, 2900), f.Content.Size);
        var byIndex = f.Bound.ToDictionary(b => b.Index, b => b.Cell.Position);
        Assert.Equal(new Vector2(50, -160), byIndex[2]);
        Assert.Equal(new Vector2(50, -320), byIndex[3]);
        Assert.Equal(new Vector2(160, -430), byIndex[6]);

        // Scrolled past the separator, the window starts at the first line after it.
        f.Content.Position = new(0, 271);
        game.Step();
        Assert.Equal(3, f.Grid.FirstIndex);

        f.Init(50, -1);
        Assert.False(split.ActiveSelf);
    }

    [Fact]
    public void Init_again_reuses_the_pooled_cells_and_a_short_list_has_fewer_live_ones()
    {
        using var game = new WidgetGame();
        var f = AddGrid(game);
        f.Init(50);
        f.Init(50);
        // A second Init must not add another eight nodes. A shorter list keeps them too, but
        // switches off the ones it does not need.
        Assert.Equal(8, f.Content.ChildCount);

        f.Init(3);
        Assert.Equal(8, f.Content.ChildCount);
        Assert.Equal(3, f.Grid.Cells.Count);
        Assert.Equal(3, f.Content.Children.Count(c => c.ActiveSelf));
    }

    [Fact]
    public void Culling_switches_off_cells_outside_the_window_until_they_scroll_in()
    {
        using var game = new WidgetGame();
        var f = AddGrid(game, height: 300, cull: true);
        f.Init(50);
        // The fourth row starts at 330, below the window of 300. Scrolled by 60, the window covers
        // 60 to 360 and touches all four rows.
        Assert.Equal([true, true, true, true, true, true, false, false], f.Grid.Cells.Select(c => c.ActiveSelf));

        f.Content.Position = new(0, 60);
        game.Step();
        Assert.All(f.Grid.Cells, c => Assert.True(c.ActiveSelf));
    }
}
