/*
 * Draws white, tintable pictures as vector recordings rather than loading image files. Each
 * property initializer passes a drawing callback to Draw, which records it on a 64 by 64 canvas
 * and wraps the result as a sprite under its own address. The initializers run when an instance is
 * constructed, and Current fetches that instance from the running game's services, so users share
 * one set.
 */
using Quillmere.Engine.Assets;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>
/// The small pictures the board's particles are made of, drawn by code once per game: a glossy cube, a soft glow
/// and a four-pointed spark, all white so that each system tints them.
/// </summary>
public sealed class EffectSprites
{
    public Sprite Cube { get; } = Draw("Effect.Cube", 64, canvas =>
    {
        using var body = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawRoundRect(new SKRect(4, 4, 60, 60), 12, 12, body);
        // Translucent black over the lower part, from y 38 to 60, darkens the cube's base; because
        // it is dark rather than white, it survives tinting as shading.
        using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 46) };
        canvas.DrawRoundRect(new SKRect(4, 38, 60, 60), 12, 12, shade);
        using var gloss = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 200) };
        canvas.DrawRoundRect(new SKRect(12, 10, 34, 20), 5, 5, gloss);
    });

    public Sprite Glow { get; } = Draw("Effect.Glow", 64, canvas =>
    {
        // The stops are fractions of the 32-unit radius: alpha falls from 255 at the centre to 120
        // at 0.35 × 32 = 11.2 units, then to nothing at the rim, so the circle shows no hard edge.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 32,
            [SKColors.White, new SKColor(255, 255, 255, 120), SKColors.Transparent], [0, 0.35f, 1],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(32, 32, 32, paint);
    });

    public Sprite Spark { get; } = Draw("Effect.Spark", 64, canvas =>
    {
        // The tips sit at the middle of each canvas side. Every control point lies only 4 units
        // from the centre on each axis, which pulls the edges inward and leaves thin points.
        using var builder = new SKPathBuilder();
        builder.MoveTo(32, 0);
        builder.QuadTo(36, 28, 64, 32);
        builder.QuadTo(36, 36, 32, 64);
        builder.QuadTo(28, 36, 0, 32);
        builder.QuadTo(28, 28, 32, 0);
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(path, paint);
    });

    /// <summary>The pictures of the running game.</summary>
    public static EffectSprites Current => Runtime.Current.ServiceOrNew<EffectSprites>();

    /// <summary>
    /// The callback must draw within 0 to size and must not keep the canvas, which belongs to the
    /// recorder and is finished at EndRecording.
    /// </summary>
    static Sprite Draw(string address, int size, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, size, size));
        draw(canvas);
        return Sprite.FromPicture(address, recorder.EndRecording());
    }
}
