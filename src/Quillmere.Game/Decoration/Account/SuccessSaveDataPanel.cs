/*
 * Shows a notice whose cross and Continue button, stored by Create, are both hooked to Hide in
 * OnInit.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Account;

/// <summary>Tells the player that a sync went through; both buttons close it.</summary>
public sealed partial class SuccessSaveDataPanel : PopupMenuForm
{
    public DelayButton? Close_btn;
    public DelayButton? Continue_Btn;

    /// <summary>
    /// Handlers are set before the base call, and a null button is skipped, so the notice can open
    /// without it.
    /// </summary>
    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (Close_btn is not null) EngineUtility.SetBtnEvent(Close_btn, Hide);
        if (Continue_Btn is not null) EngineUtility.SetBtnEvent(Continue_Btn, Hide);
        base.OnInit(uiGroup, completeAction, userData);
    }

    void Hide() => GameManager.UI.HideUIForm(this);
}
