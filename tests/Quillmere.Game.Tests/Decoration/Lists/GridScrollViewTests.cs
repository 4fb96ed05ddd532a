using Quillmere.Game.Decoration.Lists;
using Quillmere.Game.Tests.UI.Widgets;

namespace Quillmere.Game.Tests.Decoration.Lists;

public sealed class GridScrollViewTests
{
    /// <summary>A grid 600 x 1000 over cells 180 x 100 with 30 between cells of a row.</summary>
    static (WidgetGame Game, GridScrollView Grid) Open(int count)
    {
        var game = new WidgetGame(sound: false);
        var grid = new GridScrollView
        {
            cellTemplate = () => new Node("Cell") { Size = new(180, 100) }.With(new GridScrollCell()),
        };
        game.Stage.Add(new Node("Grid") { Size = new(600, 1000) }.With(grid));
        game.Step();
        grid.SpacingX = 30;
        grid.UpdateData([.. Enumerable.Range(0, count)]);
        return (game, grid);
    }

    static Vector2 At(GridScrollView grid, int index) => grid.ShownCells[index].Node.Position;

    [Fact]
    public void Cells_fill_the_rows_across_and_only_the_rows_in_view_exist()
    {
        var (game, grid) = Open(1000);
        using var _ = game;
        Assert.Equal(3, grid.Columns);
        Assert.Equal(30, grid.ShownCells.Count);
        Assert.Equal(new Vector2(-210, 450), At(grid, 0));
        Assert.Equal(new Vector2(210, 450), At(grid, 2));
        Assert.Equal(new Vector2(0, 350), At(grid, 4));

        grid.SpacingY = 20;
        Assert.Equal(330, At(grid, 4).Y);

        // Wider gaps leave room for two to a row.
        grid.SpacingX = 150;
        Assert.Equal(2, grid.Columns);
        Assert.Equal(new Vector2(165, 330), At(grid, 3));

        grid.JumpTo(501, Alignment.Upper);
        Assert.Equal(501, grid.Context.SelectedIndex);
        Assert.Equal(new Vector2(165, 450), At(grid, 501));
        Assert.Equal(new Vector2(-165, 450), At(grid, 500));
    }

    [Fact]
    public void A_short_last_row_shows_only_its_items_and_a_resized_view_lays_the_rows_out_anew()
    {
        var (game, grid) = Open(40);
        using var _ = game;
        grid.ScrollTo(39, 0.4f, Ease.OutCubic, Alignment.Middle);
        game.Seconds(0.5f);
        // Row 13 holds item 39 alone; the grid ends there, so the row rests at the bottom.
        Assert.Equal(new Vector2(-210, -450), At(grid, 39));
        Assert.DoesNotContain(40, grid.ShownCells.Keys);
        // Rows 4 to 13 are in view: nine full ones and the last.
        Assert.Equal(28, grid.ShownCells.Count);

        // A wider view takes four to a row; the ten rows left fit, so the list goes back to its head.
        grid.Node.Size = new(810, 1000);
        Assert.Equal(4, grid.Columns);
        Assert.Equal(40, grid.ShownCells.Count);
        Assert.Equal(new Vector2(315, -450), At(grid, 39));
    }
}
