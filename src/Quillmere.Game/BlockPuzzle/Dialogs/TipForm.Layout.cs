/*
 * Builds the floating tip's node tree: a pill with an empty text, under a tip node that carries
 * the TipView. The tip starts inactive, and TipForm.Show finds the view and opens it with the
 * words.
 */
using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.BlockPuzzle.Dialogs;

public sealed partial class TipForm
{
    public static Node Create()
    {
        var form = new Node(nameof(TipForm)).Fill();
        // A tip must not stop play, so neither form nor pill takes taps.
        form.BlocksInput = false;
        var tip = new Node("Tip") { Size = new(900, 200) };
        var pill = Kit.Frame("Bg", "Widgets[Toast]", new(900, 170));
        pill.GetComponent<Picture>()!.HitTarget = false;
        var text = Kit.PlainText("", Styles.Caption with { Size = 48 }, new(820, 140), "Content_Text");
        pill.Add(text);
        tip.Add(pill);
        tip.With(new TipView { txtContent = text.GetComponent<Label>(), canvasGroup = tip });
        tip.SetActive(false);
        form.Add(tip);
        return form.With(new TipForm { UIType = UIFormType.GeneralUI });
    }
}
