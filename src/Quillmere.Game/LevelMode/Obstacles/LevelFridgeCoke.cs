using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.LevelMode.Obstacles;

/// <summary>
/// A fridge of four cans over two by two squares: its anchor cell holds it and the other three are bound to it. Two
/// line hits take a can (a half counts as one), a paper plane one; with the last can gone it leaves the board.
/// </summary>
public sealed partial class LevelFridgeCoke : BaseBlock
{
    public Node? render;
    ClipPlayer? m_ani;

    /// <summary>Cans taken by the last hit.</summary>
    public int m_hitCount;

    /// <summary>Cans left.</summary>
    public int m_CokeCount = 4;

    public bool m_isHitByEff = true;

    /// <summary>The seconds between the last can and the fridge leaving.</summary>
    public const float ClearAllDelay = 0.2f;

    ClipPlayer? Ani => m_ani ??= GetComponent<ClipPlayer>();

    protected override void OnWake() => m_ani = GetComponent<ClipPlayer>();

    public int GetLeftCount() => m_CokeCount;

    public override void SetType(int blockType) => Type = blockType;

    public override void SetSortingOrder(int order) => ObstacleParts.Order(order, render);

    public override Vector3 GetOffsetPosition() => new(LevelCell.Side / 2, -LevelCell.Side / 2, 0);

    public override int GetFloorSpace() => 2;

    public override void MarkForLineClear(int blockType) { }

    public override void UnMarkForLineClear() { }

    public override void SetGray(bool gray) { }

    public override bool PreventNextClear() => false;

    public override void ForceClear()
    {
        ObstacleParts.End(this);
    }

    public override void Clear(ClearInfo clearInfo)
    {
        var take = clearInfo.clearType == (int)ClearType.CLEAR_TYPE_PAPER_PLANE
            ? 1
            : (clearInfo.rowHitCount + clearInfo.colHitCount + 1) / 2;
        var old = m_CokeCount;
        m_hitCount = Math.Min(take, old);
        m_CokeCount = old - m_hitCount;
        var shown = Math.Min(old, 4);
        if (m_CokeCount > 0) Ani?.Play($"{shown}-{m_CokeCount}");
        for (var can = m_CokeCount + 1; can <= shown; can++) ObstacleParts.Sound("game_cans");
        if (m_CokeCount > 0) return;
        LevelGameScene.Instance?.WaitingList.Add(Node);
        Ani?.Play($"{shown}-0");
        this.After(ClearAllDelay, ClearAll);
    }

    public override void TriggerStep() { }

    /// <summary>The world position of can 1-4 (top left, top right, bottom left, bottom right).</summary>
    public Vector3 GetPositionByIndex(int index)
    {
        const float quarter = LevelCell.Side / 2;
        var offset = index switch
        {
            1 => new Vector2(-quarter, quarter),
            2 => new Vector2(quarter, quarter),
            3 => new Vector2(-quarter, -quarter),
            4 => new Vector2(quarter, -quarter),
            _ => Vector2.Zero,
        };
        if (index is < 1 or > 4) return Vector3.Zero;
        var world = Node.WorldPosition + offset;
        return new(world.X, world.Y, 0);
    }

    /// <summary>The fridge leaves: its squares are freed and the tray is tested again.</summary>
    public void ClearAll()
    {
        parentCell?.RemoveBlock(this);
        if (LevelGameScene.Instance is { } scene)
        {
            scene.WaitingList.Remove(Node);
            scene.CheckShapeGroupState = true;
        }
        Node.Destroy();
    }

    public void OnDelete() => Node.Destroy();
}
