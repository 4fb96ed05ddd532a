using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.LevelMode.Cards;

/// <summary>The object template that the win card makes by name: the burst behind its star.</summary>
public static class CardTemplates
{
    public const string WellDone = "TileWellDone";
    public const string WellDoneClip = "active";

    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplate(WellDone, WellDoneEffect);
    }

    /// <summary>Rays that turn and open behind the card's star, with a ring of sparkles that flies out and fades.</summary>
    static Node WellDoneEffect()
    {
        var node = new Node(WellDone) { Size = new(760) };
        var rays = Kit.Picture("BlockPuzzle[BurstRays]", new(760), "Rays");
        var glow = Kit.Picture("BlockPuzzle[SoftGlow]", new(460), "Glow");
        node.Add(rays).Add(glow);
        var clip = Clip.Build(WellDoneClip, 2)
            .Scale("Rays", (0, 0.2f), (0.4f, 1.1f, Ease.OutBack), (2, 1.2f))
            .Rotation("Rays", (0, 0), (2, -60))
            .Alpha("Rays", (0, 0), (0.2f, 0.7f), (1.5f, 0.6f), (2, 0))
            .Scale("Glow", (0, 0.5f), (0.3f, 1.2f, Ease.OutCubic), (2, 1))
            .Alpha("Glow", (0, 0.9f), (1.6f, 0.5f), (2, 0));
        for (var i = 0; i < 8; i++)
        {
            var sparkle = Kit.Picture("BlockPuzzle[Sparkle]", new(70), $"Sparkle{i}");
            node.Add(sparkle);
            var angle = MathF.Tau * i / 8;
            var reach = 330 + (i % 2) * 60;
            var to = new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach);
            clip.Position(sparkle.Name, (0, 0, 0), (0.8f, to, Ease.OutCubic))
                .Alpha(sparkle.Name, (0, 0), (0.1f, 1), (1.2f, 0));
        }
        node.AddComponent(new ClipPlayer(clip.Done()));
        return node;
    }
}
