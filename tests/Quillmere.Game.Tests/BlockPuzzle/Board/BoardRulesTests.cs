/*
 * Pins down the board rules as pure functions, without a scene. A board is a 64-bit mask with one
 * bit for each square, which the tests mostly draw as text and turn into a mask. A drop goes
 * through the rules in a fixed order: its cells are merged into the board, full lines are sought
 * through those cells, the combo is advanced, and the score is taken from the new combo. The
 * remaining tables cover sounds, label positions, cell centres and the end of the game.
 */
using Quillmere.Game.BlockPuzzle.Board;

namespace Quillmere.Game.Tests.BlockPuzzle.Board;

/// <summary>Fit, full lines, clearing, the score of a drop, the combo and the game-over test.</summary>
public sealed class BoardRulesTests
{
    /// <summary>A board drawn as 8 rows of '#' (occupied) and '.' (empty).</summary>
    internal static ulong Drawn(params string[] rows)
    {
        // Expects at least eight rows of eight characters; everything but '#' counts as empty.
        var board = 0UL;
        for (var r = 0; r < 8; r++)
            for (var c = 0; c < 8; c++)
                if (rows[r][c] == '#') board |= BoardRules.Bit(new Int2(r, c));
        return board;
    }

    /// <summary>
    /// Half the squares are free, but no two free ones share a side, so only a single cell fits.
    /// </summary>
    internal static readonly string[] Checkerboard =
        ["#.#.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#"];

    static readonly Int2[] s_Single = [new(0, 0)];
    static readonly Int2[] s_Bar5 = [new(0, 0), new(0, 1), new(0, 2), new(0, 3), new(0, 4)];
    /// <summary>
    /// With its anchor at (6, 7) it covers (6, 7), (7, 6) and (7, 7). With its anchor in column 0
    /// it would need column -1, so it cannot lie there.
    /// </summary>
    static readonly Int2[] s_Corner = [new(0, 0), new(1, -1), new(1, 0)]; // reaches left of its anchor

