using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillmere.Desktop.Drawing;
using Quillmere.Desktop.Input;
using Quillmere.Desktop.Platform;
using Quillmere.Desktop.Sound;
using Quillmere.Desktop.Timing;
using Quillmere.Desktop.Window;
using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop.Loop;

/// <summary>
/// Runs the game in its window: sixty updates a second, paced by the clock and not by the monitor, and a frame
/// drawn only when something changed and the window can be seen. Between updates it waits for the system's
/// events, so an idle game costs almost nothing.
/// </summary>
internal sealed unsafe class GameLoop : IDisposable
{
    readonly Runtime _runtime;
    readonly NativeWindow _window;
    readonly IFrameTarget _target;
    readonly InputTranslator _input;
    readonly SoundOutput _sound;
    readonly QuitSignals _signals;
    readonly FrameWatch? _watch;
    readonly int _thread = Environment.CurrentManagedThreadId;
    readonly StepPacer _pacer = new(Stopwatch.Frequency, Stopwatch.GetTimestamp());
    GCHandle _self;
    long _lastDraw;
    bool _closed;

    public GameLoop(Runtime runtime, NativeWindow window, IFrameTarget target, SoundOutput sound, QuitSignals signals,
        FrameWatch? watch = null)
    {
        _watch = watch;
        _runtime = runtime;
        _window = window;
        _target = target;
        _sound = sound;
        _signals = signals;
        _input = new InputTranslator(runtime, window);
        _self = GCHandle.Alloc(this);
        SDL_AddEventWatch(&Watch, GCHandle.ToIntPtr(_self));
    }

    /// <summary>Runs once, right after the first picture has been shown.</summary>
    public Action? AfterFirstPicture { get; set; }

    // The game may end itself, as the account deletion does once the saves are gone.
    bool Ending => _closed || _signals.Requested || _runtime.HasQuit;

    public void Run()
    {
        while (!Ending)
        {
            WaitForEvents(_pacer.MillisecondsUntilNext(Stopwatch.GetTimestamp()));
            if (Ending) break;
            var began = Stopwatch.GetTimestamp();
            var updated = RunDueUpdates();
            var drew = Draw(force: false);
            if ((updated || drew) && _watch is { } watch)
            {
                watch.Pass(began, Stopwatch.GetTimestamp(), drew);
                _window.SetHidden(watch.Hidden);
            }
            if (drew && AfterFirstPicture is { } first)
            {
                AfterFirstPicture = null;
                first();
            }
        }
    }

    bool RunDueUpdates()
    {
        var due = _pacer.Due(Stopwatch.GetTimestamp()) * (_watch?.Speed ?? 1);
        for (var i = 0; i < due; i++) _runtime.Step();
        if (due == 0) return false;
        _input.FollowCaret();
        if (_watch is { DrawAlways: true }) _runtime.Invalidate();
        return true;
    }

    void WaitForEvents(int milliseconds)
    {
        SDL_Event e;
        var got = milliseconds > 0 ? SDL_WaitEventTimeout(&e, milliseconds) : SDL_PollEvent(&e);
        while (got)
        {
            Handle(e);
            got = SDL_PollEvent(&e);
        }
    }

    void Handle(in SDL_Event e)
    {
        if (_input.Handle(e) || _sound.Handle(e)) return;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _closed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                _runtime.SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                LetGo();
                _runtime.SetFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                _runtime.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                _runtime.SetPaused(false);
                _runtime.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN
                or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED
                or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                _runtime.Invalidate();
                break;
        }
    }

    /// <summary>A drag in progress when the window loses the mouse ends where it is, without a click.</summary>
    void LetGo()
    {
        _input.ForgetKeys();
        try
        {
            using (_runtime.Bind()) _runtime.Input.Cancel();
        }
        catch (Exception error)
        {
            _runtime.ReportError("letting go of the pointer", error);
        }
    }

    bool Draw(bool force)
    {
        if (!force && !_runtime.NeedsRedraw) return false;
        if (!_window.IsShowing) return false;
        var now = Stopwatch.GetTimestamp();
        // A picture waits until its share of the second has passed; the change it shows is kept until then.
        if (!force && now - _lastDraw < Stopwatch.Frequency / _runtime.DrawRate) return false;
        var pixels = _window.PixelSize;
        var canvas = _target.Begin(pixels);
        if (canvas is null || !_runtime.Draw(canvas, pixels, force)) return false;
        _target.Present();
        _lastDraw = now;
        return true;
    }

    /// <summary>
    /// Some systems hold the loop inside their own while the window is being resized, and say so by asking for
    /// frames from there; the game keeps its pace and draws at the new size before the resize ends.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool Watch(IntPtr self, SDL_Event* e)
    {
        try
        {
            if (e->type == (uint)SDL_EventType.SDL_EVENT_WINDOW_EXPOSED && e->window.data1 == 1
                && GCHandle.FromIntPtr(self).Target is GameLoop loop
                && loop._thread == Environment.CurrentManagedThreadId && e->window.windowID == loop._window.Id)
            {
                loop.RunDueUpdates();
                loop.Draw(force: true);
            }
        }
        catch (Exception error)
        {
            if (GCHandle.FromIntPtr(self).Target is GameLoop loop)
                loop._runtime.ReportError("drawing while resizing", error);
        }
        return true;
    }

    public void Dispose()
    {
        if (!_self.IsAllocated) return;
        SDL_RemoveEventWatch(&Watch, GCHandle.ToIntPtr(_self));
        _self.Free();
    }
}
