/*
 * Builds the weekly score's node tree and hands the parts that change at run time to a
 * WeeklyScoreForm component on the root. Create lays the dim, the popup card and the tip on the
 * root, and puts the clock, balance, cards, toggle and ad button on the card. AutoToggle, AdButton
 * and Tip build their own subtrees and return inner nodes through out parameters, because no form
 * instance exists until Create's last statement. No saved state is read here: the tick, the tip
 * and the loading labels start hidden, and the balance starts at "0".
 */
using System.Collections.Immutable;
using System.Globalization;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.WeeklyScore;

public partial class WeeklyScoreForm
{
    /// <summary>Card anchors: two rows of three, read left to right from the front, and the newcomer's place below.</summary>
    static readonly ImmutableArray<Vector2> AnchorPositions =
    [
        new(-310, 250), new(0, 250), new(310, 250),
        new(-310, -140), new(0, -140), new(310, -140),
        new(310, -420),
    ];

    /// <summary>
    /// The card over a dimmed screen: the title ribbon, the fortnight's clock and the flower balance, the six cards
    /// on their anchors, the automatic toggle and the ad button, and the tip that opens when flowers run short.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(WeeklyScoreForm)).Fill();
        form.Add(Kit.Dim());
        var card = Kit.Popup<DelayButton>("Quillmere.Rose.Treasures", new(1000, 1740));
        form.Add(card);

        // The clock hangs from the card's top edge, while the balance is placed from the centre:
        // on a card 1740 high, 870 - 210 = 660, which is 105 above the balance at 555.
        var clock = ClockBar.Create("clock", 360);
        clock.Anchor = new(0.5f, 1);
        clock.Position = new(0, -210);
        card.Add(clock);

        var balance = Kit.Counter(WeeklyScoreCell.Flower, "0", "Flowers", 330);
        balance.Position = new(0, 555);
        card.Add(balance);

        var board = new Node("Cards") { Size = new(940, 1000), Position = new(0, 0) };
        var anchors = new List<Node>();
        // Empty nodes mark all seven places, including the newcomer's, and become cardPosList.
        // They share the board with the cards, so an anchor's position can be used as a card's
        // without conversion.
        for (var i = 0; i < AnchorPositions.Length; i++)
        {
            var anchor = new Node($"Anchor{i}") { Position = AnchorPositions[i] };
            board.Add(anchor);
            anchors.Add(anchor);
        }
        var cells = new List<WeeklyScoreCell>();
        // Cards take the first CardCount places in claim order, front first. CardCount indexes
        // AnchorPositions, so it must not exceed the array's seven entries.
        for (var k = 0; k < CardCount; k++)
        {
            var cell = WeeklyScoreCell.Create($"Card{k}");
            cell.Position = AnchorPositions[k];
            board.Add(cell);
            cells.Add(cell.GetComponent<WeeklyScoreCell>()!);
        }
        card.Add(board);

        var auto = AutoToggle(out var tick);
        auto.Position = new(0, -450);
        card.Add(auto);

        var ad = AdButton("adButton", new(560, 170), out var adLabel, out var adIcon, out var flowerIcon, out var loading);
        ad.Position = new(0, -630);
        card.Add(ad);

        var tip = Tip(out var tipParts);
        // The tip goes on the root rather than the card, so its own dim fills the whole form.
        form.Add(tip);

