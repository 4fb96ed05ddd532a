using Quillmere.Engine.Assets;

namespace Quillmere.Game.BlockPuzzle.Skins;

/// <summary>A look applied to a whole picture as it is copied from one offscreen target to another.</summary>
public sealed record PassMaterial(float BlurX, float BlurY, float Brightness = 1)
{
    internal SKPaint Paint()
    {
        var paint = new SKPaint { IsAntialias = true };
        if (BlurX > 0 || BlurY > 0) paint.ImageFilter = SKImageFilter.CreateBlur(BlurX, BlurY, SKShaderTileMode.Clamp);
        if (Brightness != 1)
        {
            var b = Brightness;
            paint.ColorFilter = SKColorFilter.CreateColorMatrix(
            [
                b, 0, 0, 0, 0,
                0, b, 0, 0, 0,
                0, 0, b, 0, 0,
                0, 0, 0, 1, 0,
            ]);
        }
        return paint;
    }
}

/// <summary>
/// Drawing apart from the screen: temporary targets of a fixed size, a copy of a picture or of another target
/// through a material, and reading a target back into pixels.
/// </summary>
public sealed class OffscreenTarget : IDisposable
{
    readonly SKSurface _surface;

    public OffscreenTarget(int width, int height)
    {
        Width = width;
        Height = height;
        _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"No offscreen target of {width} x {height} can be made.");
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Copies a sprite into the whole target, covering it as a background covers the screen.</summary>
    public void Copy(Sprite sprite, PassMaterial material)
    {
        var native = sprite.NativeSize;
        if (native.X <= 0 || native.Y <= 0) return;
        var cover = Math.Max(Width / native.X, Height / native.Y);
        // The raster belongs to the sprite's cache.
        var image = sprite.Raster(cover);
        if (image is null) return;
        var size = native * cover;
        Draw(image, SKRect.Create((Width - size.X) / 2, (Height - size.Y) / 2, size.X, size.Y), material);
    }

    /// <summary>Copies another target into the whole of this one.</summary>
    public void Copy(OffscreenTarget source, PassMaterial material)
    {
        using var image = source._surface.Snapshot();
        Draw(image, SKRect.Create(0, 0, Width, Height), material);
    }

    void Draw(SKImage image, SKRect where, PassMaterial material)
    {
        var canvas = _surface.Canvas;
        canvas.Clear(SKColors.Black);
        using var paint = material.Paint();
        canvas.DrawImage(image, where, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
        canvas.Flush();
    }

    /// <summary>Reads the target's pixels into <paramref name="texture"/>, which must be of the same size.</summary>
    public void ReadPixels(SKBitmap texture) => _surface.ReadPixels(texture.Info, texture.GetPixels(), texture.RowBytes, 0, 0);

    public void Dispose() => _surface.Dispose();
}
