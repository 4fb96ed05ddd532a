/*
 * Builds the card that offers the board once more while energy boxes remain, and binds its buttons
 * and count label to a new MergeLastChanceMenu. The texts are fixed here except the count, which
 * OnInit writes from the player's stock each time it runs.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Screens.End;

public sealed partial class MergeLastChanceMenu
{
    public const string TitleTerm = "Merge.LastChance.Title";
    public const string TipTerm = "Merge.LastChance.Tip";
    public const string ButtonTerm = "Merge.LastChance.Button";

    public static Node Create()
    {
        var form = MergeEndLook.Form(nameof(MergeLastChanceMenu), out var mask);
        var box = MergeEndLook.Box(300);
        // "x 0" only stands until OnInit replaces it; a stock of 3 reads "x 3".
        var count = Kit.PlainText("x 0", Styles.Gold(84), new(300, 120), "NumText");
        count.GetComponent<Label>()!.ShrinkToFit = true;
        count.Anchor = new(0.5f, 0);
        count.Position = new(170, 20);
        // As a child of the box, the count moves with it when the popup lays out its parts.
        box.Add(count);
        var tip = MergeEndLook.Tip(TipTerm, new(760, 220));
        var merge = Kit.Button(ButtonTerm, Tone.Green, new(560, 184), "MergeButton");
        var card = Kit.Popup(TitleTerm, new(900, 1060), box, tip, merge);
        form.Add(card);
        return form.With(new MergeLastChanceMenu
        {
            cachedTransform = card,
            bgImage = mask.GetComponent<Picture>(),
            m_MergeButton = merge.GetComponent<Button>(),
            m_CloseButton = card.Find("Close_Btn")!.GetComponent<Button>(),
            m_NumText = count.GetComponent<Label>(),
        });
    }
}
