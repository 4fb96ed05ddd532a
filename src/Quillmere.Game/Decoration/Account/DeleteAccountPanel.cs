using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Account;

/// <summary>The first step of deleting an account: what it costs the player, and the way on to the check.</summary>
public sealed partial class DeleteAccountPanel : PopupMenuForm
{
    public DelayButton? Close_Btn;
    public DelayButton? Continue_Btn;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, () => GameManager.UI.HideUIForm(this));
        if (Continue_Btn is not null)
            EngineUtility.SetBtnEvent(Continue_Btn, () => GameManager.UI.ShowUIForm<SureDeleteAccountPanel>());
        base.OnInit(uiGroup, completeAction, userData);
    }
}
