using Quillmere.Game.Activities.Calendar;
using Quillmere.Game.Activities.Common;
using Quillmere.Game.Activities.HighScore;
using Quillmere.Game.Activities.HotBalloon;
using Quillmere.Game.Activities.WeeklyScore;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Map.Hud;

namespace Quillmere.Game.Map.Queue;

/// <summary>The arrival lists and the processes of the map's own that they queue.</summary>
public sealed partial class ProcedureExecuteProcess
{
    /// <summary>The arrivals after the start-up, in the order they are queued; the queue runs them by priority.</summary>
    public static void RegisterMenuToMapProcess()
    {
        RegisterProcess(ProcessType.ShowAllLevelPass, 35, ShowAllLevelPass);
        RegisterProcess(ProcessType.CheckDecorationAreaCompleteReward, 5, CheckDecorationAreaCompleteReward);
        RegisterProcess(ProcessType.EntranceFlyObjects, 99, RegisterEntranceObjectsFlyProcess);
        RegisterProcess(ProcessType.CheckWeekActivityReward, 5, CheckWeekActivityReward);
        RegisterProcess(ProcessType.CheckWeeklyRankReward, 5, CheckWeeklyRankReward);
        RegisterProcess(ProcessType.CheckWeekActivity2Reward, 5, CheckWeekActivity2Reward);
        RegisterProcess(ProcessType.CheckHighScoreActivityReward, 5, CheckHighScoreActivityReward);
        RegisterProcess(ProcessType.ShowTilePassStartMenu, 23, ShowTilePassStartMenu);
        RegisterProcess(ProcessType.ShowTilePassEndProcess, 24, ShowTilePassEndProcess);
        RegisterProcess(ProcessType.ShowMergeStartProcess, 25, ShowMergeStartProcess);
        RegisterProcess(ProcessType.ShowMergeEndProcess, 26, ShowMergeEndProcess);
        GameManager.Process.ExecuteProcess();
    }

    /// <summary>
    /// Celebrates the reached area when it is complete and its reward not taken. While a celebration already runs
    /// it waits for that one; the chest's collection ends the process in both cases.
    /// </summary>
    public static void CheckDecorationAreaCompleteReward()
    {
        var player = GameManager.PlayerData;
        var area = player.DecorationAreaID;
        if (!player.CheckTargetAreaIsComplete(area) || player.GetTargetAreaGetReward(area))
        {
            GameManager.Process.EndProcess(ProcessType.CheckDecorationAreaCompleteReward);
            return;
        }
        if (player.inAreaCompleteAnim) return;
        player.inAreaCompleteAnim = true;
        GameManager.UI.ShowUIForm<Decoration.Complete.DecorationAreaCompleteMenu>();
    }

    /// <summary>The arrivals after a classic or level game, in the order they are queued.</summary>
    public static void RegisterGameToMapProcess()
    {
        RegisterProcess(ProcessType.ShowAllLevelPass, 35, ShowAllLevelPass);
        RegisterProcess(ProcessType.ShowRate, 10, ShowRate);
        RegisterProcess(ProcessType.ShowGameToMapReward, 100, ShowGameToMapReward);
        RegisterProcess(ProcessType.EntranceFlyObjects, 99, RegisterEntranceObjectsFlyProcess);
        RegisterProcess(ProcessType.CheckWeeklyRankReward, 5, CheckWeeklyRankReward);
        RegisterProcess(ProcessType.CheckHighScoreActivityReward, 5, CheckHighScoreActivityReward);
        RegisterProcess(ProcessType.ShowTilePassStartMenu, 23, ShowTilePassStartMenu);
        RegisterProcess(ProcessType.ShowMergeStartProcess, 25, ShowMergeStartProcess);
        RegisterProcess(ProcessType.ShowMergeEndProcess, 26, ShowMergeEndProcess);
        RegisterProcess(ProcessType.AutoShowMergeProcess, 27, AutoShowMergeProcess);
        GameManager.Process.ExecuteProcess();
    }

    /// <summary>The balloon's rewards left from an earlier week, paid on the default panel.</summary>
    public static void CheckWeekActivityReward()
        => GrantScoreRewards(ProcessType.CheckWeekActivityReward, HotBalloonForm.InitData.GetLastWeekRewards(),
            HotBalloonForm.InitData.DeleteLastWeekRewards, HotBalloonForm.InitData.RewardTitleKey);

