using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Account;

/// <summary>Tells the player that a sign-in or a sync did not go through; both buttons close it.</summary>
public sealed partial class FailSaveDataPanel : PopupMenuForm
{
    public DelayButton? Close_Btn;
    public DelayButton? Play_Btn;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, Hide);
        if (Play_Btn is not null) EngineUtility.SetBtnEvent(Play_Btn, Hide);
        base.OnInit(uiGroup, completeAction, userData);
    }

    void Hide() => GameManager.UI.HideUIForm(this);
}
