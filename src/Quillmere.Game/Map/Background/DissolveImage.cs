using Quillmere.Engine.Assets;

namespace Quillmere.Game.Map.Background;

/// <summary>
/// A picture that crumbles away in soft-edged flecks as <see cref="EffectFactor"/> rises from 0 (whole) to 1 (gone),
/// so that whatever lies behind it shows through. <see cref="Width"/> is the share of the fleck pattern that is
/// half gone at any moment, and <see cref="Softness"/> how blurred that edge is.
/// </summary>
public sealed class DissolveImage : Graphic
{
    // A fixed pattern: the same background always crumbles the same way, and no random stream is touched.
    const int Seed = 11;
    const float Grain = 0.012f;

    float _factor;
    SKPaint _image = new();
    SKPaint _mask = new() { BlendMode = SKBlendMode.DstIn };

    public Sprite? Sprite { get; set; }

    public float Width { get; set; } = 0.15f;

    public float Softness { get; set; } = 0.5f;

    public float EffectFactor
    {
        get => _factor;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (_factor == value) return;
            _factor = value;
            Node?.Runtime.Invalidate();
        }
    }

    protected override void OnCopied()
    {
        _image = new SKPaint();
        _mask = new SKPaint { BlendMode = SKBlendMode.DstIn };
    }

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (Sprite is null || rect.Width <= 0 || rect.Height <= 0 || _factor >= 1) return;
        var m = canvas.TotalMatrix;
        var scale = MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        var image = Sprite.Raster(scale * MathF.Max(rect.Width / Sprite.NativeSize.X, rect.Height / Sprite.NativeSize.Y));
        if (image is null) return;
        _image.Color = Faded(alpha);
        using var tint = SKColorFilter.CreateBlendMode(_image.Color, SKBlendMode.Modulate);
        _image.ColorFilter = tint;
        canvas.SaveLayer(rect, null);
        canvas.DrawImage(image, rect, new SKSamplingOptions(SKFilterMode.Linear), _image);
        if (_factor > 0)
        {
            // The noise's red channel n becomes the alpha (n - edge) / band: every fleck is whole while the edge is
            // below it and gone once the edge has passed it by a band.
            var band = Math.Max(0.01f, Width * (0.5f + Softness));
            var edge = _factor * (1 + band) - band;
            using var noise = SKShader.CreatePerlinNoiseFractalNoise(Grain, Grain, 3, Seed);
            using var toAlpha = SKColorFilter.CreateColorMatrix(
            [
                0, 0, 0, 0, 0,
                0, 0, 0, 0, 0,
                0, 0, 0, 0, 0,
                1 / band, 0, 0, 0, -edge / band,
            ]);
            using var shader = noise.WithColorFilter(toAlpha);
            _mask.Shader = shader;
            canvas.DrawRect(rect, _mask);
            _mask.Shader = null;
        }
        canvas.Restore();
        _image.ColorFilter = null;
    }
}
