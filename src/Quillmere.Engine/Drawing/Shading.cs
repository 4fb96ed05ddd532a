using System.Collections.Immutable;
using SkiaSharp;

namespace Quillmere.Engine.Drawing;

/// <summary>A colour at a point of a ramp, 0 at the ramp's start corner and 1 at its far corner.</summary>
public readonly record struct ShadingStop(float At, SKColor Color);

/// <summary>
/// A colour ramp laid over what a graphic draws: over a picture's rectangle, or over the letters of a text (not
/// their rim or shadow), either the whole text at once or every few glyphs apart. The ramp runs along
/// <see cref="Axis"/> (y up): it starts at the corner the axis points away from, and a point's place on it is
/// (|ax|·dx + |ay|·dy) / (|ax|·width + |ay|·height), dx and dy being its distances from that corner.
/// </summary>
public sealed record Shading
{
    public Shading(ImmutableArray<ShadingStop> stops, Vector2 axis)
    {
        Stops = stops;
        Axis = axis;
    }

    public ImmutableArray<ShadingStop> Stops { get; }
    public Vector2 Axis { get; }

    /// <summary>Multiplies the graphic's own colour; otherwise the ramp takes its place.</summary>
    public bool Multiply { get; init; }

    /// <summary>For text: the glyphs that share one ramp, counted in reading order; 0 lays one over the whole text.
    /// </summary>
    public int GlyphsPerPatch { get; init; }

    /// <summary>The ramp over a rectangle of a canvas whose y axis points down.</summary>
    public SKShader CreateShader(SKRect bounds)
    {
        if (Stops.IsDefaultOrEmpty) return SKShader.CreateColor(SKColors.White);
        if (Stops.Length == 1) return SKShader.CreateColor(Stops[0].Color);
        float ax = Axis.X, ay = -Axis.Y;
        var start = new SKPoint(ax >= 0 ? bounds.Left : bounds.Right, ay >= 0 ? bounds.Top : bounds.Bottom);
        var span = MathF.Abs(ax) * bounds.Width + MathF.Abs(ay) * bounds.Height;
        if (span <= 0) return SKShader.CreateColor(Stops[0].Color);
        // The place grows by (ax, ay) / span per pixel; the gradient's end is where it reaches 1.
        float gx = ax / span, gy = ay / span, g2 = gx * gx + gy * gy;
        var end = new SKPoint(start.X + gx / g2, start.Y + gy / g2);
        var colors = new SKColor[Stops.Length];
        var places = new float[Stops.Length];
        for (var i = 0; i < Stops.Length; i++)
        {
            colors[i] = Stops[i].Color;
            places[i] = Math.Clamp(Stops[i].At, 0, 1);
        }
        return SKShader.CreateLinearGradient(start, end, colors, places, SKShaderTileMode.Clamp);
    }

    /// <summary>The ramp as a paint's shader, multiplied by <paramref name="own"/> when it multiplies.</summary>
    internal SKShader CreateShader(SKRect bounds, SKColor own)
    {
        var ramp = CreateShader(bounds);
        if (!Multiply || own == SKColors.White) return ramp;
        using var tint = SKColorFilter.CreateBlendMode(own, SKBlendMode.Modulate);
        using (ramp) return ramp.WithColorFilter(tint);
    }
}
