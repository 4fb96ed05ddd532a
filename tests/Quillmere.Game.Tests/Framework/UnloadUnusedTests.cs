/*
 * Checks that a sweep for unused assets frees the rasters of a picture whose node was destroyed
 * and keeps those of a picture still in the tree. Both nodes are drawn once first, so that each
 * sprite has a cached raster to lose or keep.
 */
using SkiaSharp;

namespace Quillmere.Game.Tests.Framework;

public sealed class UnloadUnusedTests
{
    [Fact]
    public void Pictures_nothing_draws_or_holds_are_freed_and_one_still_shown_keeps_its_raster()
    {
        using var game = new AssetGame();
        var runtime = game.Runtime;
        var shown = new Node("Shown") { Size = new(40) }.With(new Picture { Address = "Dot" });
        var gone = new Node("Gone") { Size = new(40) }.With(new Picture { Address = "Kit[Dot]" });
        runtime.Root.Add(shown);
        runtime.Root.Add(gone);
        using (var bitmap = new SKBitmap(108, 192))
        using (var canvas = new SKCanvas(bitmap)) runtime.Draw(canvas, new SKSizeI(108, 192), force: true);
        var kept = shown.GetComponent<Picture>()!.Sprite!;
        var freed = gone.GetComponent<Picture>()!.Sprite!;
        Assert.True(kept.CachedRasters > 0 && freed.CachedRasters > 0);

        gone.Destroy();
        game.Framework.Step();
        // One asset is freed: Kit[Dot], whose only node was destroyed and has had a frame to go.
        Assert.Equal(1, runtime.UnloadUnusedAssets());
        Assert.True(kept.CachedRasters > 0);
        Assert.Equal(0, freed.CachedRasters);
    }
}
