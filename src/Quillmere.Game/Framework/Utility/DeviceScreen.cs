namespace Quillmere.Game.Framework.Utility;

/// <summary>
/// The screen the game is shown on, in pixels, and the part of it that nothing covers (origin at the bottom left).
/// It follows the size the game is drawn at, with nothing covered; until the first picture it is the design size.
/// </summary>
public sealed class DeviceScreen
{
    public int Width { get; private set; }
    public int Height { get; private set; }
    public Rect SafeArea { get; private set; }

    DeviceScreen(int width, int height) => Set(width, height, new Rect(0, 0, width, height));

    /// <summary>The screen of the game bound to this thread, made at the design size when first asked for.</summary>
    public static DeviceScreen Current
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime.TryService<DeviceScreen>() is { } screen) return screen;
            var pixels = runtime.ScreenPixels;
            screen = new DeviceScreen(pixels.Width, pixels.Height);
            runtime.Install(screen);
            var made = screen;
            runtime.ScreenChanged += () => made.Set(runtime.ScreenPixels.Width, runtime.ScreenPixels.Height);
            return screen;
        }
    }

    /// <summary>A new size, with the whole screen safe unless an uncovered part is given.</summary>
    public void Set(int width, int height, Rect? safeArea = null)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = safeArea ?? new Rect(0, 0, Width, Height);
    }
}
