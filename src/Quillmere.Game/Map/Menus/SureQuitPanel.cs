using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Menus;

/// <summary>The settings menu's quit confirmation: close keeps playing, quit ends the game at once.</summary>
public sealed partial class SureQuitPanel : PopupMenuForm
{
    public DelayButton? Close_Btn;
    public DelayButton? Quit_Btn;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, () => GameManager.UI.HideUIForm(this));
        if (Quit_Btn is not null) EngineUtility.SetBtnEvent(Quit_Btn, Runtime.Quit);
        base.OnInit(uiGroup, completeAction, userData);
    }
}
