using Quillmere.Engine.Scene;
using Quillmere.Engine.Text;
using SkiaSharp;

namespace Quillmere.Engine.Tests.Text;

/// <summary>A game with one label on a node of its own at the centre of the screen, drawn on demand.</summary>
sealed class LabelScene : IDisposable
{
    readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1 });

    public LabelScene(string text, TextStyle? style = null, Vector2? size = null, Action<Label>? setup = null)
    {
        using var _ = _runtime.Bind();
        Node = new Node("Text") { Size = size ?? new(600, 200) };
        Label = Node.AddComponent(new Label(text, style ?? Plain));
        setup?.Invoke(Label);
        _runtime.Root.Add(Node);
    }

    /// <summary>Black letters without rim or shadow, left aligned: a shorter text starts where a longer one does.
    /// </summary>
    public static readonly TextStyle Plain = new() { Size = 44, Color = SKColors.Black, Align = TextAlign.Left };

    public Node Node { get; }
    public Label Label { get; }
    public Runtime Runtime => _runtime;

    /// <summary>The whole screen at one pixel to the design pixel; nothing else is drawn on it.</summary>
    public SKBitmap Draw()
    {
        var bitmap = new SKBitmap(new SKImageInfo(1080, 1920, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        _runtime.Draw(canvas, new SKSizeI(1080, 1920), force: true);
        return bitmap;
    }

    /// <summary>The node's rectangle in screen pixels.</summary>
    public SKRectI PixelRect
    {
        get
        {
            var size = Node.RectSize;
            var centre = new Vector2(540 + Node.Position.X, 960 - Node.Position.Y);
            return SKRectI.Round(new SKRect(centre.X - size.X / 2, centre.Y - size.Y / 2, centre.X + size.X / 2,
                centre.Y + size.Y / 2));
        }
    }

    public void Dispose() => _runtime.Dispose();
}

static class Pixels
{
    static readonly SKColor Background = new(0x1B, 0x16, 0x40);

    /// <summary>Whether a pixel shows something other than the empty screen.</summary>
    public static bool Inked(SKColor pixel) => pixel != Background;

    /// <summary>The mean column of the matching pixels in the screen's middle band; NaN when none match.</summary>
    public static float MeanColumn(SKBitmap bitmap, Func<SKColor, bool> match)
    {
        double sum = 0;
        var count = 0;
        for (var y = 760; y < 1160; y++)
            for (var x = 0; x < bitmap.Width; x++)
                if (match(bitmap.GetPixel(x, y))) { sum += x; count++; }
        return count == 0 ? float.NaN : (float)(sum / count);
    }

    /// <summary>The smallest rectangle holding every pixel that matches.</summary>
    public static SKRectI Bounds(SKBitmap bitmap, Func<SKColor, bool> match)
    {
        int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (!match(bitmap.GetPixel(x, y))) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x + 1);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y + 1);
            }
        return left > right ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
    }

    /// <summary>How many pixels differ between two pictures, in the middle band of the screen.</summary>
    public static int Differences(SKBitmap a, SKBitmap b)
    {
        var count = 0;
        for (var y = 760; y < 1160; y++)
            for (var x = 0; x < a.Width; x++)
                if (a.GetPixel(x, y) != b.GetPixel(x, y)) count++;
        return count;
    }
}
