using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Account;

/// <summary>
/// The dialog of a connected account, titled by its provider ("Facebook" or "Google" as the user data): a sync
/// button, which no provider answers here, and the way into deleting the account.
/// </summary>
public sealed partial class ConnectAccountPanel : PopupMenuForm
{
    public LocalizedText? Tittle_Text;
    public DelayButton? GameSync_Btn;
    public DelayButton? Quit_Btn;
    public DelayButton? DeleteAccount_Btn;
    public DelayButton? Close_Btn;

    /// <summary>What a sync's answer would do; made on the first sync and kept.</summary>
    Action<bool>? syncResult;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (userData is string sdkName) SetTittleText(sdkName);
        if (GameSync_Btn is not null) EngineUtility.SetBtnEvent(GameSync_Btn, SyncData);
        if (Quit_Btn is not null) EngineUtility.SetBtnEvent(Quit_Btn, Hide);
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, Hide);
        if (DeleteAccount_Btn is not null)
            EngineUtility.SetBtnEvent(DeleteAccount_Btn, () => GameManager.UI.ShowUIForm<DeleteAccountPanel>());
        base.OnInit(uiGroup, completeAction, userData);
    }

    void Hide() => GameManager.UI.HideUIForm(this);

    public void SetTittleText(string sdkName)
    {
        if (Tittle_Text is not null) Tittle_Text.Term = sdkName;
    }

    /// <summary>A sync has no provider to go to: the tap makes the answer's handler once and nothing shows.</summary>
    public void SyncData() => syncResult ??= OnSyncResult;

    /// <summary>A sync's answer: the success popup, or the failure one.</summary>
    public void OnSyncResult(bool success)
    {
        if (success) GameManager.UI.ShowUIForm<SuccessSaveDataPanel>();
        else GameManager.UI.ShowUIForm<FailSaveDataPanel>();
    }
}
