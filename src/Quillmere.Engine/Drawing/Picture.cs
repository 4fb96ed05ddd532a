using Quillmere.Engine.Assets;
using SkiaSharp;

namespace Quillmere.Engine.Drawing;

public enum PictureMode { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>Draws a sprite: stretched, sliced at its borders, or partly filled; tinted or grey.</summary>
public sealed class Picture : Graphic
{
    SKPaint _paint = new() { IsAntialias = true };
    readonly SKSamplingOptions _sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    Sprite? _sprite;
    float _fill = 1;
    bool _grey;
    SKColor _filterColor;
    SKColorFilter? _filter;

    public Picture() { }
    public Picture(Sprite? sprite) => _sprite = sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set { if (_sprite != value) { _sprite = value; Node?.Runtime.Invalidate(); } }
    }

    /// <summary>Sets the sprite by address; an unknown address is reported and leaves the picture empty.</summary>
    public string? Address
    {
        set => Sprite = value is null ? null : (Node?.Runtime ?? Runtime.Current).Assets.Sprite(value);
    }

    public PictureMode Mode { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>For horizontal and vertical fills: fill from the far side instead. For radial: clockwise.</summary>
    public bool FillReversed { get; set; }

    /// <summary>Share of the picture shown, 0 to 1, for <see cref="PictureMode.Filled"/>.</summary>
    public float FillAmount
    {
        get => _fill;
        set { value = Math.Clamp(value, 0, 1); if (_fill != value) { _fill = value; Node?.Runtime.Invalidate(); } }
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Shows the picture without colour, as for something locked.</summary>
    public bool Grey
    {
        get => _grey;
        set { if (_grey != value) { _grey = value; _filter?.Dispose(); _filter = null; Node?.Runtime.Invalidate(); } }
    }

    float[]? _matrix;

    /// <summary>
    /// A colour matrix (four rows of five, as for a colour filter) applied after the tint and the grey, as a
    /// material of the picture's own; null for none.
    /// </summary>
    public float[]? ColorMatrix
    {
        get => _matrix;
        set
        {
            if (ReferenceEquals(_matrix, value)) return;
            if (value is not null && value.Length != 20)
                throw new ArgumentException("A colour matrix has twenty numbers.", nameof(value));
            _matrix = value;
            _filter?.Dispose();
            _filter = null;
            Node?.Runtime.Invalidate();
        }
    }

    /// <summary>
    /// Multiplies the sprite's own size on slice borders, for frames drawn larger or smaller than their file.
    /// </summary>
    public float SliceScale { get; set; } = 1;

    public override Vector2? PreferredSize => _sprite?.NativeSize;

    /// <summary>A copy makes its own paint and tint: the original's change when the original is recoloured.</summary>
    protected internal override void OnCopied()
    {
        _paint = new SKPaint { IsAntialias = true };
        _filter = null;
    }

    /// <summary>Sizes the node to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (_sprite is not null) Node.Size = _sprite.NativeSize;
    }

    public override void Prepare(SKCanvas canvas, SKRect rect)
    {
        if (Sizing(canvas, ref rect) is { } pixelsPerUnit) _sprite!.RasterAhead(pixelsPerUnit);
    }

    /// <summary>The device pixels per unit of the sprite that drawing into <paramref name="rect"/> needs, and the
    /// rectangle it is drawn in; null when nothing is drawn.</summary>
    float? Sizing(SKCanvas canvas, ref SKRect rect)
    {
        if (_sprite is null || rect.Width <= 0 || rect.Height <= 0) return null;
        if (Mode == PictureMode.Filled && _fill <= 0) return null;
        var scale = DeviceScale(canvas);
        if (PreserveAspect && !Sliced) rect = Fit(rect, _sprite.NativeSize);
        return Sliced
            ? scale * SliceScale
            : scale * MathF.Max(rect.Width / _sprite.NativeSize.X, rect.Height / _sprite.NativeSize.Y);
    }

    /// <summary>Drawn as nine slices: asked for, and the sprite has borders to slice by.</summary>
    bool Sliced => Mode == PictureMode.Sliced && _sprite is { IsSliced: true };

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (Sizing(canvas, ref rect) is not { } pixelsPerUnit) return;
        var image = _sprite!.Raster(pixelsPerUnit);
        if (image is null) return;

        var shading = Shading;
        var tint = Faded(alpha);
        // A ramp that takes the tint's place keeps only its alpha, and lays its colours over the picture.
        if (shading is not null && !shading.Multiply) tint = SKColors.White.WithAlpha(tint.Alpha);
        UpdateFilter(tint);
        _paint.ColorFilter = _filter;
        if (shading is not null) canvas.SaveLayer(rect, null);
        if (Mode == PictureMode.Filled && _fill < 1)
        {
            canvas.Save();
            ClipFill(canvas, rect);
        }
        if (Sliced) DrawSliced(canvas, rect, image);
        else canvas.DrawImage(image, rect, _sampling, _paint);
        if (Mode == PictureMode.Filled && _fill < 1) canvas.Restore();
        if (shading is not null)
        {
            using var shader = shading.CreateShader(rect);
            using var ramp = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Modulate };
            canvas.DrawRect(rect, ramp);
            canvas.Restore();
        }
    }

    static float DeviceScale(SKCanvas canvas)
    {
        var m = canvas.TotalMatrix;
        return MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
    }

    static SKRect Fit(SKRect rect, Vector2 native)
    {
        var s = MathF.Min(rect.Width / native.X, rect.Height / native.Y);
        var w = native.X * s;
        var h = native.Y * s;
        return SKRect.Create(rect.MidX - w / 2, rect.MidY - h / 2, w, h);
    }

    void UpdateFilter(SKColor color)
    {
        if (_filter is not null && color == _filterColor) return;
        _filterColor = color;
        _filter?.Dispose();
        using var tint = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        var filter = _grey
            ? SKColorFilter.CreateCompose(tint, ColorMath.Greyscale)
            : SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        if (_matrix is not null)
        {
            using var inner = filter;
            using var material = SKColorFilter.CreateColorMatrix(_matrix);
            filter = SKColorFilter.CreateCompose(material, inner);
        }
        _filter = filter;
    }

    void DrawSliced(SKCanvas canvas, SKRect rect, SKImage image)
    {
        var slice = _sprite!.Slice;
        var k = image.Width / _sprite.NativeSize.X;
        var centre = SKRectI.Create((int)(slice.X * k), (int)(slice.Y * k),
            Math.Max(1, image.Width - (int)(slice.X * k) - (int)(slice.Z * k)),
            Math.Max(1, image.Height - (int)(slice.Y * k) - (int)(slice.W * k)));
        // Borders keep their size in design pixels: draw in raster units, where the nine-patch keeps them 1:1.
        var perDesignPixel = k / SliceScale;
        canvas.Save();
        canvas.Translate(rect.Left, rect.Top);
        canvas.Scale(1 / perDesignPixel);
        var target = SKRect.Create(0, 0, rect.Width * perDesignPixel, rect.Height * perDesignPixel);
        canvas.DrawImageNinePatch(image, centre, target, SKFilterMode.Linear, _paint);
        canvas.Restore();
    }

    void ClipFill(SKCanvas canvas, SKRect rect)
    {
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                var w = rect.Width * _fill;
                canvas.ClipRect(FillReversed
                    ? SKRect.Create(rect.Right - w, rect.Top, w, rect.Height)
                    : SKRect.Create(rect.Left, rect.Top, w, rect.Height));
                break;
            case FillMethod.Vertical:
                var h = rect.Height * _fill;
                // Vertical fills grow upwards from the bottom, as a level in a glass.
                canvas.ClipRect(FillReversed
                    ? SKRect.Create(rect.Left, rect.Top, rect.Width, h)
                    : SKRect.Create(rect.Left, rect.Bottom - h, rect.Width, h));
                break;
            case FillMethod.Radial:
                using (var builder = new SKPathBuilder())
                {
                    var r = MathF.Max(rect.Width, rect.Height);
                    builder.MoveTo(rect.MidX, rect.MidY);
                    builder.ArcTo(SKRect.Create(rect.MidX - r, rect.MidY - r, 2 * r, 2 * r), -90,
                        FillReversed ? 360 * _fill : -360 * _fill, false);
                    builder.Close();
                    using var path = builder.Detach();
                    canvas.ClipPath(path, antialias: true);
                }
                break;
        }
    }
}
