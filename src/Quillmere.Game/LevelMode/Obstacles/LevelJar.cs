/*
 * Runs a jar from its first hit to its removal. The state is the hit counter, not Type, which
 * Clear leaves alone. Clear lowers the counter, has ChangeDisplay show the crack, and on the last
 * hit reports to the goal and ends the block through ObstacleParts.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Obstacles;

/// <summary>A jar of sweets that cracks on the first hit and breaks on the second, counting for the jar goal.</summary>
public sealed partial class LevelJar : BaseBlock
{
    public Node? sprJar;
    public Node? sprJar2;
    ClipPlayer? m_ani;
    int m_canHitCount = 2;

    ClipPlayer? Ani => m_ani ??= GetComponent<ClipPlayer>();

    protected override void OnWake()
    {
        m_ani = GetComponent<ClipPlayer>();
        m_ani?.Play("Jar_2");
        m_canHitCount = 2;
    }

    public int GetLeftCount() => m_canHitCount;

    public override void SetType(int blockType) => Type = blockType;

    public override void SetSortingOrder(int order) => ObstacleParts.Order(order, sprJar, sprJar2);

    public override Vector3 GetOffsetPosition() => Vector3.Zero;

    public override int GetFloorSpace() => 1;

    public override void MarkForLineClear(int blockType) { }

    public override void UnMarkForLineClear() { }

    public override void SetGray(bool gray) { }

    public override bool PreventNextClear() => false;

    public override void ForceClear() => ObstacleParts.End(this);

    /// <summary>
    /// From 2, the first hit leaves 1: the crack, its effect and sound play, and the method
    /// returns. The second leaves 0: the jar counts for the goal and is removed.
    /// </summary>
    public override void Clear(ClearInfo clearInfo)
    {
        m_canHitCount--;
        if (m_canHitCount == 1)
        {
            ChangeDisplay();
            ObstacleParts.ClearEffect(this, (int)BlockType.BlOCK_JAR, m_canHitCount);
            ObstacleParts.Sound("game_jar_1");
        }
        else
        {
            ObstacleParts.ClearEffect(this, (int)BlockType.BlOCK_JAR2, m_canHitCount);
            ObstacleParts.Sound("game_jar_2");
        }
        if (m_canHitCount != 0) return;
        ObstacleParts.Count(QuestType.QUEST_JAR);
        ObstacleParts.Show(QuestType.QUEST_JAR);
        // Comes last, because ClearEffect reads the board position from the cell that the jar
        // leaves here.
        ObstacleParts.End(this);
    }

    public override void TriggerStep() { }

    /// <summary>Plays the layer change for the hits left.</summary>
    public void ChangeDisplay()
    {
        if (m_canHitCount == 1) Ani?.Play("Jar_2_1");
    }
}
