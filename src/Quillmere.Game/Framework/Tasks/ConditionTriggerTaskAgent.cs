namespace Quillmere.Game.Framework.Tasks;

/// <summary>
/// Runs one condition task: its start callback when the pool hands it over, then one poll of its predicate per
/// update, the first in the update after the start. The callbacks are not guarded: what they raise reaches the
/// caller of the pool's update.
/// </summary>
public sealed class ConditionTriggerTaskAgent : ITaskAgent<ConditionTriggerTask>
{
    ConditionTriggerTask? m_Task;
    float m_WaitTime;

    public ConditionTriggerTask? Task => m_Task;

    /// <summary>Real seconds spent on the task in hand.</summary>
    public float WaitTime => m_WaitTime;

    public void Initialize() { }

    public StartTaskStatus Start(ConditionTriggerTask? task)
    {
        m_Task = task ?? throw new FrameworkException("Task is invalid.");
        task.Status = ConditionTriggerTaskStatus.Doing;
        task.StartAction?.Invoke();
        m_WaitTime = 0;
        return StartTaskStatus.CanResume;
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        var task = m_Task;
        if (task is null || task.Status != ConditionTriggerTaskStatus.Doing) return;
        if (task.CheckCompleteAction?.Invoke() == true)
        {
            task.Status = ConditionTriggerTaskStatus.Done;
            Finish(task, task.CompleteAction);
            return;
        }
        if (task.TimeOut <= 0) return;
        m_WaitTime += realElapseSeconds;
        if (m_WaitTime <= task.TimeOut) return;
        task.Status = ConditionTriggerTaskStatus.Error;
        Finish(task, task.FailAction);
    }

    // The task is marked done even when its last callback raises, so that the pool still lets it go and the tasks
    // behind it run; the error goes on to the caller.
    static void Finish(ConditionTriggerTask task, Action? action)
    {
        try { action?.Invoke(); }
        finally { task.Done = true; }
    }

    public void Reset()
    {
        m_Task = null;
        m_WaitTime = 0;
    }

    public void Shutdown() => Reset();
}
