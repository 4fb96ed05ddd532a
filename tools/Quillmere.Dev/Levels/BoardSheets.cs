/*
 * Cuts the rated levels into groups of 25 and paints each group as one PNG, a grid of board
 * pictures with captions. Draw is a lazy iterator: a sheet is painted only when the caller asks
 * for the next item, so the picture files must stay on disk until the enumeration ends. DrawSheet
 * lays out and encodes one group, and Fit shortens the goal text to the room the win rate leaves.
 */
using System.Globalization;
using Quillmere.Engine.Text;

namespace Quillmere.Dev.Levels;

/// <summary>
/// Contact sheets of the levels' starting boards, 25 to a sheet: each board as the game shows it at the start,
/// under its goal panel, with the level's number, difficulty, goals and the bot's win rate beneath.
/// </summary>
static class BoardSheets
{
    const int PerSheet = 25;
    const int Columns = 5;
    const int ThumbWidth = 400;
    const int Gap = 28;
    /// <summary>
    /// Height kept under each thumbnail for two lines of text, with baselines 36 and 72 below the
    /// picture; moving either line down means raising this too.
    /// </summary>
    const int Caption = 92;
    const int Heading = 90;

    static readonly SKColor Paper = new(0x26, 0x20, 0x5A);

    /// <summary>Each sheet's file name ("levels-A-B.png") and picture.</summary>
    public static IEnumerable<(string Name, byte[] Png)> Draw(IReadOnlyList<LevelRate> rates,
        IReadOnlyDictionary<int, string> goals, Func<int, string> picture)
    {
        var fonts = Fonts.For(Path.Combine(AppContext.BaseDirectory, "content"));
        foreach (var sheet in rates.Chunk(PerSheet))
        {
            // Named after the first and last level in the group, so levels skipped in between
            // still fall inside the range, and the order of the rates decides the name.
            var name = $"levels-{sheet[0].Level}-{sheet[^1].Level}.png";
            yield return (name, DrawSheet(sheet, goals, picture, fonts));
        }
    }

    static byte[] DrawSheet(LevelRate[] sheet, IReadOnlyDictionary<int, string> goals, Func<int, string> picture, Fonts fonts)
    {
        // Stays index for index with the sheet: a level whose picture file is missing holds a
        // null, not a gap, and gets a placeholder below.
        var images = sheet.Select(rate => File.Exists(picture(rate.Level)) ? SKImage.FromEncodedData(picture(rate.Level)) : null).ToList();
        try
        {
            // The first picture found sets the height for the whole sheet, and the others are
            // scaled into the same box. A 540x960 picture gives 400 * 960 / 540, rounded to 711;
            // with no picture at all the boxes are square.
            var thumbHeight = images.FirstOrDefault(image => image is not null) is { } any
                ? (int)MathF.Round(ThumbWidth * any.Height / (float)any.Width)
                : ThumbWidth;
            // Rounds up, so that 7 levels take (7 + 4) / 5 = 2 rows.
            var rows = (sheet.Length + Columns - 1) / Columns;
            var width = Gap + Columns * (ThumbWidth + Gap);
            var height = Heading + rows * (thumbHeight + Caption + Gap);
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            var canvas = surface.Canvas;
            canvas.Clear(Paper);
            using var title = new SKFont(fonts.Typeface(bold: true), 40);
            using var bold = new SKFont(fonts.Typeface(bold: true), 28);
            using var plain = new SKFont(fonts.Typeface(bold: false), 22);
            using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var soft = new SKPaint { Color = new SKColor(0xD8, 0xD2, 0xF2), IsAntialias = true };
            using var empty = new SKPaint { Color = new SKColor(0x44, 0x3C, 0x80) };
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            canvas.DrawText($"Levels {sheet[0].Level}-{sheet[^1].Level}: starting boards", Gap, 60, SKTextAlign.Left, title, white);

            for (var i = 0; i < sheet.Length; i++)
            {
                // Fills row by row: i = 7 gives row 1, column 2, so x = 28 + 2 * 428 = 884.
                var (row, column) = Math.DivRem(i, Columns);
                var x = Gap + column * (ThumbWidth + Gap);
                var y = Heading + row * (thumbHeight + Caption + Gap);
                var place = SKRect.Create(x, y, ThumbWidth, thumbHeight);
                if (images[i] is { } image) canvas.DrawImage(image, place, sampling);
                else
                {
                    canvas.DrawRect(place, empty);
                    canvas.DrawText("no picture", place.MidX, place.MidY, SKTextAlign.Center, plain, soft);
                }
                var rate = sheet[i];
                using var tag = new SKPaint { Color = Difficulty.Colour(rate.Difficulty), IsAntialias = true };
                canvas.DrawRoundRect(SKRect.Create(x, y + thumbHeight + 8, 14, 34), 4, 4, tag);
                canvas.DrawText($"Level {rate.Level}  {Difficulty.Name(rate.Difficulty)}", x + 24, y + thumbHeight + 36,
                    SKTextAlign.Left, bold, white);
                var won = string.Create(CultureInfo.InvariantCulture, $"won {rate.WinRate * 100:0}%");
                canvas.DrawText(won, x + ThumbWidth, y + thumbHeight + 72, SKTextAlign.Right, plain, soft);
                // The goals share a baseline with the win rate, so they get what its measured
                // width leaves, less 16 pixels between the two.
                var room = ThumbWidth - plain.MeasureText(won) - 16;
                canvas.DrawText(Fit(goals.GetValueOrDefault(rate.Level, ""), plain, room), x, y + thumbHeight + 72,
                    SKTextAlign.Left, plain, soft);
            }
            using var snapshot = surface.Snapshot();
            using var data = snapshot.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
        finally
        {
            foreach (var image in images) image?.Dispose();
        }
    }

    /// <summary>The text, cut short with an ellipsis where it would be wider than the room.</summary>
    static string Fit(string text, SKFont font, float room)
    {
        // Drops one character at a time, measuring with the ellipsis on, and stops at a single
        // character however narrow the room. Trailing commas and spaces go too, so a cut just
        // after "jar ×12, " reads "jar ×12…".
        if (font.MeasureText(text) <= room) return text;
        while (text.Length > 1 && font.MeasureText(text + "…") > room) text = text[..^1];
        return text.TrimEnd(',', ' ') + "…";
    }
}
