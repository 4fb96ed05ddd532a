/*
 * Simulates whole events over the shipped tables and compares two rates of play, ten and two
 * levels won a day. Both groups use the same seeds, so they differ only in that rate. The figures
 * are written out before the assertions, so a failing run still shows them.
 */
using Xunit.Abstractions;

namespace Quillmere.Game.Tests.Merge;

/// <summary>The shipped tables, played through the event's twenty days by players who win more or fewer levels.</summary>
public class MergeBalanceTests(ITestOutputHelper output)
{
    const int Seeds = 100;

    [Fact]
    public void A_player_who_wins_ten_levels_a_day_claims_the_final_prize_within_the_event_and_one_who_wins_two_does_not()
    {
        var tables = ShippedMergeTables.Load();
        var difficulties = MergePlaythrough.ShippedDifficulties();

        // Seeds run from 1 to 100, and the seed is the only argument that varies within a group.
        var keen = Enumerable.Range(1, Seeds).Select(seed => MergePlaythrough.Play(tables, difficulties, 10, seed)).ToList();
        var casual = Enumerable.Range(1, Seeds).Select(seed => MergePlaythrough.Play(tables, difficulties, 2, seed)).ToList();
        foreach (var (name, runs) in new[] { ("ten a day", keen), ("two a day", casual) })
        {
            output.WriteLine($"{name}: final prize days {string.Join(" ", runs.Select(r => r.FinalPrizeDay?.ToString() ?? "-"))}");
            output.WriteLine($"{name}: highest levels {string.Join(" ", runs.Select(r => r.HighestLevel))}");
            output.WriteLine($"{name}, first seed: {runs[0]}");
            output.WriteLine($"{name}: at most {runs.Max(r => r.MostItemsOnBoard)} items on the board and "
                + $"{runs.Max(r => r.MostInStorage)} in storage in any run");
        }

        // A run that never claims the prize has a null day, and null <= 20 is false, so it fails
        // here too.
        Assert.All(keen, run => Assert.True(run.FinalPrizeDay <= 20, run.ToString()));
        Assert.All(casual, run => Assert.Null(run.FinalPrizeDay));
        // Neither player is held up by a full board.
        Assert.All(keen.Concat(casual), run => Assert.Equal(0, run.StuckVisits));
    }
}
