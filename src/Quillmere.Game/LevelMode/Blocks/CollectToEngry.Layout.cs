/*
 * Builds the flying bubble: a 60 by 60 node with a picture, a spark emitter on a child node, and
 * the CollectToEngry component that is given the emitter to control.
 */
using Quillmere.Game.BlockPuzzle.Effects;

namespace Quillmere.Game.LevelMode.Blocks;

public sealed partial class CollectToEngry
{
    /// <summary>A bubble with a trail of sparkles behind it.</summary>
    public static Node Create()
    {
        var sprites = EffectSprites.Current;
        var root = new Node("CollectToEngry") { Size = new(60, 60) };
        root.Add(BlockArt.Part("Bubble", BlockArt.Sprite("Bubble"), 70, 70));
        // PlayOnStart is off, so the trail stays still until it is started. A rate of 40 with
        // lifetimes of 0.25 to 0.45 keeps about 10 to 18 sparks alive, each shrinking to nothing
        // as it fades.
        var falling = new Particles
        {
            Sprite = sprites.Spark,
            PlayOnStart = false,
            Loop = true,
            Rate = 40,
            Lifetime = (0.25f, 0.45f),
            Speed = (10f, 40f),
            StartSize = (14f, 24f),
            EndSize = 0f,
            StartColor = new SKColor(180, 236, 255),
            EndColor = new SKColor(255, 255, 255, 0),
            Spin = (-180f, 180f),
            Shape = EmitShape.Circle,
        };
        var trail = new Node("Falling") { Size = new(40, 40) }.With(falling);
        root.Add(trail);
        // The component gets the very emitter placed on the trail node, so starting it there shows
        // on screen.
        root.With(new CollectToEngry { falling = falling, materials = [new SKColor(180, 236, 255)] });
        return root;
    }
}
