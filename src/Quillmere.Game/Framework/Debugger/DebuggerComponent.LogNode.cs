using Quillmere.Engine.Diagnostics;

namespace Quillmere.Game.Framework.Debugger;

public sealed partial class DebuggerComponent
{
    /// <summary>One message of the game's log as the console keeps it.</summary>
    internal sealed class LogNode(DateTime logTime, int logFrameCount, LogLevel logType, string logMessage,
        string stackTrack)
    {
        readonly DateTime m_LogTime = logTime;
        readonly int m_LogFrameCount = logFrameCount;
        readonly LogLevel m_LogType = logType;
        readonly string m_LogMessage = logMessage;
        readonly string m_StackTrack = stackTrack;

        /// <summary>When the message arrived, in UTC.</summary>
        public DateTime LogTime => m_LogTime;
        public int LogFrameCount => m_LogFrameCount;
        public LogLevel LogType => m_LogType;
        public string LogMessage => m_LogMessage;
        public string StackTrack => m_StackTrack;
    }
}
