/*
 * Checks LevelRounds.PickNext, which takes a round number, the text of played ids and a draw
 * function, and returns the pick with the updated text. Fixed lambdas stand in for chance, so an
 * expected pick is simply a place in PASSLEVELS or HARDPASSLEVELS.
 */
using System.Globalization;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.Tests.LevelMode.Scene;

/// <summary>Replay rounds: every fifth from the hard list, no level twice in a cycle, a used-up list starts again.</summary>
public sealed class LevelRoundsTests
{
    /// <summary>
    /// Puts a comma after the last id too, since an id counts as played only once its comma is
    /// there.
    /// </summary>
    static string Ids(IEnumerable<int> ids) => string.Concat(ids.Select(id => id.ToString(CultureInfo.InvariantCulture) + ","));

    /// <summary>
    /// Rounds count from 0, so the fifth and tenth are 4 and 9.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(9, true)]
    public void Every_fifth_round_is_drawn_from_the_hard_list(int round, bool hard)
    {
        var (pick, _) = LevelRounds.PickNext(round, "", _ => 0);
        Assert.Equal(hard ? Globals.HARDPASSLEVELS[0] : Globals.PASSLEVELS[0], pick);
    }

    [Fact]
    public void Played_levels_are_left_out_and_the_pick_is_recorded()
    {
        var first = Globals.PASSLEVELS[0];
        var second = Globals.PASSLEVELS[1];
        // With the first two left out, index 0 of the remaining pool is the third level.
        var (pick, used) = LevelRounds.PickNext(1, $"{first},{second},", _ => 0);
        Assert.Equal(Globals.PASSLEVELS[2], pick);
        Assert.Equal($"{first},{second},{pick},", used);
        // A list without a complete id leaves the pool whole.
        Assert.Equal(first, LevelRounds.PickNext(1, $"{first}", _ => 0).Pick);
    }

    [Fact]
    public void A_used_up_list_starts_a_new_cycle_keeping_the_other_lists_ids()
    {
        var hard = Globals.HARDPASSLEVELS[3];
        // Places one hard id amid the used-up normal ones.
        var used = Ids(Globals.PASSLEVELS.Take(10)) + hard + "," + Ids(Globals.PASSLEVELS.Skip(10));
        var bounds = new List<int>();
        var (pick, after) = LevelRounds.PickNext(1, used, bound =>
        {
            bounds.Add(bound);
            return 1;
        });
        // One draw over the full length shows that the list was reset before drawing.
        Assert.Equal([Globals.PASSLEVELS.Length], bounds);
        Assert.Equal(Globals.PASSLEVELS[1], pick);
        Assert.Equal($"{hard},{pick},", after);
    }
}
