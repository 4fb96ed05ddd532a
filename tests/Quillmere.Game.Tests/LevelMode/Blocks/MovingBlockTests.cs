/*
 * Covers the blocks that change square: balloon, penguin, dice and soap bubble. Each test draws a
 * board, sets a block off by a step, a hit or plain frames, then polls with RunUntil. Three things
 * are followed throughout: the reservation flag on the square being moved to, the scene's waiting
 * list that holds the turn, and the goal count. A finished move must leave no reservation and no
 * hold behind, though a goal may count later than the turn is released.
 */
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Blocks;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.Tests.LevelMode.Blocks;

public sealed class MovingBlockTests
{
    /// <summary>
    /// Starts from eight empty rows and replaces those given by index. Each line needs eight
    /// characters, because the fixture reads columns 0 to 7 of every row.
    /// </summary>
    static string[] Board(params (int Row, string Line)[] lines)
    {
        var rows = Enumerable.Repeat("........", 8).ToArray();
        foreach (var (row, line) in lines) rows[row] = line;
        return rows;
    }

    [Fact]
    public void A_balloon_rises_faster_each_step_leaves_the_top_and_counts_when_it_reaches_its_goal()
    {
        using var game = new BlockGame(Board((5, "..A....."), (6, "..#.....")), [(QuestType.QUEST_BALLOON, 1)]);
        var balloon = game.Block<LevelBalloon>(5, 2);
        var wind = (LevelBalloonWind)game.Cell(7, 2).m_wind!;
        game.Scene.IsAllShowEnd = true;
        game.Cell(5, 2).OnTriggerStep();
        Assert.True(game.Holding);

        game.RunUntil(() => balloon.m_MoveCellNum > 0, 1);
        Assert.Equal(new Vector2(1, 3.25f), wind.bone1!.Scale);
        Assert.True(game.Cell(4, 2).m_isHaveMoveBlock);
        var rows = new List<int>();
        // The condition doubles as a sampler: RunUntil calls it before every frame, and a row is
        // added only when it differs from the last one. parentCell can be null, so such frames are
        // skipped.
        game.RunUntil(() =>
        {
            if (balloon.parentCell is { } cell && (rows.Count == 0 || rows[^1] != cell.coord.X)) rows.Add(cell.coord.X);
            return !game.Holding;
        }, 3);
        Assert.Equal([5, 4, 3, 2, 1, 0], rows);
        Assert.True(game.NoReservations());
        // The turn is released while the balloon still flies to its goal, so the count stays at 1
        // until the node is destroyed on arrival.
        Assert.Equal(1, game.Left(QuestType.QUEST_BALLOON));
        var flight = game.RunUntil(() => balloon.Node.IsDestroyed, 2);
        Assert.InRange(flight, 0.7f, 0.8f);
        Assert.Equal(0, game.Left(QuestType.QUEST_BALLOON));
        Assert.True(game.Landed(QuestType.QUEST_BALLOON));
    }

    [Fact]
    public void A_balloon_stays_under_a_tile_or_in_ice_and_a_hit_only_shakes_it()
    {
        using var game = new BlockGame(Board((2, "#......."), (3, "A.a.....")));
        var under = game.Block<LevelBalloon>(3, 0);
        // The code 'a' places a balloon together with ice, and Block<T> accepts only a cell
        // holding a single block, so the balloon is taken from the list directly.
        var frozen = (LevelBalloon)game.Cell(3, 2).blockList[0];
        game.Scene.IsAllShowEnd = true;
        game.Cell(3, 0).OnTriggerStep();
        game.Cell(3, 2).OnTriggerStep();
        game.Run(0.5f);
        Assert.Equal((3, 3), (under.m_blockCoord.X, frozen.m_blockCoord.X));
        Assert.False(game.Holding);
        game.Cell(3, 0).Clear(BlockGame.Line());
        Assert.Equal("Balloon_hit", BlockGame.Clip(under));
        Assert.Same(under, game.Cell(3, 0).GetLastBlock());
    }

    [Fact]
    public void A_run_that_cannot_start_and_a_dice_ending_in_flight_let_go_with_a_fresh_look_at_the_tray()
    {
        using var game = new BlockGame(Board((2, "#......."), (3, "A..D....")));
        var balloon = game.Block<LevelBalloon>(3, 0);
        var dice = game.Block<LevelDice>(3, 3);
        // Both nodes are put on the waiting list by hand, so each half of the test can show that
        // its block takes itself off.
        game.Scene.WaitingList.AddRange([balloon.Node, dice.Node]);
        // The tile at (2, 0) sits right above the balloon, so DoMove has nowhere to go and must
        // release the turn itself.
        balloon.DoMove();
        Assert.DoesNotContain(balloon.Node, game.Scene.WaitingList);
        Assert.True(game.Scene.CheckShapeGroupState);
        Assert.False(balloon.m_inMove);

        // Reset so that the second half proves the dice raises the flag by itself, not that the
        // balloon left it raised.
        game.Scene.CheckShapeGroupState = false;
        // Plays the part of the reservation a dice in flight holds on its landing square;
        // CleanInfoByDeath gets the same coordinates and must free it.
        game.Cell(5, 5).m_isHaveMoveBlock = true;
        dice.CleanInfoByDeath(5, 5);
        Assert.False(game.Cell(5, 5).m_isHaveMoveBlock);
        Assert.DoesNotContain(dice.Node, game.Scene.WaitingList);
        Assert.True(game.Scene.CheckShapeGroupState);
    }

