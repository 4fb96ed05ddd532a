/*
 * Forwards calls to the IProcessManager module taken in OnWake, so members that reach the queue
 * need OnWake to have run first. An overload given a ProcessType passes on its member name, so a
 * process registered by type can also be found or ended by the equal string. Order, statuses and
 * callbacks live in the module.
 */
namespace Quillmere.Game.Framework.Processes;

/// <summary>
/// The face of the process queue, reached as <see cref="GameManager.Process"/>. A process given by its type is
/// named by the member's name ("ShowRate").
/// </summary>
public sealed class ProcessComponent : FrameworkComponent
{
    IProcessManager processManager = null!;
    bool reactivateProcess;

    protected override void OnWake()
    {
        base.OnWake();
        processManager = TakeModule<IProcessManager>("Process manager is invalid");
    }

    /// <summary>A flag that the map's task bar may set; nothing reads it.</summary>
    public bool ReactivateProcess
    {
        get => reactivateProcess;
        set => reactivateProcess = value;
    }

    public int Count => processManager.Count;
    public string? CurrentProcessName => processManager.CurrentProcessName;

    /// <summary>
    /// Clearing the pause does not start anything by itself: if ExecuteProcess was called during
    /// the pause, the manager's next Update calls it again.
    /// </summary>
    public bool Pause
    {
        get => processManager.Pause;
        set => processManager.Pause = value;
    }

    /// <summary>
    /// Registering does not refresh this: after a first Register without ExecuteProcess, Count is 1
    /// and this is still true.
    /// </summary>
    public bool ProcessEnd => processManager.ProcessEnd;

    public void OnInit() { }

    /// <summary>Empties the queue without running anything.</summary>
    public void OnReset() => processManager.Clear();

    public ProcessInfo GetProcessInfo(string? name) => processManager.GetProcessInfo(name);

    /// <summary>
    /// Runs the lock checks from the head on and stops at the first that answers true, so the entry
    /// found may still be waiting its turn.
    /// </summary>
    public ProcessInfo GetLockProcessInfo() => processManager.GetLockProcessInfo();

    /// <summary>
    /// Priorities 5, 9 and 5, registered in that order before anything runs, start as 9, the first
    /// 5, then the second 5.
    /// </summary>
    public void Register(ProcessType type, int priority, Action? startAction)
        => processManager.Register(type.ToString(), priority, startAction);

    public void Register(string name, int priority, Action? startAction)
        => processManager.Register(name, priority, startAction);

    public void Register(ProcessType type, int priority, Action? startAction, Func<bool>? checkLockFunc)
        => processManager.Register(type.ToString(), priority, startAction, checkLockFunc);

    public void Register(string name, int priority, Action? startAction, Func<bool>? checkLockFunc)
        => processManager.Register(name, priority, startAction, checkLockFunc);

    public void Register(ProcessType type, int priority, Action? startAction, Action? finishAction,
        Func<bool>? checkLockFunc)
        => processManager.Register(type.ToString(), priority, startAction, finishAction, checkLockFunc);

    public void Register(string name, int priority, Action? startAction, Action? finishAction,
        Func<bool>? checkLockFunc)
        => processManager.Register(name, priority, startAction, finishAction, checkLockFunc);

    /// <summary>
    /// The new entry takes its neighbour's priority and stands directly behind it, so of two
    /// processes placed after the same entry, the one registered later runs first.
    /// </summary>
    public void RegisterAfter(string nodeName, ProcessType type, Action? startAction)
        => processManager.RegisterAfter(nodeName, type.ToString(), startAction);

    public void RegisterAfter(string nodeName, string name, Action? startAction)
        => processManager.RegisterAfter(nodeName, name, startAction);

    public void RegisterAfter(string nodeName, ProcessType type, Action? startAction, Func<bool>? checkLockFunc)
        => processManager.RegisterAfter(nodeName, type.ToString(), startAction, checkLockFunc);

    public void RegisterAfter(string nodeName, string name, Action? startAction, Func<bool>? checkLockFunc)
        => processManager.RegisterAfter(nodeName, name, startAction, checkLockFunc);

    public void RegisterAfter(string nodeName, ProcessType type, Action? startAction, Action? finishAction,
        Func<bool>? checkLockFunc)
        => processManager.RegisterAfter(nodeName, type.ToString(), startAction, finishAction, checkLockFunc);

    public void RegisterAfter(string nodeName, string name, Action? startAction, Action? finishAction,
        Func<bool>? checkLockFunc)
        => processManager.RegisterAfter(nodeName, name, startAction, finishAction, checkLockFunc);

    /// <summary>
    /// Only marks the entry: it still counts in Count until ExecuteProcess meets it at the head and
    /// drops it without its finish action.
    /// </summary>
    public bool Unregister(ProcessType type) => processManager.Unregister(type.ToString());

    public bool Unregister(string name) => processManager.Unregister(name);

    /// <summary>
    /// Unlike OnReset, this runs the unlock callback and leaves Pause as it was.
    /// </summary>
    public int UnregisterAll() => processManager.UnregisterAll();

    public bool UnregisterAllUnlock() => processManager.UnregisterAllUnlock();

    /// <summary>
    /// Must be called after registering into an idle queue; while the head is playing, a further
    /// call changes nothing.
    /// </summary>
    public void ExecuteProcess() => processManager.ExecuteProcess();

    /// <summary>
    /// Answers false when no entry has the name. For a playing process, the finish action and the
    /// next process's start action both run before this returns.
    /// </summary>
    public bool EndProcess(ProcessType type) => processManager.EndProcess(type.ToString());

    public bool EndProcess(string name) => processManager.EndProcess(name);

    /// <summary>Installs what runs as a process that locks the screen starts, and as processes end.</summary>
    public void SetProcessCallBack(Action? lockAction, Action? unlockAction)
        => processManager.SetProcessCallBack(lockAction, unlockAction);
}
