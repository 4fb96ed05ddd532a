using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Obstacles;

/// <summary>
/// Ice of one to three layers over a square: the only block that shields what lies below it. Each hit breaks one
/// layer; the last one counts for the ice goal, and the broken ice leaves its cell when its break has played out.
/// </summary>
public sealed partial class LevelIce : BaseBlock
{
    public List<Node> renderList = [];
    ClipPlayer? m_ani;

    ClipPlayer? Ani => m_ani ??= GetComponent<ClipPlayer>();

    protected override void OnWake()
    {
        m_ani = GetComponent<ClipPlayer>();
        m_ani?.On(ObstacleParts.DeleteEvent, OnDelete);
    }

    public override void SetType(int blockType)
    {
        Type = blockType;
        if (blockType is >= (int)BlockType.BLOCK_ICE_1 and <= (int)BlockType.BLOCK_ICE_3)
            Ani?.Play(StateClip(blockType));
    }

    static string StateClip(int blockType) => $"Ice_{blockType - (int)BlockType.BLOCK_ICE_1 + 1}";

    public override void SetSortingOrder(int order) => ObstacleParts.Order(order, [.. renderList]);

    public override Vector3 GetOffsetPosition() => Vector3.Zero;

    public override int GetFloorSpace() => 1;

    public override void MarkForLineClear(int blockType) { }

    public override void UnMarkForLineClear() { }

    public override void SetGray(bool gray) { }

    /// <summary>Always, also while the ice is breaking.</summary>
    public override bool PreventNextClear() => true;

    public override void ForceClear() => ObstacleParts.End(this);

    public override void Clear(ClearInfo clearInfo)
    {
        var old = Type;
        Type = old - 1;
        GoToType(old);
        ObstacleParts.ClearEffect(this, old);
        if (Type >= (int)BlockType.BLOCK_ICE_1) return;
        IsPlayDeathAni = true;
        ObstacleParts.Count(QuestType.QUEST_ICE);
        ObstacleParts.Sound("ice_del");
        ObstacleParts.Show(QuestType.QUEST_ICE);
        if (clearInfo.clearType != (int)ClearType.CLEAR_TYPE_PAPER_PLANE && parentCell is not null)
            parentCell.LockStep = true;
    }

    public override void TriggerStep() { }

    /// <summary>Adds layers, up to three.</summary>
    public void Upgrade(int number) => SetType(Math.Min(Type + number, (int)BlockType.BLOCK_ICE_3));

    /// <summary>Plays the break of the layer of a kind.</summary>
    public void GoToType(int blockType)
    {
        switch ((BlockType)blockType)
        {
            case BlockType.BLOCK_ICE_1: Ani?.Play(BreakLast); break;
            case BlockType.BLOCK_ICE_2: Ani?.Play("Ice_2-1"); break;
            case BlockType.BLOCK_ICE_3: Ani?.Play("Ice_3-2"); break;
        }
    }

    /// <summary>Leaves the cell's stack and destroys the ice.</summary>
    public void OnDelete()
    {
        parentCell?.RemoveBlock(this);
        Node.Destroy();
    }
}
