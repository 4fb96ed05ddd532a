/*
 * Builds the high score screen as a node tree and returns it with a HighScoreForm attached,
 * holding the controls it works with. The title, clock, score and claim button hang from the
 * screen's edges, while the bar, its marks and the cards are placed from the centre. BarBottom,
 * BarLength and ProgressMarks together fix the height of each mark and its card, so a change to
 * one of them moves both.
 */
using Quillmere.Game.Activities.Common;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.HighScore;

public sealed partial class HighScoreForm
{
    /// <summary>
    /// The bar runs from -640 up to -640 + 1100 = 460, measured from the panel's centre.
    /// </summary>
    const float BarBottom = -640, BarLength = 1100, BarX = -420;

    /// <summary>
    /// The whole screen under a night sky: the title ribbon with the close button, the day's clock and score, the
    /// upright bar on the left with each card beside its mark, the grand card at the top, and the claim button.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(HighScoreForm)).Fill();
        var panel = new Node("Panel").Fill();
        form.Add(panel);
        var sky = new Node("Background").With(new Picture { Address = "HighScore[Night]", HitTarget = true }).Fill();
        panel.Add(sky);

        var close = ScoreScreenTitle.Add(panel, "Quillmere.Star.Hunt");

        var clock = ClockBar.Create("clock", 340);
        clock.Anchor = new(0.5f, 1);
        clock.Position = new(-250, -300);
        panel.Add(clock);
        var caption = Kit.Text("Quillmere.Today.Best", Styles.Caption with { Size = 34 }, new(300, 48), "TodayCaption");
        caption.Anchor = new(0.5f, 1);
        caption.Position = new(250, -262);
        panel.Add(caption);
        var score = Kit.Counter("TotalItemAtlas[Star]", "0", "highScoreNum", 300);
        score.Anchor = new(0.5f, 1);
        score.Position = new(250, -330);
        panel.Add(score);

        var bar = Kit.Bar(0, Tone.Yellow, new(BarLength, 44), "progress");
        // The bar is made lying down, 1100 wide, and turned upright; its position is its middle,
        // hence half the length above BarBottom.
        bar.Rotation = 90;
        bar.Position = new(BarX, BarBottom + BarLength / 2);
        panel.Add(bar);
        // The grand card stands alone at the top of the bar; a trophy fills the climb up to it.
        var trophy = Kit.Picture("Icons[Trophy]", new(300), "Trophy");
        trophy.Position = new(BarX + 460, BarBottom + BarLength * 0.78f);
        panel.Add(trophy);
        var cards = new List<HighScoreCell>();
        // Mark 0 gets no card, so card k stands at mark k + 1 and there is one card fewer than
        // marks. A mark of 0.5 would give y = -640 + 550 = -90. The list is filled in the order of
        // the marks.
        for (var k = 0; k < ProgressMarks.Length - 1; k++)
        {
            var y = BarBottom + BarLength * ProgressMarks[k + 1];
            var notch = new Node($"Notch{k}") { Size = new(70, 70), Position = new(BarX, y) };
            notch.Add(Kit.Picture("TotalItemAtlas[Star]", new(64), "Star"));
            panel.Add(notch);
            var grand = k == ProgressMarks.Length - 2;
            var size = grand ? new Vector2(740, 200) : HighScoreCell.CardSize;
            var card = HighScoreCell.Create($"Card{k}", size);
            // Adding half the width keeps the left edges in line at -330: an ordinary card is
            // centred at 20, the wider grand card at 40.
            card.Position = new(BarX + 90 + size.X / 2, y);
            panel.Add(card);
            cards.Add(card.GetComponent<HighScoreCell>()!);
        }

        var claim = Kit.Button<DelayButton>("Rewards.Claim", Tone.Green, new(560, 170), "rewardButton");
        claim.Anchor = new(0.5f, 0);
        claim.Position = new(0, 90);
        var label = claim.Find("Label")!;
        // The button's own label gives way to two texts, one per colour. They lie on the same
        // spot, so showing both at once would print one over the other.
        label.Destroy();
        var green = Kit.Text("Rewards.Claim", Styles.OnColor(Tone.Green, 72), new(440, 110), "greenText");
        green.Position = new(0, 10);
        var grey = Kit.Text("Rewards.Claim", Styles.OnColor(Tone.Grey, 72), new(440, 110), "greyText");
        grey.Position = new(0, 10);
        foreach (var text in (Node[])[green, grey])
        {
            var l = text.GetComponent<Label>()!;
            l.Wrap = false;
            l.ShrinkToFit = true;
        }
        claim.Add(green).Add(grey);
        panel.Add(claim);

        // The lookups by child name, such as Value and Fill, rely on what Kit names those nodes.
        return form.With(new HighScoreForm
        {
            cachedTransform = panel,
            homeBtn = close,
            clock = clock.GetComponent<ClockBar>(),
            highScoreNumText = score.Find("Value")!.GetComponent<Label>(),
            cardItemList = cards,
            rewardButton = claim.GetComponent<DelayButton>(),
            rewardButtonImg = claim.GetComponent<Picture>(),
            greyMaterial = ColorMaterial.Load(GreyShow.GreyAddress),
            greenText = green,
            greyText = grey,
            progress = bar.Find("Fill")!.GetComponent<Picture>(),
        });
    }
}
