using System.Collections.Immutable;

namespace Quillmere.Game.BlockPuzzle.Dialogs;

/// <summary>The score band that the revive offer and the game-over card report to analytics.</summary>
public static class ScorePoint
{
    static readonly ImmutableArray<int> s_UpperBounds =
        [100, 300, 500, 700, 1000, 1500, 2000, 3000, 4000, 5000, 6000, 7000, 8000, 9000, 10000];

    /// <summary>1 for 0..99, 2 for 100..299, and so on to 16 from 10000; −1 for a negative score.</summary>
    public static int Of(int score)
    {
        if (score < 0) return -1;
        for (var i = 0; i < s_UpperBounds.Length; i++)
            if (score < s_UpperBounds[i]) return i + 1;
        return s_UpperBounds.Length + 1;
    }
}