        // The lookups by name depend on the names Kit gives its children: a missing "Value" or
        // "Close_Btn" throws here, while the form is being built. The "Value" label is also where
        // a claim's flowers take off, since WeeklyScoreCell reads its node's parent and position.
        return form.With(new WeeklyScoreForm
        {
            cachedTransform = card,
            flowerNumText = balance.Find("Value")!.GetComponent<Label>(),
            cardItemList = cells,
            cardPosList = anchors,
            clock = clock.GetComponent<ClockBar>(),
            homeBtn = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            adButton = ad.GetComponent<DelayButton>(),
            adsText = adLabel,
            loadingText = loading,
            adsButtonImg = ad.GetComponent<Picture>(),
            adsIconImg = adIcon,
            fllowerIconImg = flowerIcon,
            tipNode = tip,
            adsTipText = tipParts.Caption,
            loadingTipText = tipParts.Loading,
            adsTipBtnText = tipParts.Label,
            adsButtonTipImg = tipParts.Button.GetComponent<Picture>(),
            adsIconTipImg = tipParts.Icon,
            greyMaterial = ColorMaterial.Load(GreyShow.GreyAddress),
            autoIcon = tick,
            autoBtn = auto.GetComponent<DelayButton>(),
            tipPlayBtn = tipParts.Play.GetComponent<DelayButton>(),
            tipAdBtn = tipParts.Button.GetComponent<DelayButton>(),
            tipCloseBtn = tipParts.Close.GetComponent<DelayButton>(),
        });
    }

    /// <summary>A box that holds the tick while the automatic mode is chosen, and its caption; the whole row is the button.</summary>
    static Node AutoToggle(out Node tick)
    {
        var row = new Node("autoBtn") { Size = new(700, 96) }.With(Stack.Row(18));
        // The invisible box gives the row a hit area of its own, so a press in the gap between box
        // and caption counts too.
        row.With(new Box { Color = SKColors.Transparent, HitTarget = true });
        row.AddComponent(new DelayButton { SoundType = SoundType.SFX_Click });
        var box = Kit.Frame("Box", "WeeklyScore[Box]", new(84, 84));
        tick = Kit.Picture("WeeklyScore[Tick]", new(76), "autoIcon");
        tick.SetActive(false);
        box.Add(tick);
        var caption = Kit.Text("Quillmere.Rose.Treasures.Auto", Styles.Heading with { Size = 46 }, new(560, 80), "Caption");
        var label = caption.GetComponent<Label>()!;
        // A long translation stays on one line and shrinks to the 560 width instead of wrapping.
        label.Wrap = false;
        label.ShrinkToFit = true;
        row.Add(box).Add(caption);
        return row;
    }

    /// <summary>
    /// The rewarded-ad button: the advert icon, the flowers it adds and a flower; a grey "loading" label takes their
    /// place while no advert is ready.
    /// </summary>
    static Node AdButton(string name, Vector2 size, out Node label, out Node adIcon, out Node flowerIcon, out Node loading)
    {
        var button = Kit.Button<DelayButton>("Block.Free", Tone.Green, size, name, 72);
        button.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;
        label = button.Find("Label")!;
        // The caption is a number, not a translated key, so the localising component goes before
        // the text is set and cannot put the key's words back.
        label.GetComponent<Data.Localization.LocalizedText>()!.Destroy();
        label.GetComponent<Label>()!.Text = "+" + AdFlowers.ToString(CultureInfo.InvariantCulture);
        // The insets keep the caption clear of the icons: at 560 wide, 560 - 150 - 110 leaves 300
        // between them.
        label.Fill(left: 150, bottom: 36, right: 110, top: 12);
        adIcon = Kit.Picture("Icons[Advert]", new(100, 84), "adsIcon");
        adIcon.Anchor = new(0, 0.5f);
        adIcon.Position = new(86, 10);
        flowerIcon = Kit.Picture(WeeklyScoreCell.Flower, new(84), "flowerIcon");
        flowerIcon.Anchor = new(1, 0.5f);
        flowerIcon.Position = new(-66, 10);
        // A sibling of the label, not its child, so it can show while the label is hidden.
        loading = Kit.Text("Common.Loading...", Styles.OnColor(Tone.Grey, 56), new(size.X - 80, 100), "loadingText");
        loading.Position = new(0, 10);
        loading.GetComponent<Label>()!.ShrinkToFit = true;
        loading.SetActive(false);
        button.Add(adIcon).Add(flowerIcon).Add(loading);
        return button;
    }

    sealed record TipParts(Node Caption, Node Play, Node Button, Node Label, Node Icon, Node Loading, Node Close);

    /// <summary>Short of flowers: play a game for more, or watch an ad for five thousand.</summary>
    static Node Tip(out TipParts parts)
    {
        var tip = new Node("tipNode").Fill();
        tip.Add(Kit.Dim());
        var text = Kit.Text("Quillmere.Rose.Treasures.Tip1", Styles.Body with { Size = 46 }, new(720, 170), "Text");
        var flower = Kit.Picture(WeeklyScoreCell.Flower, new(150), "Flower");
        var caption = Kit.Text("Quillmere.Rose.Treasures.Ad", Styles.Heading with { Size = 44 }, new(720, 70), "adsTipText");
        caption.GetComponent<Label>()!.ShrinkToFit = true;
        // The row just holds its contents: 330 + 24 + 380 = 734 of 740.
        var buttons = new Node("Buttons") { Size = new(740, 160) }.With(Stack.Row(24));
        var play = Kit.Button<DelayButton>("Common.Play", Tone.Orange, new(330, 150), "playBtn", 64);
        var ad = AdButton("tipAdBtn", new(380, 150), out var label, out var icon, out _, out var loading);
        // AdButton's insets and icon places are fixed numbers suited to the 560-wide button and do
        // not follow the size passed in, so they are set again for 380: the label keeps 380 - 130
        // - 90 = 160.
        label.Fill(left: 130, bottom: 36, right: 90, top: 12);
        label.GetComponent<Label>()!.Style = Styles.OnColor(Tone.Green, 58);
        icon.Size = new(86, 72);
        icon.Position = new(70, 10);
        // Here the flower rides on the label, so that it goes with it while an advert loads.
        var flowerOnButton = ad.Find("flowerIcon")!;
        // Reparenting comes first because the anchor and position below are measured from the
        // label: the flower sits 40 beyond its right edge, within the 90 inset.
        flowerOnButton.SetParent(label, keepWorld: false);
        flowerOnButton.Size = new(66);
        flowerOnButton.Anchor = new(1, 0.5f);
        flowerOnButton.Position = new(40, 0);
        buttons.Add(play).Add(ad);
        var popup = Kit.Popup<DelayButton>("Quillmere.Rose.Treasures", new(880, 860), flower, text, caption, buttons);
        tip.Add(popup);
        tip.SetActive(false);
        parts = new TipParts(caption, play, ad, label, icon, loading, popup.Find("Close_Btn")!);
        return tip;
    }
}
