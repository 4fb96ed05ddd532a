/*
 * Builds the node tree of the confirm card and hands its parts to a new MergeConfirmMenu on the
 * form's root. The parts for both questions are made together: two texts in one place, and a
 * cancel and pop pair in the same row as a price button. OnInit then shows one set and hides the
 * other.
 */
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Screens.Popups;

public sealed partial class MergeConfirmMenu
{
    public const string TitleTerm = "Merge.Confirm.Title";
    public const string PopTerm = "Merge.Confirm.Pop";
    public const string UseCoinTerm = "Merge.Confirm.UseCoin";
    public const string PopButtonTerm = "Merge.Confirm.PopButton";

    public static Node Create()
    {
        var form = new Node(nameof(MergeConfirmMenu)).Fill();
        var mask = LevelCards.Mask();
        form.Add(mask);

        // The item inside its bubble.
        var target = new Node("Target") { Size = new(320, 300) };
        target.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(340), "Glow"));
        var image = new Node("TargetImage") { Size = new(200) }.With(new Picture { PreserveAspect = true });
        target.Add(image);
        target.Add(Kit.Picture("MergePropAtlas[Bubble]", new(260), "Bubble"));

        var texts = new Node("Texts") { Size = new(760, 200) };
        var popText = Kit.Text(PopTerm, Styles.Body, new(760, 200), "PopText");
        var coinText = Kit.Text(UseCoinTerm, Styles.Body, new(760, 200), "UseCoinText");
        texts.Add(popText).Add(coinText);

        var buttons = new Node("Buttons") { Size = new(780, 184) };
        var cancel = Kit.Button("Common.Cancel", Tone.Blue, new(360, 170), "CancelButton");
        // The two buttons are 360 wide and their centres stand 390 apart, which leaves a gap of 30
        // between them.
        cancel.Position = new(-195, 0);
        var pop = Kit.Button(PopButtonTerm, Tone.Green, new(360, 170), "PopButton");
        pop.Position = new(195, 0);
        // OnInit writes the price from the table into this button's "Label" child, so that child
        // is looked up below and kept as m_CoinCostText.
        var buy = LevelCards.PriceButton(0, "CoinBuyButton", new(480, 184));
        buttons.Add(cancel).Add(pop).Add(buy);

        var card = Kit.Popup(TitleTerm, new(900, 1060), target, texts, buttons);
        form.Add(card);
        // The close button comes from inside the popup card and is found by name; if no node had
        // that name, building the form would fail here and not at the first click.
        return form.With(new MergeConfirmMenu
        {
            cachedTransform = card,
            bgImage = mask.GetComponent<Picture>(),
            m_TargetImage = image.GetComponent<Picture>(),
            m_PopButton = pop.GetComponent<Button>(),
            m_CancelButton = cancel.GetComponent<Button>(),
            m_CoinBuyButton = buy.GetComponent<Button>(),
            m_CloseButton = card.Find("Close_Btn")!.GetComponent<Button>(),
            m_PopText = popText,
            m_UseCoinText = coinText,
            m_CoinCostText = buy.Find("Label")!.GetComponent<Label>(),
        });
    }
}
