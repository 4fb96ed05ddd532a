using System.Diagnostics;
using System.Globalization;

namespace Quillmere.Dev.Crash;

/// <summary>
/// Plays in a game's window through the X server, as a hand on the mouse would: taps anywhere, and drags that
/// mostly start low, where the pieces wait, and end higher up, on the board. Press and release are a few frames
/// apart, as a finger's are.
/// </summary>
sealed class WindowPlayer(string display, int processId, Random random)
{
    string? _window;

    /// <summary>Plays until <paramref name="stop"/> is cancelled or the window is gone.</summary>
    public void Play(CancellationToken stop)
    {
        _window ??= Xdotool("search", "--onlyvisible", "--pid", processId.ToString(CultureInfo.InvariantCulture))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        if (_window is null) return;
        var (width, height) = Size();
        while (!stop.IsCancellationRequested)
        {
            if (random.Next(3) == 0)
                Tap(random.Next(width), random.Next(height));
            else
                Drag(random.Next(width), height * (6 + random.Next(4)) / 10,
                    random.Next(width), height * (2 + random.Next(5)) / 10);
        }
    }

    (int Width, int Height) Size()
    {
        int width = 540, height = 960;
        foreach (var line in Xdotool("getwindowgeometry", "--shell", _window!).Split('\n'))
        {
            if (line.StartsWith("WIDTH=", StringComparison.Ordinal)) width = int.Parse(line[6..], CultureInfo.InvariantCulture);
            if (line.StartsWith("HEIGHT=", StringComparison.Ordinal)) height = int.Parse(line[7..], CultureInfo.InvariantCulture);
        }
        return (width, height);
    }

    void Tap(int x, int y) => Xdotool("mousemove", "--window", _window!, At(x), At(y),
        "mousedown", "1", "sleep", "0.05", "mouseup", "1", "sleep", Seconds(random.Next(50, 400)));

    void Drag(int fromX, int fromY, int toX, int toY)
    {
        List<string> steps = ["mousemove", "--window", _window!, At(fromX), At(fromY), "mousedown", "1", "sleep", "0.05"];
        const int Moves = 6;
        for (var i = 1; i <= Moves; i++)
            steps.AddRange(["mousemove", "--window", _window!, At(fromX + (toX - fromX) * i / Moves),
                At(fromY + (toY - fromY) * i / Moves), "sleep", "0.03"]);
        steps.AddRange(["mouseup", "1", "sleep", Seconds(random.Next(50, 400))]);
        Xdotool([.. steps]);
    }

    static string At(int pixel) => pixel.ToString(CultureInfo.InvariantCulture);
    static string Seconds(int milliseconds) => (milliseconds / 1000.0).ToString("0.000", CultureInfo.InvariantCulture);

    /// <summary>Runs one xdotool chain; what it printed, or nothing once the window has gone with the game.</summary>
    string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
