using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop.Window;

/// <summary>The game's window on the desktop: its size in pixels, its state, its icon and its text entry.</summary>
internal sealed unsafe class NativeWindow : IDisposable
{
    public const int MinWidth = 180, MinHeight = 320;

    SDL_Window* _handle;
    bool _typing;
    SDL_Rect _caret;

    NativeWindow(SDL_Window* handle, bool openGl)
    {
        _handle = handle;
        OpenGl = openGl;
        Id = SDL_GetWindowID(handle);
    }

    public SDL_Window* Handle => _handle;
    public SDL_WindowID Id { get; }
    public bool OpenGl { get; }

    /// <summary>Opens a resizable window; null when the system gives none, with the reason in the log.</summary>
    public static NativeWindow? Open(string title, (int W, int H) size, bool openGl, out string? problem)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (openGl) flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL;
        var handle = SDL_CreateWindow(title, size.W, size.H, flags);
        if (handle is null)
        {
            problem = SDL_GetError();
            return null;
        }
        problem = null;
        SDL_SetWindowMinimumSize(handle, MinWidth, MinHeight);
        return new NativeWindow(handle, openGl);
    }

    /// <summary>The usable area of the main screen, in window units, without task bars and docks.</summary>
    public static (int W, int H)? UsableScreen()
    {
        SDL_Rect bounds;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &bounds)) return null;
        return bounds.w > 0 && bounds.h > 0 ? (bounds.w, bounds.h) : null;
    }

    /// <summary>The size of the drawing area in real pixels, more than in window units on a dense screen.</summary>
    public SKSizeI PixelSize
    {
        get
        {
            int w, h;
            return SDL_GetWindowSizeInPixels(_handle, &w, &h) ? new SKSizeI(w, h) : SKSizeI.Empty;
        }
    }

    /// <summary>Pixels per window unit; mouse positions come in window units.</summary>
    public float PixelDensity
    {
        get
        {
            var density = SDL_GetWindowPixelDensity(_handle);
            return density > 0 ? density : 1;
        }
    }

    /// <summary>Whether anything of the window can be seen; hidden and minimised windows are not drawn.</summary>
    public bool IsShowing
        => (SDL_GetWindowFlags(_handle) & (SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            == 0;

    /// <summary>Hides the window or shows it again; nothing happens when it already is so.</summary>
    public void SetHidden(bool hidden)
    {
        if (hidden == ((SDL_GetWindowFlags(_handle) & SDL_WindowFlags.SDL_WINDOW_HIDDEN) != 0)) return;
        if (hidden) SDL_HideWindow(_handle);
        else SDL_ShowWindow(_handle);
    }

    /// <summary>Sets the window's icon from straight-alpha pixels in blue, green, red, alpha byte order.</summary>
    public bool SetIcon(SKBitmap bitmap)
    {
        var surface = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            bitmap.GetPixels(), bitmap.RowBytes);
        if (surface is null) return false;
        var done = SDL_SetWindowIcon(_handle, surface);
        SDL_DestroySurface(surface);
        return done;
    }

    /// <summary>Turns the system's text entry and input method on or off.</summary>
    public void SetTyping(bool typing)
    {
        if (typing == _typing) return;
        _typing = typing;
        _caret = default;
        if (typing) SDL_StartTextInput(_handle);
        else SDL_StopTextInput(_handle);
    }

    /// <summary>Where the input method shows its candidates, in window units from the top left.</summary>
    public void SetCaret(int x, int y, int width, int height)
    {
        var rect = new SDL_Rect { x = x, y = y, w = Math.Max(1, width), h = Math.Max(1, height) };
        if (!_typing || (rect.x == _caret.x && rect.y == _caret.y && rect.w == _caret.w && rect.h == _caret.h)) return;
        _caret = rect;
        SDL_SetTextInputArea(_handle, &rect, 0);
    }

    public void Dispose()
    {
        if (_handle is null) return;
        SetTyping(false);
        SDL_DestroyWindow(_handle);
        _handle = null;
    }
}
