using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>
/// The paper plane: hit, it takes off, homes in on a square (one holding a goal item if any does) and strikes it
/// once with a plane hit. It holds the turn from the take-off to the strike and counts for no goal.
/// </summary>
public sealed partial class LevelPaperPlane : ActiveBlock
{
    /// <summary>How many times a plane may re-aim on finding its target emptied.</summary>
    public const int MaxFinds = 3;

    public Node? glowRenderer;
    public Node? circleRenderer;
    public Node? particleRenderer;
    public Node? trailRenderer;
    public Node? iconRenderer;
    public Node? idleIconBgRenderer;
    public Node? idleIcondianRenderer;
    public Node? idleIconPlaneRenderer;

    /// <summary>The waiting plane's background, normal and lit for a coming line clear.</summary>
    public string[] bgBlockArr = [];

    // The flight's tuning, in board world units per physics step: tested to land from anywhere on the board.
    public float slowingDistance = 2.0f;
    public float slowRate = 0.8f;
    public float addMaxSpeed = 0.0008f;
    public float maxSpeed = 0.012f;

    public Int2 m_targetCoord;
    public Vector3 m_targetPosition;
    public float m_maxSpeed;
    public Vector2 m_curVelocity = PlaneFlight.StartVelocity;
    public bool m_startFly;
    public ClipPlayer? m_ani;
    public int m_findCount;

    protected override void OnWake()
    {
        m_maxSpeed = maxSpeed;
        m_ani?.On("StartFly", StartFly);
    }

    protected override void OnStart()
    {
        if (m_ani is { Current: null }) Play(m_ani, "PaperPlane_blockidle");
    }

    public override void SetSortingOrder(int order)
    {
        base.SetSortingOrder(order);
        SetWaitingOrders(order, order + 1, order + 2);
        SetOrder(glowRenderer, (int)GameSorting.GAME_SORTING_CLEAR_EFFECT);
        SetOrder(circleRenderer, (int)GameSorting.GAME_SORTING_CLEAR_EFFECT + 1);
        SetOrder(particleRenderer, (int)GameSorting.GAME_SORTING_CLEAR_EFFECT + 2);
        SetOrder(trailRenderer, (int)GameSorting.GAME_SORTING_CLEAR_EFFECT + 3);
        SetOrder(iconRenderer, (int)GameSorting.GAME_SORTING_CLEAR_EFFECT + 4);
    }

    void SetWaitingOrders(int bg, int dot, int plane)
    {
        SetOrder(idleIconBgRenderer, bg);
        SetOrder(idleIcondianRenderer, dot);
        SetOrder(idleIconPlaneRenderer, plane);
    }

    public override void MarkForLineClear(int blockType) => SetBackground(1);

    public override void UnMarkForLineClear() => SetBackground(0);

    void SetBackground(int index)
    {
        if (index < bgBlockArr.Length && idleIconBgRenderer?.GetComponent<Picture>() is { } picture)
            picture.Address = bgBlockArr[index];
    }

    /// <summary>The take-off: a target drawn, the turn held, and the flight once the take-off clip ends.</summary>
    public override void Clear(ClearInfo clearInfo)
    {
        if (Scene is not { } scene) return;
        var target = scene.blockBoard.GetPlaneTargetCoord();
        Play(m_ani, "PaperPlane_blockappear");
        LeaveCell();
        // Off its square, the plane flies above the whole board.
        Node.SetParent(scene.cellMap, keepWorld: true);
        LayerOrder.Set(Node, (int)GameSorting.GAME_SORTING_CLEAR_EFFECT);
        Hold();
        SetTarget(target, TargetPosition(target));
    }

    public override void ForceClear()
    {
        LeaveCell();
        DestroySelf();
    }

    public void StartFly() => m_startFly = true;

    public void SetTarget(Int2 targetCoord, Vector3 targetPosition)
    {
        m_targetCoord = targetCoord;
        m_targetPosition = targetPosition;
    }

    public void Reset() => m_maxSpeed = maxSpeed;

    public void SetNormalSort() => SetWaitingOrders(60, 61, 62);

    public void SetUpSort() => SetWaitingOrders(95, 96, 97);

    public void SetProjectionSort()
    {
        SetWaitingOrders(10, 11, 12);
        foreach (var part in new[] { idleIconBgRenderer, idleIcondianRenderer, idleIconPlaneRenderer })
            if (part is not null) part.Alpha = 0.5f;
    }

    protected override void OnFixedStep()
    {
        if (!m_startFly) return;
        var scale = Units.BoardPixels;
        var position = Node.WorldPosition / scale;
        var target = new Vector2(m_targetPosition.X, m_targetPosition.Y) / scale;
        var (next, heading, arrived) = PlaneFlight.Step(position, target, ref m_curVelocity, ref m_maxSpeed,
            addMaxSpeed, slowingDistance, slowRate);
        Node.WorldPosition = next * scale;
        Node.Rotation = heading;
        if (arrived) ClearPlaneTarget(this, m_targetCoord);
    }

    /// <summary>
    /// The arrival: at a target that a clear has emptied meanwhile the plane re-aims, a few times at most; else it
    /// strikes the square with a plane hit, bursts and goes.
    /// </summary>
    public static void ClearPlaneTarget(LevelPaperPlane plane, Int2 targetCoord)
    {
        if (Scene is not { } scene) return;
        var board = scene.blockBoard;
        var cell = board.cellList[targetCoord.X, targetCoord.Y];
        var tile = board._gridList[targetCoord.X, targetCoord.Y];
        if (plane.m_findCount <= MaxFinds && !cell.HasBlock() && !cell.HasBubble() && tile is null)
        {
            plane.m_findCount++;
            var next = board.GetPlaneTargetCoord();
            plane.SetTarget(next, plane.TargetPosition(next));
            plane.m_maxSpeed = plane.maxSpeed;
            PlaySound("plane_fly");
            return;
        }
        plane.m_startFly = false;
        var hit = new ClearInfo { clearType = (int)ClearType.CLEAR_TYPE_PAPER_PLANE };
        // A bubble or a note alone on the square may lie over a tile, which the strike takes as well.
        var onlyBubble = !cell.HasBlock() && cell.HasBubble();
        var onlyNote = cell.blockList.Count == 1 && cell.blockList[0].Type == (int)BlockType.BLOCK_MUSICAL_NOTES;
        if (onlyBubble || onlyNote)
        {
            RemoveTile(board, targetCoord);
            cell.Clear(hit);
        }
        else if (cell.HasBlock()) cell.Clear(hit);
        else RemoveTile(board, targetCoord);

        PlaneBoomEffect.Show(scene.cellMap, cell.Node.WorldPosition);
        PlaySound("plane_hit");
        plane.Release(testLines: false);
        plane.ForceClear();
    }

    static void RemoveTile(Board.LevelBlockBoard board, Int2 coord)
    {
        if (board._gridList[coord.X, coord.Y] is not Grid tile) return;
        tile.Delete();
        board._gridList[coord.X, coord.Y] = null;
    }

    Vector3 TargetPosition(Int2 coord)
        => Scene?.blockBoard.CellAt(coord) is { } cell ? new Vector3(cell.Node.WorldPosition, 0) : Vector3.Zero;
}
