/*
 * Converts hex text to colours, blends colours and reads or replaces their opacity, all without
 * shared mutable state; the grey filter is built once and reused.
 */
using System.Globalization;
using SkiaSharp;

namespace Quillmere.Engine.Drawing;

public static class ColorMath
{
    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static SKColor Hex(string hex)
    {
        var s = hex.AsSpan().TrimStart('#');
        var value = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Alpha comes last in the text but first in the constructor's neighbours: "#11223380"
        // gives red 0x11 and alpha 0x80, while six digits give an opaque colour.
        return s.Length == 8
            ? new SKColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : new SKColor((byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>
    /// Channels subtract as ints, so falling values work; t is not clamped, so callers keep it
    /// within 0 to 1.
    /// </summary>
    public static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t), (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t), (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Replaces the existing alpha rather than scaling it; the cast truncates, so 0.5 gives 127.
    /// </summary>
    public static SKColor WithOpacity(this SKColor c, float alpha)
        => c.WithAlpha((byte)Math.Clamp(alpha * 255, 0, 255));

    public static float Opacity(this SKColor c) => c.Alpha / 255f;

    /// <summary>The colour filter that turns a picture to grey, keeping its lightness.</summary>
    public static SKColorFilter Greyscale { get; } = SKColorFilter.CreateColorMatrix(
    [
        0.30f, 0.59f, 0.11f, 0, 0,
        0.30f, 0.59f, 0.11f, 0, 0,
        0.30f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ]);
}
