/*
 * Builds the card that asks whether to leave the energy boxes unused, and binds its buttons to a
 * new MergeGiveUpMenu. OnInit attaches the clicks: the red button and the popup's own close button
 * share one handler that leads to the end card, while the green one reopens the board.
 */
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Merge.Screens.End;

public sealed partial class MergeGiveUpMenu
{
    public const string TitleTerm = "Merge.GiveUp.Title";
    public const string TipTerm = "Merge.GiveUp.Tip";
    public const string GiveUpTerm = "Merge.GiveUp.Button";
    public const string MergeTerm = "Merge.GiveUp.Merge";

    public static Node Create()
    {
        var form = MergeEndLook.Form(nameof(MergeGiveUpMenu), out var mask);
        // The grey tint below finds the picture by the child name "Icon" that MergeEndLook.Box
        // gives it, so the two must stay in step.
        var box = MergeEndLook.Box(260);
        // The boxes that would be left behind, drawn in grey.
        box.Find("Icon")!.GetComponent<Picture>()!.ColorMatrix = ColorMaterial.Load(GreyShow.GreyAddress)?.Matrix;
        var tip = MergeEndLook.Tip(TipTerm, new(760, 240));
        // The width is filled exactly: two buttons of 370 and the gap of 40 make 780.
        var buttons = new Node("Buttons") { Size = new(780, 184) }.With(Stack.Row(40));
        var giveUp = Kit.Button(GiveUpTerm, Tone.Red, new(370, 170), "GiveUpButton");
        var merge = Kit.Button(MergeTerm, Tone.Green, new(370, 170), "MergeButton");
        buttons.Add(giveUp).Add(merge);
        var card = Kit.Popup(TitleTerm, new(900, 1000), box, tip, buttons);
        form.Add(card);
        return form.With(new MergeGiveUpMenu
        {
            cachedTransform = card,
            bgImage = mask.GetComponent<Picture>(),
            m_GiveUpButton = giveUp.GetComponent<Button>(),
            m_MergeButton = merge.GetComponent<Button>(),
            m_CloseButton = card.Find("Close_Btn")!.GetComponent<Button>(),
        });
    }
}
