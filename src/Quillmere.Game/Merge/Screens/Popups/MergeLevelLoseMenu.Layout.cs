/*
 * Builds the lost-level card: a tip above a box that stacks glow, icon and number. Create hands
 * the number's label to the component, whose ShowFailPanel changes nothing, so what is built here
 * is what the player sees.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Screens.Popups;

public sealed partial class MergeLevelLoseMenu
{
    public const string TipTerm = "Merge.Lose.Tip";
    public const string NumTerm = "Merge.Lose.Num";

    /// <summary>The card for a lost level's screen: the energy boxes a win brings, up to five.</summary>
    public static Node Create()
    {
        var card = Kit.Well(new(860, 520), nameof(MergeLevelLoseMenu));
        // The insets leave 460 of the card's 520 height; the tip, the gap and the box take 150 +
        // 16 + 220 = 386.
        var body = new Node("Content").With(Stack.Column(16)).Fill(left: 40, bottom: 30, right: 40, top: 30);
        var tip = Kit.Text(TipTerm, Styles.Body, new(760, 150), "Tip");
        tip.GetComponent<Label>()!.ShrinkToFit = true;
        var box = new Node("Box") { Size = new(360, 220) };
        box.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(260), "Glow"))
            .Add(Kit.Picture("MergeEnergyBox", new(170), "Icon"));
        var num = Kit.Text(NumTerm, Styles.Gold(64), new(260, 90), "Num_Text");
        num.GetComponent<Label>()!.ShrinkToFit = true;
        // Anchored to the box's bottom edge, so the offset of 10 lifts the number from there.
        num.Anchor = new(0.5f, 0);
        num.Position = new(0, 10);
        box.Add(num);
        body.Add(tip).Add(box);
        card.Add(body);
        return card.With(new MergeLevelLoseMenu { Num_Text = num.GetComponent<Label>() });
    }
}
