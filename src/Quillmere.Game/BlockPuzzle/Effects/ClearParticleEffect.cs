using System.Collections;
using Quillmere.Game.BlockPuzzle.Cells;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>
/// The sweep over a cleared row or column: coloured cubes burst from each cell and fire rises, spreading outwards
/// from the cell where the line was completed. It goes back to the scene pool after three seconds.
/// </summary>
public sealed partial class ClearParticleEffect : Component
{
    public const float LifeSeconds = 3;

    public Node cubeNode = null!;
    public Node fireNode = null!;

    protected override void OnWake() => HideAll();

    void HideAll()
    {
        foreach (var holder in (ReadOnlySpan<Node>)[cubeNode, fireNode])
            foreach (var child in holder.Children) child.SetActive(false);
    }

    /// <summary>
    /// Plays over line <paramref name="index"/> (rows 0..7, columns 8..15) under <paramref name="parent"/>, in
    /// <paramref name="color"/>, spreading from position <paramref name="aniStartIndex"/> along the line.
    /// </summary>
    public void PlayAni(SKColor color, Node parent, int index, int aniStartIndex)
    {
        Node.SetParent(parent, keepWorld: false);
        Node.Scale = Vector2.One;
        Node.Position = Vector2.Zero;
        HideAll();
        if (index < 8)
        {
            cubeNode.Rotation = fireNode.Rotation = 0;
            Node.Position = new Vector2(0, (4 - index) * Grid.CellSize - Grid.CellSize / 2);
        }
        else
        {
            cubeNode.Rotation = fireNode.Rotation = -90;
            Node.Position = new Vector2((index - 12) * Grid.CellSize + Grid.CellSize / 2, 0);
        }
        this.StopRoutines();
        this.StartRoutine(Sweep(cubeNode, aniStartIndex, child =>
        {
            if (child.GetComponentInChildren<Particles>() is { } system) system.StartColor = color;
        }));
        this.StartRoutine(Sweep(fireNode, aniStartIndex, null));
        this.StartRoutine(Recover());
    }

    /// <summary>
    /// The order in which the children from <paramref name="fromN"/> to <paramref name="toN"/> start: the middle
    /// one, then pairs spreading one step to each side, a side left out once it has passed its end.
    /// </summary>
    public static (int? Lower, int? Upper)[]? MakeTraversalOrder(int fromN, int toN, int middleO)
    {
        if (toN < fromN) return null;
        var steps = Math.Max(toN - middleO, middleO - fromN) + 1;
        var order = new (int?, int?)[steps];
        order[0] = (middleO, null);
        for (var j = 1; j < steps; j++)
            order[j] = (middleO - j >= fromN ? middleO - j : null, middleO + j <= toN ? middleO + j : null);
        return order;
    }

    /// <summary>From the next frame, starts the children of <paramref name="holder"/> in traversal order.</summary>
    static IEnumerator Sweep(Node holder, int start, Action<Node>? prepare)
    {
        yield return null;
        Walk(holder, start, prepare);
    }

    static void Walk(Node holder, int start, Action<Node>? prepare)
    {
        var order = MakeTraversalOrder(0, holder.ChildCount - 1, start);
        if (order is null) return;
        foreach (var (lower, upper) in order)
        {
            foreach (var index in (ReadOnlySpan<int?>)[lower, upper])
            {
                if (index is not { } i || i < 0 || i >= holder.ChildCount) continue;
                var child = holder.GetChild(i);
                child.SetActive(true);
                prepare?.Invoke(child);
                child.GetComponent<Particles>()?.Play();
            }
        }
    }

    IEnumerator Recover()
    {
        yield return Wait.Seconds(LifeSeconds);
        PoolManager.Instance?.Push(Node);
    }
}
