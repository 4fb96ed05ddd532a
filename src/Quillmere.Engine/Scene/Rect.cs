namespace Quillmere.Engine.Scene;

/// <summary>An axis-aligned rectangle, y up: (X, Y) is the lower left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public float XMax => X + Width;
    public float YMax => Y + Height;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public bool Overlaps(Rect other) => other.X <= XMax && other.XMax >= X && other.Y <= YMax && other.YMax >= Y;

    public Rect Inset(float by) => new(X + by, Y + by, Width - 2 * by, Height - 2 * by);

    /// <summary>The same rectangle for a canvas whose y axis points down.</summary>
    public SkiaSharp.SKRect ToCanvas() => new(X, -YMax, XMax, -Y);
}
