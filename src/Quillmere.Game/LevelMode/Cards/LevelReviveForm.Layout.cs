/*
 * Builds the revive offer as a node tree in code and attaches a form whose fields point at the
 * nodes it drives later. A mask fills the back, and a popup card holds three sample blocks, a tip
 * and the two ways to pay. Click handlers, the current price and the ad button's state are not set
 * here but in OnInit, each time the form is opened.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.LevelMode.Cards;

public sealed partial class LevelReviveForm
{
    public static Node Create()
    {
        var form = new Node(nameof(LevelReviveForm)).Fill();
        var mask = LevelCards.Mask();
        form.Add(mask);

        var cells = new Node("Cells") { Size = new(520, 200) }.With(Stack.Row(16));
        for (var i = 0; i < 3; i++) cells.Add(Kit.Picture($"block1[normal{i + 2}]", new(130), $"Cell{i}"));
        var well = Kit.Well(new(760, 230), "Cells_Well").Add(cells);
        var tip = Kit.Text("Quillmere.Three single blocks to keep going!", Styles.Body, new(760, 130), "Tip");

        // Two 380-wide buttons centred at -200 and 200 span -390 to 390, which fills the 780 width
        // and leaves a gap of 20.
        var buttons = new Node("Buttons") { Size = new(780, 184) };
        var ad = LevelCards.AdButton("Block.Free", "AdContinue_Btn", new(380, 184));
        ad.Position = new(-200, 0);
        // This is the price of a first revive; OnInit overwrites the label with Price. It also
        // remembers this button's X before moving it to 0 when the ad button is hidden.
        var coins = LevelCards.PriceButton(Globals.REVIVE_GOLD_NEED, "CoinContinue_Btn", new(380, 184));
        coins.Position = new(200, 0);
        buttons.Add(ad).Add(coins);

        var card = Kit.Popup<DelayButton>("Block.Keep Playing?", new(900, 980), well, tip, buttons);
        form.Add(card);
        var frame = card.GetComponent<Picture>()!;
        return form.With(new LevelReviveForm
        {
            cachedTransform = card,
            bgImage = mask.GetComponent<Picture>(),
            Close_Btn = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            AdContinue_Btn = ad.GetComponent<DelayButton>(),
            CoinContinue_Btn = coins.GetComponent<DelayButton>(),
            BgImage = frame,
            BgSprites = LevelCardLook.LoadFrames(),
            Tittle_Text = card.Find("Ribbon/Title")!.GetComponent<LocalizedText>(),
            adsText = ad.Find("Label"),
            loadingText = ad.Find("Loading_Text"),
            coinText = coins.Find("Label")!.GetComponent<Label>(),
            adsButtonImg = ad.GetComponent<Picture>(),
            adsIconImg = ad.Find("AdIcon"),
        });
    }
}