    [Fact]
    public void A_balloon_whose_next_square_takes_a_tile_as_it_sets_off_stays()
    {
        using var game = new BlockGame(Board((5, "..A.....")));
        var balloon = game.Block<LevelBalloon>(5, 2);
        game.Scene.IsAllShowEnd = true;
        var wind = (LevelBalloonWind)game.Cell(7, 2).m_wind!;
        // Stops at the first sign of wind, when the run has been started but the balloon has not
        // left its square. The tile then goes straight into _gridList, which is enough to block
        // the way.
        game.RunUntil(() => wind.bone1!.Scale.Y > 0, 1);
        game.Board._gridList[4, 2] = GridPool.Instance!.Get();
        game.Run(0.2f);
        Assert.Same(balloon, game.Cell(5, 2).GetLastBlock());
        Assert.False(balloon.m_inMove);
        Assert.True(game.NoReservations());
    }

    [Fact]
    public void A_penguin_never_rests_in_the_bottom_row_it_bounces_off_the_springboard_to_its_goal()
    {
        using var game = new BlockGame(Board((6, "...P....")), [(QuestType.QUEST_PENGUIN, 1)]);
        var penguin = game.Block<LevelPenguin>(6, 3);
        var board = (LevelPenguinBoard)game.Cell(7, 3).m_board!;
        game.Scene.IsAllShowEnd = true;
        // No step is triggered by hand: with IsAllShowEnd set, running frames is enough to send
        // the penguin down to the springboard in row 7.
        game.RunUntil(() => BlockGame.Clip(board) == "active_fly_pedal", 1);
        Assert.DoesNotContain(penguin, game.Cell(7, 3).blockList);
        game.RunUntil(() => penguin.Node.IsDestroyed, 2);
        Assert.False(game.Holding);
        Assert.True(game.NoReservations());
        Assert.Equal(0, game.Left(QuestType.QUEST_PENGUIN));
    }

    [Fact]
    public void A_hit_dice_counts_its_face_and_jumps_to_a_free_square_with_a_new_face()
    {
        using var game = new BlockGame(Board((2, ".D......")), [(QuestType.QUEST_DICE, 20)]);
        var dice = game.Block<LevelDice>(2, 1);
        // The face is read before the hit, because the jump gives a new one. The old face is what
        // counts: a 4 would leave 16 of 20.
        var face = dice.m_diceNum;
        game.Cell(2, 1).Clear(BlockGame.Line());
        Assert.Equal(20 - face, game.Left(QuestType.QUEST_DICE));
        Assert.True(game.Holding);
        game.Run(0.1f);
        // One hit reserves exactly one landing square, which keeps other movers out until the dice
        // arrives.
        Assert.Single(game.Board.cellList.Cast<LevelCell>(), c => c.m_isHaveMoveBlock);
        game.RunUntil(() => !game.Holding, 2);
        Assert.True(game.NoReservations());
        Assert.Same(dice, game.Cell(dice.m_blockCoord.X, dice.m_blockCoord.Y).GetLastBlock());
        Assert.InRange(dice.m_diceNum, 1, 6);
    }

    [Fact]
    public void A_dice_with_no_free_square_stays_where_it_was()
    {
        // Every other square holds a block the dice cannot land on, so its own square is the only
        // candidate, and that one is reserved below before the jump is decided.
        var rows = Enumerable.Repeat("KKKKKKKK", 8).ToArray();
        rows[4] = "KKKDKKKK";
        using var game = new BlockGame(rows, [(QuestType.QUEST_DICE, 20)]);
        var dice = game.Block<LevelDice>(4, 3);
        game.Cell(4, 3).Clear(BlockGame.Line());
        // Another mover takes the square the dice has just left.
        game.Cell(4, 3).m_isHaveMoveBlock = true;
        game.Run(0.2f);
        Assert.False(game.Holding);
        Assert.Same(dice, game.Cell(4, 3).GetLastBlock());
    }

    [Fact]
    public void A_soap_bubble_launches_three_bubbles_when_it_can_and_counts_only_then()
    {
        // The inner scope disposes the first game before the second is built, since both set up
        // shared instances such as LevelReader and GridPool.
        using (var wide = new BlockGame(Board((0, "S.......")), [(QuestType.QUEST_SOAP_BUBBLE, 1), (QuestType.QUEST_BUBBLE, 0)]))
        {
            wide.Cell(0, 0).Clear(BlockGame.Line());
            Assert.Equal(0, wide.Left(QuestType.QUEST_SOAP_BUBBLE));
            // Launching adds to the bubble goal, which starts at 0, so three launched bubbles
            // leave 3 still to be cleared. They do not hold the turn while they fly.
            Assert.Equal(3, wide.Left(QuestType.QUEST_BUBBLE));
            Assert.Equal(3, wide.Board.cellList.Cast<LevelCell>().Count(c => c.m_isHaveMoveEmptyBlock));
            Assert.False(wide.Holding);
            wide.Run(1.5f);
            Assert.True(wide.NoReservations());
            Assert.Equal(3, wide.Board.cellList.Cast<LevelCell>().Count(c => c.HasBubble()));
        }

        // Two squares take a bubble: two are launched and the soap-bubble goal does not move.
        var crowded = Enumerable.Repeat("KKKKKKKK", 8).ToArray();
        // The two squares are (0, 1) and the soap bubble's own (0, 0), which it gives up when it
        // breaks.
        crowded[0] = "S.KKKKKK";
        using var narrow = new BlockGame(crowded, [(QuestType.QUEST_SOAP_BUBBLE, 1), (QuestType.QUEST_BUBBLE, 0)]);
        narrow.Cell(0, 0).Clear(BlockGame.Line());
        Assert.Equal(1, narrow.Left(QuestType.QUEST_SOAP_BUBBLE));
        Assert.Equal(2, narrow.Left(QuestType.QUEST_BUBBLE));
        narrow.Run(1.5f);
        Assert.Equal(2, narrow.Board.cellList.Cast<LevelCell>().Count(c => c.HasBubble()));
    }
}
