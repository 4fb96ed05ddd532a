/*
 * Builds the new-record burst as a tree of named picture nodes moved by a single clip. Create adds
 * the nodes and gives the clip from Burst to a ClipPlayer; the tracks find their nodes by name, so
 * a name or count changed in one method must change in the other. The clip is neither looped nor
 * started here, so the caller has to play Animation.
 */
using System.Collections.Immutable;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Look;
using static Quillmere.Game.BlockPuzzle.Art.ArtParts;

namespace Quillmere.Game.BlockPuzzle.Art;

/// <summary>
/// The new-record burst over the score: golden rays open behind a crown that drops onto a ribbon with the words,
/// sparkles twinkle and confetti falls, and everything fades by the end of the one pass.
/// </summary>
public static class NewRecordArt
{
    public const string Animation = "animation";
    /// <summary>
    /// Closes the tracks in Burst. Their fixed keys run up to 1.4 seconds, where the last sparkle
    /// vanishes, so a length below that would put keys out of order.
    /// </summary>
    public const float Length = 1.63f;
    public const string Term = "Block.New Record!";

    public static Node Create()
    {
        var node = new Node("NewRecord") { Size = new(700, 460) };
        node.Add(Part("BurstRays", 560, 560, "Rays", 0, 40));
        // Three pictures take turns, and Burst staggers the starts by the same i % 3, so pieces
        // with the same picture set off together.
        for (var i = 0; i < Confetti.Length; i++)
            node.Add(Part($"Confetti{i % 3 + 1}", 30, 30, $"Confetti{i}"));
        var ribbon = Part("NewRecordRibbon", 620, 170, "Ribbon", 0, -40);
        var words = Kit.Text(Term, Styles.OnColor(Tone.Red, 60), new(440, 100), "Text");
        words.GetComponent<Label>()!.ShrinkToFit = true;
        words.Position = new(0, 6);
        // As a child of the ribbon the text springs open and fades in with it, without a track of
        // its own.
        ribbon.Add(words);
        node.Add(ribbon);
        node.Add(Part("NewRecordCrown", 190, 150, "Crown", 0, 110));
        node.Add(Part("Sparkle", 60, 60, "Spark0", -250, 100)).Add(Part("Sparkle", 44, 44, "Spark1", 240, 130))
            .Add(Part("Sparkle", 50, 50, "Spark2", 200, -130)).Add(Part("Sparkle", 36, 36, "Spark3", -210, -120));
        node.With(new ClipPlayer(Burst()));
        return node;
    }

    /// <summary>Where each piece of confetti lands, in degrees round the crown and pixels out.</summary>
    static readonly ImmutableArray<(float Degrees, float Distance)> Confetti =
        [(20, 300), (55, 250), (90, 220), (125, 260), (160, 310), (200, 280), (240, 240), (300, 260), (340, 290)];

    static Clip Burst()
    {
        var clip = Clip.Build(Animation, Length)
            .Alpha("", (0, 1), (1.35f, 1), (Length, 0, Ease.InQuad))
            .Alpha("Rays", (0, 0), (0.2f, 0.9f), (1.3f, 0.8f), (Length, 0))
            .Scale("Rays", (0, 0.3f), (0.4f, 1.1f, Ease.OutBack), (Length, 1))
            .Rotation("Rays", (0, 0), (Length, -50))
            .ScaleXY("Ribbon", (0, 0.2f, 0.2f), (0.3f, 1.15f, 1.15f, Ease.OutBack), (0.42f, 1, 1, Ease.InOutQuad),
                (Length, 1, 1))
            .Alpha("Ribbon", (0, 0), (0.1f, 1), (Length, 1))
            .Position("Crown", (0, 0, 360), (0.2f, 0, 360), (0.45f, 0, 104, Ease.InQuad), (0.58f, 0, 128, Ease.OutQuad),
                (0.7f, 0, 110, Ease.InQuad), (Length, 0, 110))
            .Alpha("Crown", (0, 0), (0.2f, 0), (0.3f, 1), (Length, 1))
            .Rotation("Crown", (0, -14), (0.45f, -14), (0.6f, 8, Ease.OutQuad), (0.8f, 0, Ease.InOutQuad), (Length, 0));
        float[] starts = [0.45f, 0.6f, 0.75f, 0.9f];
        for (var i = 0; i < starts.Length; i++)
        {
            var t = starts[i];
            clip.Scale($"Spark{i}", (0, 0), (t, 0), (t + 0.18f, 1.2f, Ease.OutBack), (t + 0.5f, 0, Ease.InQuad),
                (Length, 0));
            clip.Rotation($"Spark{i}", (0, 0), (t, 0), (t + 0.5f, 90), (Length, 90));
        }
        for (var i = 0; i < Confetti.Length; i++)
        {
            // The piece leaves the crown's resting place, peaks 60 above its table point and ends
            // 120 below it, a tenth further out. Piece 2 (90 degrees, 220) starts at 0.45 s from
            // (0, 110), reaches (0, 280) at 0.9 s and ends at (0, 100).
            var (degrees, distance) = Confetti[i];
            var out1 = Around(degrees, distance);
            var begin = 0.35f + i % 3 * 0.05f;
            clip.Position($"Confetti{i}", (0, 0, 110), (begin, 0, 110), (begin + 0.45f, out1.X, out1.Y + 60, Ease.OutQuad),
                (Length, out1.X * 1.1f, out1.Y - 120, Ease.InQuad));
            clip.Rotation($"Confetti{i}", (0, 0), (begin, 0), (Length, i % 2 == 0 ? 540 : -420));
            clip.Alpha($"Confetti{i}", (0, 0), (begin, 0), (begin + 0.05f, 1), (1.3f, 1), (Length, 0));
        }
        return clip;
    }
}
