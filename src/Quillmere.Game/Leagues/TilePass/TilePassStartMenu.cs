using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>
/// The card that opens a tile-pass season. It is left only through its button: the back key does nothing, so the
/// arrival that opened it is never left waiting.
/// </summary>
public sealed partial class TilePassStartMenu : PopupMenuForm, ICustomOnEscapeBtnClicked
{
    public const string TitleTerm = "TilePass.Title";
    public const string StartTipTerm = "TilePass.Start.Tip";
    public const string StartButtonTerm = "TilePass.Start.Button";

    public DelayButton? startButton;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        startButton?.OnInit(OnStartButtonClick);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnReset()
    {
        startButton?.OnReset();
        base.OnReset();
    }

    public void OnEscapeBtnClicked() { }

    /// <summary>Opens the season's screen, then steps aside; the screen ends the arrival when it closes.</summary>
    public void OnStartButtonClick()
    {
        GameManager.UI.ShowUIForm<TilePassMainMenu>();
        GameManager.UI.HideUIForm(this, null, null);
    }
}
