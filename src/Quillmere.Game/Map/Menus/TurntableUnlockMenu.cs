/*
 * Wires the lucky wheel card so that both of its buttons hide the form. OnInit subscribes the
 * click handlers and OnReset clears them, so the two belong together.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Menus;

/// <summary>The card that tells the player the lucky wheel has opened; play and close both put it away.</summary>
public sealed partial class TurntableUnlockMenu : PopupMenuForm
{
    public Button? playButton;
    public Button? closeButton;
    public LocalizedText? describeText;
    public LocalizedText? titleText;
    public LocalizedText? playButtonText;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (playButton is not null) playButton.Clicked += Hide;
        if (closeButton is not null) closeButton.Clicked += OnClose;
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnReset()
    {
        // Handlers are added with +=, so without this a second OnInit on the same form would make
        // one press call Hide twice.
        playButton?.ClearClicks();
        closeButton?.ClearClicks();
        base.OnReset();
    }

    public override void OnClose() => Hide();

    void Hide() => GameManager.UI.HideUIForm(this);
}
