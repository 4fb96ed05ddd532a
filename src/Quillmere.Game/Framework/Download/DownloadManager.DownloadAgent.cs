using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Tasks;

namespace Quillmere.Game.Framework.Download;

public sealed partial class DownloadManager
{
    /// <summary>
    /// A worker of the download pool: it hands its task to its helper and turns the helper's reports into the
    /// module's callbacks. A download fails with "Timeout" once it has gained no bytes for the task's time-out.
    /// </summary>
    public sealed class DownloadAgent(IDownloadAgentHelper helper) : ITaskAgent<DownloadTask>
    {
        readonly IDownloadAgentHelper m_Helper = helper;
        DownloadTask? m_Task;
        float m_WaitTime;

        // The most bytes reported so far. Helpers report in every frame, whether or not bytes came, so only growth
        // may start the wait again; otherwise a stalled download would never time out.
        long m_LastLength;

        public CallBack<DownloadAgent>? DownloadAgentStart;
        public CallBack<DownloadAgent, long, float>? DownloadAgentUpdate;
        public CallBack<DownloadAgent, long>? DownloadAgentSuccess;
        public CallBack<DownloadAgent, string?>? DownloadAgentFailure;

        public DownloadTask? Task => m_Task;

        /// <summary>Unscaled seconds since the download last gained bytes.</summary>
        public float WaitTime => m_WaitTime;

        public void Initialize()
        {
            m_Helper.DownloadAgentHelperUpdateLength += OnDownloadAgentHelperUpdateLength;
            m_Helper.DownloadAgentHelperComplete += OnDownloadAgentHelperComplete;
            m_Helper.DownloadAgentHelperError += OnDownloadAgentHelperError;
        }

        public void Shutdown()
        {
            m_Helper.DownloadAgentHelperUpdateLength -= OnDownloadAgentHelperUpdateLength;
            m_Helper.DownloadAgentHelperComplete -= OnDownloadAgentHelperComplete;
            m_Helper.DownloadAgentHelperError -= OnDownloadAgentHelperError;
        }

        public StartTaskStatus Start(DownloadTask task)
        {
            if (task is null) throw new FrameworkException("Task is invalid.");
            m_Task = task;
            m_WaitTime = 0;
            m_LastLength = 0;
            try
            {
                task.Status = DownloadTaskStatus.Doing;
                DownloadAgentStart?.Invoke(this);
                m_Helper.Download(task.DownloadKey!, task.UserData);
                return StartTaskStatus.CanResume;
            }
            catch (Exception error)
            {
                // The pool drops the task; no failure is reported for it.
                Log.Error("Download Task Start Error.Message {0}", error.Message);
                task.Status = DownloadTaskStatus.Error;
                return StartTaskStatus.UnknownError;
            }
        }

        public void Update(float elapseSeconds, float realElapseSeconds)
        {
            if (m_Task is not { Status: DownloadTaskStatus.Doing } task) return;
            m_WaitTime += realElapseSeconds;
            if (m_WaitTime < task.Timeout) return;
            var e = DownloadAgentHelperErrorEventArgs.Create("Timeout");
            OnDownloadAgentHelperError(this, e);
            ReferencePool.Release(e);
        }

        public void Reset()
        {
            m_Helper.OnReset();
            m_Task = null;
            m_WaitTime = 0;
            m_LastLength = 0;
        }

        void OnDownloadAgentHelperUpdateLength(object? sender, DownloadAgentHelperUpdateLengthEventArgs e)
        {
            if (e.DownloadedLength > m_LastLength)
            {
                m_LastLength = e.DownloadedLength;
                m_WaitTime = 0;
            }
            DownloadAgentUpdate?.Invoke(this, e.DownloadedLength, e.Percent);
        }

        void OnDownloadAgentHelperComplete(object? sender, DownloadAgentHelperCompleteEventArgs e)
        {
            m_WaitTime = 0;
            m_Helper.OnReset();
            var task = m_Task!;
            task.Status = DownloadTaskStatus.Done;
            DownloadAgentSuccess?.Invoke(this, e.Length);
            task.Done = true;
        }

        void OnDownloadAgentHelperError(object? sender, DownloadAgentHelperErrorEventArgs e)
        {
            m_Helper.OnReset();
            var task = m_Task!;
            task.Status = DownloadTaskStatus.Error;
            DownloadAgentFailure?.Invoke(this, e.ErrorMessage);
            task.Done = true;
        }
    }
}
