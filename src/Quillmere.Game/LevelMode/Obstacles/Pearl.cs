/*
 * Keeps a pearl's open or shut state in Type alone. SetType puts it straight into a resting pose,
 * TriggerStep flips it with a moving transition, and Clear reads it to choose between a shake and
 * a collection.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Obstacles;

/// <summary>
/// A shell that opens and shuts every turn: a line clear collects its pearl only while it is open, a paper plane
/// either way.
/// </summary>
public sealed partial class Pearl : BaseBlock
{
    public Node? render;
    ClipPlayer? m_ani;

    /// <summary>
    /// Looks the player up on first use, so SetType can play a clip even if OnWake has not run yet.
    /// </summary>
    ClipPlayer? Ani => m_ani ??= GetComponent<ClipPlayer>();

    bool IsOpen => Type == (int)BlockType.BLOCK_PEARL_OPEN;

    protected override void OnWake() => m_ani = GetComponent<ClipPlayer>();

    public override void SetType(int blockType)
    {
        Type = blockType;
        Ani?.Play(IsOpen ? "open_1" : "close_1");
    }

    public override void SetSortingOrder(int order) => ObstacleParts.Order(order, render);

    public override Vector3 GetOffsetPosition() => Vector3.Zero;

    public override int GetFloorSpace() => 1;

    public override void MarkForLineClear(int blockType) { }

    public override void UnMarkForLineClear() { }

    public override void SetGray(bool gray) { }

    public override bool PreventNextClear() => false;

    public override void ForceClear() => ObstacleParts.End(this);

    public override void Clear(ClearInfo clearInfo)
    {
        if (!IsOpen && clearInfo.clearType != (int)ClearType.CLEAR_TYPE_PAPER_PLANE)
        {
            Ani?.Play("close_hit");
            return;
        }
        // Only the real count drops here; the shown one waits for the flight started below to
        // land, so Show is not called.
        ObstacleParts.Count(QuestType.QUEST_PEARL);
        ObstacleParts.Sound("bangke");
        ObstacleParts.ClearEffect(this, Type);
        ObstacleParts.Fly(this, Type);
        // Must follow the effect and the flight, which both take their start from the pearl's
        // cell.
        ObstacleParts.End(this);
    }

    public override void TriggerStep()
    {
        if (IsOpen)
        {
            // Set directly, since SetType would play the resting clip "close_1" in place of the
            // transition.
            Type = (int)BlockType.BLOCK_PEARL_CLOSE;
            Ani?.Play("close_2");
        }
        else
        {
            Type = (int)BlockType.BLOCK_PEARL_OPEN;
            Ani?.Play("open_2");
        }
    }
}
