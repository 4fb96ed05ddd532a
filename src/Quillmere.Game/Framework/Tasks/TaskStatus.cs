namespace Quillmere.Game.Framework.Tasks;

/// <summary>Where a task stands in its pool: waiting, in an agent's hands, or finished and to be dropped.</summary>
public enum TaskStatus
{
    Todo = 0,
    Doing = 1,
    Done = 2,
}

/// <summary>What an agent answers when the pool hands it a task.</summary>
public enum StartTaskStatus
{
    /// <summary>Finished at once; the pool drops the task.</summary>
    Done = 0,

    /// <summary>Started; the agent keeps the task and works on it in later updates.</summary>
    CanResume = 1,

    /// <summary>Cannot start now; the task keeps its place among the waiting ones.</summary>
    HasToWait = 2,

    /// <summary>Failed; the pool drops the task as if it were done.</summary>
    UnknownError = 3,
}
