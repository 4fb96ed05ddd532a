using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>
/// The penguin: it slides down into free squares and, stepping into the bottom row, bounces off its column's
/// springboard and flies to its goal. Hits do nothing to it.
/// </summary>
public sealed partial class LevelPenguin : LevelMover
{
    /// <summary>The drop onto the springboard from the row above the bottom one, in board units.</summary>
    public const float DropFromAbove = 129.8f;

    /// <summary>The drop onto the springboard from the bottom row.</summary>
    public const float DropFromBottom = 70.8f;

    protected override int RowStep => 1;
    protected override float StepSpeedUp => 0.008f;
    protected override QuestType Goal => QuestType.QUEST_PENGUIN;
    protected override string MoveClip => "active";
    protected override string IdleClip => "idle";

    protected override void OnStart()
    {
        if (m_ani is { Current: null }) Play(m_ani, IdleClip);
    }

    public override void SetSortingOrder(int order)
    {
        base.SetSortingOrder(order);
        SetOrder(Node.Find(BodyName), order);
    }

    public override void Clear(ClearInfo clearInfo) { }

    /// <summary>A penguin never rests in the bottom row: stepping into it is already the jump.</summary>
    protected override bool IsExit(int row) => row + 1 >= LineCount - 1;

    protected override void Exit(LevelCell? destination, float time, bool first)
    {
        Play(m_ani, "active_fly");
        m_MoveCellNum++;
        var drop = m_blockCoord.X == LineCount - 1 ? DropFromBottom : DropFromAbove;
        Node.MoveTo(Node.Position - new Vector2(0, drop), time).SetTarget(Node).OnComplete(() =>
        {
            ShowBoardAni();
            LayerOrder.Set(Node, (int)GameSorting.GAME_SORTING_COLLECT_EFFCT);
            m_ani?.Play("active_fly_idle");
            destination?.SetHaveMoveBlock(false);
            Leave();
        });
    }

    protected override void OnGoalFlight() => PlaySound("game_pengui");

    /// <summary>The springboard under the penguin's column jumps.</summary>
    public void ShowBoardAni() => BottomCell()?.PlayBoardAni();

    public void OnDelete() => DestroySelf();
}
