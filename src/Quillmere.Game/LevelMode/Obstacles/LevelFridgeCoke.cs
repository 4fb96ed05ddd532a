using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Levels;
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

    protected override void OnWake()
    {
        m_ani = GetComponent<ClipPlayer>();
        m_ani?.On(ClearEffectEvent, ShowClearEff);
    }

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
        parentCell?.UnBindAllCell();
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
        ObstacleParts.Count(QuestType.QUEST_FRIDGE_COKE, m_hitCount);
        var shown = Math.Min(old, 4);
        if (m_CokeCount > 0) Ani?.Play($"{shown}-{m_CokeCount}");
        for (var can = m_CokeCount + 1; can <= shown; can++)
        {
            ObstacleParts.Sound("game_cans");
            ObstacleParts.Fly(Type, ObstacleParts.BoardPosition(this) + CanOffset(can));
        }
        if (m_CokeCount > 0) return;
        LevelGameScene.Instance?.WaitingList.Add(Node);
        Ani?.Play($"{shown}-0");
        this.After(ClearAllDelay, ClearAll);
    }

    public override void TriggerStep() { }

    /// <summary>The world position of can 1-4 (top left, top right, bottom left, bottom right).</summary>
    public Vector3 GetPositionByIndex(int index)
    {
        if (index is < 1 or > 4) return Vector3.Zero;
        var world = Node.WorldPosition + new Vector2(CanOffset(index).X, CanOffset(index).Y);
        return new(world.X, world.Y, 0);
    }

    /// <summary>Where can 1-4 stands from the fridge's centre: the centres of its four squares.</summary>
    static Vector3 CanOffset(int index)
    {
        const float quarter = LevelCell.Side / 2;
        return index switch
        {
            1 => new(-quarter, quarter, 0),
            2 => new(quarter, quarter, 0),
            3 => new(-quarter, -quarter, 0),
            4 => new(quarter, -quarter, 0),
            _ => Vector3.Zero,
        };
    }

    /// <summary>The fridge leaves: its squares are freed and the tray is tested again.</summary>
    public void ClearAll()
    {
        parentCell?.UnBindAllCell();
        parentCell?.RemoveBlock(this);
        if (LevelGameScene.Instance is { } scene)
        {
            scene.WaitingList.Remove(Node);
            scene.CheckShapeGroupState = true;
        }
        Node.Destroy();
    }

    public void OnDelete() => Node.Destroy();

    /// <summary>The burst of cans where the fridge stands; a moment of its hit clips.</summary>
    public void ShowClearEff()
    {
        var at = ObstacleParts.BoardPosition(this) + new Vector3(ClearEffectShift, -ClearEffectShift, 0);
        LevelGameScene.Instance?.PlayClearEffect((int)BlockType.BlOCK_FRIDGE_COKE, at, m_hitCount);
    }
}
