using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Obstacles;

/// <summary>A bubble lying over a square, in its cell's bubble slot: a piece's tile may go into it, a clear pops it.</summary>
public sealed partial class LevelBubble : BaseBlock
{
    public Node? render;
    ClipPlayer? m_ani;

    ClipPlayer? Ani => m_ani ??= GetComponent<ClipPlayer>();

    protected override void OnWake()
    {
        m_ani = GetComponent<ClipPlayer>();
        m_ani?.On(HitFinishedEvent, OnHitFinished);
        m_ani?.Play("chuxian");
    }

    public override void SetType(int blockType) => Type = blockType;

    public override void SetSortingOrder(int order) => ObstacleParts.Order(order, render);

    public override Vector3 GetOffsetPosition() => Vector3.Zero;

    public override int GetFloorSpace() => 1;

    public override void MarkForLineClear(int blockType) { }

    public override void UnMarkForLineClear() { }

    public override void SetGray(bool gray) { }

    public override bool PreventNextClear() => false;

    public override void ForceClear()
    {
        parentCell?.RemoveBubble();
        Node.Destroy();
    }

    public override void Clear(ClearInfo clearInfo)
    {
        ObstacleParts.Count(QuestType.QUEST_BUBBLE);
        ObstacleParts.Show(QuestType.QUEST_BUBBLE);
        ObstacleParts.Sound("audio_del_bubble");
        Ani?.Play("hit");
    }

    public override void TriggerStep() { }

    /// <summary>A piece's tile has been put into the bubble.</summary>
    public void PlayPutIn() => Ani?.Play("fangru");

    /// <summary>The end of the pop.</summary>
    public void OnHitFinished() => Node.Destroy();
}
