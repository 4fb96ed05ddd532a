using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Tasks;

namespace Quillmere.Game.Framework.Download;

public sealed partial class DownloadManager
{
    /// <summary>One address to fetch, and how long it may go without progress.</summary>
    public sealed class DownloadTask : TaskBase
    {
        DownloadTaskStatus m_Status;
        string? m_DownloadKey;
        float m_Timeout;

        public DownloadTaskStatus Status
        {
            get => m_Status;
            set => m_Status = value;
        }

        public string? DownloadKey => m_DownloadKey;

        /// <summary>Seconds of real time without progress after which the download fails.</summary>
        public float Timeout => m_Timeout;

        /// <summary>A pooled task; serial ids count 1, 2, 3 over the run.</summary>
        public static DownloadTask Create(string downloadKey, string? tag, int priority, float timeout,
            object? userData)
        {
            var task = ReferencePool.Acquire<DownloadTask>();
            task.Initialize(++FrameworkState.Current.DownloadTaskSerial, tag, priority, userData);
            task.m_DownloadKey = downloadKey;
            task.m_Timeout = timeout;
            return task;
        }

        public override void Clear()
        {
            base.Clear();
            m_DownloadKey = null;
            m_Status = DownloadTaskStatus.Todo;
            m_Timeout = 0;
        }
    }
}
