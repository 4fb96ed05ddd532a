using System.Collections.Immutable;
using Quillmere.Engine.Motion.Clips;
using static Quillmere.Game.BlockPuzzle.Art.ArtParts;

namespace Quillmere.Game.BlockPuzzle.Art;

/// <summary>
/// The league badge of the classic game. Skins "1" to "3" are the gold, silver and bronze shields of the first three
/// places and "4" the blue one of every other; the clips climb ("UP_1", or "UP_2" when already grown), stay grown
/// ("Big_idle"), shrink back ("bianxiao") and rest ("idle").
/// </summary>
public static class LeagueBadgeArt
{
    public const string Up1 = "UP_1";
    public const string Up2 = "UP_2";
    public const string BigIdle = "Big_idle";
    public const string Shrink = "bianxiao";
    public const string Idle = "idle";
    public const float UpLength = 1.33f;
    public const float ShrinkLength = 0.43f;

    /// <summary>How much bigger the badge stands while it shows a climb.</summary>
    const float Big = 1.5f;

    public static readonly ImmutableArray<string> Skins = ["1", "2", "3", "4"];

    public static Node Create()
    {
        var node = new Node("LeagueBadge") { Size = new(170, 190) };
        node.Add(Part("LeagueBadgeGlow", 280, 280, "Glow"))
            .Add(Part("LeagueBadge4", 170, 190, "Badge"))
            .Add(Part("LeagueArrowUp", 56, 64, "Arrow", 70, 40))
            .Add(Part("Sparkle", 40, 40, "Spark0", -60, 70))
            .Add(Part("Sparkle", 30, 30, "Spark1", 64, -40));
        var skin = new SkeletonSkin();
        foreach (var name in Skins) skin.Add(name, ("Badge", $"{Atlas}[LeagueBadge{name}]"));
        node.With(skin).With(new ClipPlayer(Clips().ToArray()) { PlayOnStart = Idle });
        skin.SetSkin("4");
        return node;
    }

    static IEnumerable<Clip> Clips()
    {
        yield return Clip.Build(Idle, 2.4f)
            .Scale("", (0, 1), (2.4f, 1))
            .Alpha("Glow", (0, 0), (2.4f, 0))
            .Alpha("Arrow", (0, 0), (2.4f, 0))
            .Scale("Badge", (0, 1), (1.2f, 1.03f, Ease.InOutQuad), (2.4f, 1, Ease.InOutQuad))
            .Scale("Spark0", (0, 0), (1.4f, 0), (1.6f, 1, Ease.OutBack), (2, 0, Ease.InQuad), (2.4f, 0))
            .Scale("Spark1", (0, 0), (2.4f, 0))
            .Looping();
        yield return Climb(Up1, 1);
        yield return Climb(Up2, Big);
        yield return Clip.Build(BigIdle, 1.2f)
            .Scale("", (0, Big), (0.6f, Big * 1.04f, Ease.InOutQuad), (1.2f, Big, Ease.InOutQuad))
            .Alpha("Glow", (0, 0.6f), (0.6f, 0.85f), (1.2f, 0.6f))
            .Rotation("Glow", (0, 0), (1.2f, -30))
            .Alpha("Arrow", (0, 0), (1.2f, 0))
            .Scale("Spark0", (0, 0), (0.3f, 1, Ease.OutBack), (0.7f, 0), (1.2f, 0))
            .Scale("Spark1", (0, 0), (0.6f, 0), (0.9f, 1, Ease.OutBack), (1.2f, 0))
            .Looping();
        yield return Clip.Build(Shrink, ShrinkLength)
            .Scale("", (0, Big), (0.12f, Big * 1.06f, Ease.OutQuad), (ShrinkLength, 1, Ease.InBack))
            .Alpha("Glow", (0, 0.6f), (ShrinkLength, 0))
            .Alpha("Arrow", (0, 0), (ShrinkLength, 0))
            .Scale("Spark0", (0, 0), (ShrinkLength, 0))
            .Scale("Spark1", (0, 0), (ShrinkLength, 0));
    }

    /// <summary>A climb from the given size: the badge springs up, wobbles, an arrow rises and sparks fly.</summary>
    static Clip Climb(string name, float from) => Clip.Build(name, UpLength)
        .Scale("", (0, from), (0.25f, Big * 1.2f, Ease.OutBack), (0.45f, Big, Ease.InOutQuad), (UpLength, Big))
        .Rotation("Badge", (0, 0), (0.3f, -10, Ease.OutQuad), (0.45f, 8), (0.6f, -4), (0.75f, 0), (UpLength, 0))
        .Alpha("Glow", (0, 0), (0.25f, 1), (UpLength, 0.6f))
        .Scale("Glow", (0, 0.4f), (0.3f, 1.1f, Ease.OutQuad), (UpLength, 1))
        .Position("Arrow", (0, 70, 0), (0.2f, 70, 10), (0.9f, 70, 90, Ease.OutQuad), (UpLength, 70, 100))
        .Alpha("Arrow", (0, 0), (0.2f, 1), (0.9f, 1), (1.2f, 0), (UpLength, 0))
        .Scale("Spark0", (0, 0), (0.3f, 0), (0.5f, 1.3f, Ease.OutBack), (0.9f, 0, Ease.InQuad), (UpLength, 0))
        .Scale("Spark1", (0, 0), (0.45f, 0), (0.65f, 1.2f, Ease.OutBack), (1.05f, 0, Ease.InQuad), (UpLength, 0));
}
