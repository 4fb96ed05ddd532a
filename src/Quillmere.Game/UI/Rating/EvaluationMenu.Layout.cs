/*
 * Builds the rating dialog's node tree in code and hands the parts that change or take taps to a
 * new EvaluationMenu component. The tree starts in the state of no star chosen; OnInit later wires
 * the buttons and calls ShowRateBtn, and each star tap updates the same nodes.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.UI.Rating;

public sealed partial class EvaluationMenu
{
    const int StarCount = 5;

    public static Node Create()
    {
        var form = new Node(nameof(EvaluationMenu)).Fill();
        form.Add(Kit.Dim());

        var stars = new Node("Stars") { Size = new(700, 170) }.With(Stack.Row(-6));
        // Both arrays run in rating order: slot i stands for i + 1 stars, so a tap on the third
        // star lights slots 0 to 2.
        var buttons = new DelayButton[StarCount];
        var lit = new Node[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            var star = Kit.Picture("Widgets[RateStarEmpty]", new(150), $"Star_Btn{i + 1}");
            star.GetComponent<Picture>()!.HitTarget = true;
            buttons[i] = star.AddComponent(new DelayButton { SoundType = SoundType.SFX_Click, BtnAnimType = BtnAnimType.Big });
            // The lit picture is a child laid over the empty star, so lighting a star only
            // switches this node on.
            lit[i] = Kit.Picture("Widgets[RateStarLit]", new(150), $"Star{i + 1}");
            lit[i].SetActive(false);
            star.Add(lit[i]);
            stars.Add(star);
        }
        // The hand points at the fifth star and nods towards it until the first star is tapped.
        var hand = Kit.Picture("Widgets[RateHand]", new(136, 160), "Hander_Obj");
        hand.Position = new(46, -92);
        hand.MoveTo(new(34, -76), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
        buttons[^1].Node.Add(hand);

        var caption = Kit.Text("Rate.THE BEST WE CAN GET", Styles.Heading, new(700, 90), "Star_Text");
        // The caption's term changes with the rating while its box stays 700 wide, so longer
        // wordings must shrink.
        caption.GetComponent<Label>()!.ShrinkToFit = true;

        // Holds both versions of the button at one size; ShowRateBtn shows the grey one at 0 stars
        // and the green one from 1 up.
        var confirm = new Node("Confirm") { Size = new(520, 184) };
        var rate = Kit.Button<DelayButton>("Rate.Rate", Tone.Green, new(480, 170), "Rate_Btn");
        var grey = Kit.Button<DelayButton>("Rate.Rate", Tone.Grey, new(480, 170), "GrayRate_Btn");
        rate.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;
        confirm.Add(rate).Add(grey);

        var card = Kit.Popup<DelayButton>("Rate.Rate Us", new(900, 940),
            Kit.Text("Rate.Do you enjoy the game?", Styles.Body, new(740, 80), "Question"),
            stars, caption, confirm);
        // Kit.Popup makes the close button, so it is looked up by name; renaming that node would
        // break this line.
        var close = card.Find("Close_Btn")!.GetComponent<DelayButton>()!;
        close.SoundType = SoundType.SFX_UI_close;
        form.Add(card);

        return form.With(new EvaluationMenu
        {
            cachedTransform = card,
            Close_Btn = close,
            Rate_Btn = rate.GetComponent<DelayButton>(),
            GrayRate_Btn = grey.GetComponent<DelayButton>(),
            Star_Btns = buttons,
            Stars = lit,
            Hander_Obj = hand,
            Star_Text = caption.GetComponent<LocalizedText>(),
        });
    }
}
