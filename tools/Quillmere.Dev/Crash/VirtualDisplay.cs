using System.Diagnostics;

namespace Quillmere.Dev.Crash;

/// <summary>An X server of our own with no screen behind it, ended with the run.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process _server;

    VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The value of DISPLAY for programs shown on it, as ":107".</summary>
    public string Name { get; }

    /// <summary>Starts the server; it picks a free display itself and tells its number on the given descriptor.</summary>
    public static VirtualDisplay Start()
    {
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var read = server.StandardOutput.ReadLineAsync();
        if (!read.Wait(TimeSpan.FromSeconds(20)) || read.Result is not { Length: > 0 } number)
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not tell its display.");
        }
        return new VirtualDisplay(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
