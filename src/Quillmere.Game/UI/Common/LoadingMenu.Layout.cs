using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Common;

public sealed partial class LoadingMenu
{
    public static Node Create()
    {
        var form = new Node(nameof(LoadingMenu)).Fill();
        var dim = Kit.Dim("BlackBG");
        var button = new Button { PressScale = 1, ClickSound = null };
        dim.With(button);
        form.Add(dim);
        var spinner = Kit.Picture("Widgets[Spinner]", new Vector2(160, 160), "LoadingTip");
        form.Add(spinner);
        return form.With(new LoadingMenu { UIType = UIFormType.PopupUI, loadingTip = spinner, blackBG = button });
    }
}
