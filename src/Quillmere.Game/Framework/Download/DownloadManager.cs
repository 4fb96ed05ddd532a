/*
 * Queues downloads by address and reports their course. AddDownload turns an address into a pooled
 * task, the task pool gives it to an agent, and the agent's callbacks return here to be raised as
 * events. At least one agent helper must be added before a download can be queued. The address
 * table lets callers ask by address where the pool knows only serial ids.
 */
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Tasks;

namespace Quillmere.Game.Framework.Download;

/// <summary>
/// The download module: a task pool of downloads and of the agents that do them, one download per agent at a time.
/// It tells its component of each start, progress report, success and failure.
/// </summary>
public sealed partial class DownloadManager : FrameworkModule, IDownloadManager
{
    /// <summary>Where one download task stands.</summary>
    public enum DownloadTaskStatus
    {
        /// <summary>
        /// The state Clear gives a pooled task; the agent counts waiting time only while the task
        /// is Doing.
        /// </summary>
        Todo = 0,
        Doing = 1,
        Done = 2,
        Error = 3,
    }

    readonly TaskPool<DownloadTask> m_TaskPool = new();

    // The serial id of the last task added for each address; an entry stays when its task has gone.
    readonly Dictionary<string, int> assetDownloadingDic = new(StringComparer.Ordinal);

    /// <summary>
    /// In seconds; the download component replaces it with its own value when it wakes.
    /// </summary>
    float m_Timeout = 15f;

    public event EventHandler<DownloadStartEventArgs>? DownloadStart;
    public event EventHandler<DownloadUpdateEventArgs>? DownloadUpdate;
    public event EventHandler<DownloadSuccessEventArgs>? DownloadSuccess;
    public event EventHandler<DownloadFailureEventArgs>? DownloadFailure;

    public int TotalAgentCount => m_TaskPool.TotalAgentCount;
    public int FreeAgentCount => m_TaskPool.FreeAgentCount;
    public int WorkingAgentCount => m_TaskPool.WorkingAgentCount;
    public int WaitingTaskCount => m_TaskPool.WaitingTaskCount;

    public float Timeout
    {
        get => m_Timeout;
        // Each task takes the value when it is created, so a change affects only downloads added
        // afterwards.
        set => m_Timeout = value;
    }

    /// <summary>
    /// Must run every frame for time-outs to work: agents add up the real elapsed time, not the
    /// scaled one.
    /// </summary>
    public override void Update(float elapseSeconds, float realElapseSeconds)
        => m_TaskPool.Update(elapseSeconds, realElapseSeconds);

    public override void Shutdown() => m_TaskPool.Shutdown();

    public void AddDownloadAgentHelper(IDownloadAgentHelper downloadAgentHelper)
    {
        var agent = new DownloadAgent(downloadAgentHelper);
        // The callbacks are set before the agent joins the pool, so that no report of its first
        // task is missed.
        agent.DownloadAgentStart = OnDownloadAgentStart;
        agent.DownloadAgentUpdate = OnDownloadAgentUpdate;
        agent.DownloadAgentSuccess = OnDownloadAgentSuccess;
        agent.DownloadAgentFailure = OnDownloadAgentFailure;
        m_TaskPool.AddAgent(agent);
    }

    public int AddDownload(string downloadKey) => AddDownload(downloadKey, null, 0, null);

    public int AddDownload(string downloadKey, string? tag, int priority)
        => AddDownload(downloadKey, tag, priority, null);

