using Quillmere.Engine.Assets;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Drawing;
using Quillmere.Engine.Input;
using Quillmere.Engine.Layout;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Platform;
using Quillmere.Engine.Scene;
using Quillmere.Engine.Sound;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Timing;

namespace Quillmere.Engine;

/// <summary>
/// One running game: its scene, clock, input, motion, sound, assets and saves. Every static accessor in the engine
/// and the game forwards to the runtime bound to the calling thread, so several games can run side by side.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic] static Runtime? s_Current;

    /// <summary>The game running on this thread.</summary>
    public static Runtime Current
        => s_Current ?? throw new InvalidOperationException("No game is running on this thread.");

    public static bool HasCurrent => s_Current is not null;

    public const int UpdatesPerSecond = 60;
    public const float FixedStep = 1f / UpdatesPerSecond;

    readonly Dictionary<Type, object> _services = [];

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        // A window's host replaces these with the system's; without one, copy and paste and links stay in memory.
        Install<IClipboard>(new MemoryClipboard());
        Install<ILinkOpener>(new RecordingLinkOpener());
        Install<IReviewFlow>(new UnavailableReviewFlow());
        Clock = new Clock(options.Time);
        Rules = new Random(options.Seed);
        Decor = new Random(unchecked(options.Seed * 7919 + 17));
        Log = options.Log ?? new LogFile(null);
        Time = new FrameTime();
        Scheduler = new ComponentScheduler(this);
        Tweens = new TweenRunner(this);
        Routines = new RoutineRunner(this);
        Input = new InputRouter(this);
        Preferences = options.Preferences ?? new Preferences(null, Log);
        Preferences.Time = options.Time;
        Assets = new AssetCatalogue(options.ContentRoot, Log);
        Audio = new Mixer(Assets.Sounds, Log);
        Renderer = new Renderer(this);
        using (Bind())
            Root = Node.CreateRoot(this, options.DesignSize);
        ScreenPixels = new SkiaSharp.SKSizeI((int)options.DesignSize.X, (int)options.DesignSize.Y);
    }

    public RuntimeOptions Options { get; }
    public Clock Clock { get; }
    /// <summary>Chance that decides the rules (deals, rewards). Never used for decoration.</summary>
    public Random Rules { get; }
    /// <summary>Chance for looks only (sparkles, idle motion), so that a new effect never changes a deal.</summary>
    public Random Decor { get; }
    public LogFile Log { get; }
    public FrameTime Time { get; }
    public Node Root { get; }
    public InputRouter Input { get; }
    public TweenRunner Tweens { get; }
    public RoutineRunner Routines { get; }
    public Preferences Preferences { get; }
    public AssetCatalogue Assets { get; }
    public Mixer Audio { get; }
    public Renderer Renderer { get; }
    internal ComponentScheduler Scheduler { get; }

    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>Something that changes the picture happened since the last draw.</summary>
    public bool NeedsRedraw { get; private set; } = true;

    /// <summary>
    /// How many pictures a second the host draws at most; the game still updates sixty times a second. A weak
    /// device asks for fewer.
    /// </summary>
    public int DrawRate
    {
        get => _drawRate;
        set => _drawRate = Math.Clamp(value, 1, UpdatesPerSecond);
    }

    int _drawRate = UpdatesPerSecond;

    public void Invalidate()
    {
        NeedsRedraw = true;
        _layoutCurrent = false;
    }

    bool _layoutCurrent;

    /// <summary>Lays the tree out; skipped when nothing changed since the last time, as between two pointer moves.</summary>
    internal void RunLayout()
    {
        if (_layoutCurrent) return;
        LayoutPass.Run(Root);
        _layoutCurrent = true;
    }

    /// <summary>Makes this the game of the calling thread until the returned scope ends.</summary>
    public BindingScope Bind()
    {
        var previous = s_Current;
        s_Current = this;
        return new BindingScope(previous);
    }

    public readonly struct BindingScope(Runtime? previous) : IDisposable
    {
        public void Dispose() => s_Current = previous;
    }

    /// <summary>A service of the game layer, kept for the life of this runtime.</summary>
    public T Service<T>() where T : class
        => _services.TryGetValue(typeof(T), out var service) ? (T)service
            : throw new InvalidOperationException($"{typeof(T).Name} is not installed.");

    public T? TryService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void Install<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>The game's one <typeparamref name="T"/>, made and installed the first time it is asked for.</summary>
    public T ServiceOrNew<T>() where T : class, new()
    {
        if (TryService<T>() is { } service) return service;
        service = new T();
        Install(service);
        return service;
    }

    /// <summary>
    /// Advances the game by one update of 1/60 s of real time: input, fixed steps, per-frame calls, motion,
    /// end-of-frame calls, layout, then the frame's saves in one transaction.
    /// </summary>
    public void Step()
    {
        using var _ = Bind();
        Preferences.BeginFrame();
        try
        {
            Time.Advance(FixedStep);
            Assets.Step();
            Input.BeginFrame();
            Scheduler.RunStarts();
            Scheduler.RunFixedSteps();
            Scheduler.RunFrames();
            Routines.Step();
            Tweens.Step();
            Scheduler.RunLateFrames();
            Routines.StepEndOfFrame();
            Scheduler.RunStarts();
            LayoutPass.Run(Root);
            _layoutCurrent = true;
        }
        finally
        {
            Preferences.EndFrame();
        }
        if (!Audio.DeviceAttached) Audio.AdvanceSilently(FixedStep);
    }

    /// <summary>Frees the decoded pictures that nothing in the scene draws and no load holds.</summary>
    public int UnloadUnusedAssets()
    {
        var inUse = new HashSet<Assets.Sprite>();
        foreach (var picture in Root.GetComponentsInChildren<Drawing.Picture>(includeInactive: true))
            if (picture.Sprite is { } sprite) inUse.Add(sprite);
        return Assets.UnloadUnused(inUse);
    }

    /// <summary>The size in pixels of what the game is shown on: the design size until something is drawn.</summary>
    public SkiaSharp.SKSizeI ScreenPixels { get; private set; }

    /// <summary>Raised when <see cref="ScreenPixels"/> changes, after the root has taken its new size.</summary>
    public event Action? ScreenChanged;

    /// <summary>
    /// Shows the game on a screen of this size. The design area is scaled to fit it whole; on a screen wider than
    /// the design's shape the root widens to fill it, at the design height, so that what stretches with the root
    /// reaches the sides. A taller screen keeps the design size, with bands above and below.
    /// </summary>
    public void SetScreen(SkiaSharp.SKSizeI pixels)
    {
        if (pixels == ScreenPixels || pixels.Width <= 0 || pixels.Height <= 0) return;
        using var _ = Bind();
        ScreenPixels = pixels;
        Renderer.Fit(pixels);
        var design = Options.DesignSize;
        var wide = (float)pixels.Width / pixels.Height > design.X / design.Y;
        Root.Size = wide ? new Vector2(pixels.Width * design.Y / pixels.Height, design.Y) : design;
        Invalidate();
        ScreenChanged?.Invoke();
    }

    /// <summary>Draws the scene if anything changed, or always when <paramref name="force"/> is set.</summary>
    public bool Draw(SkiaSharp.SKCanvas canvas, SkiaSharp.SKSizeI pixels, bool force = false)
    {
        SetScreen(pixels);
        if (!NeedsRedraw && !force) return false;
        using var _ = Bind();
        LayoutPass.Run(Root);
        Renderer.Draw(canvas, pixels);
        NeedsRedraw = false;
        return true;
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        using var _ = Bind();
        Scheduler.Broadcast(c => c.OnFocusChanged(focused));
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        using var _ = Bind();
        Scheduler.Broadcast(c => c.OnPauseChanged(paused));
    }

    /// <summary>Ends the game as closing the window does: focus lost, pause, quit, then the last save.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        SetFocus(false);
        SetPaused(true);
        using var _ = Bind();
        HasQuit = true;
        Scheduler.Broadcast(c => c.OnQuitting());
        Preferences.Flush();
    }

    /// <summary>Reports an error that ended a call of the game; the game goes on.</summary>
    public void ReportError(string where, Exception error) => Log.Error($"{where}: {error}");

    public void Dispose()
    {
        using (Bind())
        {
            Root.DestroyImmediate();
            Audio.Dispose();
            Preferences.Dispose();
        }
        Assets.Dispose();
        // Services the host installed that hold files or connections end with the game.
        foreach (var service in _services.Values)
            if (service is IDisposable disposable) disposable.Dispose();
    }
}

public sealed record RuntimeOptions
{
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public int Seed { get; init; } = Environment.TickCount;
    public string ContentRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
    public Vector2 DesignSize { get; init; } = new(1080, 1920);
    public Preferences? Preferences { get; init; }
    public LogFile? Log { get; init; }
    /// <summary>The player's data folder, for files the game writes beside its save; null when there is none.</summary>
    public string? DataFolder { get; init; }
}
