/*
 * Builds the revive offer's node tree and hands its controls to the two components that run it.
 * ReviveView gets the advert and gold buttons with their labels and icon, while ReviveForm gets
 * the card, the decorative cells and the close button. Both sit on the form's root node, and the
 * view's click handlers are attached here, before the form is ever shown.
 */
using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.BlockPuzzle.Dialogs;

public sealed partial class ReviveForm
{
    const int CellCount = 5;

    public static Node Create()
    {
        var form = new Node(nameof(ReviveForm)).Fill();
        form.Add(Kit.Dim());
        var content = new Node("UI").Fill();
        form.Add(content);

        var cells = new Picture[CellCount];
        var row = new Node("Blocks") { Size = new(680, 130) }.With(Stack.Row(12));
        for (var i = 0; i < CellCount; i++)
        {
            // Sprites normal1 to normal5 are only the starting look: OnStart gives each cell a
            // random one when a GridPool exists.
            var cell = Kit.Picture($"block1[normal{i + 1}]", new(120), $"Block{i}");
            cells[i] = cell.GetComponent<Picture>()!;
            row.Add(cell);
        }
        var well = Kit.Well(new(760, 190), "Blocks_Well").Add(row);

        var tip = Kit.Text("Block.Clear some space and keep your score!", Styles.Body, new(760, 130), "Tip");

        var ad = Kit.Button<DelayButton>("Block.Free", Tone.Green, new(580, 180), "btnReviveAD");
        var adLabel = ad.Find("Label")!;
        var adIcon = PutIcon(ad, "Icons[Advert]", "AdIcon");
        var loading = Kit.Text("Common.Loading...", Styles.OnColor(Tone.Grey, 64), new(500, 110), "Loading_Text");
        loading.Position = new(0, 10);
        loading.GetComponent<Label>()!.ShrinkToFit = true;
        // The loading text shares the button with the normal label, so it starts hidden; the view
        // receives both nodes.
        loading.SetActive(false);
        ad.Add(loading);

        // The price is a number, not a term: the kit's label loses its translation.
        var gold = Kit.Button<DelayButton>("Block.Free", Tone.Orange, new(580, 180), "btnReviveGold");
        var goldLabel = gold.Find("Label")!;
        goldLabel.GetComponent<LocalizedText>()!.Destroy();
        goldLabel.GetComponent<Label>()!.Text = ReviveView.REVIVE_GOLD_NEED.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PutIcon(gold, "TotalItemAtlas[Coin]", "CoinIcon");

        var card = Kit.Popup<DelayButton>("Block.Keep Playing?", new(900, 1070), well, tip, ad, gold);
        content.Add(card);

        var view = new ReviveView
        {
            aniNode = card,
            tranUI = content,
            btnReviveAD = ad.GetComponent<DelayButton>(),
            btnReviveGold = gold.GetComponent<DelayButton>(),
            adsText = adLabel,
            loadingText = loading,
            adsButtonImg = ad.GetComponent<Picture>(),
            adsIconImg = adIcon,
        };
        // Only the two revive buttons are wired here. The close button gets its handler in
        // OnStart, through OnInit.
        view.btnReviveAD!.Clicked += view.OnRevive;
        view.btnReviveGold!.Clicked += view.OnReviveByGold;
        return form.With(view).With(new ReviveForm
        {
            UIType = UIFormType.PopupUI,
            card = card,
            blockSprites = cells,
            closeButton = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
        });
    }

    /// <summary>Puts an icon at the left end of a button, its label moved right to make room.</summary>
    static Node PutIcon(Node button, string address, string name)
    {
        // The button must already have a "Label" child. The icon is 110 wide at x 100 from the
        // left edge, so with a centred pivot it ends at 155, short of the label's start at 170.
        button.Find("Label")!.Fill(left: 170, bottom: 36, right: 36, top: 12);
        var icon = Kit.Picture(address, new(110), name);
        icon.Anchor = new(0, 0.5f);
        icon.Position = new(100, 10);
        button.Add(icon);
        return icon;
    }
}
