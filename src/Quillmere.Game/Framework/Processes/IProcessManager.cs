/*
 * Callers queue work with Register or RegisterAfter, which start nothing, then call ExecuteProcess
 * to set the head going. From then on the owner of the playing process must call EndProcess, which
 * also starts the next one.
 */
namespace Quillmere.Game.Framework.Processes;

/// <summary>The process queue: UI processes that run one at a time, highest priority first.</summary>
public interface IProcessManager
{
    int Count { get; }
    string? CurrentProcessName { get; }
    bool Pause { get; set; }
    bool ProcessEnd { get; }
    /// <summary>
    /// Answers the default record when the name is null, empty or not queued, so check IsValid
    /// before reading Priority, which throws on that record.
    /// </summary>
    ProcessInfo GetProcessInfo(string? name);
    ProcessInfo GetLockProcessInfo();
    void Register(string name, int priority, Action? startAction);
    void Register(string name, int priority, Action? startAction, Func<bool>? checkLockFunc);
    void Register(string name, int priority, Action? startAction, Action? finishAction, Func<bool>? checkLockFunc);
    void RegisterAfter(string nodeName, string name, Action? startAction);
    void RegisterAfter(string nodeName, string name, Action? startAction, Func<bool>? checkLockFunc);
    void RegisterAfter(string nodeName, string name, Action? startAction, Action? finishAction,
        Func<bool>? checkLockFunc);
    bool Unregister(string name);
    int UnregisterAll();
    bool UnregisterAllUnlock();
    void ExecuteProcess();
    bool EndProcess(string name);
    void SetProcessCallBack(Action? lockAction, Action? unlockAction);
    void Clear();
}
