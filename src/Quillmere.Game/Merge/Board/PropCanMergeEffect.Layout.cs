/*
 * Builds the effect's node tree and its clips: a frame whose player holds the one-shot opening and
 * closing, and a separate shimmer node whose player holds the loop. Create hands both players to
 * the component, and Show and Hide play them through the clip-name constants. As the shimmer has
 * its own node, Hide can switch it off at once while the frame is still fading. Tracks reach
 * pictures by name, so a renamed picture needs its tracks renamed too.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Board;

public sealed partial class PropCanMergeEffect
{
    public const string Template = "PropCanMergeEffect";
    public const string Appear = "appear", Disappear = "disappear", Shimmer = "shimmer";
    const float AppearLength = 0.25f, DisappearLength = 0.2f, ShimmerLength = 1.2f;

    public static Node Create()
    {
        var root = new Node(Template) { Size = new(1), BlocksInput = false };
        var frame = new Node("Skeleton") { Size = new(190), BlocksInput = false };
        frame.Add(Kit.Picture("MergeEffects[Frame]", new(190), "Frame"));
        // Appear overshoots to 1.08 and settles at scale 1 and full alpha, exactly where Disappear
        // begins, so closing an opened frame starts without a jump.
        var frameClips = new ClipPlayer(
            Clip.Build(Appear, AppearLength)
                .Scale("Frame", (0, 0.6f), (0.16f, 1.08f, Ease.OutQuad), (AppearLength, 1, Ease.InOutQuad))
                .Alpha("Frame", (0, 0), (0.1f, 1), (AppearLength, 1)),
            Clip.Build(Disappear, DisappearLength)
                .Scale("Frame", (0, 1), (DisappearLength, 1.15f, Ease.OutQuad))
                .Alpha("Frame", (0, 1), (DisappearLength, 0, Ease.InQuad)));
        frame.With(frameClips);
        var shimmer = new Node("Skeleton2") { Size = new(190), BlocksInput = false };
        shimmer.Add(Kit.Picture("MergeEffects[Glow]", new(200), "Glow"));
        (Vector2 At, float Start)[] sparkles = [(new(-70, 70), 0), (new(72, -64), 0.4f), (new(64, 72), 0.8f)];
        for (var i = 0; i < sparkles.Length; i++)
        {
            var sparkle = Kit.Picture("MergeEffects[Sparkle]", new(40), $"Sparkle{i}");
            sparkle.Position = sparkles[i].At;
            shimmer.Add(sparkle);
        }
        // Both glow tracks end on their starting values (alpha 0.25, scale 0.9), so the loop
        // repeats without a visible step.
        var loop = Clip.Build(Shimmer, ShimmerLength)
            .Alpha("Glow", (0, 0.25f), (ShimmerLength / 2, 0.5f, Ease.InOutSine), (ShimmerLength, 0.25f, Ease.InOutSine))
            .Scale("Glow", (0, 0.9f), (ShimmerLength / 2, 1, Ease.InOutSine), (ShimmerLength, 0.9f, Ease.InOutSine));
        for (var i = 0; i < sparkles.Length; i++)
        {
            // Each sparkle lives 0.4 s and the starts lie 0.4 s apart, so they twinkle in turn:
            // the last grows from 0.8, peaks at 1.0 and is gone at 1.2, the clip's full length. A
            // later start would run past the end.
            var t = sparkles[i].Start;
            loop.Scale($"Sparkle{i}", (0, 0), (t, 0), (t + 0.2f, 1.1f, Ease.OutBack), (t + 0.4f, 0, Ease.InQuad),
                (ShimmerLength, 0));
            // The turn snaps from 90 back to 0 when the loop restarts, but the sparkle's scale is
            // 0 then, so nothing shows.
            loop.Rotation($"Sparkle{i}", (0, 0), (t, 0), (t + 0.4f, 90), (ShimmerLength, 90));
        }
        var shimmerClips = new ClipPlayer(loop.Looping());
        shimmer.With(shimmerClips);
        root.Add(shimmer).Add(frame);
        root.With(new PropCanMergeEffect { m_Skeleton = frameClips, m_Skeleton2 = shimmerClips });
        return root;
    }
}
