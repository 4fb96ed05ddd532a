using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Obstacles;

/// <summary>
/// A level board holding every layered obstacle in each of its states, and below them a row caught in the middle of
/// their hits, so that their looks can be judged side by side.
/// </summary>
public sealed class ObstacleSample : Component
{
    public const string Name = "LevelObstacles";

    /// <summary>What stands on a square: the kinds of its stack, bottom first, and the state to show.</summary>
    readonly record struct Square(int Row, int Col, int[] Kinds, Action<BaseBlock>? Show = null);

    readonly Dictionary<(int Row, int Col), LevelCell> _cells = [];

    public static Node Open()
    {
        var root = new Node(Name).Fill();
        var sample = root.AddComponent<ObstacleSample>();
        SampleBoard.Build(root, sample._cells);
        return root;
    }

    protected override void OnStart()
    {
        foreach (var square in Squares())
        {
            var cell = _cells[(square.Row, square.Col)];
            foreach (var kind in square.Kinds) cell.AddBlock(LevelBlockFactory.GetBlock(kind));
            if (square.Show is { } show && (cell.GetLastBlock() ?? cell.m_bubble) is { } top) show(top);
        }
    }

    static Action<BaseBlock> Pose(string clip, float? at = null) => block =>
    {
        if (block.GetComponent<ClipPlayer>() is not { } player || player.Get(clip) is not { } found) return;
        player.Pose(clip, at ?? found.Length);
    };

    static IEnumerable<Square> Squares()
    {
        // Row 0: ice in its three strengths, ice over a jar, the jar whole and cracked, crystal, fish barrel.
        yield return new(0, 0, [23]);
        yield return new(0, 1, [24]);
        yield return new(0, 2, [25]);
        yield return new(0, 3, [14, 23]);
        yield return new(0, 4, [14]);
        yield return new(0, 5, [14], Pose("Jar_2_1"));
        yield return new(0, 6, [27]);
        yield return new(0, 7, [26]);
        // Row 1: the coconut's three shells, the pearl shut and open, a bubble, a gem lit and greyed.
        yield return new(1, 0, [15]);
        yield return new(1, 1, [15], Pose("Coconut_3-2"));
        yield return new(1, 2, [15], Pose("Coconut_2-1"));
        yield return new(1, 3, [21]);
        yield return new(1, 4, [22]);
        yield return new(1, 5, [17], Pose("chuxian"));
        yield return new(1, 6, [9], block => block.MarkForLineClear(0));
        yield return new(1, 7, [10], block => block.SetGray(true));
        // Row 2: the cookie box from five cookies down to one, then three gem colours; row 3 the other two.
        yield return new(2, 0, [16]);
        for (var taken = 1; taken <= 4; taken++)
            yield return new(2, taken, [16], Pose($"FishBox_{taken}-{taken + 1}"));
        for (var kind = 9; kind <= 13; kind++)
            yield return new(2 + (kind - 4) / 8, (kind - 4) % 8, [kind]);
        // Rows 4-5: the fridge with four, three, two and one cans.
        for (var cans = 4; cans >= 1; cans--)
            yield return new(4, 2 * (4 - cans), [18], cans == 4 ? null : Pose($"4-{cans}"));
        // Rows 6-7: hits in the middle of playing.
        yield return new(6, 0, [25], Pose("Ice_3-2", 0.1f));
        yield return new(6, 1, [23], Pose(LevelIce.BreakLast, 0.2f));
        yield return new(6, 2, [17], Pose("hit", 0.1f));
        yield return new(6, 3, [21], Pose("open_2", 0.2f));
        yield return new(6, 4, [21], Pose("close_hit", 0.06f));
        yield return new(6, 5, [15], Pose("Coconut_3-2", 0.1f));
        yield return new(7, 0, [26], Pose("finish_hit", 0.3f));
        yield return new(7, 1, [16], Pose("FishBox_2-3", 0.1f));
        yield return new(6, 6, [18], Pose("4-0", 0.1f));
    }
}