    /// <summary>
    /// A shape without cells is judged by the board alone: it fits as long as one square is free.
    /// </summary>
    public static TheoryData<string, ulong, Int2[], bool> Fits => new()
    {
        { "empty board", 0, s_Bar5, true },
        { "full board", BoardRules.Full, s_Single, false },
        { "no shape cells, one empty cell", BoardRules.Full & ~BoardRules.Bit(new(4, 4)), [], true },
        { "no shape cells, full board", BoardRules.Full, [], false },
        { "gaps of four only", Drawn("....#...", "#######.", "########", "########", "########", "....####", "########", "########"), s_Bar5, false },
        { "a gap of five", Drawn("###.....", "########", "########", "########", "########", "########", "########", "########"), s_Bar5, true },
        { "a corner needs the cell left of its anchor", Drawn("########", "########", "########", "########", "########", "########", "#######.", "######.."), s_Corner, true },
        { "the same corner at the left edge", Drawn("########", "########", "########", "########", "########", "########", ".#######", "..######"), s_Corner, false },
        { "single cells on a checkerboard", Drawn(Checkerboard), s_Single, true },
        { "two cells on a checkerboard", Drawn(Checkerboard), [new(0, 0), new(0, 1)], false },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_shape_fits_where_all_its_cells_are_free_and_on_the_board(string why, ulong board, Int2[] shape, bool fits)
        => Assert.True(BoardRules.CanPlace(board, shape) == fits, why);

    /// <summary>
    /// The board is empty, so only the range check can refuse these squares.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(8, 0)]
    [InlineData(0, 8)]
    public void Cells_off_the_board_are_never_free(int row, int col)
        => Assert.False(BoardRules.IsFree(0, new Int2(row, col)));

    [Fact]
    public void Filling_a_row_and_a_column_at_once_clears_both_and_their_crossing_once()
    {
        // Row 3 misses (3, 5) and (3, 6); column 6 misses (3, 6) and (4, 6): an L of three fills them all.
        var board = Drawn("......#.", "......#.", "......#.", "#####..#", "........", "......#.", "......#.", "......#.");
        List<Int2> drop = [new(3, 5), new(3, 6), new(4, 6)];
        // The search reads the board it is given, so the drop must be merged in first; without
        // this, neither line would be full.
        board |= BoardRules.Mask(drop);
        List<int> rows = [], cols = [];

        Assert.Equal(2, BoardRules.FindFullLines(board, drop, rows, cols));
        Assert.Equal([3], rows);
        Assert.Equal([6], cols);
        // Rows keep their number and columns follow after the eight rows: column 6 becomes 8 + 6 =
        // 14.
        Assert.Equal([3, 14], BoardRules.LineIds(rows, cols));
        var cleared = board & BoardRules.LinesMask(rows, cols);
        // The two lines share (3, 6), so 8 + 8 - 1 = 15 squares are cleared.
        Assert.Equal(15, BoardRules.Count(cleared));
        Assert.Equal(BoardRules.Count(board) - 15, BoardRules.Count(board & ~cleared));
    }

    [Fact]
    public void Full_lines_are_listed_in_the_order_of_the_pieces_cells_and_only_through_the_piece()
    {
        // Rows 2, 5 and 7 are full; the dropped piece lies in rows 5 and 2 (in that order) but not in row 7.
        var board = Drawn("........", "........", "########", "........", "........", "########", "........", "########");
        List<int> rows = [], cols = [];
        Assert.Equal(2, BoardRules.FindFullLines(board, [new(5, 0), new(2, 0)], rows, cols));
        // The order follows the cells of the piece, not the row numbers, and row 7 is left out
        // although it is full.
        Assert.Equal([5, 2], rows);
        Assert.Empty(cols);
        // Without cells there is no line to look at, so nothing is found on a board with three
        // full rows.
        Assert.Equal(0, BoardRules.FindFullLines(board, [], rows, cols));
    }

    /// <summary>
    /// Cells give one point each and n lines give 10 + 20 + ... + 10n, so three lines give 60. A
    /// combo of two or more adds ten times its count: 4 cells, 2 lines and a combo of 3 make 4 + 30
    /// + 30 = 64. Without a line the combo adds nothing, and an emptied board adds 300.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 1, false, 14)]
    [InlineData(4, 2, 1, false, 34)]
    [InlineData(4, 2, 3, false, 64)]
    [InlineData(3, 1, 1, true, 313)]
    [InlineData(4, 1, 2, false, 34)] // the second clear in a row: 4 + 10 + 20
    [InlineData(4, 0, 5, false, 4)]
    [InlineData(0, 0, 0, false, 0)]
    [InlineData(1, 3, 0, false, 61)]
    [InlineData(1, 4, 0, false, 101)]
    [InlineData(1, 5, 0, false, 151)]
    [InlineData(1, 6, 0, false, 211)]
    public void A_drop_scores_its_cells_its_lines_its_combo_and_a_cleared_board(int cells, int lines, int hits,
        bool cleared, int score)
        => Assert.Equal(score, BoardRules.DropScore(cells, lines, hits, cleared));

    [Fact]
    public void Two_clearing_drops_in_a_row_score_14_then_34_with_combo_2()
    {
        // The combo is advanced before the score is taken, so the first clear counts as one and
        // scores 4 + 10, and the second scores 4 + 10 + 20.
        var (hits, misses) = (0, 0);
        var total = 0;
        foreach (var expected in new[] { 14, 34 })
        {
            (hits, misses) = BoardRules.AfterClear(hits);
            var score = BoardRules.DropScore(4, 1, hits, false);
            Assert.Equal(expected, score);
            total += score;
        }
        Assert.Equal((48, 2, 0), (total, hits, misses));
    }

    [Fact]
    public void The_combo_survives_two_drops_without_a_clear_and_ends_with_the_third()
    {
        // Two clears give a combo of 2 with no misses. The first two misses only raise the miss
        // count; the third sets the combo to 0 and leaves the count at 3.
        var state = BoardRules.AfterClear(BoardRules.AfterClear(0).Hits);
        Assert.Equal((2, 0), state);
        state = BoardRules.AfterMiss(state.Hits, state.Misses);
        state = BoardRules.AfterMiss(state.Hits, state.Misses);
        Assert.Equal((2, 2), state);
        Assert.Equal((0, 3), BoardRules.AfterMiss(state.Hits, state.Misses));
    }

    /// <summary>
    /// The number is one more than the combo, held at ten: 9 gives 10, and 15 still gives 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(4, 5)]
    [InlineData(9, 10)]
    [InlineData(15, 10)]
    public void The_clear_sound_climbs_with_the_combo_up_to_ten(int hits, int number)
        => Assert.Equal(number, BoardRules.ClearSoundNumber(hits));

    /// <summary>
    /// Column 4 has its centre at -413 + 4 * 118 = 59 and keeps it, while columns 5 and 7 are
    /// pulled back to 20. So this is more than a clamp between two bounds, and the column is needed
    /// beside the x.
    /// </summary>
    [Theory]
    [InlineData(0, -120)]
    [InlineData(4, 59)]
    [InlineData(5, 20)]
    [InlineData(7, 20)]
    public void The_combo_label_stays_near_the_middle(int column, float x)
    {
        var centre = BoardRules.CellCentre(new Int2(2, column));
        Assert.Equal(x, BoardRules.ComboLabelX(centre.X, column));
    }

    /// <summary>
    /// Centres lie 118 apart, so the seven steps from -413 reach 413. Rows count downwards while y
    /// grows upwards, which is why row 0 has the positive y.
    /// </summary>
    [Fact]
    public void Cell_centres_span_the_board_y_up()
    {
        Assert.Equal(new Vector2(-413, 413), BoardRules.CellCentre(new Int2(0, 0)));
        Assert.Equal(new Vector2(413, -413), BoardRules.CellCentre(new Int2(7, 7)));
        // (1, 1) is on neither line, (3, 2) is on row 3 and wins, and (2, 6) on column 6 comes too
        // late.
        Assert.Equal(new Int2(3, 2),
            BoardRules.FirstCellOnLines([new(1, 1), new(3, 2), new(2, 6)], rows: [3], cols: [6]));
    }

    /// <summary>
    /// The last entry is the hold and the three before it are the tray. An open hold saves the game
    /// while no more than one piece is stuck in all the rows shown. With a closed hold, four empty
    /// slots also count as over, so the tray has to be refilled before the question is asked.
    /// </summary>
    public static TheoryData<string, SlotFit[], bool, bool> Trays => new()
    {
        { "one piece fits", [SlotFit.Stuck, SlotFit.Fits, SlotFit.Stuck, SlotFit.Empty], false, false },
        { "hold open, one stuck piece in slot 1", [SlotFit.Empty, SlotFit.Stuck, SlotFit.Empty, SlotFit.Empty], true, false },
        { "hold open, stuck in slots 0 and 2", [SlotFit.Stuck, SlotFit.Empty, SlotFit.Stuck, SlotFit.Empty], true, true },
        { "hold open, stuck in slot 2 and the hold", [SlotFit.Empty, SlotFit.Empty, SlotFit.Stuck, SlotFit.Stuck], true, true },
        { "hold open, stuck only in the hold", [SlotFit.Empty, SlotFit.Empty, SlotFit.Empty, SlotFit.Stuck], true, false },
        { "hold closed, a single stuck last piece", [SlotFit.Empty, SlotFit.Stuck, SlotFit.Empty, SlotFit.Empty], false, true },
        { "hold closed, every slot empty", [SlotFit.Empty, SlotFit.Empty, SlotFit.Empty, SlotFit.Empty], false, true },
        { "hold open, every slot empty", [SlotFit.Empty, SlotFit.Empty, SlotFit.Empty, SlotFit.Empty], true, false },
    };

    [Theory]
    [MemberData(nameof(Trays))]
    public void The_game_ends_when_nothing_fits_unless_the_hold_can_take_the_single_stuck_piece(string why,
        SlotFit[] slots, bool holdOpen, bool over)
        => Assert.True(BoardRules.IsGameOver(slots, holdOpen) == over, why);
}
