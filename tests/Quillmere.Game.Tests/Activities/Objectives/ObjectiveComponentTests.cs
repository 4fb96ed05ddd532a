/*
 * Checks the objective service through its public calls and the values it leaves in the store.
 * Setup builds a game with two small tables, sets the level and the date, initializes the service
 * and then records the events it raises. Progress is kept per kind of objective in two counters,
 * daily and all-time; the listed rows, claims and completion are worked out from these counters
 * and the tables. The tests move the clock, change counters or write to the store directly, then
 * compare the lists, the saved strings and the number of events.
 */
using Quillmere.Game.Activities.Objectives;
using Quillmere.Game.Data.Cloud;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.DataNode;
using Quillmere.Game.Framework.DataTable;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Tests.Data.Player;

namespace Quillmere.Game.Tests.Activities.Objectives;

/// <summary>The objective service: counting, the level gate, the daily turn, the chain, claims and the cloud copy.</summary>
public sealed class ObjectiveComponentTests
{
    // Daily groups 1-3; all-time 1 → 2 → 3 is a chain, 4 stands alone, 5 counts in games.
    const string Daily = """
        {"ObjectiveDatas":[
          {"ID":1,"Type":16,"TargetNum":1,"RewardType":1,"RewardNum":50,"PreObjective":0,"TypeId":1},
          {"ID":2,"Type":2,"TargetNum":1,"RewardType":1,"RewardNum":50,"PreObjective":0,"TypeId":1},
          {"ID":5,"Type":1,"TargetNum":2,"RewardType":1,"RewardNum":50,"PreObjective":0,"TypeId":1},
          {"ID":9,"Type":3,"TargetNum":2,"RewardType":1,"RewardNum":50,"PreObjective":0,"TypeId":1},
          {"ID":3,"Type":10,"TargetNum":1,"RewardType":1,"RewardNum":50,"PreObjective":0,"TypeId":2},
          {"ID":4,"Type":16,"TargetNum":1,"RewardType":1,"RewardNum":50,"PreObjective":0,"TypeId":3}]}
        """;

    /// <summary>
    /// IDs repeat those of the daily table, so calls also pass a flag, true for all-time.
    /// PreObjective names the row that must be claimed before this one is listed. In the tests
    /// below, Type 1 follows avatar changes, 2 name changes and 3 passed levels.
    /// </summary>
    const string AllTime = """
        {"ObjectiveDatas":[
          {"ID":1,"Type":1,"TargetNum":1,"RewardType":1,"RewardNum":200,"PreObjective":0,"TypeId":0},
          {"ID":2,"Type":1,"TargetNum":2,"RewardType":1,"RewardNum":200,"PreObjective":1,"TypeId":0},
          {"ID":3,"Type":2,"TargetNum":3,"RewardType":1,"RewardNum":200,"PreObjective":2,"TypeId":0},
          {"ID":4,"Type":11,"TargetNum":7,"RewardType":1,"RewardNum":200,"PreObjective":0,"TypeId":0},
          {"ID":5,"Type":3,"TargetNum":3,"RewardType":1,"RewardNum":200,"PreObjective":0,"TypeId":0}]}
        """;

    sealed class Setup : IDisposable
    {
        public readonly ModelGame Game;
        public readonly List<CommonEventType> Heard = [];

        public Setup(int level, DateTimeOffset? start = null)
        {
            Game = new ModelGame(start, content: new Dictionary<string, string>
            {
                ["tables/DTDailyObjective.json"] = Daily,
                ["tables/DTAllTimeObjective.json"] = AllTime,
            });
            Game.AddRoot(new EventComponent(), new DataTableComponent(), new DataNodeComponent(),
                new PlayerDataComponent(), new ObjectiveComponent());
            // Level and date come before Initialize, because the level decides which kinds count
            // and the first login date decides the daily group.
            GameManager.PlayerData.NowLevel = level;
            DateModel.Instance.RefreshDate(null);
            Objective.Initialize();
            Game.Step(2);
            // Subscribed last, so that events delivered during the set-up frames are not recorded.
            GameManager.Event.Subscribe(CommonEventArgs.EventId, (_, e) => Heard.Add(((CommonEventArgs)e).Type));
        }

