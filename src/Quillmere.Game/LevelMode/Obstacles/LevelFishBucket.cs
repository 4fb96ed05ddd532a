using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.LevelMode.Obstacles;

/// <summary>A barrel of fish that yields one fish for its goal on every hit, and stays until that goal is met.</summary>
public sealed partial class LevelFishBucket : BaseBlock
{
    public Node? render;
    ClipPlayer? m_ani;

    ClipPlayer? Ani => m_ani ??= GetComponent<ClipPlayer>();

    protected override void OnWake()
    {
        m_ani = GetComponent<ClipPlayer>();
        m_ani?.On(DeleteEvent, OnDelete);
        m_ani?.Play("idle");
    }

    public override void SetType(int blockType) => Type = blockType;

    public override void SetSortingOrder(int order) => ObstacleParts.Order(order, render);

    public override Vector3 GetOffsetPosition() => Vector3.Zero;

    public override int GetFloorSpace() => 1;

    public override void MarkForLineClear(int blockType) { }

    public override void UnMarkForLineClear() { }

    public override void SetGray(bool gray) { }

    public override bool PreventNextClear() => false;

    /// <summary>Its cell has already let it go.</summary>
    public override void ForceClear() => Node.Destroy();

    public override void Clear(ClearInfo clearInfo)
    {
        ObstacleParts.Count(QuestType.QUEST_FISH_BARREL);
        ObstacleParts.Fly(this, Type);
        // The last fish of the goal ends this barrel with a hit and the others, cleaned by the goal, without one.
        if (LevelGameScene.Instance?.IsQuestCollectCompeleted((int)QuestType.QUEST_FISH_BARREL) == true)
            Ani?.Play("finish_hit");
        else Ani?.Play("hit").Queue("idle");
    }

    public override void TriggerStep() { }

    /// <summary>The barrel's goal is met: it plays its end, which removes it.</summary>
    public void OnQuestFinish() => Ani?.Play("finish");

    public void OnDelete() => Node.Destroy();
}
