/*
 * Checks that reading and rasterising pictures ahead on workers gives the same result as doing it
 * at the draw. Each test takes a catalogue with ReadAhead on, filled with many small squares of
 * different colours and one broken file. Tests ask for sprites and draw them at once, so that
 * drawing overlaps with the work still going on, then compare the middle pixel with the colour
 * computed for that index.
 */
using Quillmere.Engine.Assets;
using Quillmere.Engine.Diagnostics;
using SkiaSharp;

namespace Quillmere.Engine.Tests.Assets;

public sealed class ReadAheadTests
{
    /// <summary>
    /// Enough files to keep the workers busy while the test already draws. Colour puts i * 5 into
    /// two hex digits, so an index above 51 would no longer give a valid colour, and the composite
    /// test names P47, the last index.
    /// </summary>
    const int Count = 48;

    static (AssetCatalogue Assets, LogFile Log) Catalogue()
    {
        var root = Path.Combine(Path.GetTempPath(), "quillmere-ahead-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "art", "T"));
        for (var i = 0; i < Count; i++)
            File.WriteAllText(Path.Combine(root, "art", "T", $"P{i}.svg"),
                $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"><rect width=\"8\" height=\"8\" fill=\"{Colour(i)}\"/></svg>");
        // The markup stops inside the rect tag, so parsing this file fails.
        File.WriteAllText(Path.Combine(root, "art", "T", "Broken.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"><rect");
        var log = new LogFile(null);
        return (new AssetCatalogue(root, log) { ReadAhead = true }, log);
    }

    /// <summary>
    /// Gives each index its own colour, so a mixed-up picture shows. Index 3 gives #0F80F0 and
    /// index 47 gives #EB8014.
    /// </summary>
    static string Colour(int i) => $"#{i * 5:X2}80{255 - i * 5:X2}";

    static SKColor Middle(Sprite sprite)
    {
        using var bitmap = SKBitmap.FromImage(sprite.Raster(1)!);
        return bitmap.GetPixel(4, 4);
    }

    [Fact]
    public void Pictures_read_ahead_draw_as_read_at_the_draw_also_when_drawn_at_once_and_after_an_unload()
    {
        var (assets, _) = Catalogue();
        // A deconstructed tuple cannot be declared with using, so this second variable is what
        // disposes the catalogue.
        using var _assets = assets;
        // Asked for and drawn straight away, while the workers are still parsing most of them.
        var sprites = Enumerable.Range(0, Count).Select(i => assets.Sprite($"T[P{i}]")!).ToArray();
        for (var i = 0; i < Count; i++) Assert.Equal(SKColor.Parse(Colour(i)), Middle(sprites[i]));

        // After an unload the catalogue still hands out the same sprite objects, and they must
        // load their pictures again. Drawing in reverse order keeps the result from depending on
        // the order of asking.
        foreach (var sprite in sprites) sprite.Unload();
        for (var i = 0; i < Count; i++) Assert.Same(sprites[i], assets.Sprite($"T[P{i}]"));
        for (var i = Count - 1; i >= 0; i--) Assert.Equal(SKColor.Parse(Colour(i)), Middle(sprites[i]));
    }

    [Fact]
    public void A_composite_asked_for_reads_its_layers_ahead_and_draws_them_with_its_layers_as_they_are_when_drawn()
    {
        var (assets, _) = Catalogue();
        using var _assets = assets;
        var unknown = new List<string>();
        assets.Unknown += unknown.Add;
        var first = 0;
        assets.RegisterComposite("Pair", new Composite(new(16, 8), () =>
            [new SpriteLayer($"T[P{first}]", new(-4, 0), new(8, 8)), new SpriteLayer("T[P47]", new(4, 0), new(8, 8)),
                new SpriteLayer("T[Missing]", Vector2.Zero, new(8, 8))]));
        var pair = assets.Sprite("Pair")!;
        // The layer function reads this variable when it runs. Changing it after the sprite was
        // asked for shows that drawing calls the function again: pixel 4 has the colour of P3, not
        // of P0, which was read ahead.
        first = 3;
        using var bitmap = SKBitmap.FromImage(pair.Raster(1)!);
        Assert.Equal(SKColor.Parse(Colour(3)), bitmap.GetPixel(4, 4));
        Assert.Equal(SKColor.Parse(Colour(47)), bitmap.GetPixel(12, 4));
        // Told once, by the drawing: reading ahead passes over an address that names nothing.
        Assert.Equal(["T[Missing]"], unknown);
    }

    [Fact]
    public void A_file_that_cannot_be_read_ahead_is_reported_once_and_draws_nothing()
    {
        var (assets, log) = Catalogue();
        using var _assets = assets;
        var broken = assets.Sprite("T[Broken]")!;
        Assert.Null(broken.Raster(1));
        // Asking again returns the same sprite and a second draw gives null again, yet the log
        // must hold a single error for the address.
        Assert.Same(broken, assets.Sprite("T[Broken]"));
        Assert.Null(broken.Raster(1));
        Assert.Single(log.Errors, error => error.Contains("T[Broken]", StringComparison.Ordinal));
    }

    [Fact]
    public void Rasters_made_ahead_are_the_ones_drawn_are_made_once_a_size_and_outlast_an_unload_begun_meanwhile()
    {
        var (assets, _) = Catalogue();
        using var _assets = assets;
        var sprites = Enumerable.Range(0, Count).Select(i => assets.Sprite($"T[P{i}]")!).ToArray();
        // Two scales in one size step, and one a step up; drawn at once, while the workers are still making them.
        foreach (var sprite in sprites)
        {
            // Scales 1 and 0.95 share one raster and 2 needs its own, so three requests leave two
            // cached rasters. At scale 2 the 8 pixel picture is 16 wide.
            sprite.RasterAhead(1);
            sprite.RasterAhead(0.95f);
            sprite.RasterAhead(2);
        }
        for (var i = 0; i < Count; i++)
        {
            Assert.Equal(SKColor.Parse(Colour(i)), Middle(sprites[i]));
            Assert.Same(sprites[i].Raster(1), sprites[i].Raster(0.95f));
            Assert.Equal(16, sprites[i].Raster(2)!.Width);
            Assert.Equal(2, sprites[i].CachedRasters);
        }

        // The unload comes while rasters at scale 4 may still be in the making. One that finishes
        // late must not slip back into the cache, so the count has to be 0 before Middle draws
        // afresh.
        foreach (var sprite in sprites) sprite.RasterAhead(4);
        foreach (var sprite in sprites) sprite.Unload();
        for (var i = 0; i < Count; i++)
        {
            Assert.Equal(0, sprites[i].CachedRasters);
            Assert.Equal(SKColor.Parse(Colour(i)), Middle(sprites[i]));
        }
    }
}
