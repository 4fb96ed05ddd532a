using Quillmere.Game.Framework.Tasks;

namespace Quillmere.Game.Activities.MapTasks;

/// <summary>An activity manager that works through a chain of tasks, one of them current at a time.</summary>
public abstract class RewardTaskManager<T> : TaskManagerBase where T : TaskBase
{
#pragma warning disable CA1051 // the derived managers set the current task themselves
    protected T? currentTask;
#pragma warning restore CA1051

    /// <summary>The task being counted; none before the first and after the last.</summary>
    public T? CurrentTask => currentTask;
}

/// <summary>An activity manager for tasks that players race on; no activity uses one yet.</summary>
public abstract class CompetitionTaskManager<T> : TaskManagerBase where T : TaskBase;