    /// <summary>The weekly score's rewards left from an earlier week, paid on the default panel.</summary>
    public static void CheckWeekActivity2Reward()
        => GrantScoreRewards(ProcessType.CheckWeekActivity2Reward, WeeklyScoreForm.InitData.GetLastWeekRewards(),
            WeeklyScoreForm.InitData.DeleteAllWeekData, WeeklyScoreForm.InitData.RewardTitleKey);

    /// <summary>The daily high score's rewards left from an earlier day, paid on the default panel.</summary>
    public static void CheckHighScoreActivityReward()
        => GrantScoreRewards(ProcessType.CheckHighScoreActivityReward, HighScoreForm.InitData.GetLastDayRewards(),
            HighScoreForm.InitData.DeleteAllDayData, HighScoreForm.InitData.RewardTitleKey);

    /// <summary>
    /// Pays a saved list, clearing it before the panel shows; the process ends when the icons have landed, or at
    /// once when nothing is saved. These processes never settle: the period checks do.
    /// </summary>
    static void GrantScoreRewards(ProcessType type, Dictionary<int, int> rewards, Action clear, string titleKey)
    {
        if (!ScoreRewardList.Grant(rewards, clear, titleKey, () => GameManager.Process.EndProcess(type)))
            GameManager.Process.EndProcess(type);
    }

    /// <summary>
    /// Flies what the game queued (a won level's coins and stars) to the map's counters without a panel; the process
    /// ends when the last icon has landed, or at once when nothing was queued.
    /// </summary>
    public static void ShowGameToMapReward()
    {
        if (Rewards.RewardManager.Instance is not { } rewards)
        {
            GameManager.Process.EndProcess(ProcessType.ShowGameToMapReward);
            return;
        }
        rewards.ShowNeedGetRewards(Rewards.RewardPanelType.None, true,
            _ => GameManager.Process.EndProcess(ProcessType.ShowGameToMapReward));
    }

    /// <summary>
    /// Lists the tile pass's oil drums won since the last visit, under the mask that keeps the map from touches
    /// until they land, and the merge event's energy boxes; then plays the fly-ins that the entrances have listed,
    /// or ends at once when there are none.
    /// The fly-in manager ends the process when the last one has landed.
    /// </summary>
    public static void RegisterEntranceObjectsFlyProcess()
    {
        RegisterTilePassFlyReward();
        RegisterMergeFlyReward();
        if (EntranceFlyObjectManager.Instance is not { Count: > 0 } manager)
        {
            GameManager.Process.EndProcess(ProcessType.EntranceFlyObjects);
            return;
        }
        manager.Init();
        manager.ShowEntranceFlyObjectsAnim();
    }

    /// <summary>Lists the oil drums of the last game, masking the map's touches until the tile pass's entrance lands them.</summary>
    public static void RegisterTilePassFlyReward()
    {
        if (Data.Player.TilePassModel.Instance.LevelCollectTargetNum <= 0
            || GameManager.UI.GetUIForm<MapTopPanelManager>()?.tilePassEntrance is not { } tilePass) return;
        GameManager.UI.ShowUIForm<UI.Common.GlobalMaskPanel>();
        tilePass.FlyReward();
    }

    /// <summary>Lists the energy boxes of the last game for the merge event's entrance.</summary>
    public static void RegisterMergeFlyReward()
    {
        if (Merge.MergeManager.PlayerData?.GetMergeEnergyBoxLevelCollectNum() > 0
            && GameManager.UI.GetUIForm<MapTopPanelManager>()?.mergeEntrance is { } merge)
            merge.ShowGetFlyReward();
    }

    /// <summary>
    /// Tells a player who has passed the last level, once: the tip, then the panel, whose light makes the level
    /// button end the process. A form that cannot be shown ends the process, so the queue never waits on it.
    /// </summary>
    public static void ShowAllLevelPass()
    {
        if (!NeedsAllLevelPass())
        {
            GameManager.Process.EndProcess(ProcessType.ShowAllLevelPass);
            return;
        }
        GameManager.UI.ShowUIForm<AllLevelPassTipForm>(null, EndAllLevelPass);
    }

