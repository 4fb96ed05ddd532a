using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Menus;

/// <summary>
/// The quit confirmation that the back key brings up when nothing else on screen answers it. Its body bounces in
/// each time it is shown.
/// </summary>
public sealed partial class TopSureQuitPanel : UIForm
{
    public DelayButton? Close_Btn;
    public DelayButton? Quit_Btn;
    public Node? Root_Parent;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, () => GameManager.UI.HideUIForm(this));
        if (Quit_Btn is not null) EngineUtility.SetBtnEvent(Quit_Btn, Runtime.Quit);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        if (Root_Parent is { } body) KitMotion.Bounce(body);
        base.OnShow(showSuccessAction, userData);
    }
}
