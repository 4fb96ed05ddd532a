using System.Globalization;
using Quillmere.Engine.Text;

namespace Quillmere.Dev.Levels;

/// <summary>
/// The curve as a chart: the bot's win rate of each level as a dot in its difficulty's colour, a rolling mean
/// over the neighbouring levels, and the target band of each difficulty shaded behind, 200 levels to a row.
/// </summary>
static class CurveChart
{
    const int PerRow = 200;
    const int Width = 2400;
    const int Left = 110, Right = 40;
    const int Top = 190;
    const int RowHeight = 330, RowGap = 80;
    const int Bottom = 40;

    /// <summary>Levels on each side of a level that the rolling mean takes in.</summary>
    const int Reach = 5;

    static readonly SKColor Paper = new(0xFB, 0xF8, 0xF2);
    static readonly SKColor Ink = new(0x2B, 0x27, 0x3A);
    static readonly SKColor Rule = new(0xDD, 0xD6, 0xCB);

    public static byte[] Draw(IReadOnlyList<LevelRate> rates, int runs, int seed)
    {
        var first = rates.Min(rate => rate.Level);
        var last = rates.Max(rate => rate.Level);
        var rows = (last - first) / PerRow + 1;
        var span = Math.Min(PerRow, last - first + 1);
        var height = Top + rows * (RowHeight + RowGap) + Bottom;
        using var surface = SKSurface.Create(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        var fonts = Fonts.For(Path.Combine(AppContext.BaseDirectory, "content"));
        using var title = new SKFont(fonts.Typeface(bold: true), 46);
        using var label = new SKFont(fonts.Typeface(bold: false), 24);
        using var small = new SKFont(fonts.Typeface(bold: false), 20);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        using var rule = new SKPaint { Color = Rule, StrokeWidth = 2, IsAntialias = true };

        canvas.DrawText($"Bot win rate per level, levels {first}-{last} ({runs} seeded runs each, seed {seed})",
            Left, 70, SKTextAlign.Left, title, ink);
        Legend(canvas, label, ink);

        var byLevel = rates.ToDictionary(rate => rate.Level);
        var plot = Width - Left - Right;
        var step = plot / (float)span;
        for (var row = 0; row < rows; row++)
        {
            var from = first + row * PerRow;
            var top = Top + row * (RowHeight + RowGap);
            var to = Math.Min(last, from + PerRow - 1);
            // A level's slot is centred on its number; the last row ends with its last level.
            float X(double level) => Left + (float)(level - from + 0.5) * step;
            float Y(double rate) => top + (float)(1 - rate) * RowHeight;
            var wide = (to - from + 1) * step;

            // The target bands behind everything; the floor at 5% and the first levels' 90% go over the levels.
            foreach (var difficulty in (ReadOnlySpan<int>)[0, 1, 2])
            {
                var (low, high) = Difficulty.Target(difficulty)!.Value;
                using var band = new SKPaint { Color = Difficulty.Colour(difficulty).WithAlpha(52) };
                canvas.DrawRect(SKRect.Create(Left, Y(high), wide, Y(low) - Y(high)), band);
            }
            for (var tick = 0; tick <= 4; tick++)
            {
                var y = Y(tick / 4.0);
                canvas.DrawLine(Left, y, Left + wide, y, rule);
                canvas.DrawText($"{tick * 25}%", Left - 12, y + 8, SKTextAlign.Right, label, ink);
            }

            // Each level is a dot at its win rate on a faint stem, so that the bands stay in sight and the harder
            // levels stand out of the row.
            var radius = Math.Clamp(step * 0.5f, 6, 12);
            using var outline = new SKPaint { Color = Paper, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
            for (var level = from; level <= to; level++)
            {
                if (!byLevel.TryGetValue(level, out var rate)) continue;
                var colour = Difficulty.Colour(rate.Difficulty);
                using var stem = new SKPaint { Color = colour.WithAlpha(90), StrokeWidth = Math.Max(1.5f, step * 0.3f) };
                using var dot = new SKPaint { Color = colour, IsAntialias = true };
                canvas.DrawLine(X(level), Y(0), X(level), Y(rate.WinRate), stem);
                canvas.DrawCircle(X(level), Y(rate.WinRate), radius, dot);
                canvas.DrawCircle(X(level), Y(rate.WinRate), radius, outline);
            }

            using (var floor = Dashed())
            {
                canvas.DrawLine(Left, Y(0.05), Left + wide, Y(0.05), floor);
                if (from <= 10) canvas.DrawLine(X(Math.Max(from, 1) - 0.5), Y(0.9), X(Math.Min(10, to) + 0.5), Y(0.9), floor);
            }

            using var mean = new SKPaint { Color = Ink, StrokeWidth = 4, IsAntialias = true, Style = SKPaintStyle.Stroke };
            using var builder = new SKPathBuilder();
            var started = false;
            for (var level = from; level <= to; level++)
            {
                var near = Enumerable.Range(level - Reach, 2 * Reach + 1)
                    .Where(byLevel.ContainsKey).Select(l => byLevel[l].WinRate).ToList();
                if (near.Count == 0) continue;
                var point = new SKPoint(X(level), Y(near.Average()));
                if (started) builder.LineTo(point);
                else builder.MoveTo(point);
                started = true;
            }
            using (var path = builder.Detach()) canvas.DrawPath(path, mean);

            // Level numbers under the row, every ten levels (every one on a short range).
            var every = span <= 40 ? 1 : 10;
            for (var level = from; level <= to; level++)
            {
                if (level % every != 0 && level != from) continue;
                canvas.DrawLine(X(level), Y(0), X(level), Y(0) + 8, rule);
                canvas.DrawText(level.ToString(CultureInfo.InvariantCulture), X(level), Y(0) + 32, SKTextAlign.Center, small, ink);
            }
            using var frame = new SKPaint { Color = Ink, StrokeWidth = 2, Style = SKPaintStyle.Stroke, IsAntialias = true };
            canvas.DrawRect(SKRect.Create(Left, top, wide, RowHeight), frame);
        }
        canvas.DrawText("level", Width - Right, height - 8, SKTextAlign.Right, label, ink);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>What the colours, the line and the dashes mean, in a line under the title.</summary>
    static void Legend(SKCanvas canvas, SKFont font, SKPaint ink)
    {
        var x = (float)Left;
        const float y = 128;
        foreach (var difficulty in (ReadOnlySpan<int>)[0, 1, 2])
        {
            using var swatch = new SKPaint { Color = Difficulty.Colour(difficulty) };
            using var band = new SKPaint { Color = Difficulty.Colour(difficulty).WithAlpha(44) };
            canvas.DrawRect(SKRect.Create(x, y - 26, 60, 34), band);
            canvas.DrawCircle(x + 30, y - 9, 11, swatch);
            var text = $"{Difficulty.Name(difficulty)} (target mean {Difficulty.Band(difficulty)})";
            canvas.DrawText(text, x + 76, y, SKTextAlign.Left, font, ink);
            x += 76 + font.MeasureText(text) + 50;
        }
        using var line = new SKPaint { Color = Ink, StrokeWidth = 4, IsAntialias = true };
        canvas.DrawLine(x, y - 9, x + 60, y - 9, line);
        var mean = $"mean of {2 * Reach + 1} neighbouring levels";
        canvas.DrawText(mean, x + 76, y, SKTextAlign.Left, font, ink);
        x += 76 + font.MeasureText(mean) + 50;
        using var dash = Dashed();
        canvas.DrawLine(x, y - 9, x + 60, y - 9, dash);
        canvas.DrawText("floor 5%, levels 1-10 at least 90%", x + 76, y, SKTextAlign.Left, font, ink);
    }

    /// <summary>The red dashes of the floor and of the first levels' minimum.</summary>
    static SKPaint Dashed() => new()
    {
        Color = new SKColor(0xC0, 0x39, 0x2B),
        StrokeWidth = 2,
        IsAntialias = true,
        PathEffect = SKPathEffect.CreateDash([10, 8], 0),
    };
}
