/*
 * Builds the how-to-play form as a node tree: a dimmed backdrop, a title, three picture cards and
 * a closing tip, with the form component attached last. Create composes each card through Card,
 * whose row of pictures comes mostly from Item and Prop. The guides array it hands over drives
 * OnShow, which pops the cards in by index and lets the form close after the last.
 */
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Screens.Popups;

public sealed partial class MergeHowToPlayMenu
{
    public const string TitleTerm = "Merge.HowTo.Title";
    public const string GenerateTerm = "Merge.HowTo.Generate";
    public const string MergeTerm = "Merge.HowTo.Merge";
    public const string PrizeTerm = "Merge.HowTo.Prize";
    public const string CloseTerm = "Merge.HowTo.Close";

    static readonly Vector2 CardSize = new(900, 400);
    const float ItemSize = 150;

    public static Node Create()
    {
        var form = new Node(nameof(MergeHowToPlayMenu)).Fill();
        form.Add(Kit.Dim());
        var title = Kit.Frame("Title", "Kit[Ribbon]", new(760, 170));
        title.Position = new(0, 780);
        var titleText = Kit.Text(TitleTerm, Styles.Title with { Size = 80 }, new(540, 150), "TitleText");
        titleText.GetComponent<Label>()!.ShrinkToFit = true;
        titleText.Position = new(0, 12);
        title.Add(titleText);

        // The generator, with a finger tapping it.
        var generator = Item(GeneratorIcon);
        var tap = Kit.Picture("MergePopups[HowToTap]", new(110, 128), "Tap");
        tap.Position = new(46, -44);
        // A child of the generator picture, not of the row, so the finger overlaps the generator
        // and takes no slot of its own.
        generator.Add(tap);
        // Cards are 400 tall and their centres 430 apart, which leaves a gap of 30 between
        // neighbours.
        var generate = Card("Guide1", GenerateTerm, 430, generator,
            Kit.Picture("MergePopups[HowToArrow]", new(100, 75), "Arrow"), Item(Prop(1)));
        var merge = Card("Guide2", MergeTerm, 0,
            Item(Prop(1)), Kit.Picture("MergePopups[HowToPlus]", new(64), "Plus"), Item(Prop(1)),
            Kit.Picture("MergePopups[HowToArrow]", new(100, 75), "Arrow"), Item(Prop(2)));
        var prize = Card("Guide3", PrizeTerm, -430,
            Item(Prop(11)), Kit.Picture("MergePopups[HowToArrow]", new(100, 75), "Arrow"),
            Item("TotalItemAtlas[RewardChest3]"));
        var close = Kit.Text(CloseTerm, Styles.OnScene(52), new(900, 90), "CloseTip");
        close.Position = new(0, -760);
        form.Add(title).Add(generate).Add(merge).Add(prize).Add(close);
        // The order in guides is the order of appearance. The title and the closing tip are not in
        // it, so they show at full size from the start.
        return form.With(new MergeHowToPlayMenu
        {
            UIType = UIFormType.PopupUI,
            guides = [generate, merge, prize],
        });
    }

    const string GeneratorIcon = "MergeEnergyBox";

    static string Prop(int level) => $"MergePropAtlas[Prop_1_{level}]";

    static Node Item(string address) => Kit.Picture(address, new(ItemSize), "Item");

    /// <summary>One picture: a row of items in a panel at height <paramref name="y"/>, with its line beneath.</summary>
    static Node Card(string name, string term, float y, params Node[] row)
    {
        var card = Kit.Frame(name, "Kit[Popup]", CardSize);
        card.Position = new(0, y);
        var well = Kit.Well(new(800, 200), "Well");
        well.Position = new(0, 78);
        // The widest row, the merge card's, needs 150 + 64 + 150 + 100 + 150 plus four gaps of 24,
        // or 710 of the 780 here; another full-size item would overflow.
        var line = new Node("Row") { Size = new(780, 200) }.With(Stack.Row(24));
        foreach (var part in row) line.Add(part);
        well.Add(line);
        var text = Kit.Text(term, Styles.Body with { Size = 40 }, new(780, 100), "Text");
        text.GetComponent<Label>()!.ShrinkToFit = true;
        text.Position = new(0, -73);
        card.Add(well).Add(text);
        return card;
    }
}
