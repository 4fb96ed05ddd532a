namespace Quillmere.Engine.Diagnostics;

public enum LogLevel { Debug, Info, Warning, Error, Fatal }

/// <summary>
/// The game's log in its data folder. Errors are kept in memory as well, so a driver can fail a run on them.
/// Writing never throws: a log that cannot be written must not end the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    readonly object _gate = new();
    readonly StreamWriter? _writer;
    readonly List<string> _errors = [];

    public LogFile(string? path)
    {
        if (path is null) return;
        try
        {
            _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
                AutoFlush = true,
            };
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>Called for every line at Error and above, after it is written.</summary>
    public event Action<LogLevel, string>? Problem;

    /// <summary>
    /// Called for every line that passes the threshold, after it is written, on the thread that wrote it. Lines
    /// at Error and above come with the stack of the call that wrote them; the others with an empty one.
    /// </summary>
    public event Action<LogLevel, string, string>? Message;

    public LogLevel Threshold { get; set; } = LogLevel.Info;

    public IReadOnlyList<string> Errors
    {
        get { lock (_gate) return _errors.ToArray(); }
    }

    public void Write(LogLevel level, string message)
    {
        if (level < Threshold) return;
        var line = $"{level,-7} {message}";
        lock (_gate)
        {
            if (level >= LogLevel.Error) _errors.Add(line);
            try { _writer?.WriteLine(line); }
            catch (IOException) { }
        }
        if (level >= LogLevel.Error) Problem?.Invoke(level, message);
        if (Message is { } listeners)
            listeners(level, message, level >= LogLevel.Error ? new System.Diagnostics.StackTrace(1, true).ToString() : "");
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Dispose()
    {
        lock (_gate) _writer?.Dispose();
    }
}
