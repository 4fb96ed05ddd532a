/*
 * Checks the level board by asking it directly, with no piece held or dropped. Each test builds
 * its own LevelBoardGame and lays tiles with Fill and obstacles with Stack, or hands in a preset
 * that AddPresetBlocks turns into both. Tiles sit in _gridList and obstacles in a cell's
 * blockList, so a square can be taken through either, and the fitting and search tests mix the
 * two. LevelReader.Instance.Config and LocalData are shared state that the LevelBoardGame
 * constructor sets up anew, so a test changes them only after building its game.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Blocks;
using Quillmere.Game.LevelMode.Board;

namespace Quillmere.Game.Tests.LevelMode.Board;

/// <summary>The level board's grids, its preset layout and where pieces fit.</summary>
public sealed class LevelBlockBoardTests
{
    [Fact]
    public void The_board_lays_its_cells_row_by_row_and_makes_nine_hidden_hints()
    {
        using var game = new LevelBoardGame();
        var board = game.Board;
        Assert.Equal(9, board.HintList.Count);
        Assert.All(board.HintList, h => Assert.False(h.ActiveSelf));
        // Index k is row * 8 + column, so k = 10 is row 1, column 2. Assert.Same demands one
        // object behind both views, so a change made through either is seen in the other.
        for (var k = 0; k < 64; k++)
        {
            Assert.Same(board.AllCellList[k], board.cellList[k / 8, k % 8]);
            Assert.Equal(new Int2(k / 8, k % 8), board.cellList[k / 8, k % 8].coord);
        }
        Assert.False(LevelBlockBoard.IsHaveSoapBubble);
    }

    [Fact]
    public void A_preset_lays_one_colour_one_tile_per_square_and_binds_a_two_by_two_block()
    {
        using var game = new LevelBoardGame(LevelBoardGame.Preset((0, 0, "3:3"), (0, 1, "7"), (2, 2, "18"), (5, 5, "0:32:40")));
        var board = game.Board;
        board.AddPresetBlocks();
        Assert.NotNull(board._gridList[0, 0]);
        Assert.Equal(1, board._gridList[0, 0]!.GetImageIndex());
        Assert.Equal(1, board._gridList[0, 1]!.GetImageIndex());
        Assert.Equal(6, board.GetGridNumInBoard()); // two tiles, and the fridge covers four squares
        var anchor = board.cellList[2, 2];
        Assert.Single(anchor.blockList);
        // The anchor (2, 2) holds the fridge in its stack and lists the other squares it covers,
        // row by row. Those squares lead back to it through bindBlock, so (3, 2) refuses a piece
        // although no tile lies there.
        Assert.Equal([new Int2(2, 3), new Int2(3, 2), new Int2(3, 3)], anchor.bindCoordList);
        Assert.Same(anchor.blockList[0], board.cellList[3, 3].bindBlock);
        Assert.False(board.IsCoordCanBePlaced(new Int2(3, 2)));
        Assert.True(board.IsCoordCanBePlaced(new Int2(4, 4)));
        Assert.False(board.cellList[5, 5].HasBlock()); // codes without a block are skipped
        // Only tiles are written: the four fridge squares are saved as 0 just like the empty ones,
        // which gives 2 + 62 entries.
        Assert.Equal("1,1," + string.Join(",", Enumerable.Repeat("0", 62)), board.SaveGameInfo());
    }

    [Theory]
    [InlineData(1, 0, 1, 1)] // up, towards row 0
    [InlineData(1, 1, 3, 3)] // right, three squares
    [InlineData(5, 2, 2, 2)] // down, two squares
    [InlineData(4, 3, 1, 1)] // left, one square
    [InlineData(4, 7, 2, 0)] // an unknown direction binds nothing
    [InlineData(4, 1, 0, 0)] // nor does a bar without length
    public void An_ice_machine_binds_its_bar_nearest_first(int row, int direct, int length, int bound)
    {
        using var game = new LevelBoardGame(LevelBoardGame.Preset((row, 4, "20")));
        // LevelBoardGame registers probe templates for kinds 18, 14, 23 and 38, so the kind 20 of
        // this preset needs these before AddPresetBlocks builds it. The machine list must be in
        // place by then too, with the coordinates of the preset square.
        BlockTemplates.Register(game.Runtime.Assets);
        LevelReader.Instance.Config!.iceCrusherList = [new IceMachineConfig { coordX = row, coordY = 4, direct = direct, length = length }];
        game.Board.AddPresetBlocks();
        var machine = Assert.IsType<IceMachine>(game.Board.cellList[row, 4].blockList.Single());
        // Directions 1, 2 and 3 give -90, -180 and -270; 0 and the unknown 7 leave the node
        // unturned.
        Assert.Equal(direct is >= 1 and <= 3 ? -90 * direct : 0, machine.Node.Rotation);
        var binds = game.Board.cellList[row, 4].bindCoordList;
        Assert.Equal(bound, binds.Count);
        // Row 1 with direction 1 and length 3 binds (1, 5), (1, 6) and (1, 7). The first entry has
        // to be at distance 1, which fixes the end the list starts from.
        if (bound > 0) Assert.Equal(1, Math.Abs(binds[0].X - row) + Math.Abs(binds[0].Y - 4));
        Assert.All(binds, b => Assert.NotNull(game.Board.cellList[b.X, b.Y].bindBlock));
    }

    [Fact]
    public void A_kind_fits_only_on_squares_without_a_tile_whose_cell_takes_a_piece()
    {
        using var game = new LevelBoardGame();
        var board = game.Board;
        // Four squares stay free: (0, 7), (1, 7), (2, 7) and (7, 7). No row has more than one gap,
        // so the horizontal bar can fit only after a quarter turn.
        game.Fill("#######.", "#######.", "#######.", "########", "########", "########", "########", "#######.");
        Assert.True(board.CanPlace(8)); // the vertical bar of three, in column 7
        Assert.False(board.CanPlace(7)); // the horizontal one
        Assert.True(board.RotatedAllCanPlace(7));
        Assert.False(board.CanPlace(60)); // no such shape
        Assert.True(board.CanPlace(0));
        Assert.False(board.CanPlaceByCoords(new Int2(0, 0)));
        // Row 8 is off the board and gets a plain refusal, not an exception.
        Assert.False(board.CanPlaceByCoords(new Int2(8, 0)));
        // A mover reserves a square of the bar's gap, and an obstacle takes the last free square.
        board.cellList[1, 7].SetHaveMoveBlock(true);
        Assert.False(board.CanPlace(8));
        Assert.True(board.CanPlace(0));
        game.Stack(7, 7, 14);
        board.cellList[0, 7].SetHaveMoveBlock(true);
        board.cellList[2, 7].SetHaveMoveBlock(true);
        Assert.False(board.CanPlace(0));
        Assert.Equal(61, board.GetGridNumInBoard()); // 60 tiles and the jar
    }

    [Fact]
    public void The_best_fit_reads_tiles_and_blocks_as_filled_squares()
    {
        using var game = new LevelBoardGame();
        var board = game.Board;
        game.Fill("#######.", "#######.", "#######.", "########", "########", "########", "########", "########");
        // The argument sets how many kinds come back: three entries for 3 here, one for 1 and none
        // for 0 below.
        Assert.Equal([8, 0, 0], board.GetBlockIDPlaceAndFill(3));
        Assert.Equal([3 + 34, 0, 0], board.GetBlockIDPlaceAndFillWeight(3));
        // A jar in the gap's bottom square leaves room for the vertical pair only.
        game.Stack(2, 7, 14);
        Assert.Equal([2], board.GetBlockIDPlaceAndFill(1));
        Assert.Empty(board.GetBlockIDPlaceAndFill(0));
    }

    [Fact]
    public void A_weight_array_search_adds_the_completed_line_on_a_clear_aware_level()
    {
        using var game = new LevelBoardGame();
        var weights = new int[8, 8];
        for (var col = 0; col < 7; col++) weights[0, col] = 1;
        // The plain search runs first because the flag stays on once set. Both searches pick (0,
        // 7), so the difference of 3 comes from the flag alone.
        var (plain, plainCells) = game.Board.GetBestWeight(weights, 0);
        LevelReader.Instance.Config!.IsSelectClearAi = true;
        var (aware, awareCells) = game.Board.GetBestWeight(weights, 0);
        Assert.Equal([new Int2(0, 7)], plainCells);
        Assert.Equal(plainCells, awareCells);
        Assert.Equal(plain + 3, aware); // the single cell completes row 0
    }

    [Fact]
    public void The_plane_aims_at_filled_squares_before_empty_ones()
    {
        using var game = new LevelBoardGame();
        game.Stack(6, 1, 14);
        // Twenty calls in a row must agree, so a choice that only sometimes lands on the jar would
        // show up.
        for (var i = 0; i < 20; i++) Assert.Equal(new Int2(6, 1), game.Board.GetPlaneTargetCoord());
        game.Board.cellList[6, 1].CleanAllBlock();
        game.Fill("........", "........", "........", "....#...", "........", "........", "........", "........");
        Assert.Equal(new Int2(3, 4), game.Board.GetPlaneTargetCoord());
    }

    [Fact]
    public void A_saved_board_string_fills_the_squares_it_covers_and_a_replay_empties_the_board()
    {
        using var game = new LevelBoardGame();
        var board = game.Board;
        game.Fill("#.......", "........", "........", "........", "........", "........", "........", "........");
        LocalData.LastBoardInfo = "5,0,9,2";
        // Entries are laid from (0, 0) along row 0, so the four of them land on columns 0 to 3.
        board.ReloadLastGrids();
        Assert.Equal(1, board._gridList[0, 0]!.GetImageIndex()); // a tile already there stays
        Assert.Null(board._gridList[0, 1]);
        Assert.Equal(6, board._gridList[0, 2]!.GetImageIndex()); // colours are held to 1..6
        Assert.Equal(2, board._gridList[0, 3]!.GetImageIndex());
        Assert.Equal(3, board.GetGridNumInBoard()); // the string covers four squares only, one of them empty
        // The combo count is raised first so that the 0 below proves that ClearBoard resets it.
        board.combomIntver = 2;
        board.ClearBoard();
        Assert.Equal(0, board.GetGridNumInBoard());
        Assert.Equal(0, board.combomIntver);
    }
}
