using System.Diagnostics;
using Quillmere.Driver;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Dev.Crash;

/// <summary>
/// The desktop program itself, run on a data folder and a display, writing its run report; killed as a crash
/// would end it, with nothing of its own to say about it.
/// </summary>
sealed class GameProcess : IDisposable
{
    const int Width = 540;
    const int Height = 960;

    readonly Process _process;
    readonly StreamWriter _log;

    GameProcess(Process process, string reportFile, StreamWriter log)
    {
        _process = process;
        ReportFile = reportFile;
        _log = log;
    }

    public string ReportFile { get; }
    public bool HasExited => _process.HasExited;
    public int ExitCode => _process.ExitCode;
    public int Id => _process.Id;

    /// <summary>The program next to the workbench's own build.</summary>
    public static string Program => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..",
        "Quillmere.Desktop", Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)),
        "Quillmere.dll"));

    public static GameProcess Start(string dataDir, string reportFile, string display, string logFile)
    {
        File.Delete(reportFile);
        var (host, arguments) = Workers.Dotnet(Program, "--data-dir", dataDir, "--size", $"{Width}x{Height}");
        var start = new ProcessStartInfo(host, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, [RunReport.Variable] = reportFile },
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        var log = new StreamWriter(logFile) { AutoFlush = true };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (log) log.WriteLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (log) log.WriteLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new GameProcess(process, reportFile, log);
    }

    /// <summary>Waits until the game reports a place the player can play from; the place, or null on timeout.</summary>
    public string? WaitForPlace(TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout && !_process.HasExited)
        {
            if (RunReport.Read(ReportFile).Places is [.., var place]) return place;
            _process.WaitForExit(100);
        }
        return RunReport.Read(ReportFile).Places is [.., var last] ? last : null;
    }

    /// <summary>Ends the program with SIGKILL, as a crash or a pulled plug would.</summary>
    public void Kill()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        lock (_log) _log.Dispose();
    }
}
