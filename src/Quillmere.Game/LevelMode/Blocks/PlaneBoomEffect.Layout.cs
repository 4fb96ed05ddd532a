/*
 * Builds the burst's node tree, where the sparks start by themselves but the flash and star wait
 * for OnStart to play the "boom" clip, whose end destroys the root and everything under it.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Effects;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class PlaneBoomEffect
{
    /// <summary>A white flash with a star and a ring of sparks.</summary>
    public static Node Create()
    {
        var sprites = EffectSprites.Current;
        var root = new Node("PlaneBoom") { Size = new(118, 118) };
        // Alpha 0 keeps the flash hidden until the clip's first key sets it to 1; the star works
        // the same way.
        root.Add(new Node("Flash") { Size = new(180, 180), Alpha = 0 }
            .With(new Picture(sprites.Glow) { HitTarget = false }));
        root.Add(new Node("Star") { Size = new(120, 120), Alpha = 0 }
            .With(new Picture(sprites.Spark) { HitTarget = false, Color = new SKColor(255, 240, 154) }));
        var sparks = new Particles
        {
            Sprite = sprites.Spark,
            PlayOnStart = true,
            Loop = false,
            Duration = 0.4f,
            Rate = 0,
            Lifetime = (0.3f, 0.5f),
            Speed = (200f, 380f),
            Drag = 3,
            StartSize = (16f, 26f),
            EndSize = 0f,
            StartColor = SKColors.White,
            EndColor = new SKColor(143, 219, 255, 0),
            Shape = EmitShape.Circle,
        };
        // With a rate of 0, this burst of 10 at time 0 is the only source of sparks. They live at
        // most 0.5 seconds, the clip's length, so a longer lifetime would be cut off.
        sparks.Bursts.Add(new ParticleBurst(0, 10));
        root.Add(new Node("Sparks") { Size = new(60, 60) }.With(sparks));
        var player = new ClipPlayer(Clip.Build("boom", 0.5f)
            .Alpha("Flash", (0, 1), (0.5f, 0, Ease.OutQuad))
            .Scale("Flash", (0, 0.3f), (0.5f, 1.4f, Ease.OutCubic))
            .Alpha("Star", (0, 1), (0.35f, 0, Ease.InQuad))
            .Scale("Star", (0, 0.2f), (0.15f, 1.3f, Ease.OutBack), (0.35f, 0.9f))
            .Rotation("Star", (0, 0), (0.35f, 60)));
        // OnStart destroys the node at once if this field is null.
        root.With(player).With(new PlaneBoomEffect { player = player });
        return root;
    }
}
