/*
 * Plays the tutorial in the whole game through GameDriver, with pieces dragged as a player would
 * drag them. Each test starts from a profile, waits until the classic board is ready, and then
 * alternates drops with waits long enough for the next step to load. State is read from the scene
 * through game.Run and from the saved keys. Between them the tests cover the taught drops, refused
 * drops, the hand-over to the first real game, and the hint for the hold slot.
 */
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Guide;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;

namespace Quillmere.Game.Tests.BlockPuzzle.Guide;

/// <summary>A new player's first minute, through real drags: the three tutorial drops, then the first real game.</summary>
public sealed class TutorialJourneyTests
{
    [Fact]
    public void A_fresh_start_teaches_three_drops_refuses_others_and_then_deals_the_first_real_game()
    {
        using var game = GameDriver.Start(Profile.Fresh);
        game.WaitUntilStarted();
        Assert.True(game.IsAt<ProcedureGame>());
        game.WaitUntilClassicReady().Wait(0.5f);
        var scene = game.ClassicScene();
        var guide = scene.guideManager!;
        string Tip() => game.Run(() => guide.txtTip!.Text);
        // Counts the entries of the saved board text that are not "0", so it gives the number of
        // filled cells whatever their colour.
        int Cells() => game.ClassicBoard().Board.Split(',').Count(c => c != "0");
        var tips = new List<string> { Tip() };
        Assert.Equal((1, 12, "-1,9,-1,-1"), (guide.CurStep, Cells(), game.ClassicBoard().Shapes));
        // The treasure box waits for the first real game, and so does the frame with the plate for its bar.
        (bool, string?) Box() => game.Run(() => (scene.treasureBox!.Node.ActiveSelf, scene.boardPart!.boardBg!.Sprite?.Address));
        Assert.Equal((false, "board1[notask_bg]"), Box());

        // The square is free to go into the top corner, but this step takes it only in the middle.
        game.DropPiece(1, 0, 0).Wait(1);
        Assert.Equal((1, 12, "-1,9,-1,-1"), (guide.CurStep, Cells(), game.ClassicBoard().Shapes));
        Assert.True(game.Run(() => scene.blockBoard.HintList.Count(h => h.ActiveSelf)) == 4, "the marks stay");

        game.DropPiece(1, 3, 3).Wait(1.5f);
        tips.Add(Tip());
        // The 12 cells and the square's 4 make 16, and all of them are cleared. The 4 cells
        // counted here belong to the board of step 2, which waits for shape 10.
        Assert.Equal((2, 4, "-1,10,-1,-1"), (guide.CurStep, Cells(), game.ClassicBoard().Shapes));

        game.DropPiece(1, 3, 2).Wait(2.5f);
        tips.Add(Tip());
        Assert.Equal((3, 4, "-1,11,-1,-1"), (guide.CurStep, Cells(), game.ClassicBoard().Shapes));

        game.DropPiece(1, 2, 3);
        // Checked before the long wait, so the end of the tutorial is already saved when the third
        // drop is done and does not depend on the first real game having been dealt.
        Assert.Equal(0, game.GetInt(LocalConfig.NEED_GUIDE, -1));
        game.Wait(3).WaitUntilClassicReady();

        Assert.Equal(["Drag the piece onto the board", "Fill a whole row to clear it",
            "Columns clear too: fill this one from top to bottom"], tips);
        var board = game.ClassicBoard();
        Assert.Equal((0, 0), (board.Score, Cells()));
        // Only the first three entries are dealt pieces; the fourth is the hold slot.
        Assert.Equal(3, board.Shapes.Split(',').Take(3).Count(s => s != "-1"));
        Assert.False(game.Run(() => guide.Node.ActiveSelf));
        Assert.Equal(0, game.GetInt(LocalConfig.NEED_GUIDE, -1));
        Assert.Equal(1, game.GetInt(GameScene.TutorialStartKey, -1));
        // The drops of the tutorial must not leave a best score, since a stored one would count as
        // a game already played.
        Assert.False(game.HasKey(LocalConfig.CLASSIC_BEST_SCORE));
        Assert.Equal(1000, game.Run(() => GameManager.PlayerData.CoinNum));
        Assert.Equal((true, "board1[task_bg]"), Box());
    }

    [Fact]
    public void A_drag_that_passes_the_taught_place_and_lets_go_elsewhere_leaves_the_step_s_marks_on_the_board()
    {
        using var game = GameDriver.Start(Profile.Fresh);
        game.WaitUntilStarted().WaitUntilClassicReady().Wait(0.5f);
        var scene = game.ClassicScene();
        int Marks() => game.Run(() => scene.blockBoard.HintList.Count(h => h.ActiveSelf));
        Assert.Equal(4, Marks());

        // Over the taught place the ghost stands in for the marks; let go in the corner, where the step refuses it.
        var (from, taught, corner) = game.Run(() =>
        {
            var block = scene.blockList[1];
            var board = scene.blockBoard.Node;
            var lift = DragRules.RestingLift(block.blockTransform.GetComponent<BlockSet>()!.GetHeight());
            // Finds where the pointer must be for the piece to lie over a cell. The cell's centre
            // less headPos gives the place of the piece, and the lift is taken off because a
            // dragged piece rides that far from the pointer.
            Vector2 Over(int row, int column)
                => board.ToWorld(BoardRules.CellCentre(new(row, column)) - block.headPos) - new Vector2(0, lift);
            return (block.Node.WorldPosition, Over(3, 3), Over(0, 0));
        });
        game.Runtime.Input.Press(from);
        // Each change of the pointer gets its own frames. Without them the press, both moves and
        // the release would fall into one frame, and the drag would never be seen over the taught
        // place.
        game.Step();
        game.Runtime.Input.Move(taught);
        game.Step(2);
        Assert.Equal(0, Marks());
        game.Runtime.Input.Move(corner);
        game.Step(2);
        game.Runtime.Input.Release(corner);
        game.Step(3).Wait(1);

        // The drop in the corner is refused, so the step and the tray stay, and the marks that the
        // ghost had replaced must be back.
        Assert.Equal((1, "-1,9,-1,-1"), (scene.guideManager!.CurStep, game.ClassicBoard().Shapes));
        Assert.Equal(4, Marks());
    }

