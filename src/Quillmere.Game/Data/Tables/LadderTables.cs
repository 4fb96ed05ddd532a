using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Tasks;

namespace Quillmere.Game.Data.Tables;

/// <summary>The tiers of each tile-pass season.</summary>
public sealed class DTTilePassData
{
    public List<TilePassData> TilePassDatas = [];

    List<TilePassData>? currentTilePassDatas;

    /// <summary>The tiers of the season that ends at the saved end, in table order; every row when none does.</summary>
    public List<TilePassData> CurrentTilePassDatas
    {
        get
        {
            if (currentTilePassDatas is null) GetDataTable();
            return currentTilePassDatas!;
        }
        set => currentTilePassDatas = value;
    }

    /// <summary>
    /// The targets that reach the current tier at a position: the sum over the tiers up to it, that one included;
    /// 0 before the first.
    /// </summary>
    public int GetTotalTargetNum(int index)
    {
        var tiers = CurrentTilePassDatas;
        var sum = 0;
        for (var i = 0; i <= index && i < tiers.Count; i++) sum += tiers[i].TargetNum;
        return sum;
    }

    /// <summary>Chooses the current season's tiers again; a new season calls it.</summary>
    public void GetDataTable()
    {
        var season = GameManager.DataTable.GetDataTable<DTTilePassScheduleData>()?.Data?.GetNowActiveActivityID() ?? -1;
        currentTilePassDatas = season <= 0 ? [.. TilePassDatas]
            : TilePassDatas.FindAll(row => row.ActivityID == season);
    }
}

public sealed class TilePassData
{
    public int ActivityID;
    public int Index;
    /// <summary>Tokens this tier needs on top of the tier before.</summary>
    public int TargetNum;
    public string FreeRewards = "";
    public string FreeRewardsNum = "";
    public string VipRewards = "";
    public string VipRewardsNum = "";

    readonly PairedRewards free = new(strict: false);
    readonly PairedRewards vip = new(strict: false);

    public List<TotalItemData> FreeRewardList => free.Items(FreeRewards);
    public List<int> FreeRewardNumList => free.Nums(FreeRewardsNum);
    public List<TotalItemData> VIPRewardList => vip.Items(VipRewards);
    public List<int> VIPRewardNumList => vip.Nums(VipRewardsNum);
}

/// <summary>The tile-pass seasons; a season is known by its end.</summary>
public sealed class DTTilePassScheduleData
{
    public List<TilePassSchedule> TilePassSchedules = [];

    /// <summary>The tier set of the season that ends exactly at the saved end, or −1.</summary>
    public int GetNowActiveActivityID()
    {
        var end = Player.TilePassModel.Instance.EndTime;
        return TilePassSchedules.Find(row => row.EndTimeDT == end)?.ActivityID ?? -1;
    }

    /// <summary>The end of the first season open now, both ends included; the minimum date when none is.</summary>
    public DateTime GetNowActiveActivityEndTime()
    {
        var now = Clock.Now;
        return TilePassSchedules.Find(row => row.StartTimeDT <= now && now <= row.EndTimeDT)?.EndTimeDT
            ?? DateTime.MinValue;
    }

    /// <summary>The period of the first season that starts before the end and ends at it; 0 when none.</summary>
    public int GetCurPeriodsIdByEndDateTime(DateTime end)
        => TilePassSchedules.Find(row => row.StartTimeDT < end && row.EndTimeDT == end)?.PeriodsID ?? 0;
}

public sealed class TilePassSchedule
{
    public int ID;
    public int ActivityID;
    public int PeriodsID;
    public string StartTime = "";
    public string EndTime = "";

    DateTime? startTimeDT, endTimeDT;

    public DateTime StartTimeDT => startTimeDT ??= TableDates.Parse(StartTime);
    public DateTime EndTimeDT => endTimeDT ??= TableDates.Parse(EndTime);
}

/// <summary>The steps of the win-streak ladder, by event and phase.</summary>
public sealed class DTClimbBeanstalkTaskData
{
    public List<ClimbBeanstalkTaskDatas> ClimbBeanstalkTaskDatas = [];

    /// <summary>The steps the last filter chose.</summary>
    public List<ClimbBeanstalkTaskDatas> RecentClimbBeanstalkTaskDatas { get; } = [];

    public List<ClimbBeanstalkTaskDatas> GetRecentClimbBeanstalkTaskDatas() => RecentClimbBeanstalkTaskDatas;

    public bool CheckTargetActivityIDAndPhaseIDExist(int inputActivityID, int inputPhaseID)
        => ClimbBeanstalkTaskDatas.Exists(row => row.ActivityID == inputActivityID && row.PhaseID == inputPhaseID);

    /// <summary>
    /// Chooses the steps of an event's phase: one step for each streak count from 1 up to the largest, taken in
    /// table order while the next row reaches exactly that count (a row out of order blocks the rows behind it).
    /// A phase without rows is logged and gets every row of the table.
    /// </summary>
    public void FilterTaskDatas(int inputActivityID, int inputPhaseID)
    {
        RecentClimbBeanstalkTaskDatas.Clear();
        var queue = new Queue<ClimbBeanstalkTaskDatas>();
        var maxTarget = -1;
        foreach (var row in ClimbBeanstalkTaskDatas)
        {
            if (row.ActivityID != inputActivityID || row.PhaseID != inputPhaseID) continue;
            queue.Enqueue(row);
            maxTarget = Math.Max(maxTarget, row.TargetNum);
        }
        if (maxTarget <= 0)
        {
            Log.Error("DTClimbBeanstalkTaskData Unexpected inputActivityID = {0}", inputActivityID);
            RecentClimbBeanstalkTaskDatas.AddRange(ClimbBeanstalkTaskDatas);
            return;
        }
        for (var streak = 1; streak <= maxTarget; streak++)
            if (queue.TryPeek(out var head) && head.TargetNum == streak)
                RecentClimbBeanstalkTaskDatas.Add(queue.Dequeue());
    }
}

