using Quillmere.Engine;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Rewards;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>
/// The rules of the win-streak ladder: which scheduled event runs, when it opens, how counted wins raise and cap the
/// streak, which step is reached or waiting to be claimed, and what a finished phase or an ended period does. All
/// progress lives in <see cref="ClimbBeanstalkModel"/>, which only this manager writes.
/// </summary>
public sealed class ClimbBeanstalkTaskManager : TaskManagerBase
{
    /// <summary>The streak cap and the ladder's top.</summary>
    public const int MaxTargetNum = 30000;

    /// <summary>The lower cap of the old event 240603 for players who had not reached it before the update.</summary>
    public const int OldEventMaxTargetNum = 7500;

    /// <summary>The value of <see cref="chooseIndex"/> while no ladybug is chosen.</summary>
    public const int chooseDefaultIndex = -10;

    public const int CurActivityType = 1;

    /// <summary>The event whose cap was raised by an update; its players at the old cap move to 240604.</summary>
    public const int OldActivityID = 240603;

    public const int MovedActivityID = 240604;

    /// <summary>The preferences mark that the move from the old event was checked once on this install.</summary>
    public const string UpdateCheckKey = "IsInLastVersionUpdateToClimbBeanstalk";

    /// <summary>The level (to play next) from which the ladder is open, and from which it counts wins.</summary>
    public const int OpenAbovePassLevel = 54;
    public const int CountFromPassLevel = 56;

    DTClimbBeanstalkTaskData? dataTable;

    /// <summary>The ladder's own ladybug of the tile-matching mode; nothing hands it a view or feeds it events.</summary>
    readonly Ladybug.LadybugPlacement ladybug = new();

    /// <summary>The ladybug chosen for collection; <see cref="chooseDefaultIndex"/> when none.</summary>
    public int chooseIndex { get => ladybug.chooseIndex; set => ladybug.chooseIndex = value; }

    /// <summary>Matches counted since the last ladybug.</summary>
    public int recordMatchTime { get => ladybug.recordMatchTime; set => ladybug.recordMatchTime = value; }

    /// <summary>The ladybug view and its settings; nothing sets them in the running game.</summary>
    public Ladybug.LadybugParent? ladybugParent { get => ladybug.ladybugParent; set => ladybug.ladybugParent = value; }

    public Ladybug.LadybugConfig? config { get => ladybug.config; set => ladybug.config = value; }

    static ClimbBeanstalkModel Model => ClimbBeanstalkModel.Instance;

    static int PlayerPassLevel => LocalData.PlayerPassLevel;

    static DateTime Now => Clock.Now;

    static DTClimbBeanstalkScheduleData? Schedule
        => GameManager.DataTable.GetDataTable<DTClimbBeanstalkScheduleData>()?.Data;

    public override bool IsOpen => true;

    public override TaskTarget GetTaskTarget() => TaskTarget.LevelPass;

    public override void OnReset() { }

    #region Saved state

    public int CurrentActivityID { get => Model.CurrentActivityID; set => Model.CurrentActivityID = value; }
    public int CurrentPhaseID { get => Model.CurrentPhaseID; set => Model.CurrentPhaseID = value; }

    /// <summary>The streak, read and written within 0 and the cap of the running event.</summary>
    public int CurrentWinStreak
    {
        get => Math.Clamp(Model.CurrentWinStreak, 0, StreakLimit);
        set => Model.CurrentWinStreak = Math.Clamp(value, 0, StreakLimit);
    }

    public int HighestClaimRewardNum { get => Model.HighestClaimRewardNum; set => Model.HighestClaimRewardNum = value; }
    public int LastWinStreakNum { get => Model.LastWinStreakNum; set => Model.LastWinStreakNum = value; }
    public bool NeedFlyReward { get => Model.NeedFlyReward; set => Model.NeedFlyReward = value; }

    public bool EverShowedFirstTimeIntro
    {
        get => Model.EverShowedFirstTimeIntro;
        set => Model.EverShowedFirstTimeIntro = value;
    }

    public bool EverShowedIntro { get => Model.EverShowedIntro; set => Model.EverShowedIntro = value; }
    public DateTime EndTime { get => Model.EndTime; set => Model.EndTime = value; }
    public int LastPlayedLevel { get => Model.LastPlayedLevel; set => Model.LastPlayedLevel = value; }
    public int FlyCollectionNum { get => Model.FlyCollectionNum; set => Model.FlyCollectionNum = value; }
    public bool IsFirstPlayRoseGame { get => Model.IsFirstPlayRoseGame; set => Model.IsFirstPlayRoseGame = value; }
    public bool IsFirstShowEntrance { get => Model.IsFirstShowEntrance; set => Model.IsFirstShowEntrance = value; }

