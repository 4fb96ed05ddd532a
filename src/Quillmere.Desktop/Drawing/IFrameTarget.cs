using SkiaSharp;

namespace Quillmere.Desktop.Drawing;

/// <summary>Where a frame is drawn and how it reaches the window.</summary>
internal interface IFrameTarget : IDisposable
{
    /// <summary>How it draws, for the log.</summary>
    string Kind { get; }

    /// <summary>A canvas of the window's size in pixels, or null when there is none to draw on now.</summary>
    SKCanvas? Begin(SKSizeI pixels);

    /// <summary>Shows what was drawn since <see cref="Begin"/>.</summary>
    void Present();
}
