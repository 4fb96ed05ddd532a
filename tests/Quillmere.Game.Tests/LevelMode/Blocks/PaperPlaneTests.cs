/*
 * Tests the paper plane in two ways: its steering arithmetic alone, over many random flights, and
 * whole flights on a live board. In a live flight the hit picks a target and takes the plane out
 * of its cell at once; take-off waits for the clip, and the strike lands on the target square
 * only. The turn stays held until the plane is gone.
 */
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Blocks;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.Tests.LevelMode.Blocks;

public sealed class PaperPlaneTests
{
    [Fact]
    public void The_plane_lands_from_anywhere_on_the_board_within_two_seconds_through_four_reaims()
    {
        using var game = new BlockGame(Enumerable.Repeat("........", 8).ToArray());
        var plane = LevelPaperPlane.Create().GetComponent<LevelPaperPlane>()!;
        // The fixed seed repeats the same flights on each run, so a failure can be reproduced by
        // its flight and leg.
        var random = new Random(7);
        // Half the width of the eight-cell board in world units, so targets range from -half to
        // +half on both axes.
        var half = 4 * LevelCell.Side / Units.BoardPixels;
        Vector2 Anywhere() => new((random.NextSingle() * 2 - 1) * half, (random.NextSingle() * 2 - 1) * half);
        var worst = 0;
        for (var flight = 0; flight < 3000; flight++)
        {
            var position = Anywhere();
            var velocity = PlaneFlight.StartVelocity;
            // A take-off and four re-aims, each keeping the velocity it had.
            for (var leg = 0; leg < 5; leg++)
            {
                var target = Anywhere();
                // The pull starts afresh at maxSpeed on each leg while the velocity carries over,
                // so a leg may begin heading away from its target.
                var pull = plane.maxSpeed;
                var steps = 0;
                for (var arrived = false; !arrived; steps++)
                {
                    // Also ends the loop if a plane circles its target without arriving; 120
                    // frames are two seconds.
                    Assert.True(steps < 120, $"Flight {flight} leg {leg} still flying after 2 s.");
                    (position, _, arrived) = PlaneFlight.Step(position, target, ref velocity, ref pull,
                        plane.addMaxSpeed, plane.slowingDistance, plane.slowRate);
                }
                worst = Math.Max(worst, steps);
            }
        }
        Assert.InRange(worst, 1, 119);
    }

    static string[] Rows(params (int Row, string Line)[] lines)
    {
        var rows = Enumerable.Repeat("........", 8).ToArray();
        foreach (var (row, line) in lines) rows[row] = line;
        return rows;
    }

    [Fact]
    public void A_hit_plane_holds_the_turn_takes_off_after_its_clip_and_strikes_the_goal_square()
    {
        using var game = new BlockGame(Rows((1, "F##....."), (6, "......J.")), [(QuestType.QUEST_JAR, 1)]);
        var plane = game.Block<LevelPaperPlane>(1, 0);
        var jar = game.Block<BaseBlock>(6, 6);
        game.Cell(1, 0).Clear(BlockGame.Line());
        Assert.True(game.Holding);
        Assert.Empty(game.Cell(1, 0).blockList);
        Assert.Equal(new Int2(6, 6), plane.m_targetCoord);
        Assert.False(plane.m_startFly);
        game.RunUntil(() => plane.m_startFly, 1);
        game.RunUntil(() => plane.Node.IsDestroyed, 3);
        Assert.False(game.Holding);
        // A full jar has three layers left, so any other number shows that the strike reached it.
        Assert.NotEqual(3, ((Quillmere.Game.LevelMode.Obstacles.LevelJar)jar).GetLeftCount());
        Assert.True(game.HasTile(1, 1));
    }

    [Fact]
    public void A_plane_on_a_lone_note_takes_the_tile_and_collects_the_note()
    {
        using var game = new BlockGame(Rows((0, "F......."), (5, "...#....")), [(QuestType.QUEST_MUSIC_BOX, 2)]);
        var note = LevelBlockFactory.GetBlock((int)BlockType.BLOCK_MUSICAL_NOTES)!;
        // The note is added on top of the tile the fixture drew at (5, 3), so one strike must
        // remove both.
        game.Cell(5, 3).AddBlock(note);
        game.Cell(0, 0).Clear(BlockGame.Plane());
        game.RunUntil(() => note.Node.IsDestroyed, 3);
        Assert.False(game.HasTile(5, 3));
        Assert.Equal(1, game.Left(QuestType.QUEST_MUSIC_BOX));
        game.RunUntil(() => !game.Holding, 1);
    }
}