    [Fact]
    public void A_fourth_step_in_the_table_ends_the_tutorial_in_the_classic_game_instead_of_locking_the_board()
    {
        using var game = GameDriver.Start(Profile.Fresh);
        game.WaitUntilStarted().WaitUntilClassicReady().Wait(0.5f);
        game.Run(() =>
        {
            // As if the table went on to a fourth step: the classic game has no use for it.
            var steps = GuideConfig.Instance().stepDataList;
            var third = steps.FindIndex(s => s.step == 3);
            // The step is replaced by a copy with a new nextStep, at the same place in the list.
            // The fourth step copies the first, so it too would allow only the cells in the
            // middle.
            steps[third] = steps[third] with { nextStep = 4 };
            steps.Add(steps[0] with { step = 4, nextStep = 0 });
            return 0;
        });
        game.DropPiece(1, 3, 3).Wait(1.5f);
        game.DropPiece(1, 3, 2).Wait(2.5f);
        game.DropPiece(1, 2, 3).Wait(3).WaitUntilClassicReady();

        // The classic game counts the tutorial as finished after the third drop, even though the
        // table names a further step.
        Assert.Equal(0, game.GetInt(LocalConfig.NEED_GUIDE, -1));
        var scene = game.ClassicScene();
        Assert.False(game.Run(() => scene.guideManager!.Node.ActiveSelf));
        var slot = game.Run(() => scene.blockList.FindIndex(b => !b.IsEmpty() && b.BlockType != 0));
        Assert.True(slot >= 0);
        // The top corner is a place the copied step would refuse. A piece that stays there shows
        // that the tutorial no longer limits the board.
        game.DropPiece(slot, 0, 0).Wait(1);
        Assert.NotEqual(0, game.ClassicBoard().Board.Split(',').Count(c => c != "0"));
    }

    [Fact]
    public void With_the_hold_slot_open_the_hand_points_a_last_stuck_piece_to_it_until_it_goes_there()
    {
        // A chequered board: no row has two empty cells side by side, so the flat bar fits nowhere.
        var board = ClassicSave.WriteBoard([.. Enumerable.Range(0, 64).Select(i => (i / 8 + i % 8) % 2 == 0 ? 3 : 0)]);
        // The profile is a saved game with the tutorial done and the hold slot open. Its tray
        // holds one piece, the flat bar of shape 10 in slot 1, and its board has 3 and 0 by turns:
        // entry 0 is filled, entries 1 and 8 are empty.
        using var game = GameDriver.Start(new Profile("hold-tip",
        [
            new(LocalConfig.NEED_GUIDE, 0),
            new(LocalConfig.CLASSIC_BEST_SCORE, 5000),
            new(LocalConfig.IsResetBlockByUp, 1),
            new(LocalConfig.IsHoldAbTest, 1),
            new(LocalConfig.CLASSIC_BOARD_INFO, board),
            new(LocalConfig.CLASSIC_BLOCK_INFO, "-1,10,-1,-1"),
            new(LocalConfig.CLASSIC_BLOCK_COLOR, "-1,2,-1,-1"),
            new(LocalConfig.CLASSIC_CUR_SCORE, 300),
        ])).OpenClassic();
        var scene = game.ClassicScene();
        var guide = scene.guideManager!;
        game.Wait(1);

        Assert.Equal(GuideManager.TempBoxTipStep, guide.CurStep);
        Assert.True(game.Run(() => guide.imgArr!.ActiveSelf && guide.guideMask!.finger!.ActiveSelf));
        // A piece that fits nowhere would otherwise end the game, but the empty hold slot can
        // still take it.
        Assert.False(game.Run(() => scene._isGameOver));

        var hold = game.Run(() => scene.blockList[3].Node.WorldPosition);
        // The drag ends 300 short of the hold slot because the piece rides ahead of the pointer by
        // its lift.
        game.DragBetween(game.Run(() => scene.blockList[1].Node.WorldPosition), hold - new Vector2(0, 300));
        game.Wait(1);
        // Index 3 is the hold slot. Once the bar lies there the tip has done its work, so the
        // current step is 0 again and the overlay is hidden.
        Assert.Equal("10", game.ClassicBoard().Shapes.Split(',')[3]);
        Assert.Equal(0, guide.CurStep);
        Assert.False(game.Run(() => guide.Node.ActiveSelf));
    }
}
