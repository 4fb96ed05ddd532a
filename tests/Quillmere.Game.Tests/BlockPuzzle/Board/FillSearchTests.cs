using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.Tests.BlockPuzzle.Shapes;
using static Quillmere.Game.Tests.BlockPuzzle.Board.BoardRulesTests;

namespace Quillmere.Game.Tests.BlockPuzzle.Board;

/// <summary>Closure points, the best placement of a shape and the dealer's fill picks.</summary>
public sealed class FillSearchTests
{
    static readonly Int2[] s_Single = [new(0, 0)];

    [Theory]
    [InlineData(0, 0, 14)] // up and left against the edge
    [InlineData(3, 3, 0)]
    [InlineData(7, 3, 7)]
    public void A_single_cell_on_an_empty_board_closes_the_sides_at_the_edge(int row, int col, int points)
        => Assert.Equal(points, FillSearch.GetClosureNum(BoardRules.Bit(new(row, col)), [new(row, col)]));

    [Fact]
    public void Sides_against_occupied_cells_are_worth_more_than_against_the_edge_or_the_piece()
    {
        // A bar of two in a slot of two at the top: the edge above and the piece's own cells at its ends are
        // 7, the occupied cells below and beside are 10 each.
        var board = Drawn("#..#####", "########", "........", "........", "........", "........", "........", "........");
        List<Int2> bar = [new(0, 1), new(0, 2)];
        Assert.Equal(7 + 10 + 10 + 10, FillSearch.GetClosureNum(board | BoardRules.Mask(bar), bar));
        // Walled in on all four sides: the highest closure.
        var hole = Drawn("########", "###.####", "########", "........", "........", "........", "........", "........");
        Assert.Equal(FillSearch.MaxClosure, FillSearch.GetClosureNum(BoardRules.Full, [new(1, 3)]));
        var (weight, cells) = FillSearch.GetBestWeight(hole, s_Single);
        Assert.Equal(41, weight);
        Assert.Equal([new Int2(1, 3)], cells);
    }

    static void NothingFits(ulong board, IReadOnlyList<Int2>? shape)
    {
        var (weight, cells) = FillSearch.GetBestWeight(board, shape);
        Assert.Equal(0, weight);
        Assert.Empty(cells);
    }

    [Fact]
    public void The_best_placement_is_the_heaviest_and_the_first_of_equals_in_scan_order()
    {
        var (weight, cells) = FillSearch.GetBestWeight(0, s_Single);
        Assert.Equal(15, weight);
        Assert.Equal([new Int2(0, 0)], cells);
        NothingFits(BoardRules.Full, s_Single);
        NothingFits(0, null);
    }

    [Fact]
    public void Fill_picks_mark_the_earlier_picks_and_give_0_when_nothing_fits()
    {
        using var game = new ShippedGame();
        var config = BlockTypeConfig.Instance();
        config.ParseType();
        IReadOnlyList<Int2>? ShapeOf(int id) => config.GetTypeData(id)?.Cells();

        // Only single cells fit an almost full board, and the single cell is never a fill pick.
        var almostFull = BoardRules.Full & ~(BoardRules.Bit(new(0, 0)) | BoardRules.Bit(new(2, 5)) | BoardRules.Bit(new(7, 7)));
        Assert.Equal([0, 0, 0], FillSearch.GetBlockIDPlaceAndFill(almostFull, 3, ShapeOf));
        // A slot of two at the top: the bar of two fills it, and then nothing is left for the next picks.
        var slot = Drawn("..######", "########", "########", "########", "########", "########", "########", "########");
        Assert.Equal([1, 0, 0], FillSearch.GetBlockIDPlaceAndFill(slot, 3, ShapeOf));
        // On an empty board the heaviest pick is the biggest shape in a corner.
        var first = FillSearch.GetBlockIDPlaceAndFill(0, 1, ShapeOf).Single();
        Assert.Equal(18, first);
    }

    [Fact]
    public void The_most_lines_a_shape_can_clear_is_counted_on_a_copy()
    {
        var board = Drawn("########", "#######.", "#######.", "........", "........", "........", "........", "........");
        var bar3 = new[] { new Int2(0, 0), new Int2(1, 0), new Int2(2, 0) };
        var trials = new List<ulong>();
        Assert.Equal(2, FillSearch.CanPlaceAndClearLines(board, bar3, trials.Add));
        Assert.NotEmpty(trials);
        Assert.Equal(0, FillSearch.CanPlaceAndClearLines(board, null));
    }
}
