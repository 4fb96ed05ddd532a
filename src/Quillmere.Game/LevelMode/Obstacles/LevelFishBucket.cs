using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cells;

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

    public override void Clear(ClearInfo clearInfo) => Ani?.Play("hit").Queue("idle");

    public override void TriggerStep() { }

    /// <summary>The barrel's goal is met: it plays its end, which removes it.</summary>
    public void OnQuestFinish() => Ani?.Play("finish");

    public void OnDelete() => Node.Destroy();
}
