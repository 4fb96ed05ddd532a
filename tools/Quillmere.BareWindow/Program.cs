/*
 * Main starts SDL's video, gets a window and its frame target from Open, rasterises one sprite and
 * hands them to Run, which loops until enough pictures are timed or the window is asked to close.
 * The pacer tells how many steps are due, and the sprites' places follow from the running count of
 * those steps. Measurements go to standard output and failures to standard error, which keeps the
 * bench lines apart from messages.
 */
using System.Diagnostics;
using System.Globalization;
using Quillmere.Desktop.Drawing;
using Quillmere.Desktop.Timing;
using Quillmere.Desktop.Window;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.BareWindow;

/// <summary>
/// The yardstick of the benchmark: a window on the game's own window and frame targets that draws a background and
/// 64 moving sprites at sixty pictures a second, and nothing else. It writes what it measured as "bench KEY VALUE"
/// lines, the same lines the game writes under the benchmark: the first picture, each picture's time and the
/// resident memory.
/// Arguments: [--software] [--frames N].
/// </summary>
static unsafe class Program
{
    const int Width = 540, Height = 960, Sprites = 64, SpriteSize = 48;

    static int Main(string[] args)
    {
        var software = args.Contains("--software");
        var at = Array.IndexOf(args, "--frames");
        // Without the option, or with no value after it, 600 pictures are timed, ten seconds at
        // sixty a second. A value that is not a whole number throws here, before SDL is started.
        var frames = at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : 600;
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"No display: {SDL_GetError()}");
            return 1;
        }
        try
        {
            var (window, target) = Open(software);
            if (window is null || target is null)
            {
                Console.Error.WriteLine($"No window: {SDL_GetError()}");
                return 1;
            }
            // Disposal runs in reverse: sprite, target, then window, and SDL_Quit only after all
            // three.
            using (window)
            using (target)
            using (var sprite = MakeSprite())
                Run(window, target, sprite, frames);
            return 0;
        }
        finally
        {
            SDL_Quit();
        }
    }

    static (NativeWindow?, IFrameTarget?) Open(bool software)
    {
        if (!software)
        {
            // SDL reads OpenGL attributes when it creates a window, so the request has to come
            // before Open.
            GlFrameTarget.RequestBuffers();
            var window = NativeWindow.Open("Bare window", (Width, Height), openGl: true, out _);
            if (window is not null && GlFrameTarget.TryCreate(window, out _) is { } gl) return (window, gl);
            // A window that got no OpenGL target is closed before the plain one opens.
            window?.Dispose();
        }
        // Keeps SDL from putting the window's surface on the graphics card, so the software path
        // stays in software.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var plain = NativeWindow.Open("Bare window", (Width, Height), openGl: false, out _);
        return (plain, plain is null ? null : new SoftwareFrameTarget(plain));
    }

    /// <summary>A round sprite with a soft edge, drawn once, as the game's pictures are rasterised once.</summary>
    static SKImage MakeSprite()
    {
        using var surface = SKSurface.Create(new SKImageInfo(SpriteSize, SpriteSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true };
        using var shader = SKShader.CreateRadialGradient(new SKPoint(SpriteSize / 2f, SpriteSize / 2f), SpriteSize / 2f,
            [new SKColor(255, 210, 90), new SKColor(230, 120, 40)], SKShaderTileMode.Clamp);
        paint.Shader = shader;
        surface.Canvas.Clear(SKColors.Transparent);
        // The radius is 48 / 2 - 1 = 23, which leaves a pixel around the circle for its smoothed
        // edge.
        surface.Canvas.DrawCircle(SpriteSize / 2f, SpriteSize / 2f, SpriteSize / 2f - 1, paint);
        return surface.Snapshot();
    }

    static void Run(NativeWindow window, IFrameTarget target, SKImage sprite, int frames)
    {
        var pacer = new StepPacer(Stopwatch.Frequency, Stopwatch.GetTimestamp());
        using var background = new SKPaint();
        using var gradient = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
            [new SKColor(40, 70, 140), new SKColor(120, 170, 220)], SKShaderTileMode.Clamp);
        background.Shader = gradient;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        // Sized up front so that the list does not grow while pictures are being timed.
        var times = new List<double>(frames);
        var tick = 0;
        while (times.Count < frames)
        {
            SDL_Event e;
            var wait = pacer.MillisecondsUntilNext(Stopwatch.GetTimestamp());
            // Sleeps until an event or the next step; when a step is already due it only polls.
            var got = wait > 0 ? SDL_WaitEventTimeout(&e, wait) : SDL_PollEvent(&e);
            while (got)
            {
                // Closing the window early skips the summary lines below.
                if ((SDL_EventType)e.type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                    return;
                got = SDL_PollEvent(&e);
            }
            var began = Stopwatch.GetTimestamp();
            var due = pacer.Due(began);
            // An event can end the wait before a step is due; nothing is drawn or timed then.
            if (due == 0) continue;
            tick += due;
            var canvas = target.Begin(window.PixelSize);
            if (canvas is null) continue;
            canvas.DrawRect(0, 0, Width, Height, background);
            for (var i = 0; i < Sprites; i++)
            {
                var angle = (tick + i * 11) * 0.02f + i;
                // The outermost sprite, i = 63, swings 60 + 189 = 249 across; with half its width,
                // 24, it passes the side edge at 270 by 3 pixels.
                var x = Width / 2f + MathF.Cos(angle) * (60 + i * 3) - SpriteSize / 2f;
                var y = Height / 2f + MathF.Sin(angle * 1.3f) * (100 + i * 5) - SpriteSize / 2f;
                canvas.DrawImage(sprite, x, y, sampling, null);
            }
            target.Present();
            // Written at once because the reader times its arrival; the write falls within the
            // first picture's time.
            if (times.Count == 0) Console.WriteLine("bench first-frame");
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
        // The times are written after the loop, so that this output costs no picture anything.
        Console.WriteLine("bench frames " + string.Join(' ', times.Select(t => t.ToString("0.###", CultureInfo.InvariantCulture))));
        Console.WriteLine("bench resident-bytes " + Environment.WorkingSet.ToString(CultureInfo.InvariantCulture));
    }
}
