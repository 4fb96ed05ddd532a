using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.Tests.BlockPuzzle.Board;

/// <summary>A drop that empties the whole board, played through a real drag.</summary>
public sealed class BoardClearedTests
{
    [Fact]
    public void Emptying_the_board_adds_300_that_the_label_leaves_out_and_plays_the_board_cleared_animation()
    {
        // Row 7 full but for its first cell; a single cell waits in slot 0.
        var colours = new int[64];
        for (var column = 1; column < 8; column++) colours[56 + column] = 4;
        using var game = GameDriver.Start(new Profile("classic",
        [
            new(LocalConfig.NEED_GUIDE, 0),
            new(LocalConfig.CLASSIC_BEST_SCORE, 5000),
            new(LocalConfig.IsResetBlockByUp, 1),
            new(LocalConfig.CLASSIC_BOARD_INFO, ClassicSave.WriteBoard(colours)),
            new(LocalConfig.CLASSIC_BLOCK_INFO, "0,-1,-1,-1"),
            new(LocalConfig.CLASSIC_BLOCK_COLOR, "2,-1,-1,-1"),
        ])).OpenClassic();
        var scene = game.ClassicScene();
        var allClear = game.Run(() => scene.aniAllClearBoard!);
        Assert.False(game.Run(() => allClear.ActiveSelf));

        game.DropPiece(0, 7, 0).Wait(1.5f);

        // One cell, one line at a combo of one, and the bonus: 1 + 10 + 300; the label shows the line's 10 only.
        var state = game.ClassicBoard();
        Assert.Equal(ClassicSave.WriteBoard(new int[64]), state.Board);
        Assert.Equal(311, state.Score);
        Assert.Equal("+10", game.Run(() => scene.floatingEffect!.txtScore.Text));
        Assert.True(game.Run(() => allClear.ActiveSelf));

        // The rays and then the banner play once and are gone again.
        var banner = game.Run(() => scene.aniAllClear!);
        game.Wait(0.2f);
        Assert.True(game.Run(() => banner.ActiveSelf));
        game.Wait(2);
        Assert.Equal((false, false), game.Run(() => (allClear.ActiveSelf, banner.ActiveSelf)));
    }
}
