using System.Globalization;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.LevelMode.Cards;

/// <summary>Pieces of layout that the level popups share.</summary>
static class LevelCards
{
    /// <summary>The veil behind a level popup, tinted by its colour so that it can fade in and out.</summary>
    public static Node Mask(string name = "Mask")
    {
        var node = Kit.Frame(name, "LevelCards[Mask]", Vector2.Zero);
        node.Fill();
        return node;
    }

    /// <summary>A heading over a recess holding a centred row; the row is handed back for its items.</summary>
    public static Node Section(string term, string name, Vector2 size, out Node row)
    {
        var section = new Node(name) { Size = size }.With(Stack.Column(6));
        section.Add(Kit.Text(term, Styles.Heading, new(size.X, 84), name + "_Title"));
        var well = Kit.Well(new(size.X, size.Y - 90), name + "_Well");
        row = new Node(name + "_Row").Fill(left: 10, right: 10).With(Stack.Row(14));
        well.Add(row);
        section.Add(well);
        return section;
    }

    /// <summary>
    /// The rewarded-ad button: its label and the advert icon for the ready look, a grey "loading" label for the
    /// other. The label node is "Label", the icon "AdIcon", the loading label "Loading_Text".
    /// </summary>
    public static Node AdButton(string term, string name, Vector2 size)
    {
        var button = Kit.Button<DelayButton>(term, Tone.Green, size, name);
        PutIcon(button, "Icons[Advert]", "AdIcon");
        var loading = Kit.Text("Common.Loading...", Styles.OnColor(Tone.Grey, 64), new(size.X - 80, 110), "Loading_Text");
        loading.Position = new(0, 10);
        loading.GetComponent<Label>()!.ShrinkToFit = true;
        loading.SetActive(false);
        button.Add(loading);
        return button;
    }

    /// <summary>An orange button that shows a coin price beside a coin; the price is a number, not a term.</summary>
    public static Node PriceButton(int price, string name, Vector2 size)
    {
        var button = Kit.Button<DelayButton>("Block.Free", Tone.Orange, size, name);
        var label = button.Find("Label")!;
        label.GetComponent<LocalizedText>()!.Destroy();
        label.GetComponent<Label>()!.Text = price.ToString(CultureInfo.InvariantCulture);
        PutIcon(button, "TotalItemAtlas[Coin]", "CoinIcon");
        return button;
    }

    /// <summary>Puts an icon at the left end of a button, its label moved right to make room.</summary>
    static void PutIcon(Node button, string address, string name)
    {
        button.Find("Label")!.Fill(left: 170, bottom: 36, right: 36, top: 12);
        var icon = Kit.Picture(address, new(110), name);
        icon.Anchor = new(0, 0.5f);
        icon.Position = new(100, 10);
        button.Add(icon);
    }
}
