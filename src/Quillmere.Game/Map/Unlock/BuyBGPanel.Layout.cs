/*
 * Builds the buy popup's node tree: a background picture and a row with the back, coin and advert
 * buttons. Create only lays out the nodes and hands them to a new panel. OnInit later loads the
 * picture, writes the price and binds the clicks.
 */
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Unlock;

public sealed partial class BuyBGPanel
{
    public static Node Create()
    {
        var form = new Node(nameof(BuyBGPanel)).Fill();
        // Black because ShowBG fades up from it. SetSize enlarges it on taller screens: 1080 by
        // 2400, all of it safe area, gives 1350 by 2400.
        var background = new Node("BG_Image") { Size = new(1080, 1920) }.With(new Picture { Color = SKColors.Black });
        form.Add(background);
        // SetBtn shows at most one pay button, so the row needs 360 + 40 + 400 = 800 of its 1000.
        var bar = new Node("Buttons") { Size = new(1000, 200) }.With(Stack.Row(40));
        bar.Anchor = new(0.5f, 0);
        bar.Position = new(0, 200);
        var back = Kit.Button<DelayButton>("Common.Back", Tone.Orange, new(360, 170), "Back_Btn");
        back.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_UI_close;
        var buy = Kit.Button<DelayButton>("Common.Back", Tone.Green, new(400, 170), "Buy_Btn");
        buy.Find("Label")!.DestroyImmediate();
        var coin = Kit.Picture("TotalItemAtlas[Coin]", new(96), "Coin");
        coin.Position = new(-110, 8);
        var price = Kit.PlainText("", Styles.OnColor(Tone.Green, 72), new(220, 120), "Coin_Num");
        price.Position = new(50, 8);
        buy.Add(coin).Add(price);
        var ad = Kit.Button<DelayButton>("Common.Back", Tone.Blue, new(400, 170), "adButton");
        ad.Find("Label")!.DestroyImmediate();
        var adIcon = Kit.Picture("Icons[Advert]", new(110), "adsIconImg");
        // Sits on the same centre as the icon, since SetAdLook shows only one of them at a time.
        var loading = Kit.Text("Settings.Loading", Styles.OnColor(Tone.Blue, 48), new(320, 110), "loadingText");
        ad.Add(adIcon).Add(loading);
        bar.Add(back).Add(buy).Add(ad);
        form.Add(bar);
        return form.With(new BuyBGPanel
        {
            cachedTransform = bar,
            BG_Image = background.GetComponent<Picture>(),
            Buy_Btn = buy.GetComponent<DelayButton>(),
            Coin_Num = price.GetComponent<Label>(),
            adButton = ad.GetComponent<DelayButton>(),
            Back_Btn = back.GetComponent<DelayButton>(),
            loadingText = loading,
            adsButtonImg = ad.GetComponent<Picture>(),
            adsIconImg = adIcon,
        });
    }
}
