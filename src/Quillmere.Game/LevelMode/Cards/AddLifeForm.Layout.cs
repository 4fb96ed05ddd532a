/*
 * Builds the lives popup's node tree in code and returns its root with the form component already
 * wired to it. Create lays down the mask, then the card with its heart, countdown, purchase and ad
 * rows, then the coin bar, and hands the nodes it made to the form's fields. Nothing here reacts
 * to a press: OnInit later binds the handlers and starts the countdown through those fields.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.LevelMode.Cards;

public sealed partial class AddLifeForm
{
    public static Node Create()
    {
        var form = new Node(nameof(AddLifeForm)).Fill();
        var mask = LevelCards.Mask();
        form.Add(mask);

        var heart = new Node("Heart") { Size = new(320, 260) };
        // The glow goes in before the heart icon, since later siblings draw over earlier ones.
        heart.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(320), "Glow"))
            .Add(Kit.Picture("TotalItemAtlas[Life]", new(210), "Life"));
        var next = new Node("Next") { Size = new(760, 110) }.With(Stack.Row(20));
        next.Add(Kit.Text("Quillmere.Next life in", Styles.Heading, new(340, 100), "Next_Title"));
        var clock = ClockBar.Create("Clock", 340);
        // A life is never more than 20 minutes away: the countdown reads minutes and seconds, as the life bar's does.
        clock.GetComponent<ClockBar>()!.timer.HideZeroHour = true;
        next.Add(clock);

        var buy = new Node("Buy") { Size = new(780, 184) }.With(Stack.Row(20));
        // Reads "x5", from the same constant OnBuy grants, so label and grant change together.
        var five = Kit.Counter("TotalItemAtlas[Life]", "x" + BoughtLives, "Five", 220);
        var coins = LevelCards.PriceButton(Globals.LIFE_GOLD_NEED, "CoinAdd_Btn", new(480, 184));
        buy.Add(five).Add(coins);
        var watch = new Node("Watch") { Size = new(780, 184) }.With(Stack.Row(20));
        // This count is plain text: it has to match the 1 that OnWatch passes to GrantLives.
        var one = Kit.Counter("TotalItemAtlas[Life]", "x1", "One", 220);
        var ad = LevelCards.AdButton("Block.Free", "Adadd_Btn", new(480, 184));
        watch.Add(one).Add(ad);

        var card = Kit.Popup<DelayButton>("Quillmere.More lives", new(900, 1180), heart, next, buy, watch);
        form.Add(card);
        // The player's coins, over the card's corner.
        var coinBar = Map.Hud.CoinBarManager.Create();
        coinBar.Anchor = new(0.5f, 1);
        coinBar.Position = new(0, -190);
        // A child of the form, not of the card, so OnShow can raise it above the card as last
        // sibling.
        form.Add(coinBar);
        // The names looked up here must exist in the built nodes: a missing Close_Btn throws at
        // once, while a missing ad label only leaves its field null. greyMaterial stays unset, and
        // OnInit loads it.
        return form.With(new AddLifeForm
        {
            cachedTransform = card,
            bgImage = mask.GetComponent<Picture>(),
            Close_Btn = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            CoinAdd_Btn = coins.GetComponent<DelayButton>(),
            Adadd_Btn = ad.GetComponent<DelayButton>(),
            adsText = ad.Find("Label"),
            loadingText = ad.Find("Loading_Text"),
            adsButtonImg = ad.GetComponent<Picture>(),
            adsIconImg = ad.Find("AdIcon"),
            clock = clock.GetComponent<ClockBar>(),
            coinBar = coinBar.GetComponent<Map.Hud.CoinBarManager>(),
        });
    }
}
