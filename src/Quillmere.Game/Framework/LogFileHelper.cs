using Quillmere.Engine.Diagnostics;

namespace Quillmere.Game.Framework;

/// <summary>
/// The helper the root object installs while the game is developed: warnings and errors go to the game's log file,
/// where an error fails a driver run, and Fatal is written and then raised as <see cref="DefaultLogHelper"/> raises
/// it. Debug and info stay silent.
/// </summary>
public sealed class LogFileHelper(LogFile logFile) : FrameworkLog.ILogHelper
{
    public void Log(FrameworkLogLevel level, object? message)
    {
        var text = message?.ToString() ?? "";
        switch (level)
        {
            case FrameworkLogLevel.Warning: logFile.Warning(text); break;
            case FrameworkLogLevel.Error: logFile.Error(text); break;
            case FrameworkLogLevel.Fatal:
                // Written before it is raised, so that a caller who catches it cannot make it silent.
                logFile.Write(LogLevel.Fatal, text);
                throw new FrameworkException(text);
        }
    }
}
