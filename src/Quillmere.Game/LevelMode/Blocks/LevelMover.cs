using System.Collections;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Board;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>
/// A block that runs along its column into free squares, one square a step and a little faster each step, and
/// leaves the board at its end of the column to fly to its goal: the balloon upwards, the penguin downwards.
/// </summary>
public abstract class LevelMover : ActiveBlock
{
    /// <summary>Seconds between noticing a free square and setting off.</summary>
    public const float StartDelay = 0.15f;

    /// <summary>Seconds of a step at the start of a run.</summary>
    public const float FirstStepTime = 0.2f;

    /// <summary>Seconds of the flight from the board's edge to the goal.</summary>
    public const float GoalFlightTime = 0.75f;

    public ClipPlayer? m_ani;

    /// <summary>The block's square, copied whenever a cell adds it.</summary>
    public Int2 m_blockCoord;

    /// <summary>A run is scheduled or under way.</summary>
    public bool m_inMove;

    /// <summary>Squares moved in the current run.</summary>
    public int m_MoveCellNum;

    /// <summary>The block has left the board for good.</summary>
    bool _left;

    /// <summary>The row step of a move: −1 up, +1 down.</summary>
    protected abstract int RowStep { get; }

    /// <summary>Seconds taken off each step per square already moved in the run.</summary>
    protected abstract float StepSpeedUp { get; }

    /// <summary>The goal that counts the block as it leaves.</summary>
    protected abstract QuestType Goal { get; }

    protected abstract string MoveClip { get; }

    protected abstract string IdleClip { get; }

    protected static int LineCount => LevelReader.Instance.LineCount;

    public override void SetSortingOrder(int order)
    {
        base.SetSortingOrder(order);
        if (parentCell is not null) m_blockCoord = parentCell.coord;
    }

    public override void ForceClear() => DestroySelf();

    protected override void OnFrame()
    {
        if (_left || Scene is not { IsAllShowEnd: true }) return;
        if (!m_inMove && CanMove(m_blockCoord.X, m_blockCoord.Y)) CheckMove(0);
    }

    public override void TriggerStep()
    {
        if (CanMove(m_blockCoord.X, m_blockCoord.Y)) Hold();
    }

    public void CheckMove(float delay)
    {
        if (m_inMove) return;
        m_inMove = true;
        this.After(StartDelay, DoMove);
    }

    /// <summary>
    /// Whether the block can take a step from (row, col): not while bound or frozen; always at its end of the
    /// column, where it leaves; else when the next square is free of blocks and tiles.
    /// </summary>
    public bool CanMove(int row, int col)
    {
        if (Scene?.blockBoard is not { } board || !LevelBlockBoard.IsValidCoord(row, col)) return false;
        var cell = board.cellList[row, col];
        if (cell is null || cell.bindBlock is not null || cell.GetIce() is not null) return false;
        if (IsLastRow(row)) return true;
        var next = row + RowStep;
        return board.cellList[next, col] is { } nextCell && nextCell.CanBePlaced() && board._gridList[next, col] is null;
    }

    /// <summary>The row at which a step leaves the board.</summary>
    bool IsLastRow(int row) => RowStep < 0 ? row == 0 : row == LineCount - 1;

    public void DoMove()
    {
        if (!CanMove(m_blockCoord.X, m_blockCoord.Y))
        {
            StopRun();
            return;
        }
        if (BeforeFirstStep()) return;
        Step(first: false);
    }

    /// <summary>A run that cannot go on ends where the block stands.</summary>
    void StopRun()
    {
        m_inMove = false;
        // The turn is let go with a fresh look at the tray, or a stuck board could go unnoticed.
        Release(testLines: false);
    }

    /// <summary>Whatever a run does before its first step; true when it makes that step itself later.</summary>
    protected virtual bool BeforeFirstStep() => false;

    /// <summary>The balloon's first-step routine: the step after a short wait, if the square is still free.</summary>
    protected IEnumerator CheckGuideLevel(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // A piece dropped into the next square meanwhile keeps the block where it is, or both would share it.
        if (CanMove(m_blockCoord.X, m_blockCoord.Y)) Step(first: true);
        else StopRun();
    }

    void Step(bool first)
    {
        var board = Scene!.blockBoard;
        var row = m_blockCoord.X;
        var col = m_blockCoord.Y;
        var next = row + RowStep;
        var destination = LevelBlockBoard.IsValidCoord(next, col) ? board.cellList[next, col] : null;
        destination?.SetHaveMoveBlock(true);
        LeaveCell();
        var time = FirstStepTime - StepSpeedUp * m_MoveCellNum;
        if (IsExit(row))
        {
            Exit(destination, time, first);
            return;
        }
        Play(m_ani, MoveClip);
        m_MoveCellNum++;
        Node.MoveTo(Node.Position + new Vector2(0, -RowStep * LevelCell.Side), time).SetEase(Ease.Linear)
            .SetTarget(Node).OnComplete(() => Arrive(destination!));
    }

    void Arrive(LevelCell destination)
    {
        destination.SetHaveMoveBlock(false);
        destination.AddBlock(this);
        if (CanMove(m_blockCoord.X, m_blockCoord.Y))
        {
            DoMove();
            return;
        }
        m_inMove = false;
        m_MoveCellNum = 0;
        Release(testLines: true);
        Play(m_ani, IdleClip);
    }

    /// <summary>Whether the step from this row is the one that leaves the board.</summary>
    protected abstract bool IsExit(int row);

    /// <summary>The step off the board; it ends by calling <see cref="Leave"/>.</summary>
    protected abstract void Exit(LevelCell? destination, float time, bool first);

    /// <summary>Off the board: the turn goes on, and the block flies to its goal, or away when the level has none.</summary>
    protected void Leave()
    {
        _left = true;
        Release(testLines: true);
        if (Scene is not { } scene) return;
        var goal = scene.GetTargetQuestItem((int)Goal);
        Node.SetParent(scene.cellMap, keepWorld: true);
        if (goal is null)
        {
            m_inMove = false;
            m_MoveCellNum = 0;
            Node.FadeTo(0, 0.4f).SetTarget(Node).OnComplete(DestroySelf);
            return;
        }
        OnGoalFlight();
        var end = scene.cellMap.ToLocal(goal.Node.WorldPosition);
        Node.MoveTo(end, GoalFlightTime).SetEase(Ease.OutCubic).SetTarget(Node).OnComplete(() =>
        {
            DestroySelf();
            if (Scene is not { } now) return;
            now.UpdateQuestInstantCount((int)Goal, 1);
            now.UpdateQuestDisplayCount((int)Goal, 1, false);
        });
    }

    protected virtual void OnGoalFlight() { }

    /// <summary>The bottom square of the block's column, which holds its wind or springboard.</summary>
    protected LevelCell? BottomCell() => Scene?.blockBoard.CellAt(new Int2(LineCount - 1, m_blockCoord.Y));
}
