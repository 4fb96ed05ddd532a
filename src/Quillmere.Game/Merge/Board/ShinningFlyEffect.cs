using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Board;

/// <summary>
/// The twinkling star that carries an item the board had no room for to the storage button, trailing sparks as it
/// is moved. It plays by itself from the moment it is made.
/// </summary>
public static class ShinningFlyEffect
{
    public const string Template = "ShinningFlyEffect";
    const string Twinkle = "twinkle";
    const float TwinkleLength = 0.6f;

    public static Node Create()
    {
        var root = new Node(Template) { Size = new(120), BlocksInput = false };
        var trail = new Particles
        {
            Address = "MergeEffects[Spark]",
            Rate = 70,
            Lifetime = (0.25f, 0.45f),
            Speed = (10, 40),
            StartSize = (18, 30),
            EndSize = 0,
            Space = ParticleSpace.World,
            StartColor = new SKColor(0xFF, 0xF6, 0xC8),
            EndColor = new SKColor(0xFF, 0xD0, 0x2E, 0),
        };
        root.Add(new Node("Trail") { Size = new(20) }.With(trail));
        root.Add(Kit.Picture("MergeEffects[Glow]", new(130), "Glow"));
        root.Add(Kit.Picture("MergeEffects[Sparkle]", new(80), "Star"));
        var clip = Clip.Build(Twinkle, TwinkleLength)
            .Scale("Glow", (0, 0.85f), (TwinkleLength / 2, 1.05f, Ease.InOutSine), (TwinkleLength, 0.85f, Ease.InOutSine))
            .Rotation("Star", (0, 0), (TwinkleLength, 90))
            .Scale("Star", (0, 1), (TwinkleLength / 2, 1.2f, Ease.InOutSine), (TwinkleLength, 1, Ease.InOutSine))
            .Looping();
        root.With(new ClipPlayer(clip) { PlayOnStart = Twinkle });
        return root;
    }
}
