using Quillmere.Game.Data.Events;
using Quillmere.Game.LevelMode.Board;
using Quillmere.Game.LevelMode.Testing;
using Quillmere.Game.Tests.LevelMode.Board;

namespace Quillmere.Game.Tests.LevelMode.Testing;

/// <summary>The tester's choices and pacing on a bare level board, with tray pieces that belong to no scene.</summary>
public sealed class AutoTestingTests
{
    static AutoTesting Tester(LevelBoardGame game, params LevelBlock[] tray)
    {
        var tester = new AutoTesting { blockList = [.. tray] };
        game.Runtime.Root.Add(new Node("AutoTest").With(tester));
        return tester;
    }

    static void Run(LevelBoardGame game, float seconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(seconds * 60); i++) game.Runtime.Step();
    }

    [Fact]
    public void A_tray_of_grey_or_empty_pieces_is_left_alone_and_the_first_usable_piece_is_taken()
    {
        using var game = new LevelBoardGame();
        var grey = game.Piece(0, index: 0);
        grey.SetGray(true, false);
        var empty = game.Piece(0, index: 1);
        empty.DeleteGrids();
        empty.ClearBlock();
        var tester = Tester(game, grey, empty);
        var rest = grey.blockTransform.WorldPosition;
        Run(game, 1);
        Assert.Null(tester.TestBlock);
        Assert.False(tester.m_isMoving);
        Assert.Equal(rest, grey.blockTransform.WorldPosition);

        var usable = game.Piece(1, index: 2);
        tester.blockList.Add(usable);
        game.Runtime.Step();
        Assert.Same(usable, tester.TestBlock);
        Assert.True(tester.m_isMoving);
    }

    [Fact]
    public void The_piece_is_carried_so_that_its_head_lands_on_a_square_where_it_fits()
    {
        using var game = new LevelBoardGame();
        // A two-cell piece fits only where both of its cells find a free square: one place is left.
        game.Fill("########", "########", "########", "###..###", "########", "########", "########", "########");
        var piece = game.Piece(1);
        var tester = Tester(game, piece);
        tester.TestBlock = piece;
        var fits = piece.GetRelativeCoordsList(3, 3).TrueForAll(game.Board.CanPlaceByCoords) ? new Int2(3, 3) : new Int2(3, 4);
        for (var draw = 0; draw < 5; draw++)
        {
            var at = tester.GetRandomValidPosition();
            Assert.Equal(fits, LevelBlockBoard.HeadCell(game.Board.Node.ToLocal(at) + piece.headPos));
        }

        game.Fill("########", "########", "########", "########", "########", "########", "########", "########");
        Assert.Equal(Vector2.Zero, tester.GetRandomValidPosition());
    }

    [Fact]
    public void The_scene_pauses_and_frees_the_tester_by_message_until_it_is_destroyed()
    {
        using var game = new LevelBoardGame();
        var piece = game.Piece(0);
        var tester = Tester(game, piece);
        game.Runtime.Step();
        Assert.True(tester.m_isMoving);

        // A move ends early at the end-of-drop message, without its settling wait.
        EventSystemOld.SendMessage(EventTypeOld.AutoTestingStop, []);
        EventSystemOld.SendMessage(EventTypeOld.AutoTestingInterrupted, []);
        Assert.True(tester.m_pause);
        Assert.False(tester.m_isMoving);
        Run(game, 1);
        Assert.False(tester.m_isMoving); // paused: no new move is chosen

        EventSystemOld.SendMessage(EventTypeOld.AutoTestingStart, []);
        game.Runtime.Step();
        Assert.True(tester.m_isMoving);
        // A pause holds back the next move only: without the message this one ends after its carry and settling
        // wait.
        EventSystemOld.SendMessage(EventTypeOld.AutoTestingStop, []);
        Run(game, AutoTesting.CarryTime);
        Assert.True(tester.m_isMoving);
        Run(game, AutoTesting.SettleTime + 0.1f);
        Assert.False(tester.m_isMoving);
        Assert.Null(tester.TestBlock);

        tester.Node.Destroy();
        game.Runtime.Step();
        tester.m_pause = false;
        EventSystemOld.SendMessage(EventTypeOld.AutoTestingStop, []);
        Assert.False(tester.m_pause);
    }
}
