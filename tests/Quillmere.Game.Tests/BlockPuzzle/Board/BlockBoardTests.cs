/*
 * Tests the board component on a small hand-built scene instead of the full classic screen. The
 * nested game builds the nodes that the board works on, and its fill method lays cell views on the
 * squares drawn with '#'. The tests then ask the board about fit, full lines and clearing, and
 * step the runtime by hand to follow the opening animation. Saved values are set before the board
 * is created, since it takes its miss count from them.
 */
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.Tests.BlockPuzzle.Shapes;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.Tests.BlockPuzzle.Board;

/// <summary>The board component over its cell views: creation, the rules read from its views, clearing, the opening.</summary>
public sealed class BlockBoardTests
{
    sealed class BoardGame : IDisposable
    {
        readonly ShippedGame _game = new();

        /// <summary>
        /// The order matters: the saved data and the shape table are ready before the board enters
        /// the scene, and one step is run before a test sees it.
        /// </summary>
        public BoardGame()
        {
            LocalData.Init();
            // A miss count other than zero, so that reading it back proves it came from the save.
            LocalData.CombomIntervalNum = 2;
            BlockTypeConfig.Instance().ParseType();
            var node = new Node("BlockBoard");
            var cells = new Node("Board");
            // One background node for each of the 64 squares, numbered row by row; the opening
            // test relies on the last being "Image (63)".
            for (var i = 0; i < 64; i++) cells.Add(new Node($"Image ({i})"));
            node.Add(cells);
            node.Add(new Node("Blocks"));
            Board = new BlockBoard { hintObj = new Node("DropHint"), blockNode = node.Find("Blocks")! };
            _game.Runtime.Root.Add(node.With(Board));
            _game.Runtime.Step();
        }

        public BlockBoard Board { get; }
        public Runtime Runtime => _game.Runtime;

        /// <summary>Puts a view on every '#' of the drawn rows.</summary>
        public void Fill(params string[] rows)
        {
            // Needs eight rows of eight characters. Each view is both added under the block node
            // and registered at its square, as the scene and the rules each need it.
            for (var r = 0; r < 8; r++)
                for (var c = 0; c < 8; c++)
                    if (rows[r][c] == '#')
                    {
                        var view = Grid.Create();
                        Board.blockNode.Add(view);
                        Board.SetGridAt(new Int2(r, c), view.GetComponent<Grid>());
                    }
        }

        public void Dispose() => _game.Dispose();
    }

    [Fact]
    public void A_new_board_has_nine_hidden_hint_markers_no_cells_and_the_saved_miss_count()
    {
        using var game = new BoardGame();
        Assert.Equal(9, game.Board.HintList.Count);
        Assert.All(game.Board.HintList, h => Assert.False(h.ActiveSelf));
        Assert.Equal(0, game.Board.GetGridNumInBoard());
        Assert.Equal(2, game.Board.combomIntver);
    }

    [Fact]
    public void The_rules_read_the_views_lying_on_the_board()
    {
        using var game = new BoardGame();
        // Only a vertical bar of three fits: column 7, rows 0..2.
        game.Fill("#######.", "#######.", "#######.", "########", "########", "########", "########", "########");
        var board = game.Board;
        Assert.Equal(61, board.GetGridNumInBoard());
        // Squares are given as row, then column: (0, 0) is taken, (0, 7) is free and (0, 8) lies
        // off the board.
        Assert.False(board.CanPlaceByCoords(new Int2(0, 0)));
        Assert.True(board.CanPlaceByCoords(new Int2(0, 7)));
        Assert.False(board.CanPlaceByCoords(new Int2(0, 8)));
        Assert.True(board.CanPlace(8)); // the vertical bar of three
        Assert.False(board.CanPlace(7)); // the horizontal one
        // The horizontal bar counts as placeable here because a turn makes it the vertical one.
        Assert.True(board.RotatedAllCanPlace(7));
        Assert.False(board.CanPlace(9));
        Assert.False(board.RotatedAllCanPlace(9));
        Assert.False(board.CanPlace(60)); // no such shape
        // The bar fills the last square of rows 0 to 2 and of column 7. Rows 3 to 7 are full as
        // well but are not counted, since the bar does not touch them.
        Assert.Equal(4, board.CanPlaceAndClearLines(8)); // three rows and the column
        Assert.Equal([8, 0, 0], board.GetBlockIDPlaceAndFill(3));
    }

    [Fact]
    public void Counting_full_lines_leaves_the_board_and_clearing_it_empties_the_save_and_the_miss_count()
    {
        using var game = new BoardGame();
        game.Fill("########", "#.......", "#.......", "#.......", "#.......", "#.......", "#.......", "#.......");
        var board = game.Board;
        LocalData.LastBoardInfo = "1,1,1";
        // The piece touches row 7, which is not full, and column 0 twice, yet the column is listed
        // once.
        Assert.Equal(2, board.GetClearLineCount([new Int2(7, 0), new Int2(0, 0)]));
        Assert.Equal([0], board.clearRowList);
        Assert.Equal([0], board.clearColList);
        // Counting only lists the lines: the 8 + 8 - 1 = 15 views are still there.
        Assert.Equal(15, board.GetGridNumInBoard());

        board.ClearBoard();
        Assert.Equal(0, board.GetGridNumInBoard());
        Assert.Equal("", LocalData.LastBoardInfo);
        // It was 2 when the board was made, so clearing resets it.
        Assert.Equal(0, board.combomIntver);
    }

    [Fact]
    public void The_opening_shows_the_background_cells_row_by_row_from_half_size()
    {
        using var game = new BoardGame();
        game.Board.PlayBoardAni();
        game.Runtime.Step();
        Assert.Equal(64, game.Board.BoardCell.Count);
        // After the first step the cells are collected but still hidden, and the first already has
        // its starting scale.
        Assert.All(game.Board.BoardCell, c => Assert.False(c.ActiveSelf));
        Assert.Equal(new Vector2(0.5f), game.Board.BoardCell[0].Scale);
        // 120 steps are enough for the whole opening to finish.
        for (var i = 0; i < 60 * 2; i++) game.Runtime.Step();
        Assert.All(game.Board.BoardCell, c => Assert.True(c.ActiveSelf));
        Assert.All(game.Board.BoardCell, c => Assert.Equal(Vector2.One, c.Scale));
        Assert.Equal("Image (63)", game.Board.BoardCell[63].Name);
    }

    /// <summary>
    /// From (3, 0) the listed (3, 3) is 3 away along the row and (5, 0) is 2 away along the column,
    /// so the answer is 2. (0, 7) shares no line with either and gets 7.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(3, 0, 2)]
    [InlineData(0, 7, 7)]
    public void The_clear_index_is_the_nearest_listed_cell_along_the_row_or_column(int row, int col, int index)
    {
        using var game = new BoardGame();
        Assert.Equal(index, game.Board.GetClearIndex(row, col, [new Int2(3, 3), new Int2(5, 0)]));
    }
}
