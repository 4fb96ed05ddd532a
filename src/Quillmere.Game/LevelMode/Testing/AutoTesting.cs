using System.Collections;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Events;
using Quillmere.Game.LevelMode.Board;

namespace Quillmere.Game.LevelMode.Testing;

/// <summary>
/// Plays a level by itself: takes the first tray piece that is there and not grey, carries it to a random square
/// where it fits and drops it, then waits for the board to settle and goes again. It lives on the level screen's
/// test controls, which are only switched on in a test build; the scene holds it back around every deal and revive
/// and frees it at the end of every drop through three messages of the older bus.
/// </summary>
public sealed class AutoTesting : Component
{
    /// <summary>How long a piece takes to travel to its square.</summary>
    public const float CarryTime = 0.4f;

    /// <summary>How long after a drop the tester waits for the board before it may move again.</summary>
    public const float SettleTime = 0.2f;

    /// <summary>The tray pieces, in tray order.</summary>
    public List<LevelBlock> blockList = [];

    public bool m_isMoving;
    public bool m_pause;

    /// <summary>The piece being moved.</summary>
    public LevelBlock? TestBlock;

    protected override void OnWake()
    {
        EventSystemOld.AddMessage(EventTypeOld.AutoTestingStart, AutoTestingStart);
        EventSystemOld.AddMessage(EventTypeOld.AutoTestingStop, AutoTestingStop);
        EventSystemOld.AddMessage(EventTypeOld.AutoTestingInterrupted, AutoTestingInterrupted);
    }

    protected override void OnDestroyed()
    {
        EventSystemOld.RemoveMessage(EventTypeOld.AutoTestingStart, AutoTestingStart);
        EventSystemOld.RemoveMessage(EventTypeOld.AutoTestingStop, AutoTestingStop);
        EventSystemOld.RemoveMessage(EventTypeOld.AutoTestingInterrupted, AutoTestingInterrupted);
    }

    public void AutoTestingStart(object args) => m_pause = false;

    public void AutoTestingStop(object args) => m_pause = true;

    public void AutoTestingInterrupted(object args) => m_isMoving = false;

    protected override void OnFrame()
    {
        if (!m_pause && !m_isMoving) SelectShape();
    }

    /// <summary>Moves the first piece of the tray that is there and fits somewhere; with none, does nothing.</summary>
    public void SelectShape()
    {
        for (var i = 0; i < blockList.Count; i++)
        {
            var block = blockList[i];
            if (block.IsEmpty() || block.IsGrey()) continue;
            MoveShape(i);
            return;
        }
    }

    /// <summary>Lifts the piece, carries it to a square where it fits, and drags and drops it there.</summary>
    public void MoveShape(int index)
    {
        var block = blockList[index];
        TestBlock = block;
        m_isMoving = true;
        block.OnSelect();
        block.blockTransform.MoveWorldTo(GetRandomValidPosition(), CarryTime).OnComplete(() =>
        {
            block.OnDrag();
            block.OnDrop();
            this.StartRoutine(WaitDropBlock());
        });
    }

    /// <summary>
    /// Where the piece's carrier must stand for its head to sit on a random square where the whole piece fits,
    /// in world space; the world origin when it fits nowhere.
    /// </summary>
    public Vector2 GetRandomValidPosition()
    {
        if (TestBlock is not { } block) return Vector2.Zero;
        var board = block.blockBoard;
        var candidates = new List<Int2>();
        for (var row = 0; row < LevelBlockBoard.Side; row++)
            for (var col = 0; col < LevelBlockBoard.Side; col++)
                if (block.GetRelativeCoordsList(row, col).TrueForAll(board.CanTake))
                    candidates.Add(new Int2(row, col));
        if (candidates.Count == 0) return Vector2.Zero;
        var square = candidates[RulesRandom.Next(candidates.Count)];
        var cell = board.cellList[square.X, square.Y].Node;
        return board.Node.ToWorld(board.Node.ToLocal(cell.WorldPosition) - block.headPos);
    }

    IEnumerator WaitDropBlock()
    {
        yield return Wait.Seconds(SettleTime);
        TestBlock = null;
        m_isMoving = false;
    }
}
