/*
 * Keeps the hits a coconut has left and turns each one into a clip, an effect and, at the end,
 * goal progress. Waking resets the count to three and shows the whole coconut; SetType only stores
 * the type. Clear lowers the count before ChangeDisplay reads it, so the clips follow the hits
 * left: 2 plays "Coconut_3-2" and 1 plays "Coconut_2-1".
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Obstacles;

/// <summary>A coconut of three shells: each hit cracks one, the third opens it for the coconut goal.</summary>
public sealed partial class LevelCoconut : BaseBlock
{
    public Node? sprCoco1;
    public Node? sprCoco2;
    public Node? sprCoco3;
    ClipPlayer? m_ani;
    int m_canHitCount = 3;

    ClipPlayer? Ani => m_ani ??= GetComponent<ClipPlayer>();

    protected override void OnWake()
    {
        m_ani = GetComponent<ClipPlayer>();
        m_ani?.Play("Coconut_3");
        m_canHitCount = 3;
    }

    public int GetLeftCount() => m_canHitCount;

    public override void SetType(int blockType) => Type = blockType;

    public override void SetSortingOrder(int order) => ObstacleParts.Order(order, sprCoco1, sprCoco2, sprCoco3);

    public override Vector3 GetOffsetPosition() => Vector3.Zero;

    public override int GetFloorSpace() => 1;

    public override void MarkForLineClear(int blockType) { }

    public override void UnMarkForLineClear() { }

    public override void SetGray(bool gray) { }

    public override bool PreventNextClear() => false;

    public override void ForceClear() => ObstacleParts.End(this);

    public override void Clear(ClearInfo clearInfo)
    {
        m_canHitCount--;
        ChangeDisplay();
        // The first hit leaves 2 and uses the first effect type; the second and third, leaving 1
        // and 0, share the other.
        ObstacleParts.ClearEffect(this,
            m_canHitCount == 2 ? (int)BlockType.BLOCK_COCONUT : (int)BlockType.BlOCK_COCOUNT2, m_canHitCount);
        // Only the hit that lands exactly on zero goes on to count the goal and end the block.
        if (m_canHitCount != 0) return;
        ObstacleParts.Count(QuestType.QUEST_COCONUT);
        ObstacleParts.Fly(this, Type);
        ObstacleParts.End(this);
    }

    public override void TriggerStep() { }

    /// <summary>Plays the layer change for the hits left.</summary>
    public void ChangeDisplay()
    {
        // Zero plays nothing, as Clear ends the block in the same call.
        if (m_canHitCount == 2) Ani?.Play("Coconut_3-2");
        else if (m_canHitCount == 1) Ani?.Play("Coconut_2-1");
    }
}
