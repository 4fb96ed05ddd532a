/*
 * Builds the node tree of the loading tip: a full-size form node holding a dimmed tip node with a
 * spinner and a text on a pill. The tip node carries the LoadTipView and starts inactive, so
 * LoadTipForm.Show searches inactive nodes too before it opens the view.
 */
using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.BlockPuzzle.Dialogs;

public sealed partial class LoadTipForm
{
    public static Node Create()
    {
        var form = new Node(nameof(LoadTipForm)).Fill();
        var tip = new Node("LoadTip").Fill();
        tip.Add(Kit.Dim());
        var pill = Kit.Frame("Bg", "Widgets[Toast]", new(760, 300));
        var spinner = Kit.Picture("Widgets[Spinner]", new(130), "Spinner");
        spinner.Position = new(0, 50);
        // Linear easing keeps the speed even where one 1.2-second turn meets the next.
        spinner.RotateTo(-360, 1.2f).SetEase(Ease.Linear).SetLoops(-1);
        var text = Kit.Text("Block.Please wait...", Styles.Caption with { Size = 48 }, new(680, 90), "Wait_Text");
        text.Position = new(0, -80);
        pill.Add(spinner).Add(text);
        tip.Add(pill);
        tip.With(new LoadTipView { aniNode = pill });
        tip.SetActive(false);
        form.Add(tip);
        return form.With(new LoadTipForm { UIType = UIFormType.PopupUI });
    }
}
