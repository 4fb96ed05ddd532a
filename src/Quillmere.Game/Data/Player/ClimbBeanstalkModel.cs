using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Player;

#pragma warning disable CA1051 // records are public fields: the saved text is made of them

/// <summary>The win-streak ladder: the running event and phase, the streak, the stages claimed and the flags.</summary>
public class ClimbBeanstalkData
{
    public int currentActivityID;
    public int currentPhaseID;
    public int currentWinStreak;
    public int highestClaimRewardNum;
    public bool everShowedFirstTimeIntro;
    public bool everShowedIntro;
    public DateTime endTime = ModelTime.Default;
    public int lastWinStreakNum;
    public bool needFlyReward;
    public List<int> finishedActivityIDList = [];
    public int lastPlayedLevel;
    public bool isFirstPlayRoseGame = true;
    public bool isFirstShowEntrance = true;
    public int flyCollectionNum;
}

/// <summary>
/// The state of the win-streak ladder. It stores, defaults and announces; its task manager decides. A change of the
/// event or of the streak raises <see cref="CommonEventType.ClimbBeanstalkInfoChanged"/>.
/// </summary>
public sealed class ClimbBeanstalkModel : BaseModel<ClimbBeanstalkModel, ClimbBeanstalkData>
{
    /// <summary>Memory only; nothing reads it.</summary>
    public DateTime endTime = ModelTime.Default;

    /// <summary>Memory only.</summary>
    public int StageLevel { get; set; }

    void RaiseInfoChanged()
    {
        if (FrameworkState.Current.Event is { } bus)
            bus.Fire(this, CommonEventArgs.Create(CommonEventType.ClimbBeanstalkInfoChanged));
    }

    public int CurrentActivityID
    {
        get => Data.currentActivityID;
        set
        {
            if (value == Data.currentActivityID) return;
            RaiseInfoChanged();
            Save(ref Data.currentActivityID, value);
        }
    }

    public int CurrentWinStreak
    {
        get => Data.currentWinStreak;
        set
        {
            if (value == Data.currentWinStreak) return;
            RaiseInfoChanged();
            Save(ref Data.currentWinStreak, value);
        }
    }

    public int CurrentPhaseID { get => Data.currentPhaseID; set => Save(ref Data.currentPhaseID, value); }

    public int HighestClaimRewardNum
    {
        get => Data.highestClaimRewardNum;
        set => Save(ref Data.highestClaimRewardNum, value);
    }

    public int LastWinStreakNum { get => Data.lastWinStreakNum; set => Save(ref Data.lastWinStreakNum, value); }
    public bool NeedFlyReward { get => Data.needFlyReward; set => Save(ref Data.needFlyReward, value); }

    public bool EverShowedFirstTimeIntro
    {
        get => Data.everShowedFirstTimeIntro;
        set => Save(ref Data.everShowedFirstTimeIntro, value);
    }

    public bool EverShowedIntro { get => Data.everShowedIntro; set => Save(ref Data.everShowedIntro, value); }
    public int LastPlayedLevel { get => Data.lastPlayedLevel; set => Save(ref Data.lastPlayedLevel, value); }

    public bool IsFirstPlayRoseGame
    {
        get => Data.isFirstPlayRoseGame;
        set => Save(ref Data.isFirstPlayRoseGame, value);
    }

    public bool IsFirstShowEntrance
    {
        get => Data.isFirstShowEntrance;
        set => Save(ref Data.isFirstShowEntrance, value);
    }

    /// <summary>Stored without a save; it reaches the disk with the model's next save.</summary>
    public int FlyCollectionNum { get => Data.flyCollectionNum; set => Data.flyCollectionNum = value; }

    /// <summary>
    /// The end of the event. An end in 2000 or before stands for none: it is replaced, in memory, by the end of the
    /// schedule row open now (the minimum date when none is).
    /// </summary>
    public DateTime EndTime
    {
        get
        {
            if (Data.endTime.Year <= 2000)
                Data.endTime = GameManager.DataTable.GetDataTable<DTClimbBeanstalkScheduleData>()?.Data
                    ?.GetNowActiveActivityEndTime() ?? DateTime.MinValue;
            return Data.endTime;
        }
        set => Save(ref Data.endTime, value);
    }

    /// <summary>Starts a phase: the streak, the claims and the intro start over; announced once.</summary>
    public void Init(int inputActivityID, int inputPhaseID)
    {
        Data.currentActivityID = inputActivityID;
        Data.currentPhaseID = inputPhaseID;
        Data.currentWinStreak = 0;
        Data.highestClaimRewardNum = 0;
        Data.lastWinStreakNum = 0;
        Data.everShowedIntro = false;
        Data.needFlyReward = false;
        SaveToLocal();
        RaiseInfoChanged();
    }

    /// <summary>Removes the stored record; the one in memory comes back with the next save.</summary>
    public void ClearModelData() => ClearData();
}

/// <summary>The collect-clover map tasks: the task, the counts and the period's end.</summary>
public class CollectCloverData
{
    /// <summary>1-based; 0 before the first task.</summary>
    public int CurrentIndex;
    public int TotalCollectNum;
    public DateTime EndDate = DateTime.MinValue;
    public bool UnlockMapTaskBar;
    public int LastCollectNum;
    public int TotalUsedLevel;
}

/// <summary>The state of the collect-clover tasks; each setter stores and saves.</summary>
public sealed class CollectCloverModel : BaseModel<CollectCloverModel, CollectCloverData>
{
    public int CurrentIndex { get => Data.CurrentIndex; set => Save(ref Data.CurrentIndex, value); }
    public int TotalCollectNum { get => Data.TotalCollectNum; set => Save(ref Data.TotalCollectNum, value); }
    public DateTime EndDate { get => Data.EndDate; set => Save(ref Data.EndDate, value); }
    public bool UnlockMapTaskBar { get => Data.UnlockMapTaskBar; set => Save(ref Data.UnlockMapTaskBar, value); }
    public int LastCollectNum { get => Data.LastCollectNum; set => Save(ref Data.LastCollectNum, value); }
    public int TotalUsedLevel { get => Data.TotalUsedLevel; set => Save(ref Data.TotalUsedLevel, value); }
}
