/*
 * Pins down the level scene's layout and effect timing by comparing static rule functions with
 * literal expected values. The position and effect tests first start a FrameworkGame; the others
 * call the rules directly. Only the effect test steps time.
 */
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.LevelMode.Scene;

/// <summary>The level scene's fixed rules: where cells and goal items sit, which blocks a guide lights, where sweeps start.</summary>
public sealed class LevelSceneRulesTests
{
    /// <summary>
    /// The rows fix a pitch of 118 between cells, with row 0 at the top: row 2 gives y = 413 - 2 *
    /// 118 = 177, and column 5 gives x = -413 + 5 * 118 = 177.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -413, 413)]
    [InlineData(7, 7, 413, -413)]
    [InlineData(2, 5, 177, 177)]
    public void A_cell_sits_at_its_board_position(int row, int col, float x, float y)
    {
        using var game = new FrameworkGame();
        Assert.Equal(new Vector3(x, y, 0), LevelGameScene.GetPositionByCoord(row, col));
    }

    /// <summary>
    /// Centred pairs would rest at -90 and 90. The expected values shift two items by -10 but four
    /// items by +10, so the even counts do not share one offset.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(3, new[] { -180f, 0, 180 })]
    [InlineData(2, new[] { -100f, 80 })]
    [InlineData(4, new[] { -260f, -80, 100, 280 })]
    public void Goal_items_rest_180_apart_an_even_count_off_centre(int count, float[] xs)
        => Assert.Equal(xs, Enumerable.Range(0, count).Select(i => LevelGameScene.GoalX(i, count)));

    [Theory]
    [InlineData(7, 9, 13)]
    [InlineData(15, 21, 22)]
    [InlineData(26, 39, 39)]
    [InlineData(23, null, null)]
    [InlineData(5, null, null)]
    [InlineData(27, null, null)]
    public void A_guide_lights_its_blocks_and_others_keep_the_last_range(int guide, int? first, int? last)
        => Assert.Equal(first is null ? null : (first.Value, last!.Value), LevelGameScene.GuideRange(guide));

    [Fact]
    public void A_sweep_starts_at_the_middle_of_the_cells_the_clear_met_on_its_line()
    {
        // The cleared columns on row 3 are 1, 2, 5 and 6; index 4 / 2 = 2 picks column 5, a cell
        // the clear really met.
        var dropped = new List<Int2> { new(3, 1), new(3, 2), new(3, 5), new(3, 6) };
        Assert.Equal(5, ClearPresentation.LineStarts([3], dropped)[3]);
        var all = Enumerable.Range(0, 64).Select(i => new Int2(i / 8, i % 8)).ToList();
        Assert.All(ClearPresentation.LineStarts(Enumerable.Range(0, 16), all).Values, start => Assert.Equal(4, start));
    }

    [Fact]
    public void Every_board_effect_removes_itself_once_it_has_faded()
    {
        using var game = new FrameworkGame();
        LevelEffects.Register(game.Runtime.Assets);
        var effects = LevelEffects.Names.Where(name => name != LevelEffects.FlyIce)
            .Select(name => game.Runtime.Assets.Instantiate(LevelEffects.Address(name))!)
            .ToList();
        foreach (var effect in effects) game.Runtime.Root.Add(effect);
        // Checking after two steps proves that the effects lived at all; otherwise one destroyed
        // at once would pass the final check.
        game.Step(2);
        Assert.All(effects, effect => Assert.False(effect.IsDestroyed));
        game.Step(120);
        Assert.All(effects, effect => Assert.True(effect.IsDestroyed, effect.Name));
    }
}
