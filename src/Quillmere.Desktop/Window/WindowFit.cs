namespace Quillmere.Desktop.Window;

/// <summary>
/// The window's size when none is asked for: the game's portrait shape, as large as fits with room to spare.
/// </summary>
public static class WindowFit
{
    /// <summary>The share of the usable screen that the window may take.</summary>
    public const float Share = 0.9f;

    /// <summary>The largest 9:16 window that fits the share of a screen's usable area, in window units.</summary>
    public static (int W, int H) Portrait(int usableWidth, int usableHeight)
    {
        var height = (int)(usableHeight * Share);
        var width = height * 9 / 16;
        var widest = (int)(usableWidth * Share);
        if (width > widest)
        {
            width = widest;
            height = width * 16 / 9;
        }
        return (Math.Max(width, NativeWindow.MinWidth), Math.Max(height, NativeWindow.MinHeight));
    }
}
