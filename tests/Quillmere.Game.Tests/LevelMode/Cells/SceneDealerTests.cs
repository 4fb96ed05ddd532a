/*
 * Deals real pieces through a LevelBlockRamdomHelper built from a scene, which takes its board and
 * tray from that scene. The config is edited before the helper is built, and the results are read
 * from the pieces themselves.
 */
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Board;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.Tests.LevelMode.Board;

namespace Quillmere.Game.Tests.LevelMode.Cells;

/// <summary>The dealer dealing real pieces into a level scene's tray.</summary>
public sealed class SceneDealerTests
{
    [Fact]
    public void A_first_deal_on_a_nearly_full_board_is_repaired_into_single_squares_that_fit()
    {
        using var game = new LevelBoardGame();
        var rows = Enumerable.Repeat("########", 8).ToArray();
        // Leaves one free square, in the last column of the last row. Nothing in weight group 9
        // fits there, so the first deal must be repaired, and all three pieces end as shape 0.
        rows[7] = "#######.";
        game.Fill(rows);
        var config = LevelReader.Instance.Config!;
        config.presetShapes = "";
        config.weight = "9";
        LevelBlock[] tray = [game.Piece(0), game.Piece(0, index: 1), game.Piece(0, index: 2)];
        var scene = new LevelGameScene { blockBoard = game.Board, blockList = [.. tray] };
        game.Runtime.Root.Add(new Node("Scene").With(scene));
        var dealer = new LevelBlockRamdomHelper(scene);
        Assert.Same(game.Board, dealer.blockBoard);
        Assert.Equal(tray, dealer.blockList);
        dealer.CreateMethod(false, 0, false);
        Assert.All(tray, piece => Assert.Equal(0, piece.BlockType));
        Assert.All(tray, piece => Assert.False(piece.IsGrey()));
        Assert.Equal([0, 1, 2], tray.Select(p => p.Index));
        Assert.Equal(3, dealer.canPlaceCount);
    }
}
