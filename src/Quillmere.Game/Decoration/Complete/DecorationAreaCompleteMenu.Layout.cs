/*
 * Builds the area-complete screen as a node tree and defines the clips that move it. Create stacks
 * the dim, the panel and a full-screen tap catcher, then hands the moving parts to the component,
 * whose Celebrate method times them. The clips are found by name: "active" plays first and
 * "active2" follows 1.5 seconds after the start, so renaming either here stops that motion.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Complete;

public sealed partial class DecorationAreaCompleteMenu
{
    /// <summary>
    /// The finished area's round picture in a glow, a burst of rays and stars, bursts of confetti on both sides, the
    /// well-done title under it and the tap hint at the bottom; the whole screen is the button.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(DecorationAreaCompleteMenu)).Fill();
        var dim = Kit.Dim();
        form.Add(dim);
        var panel = new Node("Panel") { Size = new(1080, 1400), Position = new(0, 80) };
        form.Add(panel);

        var backEffect = Kit.Picture("BlockPuzzle[LightCircle]", new(900), "BackEffect");
        backEffect.Position = new(0, 160);
        var burst = Burst();
        burst.Position = new(0, 160);
        // This picture is only the fallback: OnInit swaps in the round picture of the reached area
        // when its art exists.
        var round = Kit.Picture("Map[Room]", new(620), "AreaRound");
        round.Position = new(0, 160);
        var stars = Stars();
        stars.Position = new(0, -190);
        panel.Add(backEffect).Add(burst).Add(round).Add(stars);

        var title = Kit.Frame("Ribbon", "Kit[Ribbon]", new(760, 170));
        title.Position = new(0, -340);
        // The zero size does not matter, as Fill stretches the text over the ribbon less its
        // insets: 760 - 220 = 540 wide and 170 - 26 = 144 high.
        var wellDone = Kit.Text("Quillmere.Well done!", Styles.Title, Vector2.Zero, "Text")
            .Fill(left: 110, bottom: 26, right: 110, top: 0);
        title.Add(wellDone);
        panel.Add(title);

        var left = Confetti("FireCrack", new(-330, 420));
        var right = Confetti("FireCrack2", new(330, 420));
        panel.Add(left).Add(right);

        // The hint has a node of its own because OnInit hides it and Celebrate shows it half a
        // second in.
        var hint = new Node("TapToContinue") { Size = new(860, 120), Position = new(0, -560) };
        hint.Add(Kit.Text("Guide.Tap to continue", Styles.OnScene(60), new(860, 120), "Text"));
        panel.Add(hint);

        var button = new DelayButton { PressScale = 1 };
        // A transparent box draws nothing but still takes hits. It is added after the panel so
        // that it lies over everything and a tap anywhere reaches the button.
        var catcher = new Node("BgButton").With(new Box { HitTarget = true, Color = SKColors.Transparent }).Fill()
            .With(button);
        form.Add(catcher);

        return form.With(new DecorationAreaCompleteMenu
        {
            cachedTransform = panel,
            bgButton = button,
            TapToContinueRoot = hint,
            areaCompleteRoundImage = round.GetComponent<Picture>(),
            skeletonViews = [burst.GetComponent<ClipPlayer>()!, stars.GetComponent<ClipPlayer>()!],
            wellDoneText = wellDone.GetComponent<LocalizedText>(),
            completeRoundImageBackEffect = backEffect,
            fireCrackEffect = left,
            fireCrackEffect2 = right,
        });
    }

    /// <summary>Rays that open behind the picture; the second clip turns them again with a flash of glow.</summary>
    static Node Burst()
    {
        var node = new Node("Burst") { Size = new(1000) };
        node.Add(Kit.Picture("BlockPuzzle[BurstRays]", new(1000), "Rays"))
            .Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(760), "Glow"));
        var open = Clip.Build("active", 1.2f)
            .Scale("Rays", (0, 0.3f), (0.5f, 1.05f, Ease.OutBack), (1.2f, 1))
            .Rotation("Rays", (0, 0), (1.2f, -25))
            .Alpha("Rays", (0, 0), (0.3f, 0.8f), (1.2f, 0.7f))
            .Scale("Glow", (0, 0.4f), (0.4f, 1.1f, Ease.OutCubic), (1.2f, 1))
            .Alpha("Glow", (0, 0), (0.3f, 0.9f), (1.2f, 0.7f));
        // Each track starts on the value where the first clip ended (rotation -25, glow scale 1,
        // both alphas 0.7), so the change of clip shows no jump. Change the end keys of one
        // together with the start keys of the other.
        var again = Clip.Build("active2", 1.6f)
            .Rotation("Rays", (0, -25), (1.6f, -70))
            .Alpha("Rays", (0, 0.7f), (0.4f, 0.9f), (1.6f, 0.7f))
            .Scale("Glow", (0, 1), (0.3f, 1.2f, Ease.OutCubic), (1.6f, 1))
            .Alpha("Glow", (0, 0.7f), (0.3f, 1), (1.6f, 0.7f));
        return node.With(new ClipPlayer(open, again));
    }

    /// <summary>Three stars that drop in one after another; the second clip makes them hop.</summary>
    static Node Stars()
    {
        var node = new Node("Stars") { Size = new(600, 200) };
        var open = Clip.Build("active", 1f);
        var again = Clip.Build("active2", 0.8f);
        for (var i = 0; i < 3; i++)
        {
            var star = Kit.Picture("BlockPuzzle[GoldStar]", new(i == 1 ? 190 : 150), $"Star{i}");
            // The middle star is larger and sits 40 higher, which makes the row an arch.
            var y = i == 1 ? 40 : 0;
            star.Position = new((i - 1) * 200, y);
            node.Add(star);
            var start = 0.15f * i;
            // Each star stays at scale zero until its own start, then overshoots and settles. The
            // starts are 0, 0.15 and 0.3, so the last star settles at 0.8, inside the one-second
            // clip.
            open.Scale(star.Name, (0, 0), (start, 0), (start + 0.35f, 1.15f, Ease.OutBack), (start + 0.5f, 1))
                .Rotation(star.Name, (0, -40), (start, -40), (start + 0.4f, 0, Ease.OutCubic));
            var hop = 0.1f * i;
            // Position keys are absolute, so they repeat the star's resting place and must change
            // with it. The last hop runs from 0.2 to 0.65 of the 0.8 seconds.
            again.Position(star.Name, (0, new Vector2((i - 1) * 200, y)), (hop, new Vector2((i - 1) * 200, y)),
                (hop + 0.2f, new Vector2((i - 1) * 200, y + 40), Ease.OutCubic),
                (hop + 0.45f, new Vector2((i - 1) * 200, y), Ease.InCubic));
        }
        return node.With(new ClipPlayer(open, again));
    }

    /// <summary>A spray of confetti and sparkles from one point, shown and hidden as a whole.</summary>
    static Node Confetti(string name, Vector2 at)
    {
        var node = new Node(name) { Size = new(420), Position = at };
        var burst = Clip.Build("active", 1.4f);
        for (var i = 0; i < 10; i++)
        {
            // Pieces 3 and 7 are sparkles; the others cycle through the three confetti pictures.
            var address = i % 4 == 3 ? "BlockPuzzle[Sparkle]" : $"BlockPuzzle[Confetti{i % 3 + 1}]";
            var piece = Kit.Picture(address, new(i % 4 == 3 ? 70 : 54), $"Piece{i}");
            node.Add(piece);
            // The pieces spread evenly, 36 degrees apart, at reaches of 150, 195 or 240, with
            // nothing random, so both sprays look alike. Piece 1 has angle 0.93 and reach 195, so
            // it flies to about (117, 116), then sinks 70 to (117, 46) as it fades.
            var angle = MathF.Tau * i / 10 + 0.3f;
            var reach = 150 + (i % 3) * 45;
            var to = new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach - 40);
            burst.Position(piece.Name, (0, Vector2.Zero), (0.6f, to, Ease.OutCubic), (1.4f, to - new Vector2(0, 70)))
                .Rotation(piece.Name, (0, 0), (1.4f, 180 + i * 40))
                .Alpha(piece.Name, (0, 0), (0.08f, 1), (1.1f, 1), (1.4f, 0));
        }
        return node.With(new ClipPlayer(burst.Done()));
    }
}
