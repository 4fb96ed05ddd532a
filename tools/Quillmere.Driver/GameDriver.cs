using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework.Startup;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Screens;
using Quillmere.Services.Documents;

namespace Quillmere.Driver;

/// <summary>
/// Runs the whole game without a window, on a clock that the caller moves. Taps and drags go by node name through
/// the real hit test. Every error the game logs and every unknown address it asks for is a problem: with
/// <see cref="DriverOptions.FailOnProblems"/> the next step throws it, otherwise it is collected for the caller.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    /// <summary>The language a driven game is shown in unless told otherwise.</summary>
    public const string DefaultLanguage = nameof(Language.English);

    readonly object _gate = new();
    readonly List<string> _problems = [];
    readonly HashSet<string> _handedOut = new(StringComparer.Ordinal);
    readonly bool _ownsFolder;
    DataFolder? _folder;
    LogFile? _log;
    Runtime? _runtime;

    GameDriver(string dataFolder, bool ownsFolder, DriverOptions options)
    {
        if (!LanguageTable.IsSupported(LanguageTable.Parse(options.Language)))
            throw new ArgumentException($"unknown language '{options.Language}'", nameof(options));
        DataFolderPath = Path.GetFullPath(dataFolder);
        _ownsFolder = ownsFolder;
        Options = options;
        // A screen whose sample needs a moment of its own opens at it.
        Clock = new DriverClock(options.Screen is { } screen && ScreenCatalogue.Find(screen)?.At is { } at
            ? at
            : options.Start);
        try
        {
            Boot();
        }
        catch
        {
            Shutdown();
            DeleteFolder();
            throw;
        }
    }

    public DriverOptions Options { get; }
    public string DataFolderPath { get; }
    public DriverClock Clock { get; }

    /// <summary>The game now running; a restart or a kill replaces it.</summary>
    public Runtime Runtime => _runtime ?? throw new ObjectDisposedException(nameof(GameDriver));

    /// <summary>Problems seen and not yet taken, in order.</summary>
    public IReadOnlyList<string> Problems
    {
        get { lock (_gate) return [.. _problems]; }
    }

    /// <summary>Every text that the game's localization has handed out, translated and filled in, since it started.</summary>
    public IReadOnlyCollection<string> TextsHandedOut
    {
        get { lock (_gate) return [.. _handedOut]; }
    }

    /// <summary>Starts a game on a new throw-away data folder, deleted at the end.</summary>
    public static GameDriver Start(DriverOptions? options = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillmere-driver-" + Guid.NewGuid().ToString("N")[..12]);
        return new GameDriver(folder, ownsFolder: true, options ?? new DriverOptions());
    }

    public static GameDriver Start(Profile profile) => Start(new DriverOptions { Profile = profile });

    /// <summary>Starts a game on a data folder of the caller's, which is kept afterwards.</summary>
    public static GameDriver StartIn(string dataFolder, DriverOptions? options = null)
        => new(dataFolder, ownsFolder: false, options ?? new DriverOptions());

    void Boot()
    {
        _folder = DataFolder.Open(DataFolderPath);
        _log = new LogFile(_folder.LogFile);
        _log.Problem += (level, message) => Report($"{level}: {message}");
        var fresh = !File.Exists(_folder.SaveFile);
        var preferences = new Preferences(_folder.SaveFile, _log);
        try
        {
            if (fresh)
            {
                Options.Profile.WriteTo(preferences);
                ChooseLanguage(preferences);
            }
            _runtime = GameStart.Create(new GameSetup
            {
                Time = Clock,
                Seed = Options.Seed,
                ContentRoot = Options.ContentRoot,
                Preferences = preferences,
                Log = _log,
                DataFolder = _folder.Path,
                Screen = Options.Screen,
                DeviceLanguage = LanguageTable.CultureName(DeviceLanguage),
                Prepare = r =>
                {
                    if (Options.ScreenSize is { } screen) r.SetScreen(screen);
                    r.Assets.Unknown += address => Report($"Unknown address '{address}'");
                    r.Audio.Unknown += name => Report($"Unknown sound '{name}'");
                    var terms = new Texts.UnknownTerms();
                    terms.Found += term => Report($"Unknown term '{term}'");
                    terms.Untranslated += (term, language) => Report($"Term '{term}' has no {language} text");
                    r.Install(terms);
                    var handedOut = new Texts.HandedOut();
                    handedOut.Given += text =>
                    {
                        lock (_gate) _handedOut.Add(text);
                    };
                    r.Install(handedOut);
                },
            });
        }
        catch
        {
            preferences.Dispose();
            throw;
        }
    }

    /// <summary>The language the device is set to: the one asked for, or English where no device starts in it.</summary>
    Language DeviceLanguage => LanguageTable.DeviceStart(Options.Language) is var device and not Language.Unspecified
        ? device
        : Language.English;

    /// <summary>
    /// A language that no device starts the game in (Hindi) is the player's own choice, saved as the language
    /// picker saves it, unless the profile brings a choice of its own.
    /// </summary>
    void ChooseLanguage(Preferences preferences)
    {
        var language = LanguageTable.Parse(Options.Language);
        if (language == DeviceLanguage) return;
        const string key = "Player." + nameof(CommonModelData);
        if (preferences.HasKey(key)) return;
        preferences.SetString(key, RecordJson.Serialize(new CommonModelData { Language = language.ToString() }));
        preferences.Flush();
    }

    /// <summary>Notes a problem of the game; the sound worker may report from its own thread.</summary>
    void Report(string problem)
    {
        lock (_gate) _problems.Add(problem);
    }

    /// <summary>Returns the problems seen so far and forgets them, for a caller that expects some.</summary>
    public IReadOnlyList<string> TakeProblems()
    {
        lock (_gate)
        {
            string[] taken = [.. _problems];
            _problems.Clear();
            return taken;
        }
    }

    /// <summary>Throws the problems seen so far, if any.</summary>
    public void ThrowOnProblems()
    {
        var problems = TakeProblems();
        if (problems.Count > 0) throw new GameProblemException(problems);
    }

    void AfterStep()
    {
        if (Options.FailOnProblems) ThrowOnProblems();
    }

    /// <summary>Runs this many updates of 1/60 s, moving the clock with them.</summary>
    static readonly TimeSpan StoreWait = TimeSpan.FromSeconds(10);

    public GameDriver Step(int frames = 1)
    {
        var runtime = Runtime;
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Runtime.UpdatesPerSecond));
            // The game's clock stands still while the document store works: each frame sees what a fast store
            // would have answered by then, so a run repeats exactly.
            if (runtime.TryService<GameServices>()?.Documents is QueuedDocumentStore store)
                store.WaitUntilIdle(StoreWait);
            runtime.Step();
        }
        AfterStep();
        return this;
    }

    public GameDriver Wait(float seconds) => Step((int)MathF.Ceiling(seconds * Runtime.UpdatesPerSecond));

    /// <summary>Steps until the condition holds, checked with the game bound; fails after that much game time.
    /// </summary>
    public GameDriver WaitUntil(Func<bool> condition, float seconds = 10, string? what = null)
    {
        var frames = (int)MathF.Ceiling(seconds * Runtime.UpdatesPerSecond);
        for (var i = 0; i <= frames; i++)
        {
            if (Run(condition)) return this;
            if (i < frames) Step();
        }
        throw new TimeoutException($"Still waiting after {seconds} s{(what is null ? "" : " for " + what)}.");
    }

    /// <summary>
    /// Steps at least once (a screen starts its motion on its first update), then until no tween or routine is
    /// running; fails after that much game time.
    /// </summary>
    public GameDriver Settle(float seconds = 10)
        => Step().WaitUntil(() => Runtime.Tweens.Count == 0 && Runtime.Routines.Count == 0, seconds,
            "the screen to come to rest");

    /// <summary>Runs code with the game bound to this thread, as the game's own calls are.</summary>
    public T Run<T>(Func<T> action)
    {
        using var _ = Runtime.Bind();
        return action();
    }

    public GameDriver Run(Action action)
    {
        using (Runtime.Bind()) action();
        return this;
    }

    /// <summary>Moves the calendar to a date, as a player changing the system's clock does.</summary>
    public GameDriver SetDate(DateTimeOffset when)
    {
        Clock.Set(when);
        return this;
    }

    /// <summary>Jumps the calendar by a span, forwards or back, without running any frame.</summary>
    public GameDriver JumpDate(TimeSpan by) => SetDate(Clock.GetUtcNow() + by);

    /// <summary>Draws the current frame into a PNG of the given size in pixels.</summary>
    public byte[] Picture(int width = 1080, int height = 1920)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Runtime.Draw(surface.Canvas, new SKSizeI(width, height), force: true);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    void Shutdown()
    {
        _runtime?.Dispose();
        _runtime = null;
        Release();
    }

    /// <summary>Lets go of the log and the data folder, after the game itself is gone.</summary>
    void Release()
    {
        _log?.Dispose();
        _log = null;
        _folder?.Dispose();
        _folder = null;
    }

    void DeleteFolder()
    {
        if (!_ownsFolder) return;
        try { Directory.Delete(DataFolderPath, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    public void Dispose()
    {
        if (_runtime is null && _folder is null) return;
        Shutdown();
        DeleteFolder();
        AfterStep();
    }
}
