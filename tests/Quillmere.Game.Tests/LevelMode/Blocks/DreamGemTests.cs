/*
 * Checks the timed colour change of a dream gem and the way a dream gem machine refills its
 * column, both on a BlockGame fixture. The gem test drives cells by hand with OnTriggerStep and
 * Clear, so no frames pass between steps. The machine test steps the runtime instead, because the
 * falls take time.
 */
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Blocks;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.Tests.LevelMode.Blocks;

public sealed class DreamGemTests
{
    [Fact]
    public void A_dream_gem_blinks_on_its_period_and_counts_only_while_colourful()
    {
        var rows = Enumerable.Repeat("........", 8).ToArray();
        rows[0] = "G.G.....";
        using var game = new BlockGame(rows, [(QuestType.QUEST_DREAM_GEM, 5)], new LevelConfig1010 { dreamGemStep = 3 });
        var gem = game.Block<LevelDreamGem>(0, 0);
        var seen = new List<(bool, int)>();
        for (var i = 0; i < 6; i++)
        {
            game.Cell(0, 0).OnTriggerStep();
            seen.Add((gem.getCanClear(), gem.m_step - gem.m_moveStep));
        }
        // 2, 1, then grey showing 0; 2, 1, then colourful again.
        Assert.Equal([(true, 2), (true, 1), (false, 3), (false, 2), (false, 1), (true, 3)], seen);

        // Six steps left the gem colourful with a full count of 3, so three more turn it grey
        // again.
        game.Cell(0, 0).OnTriggerStep();
        game.Cell(0, 0).OnTriggerStep();
        game.Cell(0, 0).OnTriggerStep();
        Assert.False(gem.getCanClear());
        game.Cell(0, 0).Clear(BlockGame.Line());
        Assert.Equal(5, game.Left(QuestType.QUEST_DREAM_GEM));
        Assert.True(gem.Node.IsDestroyed);

        // Only cell (0, 0) was stepped, so this second gem is still colourful and its clear lowers
        // the goal from 5 to 4.
        game.Cell(0, 2).Clear(BlockGame.Line());
        Assert.Equal(4, game.Left(QuestType.QUEST_DREAM_GEM));
    }

    [Fact]
    public void A_machine_closes_the_gaps_below_it_and_fills_the_freed_rows_all_landing_together()
    {
        var rows = Enumerable.Repeat("........", 8).ToArray();
        rows[0] = "Q.......";
        rows[2] = "#.......";
        rows[5] = "#.......";
        using var game = new BlockGame(rows, [(QuestType.QUEST_DREAM_GEM, 30)],
            new LevelConfig1010 { dreamGemRate = 50, dreamGemStep = 4 });
        var machine = game.Block<LevelDreamGemMachine>(0, 0);
        game.Run(1f / 60);
        Assert.True(machine.m_isCheck);
        // The tiles of rows 2 and 5 already belong to rows 6 and 7 after one frame, while
        // m_isCheck still holds: the grid changes first and the falls catch up.
        Assert.True(game.HasTile(6, 0));
        Assert.True(game.HasTile(7, 0));
        var landed = game.RunUntil(() => !game.Holding && !machine.m_isCheck, 2);
        Assert.InRange(landed, 0.95f, 1.1f);
        Assert.True(game.NoReservations());
        for (var row = 1; row < 8; row++)
            Assert.True(game.HasTile(row, 0) || game.Cell(row, 0).IsHaveDreamGem(), $"row {row} is empty");
    }
}
