using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Rewards.Fly;

/// <summary>The parts the reward icons are built from, so that every icon of a batch looks of one family.</summary>
static class FlyRewardLook
{
    /// <summary>The room one icon takes in a batch.</summary>
    public static readonly Vector2 IconSize = new(320, 420);

    /// <summary>The count under an item's picture.</summary>
    public static readonly TextStyle Count = Styles.OnScene(76);

    /// <summary>An icon's own node: it takes no touch, so the panel behind it collects.</summary>
    public static Node Root(string name)
    {
        var root = new Node(name) { Size = IconSize };
        root.BlocksInput = false;
        return root;
    }

    public static Node Body(string name = "Body") => new(name) { Size = IconSize };

    /// <summary>The item's picture, kept in proportion inside its box.</summary>
    public static Node Image(Vector2 size, string name = "RewardImage")
        => new Node(name) { Size = size }.With(new Picture { PreserveAspect = true, HitTarget = false });

    public static Node CountText(string name = "NumText")
    {
        var node = Kit.PlainText("", Count, new(320, 110), name);
        node.GetComponent<Label>()!.ShrinkToFit = true;
        return node;
    }

    /// <summary>
    /// The light behind an item: a warm glow that breathes, with sparkles drifting out of it. Hidden until the icon
    /// shows it.
    /// </summary>
    public static IconEffect Glow(Node parent, float radius = 170)
    {
        var node = new Node("RewardBgEffect") { Size = new(radius * 2) };
        var halo = Kit.Picture("BlockPuzzle[SoftGlow]", new(radius * 2.2f), "Halo");
        halo.GetComponent<Picture>()!.Color = new SKColor(255, 226, 140, 200);
        halo.ScaleTo(1.08f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
        var sparkles = new Particles
        {
            Address = "BlockPuzzle[Sparkle]",
            Shape = EmitShape.Circle,
            Rate = 7,
            Lifetime = (0.8f, 1.4f),
            Speed = (20, 60),
            StartSize = (22, 40),
            EndSize = 0,
            StartColor = new SKColor(255, 246, 200),
            EndColor = new SKColor(255, 220, 120, 0),
            Spin = (-90, 90),
            PlayOnStart = false,
        };
        var emitter = new Node("Sparkles") { Size = new(radius * 1.6f) }.With(sparkles);
        node.Add(halo).Add(emitter);
        node.SetActive(false);
        parent.Add(node);
        return node.AddComponent<IconEffect>();
    }
}
