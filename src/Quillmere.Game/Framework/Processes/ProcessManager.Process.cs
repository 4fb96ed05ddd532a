/*
 * Holds one process's fixed name, priority and delegates, together with the status that
 * ProcessManager changes to decide what happens when the entry reaches the head.
 */
namespace Quillmere.Game.Framework.Processes;

public sealed partial class ProcessManager
{
    /// <summary>One entry of the queue; several entries may share a name.</summary>
    public sealed class Process
    {
        readonly string m_Name;
        readonly int m_Priority;
        readonly Action? m_StartAction;
        readonly Action? m_FinishAction;
        /// <summary>
        /// Null means the process does not lock the screen; otherwise it runs at each read of
        /// IsLock.
        /// </summary>
        readonly Func<bool>? m_CheckLockFunc;
        /// <summary>
        /// Moves to Playing on start, to None when cancelled or finished, and to End when ended
        /// before its turn or when its start action throws.
        /// </summary>
        ProcessStatus m_Status = ProcessStatus.Wait;

        public Process(string name, int priority, Action? startAction, Action? finishAction,
            Func<bool>? checkLockFunc)
        {
            m_Name = name;
            m_Priority = priority;
            m_StartAction = startAction;
            m_FinishAction = finishAction;
            m_CheckLockFunc = checkLockFunc;
        }

        public string Name => m_Name;
        public int Priority => m_Priority;

        public ProcessStatus Status
        {
            get => m_Status;
            set => m_Status = value;
        }

        /// <summary>Whether this process locks the screen now; asked afresh each time.</summary>
        public bool IsLock => m_CheckLockFunc?.Invoke() ?? false;

        internal Action? StartAction => m_StartAction;
        internal Action? FinishAction => m_FinishAction;
    }
}
