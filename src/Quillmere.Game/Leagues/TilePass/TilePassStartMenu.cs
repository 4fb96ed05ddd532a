using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Map.Hud;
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

    /// <summary>
    /// Opens the season that runs now: its end is saved, its tiers chosen and its start card shown, which marks the
    /// start as shown and stands the map's pass button up for the season. With no season now, or when the card
    /// cannot be shown, the arrival <paramref name="ending"/> ends here.
    /// </summary>
    public static void OpenCurrentSeason(ProcessType ending)
    {
        var pass = TilePassModel.Instance;
        pass.EndTime = GameManager.DataTable.GetDataTable<DTTilePassScheduleData>()?.Data?.GetNowActiveActivityEndTime()
            ?? DateTime.MinValue;
        if (pass.EndTime == DateTime.MinValue)
        {
            GameManager.Process.EndProcess(ending);
            return;
        }
        GameManager.DataTable.GetDataTable<DTTilePassData>()?.Data?.GetDataTable();
        GameManager.UI.ShowUIForm<TilePassStartMenu>(_ =>
        {
            pass.ShowedStartMenu = true;
            if (GameManager.UI.GetUIForm<MapTopPanelManager>() is { tilePassEntrance: { } entrance } hud)
                entrance.OnInit(hud.UIGroup, null, null);
        }, () => GameManager.Process.EndProcess(ending), null);
    }
}
