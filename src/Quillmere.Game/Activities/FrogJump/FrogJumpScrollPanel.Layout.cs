using System.Collections.Immutable;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Activities.FrogJump;

public sealed partial class FrogJumpScrollPanel
{
    public const string FirstPart = "FrogJumpFirstPart";
    public const string MidPart = "FrogJumpMidPart";
    public const string LastPart = "FrogJumpLastPart";
    public const float Width = 900;

    /// <summary>Where the leaves sit in a part of two and in a part of three, bottom first, in the part's space.</summary>
    static readonly ImmutableArray<Vector2> s_TwoLeaves = [new(-150, -205), new(170, 205)];
    static readonly ImmutableArray<Vector2> s_ThreeLeaves = [new(-190, -310), new(180, 30), new(-150, 350)];

    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplate(FirstPart, () => Part(FirstPart, s_TwoLeaves, bank: true));
        catalogue.RegisterTemplate(MidPart, () => Part(MidPart, s_ThreeLeaves, bank: false));
        catalogue.RegisterTemplate(LastPart, () => Part(LastPart, s_ThreeLeaves, bank: false));
    }

    /// <summary>
    /// A 1024-high stretch of pond with its leaves; the first one ends in the grassy bank the frog starts from.
    /// </summary>
    static Node Part(string name, ImmutableArray<Vector2> places, bool bank)
    {
        var part = new Node(name) { Size = new(Width, FrogJumpColumn.PartHeight) };
        // A little taller than the part, so that no seam shows between two parts.
        part.Add(Kit.Picture("FrogJump[Pond]", new(Width, FrogJumpColumn.PartHeight + 4), "Pond"));
        if (bank)
        {
            var grass = new Node("Bank") { Size = new(Width, 150), Position = new(0, -437) }
                .With(new Box { Color = new SKColor(0x6F, 0xC2, 0x4E), CornerRadius = 60 });
            part.Add(grass);
        }
        var leaves = new FrogLeafManager[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            var leaf = Leaf($"Leaf{i}");
            leaf.Position = places[i];
            leaves[i] = leaf.GetComponent<FrogLeafManager>()!;
            part.Add(leaf);
        }
        return part.With(new FrogJumpScrollPanel { LeafManagers = leaves });
    }

    /// <summary>A lily pad that sways, with the reward it pays above it and its count on a dark pill.</summary>
    static Node Leaf(string name)
    {
        var leaf = new Node(name) { Size = new(260, 170) };
        var pad = Kit.Picture("FrogJump[Leaf]", new(260, 170), "Pad");
        leaf.Add(pad);
        var splash = new Node("Splash") { BlocksInput = false, Size = new(260, 170) }.With(new Particles
        {
            Address = "BlockPuzzle[Sparkle]",
            PlayOnStart = false,
            Loop = false,
            Duration = 0.3f,
            Rate = 60,
            Shape = EmitShape.Circle,
            Lifetime = (0.4f, 0.7f),
            Speed = (120f, 240f),
            Spread = 360,
            Drag = 2f,
            StartSize = (18f, 30f),
            EndSize = (4f, 8f),
            StartColor = new SKColor(0xE8, 0xFA, 0xFF),
            EndColor = new SKColor(0xB0, 0xE8, 0xFF, 0),
            MaxParticles = 30,
        });
        leaf.Add(splash);
        // Every item's icon is fitted into the same box, whatever its own size, so that no reward looks smaller.
        var reward = new Node("rewardImage") { Size = new(140, 120), Position = new(0, 40) }
            .With(new Picture { PreserveAspect = true });
        var count = new Node("numText") { Size = new(170, 52), Position = new(0, -40) }
            .With(new Box { Color = Palette.Ink.WithAlpha(200), CornerRadius = 26 });
        var countLabel = new Label("", Styles.Caption with { Size = 36 }) { Wrap = false, ShrinkToFit = true };
        count.Add(new Node("Count").With(countLabel).Fill(left: 10, right: 10));
        var tick = Kit.Picture("FrogJump[Tick]", new(70), "tickImage");
        tick.SetActive(false);
        leaf.Add(reward).Add(count).Add(tick);
        var sway = leaf.AddComponent(new ClipPlayer(
            Clip.Build(FrogLeafManager.IdleClip, 3f).Looping()
                .Rotation("Pad", (0, -2), (1.5f, 2, Ease.InOutSine), (3f, -2, Ease.InOutSine)),
            Clip.Build(FrogLeafManager.ActiveClip, 0.5f)
                .ScaleXY("Pad", (0, Vector2.One), (0.15f, new Vector2(1.12f, 0.82f), Ease.OutQuad),
                    (0.5f, Vector2.One, Ease.OutBack)))
        { PlayOnStart = FrogLeafManager.IdleClip });
        return leaf.With(new FrogLeafManager
        {
            rewardImage = reward.GetComponent<Picture>(),
            tickImage = tick,
            numText = countLabel,
            leafSkeleton = sway,
            leafParticle = splash.GetComponent<Particles>(),
        });
    }
}
