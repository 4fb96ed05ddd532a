/*
 * Checks the clover task manager against a small table held in memory: when a period ends, which
 * rows that end selects, and how counts and accepted tasks move along the chain. Game prepares the
 * shared state (a fixed clock, the table in GameManager.DataTable, the pass level in LocalData),
 * and most tests then create a manager and call OnInit, which takes up the first or the saved
 * task. The manager and CollectCloverModel.Instance expose the same values, so a test may write
 * through one and read through the other. The last two tests cover the debug console's entry and
 * the contents of a RewardTask.
 */
using Quillmere.Game.Activities.MapTasks;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.DataTable;
using Quillmere.Game.Framework.Debugger;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Tests.Data.Player;

namespace Quillmere.Game.Tests.Activities.MapTasks;

public class CollectCloverTaskManagerTests
{
    // Three Monday-period tasks (5, 10, 20 clovers), two Friday-period ones; the second Monday task pays two items.
    const string Table = """
        { "CollectCloverTaskDatas": [
          { "ID": 31, "Index": 1, "Target": 11, "TargetNum": 5, "Reward": "1", "RewardNum": "50", "TaskDay": 3 },
          { "ID": 32, "Index": 2, "Target": 11, "TargetNum": 10, "Reward": "1,2", "RewardNum": "80,1", "TaskDay": 3 },
          { "ID": 33, "Index": 3, "Target": 11, "TargetNum": 20, "Reward": "1", "RewardNum": "200", "TaskDay": 3 },
          { "ID": 41, "Index": 1, "Target": 11, "TargetNum": 7, "Reward": "1", "RewardNum": "70", "TaskDay": 4 },
          { "ID": 42, "Index": 2, "Target": 11, "TargetNum": 9, "Reward": "1", "RewardNum": "90", "TaskDay": 4 }
        ] }
        """;

    /// <summary>A game with the clover table read, on a Saturday (so the period ends on Monday).</summary>
    static ModelGame Game(string table = Table, int level = 30)
    {
        // The expected dates below derive from this start: the next turn after Saturday the 26th
        // at 10:00 is Monday the 28th at 15:00, which selects the rows with TaskDay 3.
        var game = new ModelGame(new DateTimeOffset(2026, 12, 26, 10, 0, 0, TimeSpan.Zero),
            content: new Dictionary<string, string> { ["tables/DTCollectCloverTaskData.json"] = table });
        // The components have to be added first, because the next statement reaches the table
        // through GameManager.DataTable.
        game.AddRoot(new DataTableComponent(), new TaskComponent());
        GameManager.DataTable.CreateDataTable<DTCollectCloverTaskData>().ReadData(nameof(DTCollectCloverTaskData),
            message => ReferencePool.Release(message), _ => { });
        game.Step();
        LocalData.Init();
        // Written after Init and before a test calls OnInit, which decides by this level whether
        // there is a task at all; 30 is above the unlock level.
        LocalData.PlayerPassLevel = level;
        return game;
    }

    /// <summary>
    /// The 100 passed levels are there to be ignored: Clovers(4) followed by Clovers(12) must total
    /// 16, so a manager that added up other targets would fail.
    /// </summary>
    static TaskTargetCollection Clovers(int count)
    {
        var collection = new TaskTargetCollection();
        collection.AddTargetCollectNum(TaskTarget.CollectClover, count);
        collection.AddTargetCollectNum(TaskTarget.LevelPass, 100);
        return collection;
    }

