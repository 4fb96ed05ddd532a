using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Data.Account;

/// <summary>
/// Walks the player through deleting every saved value: a warning page, a page where the word "confirm" must be
/// typed before OK deletes, and a farewell page after which the game closes. Closing before the confirmation's OK
/// deletes nothing. Models already in memory keep their values; the game quits, and its next start is a fresh one.
/// </summary>
public sealed partial class DeleteAccountMenu : PopupMenuForm, ICustomOnEscapeBtnClicked
{
    /// <summary>The word the player types, exactly, though blanks around it are forgiven.</summary>
    public const string Confirm_String = "confirm";

    /// <summary>The page on which the word is typed and OK deletes.</summary>
    const int ConfirmPage = 1;

    public DelayButton? closeButton;
    public DelayButton? okButton;
    public DelayButton? continueButton;
    public DelayButton? cancelButton;
    public TextField? inputField;
    public LocalizedText? okText;
    public ColorMaterial? greyMaterial;
    public Node[] areas = [];
    public int currentArea;

    bool OnLastPage => currentArea >= areas.Length - 1;

    /// <summary>The continue button with the cancel button beside it: the choice of the first page.</summary>
    Node? ContinueGroup => continueButton?.Node.Parent;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        if (closeButton is not null) EngineUtility.SetBtnEvent(closeButton, Close);
        if (cancelButton is not null) EngineUtility.SetBtnEvent(cancelButton, Close);
        if (okButton is not null) EngineUtility.SetBtnEvent(okButton, OnOkButtonClick);
        if (continueButton is not null) EngineUtility.SetBtnEvent(continueButton, OnOkButtonClick);
        if (inputField is not null)
        {
            inputField.Changed -= OnInputChanged;
            inputField.Changed += OnInputChanged;
        }
        for (var i = 0; i < areas.Length; i++) areas[i].SetActive(i == currentArea);
        ShowPageButtons();
        if (currentArea != 0) RefreshOkButtonState();
    }

    /// <summary>The first page offers continue and cancel; every later page has OK instead.</summary>
    void ShowPageButtons()
    {
        ContinueGroup?.SetActive(currentArea == 0);
        okButton?.Node.SetActive(currentArea != 0);
    }

    void OnInputChanged(string _) => RefreshOkButtonState();

    /// <summary>OK is usable everywhere but on the confirmation page, where it waits for the word.</summary>
    public void RefreshOkButtonState()
    {
        if (okButton is null) return;
        var enabled = currentArea != ConfirmPage || IsConfirmed(inputField?.Text);
        okButton.Interactable = enabled;
        if (okButton.GetComponent<Picture>() is { } look) look.ColorMatrix = enabled ? null : greyMaterial?.Matrix;
        okText?.SetMaterialPreset(enabled ? MaterialPresetName.Btn_Green : MaterialPresetName.Btn_Grey);
    }

    /// <summary>Whether a typed text is the confirmation word, case and all, once the blanks around it are gone.</summary>
    public static bool IsConfirmed(string? typed)
        => !string.IsNullOrEmpty(typed) && string.Equals(typed.Trim(), Confirm_String, StringComparison.Ordinal);

    public void OnOkButtonClick()
    {
        if (currentArea == ConfirmPage) DeleteAccount();
        if (OnLastPage)
        {
            Runtime.Quit();
            return;
        }
        areas[currentArea].SetActive(false);
        currentArea++;
        var page = areas[currentArea];
        page.KillTweens();
        page.Scale = Vector2.Zero;
        page.SetActive(true);
        Tweens.Sequence(page)
            .Append(page.ScaleTo(1.03f, 0.2f))
            .Append(page.ScaleTo(1f, 0.2f));
        ShowPageButtons();
        RefreshOkButtonState();
    }

    /// <summary>The close and cancel buttons and the back key: leaving the last page closes the game.</summary>
    public void Close()
    {
        if (OnLastPage) Runtime.Quit();
        GameManager.UI.HideUIForm(this, null, null);
        OnClose();
    }

    public void OnEscapeBtnClicked() => Close();

    public override void OnReset()
    {
        closeButton?.OnReset();
        okButton?.OnReset();
        continueButton?.OnReset();
        cancelButton?.OnReset();
        if (inputField is not null)
        {
            inputField.Changed -= OnInputChanged;
            inputField.Unfocus();
            inputField.SetSilently("");
        }
        foreach (var page in areas)
        {
            page.KillTweens();
            page.Scale = Vector2.One;
        }
        currentArea = 0;
        base.OnReset();
    }

    /// <summary>
    /// Deletes every saved value of the game's own store and writes that at once; nothing the game still sets
    /// before it closes is written again, so the next start is a new player's.
    /// </summary>
    public static void DeleteAccount() => Runtime.Current.Preferences.DeleteAllForGood();
}