    /// <summary>
    /// Whether the player has passed the last level and the notice is still owed: no replay level chosen yet, or the
    /// level button still waiting for it.
    /// </summary>
    public static bool NeedsAllLevelPass() => LocalData.PlayerPassLevel > Globals.MAX_LEVEL
        && (LocalData.MaxLevelPass == 0 || GameManager.UI.GetUIForm<MapTopPanelManager>()?.IsNeedShowAllPass() == true);

    internal static void EndAllLevelPass() => GameManager.Process.EndProcess(ProcessType.ShowAllLevelPass);

    /// <summary>
    /// Plays the level button's change when the player's level has moved since the map last noted it; the process
    /// ends with the animation, or at once. No arrival list queues it.
    /// </summary>
    public static void MapLevelBtnUpdateAnim()
    {
        var noted = GameManager.DataNode.GetData(GameModeProcedure.NowLevelKey, 0);
        if (noted != GameManager.PlayerData.NowLevel && GameManager.UI.GetUIForm<MapTopPanelManager>() is { } hud)
        {
            hud.ShowLevelBtnAnim(() => GameManager.Process.EndProcess(ProcessType.MapLevelBtnUpdateAnim));
            return;
        }
        GameManager.Process.EndProcess(ProcessType.MapLevelBtnUpdateAnim);
    }

    /// <summary>The objectives' entrance guide is never shown on arrival.</summary>
    public static bool IsShowObjectiveGuide() => false;

    /// <summary>Points at the objectives' entrance once; without an entrance the process ends at once. No list queues it.</summary>
    public static void ShowObjectiveGuide()
    {
        if (Activities.Objectives.ObjectiveEntrance.Instance is { } entrance) entrance.ShowGuide();
        else GameManager.Process.EndProcess(ProcessType.ShowObjectiveGuide);
    }

    /// <summary>Asking for a rating on the way back is switched off: the process ends at once.</summary>
    public static void ShowRate() => GameManager.Process.EndProcess(ProcessType.ShowRate);

    /// <summary>The weekly league pays out through its own menus: the process ends at once.</summary>
    public static void CheckWeeklyRankReward() => GameManager.Process.EndProcess(ProcessType.CheckWeeklyRankReward);

    /// <summary>
    /// Opens the calendar on the day of a pending win or of a quit calendar game; otherwise the process ends at once.
    /// Nothing queues it.
    /// </summary>
    public static void ShowCalendarChallengeMenu()
    {
        if (GameManager.Task.CalendarChallengeManager is { } calendar
            && (calendar.NeedToShowAnim || calendar.LastFailDate != DateTime.MinValue))
            GameManager.UI.ShowUIForm<CalendarChallengeMenu>();
        else GameManager.Process.EndProcess(ProcessType.ShowCalendarChallengeMenu);
    }

    /// <summary>
    /// Lets the win-streak ladder show what waits for the player; the process ends when it has nothing to show, or
    /// when the check fails. No list queues it.
    /// </summary>
    public static void CheckClimbBeanstalk()
    {
        try
        {
            if (GameManager.Task.ClimbBeanstalkTaskManager?.CheckActivityState() != true)
                GameManager.Process.EndProcess(ProcessType.CheckClimbBeanstalk);
        }
        catch (Exception error)
        {
            Log.Error("CheckClimbBeanstalk Exception " + error.Message + " " + error.StackTrace);
            GameManager.Process.EndProcess(ProcessType.CheckClimbBeanstalk);
        }
    }

    /// <summary>Asks whether the ladder is open and queues no fly-in for it: the ladder has none on arrival.</summary>
    public static void RegisterClimbBeanstalkFlyReward() => _ = GameManager.Task.ClimbBeanstalkTaskManager?.ActivityIsOpen();

    /// <summary>The level button's change goes first while the ladder holds the queue for itself, else late.</summary>
    public static int GetLevelBtnUpdateAnimPriority()
        => GameManager.Task.ClimbBeanstalkTaskManager?.CheckActivityStateNeedToLockProcess() == true ? 1 : 1000;

    /// <summary>
    /// Plays the clover task bar's arrival through the map's top panel; without a top panel the process ends at once.
    /// No list queues it.
    /// </summary>
    public static void RegisterRefreshTaskBarProcess()
    {
        if (GameManager.UI.GetUIForm<MapTopPanelManager>() is { } hud)
        {
            hud.ShowTaskTargetGetAnim();
            return;
        }
        Log.Error("MapTopPanel is null");
        GameManager.Process.EndProcess(ProcessType.RefreshTaskBar);
    }
}
