/*
 * Holds pieces over the level board and checks what PreShow leaves behind, without ever dropping
 * them. PreShow finds the head square, fills CurCoords, lights ghosts and completed lines, and may
 * show hints; CanDrop then tells whether the squares were accepted. Each call replaces the result
 * of the one before, and FinishPreShow takes it all back.
 */
using Quillmere.Game.LevelMode.Board;

namespace Quillmere.Game.Tests.LevelMode.Board;

/// <summary>The drag preview: the head square under a piece, ghost cells, the lines it would clear and the hint.</summary>
public sealed class LevelPreviewTests
{
    /// <summary>
    /// The board spans 944 units around its centre, so a square is 118 wide: x = 0 lies 472 / 118 =
    /// 4 columns in, and 471.9 still falls in column 7. Rows count downwards while y grows upwards,
    /// so y = 471.9 is row 0.
    /// </summary>
    [Theory]
    [InlineData(472f, 0f, false, 0, 0)]
    [InlineData(-472f, 0f, false, 0, 0)]
    [InlineData(0f, 472f, false, 0, 0)]
    [InlineData(471.9f, 0f, true, 4, 7)]
    [InlineData(-471.9f, 0f, true, 4, 0)]
    [InlineData(-471.9f, 471.9f, true, 0, 0)]
    [InlineData(0f, -471.9f, true, 7, 4)]
    public void The_head_square_is_off_the_board_from_472_out(float x, float y, bool on, int row, int col)
        => Assert.Equal(on ? new Int2(row, col) : null, LevelBlockBoard.HeadCell(new Vector2(x, y)));

    static readonly string[] s_RowThreeGap =
        ["........", "........", "........", "#####.##", "........", "........", "........", "........"];

    [Fact]
    public void A_fitting_piece_shows_its_ghosts_and_lights_the_line_it_completes()
    {
        using var game = new LevelBoardGame();
        game.Fill(s_RowThreeGap);
        var board = game.Board;
        var piece = game.Piece(0, color: 4);
        LevelBoardGame.HoldOver(piece, new Int2(3, 5));
        board.PreShow(piece, false);
        // HoldOver placed the piece at the square's centre less headPos, so adding headPos in
        // board space leads back to (3, 5).
        Assert.Equal(new Int2(3, 5), LevelBlockBoard.HeadCell(board.Node.ToLocal(piece.blockTransform.WorldPosition) + piece.headPos));
        Assert.Equal([new Int2(3, 5)], board.CurCoords);
        Assert.True(board.CanDrop());
        Assert.Single(board.preGrids, g => g.Node.ActiveSelf);
        Assert.Equal([3], board.clearRowList);
        Assert.True(board._gridList[3, 0]!.IsHighLight());
        Assert.True(piece.GetGridsList()[0].IsHighLight());
        // Ending the preview must also restore the lit tiles of row 3, not just hide the ghost.
        board.FinishPreShow();
        Assert.False(board.CanDrop());
        Assert.True(board._gridList[3, 0]!.IsNormal());
        Assert.Null(board.SelctBlock);
    }

    [Fact]
    public void A_dream_gem_machine_keeps_its_line_from_showing_as_clearable()
    {
        using var game = new LevelBoardGame();
        game.Fill("........", "........", "........", ".####.##", "........", "........", "........", "........");
        game.Stack(3, 0, 38);
        var piece = game.Piece(0);
        LevelBoardGame.HoldOver(piece, new Int2(3, 5));
        game.Board.PreShow(piece, false);
        // The machine affects only the line display: the free square (3, 5) still accepts the
        // piece.
        Assert.True(game.Board.CanDrop());
        Assert.Empty(game.Board.clearRowList);
        // A plain obstacle in the same square counts as filled.
        game.Board.cellList[3, 0].CleanAllBlock();
        game.Stack(3, 0, 14);
        game.Board.PreShow(piece, false);
        Assert.Equal([3], game.Board.clearRowList);
    }

    [Fact]
    public void Over_a_taken_square_the_preview_ends_and_the_only_place_is_hinted()
    {
        using var game = new LevelBoardGame();
        // The vertical bar of three fits in column 7 only.
        game.Fill("#######.", "#######.", "#######.", "########", "########", "########", "########", "########");
        var board = game.Board;
        var bar = game.Piece(8);
        LevelBoardGame.HoldOver(bar, new Int2(0, 3));
        // The second argument asks for a hint when the piece does not fit, as here over the filled
        // column 3.
        board.PreShow(bar, true);
        Assert.False(board.CanDrop());
        Assert.Empty(board.CurCoords);
        Assert.True(board.needHintThisBlock);
        Assert.Equal(3, board.HintList.Count(h => h.ActiveSelf));
        // The hints follow the order of the bar's cells from (0, 7) down, so the third one marks
        // (2, 7).
        Assert.Equal(Quillmere.Game.BlockPuzzle.Board.BoardRules.CellCentre(new Int2(2, 7)), board.HintList[2].Position);
        LevelBoardGame.HoldOver(bar, new Int2(0, 7));
        board.PreShow(bar, false);
        Assert.True(board.CanDrop());
        // A preview that fits puts the earlier hints away.
        Assert.DoesNotContain(board.HintList, h => h.ActiveSelf);
    }
}
