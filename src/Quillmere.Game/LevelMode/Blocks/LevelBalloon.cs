using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>
/// The balloon: it rises into free squares above it, its column's wind blowing as a run begins, and once it leaves
/// the top edge it flies to its goal. A hit only shakes it.
/// </summary>
public sealed partial class LevelBalloon : LevelMover
{
    /// <summary>The rise out of the top row, in board units.</summary>
    public const float ExitRise = 41.3f;

    public Node? sonNode;

    protected override int RowStep => -1;
    protected override float StepSpeedUp => 0.007f;
    protected override QuestType Goal => QuestType.QUEST_BALLOON;
    protected override string MoveClip => "Balloon_move";
    protected override string IdleClip => "Balloon_Idle";

    protected override void OnStart()
    {
        if (m_ani is { Current: null }) Play(m_ani, IdleClip);
    }

    public override void SetSortingOrder(int order)
    {
        base.SetSortingOrder(order);
        SetOrder(sonNode, order);
    }

    public override void Clear(ClearInfo clearInfo) => m_ani?.Play("Balloon_hit").Queue(IdleClip);

    protected override bool IsExit(int row) => row == 0;

    protected override bool BeforeFirstStep()
    {
        if (m_MoveCellNum != 0) return false;
        ShowWindAni();
        this.StartRoutine(CheckGuideLevel(0.1f));
        return true;
    }

    protected override void Exit(LevelCell? destination, float time, bool first)
    {
        Play(m_ani, MoveClip);
        m_MoveCellNum++;
        if (sonNode is not null) LayerOrder.Set(sonNode, (int)GameSorting.GAME_SORTING_COLLECT_EFFCT);
        LayerOrder.Set(Node, (int)GameSorting.GAME_SORTING_COLLECT_EFFCT);
        Node.MoveTo(Node.Position + new Vector2(0, ExitRise), first ? FirstStepTime : 0.02f).SetTarget(Node)
            .OnComplete(Leave);
    }

    /// <summary>The wind of the balloon's column blows, as tall as the board.</summary>
    public void ShowWindAni()
    {
        var n = LineCount;
        BottomCell()?.PlayWindAni((n - 3.5f) * 0.5f + 1);
    }

    public void HideWindAni() => BottomCell()?.HideWindAni();

    public void OnDelete() => DestroySelf();
}
