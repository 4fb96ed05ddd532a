/*
 * Handles the two outcomes of clearing a crystal. A common clear only shakes it and returns it to
 * its idle glow, with no goal progress. Another clear type collects it: the goal is counted, a
 * piece flies off, the cell lets the block go at once and the node is destroyed after a short
 * delay.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Obstacles;

/// <summary>A crystal that fills its square for lines but only a paper plane can break loose.</summary>
public sealed partial class LevelCrystal : BaseBlock
{
    public Node? crystalSp;
    public Node? lightEff;
    ClipPlayer? m_ani;

    ClipPlayer? Ani => m_ani ??= GetComponent<ClipPlayer>();

    /// <summary>The seconds a collected crystal stays on screen after leaving its cell.</summary>
    public const float DeleteDelay = 0.3f;

    protected override void OnWake()
    {
        m_ani = GetComponent<ClipPlayer>();
        m_ani?.Play("Crystal_idle");
    }

    public override void SetType(int blockType) => Type = blockType;

    public override void SetSortingOrder(int order)
    {
        if (crystalSp is not null) LayerOrder.Set(crystalSp, order);
        // The glow takes the next order up so that it stays above the crystal.
        if (lightEff is not null) LayerOrder.Set(lightEff, order + 1);
    }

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
        // Tests for the common type alone, so a new clear type would collect the crystal unless it
        // is handled here.
        if (clearInfo.clearType == (int)ClearType.CLEAR_TYPE_COMMON)
        {
            Ani?.Play("Crystal_hit").Queue("Crystal_idle");
            return;
        }
        IsPlayDeathAni = true;
        Ani?.Play("Crystal_hit");
        ObstacleParts.Sound("game_gem_mining");
        ObstacleParts.Count(QuestType.QUEST_CRYSTAL);
        ObstacleParts.Fly(this, Type);
        // The square is freed now, while the node stays for DeleteDelay. That equals the 0.3 s of
        // "Crystal_hit", so the shake can finish on screen.
        parentCell?.RemoveBlock(this);
        this.After(DeleteDelay, OnDelete);
    }

    public override void TriggerStep() { }

    public void OnDelete() => Node.Destroy();
}
