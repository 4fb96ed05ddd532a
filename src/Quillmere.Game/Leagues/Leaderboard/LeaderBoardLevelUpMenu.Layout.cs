using System.Collections.Immutable;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Leagues.Leaderboard;

public sealed partial class LeaderBoardLevelUpMenu
{
    public const string TitleTerm = "LeagueRush.New Tier!";
    public const string HintTerm = "LeagueRush.Tap anywhere to close";

    /// <summary>The colour of each tier's burst, lowest first.</summary>
    public static readonly ImmutableArray<Tone> TierTones = [Tone.Orange, Tone.Green, Tone.Blue, Tone.Purple, Tone.Yellow, Tone.Red];

    /// <summary>
    /// Over the veil: one burst a tier (rays turning in its colour, more points the higher the tier), the emblem
    /// that pops in at its centre, the headline and the hint that a tap goes on.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(LeaderBoardLevelUpMenu)).Fill();
        var mask = LevelCards.Mask();
        form.Add(mask);
        var stage = new Node("Stage") { Size = new(900, 1100) };
        var effects = new List<Node>();
        for (var tier = 0; tier < TierTones.Length; tier++)
        {
            var effect = Effect(tier);
            effects.Add(effect);
            stage.Add(effect);
        }
        var emblem = new Node("LevelImage") { Size = new(420) }.With(new Picture { PreserveAspect = true });
        emblem.Position = new(0, 80);
        var title = LeaderBoardLook.Line(TitleTerm, Styles.OnScene(96), new(900, 180), "Title");
        title.Position = new(0, 440);
        var hint = Kit.Text(HintTerm, Styles.Caption with { Size = 40 }, new(800, 70), "Hint");
        hint.Position = new(0, -420);
        stage.Add(emblem).Add(title).Add(hint);
        stage.AddComponent(new ClipPlayer(Arrive()) { PlayOnStart = ArriveClip });
        form.Add(stage);
        return form.With(new LeaderBoardLevelUpMenu
        {
            cachedTransform = stage,
            bgImage = mask.GetComponent<Picture>(),
            effectObjs = effects,
            levelImage = emblem.GetComponent<Picture>(),
        });
    }

    const string ArriveClip = "arrive";

    /// <summary>The emblem drops in big and settles while the title swells.</summary>
    static Clip Arrive() => Clip.Build(ArriveClip, 0.7f)
        .Scale("LevelImage", (0, 0.2f), (0.35f, 1.15f, Ease.OutBack), (0.7f, 1, Ease.InOutQuad))
        .Scale("Title", (0, 0), (0.2f, 0), (0.5f, 1.1f, Ease.OutBack), (0.7f, 1));

    /// <summary>A tier's burst: two rings of rays turning against each other, and small stars of its colour.</summary>
    static Node Effect(int tier)
    {
        var tone = TierTones[tier];
        var effect = new Node($"Effect{tier + 1}") { Size = new(900), BlocksInput = false };
        effect.Position = new(0, 80);
        var back = Kit.Picture("LeaderBoard[Burst]", new(980), "Rays");
        back.GetComponent<Picture>()!.Color = Palette.Light(tone).WithAlpha(200);
        var front = Kit.Picture("LeaderBoard[Burst]", new(700), "RaysFront");
        front.GetComponent<Picture>()!.Color = Palette.Base(tone).WithAlpha(160);
        var glow = Kit.Picture("BlockPuzzle[SoftGlow]", new(600), "Glow");
        effect.Add(back).Add(front).Add(glow);
        // Higher tiers get more stars around the emblem.
        var stars = 3 + tier;
        for (var i = 0; i < stars; i++)
        {
            var angle = MathF.Tau * i / stars;
            var star = Kit.Picture("BlockPuzzle[Sparkle]", new(60), $"Star{i}");
            star.Position = new(MathF.Cos(angle) * 300, MathF.Sin(angle) * 300);
            star.GetComponent<Picture>()!.Color = Palette.Light(tone);
            effect.Add(star);
        }
        var spin = Clip.Build("spin", 6)
            .Rotation("Rays", (0, 0), (6, -90))
            .Rotation("RaysFront", (0, 0), (6, 120))
            .Alpha("Glow", (0, 0.7f), (3, 1), (6, 0.7f));
        for (var i = 0; i < stars; i++)
        {
            // One twinkle each, in turn round the ring.
            var at = 0.2f + 4.6f * i / stars;
            spin = spin.Scale($"Star{i}", (0, 0.6f), (at, 0.6f), (at + 0.4f, 1.2f, Ease.OutBack), (at + 0.9f, 0.6f),
                (6, 0.6f));
        }
        effect.AddComponent(new ClipPlayer(spin.Looping()) { PlayOnStart = "spin" });
        return effect;
    }
}
