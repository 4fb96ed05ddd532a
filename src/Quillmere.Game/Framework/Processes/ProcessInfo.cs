namespace Quillmere.Game.Framework.Processes;

/// <summary>A snapshot of one queued process; the default record, for a name not queued, is not valid.</summary>
public readonly struct ProcessInfo
{
    readonly int m_Priority;

    public ProcessInfo(string? processName, int priority, ProcessStatus processStatus, bool isLock)
    {
        IsValid = true;
        ProcessName = processName;
        m_Priority = priority;
        ProcessStatus = processStatus;
        IsLock = isLock;
    }

    public bool IsValid { get; }
    public string? ProcessName { get; }
    public ProcessStatus ProcessStatus { get; }
    public bool IsLock { get; }

    /// <summary>The process's priority; an invalid record has none to give.</summary>
    public int Priority => IsValid ? m_Priority : throw new FrameworkException("Data is invalid.");
}
