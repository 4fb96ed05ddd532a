using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;

namespace Quillmere.Game.TileMatch.Widgets;

/// <summary>
/// The tiles' effects: the burst where a tile vanishes, and the glint the absorb prop leaves on a tile. Each plays
/// from its start whenever it is shown, so a pooled one plays again on reuse.
/// </summary>
public static class TileEffects
{
    const string Burst = "burst";

    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplate(TileItem.TileItemDestroyEffect, Destroy);
        catalogue.RegisterTemplate(TileItem.TilePropAbsorbEffect, Absorb);
    }

    /// <summary>A soft flash and six sparkles flying out from the tile's place.</summary>
    static Node Destroy()
    {
        var node = new Node(TileItem.TileItemDestroyEffect) { Size = new(240) };
        node.Add(new Node("Glow") { Size = new(220) }.With(new Picture { Address = "BlockPuzzle[SoftGlow]" }));
        var clip = Clip.Build(Burst, 0.6f)
            .Scale("Glow", (0, 0.3f), (0.15f, 1.1f, Ease.OutQuad), (0.6f, 1.3f))
            .Alpha("Glow", (0, 1), (0.2f, 0.9f), (0.6f, 0));
        for (var i = 0; i < 6; i++)
        {
            var name = "Sparkle" + i;
            var angle = MathF.Tau * i / 6 + 0.3f;
            var end = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 110;
            node.Add(new Node(name) { Size = new(44) }.With(new Picture { Address = "BlockPuzzle[Sparkle]" }));
            clip.Position(name, (0, 0, 0), (0.45f, end.X, end.Y, Ease.OutQuad))
                .Scale(name, (0, 0.4f), (0.2f, 1.1f, Ease.OutBack), (0.6f, 0.2f))
                .Alpha(name, (0, 1), (0.35f, 1), (0.6f, 0));
        }
        return node.With(new ClipPlayer(clip.Done())).With(new PlayOnShow());
    }

    /// <summary>A ring of light that tightens on the tile as the prop draws it in.</summary>
    static Node Absorb()
    {
        var node = new Node(TileItem.TilePropAbsorbEffect) { Size = new(200) };
        node.Add(new Node("Glow") { Size = new(200) }.With(new Picture { Address = "BlockPuzzle[SoftGlow]" }));
        node.Add(new Node("Sparkle") { Size = new(70) }.With(new Picture { Address = "BlockPuzzle[Sparkle]" }));
        var clip = Clip.Build(Burst, 1)
            .Scale("Glow", (0, 1.6f), (0.7f, 0.6f, Ease.InQuad), (1, 0.4f))
            .Alpha("Glow", (0, 0), (0.2f, 0.9f), (1, 0))
            .Rotation("Sparkle", (0, 0), (1, 180))
            .Alpha("Sparkle", (0, 0), (0.3f, 1), (1, 0));
        return node.With(new ClipPlayer(clip.Done())).With(new PlayOnShow());
    }

    /// <summary>Plays the effect's clip each time the effect is shown.</summary>
    sealed class PlayOnShow : Component
    {
        protected override void OnEnabled() => Node.GetComponent<ClipPlayer>()?.Play(Burst);
    }
}
