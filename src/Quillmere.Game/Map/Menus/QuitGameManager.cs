/*
 * Wires a quit-or-stay card: OnInit gives the quit button Runtime.Quit and the stay button
 * OnClose, which asks the UI manager to hide this form.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Map.Menus;

/// <summary>A plain quit-or-stay card: quit ends the game, close hides the card.</summary>
public sealed partial class QuitGameManager : PopupMenuForm
{
    public Button? quitButton;
    public Button? closeButton;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        // A button that is null is skipped, and the rest of the setup still runs.
        if (quitButton is not null) EngineUtility.SetBtnEvent(quitButton, Runtime.Quit);
        if (closeButton is not null) EngineUtility.SetBtnEvent(closeButton, OnClose);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnClose() => GameManager.UI.HideUIForm(this);

    public override bool CheckInitComplete() => true;
}
