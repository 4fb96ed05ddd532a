using Quillmere.Game.Framework.Collections;

namespace Quillmere.Game.Framework.Processes;

/// <summary>
/// The process queue. Entries stand highest priority first, equal priorities in the order registered; the head is
/// the process that runs. A process runs its start action and stays Playing until its owner ends it, and then the
/// next one starts. While a process starts and some entry says it locks the screen, the lock callback runs; the
/// unlock callback runs as processes end.
/// </summary>
public sealed partial class ProcessManager : FrameworkModule, IProcessManager
{
    readonly FrameworkLinkedList<Process> processList = new();
    string? currentProcessName;
    bool pause;
    bool processPaused;
    bool processEnd = true;
    Action? lockActionByStartProcess;
    Action? unlockActionByEndProcess;

    public int Count => processList.Count;

    /// <summary>The name of the process started last; null when none is playing.</summary>
    public string? CurrentProcessName => currentProcessName;

    /// <summary>While set, the queue does not move on. Nothing in the game sets it.</summary>
    public bool Pause
    {
        get => pause;
        set => pause = value;
    }

    /// <summary>Whether the queue was empty when it last looked.</summary>
    public bool ProcessEnd => processEnd;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (!processPaused || pause) return;
        processPaused = false;
        ExecuteProcess();
    }

    public override void Shutdown() => Clear();

    public ProcessInfo GetProcessInfo(string? name)
    {
        if (string.IsNullOrEmpty(name)) return default;
        var node = Find(name);
        return node is null ? default : InfoOf(node.Value, name);
    }

    public ProcessInfo GetLockProcessInfo()
    {
        for (var node = processList.First; node is not null; node = node.Next)
            if (node.Value.IsLock) return InfoOf(node.Value, node.Value.Name);
        return default;
    }

    static ProcessInfo InfoOf(Process process, string name)
        => new(name, process.Priority, process.Status, process.IsLock);

    public void Register(string name, int priority, Action? startAction)
        => Register(name, priority, startAction, null, null);

    public void Register(string name, int priority, Action? startAction, Func<bool>? checkLockFunc)
        => Register(name, priority, startAction, null, checkLockFunc);

    /// <summary>Queues a process behind every entry of higher or equal priority; nothing starts yet.</summary>
    public void Register(string name, int priority, Action? startAction, Action? finishAction,
        Func<bool>? checkLockFunc)
    {
        processList.AddByPriority(new Process(name, priority, startAction, finishAction, checkLockFunc),
            static p => p.Priority);
    }

    public void RegisterAfter(string nodeName, string name, Action? startAction)
        => RegisterAfter(nodeName, name, startAction, null, null);

    public void RegisterAfter(string nodeName, string name, Action? startAction, Func<bool>? checkLockFunc)
        => RegisterAfter(nodeName, name, startAction, null, checkLockFunc);

    /// <summary>
    /// Queues a process right behind the first live entry named <paramref name="nodeName"/>, with its priority;
    /// with no such entry, at the tail with priority 0.
    /// </summary>
    public void RegisterAfter(string nodeName, string name, Action? startAction, Action? finishAction,
        Func<bool>? checkLockFunc)
    {
        for (var node = processList.First; node is not null; node = node.Next)
        {
            var entry = node.Value;
            if (entry.Status == ProcessStatus.None || !string.Equals(entry.Name, nodeName, StringComparison.Ordinal))
                continue;
            processList.AddAfter(node, new Process(name, entry.Priority, startAction, finishAction, checkLockFunc));
            return;
        }
        processList.AddLast(new Process(name, 0, startAction, finishAction, checkLockFunc));
    }

    /// <summary>Cancels the first entry of that name that is not playing; a playing one cannot be cancelled.</summary>
    public bool Unregister(string name)
    {
        for (var node = processList.First; node is not null; node = node.Next)
        {
            var entry = node.Value;
            if (entry.Status == ProcessStatus.Playing || !string.Equals(entry.Name, name, StringComparison.Ordinal))
                continue;
            entry.Status = ProcessStatus.None;
            return true;
        }
        return false;
    }

    /// <summary>Empties the queue, finishing nothing, not even the playing process; answers how many.</summary>
    public int UnregisterAll()
    {
        var count = processList.Count;
        foreach (var entry in processList) entry.Status = ProcessStatus.None;
        processList.Clear();
        currentProcessName = null;
        unlockActionByEndProcess?.Invoke();
        return count;
    }

    /// <summary>Cancels what neither locks the screen nor plays; answers whether a locking entry is left.</summary>
    public bool UnregisterAllUnlock()
    {
        var remains = false;
        foreach (var entry in processList)
        {
            if (entry.IsLock) remains = true;
            else if (entry.Status != ProcessStatus.Playing) entry.Status = ProcessStatus.None;
        }
        unlockActionByEndProcess?.Invoke();
        return remains;
    }

    /// <summary>
    /// Moves the queue on: drops cancelled entries from the head, finishes those ended before their turn, and starts
    /// the next waiting one. It does nothing while the head is playing.
    /// </summary>
    public void ExecuteProcess()
    {
        while (true)
        {
            if (pause)
            {
                processPaused = true;
                if (processList.Count > 0) processEnd = false;
                return;
            }
            var head = processList.First;
            if (head is null)
            {
                processEnd = true;
                return;
            }
            processEnd = false;
            var process = head.Value;
            switch (process.Status)
            {
                case ProcessStatus.None:
                    processList.Remove(head);
                    currentProcessName = null;
                    unlockActionByEndProcess?.Invoke();
                    break;
                case ProcessStatus.End:
                    processList.Remove(head);
                    Finish(process, unlockWhenFree: true);
                    currentProcessName = null;
                    break;
                case ProcessStatus.Wait:
                    currentProcessName = process.Name;
                    Start(process);
                    return;
                default:
                    return;
            }
        }
    }

    /// <summary>
    /// Ends the first entry of that name: one still waiting is finished when it reaches the head, without starting;
    /// a playing one is taken out and finished at once, and the next process starts within this call.
    /// </summary>
    public bool EndProcess(string name)
    {
        var node = Find(name);
        if (node is null) return false;
        unlockActionByEndProcess?.Invoke();
        var process = node.Value;
        switch (process.Status)
        {
            case ProcessStatus.Wait:
            case ProcessStatus.None:
                process.Status = ProcessStatus.End;
                break;
            case ProcessStatus.Playing:
                processList.Remove(node);
                Finish(process, unlockWhenFree: false);
                currentProcessName = null;
                ExecuteProcess();
                break;
        }
        return true;
    }

    public void SetProcessCallBack(Action? lockAction, Action? unlockAction)
    {
        lockActionByStartProcess = lockAction;
        unlockActionByEndProcess = unlockAction;
    }

    /// <summary>Empties the queue and forgets its flags, running nothing.</summary>
    public void Clear()
    {
        pause = false;
        processPaused = false;
        processEnd = true;
        processList.Clear();
        currentProcessName = null;
    }

    LinkedListNode<Process>? Find(string name)
    {
        for (var node = processList.First; node is not null; node = node.Next)
            if (string.Equals(node.Value.Name, name, StringComparison.Ordinal)) return node;
        return null;
    }

    bool AnyLocked()
    {
        for (var node = processList.First; node is not null; node = node.Next)
            if (node.Value.IsLock) return true;
        return false;
    }

    // A failing start or finish ends neither the queue nor its caller; the error is logged, and a failed start
    // leaves the entry ended, to be finished when the queue next moves on.
    void Start(Process process)
    {
        if (AnyLocked()) lockActionByStartProcess?.Invoke();
        process.Status = ProcessStatus.Playing;
        try
        {
            process.StartAction?.Invoke();
        }
        catch (Exception error)
        {
            process.Status = ProcessStatus.End;
            Log.Error("Process '{0}' failed to start: {1}", process.Name, error.Message);
        }
    }

    void Finish(Process process, bool unlockWhenFree)
    {
        process.Status = ProcessStatus.None;
        try
        {
            process.FinishAction?.Invoke();
        }
        catch (Exception error)
        {
            Log.Error("Process '{0}' failed to finish: {1}", process.Name, error.Message);
        }
        if (unlockWhenFree && !AnyLocked()) unlockActionByEndProcess?.Invoke();
    }
}
