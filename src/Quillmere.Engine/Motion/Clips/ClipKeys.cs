using Quillmere.Engine.Drawing;
using SkiaSharp;

namespace Quillmere.Engine.Motion.Clips;

/// <summary>
/// A number at a time of a clip. The ease shapes the way into this key from the one before; written in C# as
/// <c>(0.3f, 1.2f)</c> or <c>(0.3f, 1.2f, Ease.OutBack)</c>.
/// </summary>
public readonly record struct FloatKey(float Time, float Value, Ease Ease = Ease.Linear)
{
    public static implicit operator FloatKey((float Time, float Value) key) => new(key.Time, key.Value);
    public static implicit operator FloatKey((float Time, float Value, Ease Ease) key)
        => new(key.Time, key.Value, key.Ease);
}

/// <summary>A point at a time of a clip: <c>(0.5f, 10, 20)</c> or <c>(0.5f, 10, 20, Ease.OutQuad)</c>.</summary>
public readonly record struct Vector2Key(float Time, Vector2 Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Vector2Key((float Time, float X, float Y) key) => new(key.Time, new(key.X, key.Y));

    public static implicit operator Vector2Key((float Time, float X, float Y, Ease Ease) key)
        => new(key.Time, new(key.X, key.Y), key.Ease);

    public static implicit operator Vector2Key((float Time, Vector2 Value) key) => new(key.Time, key.Value);
    public static implicit operator Vector2Key((float Time, Vector2 Value, Ease Ease) key)
        => new(key.Time, key.Value, key.Ease);
}

/// <summary>A colour at a time of a clip, also as "#RRGGBB" or "#RRGGBBAA".</summary>
public readonly record struct ColorKey(float Time, SKColor Value, Ease Ease = Ease.Linear)
{
    public static implicit operator ColorKey((float Time, SKColor Value) key) => new(key.Time, key.Value);
    public static implicit operator ColorKey((float Time, SKColor Value, Ease Ease) key)
        => new(key.Time, key.Value, key.Ease);
    public static implicit operator ColorKey((float Time, string Hex) key) => new(key.Time, ColorMath.Hex(key.Hex));

    public static implicit operator ColorKey((float Time, string Hex, Ease Ease) key)
        => new(key.Time, ColorMath.Hex(key.Hex), key.Ease);
}

/// <summary>A moment of a clip that game rules hear of by name, as the frame in which a lid pops.</summary>
public readonly record struct ClipEvent(float Time, string Name);
