using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Fsm;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Processes;

namespace Quillmere.Game.Map.Queue;

/// <summary>
/// The map's arrival: entered whenever the map is reached from the start-up or from a game, it schedules the
/// arrival processes a tenth of a second ahead and, on the first update that finds the process queue empty, forgets
/// how the map was reached and hands back to the map, where the arrivals then run one at a time.
/// </summary>
public sealed partial class ProcedureExecuteProcess : ProcedureBase
{
    /// <summary>How long after entering the arrival processes are queued.</summary>
    public const float RegisterDelay = 0.1f;

    public override string ProcedureName => nameof(ProcedureExecuteProcess);

    protected internal override void OnEnter(IFsm<ProcedureManager> fsm)
    {
        ShowProcedureRegisterProcess(fsm);
        base.OnEnter(fsm);
    }

    /// <summary>Schedules the arrival list of the way the map was reached; any other way queues nothing.</summary>
    public void ShowProcedureRegisterProcess(IFsm<ProcedureManager> fsm)
    {
        switch (SkipTypeOf(fsm))
        {
            case ProcedureSkipType.GameToMap:
                GameManager.PlayerData.RecordGameToMapCountByDay();
                GameManager.Task.AddDelayTriggerTask(RegisterDelay, RegisterGameToMapProcess);
                break;
            case ProcedureSkipType.MenuToMap:
                GameManager.DataNode.SetData(GameModeProcedure.NowLevelKey, GameManager.PlayerData.NowLevel);
                GameManager.Task.AddDelayTriggerTask(RegisterDelay, RegisterMenuToMapProcess);
                break;
        }
    }

    protected internal override void OnUpdate(IFsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (GameManager.Process.Count <= 0) ChangeProcedure(fsm);
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
    }

    /// <summary>Clears the way the map was reached and leaves for the game it named, or for the map.</summary>
    public void ChangeProcedure(IFsm<ProcedureManager> fsm)
    {
        var skipType = SkipTypeOf(fsm);
        fsm.SetData(ProcedureSkipTypeKey, ProcedureSkipType.None);
        switch (skipType)
        {
            case ProcedureSkipType.MenuToGame:
                ChangeState<ProcedureGame>(fsm);
                break;
            case ProcedureSkipType.MenuToLevelGame:
                ChangeState<ProcedureLevelGame>(fsm);
                break;
            default:
                ChangeState<ProcedureMap>(fsm);
                break;
        }
    }

    /// <summary>Queues an arrival process with the queue's lock test for its type.</summary>
    public static void RegisterProcess(ProcessType processType, int priority, Action action)
        => GameManager.Process.Register(processType, priority, action, () => IsLockProcess(processType));

    /// <summary>
    /// Whether a process holds the screen while it plays: only the win-streak ladder's, while the ladder has
    /// something to show. No arrival list queues it, so every arrival answers false.
    /// </summary>
    public static bool IsLockProcess(ProcessType type)
        => type == ProcessType.CheckClimbBeanstalk
            && GameManager.Task.ClimbBeanstalkTaskManager is { } ladder && ladder.CheckActivityStateNeedToLockProcess();
}