public sealed class ClimbBeanstalkTaskDatas
{
    public long ID;
    public int ActivityID;
    public int PhaseID;
    /// <summary>The step, from 1.</summary>
    public int Index;
    public TaskTarget Target;
    /// <summary>The streak count that reaches the step.</summary>
    public int TargetNum;
    public string Reward = "";
    public string RewardNum = "";
    /// <summary>Above 0: the step's reward shows as a chest.</summary>
    public int ChestType;

    readonly PairedRewards rewards = new(strict: false);

    public ClimbBeanstalkTaskDatas() { }

    public ClimbBeanstalkTaskDatas(int inputActivityID, int inputTargetNum)
    {
        ID = -1;
        ActivityID = inputActivityID;
        Index = -1;
        Target = TaskTarget.LevelPass;
        TargetNum = inputTargetNum;
        ChestType = -1;
    }

    public List<TotalItemData> RewardTypeList => rewards.Items(Reward);
    public List<int> RewardNumList => rewards.Nums(RewardNum);
}

/// <summary>The win-streak ladder's events and their periods.</summary>
public sealed class DTClimbBeanstalkScheduleData
{
    public List<ClimbBeanstalkScheduleDatas> ClimbBeanstalkScheduleDatas = [];

    ClimbBeanstalkScheduleDatas? NowActive()
    {
        var now = Clock.Now;
        return ClimbBeanstalkScheduleDatas.Find(row => row.StartTimeDT <= now && now <= row.EndTimeDT);
    }

    /// <summary>
    /// The event of the first row open now (both ends count), or −1. While the player's saved mark
    /// <see cref="Player.PlayerDataComponent.IsThan22"/> is set, the event 240603 is answered as 240604.
    /// </summary>
    public int GetNowActiveActivityID()
    {
        var id = NowActive()?.ActivityID ?? -1;
        return id == 240603 && FrameworkState.Existing?.PlayerData is { IsThan22: true } ? 240604 : id;
    }

    /// <summary>The end of the first row open now, or the minimum date.</summary>
    public DateTime GetNowActiveActivityEndTime() => NowActive()?.EndTimeDT ?? DateTime.MinValue;
}

public sealed class ClimbBeanstalkScheduleDatas
{
    public int ID;
    public int ActivityID;
    public string StartTime = "";
    public string EndTime = "";

    DateTime? startTimeDT, endTimeDT;

    public DateTime StartTimeDT => startTimeDT ??= TableDates.Parse(StartTime);
    public DateTime EndTimeDT => endTimeDT ??= TableDates.Parse(EndTime);
}

/// <summary>The collect-clover map tasks of each day.</summary>
public sealed class DTCollectCloverTaskData
{
    public List<CollectCloverTaskDatas> CollectCloverTaskDatas = [];

    readonly List<CollectCloverTaskDatas> recentCollectCloverTaskDatas = [];

    /// <summary>The chosen tasks: those of the last filtered day, or every row when none was chosen.</summary>
    public List<CollectCloverTaskDatas> RecentCollectCloverTaskDatas
    {
        get
        {
            if (recentCollectCloverTaskDatas.Count == 0) recentCollectCloverTaskDatas.AddRange(CollectCloverTaskDatas);
            return recentCollectCloverTaskDatas;
        }
    }

    public List<CollectCloverTaskDatas> GetRecentCollectCloverTaskDatas() => RecentCollectCloverTaskDatas;

    public void FilterTaskDatas(int inputTaskDay)
    {
        recentCollectCloverTaskDatas.Clear();
        recentCollectCloverTaskDatas.AddRange(CollectCloverTaskDatas.FindAll(row => row.TaskDay == inputTaskDay));
    }

    /// <summary>The index of the first task whose running sum of clovers exceeds the total; −1 past the last.</summary>
    public int GetCurrentTaskIndex(int totalCollectNum)
    {
        var sum = 0;
        foreach (var row in GetRecentCollectCloverTaskDatas())
        {
            sum += row.TargetNum;
            if (sum > totalCollectNum) return row.Index;
        }
        return -1;
    }

    /// <summary>The task at a position from 1, or null.</summary>
    public CollectCloverTaskDatas? GetTaskDataByIndex(int index)
    {
        var rows = GetRecentCollectCloverTaskDatas();
        return index >= 1 && index <= rows.Count ? rows[index - 1] : null;
    }

    /// <summary>The clovers the first tasks up to a position need together; 0 outside the list.</summary>
    public int GetNeedCollectNum(int index)
    {
        var rows = GetRecentCollectCloverTaskDatas();
        if (index <= 0 || index > rows.Count) return 0;
        var sum = 0;
        for (var i = 0; i < index; i++) sum += rows[i].TargetNum;
        return sum;
    }
}

public sealed class CollectCloverTaskDatas
{
    public int ID;
    public int Index;
    public TaskTarget Target;
    public int TargetNum;
    public string Reward = "";
    public string RewardNum = "";
    public int TaskDay;

    readonly PairedRewards rewards = new(strict: false);

    public List<TotalItemData> RewardTypeList => rewards.Items(Reward);
    public List<int> RewardNumList => rewards.Nums(RewardNum);
}
