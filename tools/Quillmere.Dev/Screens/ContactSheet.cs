/*
 * Decodes the PNG pictures, lays them out row by row in a grid and returns the sheet as PNG bytes.
 * All cells share one height, taken from the first picture, so the pictures should have the same
 * proportions. The list must not be empty, which ScreenCheck makes sure of before it calls Draw.
 */
using Quillmere.Engine.Text;

namespace Quillmere.Dev.Screens;

/// <summary>Thumbnails of every screen in a grid, each with its name beneath, on one picture.</summary>
static class ContactSheet
{
    const int ThumbWidth = 270;
    const int Gap = 24;
    const int Caption = 56;
    const int MaxColumns = 4;

    public static byte[] Draw(IReadOnlyList<(string Name, byte[] Png)> pictures)
    {
        var images = new List<SKImage>();
        try
        {
            foreach (var (_, png) in pictures) images.Add(SKImage.FromEncodedData(png));
            // A first picture of 540x960 gives 270 * 960 / 540 = 480.
            var thumbHeight = (int)MathF.Round(ThumbWidth * images[0].Height / (float)images[0].Width);
            var columns = Math.Min(MaxColumns, images.Count);
            // Rounds up so that a part-filled last row counts: 10 pictures in 4 columns give (10 +
            // 3) / 4 = 3 rows.
            var rows = (images.Count + columns - 1) / columns;
            var width = Gap + columns * (ThumbWidth + Gap);
            // Each row adds its own gap below and the leading Gap is the top margin: 3 rows of 480
            // give 24 + 3 * 560 = 1704.
            var height = Gap + rows * (thumbHeight + Caption + Gap);

            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(new SKColor(0x26, 0x20, 0x5A));
            var typeface = Fonts.For(Path.Combine(AppContext.BaseDirectory, "content")).Typeface(bold: true);
            using var font = new SKFont(typeface, 30);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            for (var i = 0; i < images.Count; i++)
            {
                var (row, column) = Math.DivRem(i, columns);
                var x = Gap + column * (ThumbWidth + Gap);
                var y = Gap + row * (thumbHeight + Caption + Gap);
                canvas.DrawImage(images[i], SKRect.Create(x, y, ThumbWidth, thumbHeight), sampling);
                var centre = x + ThumbWidth / 2f;
                // The y given is the text's baseline, 40 below the thumbnail, which leaves 16 of
                // the caption's 56 for descenders.
                canvas.DrawText(pictures[i].Name, centre, y + thumbHeight + 40, SKTextAlign.Center, font, ink);
            }
            using var image = surface.Snapshot();
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
        finally
        {
            // The list is filled inside the try, so images decoded before a failure are released
            // as well.
            foreach (var image in images) image.Dispose();
        }
    }
}