    public bool HasRoseInGame => false;

    #endregion

    /// <summary>7500 while the old event runs for a player who had not reached it before the update; else 30000.</summary>
    int StreakLimit
        => Model.CurrentActivityID == OldActivityID && !GameManager.PlayerData.IsThan22 ? OldEventMaxTargetNum : MaxTargetNum;

    /// <summary>The step table, whose chosen steps are those of the running event and phase.</summary>
    public DTClimbBeanstalkTaskData? DataTable
    {
        get
        {
            if (dataTable is null) GetDataTable();
            return dataTable;
        }
    }

    /// <summary>The steps of the running event and phase; empty while the table is not loaded.</summary>
    List<ClimbBeanstalkTaskDatas> Stages => DataTable?.RecentClimbBeanstalkTaskDatas ?? [];

    void GetDataTable()
    {
        dataTable = GameManager.DataTable.GetDataTable<DTClimbBeanstalkTaskData>()?.Data;
        dataTable?.FilterTaskDatas(CurrentActivityID, CurrentPhaseID);
    }

    /// <summary>Chooses the steps again, but only once the table was fetched: the first use filters it anyway.</summary>
    void RefilterStages(int activityID, int phaseID) => dataTable?.FilterTaskDatas(activityID, phaseID);

    bool PeriodEnded => ActivityIsOpen() && EndTime != DateTime.MinValue && Now > EndTime;

    public bool ActivityIsOpen()
        => !ActivityModel.Instance.IsContainOverActivityId(CurrentActivityID) && CurrentActivityID > 0
            && PlayerPassLevel > OpenAbovePassLevel;

    /// <summary>Starts the scheduled event, or moves to it, unless an ended period waits to be settled.</summary>
    public override void OnInit()
    {
        if (PeriodEnded) return;
        if (PlayerPassLevel < Constant.GameConfig.UnlockClimbBeanstalkButtonLevel) return;
        var target = Schedule?.GetNowActiveActivityID() ?? -1;
        if (target == OldActivityID)
        {
            var preferences = Runtime.Current.Preferences;
            if (preferences.GetInt(UpdateCheckKey, 0) == 0)
            {
                preferences.SetInt(UpdateCheckKey, 1);
                if (CurrentWinStreak >= OldEventMaxTargetNum)
                {
                    GameManager.PlayerData.IsThan22 = true;
                    target = MovedActivityID;
                }
            }
        }
        else if (target < 1)
        {
            Model.Init(-1, 1);
            EndTime = DateTime.MinValue;
            return;
        }
        if (EverFinishedTargetActivityID(target) || target == CurrentActivityID) return;
        if (CurrentActivityID == OldActivityID && GameManager.PlayerData.IsThan22)
        {
            // The player's progress moves to the new event unchanged.
            CurrentActivityID = target;
            RefilterStages(target, CurrentPhaseID);
            return;
        }
        Model.Init(target, 1);
        EndTime = Schedule?.GetNowActiveActivityEndTime() ?? DateTime.MinValue;
        RefilterStages(target, 1);
        GameManager.Analytics.RecordMessageByEvent("WinStreak_Open", [new Parameter("ActivityID", target)]);
    }

    /// <summary>Counts the confirmed wins into the streak once the ladder is open and the player is past its opening.</summary>
    public override void ConfirmTargetCollection(TaskTargetCollection collection)
    {
        var wins = collection.GetTargetCollectNum(TaskTarget.LevelPass);
        if (PlayerPassLevel < CountFromPassLevel || !ActivityIsOpen()) return;
        var streak = CurrentWinStreak;
        if (LastWinStreakNum > streak) LastWinStreakNum = streak;
        CurrentWinStreak = streak + wins;
        NeedFlyReward = true;
    }

