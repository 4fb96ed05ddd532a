/*
 * Builds the compliment label's node tree and the clip that animates it. Rays, compliment and
 * score hang under an inner label node that also carries the clip player, while the root carries
 * the component. The clip addresses its targets by the names "Effect" and "Eff", so those names
 * must match the nodes made here. The score has no track in the clip, because the play routine
 * tweens it separately.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.BlockPuzzle.Effects;

public sealed partial class FloatingEffect
{
    /// <summary>The compliment over a burst of rays, and the points below it; hidden until a clear.</summary>
    public static Node Create()
    {
        var root = new Node(nameof(FloatingEffect)) { Size = new(Globals.DESIGN_WIDTH, 400) };
        root.BlocksInput = false;
        var label = new Node("Label") { Size = new(700, 360) };

        var rays = Kit.Picture("BlockPuzzle[BurstRays]", new Vector2(520), "Eff");
        rays.Position = new(0, 50);
        rays.GetComponent<Picture>()!.HitTarget = false;

        // These colours are only the starting look: the play routine overwrites text and outline
        // for a clear of two or more lines. The width of 660 also matters there, since ClampX
        // takes half of it, 330, plus 20 off half the design width to limit the label's x.
        var compliment = Kit.Text("Game.Amazing!", Styles.OnColor(Tone.Purple, 110) with
        {
            Color = new SKColor(255, 72, 244),
            OutlineColor = new SKColor(123, 34, 136),
            OutlineWidth = 10,
        }, new Vector2(660, 190), "Effect");
        // Translated terms vary in length, so the text stays on one line and shrinks to fit the
        // box.
        compliment.GetComponent<Label>()!.Wrap = false;
        compliment.GetComponent<Label>()!.ShrinkToFit = true;
        compliment.Position = new(0, 50);

        // Two nested nodes keep two jobs apart: the outer one is switched off when no points were
        // won, and the inner one is scaled and faded.
        var score = new Node("Score") { Size = new(400, 160), Position = new(0, -90) };
        var scoreText = new Node("Text") { Size = new(400, 160) };
        var scoreLabel = new Label("+0", Styles.Gold(90)) { Wrap = false };
        scoreText.With(scoreLabel);
        score.Add(scoreText);

        // Order matters: the rays go in first so that the compliment and score draw over them.
        label.Add(rays).Add(compliment).Add(score);
        var player = new ClipPlayer(Build());
        label.With(player);
        // Only the inner node is hidden; the root stays active because its component runs the
        // routine that shows the label again.
        label.SetActive(false);
        root.Add(label);
        return root.With(new FloatingEffect
        {
            tranScore = score,
            txtScore = scoreLabel,
            txtEffect = compliment.GetComponent<LocalizedText>()!,
            rtEffect = compliment,
            goEff = rays,
            aniNode = player,
        });
    }

    /// <summary>The compliment slams in past its size and settles with a wobble while the rays flare and turn.</summary>
    static Clip Build() => Engine.Motion.Clips.Clip.Build(Clip, 0.7f)
        .Scale("Effect", (0, 0.2f), (0.14f, 1.3f, Ease.OutQuad), (0.26f, 0.92f, Ease.InOutQuad),
            (0.38f, 1.04f, Ease.InOutQuad), (0.5f, 1, Ease.OutQuad), (0.7f, 1))
        .Rotation("Effect", (0, -8), (0.14f, 4, Ease.OutQuad), (0.3f, -2), (0.45f, 0, Ease.OutQuad), (0.7f, 0))
        .Scale("Eff", (0, 0.3f), (0.2f, 1.1f, Ease.OutBack), (0.7f, 1))
        .Rotation("Eff", (0, 0), (0.7f, 40, Ease.OutQuad))
        .Alpha("Eff", (0, 0), (0.1f, 1), (0.5f, 0.85f), (0.7f, 0.6f));
}
