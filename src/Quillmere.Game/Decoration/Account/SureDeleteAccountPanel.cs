using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Account;

/// <summary>
/// The deletion's check: OK is there only while the box holds the word "confirm" in any letter case, blanks and all
/// counted; otherwise its grey copy stands in its place.
/// </summary>
public sealed partial class SureDeleteAccountPanel : PopupMenuForm
{
    public const string ConfirmWord = "confirm";

    public DelayButton? Close_Btn;
    public DelayButton? Ok_Btn;
    public Node? Ok_Gray_Obj;
    public TextField? Claim_InputField;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (Claim_InputField is { } input)
        {
            input.SetSilently("");
            input.Changed -= OnInputChanged;
            input.Changed += OnInputChanged;
        }
        // Each opening starts from the empty box, so a word typed on an earlier opening leaves no OK behind.
        ShowOk(false);
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, () => GameManager.UI.HideUIForm(this));
        if (Ok_Btn is not null)
            EngineUtility.SetBtnEvent(Ok_Btn, () => GameManager.UI.ShowUIForm<DeleteAccountContinuePanel>());
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Claim_InputField?.Unfocus();
        base.OnHide(hideSuccessAction, userData);
    }

    void OnInputChanged(string text) => ShowOk(IsConfirmed(text));

    void ShowOk(bool confirmed)
    {
        Ok_Btn?.Node.SetActive(confirmed);
        Ok_Gray_Obj?.SetActive(!confirmed);
    }

    public static bool IsConfirmed(string? text) => text?.ToLowerInvariant() == ConfirmWord;
}
