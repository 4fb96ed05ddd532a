/*
 * Builds the glow, dust and sparkle effects of the decoration areas from code. Each method returns
 * a new node whose children are moved, scaled and faded by one clip, held in a ClipPlayer on that
 * node. The clip's tracks find their children by name, so a child's name and its track's name must
 * stay the same. No method here starts the clip or removes the node.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Decoration.Areas;

/// <summary>The two short effects of a restoration, each a node with an "active" clip.</summary>
public static class AreaEffects
{
    /// <summary>A soft puff of dust where a character part vanishes.</summary>
    public static Node Puff()
    {
        var node = new Node(DecorationObject.UpgradeEffect) { Size = new(300) };
        var clip = Clip.Build("active", 0.6f);
        for (var i = 0; i < 6; i++)
        {
            var name = "Cloud" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var cloud = Kit.Picture("BlockPuzzle[SoftGlow]", new(120), name);
            node.Add(cloud);
            // The clouds leave the centre 60 degrees apart, each travelling 90 units: cloud 1 ends
            // at about (45, 78).
            var angle = MathF.Tau * i / 6;
            var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 90;
            clip.Position(name, (0, Vector2.Zero), (0.6f, to, Ease.OutCubic))
                .Scale(name, (0, 0.4f), (0.25f, 1.1f, Ease.OutCubic), (0.6f, 0.6f))
                .Alpha(name, (0, 0.9f), (0.6f, 0));
        }
        return node.With(new ClipPlayer(clip));
    }

    /// <summary>A burst of sparkles and a glow over a restored piece.</summary>
    public static Node Burst()
    {
        // The node is 400 wide, and the longest sparks end 190 from its centre, just inside that
        // half width of 200.
        var node = new Node(DecorationObject.FinishEffect) { Size = new(400) };
        node.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(360), "Glow"));
        var clip = Clip.Build("active", 0.9f)
            .Scale("Glow", (0, 0.3f), (0.3f, 1.1f, Ease.OutCubic), (0.9f, 1.3f))
            .Alpha("Glow", (0, 0), (0.15f, 0.8f), (0.9f, 0));
        for (var i = 0; i < 8; i++)
        {
            var name = "Spark" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var spark = Kit.Picture("BlockPuzzle[Sparkle]", new(i % 2 == 0 ? 64 : 44), name);
            node.Add(spark);
            // The sparks are 45 degrees apart, and the extra 0.2 radians, about 11 degrees, keeps
            // them off the straight horizontal and vertical lines.
            var angle = MathF.Tau * i / 8 + 0.2f;
            // Even sparks are larger and fly to 190, odd ones are smaller and stop at 140, which
            // gives the burst two rings.
            var reach = i % 2 == 0 ? 190 : 140;
            var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            // A spark stops moving at 0.7 but keeps turning and shrinking until 0.9. It stays
            // fully visible up to 0.6 and only then fades.
            clip.Position(name, (0, Vector2.Zero), (0.7f, to, Ease.OutCubic))
                .Scale(name, (0, 0.2f), (0.3f, 1.2f, Ease.OutBack), (0.9f, 0.3f))
                .Rotation(name, (0, 0), (0.9f, 120))
                .Alpha(name, (0, 1), (0.6f, 1), (0.9f, 0));
        }
        return node.With(new ClipPlayer(clip));
    }

    /// <summary>The warm glow that washes over the home when a large piece is restored.</summary>
    public static Node ChapterGlow()
    {
        var node = new Node(Operation.DecorationOperationPanel.ChapterGlow) { Size = new(1080, 1920) };
        // The rays are wider than the 1080 of the node, so the glow runs past its sides even
        // before they grow.
        node.Add(Kit.Picture("BlockPuzzle[BurstRays]", new(1400), "Rays"));
        node.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(1200), "Glow"));
        // Both pictures start and end at zero alpha and peak at 0.3, so the wash comes up quickly,
        // fades slowly and leaves nothing visible at 1.8. Only the rays turn, and they stay
        // fainter than the glow, at 0.6 against 0.9.
        var clip = Clip.Build("active", 1.8f)
            .Scale("Rays", (0, 0.4f), (0.6f, 1.1f, Ease.OutCubic), (1.8f, 1.2f))
            .Rotation("Rays", (0, 0), (1.8f, 30))
            .Alpha("Rays", (0, 0), (0.3f, 0.6f), (1.8f, 0))
            .Scale("Glow", (0, 0.5f), (0.5f, 1.1f, Ease.OutCubic), (1.8f, 1.3f))
            .Alpha("Glow", (0, 0), (0.3f, 0.9f), (1.8f, 0));
        return node.With(new ClipPlayer(clip));
    }
}
