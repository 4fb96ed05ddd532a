using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework.Tasks;

public enum ConditionTriggerTaskStatus
{
    Todo = 0,
    Doing = 1,
    Done = 2,
    Error = 3,
}

/// <summary>
/// A task that runs a start callback, then polls a predicate once per update until it holds, when the complete
/// callback runs, or until more than <see cref="TimeOut"/> real seconds have passed, when the fail callback runs.
/// A time-out of 0 or less waits for ever.
/// </summary>
public sealed class ConditionTriggerTask : TaskBase
{
    public const string TaskTag = "ConditionTriggerTask";

    ConditionTriggerTaskStatus status;
    Action? startAction;
    Func<bool>? checkCompleteAction;
    Action? completeAction;
    Action? failAction;
    float timeOut;

    public ConditionTriggerTaskStatus Status
    {
        get => status;
        set => status = value;
    }

    public Action? StartAction => startAction;
    public Func<bool>? CheckCompleteAction => checkCompleteAction;
    public Action? CompleteAction => completeAction;
    public Action? FailAction => failAction;
    public float TimeOut => timeOut;

    /// <summary>A pooled task; serial ids count 1, 2, 3 over the whole run of the game.</summary>
    public static ConditionTriggerTask Create(Action? startAction, Func<bool>? checkCompleteAction,
        Action? completeAction, Action? failAction, float timeOut)
    {
        var task = ReferencePool.Acquire<ConditionTriggerTask>();
        var state = FrameworkState.Current;
        task.Initialize(++state.ConditionTriggerTaskSerial, TaskTag, DefaultPriority, null);
        task.status = ConditionTriggerTaskStatus.Todo;
        task.startAction = startAction;
        task.checkCompleteAction = checkCompleteAction;
        task.completeAction = completeAction;
        task.failAction = failAction;
        task.timeOut = timeOut;
        return task;
    }

    public override void Clear()
    {
        base.Clear();
        status = ConditionTriggerTaskStatus.Todo;
        startAction = null;
        checkCompleteAction = null;
        completeAction = null;
        failAction = null;
        timeOut = 0;
    }
}
