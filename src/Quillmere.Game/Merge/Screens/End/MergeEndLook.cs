using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Screens.End;

/// <summary>What the cards of the event's ending share: their veil, the energy box in its glow, and their texts.</summary>
static class MergeEndLook
{
    public const string EnergyBoxIcon = "MergeEnergyBox";

    /// <summary>The form's root over its veil; the veil's picture is the form's dimmer.</summary>
    public static Node Form(string name, out Node mask)
    {
        var form = new Node(name).Fill();
        mask = LevelCards.Mask();
        form.Add(mask);
        return form;
    }

    /// <summary>An energy box in a soft glow, <paramref name="size"/> across.</summary>
    public static Node Box(float size, string name = "Box")
    {
        var badge = new Node(name) { Size = new(size * 1.4f, size) };
        badge.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(size * 1.3f), "Glow"))
            .Add(Kit.Picture(EnergyBoxIcon, new(size * 0.8f), "Icon"));
        return badge;
    }

    /// <summary>A wrapped body text.</summary>
    public static Node Tip(string term, Vector2 size, string name = "Tip")
    {
        var tip = Kit.Text(term, Styles.Body, size, name);
        tip.GetComponent<Label>()!.ShrinkToFit = true;
        return tip;
    }
}
