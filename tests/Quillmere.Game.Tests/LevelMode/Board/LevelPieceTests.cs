using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.LevelMode.Board;

namespace Quillmere.Game.Tests.LevelMode.Board;

/// <summary>Level pieces: building, the marked cell through quarter turns, greying and the stuck tray.</summary>
public sealed class LevelPieceTests
{
    [Theory]
    [InlineData(1, 0, 2, 1)] // a pair: mirrored after two turns
    [InlineData(1, 0, 1, 0)]
    [InlineData(1, 0, 4, 0)] // four turns bring it home
    [InlineData(2, 0, 1, 1)]
    [InlineData(9, 1, 3, 0)] // the square walks round its cells
    [InlineData(18, 3, 3, 1)] // index + 2R, less 8 above 8
    [InlineData(18, 0, 2, 0)]
    [InlineData(47, 4, 1, 1)]
    [InlineData(43, 0, 3, 2)]
    [InlineData(44, 0, 1, 2)]
    [InlineData(20, 1, 2, 1)] // other kinds keep the index
    public void The_marked_cell_follows_the_quarter_turns(int type, int index, int turns, int expected)
    {
        using var game = new LevelBoardGame();
        var piece = game.Piece(7);
        var count = type switch { 1 or 2 => 2, 9 => 4, 18 => 9, 47 => 5, _ => 3 };
        piece.RotateNum = turns % 4;
        Assert.Equal(expected, piece.GetFlashIndex(index, type, count));
        Assert.Equal(-1, piece.GetFlashIndex(-1, type, count));
    }

    [Fact]
    public void A_marked_pair_shows_its_gem_on_the_other_cell_after_two_turns()
    {
        using var game = new LevelBoardGame();
        var piece = game.Piece(1);
        piece.orignblockType = 1;
        piece.haveGem = true;
        piece.BlockIndex = 0;
        piece.blockGemType = 10;
        piece.DeleteGrids();
        piece.ClearBlock();
        piece.CreateNext(false, 1, 3);
        Assert.True(piece.GetGridsList()[0].IsGemBlock);
        piece.RotateNum = 2;
        piece.DeleteGrids();
        piece.ClearBlock();
        piece.CreateNext(false, 1, 3);
        Assert.False(piece.GetGridsList()[0].IsGemBlock);
        Assert.True(piece.GetGridsList()[1].IsGemBlock);
        Assert.Equal(10, piece.GetGridsList()[1].GemType);
    }

    [Fact]
    public void A_piece_greys_when_it_fits_nowhere_and_a_kind_without_shape_builds_an_empty_piece()
    {
        using var game = new LevelBoardGame();
        game.Fill("#.######", "########", "########", "########", "########", "########", "########", "########");
        var single = game.Piece(0);
        var pair = game.Piece(1, index: 1);
        Assert.False(single.IsGrey());
        Assert.True(pair.IsGrey());
        Assert.True(pair.GetGridsList().TrueForAll(g => g.IsGray()));
        Assert.Equal(Globals.BlockNormalScale.X, pair.blockTransform.Scale.X);
        Assert.True(game.Piece(70, index: 2).IsEmpty());
    }

    [Theory]
    [InlineData(1, 0, 0, 0, 3, true, 0, PieceMark.Gem)] // the third piece of a group without its gem gets it for sure
    [InlineData(1, 0, 0, 0, 1, true, 51, PieceMark.Gem)]
    [InlineData(1, 0, 0, 0, 1, true, 50, PieceMark.None)] // 50 is not above 50
    [InlineData(1, 0, 0, 0, 3, false, 99, PieceMark.None)] // no gem goal open, no plane asked for
    [InlineData(1, 1, 1, 0, 3, true, 0, PieceMark.Plane)] // the gem is dealt: the plane is owed
    [InlineData(0, 2, 0, 1, 3, true, 0, PieceMark.Plane)] // one plane owed and one piece left
    [InlineData(0, 1, 0, 1, 1, true, 99, PieceMark.None)] // the group's plane is dealt
    public void A_group_of_three_carries_its_gems_and_planes_whenever_it_can(int eelNum, int planeRate, int gems,
        int planes, int pieces, bool gemGoal, int draw, PieceMark expected)
        => Assert.Equal(expected, LevelBlock.ChooseMark(eelNum, planeRate, gems, planes, pieces, gemGoal, (_, _) => draw));
}
