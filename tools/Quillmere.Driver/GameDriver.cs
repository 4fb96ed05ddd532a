using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;
using Quillmere.Game.Framework.Startup;

namespace Quillmere.Driver;

/// <summary>
/// Runs the whole game without a window, on a clock that the caller moves. Taps and drags go by node name through
/// the real hit test. Any error the game logs, or any unknown address, fails the run when the driver is disposed
/// (or at once with <see cref="ThrowOnProblems"/>).
/// </summary>
public sealed class GameDriver : IDisposable
{
    readonly List<string> _problems = [];
    readonly bool _ownsFolder;
    DataFolder? _folder;
    LogFile _log;
    Preferences _preferences;

    GameDriver(string dataFolder, bool ownsFolder, DriverOptions options)
    {
        DataFolderPath = dataFolder;
        _ownsFolder = ownsFolder;
        Options = options;
        Clock = new DriverClock(options.Start);
        (_log, _preferences, Runtime) = Boot();
    }

    public DriverOptions Options { get; }
    public string DataFolderPath { get; }
    public DriverClock Clock { get; }
    public Runtime Runtime { get; private set; }
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>Starts a game on a new throw-away data folder.</summary>
    public static GameDriver Start(DriverOptions? options = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillmere-driver-" + Guid.NewGuid().ToString("N")[..12]);
        return new GameDriver(folder, ownsFolder: true, options ?? new DriverOptions());
    }

    /// <summary>Starts a game on an existing data folder, which is kept afterwards.</summary>
    public static GameDriver StartIn(string dataFolder, DriverOptions? options = null)
        => new(dataFolder, ownsFolder: false, options ?? new DriverOptions());

    (LogFile, Preferences, Runtime) Boot()
    {
        _folder = DataFolder.Open(DataFolderPath);
        var log = new LogFile(_folder.LogFile);
        log.Problem += (level, message) => _problems.Add($"{level}: {message}");
        var preferences = new Preferences(_folder.SaveFile, log);
        var runtime = GameStart.Create(new GameSetup
        {
            Time = Clock,
            Seed = Options.Seed,
            ContentRoot = Options.ContentRoot,
            Preferences = preferences,
            Log = log,
            DataFolder = _folder.Path,
            Screen = Options.Screen,
            Headless = true,
            Prepare = r => r.Assets.Unknown += address => _problems.Add($"Unknown address: {address}"),
        });
        return (log, preferences, runtime);
    }

    /// <summary>Runs this many updates of 1/60 s, moving the clock with them.</summary>
    public GameDriver Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Runtime.UpdatesPerSecond));
            Runtime.Step();
        }
        ThrowOnProblems();
        return this;
    }

    public GameDriver Wait(float seconds) => Step((int)MathF.Ceiling(seconds * Runtime.UpdatesPerSecond));

    /// <summary>Steps until the condition holds; fails after <paramref name="seconds"/> of game time.</summary>
    public GameDriver WaitUntil(Func<bool> condition, float seconds = 10, string? what = null)
    {
        var frames = (int)(seconds * Runtime.UpdatesPerSecond);
        for (var i = 0; i < frames; i++)
        {
            using (Runtime.Bind())
                if (condition()) return this;
            Step();
        }
        throw new TimeoutException($"Still waiting after {seconds} s{(what is null ? "" : " for " + what)}.");
    }

    /// <summary>The first active node of that name, or of that path from the root.</summary>
    public Node? Find(string nameOrPath)
    {
        using var _ = Runtime.Bind();
        return nameOrPath.Contains('/') ? Runtime.Root.Find(nameOrPath) : Runtime.Root.FindDeep(nameOrPath, activeOnly: true);
    }

    public Node Get(string nameOrPath) => Find(nameOrPath) ?? throw new InvalidOperationException($"No active node '{nameOrPath}'.");

    /// <summary>Presses and releases on the centre of a node, through the hit test, and lets the game see it.</summary>
    public GameDriver Tap(string nameOrPath)
    {
        var at = CentreOf(Get(nameOrPath));
        return TapAt(at);
    }

    public GameDriver TapAt(Vector2 design)
    {
        Runtime.Input.Press(design);
        Step();
        Runtime.Input.Release(design);
        return Step();
    }

    /// <summary>Drags from a node's centre to a point, in <paramref name="frames"/> moves.</summary>
    public GameDriver Drag(string nameOrPath, Vector2 to, int frames = 12)
    {
        var from = CentreOf(Get(nameOrPath));
        return DragBetween(from, to, frames);
    }

    public GameDriver DragBetween(Vector2 from, Vector2 to, int frames = 12)
    {
        Runtime.Input.Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Runtime.Input.Move(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Runtime.Input.Release(to);
        return Step();
    }

    public GameDriver Key(Engine.Input.Key key)
    {
        Runtime.Input.Key(key);
        return Step(2);
    }

    Vector2 CentreOf(Node node)
    {
        using var _ = Runtime.Bind();
        LayoutPass.Run(Runtime.Root);
        return node.ToWorld(node.LocalRect.Center);
    }

    public GameDriver SetDate(DateTimeOffset when)
    {
        Clock.Set(when);
        return this;
    }

    public string GetString(string key, string fallback = "") => Runtime.Preferences.GetString(key, fallback);
    public int GetInt(string key, int fallback = 0) => Runtime.Preferences.GetInt(key, fallback);
    public float GetFloat(string key, float fallback = 0) => Runtime.Preferences.GetFloat(key, fallback);

    /// <summary>Draws the current frame into a PNG.</summary>
    public byte[] Picture(int width = 1080, int height = 1920)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Runtime.Draw(surface.Canvas, new SKSizeI(width, height), force: true);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        return data.ToArray();
    }

    /// <summary>Closes the game as a player would (focus lost, pause, quit, save) and starts it again on the same data.</summary>
    public GameDriver Restart()
    {
        Runtime.Quit();
        Shutdown();
        (_log, _preferences, Runtime) = Boot();
        return this;
    }

    /// <summary>Ends the game with no warning, as a crash or a kill would: nothing past the last frame is saved.</summary>
    public GameDriver Kill()
    {
        // Unsaved changes are dropped by not flushing; the file is closed as the process's end would close it.
        Runtime.Preferences.DropPendingChanges();
        Shutdown();
        (_log, _preferences, Runtime) = Boot();
        return this;
    }

    void Shutdown()
    {
        Runtime.Dispose();
        _log.Dispose();
        _folder?.Dispose();
        _folder = null;
    }

    public void ThrowOnProblems()
    {
        if (_problems.Count == 0) return;
        var message = string.Join(Environment.NewLine, _problems);
        _problems.Clear();
        throw new GameProblemException(message);
    }

    public void Dispose()
    {
        Shutdown();
        if (_ownsFolder)
            try { Directory.Delete(DataFolderPath, recursive: true); }
            catch (IOException) { }
        ThrowOnProblems();
    }
}

public sealed class GameProblemException(string message) : Exception(message);

public sealed record DriverOptions
{
    public DateTimeOffset Start { get; init; } = new(2026, 6, 1, 10, 0, 0, TimeSpan.Zero);
    public int Seed { get; init; } = 1;
    public string ContentRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
    public string? Screen { get; init; }
}

/// <summary>A clock that moves only when the driver moves it.</summary>
public sealed class DriverClock(DateTimeOffset start) : TimeProvider
{
    DateTimeOffset _now = start;
    long _ticks;

    public override DateTimeOffset GetUtcNow() => _now;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long GetTimestamp() => _ticks;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan by)
    {
        _now += by;
        _ticks += by.Ticks;
    }

    public void Set(DateTimeOffset when) => _now = when;
}
