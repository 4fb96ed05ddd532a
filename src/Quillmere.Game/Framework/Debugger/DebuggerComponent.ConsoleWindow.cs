using System.Globalization;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Game.Framework.Debugger;

public sealed partial class DebuggerComponent
{
    /// <summary>
    /// The last hundred messages of the game's log, coloured by type, with a filter and a count for each type. A tap
    /// on a line shows it in full with its stack below the list; a tap there copies both.
    /// </summary>
    internal sealed partial class ConsoleWindow : IDebuggerWindow, IPageWindow
    {
        readonly Queue<LogNode> m_LogNodes = new();
        // A message may be written on another thread than the game's, as the sound worker writes.
        readonly Lock m_Gate = new();
        readonly int maxLine = 100;
        bool m_LockScroll = true;
        bool m_InfoFilter = true, m_WarningFilter = true, m_ErrorFilter = true, m_FatalFilter = true;
        readonly SKColor m_InfoColor = new(255, 255, 255, 255);
        readonly SKColor m_WarningColor = new(255, 235, 4, 255);
        readonly SKColor m_ErrorColor = new(255, 0, 0, 255);
        readonly SKColor m_FatalColor = new(178, 51, 51, 255);
        int m_InfoCount, m_WarningCount, m_ErrorCount, m_FatalCount;
        LogNode? m_SelectedNode;
        Runtime? m_Runtime;
        // Counts every change to what the page shows, so that it is rebuilt only when something changed.
        int m_Version, m_DrawnVersion = -1;

        public Node? Page { get; set; }

        public bool LockScroll
        {
            get => m_LockScroll;
            set { m_LockScroll = value; Changed(); }
        }

        public bool InfoFilter { get => m_InfoFilter; set { m_InfoFilter = value; Changed(); } }
        public bool WarningFilter { get => m_WarningFilter; set { m_WarningFilter = value; Changed(); } }
        public bool ErrorFilter { get => m_ErrorFilter; set { m_ErrorFilter = value; Changed(); } }
        public bool FatalFilter { get => m_FatalFilter; set { m_FatalFilter = value; Changed(); } }

        public int InfoCount { get { lock (m_Gate) return m_InfoCount; } }
        public int WarningCount { get { lock (m_Gate) return m_WarningCount; } }
        public int ErrorCount { get { lock (m_Gate) return m_ErrorCount; } }
        public int FatalCount { get { lock (m_Gate) return m_FatalCount; } }

        public LogNode? SelectedNode
        {
            get => m_SelectedNode;
            set { m_SelectedNode = value; Changed(); }
        }

        public void Initialize(params object[] args)
        {
            m_Runtime = Runtime.Current;
            m_Runtime.Log.Message += OnLogMessageReceived;
        }

        public void Shutdown()
        {
            if (m_Runtime is not null) m_Runtime.Log.Message -= OnLogMessageReceived;
            Clear();
        }

        public void OnEnter() { }

        public void OnLeave() { }

        public void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

        /// <summary>Forgets every message.</summary>
        public void Clear()
        {
            lock (m_Gate)
            {
                m_LogNodes.Clear();
                RefreshCount();
            }
            m_SelectedNode = null;
            Changed();
        }

        /// <summary>The messages kept, oldest first, that the filters let through.</summary>
        public List<LogNode> GetShownNodes()
        {
            var shown = new List<LogNode>();
            lock (m_Gate)
                foreach (var node in m_LogNodes)
                    if (PassesFilter(node.LogType)) shown.Add(node);
            return shown;
        }

        internal void OnLogMessageReceived(LogLevel logType, string logMessage, string stackTrace)
        {
            if (m_Runtime is not { } runtime) return;
            var node = new LogNode(runtime.Clock.UtcNowValue, (int)runtime.Time.Frame, logType, logMessage,
                stackTrace);
            lock (m_Gate)
            {
                m_LogNodes.Enqueue(node);
                while (m_LogNodes.Count > maxLine) m_LogNodes.Dequeue();
                RefreshCount();
                m_Version++;
            }
        }

        void RefreshCount()
        {
            m_InfoCount = m_WarningCount = m_ErrorCount = m_FatalCount = 0;
            foreach (var node in m_LogNodes)
            {
                switch (Kind(node.LogType))
                {
                    case LogLevel.Info: m_InfoCount++; break;
                    case LogLevel.Warning: m_WarningCount++; break;
                    case LogLevel.Error: m_ErrorCount++; break;
                    default: m_FatalCount++; break;
                }
            }
        }

        bool PassesFilter(LogLevel logType) => Kind(logType) switch
        {
            LogLevel.Info => m_InfoFilter,
            LogLevel.Warning => m_WarningFilter,
            LogLevel.Error => m_ErrorFilter,
            _ => m_FatalFilter,
        };

        /// <summary>The four kinds the console counts: debug lines count as info.</summary>
        static LogLevel Kind(LogLevel logType) => logType == LogLevel.Debug ? LogLevel.Info : logType;

        SKColor GetLogStringColor(LogLevel logType) => Kind(logType) switch
        {
            LogLevel.Info => m_InfoColor,
            LogLevel.Warning => m_WarningColor,
            LogLevel.Error => m_ErrorColor,
            _ => m_FatalColor,
        };

        /// <summary>A line of the list: coloured by type, with the local time and the frame of arrival.</summary>
        public string GetLogString(LogNode node)
        {
            var color = GetLogStringColor(node.LogType);
            var zone = m_Runtime?.Clock.Provider.LocalTimeZone ?? TimeZoneInfo.Utc;
            return string.Format(CultureInfo.InvariantCulture,
                "<color=#{0:x2}{1:x2}{2:x2}{3:x2}>[{4:HH:mm:ss.fff}][{5}] {6}</color>", color.Red, color.Green,
                color.Blue, color.Alpha, TimeZoneInfo.ConvertTimeFromUtc(node.LogTime, zone), node.LogFrameCount,
                node.LogMessage);
        }

        /// <summary>The selected message in full, in bold and its type's colour, and its stack below.</summary>
        public string GetSelectedString(LogNode node)
        {
            var color = GetLogStringColor(node.LogType);
            return string.Format(CultureInfo.InvariantCulture,
                "<color=#{0:x2}{1:x2}{2:x2}{3:x2}><b>{4}</b></color>{6}{6}{5}", color.Red, color.Green,
                color.Blue, color.Alpha, node.LogMessage, node.StackTrack, "\n");
        }

        /// <summary>What a tap on the selected message copies: the message, a blank line and the stack.</summary>
        public static string GetCopyString(LogNode node)
            => string.Format(CultureInfo.InvariantCulture, "{0}{2}{2}{1}", node.LogMessage, node.StackTrack, "\n");

        void Changed()
        {
            lock (m_Gate) m_Version++;
        }
    }
}
