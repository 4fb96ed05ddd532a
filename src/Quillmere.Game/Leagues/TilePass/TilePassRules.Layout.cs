using System.Collections.Immutable;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Leagues.TilePass;

public sealed partial class TilePassRules
{
    public const string TitleTerm = "TilePass.Rules.Title";
    public const string CloseTerm = "TilePass.Rules.Close";

    /// <summary>The rule pages, top to bottom: winning gives oil drums, drums fill the bar, tiers give rewards.</summary>
    public static readonly ImmutableArray<string> PageTerms = ["TilePass.Rules.Page1", "TilePass.Rules.Page2", "TilePass.Rules.Page3"];

    static readonly Vector2 PageSize = new(820, 330);

    /// <summary>
    /// The card with its ribbon and no close button, three pages each with a picture beside its text, and the hint
    /// that a tap closes it; the veil behind it takes the taps that miss the card.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(TilePassRules)).Fill();
        form.Add(Kit.Dim());
        var pages = new[] { WinPage(), BarPage(), RewardPage() };
        var content = new List<Node>();
        for (var i = 0; i < pages.Length; i++) content.Add(Page(i, pages[i]));
        var hint = Kit.Text(CloseTerm, Styles.Body with { Size = 38, Color = Palette.Base(Tone.Blue) }, new(800, 60), "CloseHint");
        content.Add(hint);
        var card = Kit.Popup(TitleTerm, new(940, 1480), [.. content]);
        card.Find("Close_Btn")!.Destroy();
        form.Add(card);
        return form.With(new TilePassRules
        {
            cachedTransform = card,
            guides = [.. content.Take(pages.Length)],
        });
    }

    /// <summary>A page: a sand well with its number, the picture on the left and the text on the right.</summary>
    static Node Page(int index, Node picture)
    {
        var page = Kit.Well(PageSize, "Page" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var art = new Node("Art") { Size = new(280, 280), Anchor = new(0, 0.5f), Pivot = new(0, 0.5f), Position = new(20, 0) };
        art.Add(picture);
        var number = Kit.Badge((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "Number");
        number.GetComponent<Picture>()!.Address = "Kit[Badge@green]";
        number.Find("Value")!.GetComponent<Label>()!.Style = Styles.OnColor(Tone.Green, 40) with { ShadowOffset = 0, OutlineWidth = 3 };
        number.Anchor = new(0, 1);
        number.Position = new(24, -24);
        var text = Kit.Text(PageTerms[index], Styles.Body with { Size = 40 }, new(480, 290), "Text");
        text.Anchor = new(1, 0.5f);
        text.Pivot = new(1, 0.5f);
        text.Position = new(-24, 0);
        page.Add(art).Add(text).Add(number);
        return page;
    }

    /// <summary>The oil drum a won level gives, with the most a level can give.</summary>
    static Node WinPage()
    {
        var node = new Node("Win").Fill();
        node.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(280), "Glow"));
        node.Add(Kit.Picture("TilePassTarget", new(160, 185), "Drum"));
        var plus = Kit.Badge("+5", "Plus");
        plus.GetComponent<Picture>()!.Address = "Kit[Badge@green]";
        plus.Find("Value")!.GetComponent<Label>()!.Style = Styles.OnColor(Tone.Green, 40) with { ShadowOffset = 0, OutlineWidth = 3 };
        plus.Position = new(78, -78);
        node.Add(plus);
        return node;
    }

    /// <summary>A bar filling with oil drums toward the next tier's reward.</summary>
    static Node BarPage()
    {
        var node = new Node("Bar").Fill();
        var bar = Kit.Bar(0.65f, Tone.Green, new(220, 44));
        bar.Position = new(18, -20);
        var drum = Kit.Picture("TilePassTarget", new(86, 100), "Drum");
        drum.Position = new(-106, -14);
        var gift = Kit.Picture("Rewards[GiftBox]", new(120), "Gift");
        gift.Position = new(40, 78);
        node.Add(gift).Add(bar).Add(drum);
        return node;
    }

    /// <summary>The rewards a tier gives: a chest and a gift.</summary>
    static Node RewardPage()
    {
        var node = new Node("Rewards").Fill();
        var chest = Kit.Picture("Icons[Chest]", new(180), "Chest");
        chest.Position = new(-30, 10);
        var gift = Kit.Picture("Rewards[GiftBox]", new(120), "Gift");
        gift.Position = new(70, -60);
        node.Add(chest).Add(gift);
        return node;
    }
}
