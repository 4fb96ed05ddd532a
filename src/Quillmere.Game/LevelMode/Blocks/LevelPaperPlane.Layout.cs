/*
 * Builds the paper plane with both its looks under one root, so that the take-off clip can swap
 * the waiting parts for the flying ones in place. The clip's closing event is what lets the
 * component start moving the root, and the flying parts travel and turn with it. The component
 * also keeps the separate parts, because it sets their draw orders one by one.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class LevelPaperPlane
{
    /// <summary>
    /// The waiting plane (background, dot, folded plane) and the flying one (glow, ring, sparks, trail, plane),
    /// hidden until the take-off, whose end starts the flight.
    /// </summary>
    public static Node Create()
    {
        var sprites = EffectSprites.Current;
        var root = BlockArt.Root(LevelBlockFactory.PaperPlaneNew);
        var bg = BlockArt.Part("IdleBg", BlockArt.Sprite("PlaneBg"), 118, 118);
        var dot = BlockArt.Part("IdleDot", BlockArt.Sprite("PlaneDot"), 30, 30, 30, 30);
        var idle = BlockArt.Part("IdlePlane", BlockArt.Sprite("PaperPlane"), 84, 84, -2, -2);

        // The flying parts share this parent, so the take-off shows and scales them as one.
        var fly = new Node("Fly") { Size = new(118, 118) };
        fly.SetActive(false);
        var glow = new Node("Glow") { Size = new(150, 150), Alpha = 0.7f }
            .With(new Picture(sprites.Glow) { HitTarget = false, Color = new SKColor(143, 219, 255) });
        var circle = new Node("Circle") { Size = new(100, 100), Alpha = 0.5f }
            .With(new Picture { Address = BlockArt.Sprite("PlaneRing"), HitTarget = false });
        // At 30 sparks a second living 0.2 to 0.4 s, about nine are alive at a time; each shrinks
        // to nothing as it fades.
        var sparks = new Particles
        {
            Sprite = sprites.Spark,
            Loop = true,
            Rate = 30,
            Lifetime = (0.2f, 0.4f),
            Speed = (20f, 60f),
            StartSize = (12f, 20f),
            EndSize = 0f,
            StartColor = SKColors.White,
            EndColor = new SKColor(143, 219, 255, 0),
            Shape = EmitShape.Circle,
        };
        var particle = new Node("Sparks") { Size = new(50, 50) }.With(sparks);
        // The trail sits below the plane's centre and, as a child, turns with the heading set on
        // the root, so it keeps its place behind the plane.
        var trail = new Node("Trail") { Size = new(36, 120), Position = new(0, -70), Alpha = 0.8f }
            .With(new Picture { Address = BlockArt.Sprite("PlaneTrail"), HitTarget = false });
        var icon = BlockArt.Part("Icon", BlockArt.Sprite("PaperPlaneFly"), 90, 90);
        // Added from back to front, in the same order as the layers SetSortingOrder gives them.
        fly.Add(glow).Add(circle).Add(particle).Add(trail).Add(icon);
        root.Add(bg).Add(dot).Add(idle).Add(fly);

        // In the take-off, "Fly" appears at 0.25 s at 0.4 of its size while the waiting plane is
        // still fading until 0.3 s, so the two overlap briefly. "StartFly" must fire at the end:
        // until it does OnFixedStep does nothing, and the turn held by Clear would never be
        // released.
        var player = new ClipPlayer(
            Clip.Build("PaperPlane_blockidle", 1.6f)
                .Rotation("IdlePlane", (0, -4), (0.8f, 4, Ease.InOutSine), (1.6f, -4, Ease.InOutSine))
                .Scale("IdleDot", (0, 1), (0.8f, 1.25f, Ease.InOutSine), (1.6f, 1, Ease.InOutSine))
                .Looping(),
            Clip.Build("PaperPlane_blockappear", 0.35f)
                .Scale("IdlePlane", (0, 1), (0.15f, 1.3f, Ease.OutBack), (0.3f, 0.6f))
                .Alpha("IdleBg", (0, 1), (0.3f, 0))
                .Alpha("IdleDot", (0, 1), (0.15f, 0))
                .Alpha("IdlePlane", (0, 1), (0.3f, 0))
                .Active("Fly", (0, false), (0.25f, true))
                .Scale("Fly", (0, 0.4f), (0.25f, 0.4f), (0.35f, 1, Ease.OutBack))
                .Event(0.35f, "StartFly"));
        // The order in bgBlockArr matters: SetBackground takes index 0 for the normal look and 1
        // for a marked line.
        root.With(player).With(new LevelPaperPlane
        {
            glowRenderer = glow,
            circleRenderer = circle,
            particleRenderer = particle,
            trailRenderer = trail,
            iconRenderer = icon,
            idleIconBgRenderer = bg,
            idleIcondianRenderer = dot,
            idleIconPlaneRenderer = idle,
            bgBlockArr = [BlockArt.Sprite("PlaneBg"), BlockArt.Sprite("PlaneBgLit")],
            m_ani = player,
        });
        return root;
    }
}
