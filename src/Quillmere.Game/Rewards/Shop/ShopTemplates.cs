using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Rewards.Shop;

/// <summary>
/// The shop's row templates, each registered under the name its packages give as their row. A row is a node of
/// the list's width that keeps its place, and a coloured card inside it, "Root", that slides.
/// </summary>
public static class ShopTemplates
{
    public const float RowWidth = 860;
    const float CellSize = 150;

    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplate(nameof(ShopCoinBar), CoinBar);
        catalogue.RegisterTemplate(nameof(ShopPropBar), PropBar);
        catalogue.RegisterTemplate(nameof(ShopPackageBarNew), PackageBarNew);
        catalogue.RegisterTemplate(nameof(ShopSpecialOfferBar), () => OfferBar<ShopSpecialOfferBar>(
            "Shop.Special Offer", Tone.Red, ["TotalItemAtlas[Coin1]", "TotalItemAtlas[Prop_ChangePos]",
                "TotalItemAtlas[Prop_ChangeGroup]"], removeAds: true));
        catalogue.RegisterTemplate(nameof(ShopPackageBar), () => OfferBar<ShopPackageBar>(
            "Shop.Bundle", Tone.Yellow, ["TotalItemAtlas[Coin1]", "TotalItemAtlas[Prop_ChangePos]",
                "TotalItemAtlas[Prop_ChangeGroup]", "TotalItemAtlas[Life]"], removeAds: false));
        catalogue.RegisterTemplate(nameof(ShopWatchAdGotCoin), WatchAdBar);
    }

    /// <summary>The row node and its card, in the tone's colours.</summary>
    static (Node Row, Node Card) Row(string name, Tone tone, float height)
    {
        var row = new Node(name) { Size = new(RowWidth, height) };
        var card = Kit.Frame("Root", $"Shop[Row@{Palette.Name(tone)}]", new(RowWidth, height));
        card.GetComponent<Picture>()!.HitTarget = false;
        row.Add(card);
        return (row, card);
    }

    /// <summary>A picture placed by its centre from the card's left edge.</summary>
    static Node Icon(Node card, string address, Vector2 size, float x, float y = 8)
    {
        var icon = Kit.Picture(address, size, "Icon");
        icon.Anchor = new(0, 0.5f);
        icon.Position = new(x, y);
        card.Add(icon);
        return icon;
    }

    /// <summary>A white, rimmed count or line of text, placed by its centre.</summary>
    static Label Text(Node parent, string name, Tone tone, float size, Vector2 box, Vector2 at, string term = "")
    {
        var node = Kit.Text(term, Styles.OnColor(tone, size), box, name);
        var label = node.GetComponent<Label>()!;
        label.Wrap = false;
        label.ShrinkToFit = true;
        node.Position = at;
        parent.Add(node);
        return label;
    }

    /// <summary>The green buy button at the card's right end.</summary>
    static Node BuyButton(Node card, float y = 0)
    {
        var button = Kit.Button<DelayButton>("Shop.Buy", Tone.Green, new(250, 140), "Buy_Btn", 60);
        button.GetComponent<DelayButton>()!.SoundType = Framework.Sound.SoundType.SFX_Click;
        button.Anchor = new(1, 0.5f);
        button.Position = new(-160, y);
        card.Add(button);
        return button;
    }

    static T Bind<T>(T bar, Node card, Node button) where T : ShopBar
    {
        bar.root = card;
        bar.buyButton = button.GetComponent<DelayButton>();
        bar.buyText = button.Find("Label")?.GetComponent<LocalizedText>();
        return bar;
    }

    /// <summary>A sand cell with an item's picture and a count over its lower edge.</summary>
    static Node Cell(string name, string icon, Tone tone, out Label count)
    {
        var cell = Kit.Frame(name, "Shop[Cell]", new(CellSize, CellSize));
        cell.GetComponent<Picture>()!.HitTarget = false;
        var picture = Kit.Picture(icon, new(104), "Icon");
        picture.Position = new(0, 14);
        cell.Add(picture);
        count = Text(cell, "Num", tone, 46, new(CellSize - 10, 56), new(0, -50));
        return cell;
    }

    static Node CoinBar()
    {
        var (row, card) = Row(nameof(ShopCoinBar), Tone.Orange, 220);
        Icon(card, "TotalItemAtlas[Coin2_486x353]", new(210, 160), 150);
        var num = Text(card, "Num_Text", Tone.Orange, 84, new(300, 110), new(-40, 6));
        var buy = BuyButton(card);
        return row.With(Bind(new ShopCoinBar { Num_Text = num }, card, buy));
    }

    static Node PropBar()
    {
        var (row, card) = Row(nameof(ShopPropBar), Tone.Green, 220);
        var back = Icon(card, "TotalItemAtlas[Prop_ChangeGroup]", new(120), 110, 20);
        back.Rotation = -12;
        var front = Icon(card, "TotalItemAtlas[Prop_ChangePos]", new(130), 200, 0);
        front.Rotation = 10;
        var num = Text(card, "Num_Text", Tone.Green, 84, new(260, 110), new(-20, 6));
        var buy = BuyButton(card);
        return row.With(Bind(new ShopPropBar { Num_Text = num }, card, buy));
    }

    /// <summary>
    /// The named bundle: its name on top, a coin pile with the coin count, and one cell per booster or life kind
    /// (back, swap, absorb, lives, endless lives) in a centred row below.
    /// </summary>
    static Node PackageBarNew()
    {
        var (row, card) = Row(nameof(ShopPackageBarNew), Tone.Purple, 430);
        var title = Text(card, "PackName", Tone.Purple, 60, new(560, 80), new(-120, 150), "Shop.Bundle");
        Icon(card, "TotalItemAtlas[Coin3_600x399]", new(170, 120), 130, 50);
        var coins = Text(card, "CoinNum", Tone.Purple, 72, new(260, 96), new(-150, 50));
        coins.Node.Anchor = new(0.5f, 0.5f);
        var buy = BuyButton(card, 50);
        var cells = new Node("Items") { Size = new(RowWidth - 60, CellSize), Position = new(0, -110) }
            .With(Stack.Row(60));
        string[] icons = ["TotalItemAtlas[Prop_Back]", "TotalItemAtlas[Prop_ChangePos]",
            "TotalItemAtlas[Prop_ChangeGroup]", "TotalItemAtlas[Life]", "TotalItemAtlas[LifeEndless]"];
        var roots = new Node[icons.Length];
        var nums = new Label[icons.Length];
        for (var i = 0; i < icons.Length; i++)
        {
            roots[i] = Cell($"Item{i + 2}", icons[i], Tone.Purple, out nums[i]);
            cells.Add(roots[i]);
        }
        card.Add(cells);
        var mark = Kit.Frame("SideMark", "Kit[Badge]", new(200, 66));
        mark.GetComponent<Picture>()!.HitTarget = false;
        mark.Anchor = new(1, 1);
        mark.Position = new(-110, -20);
        mark.Rotation = -8;
        var markText = Kit.Text("Shop.Best Value", Styles.Badge with { Size = 34 }, new(180, 60), "Text");
        markText.GetComponent<Label>()!.ShrinkToFit = true;
        markText.Position = new(0, 3);
        mark.Add(markText);
        mark.SetActive(false);
        card.Add(mark);
        return row.With(Bind(new ShopPackageBarNew
        {
            packNameLocalize = title.Node.GetComponent<LocalizedText>(),
            coinRewardNumText = coins,
            rewardItemRoots = roots,
            rewardNumTexts = nums,
            horizontalLayoutGroup = cells.GetComponent<Stack>(),
            sideMarkRoot = mark,
            sideMarkLocalize = markText.GetComponent<LocalizedText>(),
        }, card, buy));
    }

    /// <summary>
    /// An offer drawn with its items: a title and the buy button above, and below them a cell per item, led by
    /// the no-ads pass as a badge when the offer holds it.
    /// </summary>
    static Node OfferBar<T>(string titleTerm, Tone tone, string[] icons, bool removeAds) where T : ShopSpecialOfferBar, new()
    {
        var (row, card) = Row(typeof(T).Name, tone, 360);
        var title = Text(card, "Title", tone, 60, new(460, 80), new(-150, 90), titleTerm);
        title.Style = title.Style with { Align = TextAlign.Left };
        var cells = new Node("Items") { Size = new(RowWidth - 80, CellSize), Position = new(0, -78) }
            .With(Stack.Row(24));
        if (removeAds)
        {
            var badge = Kit.Picture("TotalItemAtlas[RemoveAds]", new(CellSize), "RemoveAds");
            badge.Rotation = 8;
            cells.Add(badge);
        }
        var nums = new Label[icons.Length];
        for (var i = 0; i < icons.Length; i++) cells.Add(Cell($"Item{i + 1}", icons[i], tone, out nums[i]));
        card.Add(cells);
        var buy = BuyButton(card, 92);
        return row.With(Bind(new T { Num_Texts = nums }, card, buy));
    }

    /// <summary>The free row: a coin pile, the coins for one ad, how many ads are left today, and the ad button.</summary>
    static Node WatchAdBar()
    {
        var (row, card) = Row(nameof(ShopWatchAdGotCoin), Tone.Blue, 240);
        Icon(card, "TotalItemAtlas[Coin2_486x353]", new(200, 150), 130);
        var gold = Text(card, "GoldCount", Tone.Blue, 84, new(260, 100), new(-95, 34));
        var left = Text(card, "AdLeftCount", Tone.Blue, 40, new(290, 56), new(-95, -52), "Shop.{0} left today");
        var button = LevelCards.AdButton("Shop.Free", "Buy_Btn", new(340, 150));
        button.GetComponent<DelayButton>()!.SoundType = Framework.Sound.SoundType.SFX_Click;
        button.Anchor = new(1, 0.5f);
        button.Position = new(-200, 0);
        card.Add(button);
        return row.With(Bind(new ShopWatchAdGotCoin
        {
            goldCount = gold,
            adLeftCount = left,
            loadingText = button.Find("Loading_Text"),
            adsText = button.Find("Label"),
            adsButtonImg = button.GetComponent<Picture>(),
            adsIconImg = button.Find("AdIcon"),
            greyMaterial = ColorMaterial.Load(GreyShow.GreyAddress),
        }, card, button));
    }
}
