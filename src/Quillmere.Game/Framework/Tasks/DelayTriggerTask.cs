using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework.Tasks;

/// <summary>A one-shot timer: the seconds of scaled time still to wait and what to run then.</summary>
public sealed class DelayTriggerTask : TaskBase
{
    public const string TaskTag = "DelayTriggerTask";

    float waitTime;
    Action? endAction;
    bool clearTrigger;

    public float WaitTime
    {
        get => waitTime;
        set => waitTime = value;
    }

    public Action? EndAction => endAction;

    /// <summary>Whether clearing every timer runs this one's callback instead of dropping it.</summary>
    public bool ClearTrigger => clearTrigger;

    /// <summary>A pooled timer; serial ids count 1, 2, 3 over the run, apart from the condition tasks'.</summary>
    public static DelayTriggerTask Create(float waitTime, Action? endAction, bool clearTrigger)
    {
        var task = ReferencePool.Acquire<DelayTriggerTask>();
        var state = FrameworkState.Current;
        task.Initialize(++state.DelayTriggerTaskSerial, TaskTag, DefaultPriority, null);
        task.waitTime = waitTime;
        task.endAction = endAction;
        task.clearTrigger = clearTrigger;
        return task;
    }

    public override void Clear()
    {
        base.Clear();
        waitTime = 0;
        endAction = null;
        clearTrigger = false;
    }
}
