using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Tasks;

namespace Quillmere.Game.Activities.MapTasks;

/// <summary>
/// The collect-clover map tasks: periods that end on Monday or Friday at 15:00, a chain of tasks per period from
/// <see cref="DTCollectCloverTaskData"/>, and one running total of the current task's target per period. Task i is
/// complete once the total reaches the sum of the first i tasks' targets; the map task bar pays it and moves on.
/// </summary>
public sealed class CollectCloverTaskManager : RewardTaskManager<RewardTask>
{
    /// <summary>The remote switch for the player's level from which the tasks run.</summary>
    public const string OpenLevelKey = "Openlevel_MapTask";
    public const int DefaultOpenLevel = 23;

    /// <summary>The task day of the rows used by periods that end on a Friday; the others use the Monday rows.</summary>
    public const int FridayTaskDay = 4;
    public const int MondayTaskDay = 3;

    static readonly TimeSpan PeriodTurn = TimeSpan.FromHours(15);

    DTCollectCloverTaskData? dataTable;

    static CollectCloverModel Model => CollectCloverModel.Instance;

    /// <summary>The level from which the tasks run.</summary>
    public static int OpenLevel => (int)RemoteConfig.GetLong(OpenLevelKey, DefaultOpenLevel);

    public int CurrentIndex { get => Model.CurrentIndex; set => Model.CurrentIndex = value; }
    public int TotalCollectNum { get => Model.TotalCollectNum; set => Model.TotalCollectNum = value; }
    public DateTime EndDate { get => Model.EndDate; set => Model.EndDate = value; }
    public bool UnlockMapTaskBar { get => Model.UnlockMapTaskBar; set => Model.UnlockMapTaskBar = value; }
    public int LastCollectNum { get => Model.LastCollectNum; set => Model.LastCollectNum = value; }
    public int TotalUsedLevel { get => Model.TotalUsedLevel; set => Model.TotalUsedLevel = value; }

    /// <summary>
    /// The task table with this period's tasks chosen, fetched on first use; none while the game has not read it.
    /// </summary>
    public DTCollectCloverTaskData? DataTable
    {
        get
        {
            if (dataTable is not null) return dataTable;
            dataTable = GameManager.DataTable.GetDataTable<DTCollectCloverTaskData>()?.Data;
            dataTable?.FilterTaskDatas(EndDate.DayOfWeek == DayOfWeek.Friday ? FridayTaskDay : MondayTaskDay);
            return dataTable;
        }
    }

    int TaskCount => DataTable?.GetRecentCollectCloverTaskDatas().Count ?? 0;

    public override void OnInit()
    {
        if (EndDate == DateTime.MinValue) SetEndDate();
        if (LocalData.PlayerPassLevel >= OpenLevel) AcceptTask();
    }

    /// <summary>Stores and answers the end of the period running now.</summary>
    public DateTime SetEndDate()
    {
        var end = NextPeriodEnd(Clock.Now);
        EndDate = end;
        return end;
    }

    /// <summary>
    /// The end of the period that runs at a local time: periods run from Monday 15:00 to Friday 15:00 and from
    /// Friday 15:00 to Monday 15:00. Monday at exactly 15:00 still ends there; Friday at 15:00 starts the next.
    /// </summary>
    public static DateTime NextPeriodEnd(DateTime now)
    {
        var time = now.TimeOfDay;
        var days = now.DayOfWeek switch
        {
            DayOfWeek.Monday => time <= PeriodTurn ? 0 : 4,
            DayOfWeek.Tuesday => 3,
            DayOfWeek.Wednesday => 2,
            DayOfWeek.Thursday => 1,
            DayOfWeek.Friday => time < PeriodTurn ? 0 : 3,
            DayOfWeek.Saturday => 2,
            _ => 1,
        };
        return DateTime.SpecifyKind(now.Date + PeriodTurn, now.Kind).AddDays(days);
    }

    /// <summary>Makes the task at the saved position current, unless one is or the chain is done.</summary>
    public void AcceptTask()
    {
        if (currentTask is not null || CheckAllTaskComplete()) return;
        if (CurrentIndex == 0) CurrentIndex = 1;
        if (DataTable?.GetTaskDataByIndex(CurrentIndex) is { } row) currentTask = CreateTask(row);
    }

    /// <summary>
    /// Moves on from the current task; false when there is no next one, which leaves every task complete.
    /// </summary>
    public bool AcceptNextTask()
    {
        currentTask = null;
        if (CurrentIndex == 0) CurrentIndex = 1;
        var table = DataTable;
        if (table?.GetTaskDataByIndex(CurrentIndex) is null) return false;
        CurrentIndex += 1;
        if (table.GetTaskDataByIndex(CurrentIndex) is not { } next) return false;
        currentTask = CreateTask(next);
        return true;
    }

    public bool CheckAllTaskComplete() => CurrentIndex > TaskCount;

    public override void ConfirmTargetCollection(TaskTargetCollection collection)
    {
        if (currentTask is null) return;
        TotalCollectNum += collection.GetTargetCollectNum(currentTask.Target);
    }

    public override TaskTarget GetTaskTarget() => currentTask?.Target ?? TaskTarget.None;

    /// <summary>Starts the chain again; the period's end and the bar's unlock stay.</summary>
    public override void OnReset()
    {
        CurrentIndex = 0;
        TotalCollectNum = 0;
        LastCollectNum = 0;
        TotalUsedLevel = 0;
        currentTask = null;
        dataTable = null;
    }

    static RewardTask CreateTask(CollectCloverTaskDatas row)
        => RewardTask.Create(row.ID, row.Index, row.Target, row.TargetNum, row.RewardTypeList, row.RewardNumList, null);
}
