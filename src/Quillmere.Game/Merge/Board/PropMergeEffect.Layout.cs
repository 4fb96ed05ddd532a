/*
 * Builds the burst's pictures under one skeleton node and the single clip that drives them all.
 * Create names the rays' parent, the flash, the ring and the numbered sparkles; Pop writes tracks
 * against those same names, and Show plays the result once from the start. Both methods loop over
 * SparkleCount, which keeps pictures and tracks paired.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Board;

public sealed partial class PropMergeEffect
{
    public const string Template = "PropMergeEffect";
    public const string Animation = "01";
    const float Length = 0.9f;
    const int RayCount = 8, SparkleCount = 8;

    public static Node Create()
    {
        var root = new Node(Template) { Size = new(1), BlocksInput = false };
        var skeleton = new Node("Skeleton") { Size = new(300), BlocksInput = false };
        var rays = new Node("Rays") { Size = new(10) };
        for (var i = 0; i < RayCount; i++)
        {
            var ray = Kit.Picture("MergeEffects[Ray]", new(28, 120), $"Ray{i}");
            // The pivot sits in the middle of a short edge, so each ray turns about its end and
            // points outwards; eight rays stand 45 degrees apart. The clip then scales and turns
            // their parent, not the single rays.
            ray.Pivot = new(0.5f, 0);
            ray.Rotation = i * 360f / RayCount;
            rays.Add(ray);
        }
        skeleton.Add(rays);
        skeleton.Add(Kit.Picture("MergeEffects[Glow]", new(210), "Flash"));
        skeleton.Add(Kit.Picture("MergeEffects[Ring]", new(190), "Ring"));
        for (var i = 0; i < SparkleCount; i++)
            skeleton.Add(Kit.Picture("MergeEffects[Sparkle]", new(i % 2 == 0 ? 46 : 32), $"Sparkle{i}"));
        root.Add(skeleton);
        var player = new ClipPlayer(Pop());
        skeleton.With(player);
        root.With(new PropMergeEffect { m_Skeleton = player });
        return root;
    }

    /// <summary>
    /// Flash, ring and rays fade to alpha 0 before the clip ends and the sparkles shrink to 0 at
    /// its end, so the last frame shows nothing although the node stays active.
    /// </summary>
    static Clip Pop()
    {
        var clip = Clip.Build(Animation, Length)
            .Alpha("Flash", (0, 0), (0.06f, 1), (0.35f, 0.6f), (0.6f, 0, Ease.InQuad), (Length, 0))
            .Scale("Flash", (0, 0.3f), (0.2f, 1.2f, Ease.OutBack), (0.6f, 1.4f), (Length, 1.4f))
            .Alpha("Ring", (0, 1), (0.35f, 0.7f), (0.55f, 0, Ease.InQuad), (Length, 0))
            .Scale("Ring", (0, 0.3f), (0.55f, 1.5f, Ease.OutQuad), (Length, 1.5f))
            .Alpha("Rays", (0, 0), (0.08f, 1), (0.45f, 0.8f), (0.75f, 0, Ease.InQuad), (Length, 0))
            .Scale("Rays", (0, 0.2f), (0.3f, 1, Ease.OutBack), (0.75f, 1.15f), (Length, 1.15f))
            .Rotation("Rays", (0, 0), (Length, 40));
        for (var i = 0; i < SparkleCount; i++)
        {
            // The extra 22.5 degrees, half of the 45-degree step, sets the sparkles midway between
            // the rays' starting directions. Sparkle 1 flies at 67.5 degrees over 95 units, to
            // about (36, 88).
            var angle = (i * 360f / SparkleCount + 22.5f) * MathF.PI / 180;
            var distance = i % 2 == 0 ? 125f : 95f;
            var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            // Starts cycle through 0.04, 0.07 and 0.10 s, so the latest flight ends at 0.55 and
            // the latest pop at 0.22, ahead of the fixed 0.7 scale key. A longer stagger must keep
            // the keys in time order.
            var start = 0.04f + i % 3 * 0.03f;
            clip.Position($"Sparkle{i}", (0, 0, 0), (start, 0, 0), (start + 0.45f, to.X, to.Y, Ease.OutQuad),
                (Length, to.X * 1.08f, to.Y * 1.08f - 20));
            clip.Scale($"Sparkle{i}", (0, 0), (start, 0), (start + 0.12f, 1.2f, Ease.OutBack), (0.7f, 0.6f),
                (Length, 0, Ease.InQuad));
            clip.Rotation($"Sparkle{i}", (0, 0), (Length, i % 2 == 0 ? 180 : -160));
        }
        return clip;
    }
}
