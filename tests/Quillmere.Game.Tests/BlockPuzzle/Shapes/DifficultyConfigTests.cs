/*
 * Covers the step from a score to the block groups that may be dealt. Hand-made bands pin down the
 * lookup rule, then the shared config shows when the hold switch is read, and finally both shipped
 * tables are scanned for gaps. LocalData.Init runs before a tool is made, and the switch must be
 * set before the tool is constructed or refreshed to have an effect.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Shapes;

namespace Quillmere.Game.Tests.BlockPuzzle.Shapes;

/// <summary>Score bands: the first band that holds a score wins; the hold switch picks the second table.</summary>
public sealed class DifficultyConfigTests
{
    static gameBlockCreatedata Row(int min, int max, params int[] groups)
        => new() { minScore = min, maxScore = max, blockIDs = [.. groups] };

    [Theory]
    [InlineData(0, 1)]
    [InlineData(499, 1)]
    [InlineData(500, 2)]
    [InlineData(999, 2)]
    [InlineData(1000, 3)]
    [InlineData(1_000_000, 3)]
    public void The_first_band_that_holds_the_score_gives_its_groups(int score, int group)
    {
        using var game = new ShippedGame();
        LocalData.Init();
        // Bounds are inclusive and a maximum of -1 means no upper limit. The last row therefore
        // holds all the tested scores too, and never being chosen proves that the earliest match
        // wins: 1000 fits rows 3 and 4 and gives 3.
        var tool = new newDifficultTool { datas = [Row(-1, 499, 1), Row(500, 999, 2), Row(1000, -1, 3), Row(-1, -1, 4)] };
        Assert.Equal([group], tool.getBlockListByScore(score));
    }

    [Fact]
    public void A_score_below_every_band_gives_nothing_and_the_list_is_the_callers_own()
    {
        using var game = new ShippedGame();
        LocalData.Init();
        var tool = new newDifficultTool { datas = [Row(100, 200, 1, 2)] };
        Assert.Empty(tool.getBlockListByScore(50));
        // Clearing the returned list must not empty the band, so each lookup has to hand out a
        // copy.
        tool.getBlockListByScore(150).Clear();
        Assert.Equal([1, 2], tool.getBlockListByScore(150));
    }

    [Fact]
    public void The_tool_is_made_on_first_read_with_the_table_the_hold_switch_picks()
    {
        using var game = new ShippedGame();
        LocalData.Init();
        var config = DifficultyConfig.Instance;
        Assert.Same(config, DifficultyConfig.Instance);
        var plain = config.DiffTool;
        Assert.Same(plain, config.DiffTool);
        var first = string.Join(",", plain.getBlockListByScore(0));
        LocalData.HoldAbTest = true;
        Assert.Equal(first, string.Join(",", config.DiffTool.getBlockListByScore(0))); // kept until refreshed
        plain.Refresh();
        Assert.NotEqual(first, string.Join(",", plain.getBlockListByScore(0)));
        // An assigned tool replaces the one made on first read, and a tool without bands answers
        // with an empty list.
        config.DiffTool = new newDifficultTool { datas = [] };
        Assert.Empty(config.DiffTool.getBlockListByScore(0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_shipped_tables_cover_every_score_with_the_dealers_groups(bool hold)
    {
        using var game = new ShippedGame();
        LocalData.Init();
        // Set before the constructor, which loads the table the switch selects.
        LocalData.HoldAbTest = hold;
        var tool = new newDifficultTool();
        var problems = new List<string>();
        foreach (var row in tool.datas)
        {
            if (row.blockIDs is null) problems.Add($"band {row.ID}: no groups");
            else if (row.blockIDs.Count < 3) problems.Add($"band {row.ID}: fewer than three entries");
            else if (row.blockIDs.Any(g => g is < 0 or > 15)) problems.Add($"band {row.ID}: a group outside 0..15");
        }
        if (tool.datas[^1].maxScore >= 0) problems.Add("the last band has an upper bound");
        // Stepping through single scores finds a gap of even one point between two bands.
        for (var score = 0; score <= 20_000; score++)
            if (tool.getBlockListByScore(score).Count == 0) problems.Add($"score {score}: no band");
        // Ten findings are enough to read; one missing band could otherwise list thousands of
        // scores.
        Assert.Empty(problems.Take(10));
    }
}
