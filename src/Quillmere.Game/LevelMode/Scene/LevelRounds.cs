using System.Collections.Immutable;
using System.Globalization;
using System.Text;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.LevelMode.Scene;

/// <summary>
/// The replay rounds past the last authored level: each round plays an authored level drawn from a fixed list,
/// every fifth round from the hard list, with no level twice until the list is used up.
/// </summary>
public static class LevelRounds
{
    /// <summary>Whether the round after round <paramref name="roundNumber"/> is a hard one.</summary>
    public static bool NextIsHard(int roundNumber) => (roundNumber + 1) % 5 == 0;

    /// <summary>
    /// Draws the level of the next round. <paramref name="usedIds"/> lists the ids played in this cycle, each
    /// followed by ","; the result is the drawn id and the list with it added. When every id of the list in force
    /// has been played, a new cycle starts, keeping the ids of the other list on record.
    /// </summary>
    public static (int Pick, string UsedIds) PickNext(int roundNumber, string usedIds, Func<int, int> random)
    {
        var full = NextIsHard(roundNumber) ? Globals.HARDPASSLEVELS : Globals.PASSLEVELS;
        var pieces = usedIds.Split(',');
        var pool = Remaining(full, pieces);
        if (pool.Count == 0)
        {
            var kept = new StringBuilder();
            foreach (var piece in pieces)
                if (Id(piece) is { } id && !full.Contains(id)) kept.Append(piece).Append(',');
            usedIds = kept.ToString();
            pool = [.. full];
        }
        var pick = pool[random(pool.Count)];
        return (pick, usedIds + pick.ToString(CultureInfo.InvariantCulture) + ",");
    }

    static List<int> Remaining(ImmutableArray<int> full, string[] pieces)
    {
        var pool = full.ToList();
        if (pieces.Length < 2) return pool;
        foreach (var piece in pieces)
            if (Id(piece) is { } id) pool.Remove(id);
        return pool;
    }

    /// <summary>An id of the list; the empty piece after the last "," is none.</summary>
    static int? Id(string piece)
        => int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : null;

    /// <summary>
    /// Records a won round: the next round's level, its id on the list of this cycle, and the round number.
    /// </summary>
    public static void AdvanceRound()
    {
        var (pick, used) = PickNext(LocalData.MaxLevelNum, LocalData.MaxLevelPassId, RulesRandom.Next);
        LocalData.MaxLevelPass = pick;
        LocalData.MaxLevelPassId = used;
        LocalData.MaxLevelNum += 1;
    }
}
