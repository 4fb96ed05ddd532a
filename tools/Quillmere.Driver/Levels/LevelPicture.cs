namespace Quillmere.Driver.Levels;

/// <summary>The running level game as a player sees it, cut down to the goal panel and the board.</summary>
public static class LevelPicture
{
    /// <summary>Design pixels kept around the board and the goal panel.</summary>
    const float Margin = 36;

    /// <summary>
    /// A PNG of the goal panel and the board of the running level game, drawn at the design size and shrunk by
    /// <paramref name="scale"/>.
    /// </summary>
    public static byte[] StartingBoard(GameDriver game, float scale = 0.4f)
    {
        ArgumentNullException.ThrowIfNull(game);
        var area = game.Run(() =>
        {
            LayoutPass.Run(game.Runtime.Root);
            var board = game.Get("BoardArea").WorldRect;
            var panel = game.Get("TargetPanel").WorldRect;
            // Above the panel is the top bar, which says nothing of the level: the picture ends with the panel.
            return Rect.FromMinMax(Vector2.Min(board.Min, panel.Min) - new Vector2(Margin),
                Vector2.Max(board.Max, panel.Max) + new Vector2(Margin, 0));
        });
        const int Width = 1080, Height = 1920;
        using var whole = SKImage.FromEncodedData(game.Picture(Width, Height));
        // Design pixels run up from the centre; the picture's run down from its top left corner.
        var source = SKRect.Create(Width / 2f + area.X, Height / 2f - area.YMax, area.Width, area.Height);
        source.Intersect(SKRect.Create(Width, Height));
        var size = new SKSizeI((int)MathF.Round(source.Width * scale), (int)MathF.Round(source.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.DrawImage(whole, source, SKRect.Create(size.Width, size.Height),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
