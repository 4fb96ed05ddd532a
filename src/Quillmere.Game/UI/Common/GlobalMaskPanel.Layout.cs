using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Common;

public sealed partial class GlobalMaskPanel
{
    /// <summary>An invisible full-screen button: the mask blocks touches without darkening anything.</summary>
    public static Node Create()
    {
        var form = new Node(nameof(GlobalMaskPanel)).Fill();
        var background = new Node("BlackBG").Fill().With(new Box { Color = SKColors.Transparent, HitTarget = true });
        var button = new Button { PressScale = 1, ClickSound = null };
        background.With(button);
        form.Add(background);
        return form.With(new GlobalMaskPanel { UIType = UIFormType.GeneralUI, blackBG = button });
    }
}
