using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>The ways the button opens the pass screen: a tap, and by itself when rewards pile up.</summary>
public sealed partial class TilePassEntrance
{
    void BindButton() => entranceButton?.OnInit(OnButtonClick);

    public void OnButtonClick() => GameManager.UI.ShowUIForm<TilePassMainMenu>();

    /// <summary>
    /// Queues the pass screen to open by itself when more than one reward waits and more wait than when the player
    /// last left the screen; an opening already queued gives way to this one.
    /// </summary>
    public void ShowTilePassMainMenuByUnClaimedRewardNum()
    {
        var pass = TilePassModel.Instance;
        if (!pass.IsNeedOpenTilePassPanelByUnClaimedRewardNum(pass.CheckUnclaimedRewards())) return;
        var process = GameManager.Process;
        process.Unregister(ShowPanelProcessName);
        process.Register(ShowPanelProcessName, ShowPanelPriority, ShowTilePassPanel);
        process.ExecuteProcess();
    }

    /// <summary>
    /// Notes the count the player is about to see and opens the screen; the opening is over when the screen goes,
    /// or at once when it cannot be shown.
    /// </summary>
    static void ShowTilePassPanel()
    {
        TilePassModel.Instance.RecordLastUnClaimedRewardNum();
        GameManager.UI.ShowUIForm<TilePassMainMenu>(
            form => form.processFinishAction = () => GameManager.Process.EndProcess(ShowPanelProcessName),
            () => GameManager.Process.EndProcess(ShowPanelProcessName));
    }
}
