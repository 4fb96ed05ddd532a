/*
 * Counts down the hits a cookie box has left and shows each stage by playing a clip on the node's
 * player. SetType has to run before the first hit, because it sets the count to five and shows the
 * full box. Each Clear then lowers the count, and ChangeDisplay picks the clip from the new value.
 * The hit that brings it to zero also credits the goal, sends off the flying piece and ends the
 * block.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Obstacles;

/// <summary>A box of five cookies: each hit takes one, the fifth counts the box for its goal.</summary>
public sealed partial class CookiesBox : BaseBlock
{
    public Node? sprBox1;
    public Node? sprBox2;
    public Node? sprBox3;
    public Node? sprBox4;
    public Node? sprBox5;
    ClipPlayer? m_ani;
    /// <summary>
    /// Zero until SetType runs; the clip names in ChangeDisplay depend on it lying between 4 and 0
    /// after a hit.
    /// </summary>
    int m_canHitCount;

    ClipPlayer? Ani => m_ani ??= GetComponent<ClipPlayer>();

    public int GetLeftCount() => m_canHitCount;

    public override void SetType(int blockType)
    {
        Type = blockType;
        Ani?.Play("FishBox_1");
        m_canHitCount = 5;
    }

    public override void SetSortingOrder(int order)
        => ObstacleParts.Order(order, sprBox1, sprBox2, sprBox3, sprBox4, sprBox5);

    public override Vector3 GetOffsetPosition() => Vector3.Zero;

    public override int GetFloorSpace() => 1;

    public override void MarkForLineClear(int blockType) { }

    public override void UnMarkForLineClear() { }

    public override void SetGray(bool gray) { }

    public override bool PreventNextClear() => false;

    public override void ForceClear() => ObstacleParts.End(this);

    public override void Clear(ClearInfo clearInfo)
    {
        // Lowered first, since both the display and the effect below take the hits left after this
        // one: the first hit gives 4 and plays "FishBox_1-2".
        m_canHitCount--;
        ChangeDisplay();
        ObstacleParts.ClearEffect(this, (int)BlockType.BLOCK_COOKIE_BOX_5, m_canHitCount);
        ObstacleParts.Sound("audio_del_box");
        if (m_canHitCount > 0) return;
        ObstacleParts.Count(QuestType.QUEST_COOKIE_BOX);
        ObstacleParts.Fly(this, Type);
        ObstacleParts.End(this);
    }

    public override void TriggerStep() { }

    /// <summary>Plays the change to the hits left.</summary>
    public void ChangeDisplay() => Ani?.Play(m_canHitCount switch
    {
        4 => "FishBox_1-2",
        3 => "FishBox_2-3",
        2 => "FishBox_3-4",
        1 => "FishBox_4-5",
        0 => "FishBox_5-6",
        _ => "FishBox_1-2",
    });
}
