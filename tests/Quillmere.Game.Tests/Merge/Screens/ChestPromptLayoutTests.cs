/*
 * Checks the arithmetic of ChestPromptBox.Arrange, which turns a number of cells, a cell size and
 * the settings into a box size and cell positions, or null when there are no cells. The tests
 * share one Board setting and vary it with "with" expressions, so each shows the effect of a
 * single change. No game or node is needed.
 */
using Quillmere.Game.Merge.Screens.Board;

namespace Quillmere.Game.Tests.Merge.Screens;

/// <summary>How the contents box lays its reward cells out.</summary>
public sealed class ChestPromptLayoutTests
{
    // The board's contents box after a fill without the large picture: cells 170 apart, 140 of padding.
    static readonly ChestPromptBox.ArrangeSettings Board = new(300, 860, 140, 50, 170, 0, 0, 0, false);
    static readonly Vector2 Cell = new(MergePromptItemSlot.LayoutWidth, MergePromptItemSlot.LayoutHeight);

    /// <summary>
    /// One cell leaves the box at its least width of 300. A fourth cell widens it from 600 to 810,
    /// and with six cells a fifth in the row would pass the limit of 860, so the rest go to a
    /// second row.
    /// </summary>
    [Theory]
    // count, per row, rows, width
    [InlineData(1, 1, 1, 300)]
    [InlineData(3, 3, 1, 600)]
    [InlineData(4, 4, 1, 810)]
    [InlineData(6, 4, 2, 810)]
    public void Rows_hold_as_many_cells_as_the_widest_box_takes_and_the_box_fits_them(int count, int perRow, int rows,
        float width)
    {
        var layout = ChestPromptBox.Arrange(count, Cell, Board)!;
        Assert.Equal((perRow, rows), (layout.PerRow, layout.Rows));
        Assert.Equal(width, layout.Width);
        Assert.Equal(50 + rows * Cell.Y, layout.Height);
    }

    [Fact]
    public void Cells_are_centred_in_rows_one_cell_high_the_first_row_on_top()
    {
        var layout = ChestPromptBox.Arrange(5, Cell, Board)!;
        // Four cells 170 apart centred on 0 start at -1.5 * 170 = -255. The fifth cell starts the
        // lower row at that same left column; a short last row is not centred.
        Assert.Equal(new Vector2(-255, Cell.Y / 2), layout.Positions[0]);
        Assert.Equal(new Vector2(255, Cell.Y / 2), layout.Positions[3]);
        Assert.Equal(new Vector2(-255, -Cell.Y / 2), layout.Positions[4]);

        // The offsets move the whole group: the middle of three cells lies at 160 and its
        // neighbours at 160 - 170 = -10 and 160 + 170 = 330.
        var single = ChestPromptBox.Arrange(3, Cell, Board with { OffsetX = 160, OffsetY = 80 })!;
        Assert.Equal([new(-10, 80), new(160, 80), new(330, 80)], single.Positions);
    }

    [Fact]
    public void A_balanced_box_shares_its_cells_out_evenly_over_its_rows()
    {
        // Unbalanced, five cells would fill a row of four and leave one over; balanced, they go
        // three and two.
        var layout = ChestPromptBox.Arrange(5, Cell, Board with { Balanced = true })!;
        Assert.Equal((3, 2), (layout.PerRow, layout.Rows));
    }

    [Fact]
    public void No_cells_lay_nothing_out_and_a_cell_wider_than_the_box_still_gets_a_row_of_its_own()
    {
        Assert.Null(ChestPromptBox.Arrange(0, Cell, Board));
        // No cell 2000 wide fits into 860, yet a row must hold at least one. A count of zero per
        // row would end in a division by zero, which the check for finite positions would show.
        var wide = ChestPromptBox.Arrange(2, new(2000, 190), Board)!;
        Assert.Equal((1, 2), (wide.PerRow, wide.Rows));
        Assert.All(wide.Positions, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
    }
}
