using Quillmere.Desktop.Window;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop.Drawing;

/// <summary>Draws each frame with the graphics card through OpenGL, straight into the window's back buffer.</summary>
internal sealed unsafe class GlFrameTarget : IFrameTarget
{
    const uint Rgba8 = 0x8058;

    readonly NativeWindow _window;
    readonly SDL_GLContextState* _context;
    readonly GRGlInterface _gl;
    readonly GRContext _gpu;
    readonly int _stencilBits;
    GRBackendRenderTarget? _target;
    SKSurface? _surface;
    SKSizeI _size;

    GlFrameTarget(NativeWindow window, SDL_GLContextState* context, GRGlInterface gl, GRContext gpu, int stencilBits)
    {
        _window = window;
        _context = context;
        _gl = gl;
        _gpu = gpu;
        _stencilBits = stencilBits;
    }

    public string Kind => "OpenGL";

    /// <summary>Asks for the buffers the drawing needs; this must come before the window is opened.</summary>
    public static void RequestBuffers()
    {
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
    }

    /// <summary>Draws into an OpenGL window, or returns null with the reason when OpenGL cannot be had.</summary>
    public static GlFrameTarget? TryCreate(NativeWindow window, out string? problem)
    {
        var context = SDL_GL_CreateContext(window.Handle);
        if (context is null)
        {
            problem = $"no OpenGL context: {SDL_GetError()}";
            return null;
        }
        SDL_GL_MakeCurrent(window.Handle, context);
        // Updates are paced by the loop, not by the monitor: a swap must never wait for it.
        SDL_GL_SetSwapInterval(0);
        // The interface asks for the names of every platform binding it knows; the desktop's loader must not
        // answer for the EGL ones, or the interface is built for the wrong platform and fails.
        var gl = GRGlInterface.Create(static name
            => name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name));
        var gpu = gl is null ? null : GRContext.CreateGl(gl);
        if (gl is null || gpu is null)
        {
            gl?.Dispose();
            SDL_GL_DestroyContext(context);
            problem = gl is null ? "its functions could not be found" : "the drawing library cannot use this version";
            return null;
        }
        int stencil;
        if (!SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil)) stencil = 0;
        problem = null;
        return new GlFrameTarget(window, context, gl, gpu, stencil);
    }

    public SKCanvas? Begin(SKSizeI pixels)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0) return null;
        SDL_GL_MakeCurrent(_window.Handle, _context);
        if (_surface is null || pixels != _size)
        {
            _surface?.Dispose();
            _target?.Dispose();
            var framebuffer = new GRGlFramebufferInfo(0, Rgba8);
            _target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, _stencilBits, framebuffer);
            _surface = SKSurface.Create(_gpu, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _size = pixels;
        }
        return _surface?.Canvas;
    }

    public void Present()
    {
        _gpu.Flush();
        SDL_GL_SwapWindow(_window.Handle);
    }

    public void Dispose()
    {
        SDL_GL_MakeCurrent(_window.Handle, _context);
        _surface?.Dispose();
        _target?.Dispose();
        // The context is going away with its objects; nothing is left for the library to free on the card.
        _gpu.AbandonContext(true);
        _gpu.Dispose();
        _gl.Dispose();
        SDL_GL_DestroyContext(_context);
    }
}
