using Quillmere.Engine.Scene;
using SkiaSharp;

namespace Quillmere.Engine.Drawing;

/// <summary>Something a node draws in its rectangle, and where the pointer can hit it.</summary>
public abstract class Graphic : Component
{
    SKColor _color = SKColors.White;

    /// <summary>Tint, multiplied into what is drawn; its alpha fades this graphic alone.</summary>
    public SKColor Color
    {
        get => _color;
        set { if (_color != value) { _color = value; Node?.Runtime.Invalidate(); } }
    }

    Shading? _shading;

    /// <summary>A colour ramp over what this graphic draws, in place of its colour or multiplied with it.</summary>
    public Shading? Shading
    {
        get => _shading;
        set
        {
            if (_shading == value) return;
            _shading = value;
            OnShadingChanged();
            Node?.Runtime.Invalidate();
        }
    }

    protected virtual void OnShadingChanged() { }

    /// <summary>Whether the pointer stops here. Off by default for decoration; controls turn it on.</summary>
    public bool HitTarget { get; set; }

    /// <summary>Narrows hits to part of the rectangle, in the node's space.</summary>
    public Func<Vector2, bool>? HitFilter { get; set; }

    public virtual bool Hit(Vector2 local) => Node.LocalRect.Contains(local) && (HitFilter?.Invoke(local) ?? true);

    /// <summary>Draws into <paramref name="rect"/>, given on a canvas whose y axis points down.</summary>
    public abstract void Draw(SKCanvas canvas, SKRect rect, float alpha);

    /// <summary>
    /// Called before the frame is drawn, where pictures are read ahead, with the canvas transformed as
    /// <see cref="Draw"/> will find it but drawing nothing: starts on workers what the drawing will need.
    /// </summary>
    public virtual void Prepare(SKCanvas canvas, SKRect rect) { }

    /// <summary>The size this graphic would like, for layouts and size fitting; null when it has no opinion.</summary>
    public virtual Vector2? PreferredSize => null;

    protected SKColor Faded(float alpha) => _color.WithAlpha((byte)Math.Clamp(_color.Alpha * alpha, 0, 255));
}

/// <summary>A flat or gradient box with rounded corners; also a plain hit area when fully transparent.</summary>
public sealed class Box : Graphic
{
    SKPaint _paint = new() { IsAntialias = true };
    float _radius;

    protected internal override void OnCopied() => _paint = new SKPaint { IsAntialias = true };

    public float CornerRadius
    {
        get => _radius;
        set { _radius = value; Node?.Runtime.Invalidate(); }
    }

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        var color = Faded(alpha);
        if (color.Alpha == 0) return;
        _paint.Color = color;
        if (_radius > 0) canvas.DrawRoundRect(rect, _radius, _radius, _paint);
        else canvas.DrawRect(rect, _paint);
    }
}