    /// <summary>
    /// Returns the task's serial id, or 0 when the asset is already on the device; ids start at 1,
    /// so 0 is never a task. For example, the first request for an address gets 1, a repeat while
    /// it waits or runs also gets 1, and a request after that task has gone gets a new id.
    /// </summary>
    public int AddDownload(string downloadKey, string? tag, int priority, object? userData)
    {
        if (string.IsNullOrEmpty(downloadKey)) throw new FrameworkException("Download Key is invalid.");
        if (AssetAddressUtils.IsHaveAsset(downloadKey)) return 0;
        // A second request keeps the first one's place; its tag and priority do not change it.
        if (IsDownloading(downloadKey)) return assetDownloadingDic[downloadKey];
        // Tested after the two early returns, so those answers need no agent.
        if (m_TaskPool.TotalAgentCount <= 0) throw new FrameworkException("You must add download agent first.");
        var task = DownloadTask.Create(downloadKey, tag, priority, m_Timeout, userData);
        m_TaskPool.AddTask(task);
        assetDownloadingDic[downloadKey] = task.SerialId;
        return task.SerialId;
    }

    /// <summary>A task that has ended reads as done until the pool drops it at its next update.</summary>
    public bool IsDownloading(string downloadKey)
    {
        // Finding an entry is not enough, since entries outlive their tasks; the pool decides
        // whether the id still stands for a live one.
        if (!assetDownloadingDic.TryGetValue(downloadKey, out var serialId)) return false;
        var info = m_TaskPool.GetTaskInfo(serialId);
        return info.IsValid && info.Status != Tasks.TaskStatus.Done;
    }

    public TaskInfo GetDownloadInfo(int serialId) => m_TaskPool.GetTaskInfo(serialId);

    /// <summary>
    /// Gives the latest task added for the address, or a default TaskInfo when none was ever added.
    /// </summary>
    public TaskInfo GetDownloadInfo(string downloadKey)
        => assetDownloadingDic.TryGetValue(downloadKey, out var serialId) ? m_TaskPool.GetTaskInfo(serialId) : default;

    public List<TaskInfo> GetDownloadInfos(string? tag) => m_TaskPool.GetTaskInfos(tag);

    /// <summary>
    /// Leaves the address entry in place; IsDownloading then reads the missing task as not
    /// downloading, and the address can be queued again.
    /// </summary>
    public bool RemoveDownload(int serialId) => m_TaskPool.RemoveTask(serialId);

    public int RemoveDownloads(string? tag) => m_TaskPool.RemoveTasks(tag);

    public int RemoveAllDownloads() => m_TaskPool.RemoveAllTasks();

    /// <summary>
    /// Runs inside the agent's Start, before the helper begins. An exception from a handler is
    /// caught there and ends the task with no failure event.
    /// </summary>
    void OnDownloadAgentStart(DownloadAgent agent)
    {
        // With no listener nothing is taken from the pool; the other three callbacks do the same.
        if (DownloadStart is not { } handler) return;
        var task = agent.Task!;
        var e = DownloadStartEventArgs.Create(task.SerialId, task.DownloadKey, task.UserData);
        handler(this, e);
        ReferencePool.Release(e);
    }

    void OnDownloadAgentUpdate(DownloadAgent agent, long downloadedLength, float percent)
    {
        if (DownloadUpdate is not { } handler) return;
        var task = agent.Task!;
        var e = DownloadUpdateEventArgs.Create(task.SerialId, task.DownloadKey, downloadedLength, percent,
            task.UserData);
        handler(this, e);
        ReferencePool.Release(e);
    }

    void OnDownloadAgentSuccess(DownloadAgent agent, long length)
    {
        if (DownloadSuccess is not { } handler) return;
        // Still set here: the agent resets its helper before this callback but keeps its task.
        var task = agent.Task!;
        var e = DownloadSuccessEventArgs.Create(task.SerialId, task.DownloadKey, task.UserData);
        handler(this, e);
        ReferencePool.Release(e);
    }

    /// <summary>
    /// Reached for helper errors and time-outs alike; the message tells them apart.
    /// </summary>
    void OnDownloadAgentFailure(DownloadAgent agent, string? errorMessage)
    {
        if (DownloadFailure is not { } handler) return;
        var task = agent.Task!;
        var e = DownloadFailureEventArgs.Create(task.SerialId, task.DownloadKey, errorMessage, task.UserData);
        handler(this, e);
        ReferencePool.Release(e);
    }
}
