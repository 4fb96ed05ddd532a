/*
 * Builds the node tree of the cell-drop effect and the 0.45 s clip that animates it. Create puts a
 * glow, a flash and a spark emitter under one cell-sized root, then attaches the clip's player and
 * the component that starts both. The clip's tracks name the nodes they move, so "Flash" and
 * "Glow" must read the same in Create and Build.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Cells;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.BlockPuzzle.Effects;

public sealed partial class CellFillEffect
{
    /// <summary>A white flash that swells over the cell and a ring of sparks thrown off it.</summary>
    public static Node Create()
    {
        var root = new Node(nameof(CellFillEffect)) { Size = new(Grid.CellSize, Grid.CellSize) };
        var sprites = EffectSprites.Current;

        // Glow and flash start at alpha 0, so neither shows until the clip plays.
        var glow = new Node("Glow") { Size = new(Grid.CellSize * 1.6f, Grid.CellSize * 1.6f), Alpha = 0 }
            .With(new Picture(sprites.Glow) { HitTarget = false, Color = new SKColor(255, 244, 200) });
        var flash = new Node("Flash") { Size = new(Grid.CellSize, Grid.CellSize), Alpha = 0 }
            .With(new Box { Color = SKColors.White, CornerRadius = 22 });
        var particles = new Particles
        {
            Sprite = sprites.Spark,
            PlayOnStart = false,
            Loop = false,
            Duration = 0.5f,
            Rate = 0,
            Lifetime = (0.3f, 0.5f),
            Speed = (160f, 320f),
            Drag = 3,
            StartSize = (18f, 28f),
            EndSize = 0f,
            StartColor = SKColors.White,
            EndColor = new SKColor(255, 214, 90, 0),
            Spin = (-180f, 180f),
            Shape = EmitShape.Rect,
        };
        // With a Rate of 0, the sparks come from this burst alone.
        particles.Bursts.Add(new ParticleBurst(0, 7));
        // PlayAni looks for this notifier to report completion, so it must watch the same
        // particles that PlayAni starts.
        var sparks = new Node("Sparks") { Size = new(Grid.CellSize * 0.8f, Grid.CellSize * 0.8f) }
            .With(particles)
            .With(new OnParticleStopped { ps = particles });
        root.Add(glow).Add(flash).Add(sparks);

        var player = new ClipPlayer(Build());
        root.With(player).With(new CellFillEffect { animator = player });
        return root;
    }

    /// <summary>
    /// The flash has faded by 0.3 s and the glow by 0.4 s, so both are invisible when the clip
    /// ends.
    /// </summary>
    static Clip Build() => Engine.Motion.Clips.Clip.Build(Clip, 0.45f)
        .Alpha("Flash", (0, 0.95f), (0.08f, 0.8f), (0.3f, 0, Ease.OutQuad), (0.45f, 0))
        .Scale("Flash", (0, 0.78f), (0.12f, 1.12f, Ease.OutBack), (0.3f, 1.04f), (0.45f, 1))
        .Alpha("Glow", (0, 0), (0.06f, 0.9f), (0.4f, 0, Ease.OutQuad), (0.45f, 0))
        .Scale("Glow", (0, 0.5f), (0.4f, 1.25f, Ease.OutCubic), (0.45f, 1.25f));
}
