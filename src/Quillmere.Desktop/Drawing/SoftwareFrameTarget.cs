using Quillmere.Desktop.Window;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop.Drawing;

/// <summary>
/// Draws each frame in memory and copies it to the window: for when OpenGL cannot be had or is not wanted.
/// </summary>
internal sealed unsafe class SoftwareFrameTarget(NativeWindow window) : IFrameTarget
{
    SKSurface? _surface;
    SDL_Surface* _pixels;
    SKSizeI _size;

    public string Kind => "software";

    public SKCanvas? Begin(SKSizeI pixels)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0) return null;
        if (_surface is not null && pixels == _size) return _surface.Canvas;
        Release();
        // Blue, green, red, alpha in memory is what the system calls 32-bit ARGB on a little-endian machine.
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        _surface = SKSurface.Create(info);
        if (_surface is null) return null;
        using var pixmap = _surface.PeekPixels();
        var format = BitConverter.IsLittleEndian
            ? SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_BGRA8888;
        _pixels = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, format, pixmap.GetPixels(), pixmap.RowBytes);
        if (_pixels is null)
        {
            Release();
            return null;
        }
        // Every frame is opaque: copying needs no blending.
        SDL_SetSurfaceBlendMode(_pixels, SDL_BlendMode.SDL_BLENDMODE_NONE);
        _size = pixels;
        return _surface.Canvas;
    }

    public void Present()
    {
        if (_pixels is null) return;
        _surface!.Flush();
        var screen = SDL_GetWindowSurface(window.Handle);
        if (screen is null) return;
        SDL_BlitSurface(_pixels, null, screen, null);
        SDL_UpdateWindowSurface(window.Handle);
    }

    void Release()
    {
        if (_pixels is not null) SDL_DestroySurface(_pixels);
        _pixels = null;
        _surface?.Dispose();
        _surface = null;
    }

    public void Dispose() => Release();
}
