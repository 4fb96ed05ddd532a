using Quillmere.Game.Data.Account;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Account;

/// <summary>
/// The last step of deleting an account: continue erases every saved value of the game and closes it at once, so
/// that the next start is a new player's; close keeps everything.
/// </summary>
public sealed partial class DeleteAccountContinuePanel : PopupMenuForm
{
    public DelayButton? Close_Btn;
    public DelayButton? Continue_Btn;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, () => GameManager.UI.HideUIForm(this));
        if (Continue_Btn is not null) EngineUtility.SetBtnEvent(Continue_Btn, DeleteAndQuit);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public void DeleteAndQuit()
    {
        DeleteAccountMenu.DeleteAccount();
        Runtime.Quit();
    }
}
