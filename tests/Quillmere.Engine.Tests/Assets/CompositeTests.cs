/*
 * Checks that composites, pictures assembled from sprite layers, are placed, cut and looked up as
 * expected. Each test builds a catalogue over a fresh temp folder holding a red and a blue 10 by
 * 10 square, registers composites, and reads single pixels from the raster made at scale 1.
 */
using Quillmere.Engine.Assets;
using Quillmere.Engine.Diagnostics;
using SkiaSharp;

namespace Quillmere.Engine.Tests.Assets;

public sealed class CompositeTests
{
    static AssetCatalogue Catalogue()
    {
        var root = Path.Combine(Path.GetTempPath(), "quillmere-composite-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "art", "T"));
        // The file name becomes part of the address: art/T/Red.svg is asked for as T[Red].
        foreach (var (name, colour) in (ReadOnlySpan<(string, string)>)[("Red", "#FF0000"), ("Blue", "#0000FF")])
            File.WriteAllText(Path.Combine(root, "art", "T", name + ".svg"),
                $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect width=\"10\" height=\"10\" fill=\"{colour}\"/></svg>");
        return new AssetCatalogue(root, new LogFile(null));
    }

    static SKBitmap Pixels(Sprite sprite)
    {
        using var image = sprite.Raster(1)!;
        return SKBitmap.FromImage(image);
    }

    [Fact]
    public void Layers_are_placed_from_the_middle_with_y_up_stretched_to_their_size_and_cut_round_when_asked()
    {
        // On the 40 by 20 scene the origin is pixel (20, 10). Blue at (10, 5) sized 20 by 10
        // therefore covers x 20 to 40 and y 0 to 10 from the top, so pixel (35, 2) is blue and
        // (35, 17) stays transparent.
        using var assets = Catalogue();
        // Red fills the left half, blue the upper right quarter; nothing is drawn in the lower right.
        assets.RegisterComposite("Scene", new Composite(new(40, 20), () =>
            [new SpriteLayer("T[Red]", new(-10, 0), new(20, 20)), new SpriteLayer("T[Blue]", new(10, 5), new(20, 10))]));
        assets.RegisterComposite("Round", new Composite(new(20, 20), () => [new SpriteLayer("T[Red]", Vector2.Zero, new(20, 20))],
            Round: true));
        Assert.True(assets.HasArt("Scene"));
        Assert.Contains("Scene", assets.ArtAddresses);

        using var scene = Pixels(assets.Sprite("Scene")!);
        Assert.Equal((40, 20), (scene.Width, scene.Height));
        Assert.Equal(SKColors.Red, scene.GetPixel(5, 15));
        Assert.Equal(SKColors.Blue, scene.GetPixel(35, 2));
        Assert.Equal(0, scene.GetPixel(35, 17).Alpha);

        using var round = Pixels(assets.Sprite("Round")!);
        // The corner lies about 14 pixels from the middle, outside the circle of radius 10,
        // although the red layer fills the whole square.
        Assert.Equal(0, round.GetPixel(0, 0).Alpha);
        Assert.Equal(SKColors.Red, round.GetPixel(10, 10));
    }

    [Fact]
    public void A_drawn_file_of_the_same_address_wins_and_a_missing_layer_leaves_its_place_empty()
    {
        using var assets = Catalogue();
        // The odd size of 99 tells the two apart: a native size of 10 by 10 proves that the file
        // answered.
        assets.RegisterComposite("T[Red]", new Composite(new(99, 99), () => []));
        Assert.Equal(new Vector2(10, 10), assets.Sprite("T[Red]")!.NativeSize);

        assets.RegisterComposite("Gap", new Composite(new(20, 10), () =>
            [new SpriteLayer("T[Nothing]", new(-5, 0), new(10, 10)), new SpriteLayer("T[Blue]", new(5, 0), new(10, 10))]));
        // The missing layer would cover x 0 to 10, so pixel 2 is clear, while blue keeps its own
        // half.
        using var gap = Pixels(assets.Sprite("Gap")!);
        Assert.Equal(0, gap.GetPixel(2, 5).Alpha);
        Assert.Equal(SKColors.Blue, gap.GetPixel(17, 5));
    }
}
