/*
 * Builds the dice's puff from two effect sprites, a ring and a star, and the two clips that show
 * them. Activation drives only the ring as a dice sets off; Change drives both when it lands or
 * vanishes. The clip names must match those passed to Show, since ShowAnimation destroys the node
 * at once for a name the player lacks.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Effects;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class LevelDiceEff
{
    /// <summary>A ring of dust that puffs out as a dice sets off, and a starry flash as it lands.</summary>
    public static Node Create()
    {
        var sprites = EffectSprites.Current;
        var root = new Node("Fx_Dice") { Size = new(118, 118) };
        root.Add(new Node("Ring") { Size = new(140, 140), Alpha = 0 }
            .With(new Picture(sprites.Glow) { HitTarget = false, Color = new SKColor(255, 246, 227) }));
        // Starts transparent because Activation has no star track and would otherwise leave it
        // showing.
        root.Add(new Node("Star") { Size = new(90, 90), Alpha = 0 }
            .With(new Picture(sprites.Spark) { HitTarget = false, Color = new SKColor(255, 240, 154) }));
        var player = new ClipPlayer(
            Clip.Build("Activation", 0.4f)
                .Alpha("Ring", (0, 0.9f), (0.4f, 0, Ease.OutQuad))
                .Scale("Ring", (0, 0.4f), (0.4f, 1.3f, Ease.OutCubic)),
            Clip.Build("Change", 0.45f)
                .Alpha("Star", (0, 1), (0.45f, 0, Ease.InQuad))
                .Scale("Star", (0, 0.3f), (0.2f, 1.4f, Ease.OutBack), (0.45f, 0.8f))
                .Rotation("Star", (0, 0), (0.45f, 90))
                .Alpha("Ring", (0, 0.6f), (0.45f, 0))
                .Scale("Ring", (0, 0.6f), (0.45f, 1.2f, Ease.OutCubic)));
        root.With(player).With(new LevelDiceEff { player = player });
        return root;
    }
}
