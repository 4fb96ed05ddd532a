using System.Collections.Frozen;

namespace Quillmere.Game.BlockPuzzle.Foundation;

public static partial class GameUitl
{
    /// <summary>Each shape id that a quarter turn changes, and the id it becomes.</summary>
    static readonly FrozenDictionary<int, int> s_QuarterTurn = BuildQuarterTurn();

    static FrozenDictionary<int, int> BuildQuarterTurn()
    {
        int[][] cycles =
        [
            [1, 2], [3, 4, 5, 6], [7, 8], [10, 11], [12, 13], [14, 15, 16, 17], [19, 24, 21, 26], [20, 25, 22, 23],
            [27, 30, 28, 29], [31, 33], [32, 34], [35, 37, 36, 38], [39, 42, 40, 41], [43, 44], [45, 46], [48, 49],
            [50, 51],
        ];
        var turn = new Dictionary<int, int>();
        foreach (var cycle in cycles)
            for (var i = 0; i < cycle.Length; i++) turn[cycle[i]] = cycle[(i + 1) % cycle.Length];
        return turn.ToFrozenDictionary();
    }

    /// <summary>The shape id of a piece turned a quarter clockwise; ids without a turn come back unchanged.</summary>
    public static int GetRotateBlockType(int blockType)
        => s_QuarterTurn.TryGetValue(blockType, out var turned) ? turned : blockType;
}