        /// <summary>
        /// Reads the global service, so it belongs to the Setup built last.
        /// </summary>
        public static ObjectiveComponent Objective => GameManager.Objective!;

        /// <summary>
        /// Steps one frame so that waiting events are delivered, then empties the record; each call
        /// therefore counts what was raised since the one before.
        /// </summary>
        public int Events()
        {
            Game.Step();
            var count = Heard.Count(t => t == CommonEventType.Objective);
            Heard.Clear();
            return count;
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The ID is in neither table: a counter is found by the row's Type, so no table row is needed.
    /// </summary>
    static ObjectiveData Row(ObjectiveType type) => new() { ID = 99, Type = type, TargetNum = 1 };

    [Fact]
    public void Counters_start_at_one_for_the_login_kinds_and_never_read_below_zero()
    {
        using var s = new Setup(level: 30);
        Assert.Equal(1, ObjectiveComponent.GetObjectiveProgress(Row(ObjectiveType.Continuous_Login), true));
        Assert.Equal(1, ObjectiveComponent.GetObjectiveProgress(Row(ObjectiveType.Accumulated_Login), false));
        Assert.Equal(0, ObjectiveComponent.GetObjectiveProgress(Row(ObjectiveType.Set_Name), true));
        Assert.Equal(1, ObjectiveComponent.GetObjectiveProgress(Row(ObjectiveType.LogIntoTheGame), false));
        // Written straight to the store to get a negative value; reading it through the service
        // gives 0.
        s.Game.Store.SetInt("Objective.Daily_Change_Avatar", -3);
        Assert.Equal(0, ObjectiveComponent.GetObjectiveProgress(Row(ObjectiveType.Change_Avatar), false));
        Assert.Equal(0, ObjectiveComponent.GetObjectiveProgress(null, false));
    }

    [Theory]
    [InlineData(23, false)]
    [InlineData(24, true)]
    public void Below_level_24_only_the_avatar_and_name_kinds_count(int level, bool unlocked)
    {
        using var s = new Setup(level);
        // Drops events left over from the set-up, so that the next count covers the name change
        // alone.
        s.Events();
        Setup.Objective.ChangeObjectiveProgress(ObjectiveType.Set_Name, 1);
        // The fallback of -1 tells a counter that was never written from one saved as 0.
        Assert.Equal(1, s.Game.Store.GetInt("Objective.AllTime_Set_Name", -1));
        Assert.Equal(1, s.Game.Store.GetInt("Objective.Daily_Set_Name", -1));
        // One change writes both counters but raises a single event.
        Assert.Equal(1, s.Events());

        Setup.Objective.SetObjectiveProgress(ObjectiveType.Accumulated_Login, 5);
        // Below level 24 the call neither writes nor raises an event, so the fallback is what
        // comes back.
        Assert.Equal(unlocked ? 5 : -1, s.Game.Store.GetInt("Objective.AllTime_Accumulated_Login", -1));
        Assert.Equal(unlocked ? 1 : 0, s.Events());

        // A login counter that was never written starts from its default of 1.
        Setup.Objective.ChangeObjectiveProgress(ObjectiveType.Continuous_Login, 1);
        Assert.Equal(unlocked ? 2 : -1, s.Game.Store.GetInt("Objective.Daily_Continuous_Login", -1));
    }

    [Fact]
    public void The_daily_group_turns_every_24_hours_from_the_first_login()
    {
        using var s = new Setup(30, new DateTimeOffset(2026, 6, 1, 23, 0, 0, TimeSpan.Zero));
        int GroupAt(int day, int hour)
        {
            s.Game.Clock.SetLocal(2026, 6, day, hour, 0);
            return Setup.Objective.GetObjectiveTypeId();
        }
        // The group is the number of full 24-hour spans since the first login, modulo 3, plus 1.
        // On 2 June at 22:00 it is 23 hours, still group 1; at 23:00 it is 24 hours, group 2. On 4
        // June, 71 hours give group 3 and 72 hours give group 1 again, so midnight plays no part.
        Assert.Equal([1, 1, 2, 3, 3, 1], new[] { GroupAt(1, 23), GroupAt(2, 22), GroupAt(2, 23), GroupAt(3, 23),
            GroupAt(4, 22), GroupAt(4, 23) });
    }

    [Fact]
    public void Todays_list_holds_the_unclaimed_rows_of_its_group_completed_first()
    {
        using var s = new Setup(30);
        Assert.Equal([1, 2, 5, 9], Setup.Objective.CurDailyObjectiveIds);
        s.Game.Store.SetInt("Objective.Daily_Change_Avatar", 2);
        // A part that is not a number and a repeated ID are both tolerated; only row 1 counts as
        // claimed.
        s.Game.Store.SetString("Objective.ClaimedDailyObjectiveIds", "x_1_1");
        Setup.Objective.RefreshDailyObjective();
        // Row 5 has reached its target of 2 and moves to the front, while 2 and 9 keep their table
        // order.
        Assert.Equal([5, 2, 9], Setup.Objective.CurDailyObjectiveIds);
    }

    [Fact]
    public void Claims_are_saved_in_order_and_an_objective_not_listed_changes_nothing_but_is_announced()
    {
        using var s = new Setup(30);
        var objective = Setup.Objective;
        objective.OnObjectiveClaim(5, false);
        Assert.Equal("5", s.Game.Store.GetString("Objective.ClaimedDailyObjectiveIds"));
        objective.OnObjectiveClaim(9, false);
        objective.OnObjectiveClaim(2, false);
        // The string keeps the order of claiming and is not sorted by ID.
        Assert.Equal("5_9_2", s.Game.Store.GetString("Objective.ClaimedDailyObjectiveIds"));
        Assert.Equal([1], objective.CurDailyObjectiveIds);
        s.Events();

        // 77 is in no table and daily 5 is already claimed. Neither alters the saved strings, yet
        // each call raises its event, which makes the two counted below.
        objective.OnObjectiveClaim(77, true);
        objective.OnObjectiveClaim(5, false);
        Assert.Equal("5_9_2", s.Game.Store.GetString("Objective.ClaimedDailyObjectiveIds"));
        Assert.Equal("", s.Game.Store.GetString("Objective.ClaimedAllTimeObjectiveIds"));
        Assert.Equal(2, s.Events());
    }

    [Fact]
    public void Claiming_a_link_of_the_chain_brings_its_follow_up_in_front_when_done_and_last_when_not()
    {
        using var s = new Setup(30);
        var objective = Setup.Objective;
        // Two avatar changes complete rows 1 and 2 together, but row 2 stays off the list until
        // row 1 is claimed.
        objective.ChangeObjectiveProgress(ObjectiveType.Change_Avatar, 2);
        objective.RefreshAllTimeObjective(false);
        Assert.Equal([1, 4, 5], objective.CurAllTimeObjectiveIds);

        objective.OnObjectiveClaim(1, true);
        Assert.Equal([2, 4, 5], objective.CurAllTimeObjectiveIds);
        objective.OnObjectiveClaim(2, true);
        // Row 3 follows row 2 but has no name change counted yet, so it is added at the end.
        Assert.Equal([4, 5, 3], objective.CurAllTimeObjectiveIds);
        Assert.Equal("1_2", s.Game.Store.GetString("Objective.ClaimedAllTimeObjectiveIds"));
        objective.ChangeObjectiveProgress(ObjectiveType.Set_Name, 1);
        var (ratio, completed) = objective.GetObjectiveStatus(3, true);
        Assert.Equal(1 / 3f, ratio, 5);
        Assert.False(completed);
        // An ID that is not in the table reads as full and completed, so a caller cannot use this
        // status to tell whether a row exists.
        Assert.Equal((1f, true), objective.GetObjectiveStatus(404, true));
    }

    [Fact]
    public void A_new_day_clears_the_daily_counters_and_claims_and_lists_the_day_afresh()
    {
        using var s = new Setup(30, new DateTimeOffset(2026, 6, 1, 9, 0, 0, TimeSpan.Zero));
        var objective = Setup.Objective;
        objective.ChangeObjectiveProgress(ObjectiveType.Change_Avatar, 2);
        objective.OnObjectiveClaim(5, false);

        // Three days on the group is 1 again, so yesterday's claimed row is back for today.
        s.Game.Clock.SetLocal(2026, 6, 4, 9, 0);
        GameManager.PlayerData.NewDayEvent();
        // The day's turn writes 0 to the daily counter and leaves the all-time one at 2.
        Assert.Equal(0, s.Game.Store.GetInt("Objective.Daily_Change_Avatar", -1));
        Assert.Equal(2, s.Game.Store.GetInt("Objective.AllTime_Change_Avatar", -1));
        Assert.Equal([1, 2, 5, 9], objective.CurDailyObjectiveIds);

        objective.OnObjectiveClaim(1, false);
        // The saved string starts afresh: it would read 5_1 if the earlier claim had been kept.
        Assert.Equal("1", s.Game.Store.GetString("Objective.ClaimedDailyObjectiveIds"));
    }

    /// <summary>The day check runs on every 60th frame.</summary>
    static void DayCheck(Setup s)
    {
        // Steps at least once, so a call made on a multiple of 60 goes on to the next one. The
        // clock has to be set before this helper is called.
        do s.Game.Step();
        while (s.Game.Runtime.Time.Frame % 60 != 0);
        DateModel.Instance.RefreshDate(GameManager.PlayerData.UpdateDayEvent);
    }

    [Fact]
    public void The_day_check_feeds_the_login_counters()
    {
        using var s = new Setup(30, new DateTimeOffset(2026, 6, 1, 9, 0, 0, TimeSpan.Zero));
        var store = s.Game.Store;
        // The first day is counted during the set-up, so the days added below start from 1.
        Assert.Equal(1, store.GetInt("Objective.AllTime_Continuous_Login", -1));
        Assert.Equal(1, store.GetInt("Objective.AllTime_Accumulated_Login", -1));

        foreach (var day in (ReadOnlySpan<int>)[2, 3])
        {
            s.Game.Clock.SetLocal(2026, 6, day, 9, 30);
            DayCheck(s);
        }
        Assert.Equal(3, store.GetInt("Objective.AllTime_Continuous_Login", -1));
        // The daily counter is cleared at each new day before the login is counted, so it stays at
        // 1 while the all-time one reaches 3.
        Assert.Equal(1, store.GetInt("Objective.Daily_Continuous_Login", -1));
        Assert.Equal(3, store.GetInt("Objective.AllTime_Accumulated_Login", -1));

        s.Game.Clock.SetLocal(2026, 6, 6, 10, 0);
        DayCheck(s);
        // Two days were missed, so the unbroken run starts again at 1. The accumulated counter
        // goes from 3 to 6 over the same gap, following the calendar days since the first login
        // and not the four days on which the player came.
        Assert.Equal(1, store.GetInt("Objective.AllTime_Continuous_Login", -1));
        Assert.Equal(6, store.GetInt("Objective.AllTime_Accumulated_Login", -1));
    }

    [Fact]
    public void A_game_reports_only_the_objectives_it_completed()
    {
        using var s = new Setup(30);
        var objective = Setup.Objective;
        // Two passed levels meet the target of daily 9 but not the 3 of all-time 5.
        objective.SetObjectiveProgress(ObjectiveType.Pass_Levels, 2);
        // Daily 9 was done before the game began, so the snapshot lacks it; all-time 5 is still open.
        var snapshot = objective.GetObjectiveStatusIdByLevel(false);
        Assert.Empty(snapshot.Daily);
        // Open rows of other kinds, such as all-time 1, are not in the snapshot either.
        Assert.Equal([5], snapshot.AllTime);

        objective.ChangeObjectiveProgress(ObjectiveType.Pass_Levels, 1);
        // Reports the rows of the snapshot that are complete by now: all-time 5 went from 2 to 3.
        // Daily 9 is complete too but was not in the snapshot.
        var done = objective.GetObjectiveCompleteIds(snapshot);
        Assert.Empty(done.Daily);
        Assert.Equal([5], done.AllTime);

        var before = objective.GetObjectiveStatusIdByLevel(false);
        // Resetting the daily counters between snapshot and report must not make a daily row look
        // newly completed.
        objective.ResetDailyObjectiveProgress();
        Assert.Empty(objective.GetObjectiveCompleteIds(before).Daily);
    }

    [Fact]
    public void The_cloud_copy_carries_the_claims_and_every_counter_and_skips_a_value_that_is_not_a_count()
    {
        using var s = new Setup(30);
        var objective = Setup.Objective;
        var fresh = ObjectiveComponent.GetNeedSaveToServiceDict();
        // Two strings of claimed IDs plus 34 counters, daily and all-time; the next two counts
        // split the total that way.
        Assert.Equal(36, fresh.Count);
        Assert.Equal(2, fresh.Values.Count(v => v is ""));
        // Only the day check has written anything yet: both login kinds, in both counters.
        Assert.Equal(34, fresh.Values.Count(v => v is int));
        Assert.Equal(["Objective.AllTime_Accumulated_Login", "Objective.AllTime_Continuous_Login",
            "Objective.Daily_Accumulated_Login", "Objective.Daily_Continuous_Login"],
            fresh.Where(kv => kv.Value is not (0 or "")).Select(kv => kv.Key).Order());

        Assert.Contains(objective, CloudServiceUtil.NeedSyncModelList);
        // The five entries cover different cases: a claim string, a long that must come back as an
        // int, text where a number belongs, a kind that does not exist, and a known key without
        // the ObjectModel prefix. The last three must leave the local values as they were.
        objective.SaveServiceDataToLocalAllModelVersion(new Dictionary<string, object>
        {
            ["ObjectModel.Objective.ClaimedAllTimeObjectiveIds"] = "1",
            ["ObjectModel.Objective.AllTime_Change_Avatar"] = 2L,
            ["ObjectModel.Objective.Daily_Set_Name"] = "not a number",
            ["ObjectModel.Objective.Daily_Unknown"] = 5,
            ["Objective.AllTime_Set_Name"] = 4,
        });
        var back = objective.GetNeedSaveToServiceDictAllModelVersion();
        Assert.Equal("1", back["ObjectModel.Objective.ClaimedAllTimeObjectiveIds"]);
        Assert.Equal(2, back["ObjectModel.Objective.AllTime_Change_Avatar"]);
        Assert.Equal(0, back["ObjectModel.Objective.Daily_Set_Name"]);
        Assert.Equal(0, back["ObjectModel.Objective.AllTime_Set_Name"]);
        Assert.False(s.Game.Store.HasKey("Objective.Daily_Unknown"));
        // Loading also rebuilds the list: row 1 is claimed, and row 2, complete with 2 of 2, takes
        // the front.
        Assert.Equal([2, 4, 5], objective.CurAllTimeObjectiveIds);
    }

    [Fact]
    public void Before_the_tables_arrive_every_query_says_so_and_answers_nothing()
    {
        using var game = new ModelGame();
        // Neither table content nor Initialize is given, so the service has no rows to work with.
        game.AddRoot(new EventComponent(), new DataTableComponent(), new PlayerDataComponent(), new ObjectiveComponent());
        var objective = GameManager.Objective!;
        Assert.False(objective.CheckObjectiveCompleted(1, true));
        Assert.Equal(0, objective.GetObjectiveTypeId());
        objective.RefreshDailyObjective();
        objective.RefreshAllTimeObjective(false);
        Assert.Empty(objective.CurDailyObjectiveIds);
        // One error for each of the four calls above; reading the ID list adds none.
        Assert.Equal(4, game.Errors.Count(e => e.Contains("fail - data is null", StringComparison.Ordinal)));
    }
}
