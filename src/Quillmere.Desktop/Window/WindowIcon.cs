using Quillmere.Engine.Assets;
using SkiaSharp;

namespace Quillmere.Desktop.Window;

/// <summary>The game's icon, drawn from its picture, for the window's title bar and the task bar.</summary>
internal static class WindowIcon
{
    public const string Address = "App[Icon]";

    public static bool Apply(NativeWindow window, AssetCatalogue assets)
    {
        var sprite = assets.Sprite(Address);
        var image = sprite?.Raster(1);
        if (sprite is null || image is null) return false;
        try
        {
            // The system wants straight alpha in its own byte order; the picture is drawn premultiplied.
            var info = new SKImageInfo(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            return image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0) && window.SetIcon(bitmap);
        }
        finally
        {
            // The system keeps its own copy, so the game need not keep the picture decoded.
            sprite.Unload();
        }
    }
}
