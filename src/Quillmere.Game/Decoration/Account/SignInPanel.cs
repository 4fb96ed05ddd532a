using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Account;

/// <summary>
/// The offer to keep progress safe with an outside account. No provider answers here: a sign-in shows the loading
/// spinner, which a tap puts away once it has been up for three seconds, and the offer is still there beneath it.
/// </summary>
public sealed partial class SignInPanel : PopupMenuForm
{
    public DelayButton? Close_Btn;
    public DelayButton? Google_Btn;
    public DelayButton? FaceBook_Btn;

    /// <summary>What a provider's answer would do; made on the first attempt and kept.</summary>
    Action<bool>? signInResult;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, () => GameManager.UI.HideUIForm(this));
        // Both providers go the same way.
        if (Google_Btn is not null) EngineUtility.SetBtnEvent(Google_Btn, () => SignInBySdk(false));
        if (FaceBook_Btn is not null) EngineUtility.SetBtnEvent(FaceBook_Btn, () => SignInBySdk(false));
        base.OnInit(uiGroup, completeAction, userData);
    }

    public void SignInBySdk(bool isGoogle)
    {
        GameManager.UI.ShowUIForm<LoadingMenu>();
        signInResult ??= OnSignInResult;
    }

    /// <summary>A provider's answer: the offer to save on success, the failure otherwise; the spinner goes.</summary>
    public void OnSignInResult(bool success)
    {
        if (success) GameManager.UI.ShowUIForm<SaveYourDataPanel>();
        else GameManager.UI.ShowUIForm<FailSaveDataPanel>();
        GameManager.UI.HideUIForm<LoadingMenu>();
    }
}