    /// <summary>The first step reached since the ladder was last shown that is not claimed and pays something.</summary>
    public bool HasRewardToClaim(out ClimbBeanstalkTaskDatas? firstUnclaimedTask)
    {
        firstUnclaimedTask = null;
        if (!ActivityIsOpen()) return false;
        var streak = CurrentWinStreak;
        var shown = LastWinStreakNum;
        var claimed = HighestClaimRewardNum;
        foreach (var stage in Stages)
        {
            if (stage.TargetNum <= streak && stage.TargetNum > shown && stage.TargetNum > claimed
                && stage.RewardTypeList.Count > 0)
            {
                firstUnclaimedTask = stage;
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the highest claim reached the top of the phase; an empty ladder is finished at once.</summary>
    public bool ThisPhaseIsFinished()
    {
        if (!ActivityIsOpen()) return false;
        var stages = Stages;
        var top = stages.Count == 0 ? -1 : stages.Max(stage => stage.TargetNum);
        return HighestClaimRewardNum >= top;
    }

    public bool HasNextPhaseToEnter()
        => DataTable?.CheckTargetActivityIDAndPhaseIDExist(CurrentActivityID, CurrentPhaseID + 1) ?? false;

    public void EnterNextPhase()
    {
        var phase = CurrentPhaseID + 1;
        Model.Init(CurrentActivityID, phase);
        DataTable?.FilterTaskDatas(CurrentActivityID, phase);
    }

    /// <summary>The streak that reaches step <paramref name="level"/>; 0 for none.</summary>
    public int GetTargetNumByLevel(int level)
    {
        if (level <= 0) return 0;
        return Stages.Find(stage => stage.Index == level)?.TargetNum ?? 0;
    }

    /// <summary>
    /// The step being climbed at a streak: the first one the streak has not reached, the top at the cap, and 0 once
    /// every step is reached.
    /// </summary>
    public int GetStageLevelByNum(int num)
    {
        var stages = Stages;
        if (IsAtTop(num)) return stages.Count == 0 ? 0 : stages[^1].Index;
        return stages.Find(stage => stage.TargetNum > num)?.Index ?? 0;
    }

    public bool StageRewardIsChestByLevel(int level)
    {
        if (level <= 0) return false;
        return Stages.Find(stage => stage.Index == level) is { ChestType: not 0 };
    }

    /// <summary>Whether a streak (the current one for −1) stands at the ladder's top.</summary>
    public bool IsGetFinalReward(int num = -1)
    {
        if (num == -1) num = CurrentWinStreak;
        return IsAtTop(num);
    }

    /// <summary>Whether a streak stands at the top: the cap, or the old event's lower cap while that event runs.</summary>
    bool IsAtTop(int num)
        => num > MaxTargetNum - 1 || (num > OldEventMaxTargetNum - 1 && CurrentActivityID == OldActivityID);

    /// <summary>Whether the map's arrival queue has to wait for the ladder before it goes on.</summary>
    public bool CheckActivityStateNeedToLockProcess()
    {
        if (HasRewardToClaim(out _)) return true;
        if (PlayerPassLevel > OpenAbovePassLevel && !EverShowedFirstTimeIntro)
        {
            var scheduled = Schedule?.GetNowActiveActivityID() ?? -1;
            if (scheduled > 0 && !EverFinishedTargetActivityID(scheduled) && scheduled != CurrentActivityID)
                return true;
        }
        return CurrentWinStreak < LastWinStreakNum || (ThisPhaseIsFinished() && HasNextPhaseToEnter());
    }

    /// <summary>
    /// Settles an ended period, shows a reached step or a drop, or moves past a completed phase. True when it
    /// opened a screen or a reward panel.
    /// </summary>
    public bool CheckActivityState()
    {
        if (PeriodEnded)
        {
            if (HasRewardToClaim(out var stage))
            {
                var rewards = RewardManager.Instance;
                var items = stage!.RewardTypeList;
                var counts = stage.RewardNumList;
                for (var i = 0; i < items.Count && i < counts.Count; i++)
                    rewards?.AddNeedGetReward(items[i], counts[i], true);
                var streak = CurrentWinStreak;
                rewards?.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, _ =>
                {
                    if (streak is > 0 and < MaxTargetNum) GameManager.UI.ShowUIForm<ClimbBeanstalkEndMenu>();
                    else GameManager.Process.EndProcess(ProcessType.CheckClimbBeanstalk);
                }, null, () => GameManager.UI.HideUIForm<GlobalMaskPanel>());
                FinishRecentActivity();
                OnInit();
                return true;
            }
            var lastStreak = CurrentWinStreak;
            FinishRecentActivity();
            OnInit();
            if (lastStreak is 0 or >= MaxTargetNum) return false;
            GameManager.UI.ShowUIForm<ClimbBeanstalkEndMenu>();
            return true;
        }
        if (HasRewardToClaim(out _))
        {
            GameManager.PlayerData.IsFirstShowEveryday = false;
            GameManager.UI.ShowUIForm<ClimbBeanstalkLevelMenu>();
            return true;
        }
        if (ActivityIsOpen() && GameManager.PlayerData.IsFirstShowEveryday)
        {
            OnInit();
            GameManager.PlayerData.IsFirstShowEveryday = false;
            GameManager.UI.ShowUIForm<ClimbBeanstalkLevelMenu>();
            return true;
        }
        if (PlayerPassLevel >= Constant.GameConfig.UnlockClimbBeanstalkEventLevel && !EverShowedFirstTimeIntro)
        {
            OnInit();
            if (ActivityIsOpen()) EverShowedFirstTimeIntro = true;
        }
        if (CurrentWinStreak < LastWinStreakNum)
        {
            GameManager.UI.ShowUIForm<ClimbBeanstalkLevelMenu>();
            return true;
        }
        if (!ThisPhaseIsFinished()) return false;
        GameManager.Analytics.RecordMessageByEvent("WinStreak_StageReward",
            [new Parameter("ActivityID", CurrentActivityID), new Parameter("StageID", CurrentPhaseID)]);
        if (!HasNextPhaseToEnter())
        {
            FinishRecentActivity();
            return false;
        }
        EnterNextPhase();
        GameManager.UI.ShowUIForm<ClimbBeanstalkLevelMenu>();
        return true;
    }

    /// <summary>Runs the period check first; then whether the ladder is closed or its period is over.</summary>
    public bool IsActivityOver()
    {
        CheckActivityState();
        if (!ActivityIsOpen()) return true;
        var end = EndTime;
        return end != DateTime.MinValue && Now > end;
    }

    public bool EverFinishedTargetActivityID(int id)
        => Model.Data.finishedActivityIDList.Contains(id) || ActivityModel.Instance.IsContainOverActivityId(id);

    public void RecordFinishTargetActivityID(int id)
    {
        var finished = Model.Data.finishedActivityIDList;
        if (!finished.Contains(id)) finished.Add(id);
        Model.SaveToLocal();
    }

    /// <summary>Records the running event as finished for good and clears the ladder.</summary>
    public void FinishRecentActivity()
    {
        var id = CurrentActivityID;
        if (id > 0)
        {
            RecordFinishTargetActivityID(id);
            ActivityModel.Instance.AddOverActivityId(id);
        }
        Model.Init(-1, 1);
        EndTime = DateTime.MinValue;
        Model.ClearModelData();
    }

    /// <summary>
    /// Whether quitting a game warns about the streak: the level to play is past the last one recorded, the ladder is
    /// open, a streak stands, and the game is no calendar game.
    /// </summary>
    public bool CanShowEasterQuitPanel
        => PlayerPassLevel > LastPlayedLevel && ActivityIsOpen() && CurrentWinStreak >= 1
            && GameManager.Task.CalendarChallengeManager is not { IsPlayingCalendarChallenge: true };

    /// <summary>A lost game drops the streak after remembering it for the ladder's drop.</summary>
    public void OnGameLose()
    {
        if (!ActivityIsOpen()) return;
        var streak = CurrentWinStreak;
        if (streak >= LastWinStreakNum) LastWinStreakNum = streak;
        CurrentWinStreak = 0;
    }

    public void OnGameWin(object? sender, GameEventArgs e) { }

    /// <summary>No ladybug waits, the matches count from 0 and the ladybugs collected are forgotten.</summary>
    public void Clear() => ladybug.Clear();

    /// <summary>Takes the ladybug view off the screen.</summary>
    public void ShowLadybugInGame(bool skipAnim) => ladybug.ShowLadybugInGame(skipAnim);

    /// <summary>The ladder keeps its ladybug across tile-matching screens.</summary>
    public void OnEnterTileMatchPanel(object? sender, GameEventArgs e) { }

    public void OnTilePosFill(object? sender, GameEventArgs e) => ladybug.OnTilePosFill(e);

    /// <summary>A counted match also asks the view to bring the ladybug in.</summary>
    public void OnTileMatchDestroy(object? sender, GameEventArgs e)
    {
        if (ladybug.OnTileMatchDestroy(e)) ladybugParent?.ShowLadybugFlyIn(chooseIndex, true, 0);
    }

    /// <summary>Once the ladder menu shows after a claim, the girl comments on the prize.</summary>
    public void ShowRewardTipOnMenuShown(UI.Forms.UIForm form)
        => (form as ClimbBeanstalkMenu)?.ShowGirlTip(ClimbBeanstalkMenu.EntranceType.Reward);

    /// <summary>Once the ladder menu shows by itself, the girl gives a tip.</summary>
    public void ShowAutoTipOnMenuShown(UI.Forms.UIForm form)
        => (form as ClimbBeanstalkMenu)?.ShowGirlTip(ClimbBeanstalkMenu.EntranceType.Auto);
}