    /// <summary>
    /// The two turns treat their own moment differently. Friday at 15:00 already belongs to the
    /// period ending on Monday, while Monday at 15:00 still returns itself and the step to Friday
    /// comes a minute later.
    /// </summary>
    [Theory]
    [InlineData("2026-12-24 10:00", "2026-12-25 15:00")] // Thursday
    [InlineData("2026-12-25 14:59", "2026-12-25 15:00")] // Friday before the turn
    [InlineData("2026-12-25 15:00", "2026-12-28 15:00")] // Friday at the turn
    [InlineData("2026-12-26 23:59", "2026-12-28 15:00")] // Saturday
    [InlineData("2026-12-27 00:00", "2026-12-28 15:00")] // Sunday
    [InlineData("2026-12-28 15:00", "2026-12-28 15:00")] // Monday at the turn: that very moment
    [InlineData("2026-12-28 15:01", "2027-01-01 15:00")] // Monday after the turn, over the year's end
    [InlineData("2026-12-29 08:00", "2027-01-01 15:00")] // Tuesday
    [InlineData("2026-12-30 20:00", "2027-01-01 15:00")] // Wednesday
    public void A_period_ends_at_the_next_monday_or_friday_turn(string now, string end)
    {
        var at = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture),
            CollectCloverTaskManager.NextPeriodEnd(at));
    }

    [Fact]
    public void A_new_player_gets_a_period_and_the_first_task_and_counts_pass_through_the_chain()
    {
        using var game = Game();
        var manager = new CollectCloverTaskManager();
        manager.OnInit();

        Assert.Equal(new DateTime(2026, 12, 28, 15, 0, 0), manager.EndDate);
        // OnInit has already saved the first task without a separate save call. The match is on
        // raw text, so it also relies on the stored JSON having one space after the colon.
        Assert.Contains("\"CurrentIndex\": 1", game.Store.GetString("Player.CollectCloverData"), StringComparison.Ordinal);
        var task = manager.CurrentTask!;
        Assert.Equal((31, 1, TaskTarget.CollectClover, 5, "RewardTask"), (task.SerialId, task.Index, task.Target,
            task.TargetNum, task.Tag));
        Assert.Equal(TaskTarget.CollectClover, manager.GetTaskTarget());
        Assert.Equal([3, 3, 3], manager.DataTable!.GetRecentCollectCloverTaskDatas().Select(row => row.TaskDay));

        // Counts run on through the chain and do not advance it: 4 + 12 = 16 passes the 15 that
        // completes task 2, yet the manager stays on task 1 until AcceptNextTask is called.
        manager.ConfirmTargetCollection(Clovers(4));
        manager.ConfirmTargetCollection(Clovers(12));
        Assert.Equal(16, manager.TotalCollectNum);
        // Task 2 is complete at 5 + 10, task 3 at 35.
        Assert.Equal((15, 35), (manager.DataTable.GetNeedCollectNum(2), manager.DataTable.GetNeedCollectNum(3)));

        Assert.True(manager.AcceptNextTask());
        Assert.Equal((2, 2, 2), (manager.CurrentIndex, manager.CurrentTask!.Index, manager.CurrentTask.Reward.Count));
        Assert.Equal([80, 1], manager.CurrentTask.RewardNum);
        // Accepting does not look at the total. Task 3 needs 35 clovers and only 16 are collected,
        // but the following call still moves past it, so deciding when a task is complete is up to
        // the caller.
        Assert.True(manager.AcceptNextTask());
        Assert.False(manager.CheckAllTaskComplete());
        // False means there was no further row, but the index has moved all the same, to 4, one
        // past the last task. That position is what makes CheckAllTaskComplete true.
        Assert.False(manager.AcceptNextTask());
        Assert.Equal((4, null, TaskTarget.None), (manager.CurrentIndex, manager.CurrentTask, manager.GetTaskTarget()));
        Assert.True(manager.CheckAllTaskComplete());

        // All done: nothing counts and nothing is accepted any more, until a reset starts the chain again.
        manager.ConfirmTargetCollection(Clovers(50));
        manager.AcceptTask();
        Assert.Equal((16, null), (manager.TotalCollectNum, manager.CurrentTask));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_period_end_chooses_the_tasks_and_a_reset_keeps_the_end_and_the_unlock()
    {
        using var game = Game();
        var model = CollectCloverModel.Instance;
        // The saved state must be in place before OnInit. This end is still ahead of the clock, so
        // OnInit keeps it, although the next turn from the 26th would be the 28th.
        model.EndDate = new DateTime(2027, 1, 1, 15, 0, 0);
        model.CurrentIndex = 2;
        model.TotalCollectNum = 9;
        model.LastCollectNum = 8;
        model.TotalUsedLevel = 3;
        model.UnlockMapTaskBar = true;
        var manager = new CollectCloverTaskManager();
        manager.OnInit();

        // A Friday end takes the Friday rows; the saved position makes the task again after a restart.
        Assert.Equal((2, 42, 9), (manager.CurrentTask!.Index, manager.CurrentTask.SerialId, manager.CurrentTask.TargetNum));
        Assert.Equal(new DateTime(2027, 1, 1, 15, 0, 0), manager.EndDate);

        // SetEndDate's result is assigned by the caller, and OnReset then clears the position and
        // the counts but leaves the date, so the new end has to be set separately from the reset.
        manager.EndDate = manager.SetEndDate();
        manager.OnReset();
        Assert.Equal((0, 0, 0, 0, null), (model.CurrentIndex, model.TotalCollectNum, model.LastCollectNum,
            model.TotalUsedLevel, manager.CurrentTask));
        Assert.Equal((true, new DateTime(2026, 12, 28, 15, 0, 0)), (model.UnlockMapTaskBar, model.EndDate));
        // The table is chosen again for the Monday end.
        manager.AcceptTask();
        // AcceptTask turns the index 0 left by the reset into 1, and row 31 instead of 41 shows
        // that the Friday rows were dropped.
        Assert.Equal((1, 31), (manager.CurrentIndex, manager.CurrentTask!.SerialId));
    }

    [Fact]
    public void A_period_without_rows_of_its_day_uses_every_row()
    {
        // The replacements run one after the other: 3 becomes 4, then each 4 becomes 5. All five
        // rows end at 5, so none carries the 3 that a Monday end looks for.
        using var game = Game(Table.Replace("\"TaskDay\": 3", "\"TaskDay\": 4", StringComparison.Ordinal)
            .Replace("\"TaskDay\": 4", "\"TaskDay\": 5", StringComparison.Ordinal));
        var manager = new CollectCloverTaskManager();
        manager.OnInit();
        Assert.Equal(5, manager.DataTable!.GetRecentCollectCloverTaskDatas().Count);
        // With every row in use, 31 and 41 both have Index 1; the one earlier in the table is
        // taken.
        Assert.Equal(31, manager.CurrentTask!.SerialId);
    }

    [Theory]
    [InlineData(22, true)] // below the unlock level
    [InlineData(30, false)] // no table read
    public void Below_the_unlock_level_or_without_the_table_there_is_no_task_and_counts_are_dropped(int level,
        bool withTable)
    {
        using var game = Game(level: level);
        // Game has already read the table, so it is removed again before OnInit looks for it.
        if (!withTable) GameManager.DataTable.DestroyDataTable<DTCollectCloverTaskData>();
        var manager = new CollectCloverTaskManager();
        manager.OnInit();
        manager.ConfirmTargetCollection(Clovers(30));
        Assert.Equal((null, 0, TaskTarget.None), (manager.CurrentTask, manager.TotalCollectNum, manager.GetTaskTarget()));
        // The period end is set even when no task can be given.
        Assert.Equal(new DateTime(2026, 12, 28, 15, 0, 0), manager.EndDate);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_console_adds_forty_clovers_only_while_the_manager_exists()
    {
        using var game = Game();
        DebuggerComponent.OperationsWindow.AddFortyClovers();
        // Without a manager the console command must not even create the saved entry.
        Assert.False(game.Store.HasKey("Player.CollectCloverData"));

        var manager = new CollectCloverTaskManager();
        GameManager.Task.CollectCloverTaskManager = manager;
        DebuggerComponent.OperationsWindow.AddFortyClovers();
        DebuggerComponent.OperationsWindow.AddFortyClovers();
        Assert.Equal(80, manager.TotalCollectNum);
    }

    [Fact]
    public void A_reward_task_holds_the_given_lists_and_clears_back_to_empty()
    {
        using var game = Game();
        var items = new List<TotalItemData> { TotalItemData.Coin };
        var counts = new List<int> { 5 };
        var task = RewardTask.Create(7, 2, TaskTarget.CollectClover, 9, items, counts, "note");
        // The task holds the caller's own lists, not copies, so a later change to either list
        // shows in the task.
        Assert.Same(items, task.Reward);
        Assert.Same(counts, task.RewardNum);
        Assert.Equal((7, 0, "note"), (task.SerialId, task.Priority, task.UserData));

        var single = RewardTask.Create(8, 1, TaskTarget.CollectClover, 3, TotalItemData.Star, 2, null);
        Assert.Equal([2], single.RewardNum);
        Assert.Single(single.Reward);

        // After Clear both lists read as empty instead of null, so Count can still be asked of a
        // cleared task.
        task.Clear();
        Assert.Equal((0, 0, TaskTarget.None, 0, 0, 0, null), (task.SerialId, task.Index, task.Target, task.TargetNum,
            task.Reward.Count, task.RewardNum.Count, task.Tag));
    }
}
