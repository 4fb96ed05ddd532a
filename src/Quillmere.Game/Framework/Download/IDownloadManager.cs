using Quillmere.Game.Framework.Tasks;

namespace Quillmere.Game.Framework.Download;

/// <summary>
/// The download module: a queue of addresses to fetch, highest priority first, worked through by agents that each
/// take one download at a time.
/// </summary>
public interface IDownloadManager
{
    int TotalAgentCount { get; }
    int FreeAgentCount { get; }
    int WorkingAgentCount { get; }
    int WaitingTaskCount { get; }

    /// <summary>The seconds without progress after which a new download fails.</summary>
    float Timeout { get; set; }

    event EventHandler<DownloadStartEventArgs>? DownloadStart;
    event EventHandler<DownloadUpdateEventArgs>? DownloadUpdate;
    event EventHandler<DownloadSuccessEventArgs>? DownloadSuccess;
    event EventHandler<DownloadFailureEventArgs>? DownloadFailure;

    void AddDownloadAgentHelper(IDownloadAgentHelper downloadAgentHelper);

    int AddDownload(string downloadKey);

    int AddDownload(string downloadKey, string? tag, int priority);

    /// <summary>
    /// Queues the address; the answer is the task's serial id, the id of the task already queued for it, or 0 when
    /// nothing is left to download.
    /// </summary>
    int AddDownload(string downloadKey, string? tag, int priority, object? userData);

    /// <summary>True while the last task added for the address waits or runs.</summary>
    bool IsDownloading(string downloadKey);

    TaskInfo GetDownloadInfo(int serialId);

    TaskInfo GetDownloadInfo(string downloadKey);

    List<TaskInfo> GetDownloadInfos(string? tag);

    bool RemoveDownload(int serialId);

    int RemoveDownloads(string? tag);

    int RemoveAllDownloads();
}
