/*
 * Checks the lookup rules of the game's data tables: which rows a query picks, how it totals them,
 * and what it returns when nothing matches. Most tests build a small table in memory, query it and
 * compare the result with values worked out by hand from those rows. Where a query depends on the
 * time, the log or the player, a game is created first and disposed with the test, and a fixed
 * clock sets the date. The last test instead takes a table through the loading path, from JSON
 * text to typed rows.
 */
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.DataTable;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.Tests.UI.Widgets;

namespace Quillmere.Game.Tests.Data;

public sealed class TableQueryTests
{
    /// <summary>
    /// Ranks 1 to 3 each have a band of their own, 4 to 10 share band 3 and 11 to 25 share band 4.
    /// Everything else lands in band 5, including zero and negative ranks, so an unranked player
    /// needs no separate check.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(10, 3)]
    [InlineData(11, 4)]
    [InlineData(25, 4)]
    [InlineData(26, 5)]
    [InlineData(0, 5)]
    [InlineData(-1, 5)]
    public void Weekly_ranks_fall_in_their_reward_bands(int rank, int band)
        => Assert.Equal(band, DTPersonRankTaskData.RewardBand(rank));

    /// <summary>
    /// Rank 7 falls in band 3, so tier 1 matches both rows and the earlier one wins: 300 and 1, not
    /// 999. Rewards and RewardsNum pair up by position. Tier 2 has no row, which gives an empty
    /// result and the single logged error; the successful lookup logs nothing.
    /// </summary>
    [Fact]
    public void Weekly_rewards_come_from_the_row_of_the_tier_and_band_and_a_missing_row_pays_nothing()
    {
        using var game = ItemTests.Game();
        var table = new DTPersonRankTaskData
        {
            PersonRankRewardDatas =
            [
                new() { PersonRankLevel = 1, RewardLevel = 3, Rewards = "1,3", RewardsNum = "300,1" },
                new() { PersonRankLevel = 1, RewardLevel = 3, Rewards = "1", RewardsNum = "999" },
            ],
        };
        Assert.Equal([300, 1], table.GetRewardsByLevel(1, 7).Values);
        Assert.Empty(table.GetRewardsByLevel(2, 7));
        Assert.Single(game.Log.Errors);
    }

    /// <summary>
    /// The old score is excluded and the new one included. From 100 to 300 the rows at 200 and 300
    /// pay 20 + 50 = 70 of item 1, while the row at 100 counts as already paid, so item 3 is
    /// absent. Starting at 300, nothing higher exists and the result is empty.
    /// </summary>
    [Fact]
    public void The_hot_balloon_pays_the_heights_above_the_old_score_up_to_the_new_one_summed_by_item()
    {
        var table = new DTHotBalloon
        {
            Dt = [new() { Height = 300, Reward = "1_50" }, new() { Height = 200, Reward = "1_20" },
                new() { Height = 100, Reward = "3_1" }],
        };
        Assert.Equal(new Dictionary<int, int> { [1] = 70 }, table.RewardsBetween(100, 300));
        Assert.Empty(table.RewardsBetween(300, 1000));
    }

    static ClimbBeanstalkTaskDatas Step(int activity, int phase, int target)
        => new() { ActivityID = activity, PhaseID = phase, TargetNum = target, Target = TaskTarget.LevelPass };

    /// <summary>
    /// The walk stops at the first row whose target drops, and later rows stay out even if they
    /// climb again: in 5, 2, 9 the 9 is lost although it exceeds 5. Row order in the table
    /// therefore matters.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 4, 3 }, new[] { 1, 2, 4 })]
    [InlineData(new[] { 5, 2, 9 }, new[] { 5 })]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 3 })]
    public void Ladder_steps_are_taken_while_each_next_row_reaches_the_next_streak(int[] targets, int[] chosen)
    {
        using var game = new FrameworkGame();
        var table = new DTClimbBeanstalkTaskData();
        // A row of another activity goes in first to show that filtering skips it. The existence
        // check still finds it after the filter for activity 7, so that check reads the whole
        // table, and it needs activity and phase to match together.
        table.ClimbBeanstalkTaskDatas.Add(Step(9, 2, 1));
        foreach (var target in targets) table.ClimbBeanstalkTaskDatas.Add(Step(7, 1, target));
        table.FilterTaskDatas(7, 1);
        Assert.Equal(chosen, table.GetRecentClimbBeanstalkTaskDatas().Select(r => r.TargetNum));
        Assert.True(table.CheckTargetActivityIDAndPhaseIDExist(9, 2));
        Assert.False(table.CheckTargetActivityIDAndPhaseIDExist(9, 1));
    }

    /// <summary>
    /// An activity with no rows falls back to the entire table rather than an empty ladder, so the
    /// caller receives rows of activities 7 and 8 after asking for 5. The log entry is the only
    /// sign that this happened.
    /// </summary>
    [Fact]
    public void A_ladder_phase_without_rows_is_logged_and_gets_every_row()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        var table = new DTClimbBeanstalkTaskData { ClimbBeanstalkTaskDatas = [Step(7, 1, 1), Step(8, 1, 1)] };
        table.FilterTaskDatas(5, 1);
        Assert.Equal(2, table.GetRecentClimbBeanstalkTaskDatas().Count);
        Assert.Equal("Error   DTClimbBeanstalkTaskData Unexpected inputActivityID = 5", Assert.Single(game.Log.Errors));
    }

    /// <summary>
    /// At 23:59:59 on 13 December both periods are open, because the end second still counts, and
    /// table order decides for 261130. One second later only 261201 remains. Thirty days on, both
    /// are over and the answers are -1 and DateTime.MinValue.
    /// </summary>
    [Fact]
    public void A_ladder_period_counts_both_its_ends_and_the_first_open_row_wins()
    {
        var clock = new TestClock(new DateTime(2026, 12, 13, 23, 59, 59));
        using var game = new FrameworkGame(time: clock);
        var table = new DTClimbBeanstalkScheduleData
        {
            ClimbBeanstalkScheduleDatas =
            [
                new() { ActivityID = 261130, StartTime = "2026/11/30 00:00:00", EndTime = "2026/12/13 23:59:59" },
                new() { ActivityID = 261201, StartTime = "2026/12/01 00:00:00", EndTime = "2026/12/20 23:59:59" },
            ],
        };
        Assert.Equal(261130, table.GetNowActiveActivityID());
        Assert.Equal(new DateTime(2026, 12, 13, 23, 59, 59), table.GetNowActiveActivityEndTime());
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(261201, table.GetNowActiveActivityID());
        clock.Advance(TimeSpan.FromDays(30));
        Assert.Equal((-1, DateTime.MinValue), (table.GetNowActiveActivityID(), table.GetNowActiveActivityEndTime()));
    }

    /// <summary>
    /// The row keeps its own number and only the answer changes. The same table gives both results,
    /// so the mark is read on each call and not remembered from the first.
    /// </summary>
    [Fact]
    public void The_event_240603_is_answered_as_240604_while_the_player_s_mark_is_set()
    {
        using var game = new FrameworkGame(time: new TestClock(new DateTime(2026, 12, 5)));
        var player = new PlayerDataComponent();
        game.AddRoot(player);
        var table = new DTClimbBeanstalkScheduleData
        {
            ClimbBeanstalkScheduleDatas =
                [new() { ActivityID = 240603, StartTime = "2026/12/01 00:00:00", EndTime = "2026/12/20 23:59:59" }],
        };
        Assert.Equal(240603, table.GetNowActiveActivityID());
        player.IsThan22 = true;
        Assert.Equal(240604, table.GetNowActiveActivityID());
    }

    /// <summary>
    /// The dates here use dashes where the other schedule rows use slashes. The end becomes
    /// DateTime.MinValue, which lies before any real clock time, so the period has already ended
    /// whenever it is checked.
    /// </summary>
    [Fact]
    public void A_date_in_another_form_is_logged_and_never_opens_a_period()
    {
        using var game = new FrameworkGame();
        game.AddRoot();
        var row = new ClimbBeanstalkScheduleDatas { StartTime = "2026-12-01 00:00:00", EndTime = "2026-12-31 00:00:00" };
        Assert.Equal(DateTime.MinValue, row.EndTimeDT);
        Assert.NotEmpty(game.Log.Errors);
    }

    /// <summary>
    /// The origin is 6 May 2024, so 20 May starts round 1, 21 May is in its first week and 28 May
    /// in its second. 23 April is 13 days before the origin: -13 / 14 truncates to 0, where
    /// rounding down would give -1.
    /// </summary>
    [Theory]
    // The fortnight begins at the origin's midnight plus two weeks: at that instant neither week is open.
    [InlineData("2024-05-20T00:00:00", 1, false, false)]
    [InlineData("2024-05-21T09:00:00", 1, true, false)]
    [InlineData("2024-05-28T09:00:00", 1, false, true)]
    // Before the origin the count truncates toward zero.
    [InlineData("2024-04-23T00:00:00", 0, false, false)]
    public void The_score_calendar_runs_in_fortnights_from_its_origin(string now, int round, bool first, bool second)
    {
        // The invariant culture keeps the parsed dates the same whatever the regional settings of
        // the machine running the tests.
        using var game = new FrameworkGame(time: new TestClock(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(round, DTGlobalConfig.GetAllActiveInRound());
        Assert.Equal(first, DTGlobalConfig.IsWeekActivityStart());
        Assert.Equal(second, DTGlobalConfig.IsWeekActivity2Start());
    }

    [Fact]
    public void The_score_calendar_counts_the_seconds_left_and_the_periods_around_today()
    {
        using var game = new FrameworkGame(time: new TestClock(new DateTime(2024, 5, 26, 12, 0, 0)));
        Assert.Equal(12 * 3600, DTGlobalConfig.GetWeekActivityLeftSeconds());
        // The high score period closes at 23:59:59 and not at midnight, so it has one second less
        // left than the week activity.
        Assert.Equal(11 * 3600 + 59 * 60 + 59, DTGlobalConfig.GetHighScoreActivityLeftSeconds());
        Assert.True(DTGlobalConfig.IsHighScoreActivityStart());
        // 26 May 2024 is a Sunday: its week began on Monday the 20th.
        DTGlobalConfig.GetPeriod(Period.Week, out var begin, out var end);
        Assert.Equal((new DateTime(2024, 5, 20), new DateTime(2024, 5, 27)), (begin, end));
        // A month ends on its own last day, whereas the week above ends on the Monday after it.
        // Code using both must not treat the two ends alike.
        DTGlobalConfig.GetPeriod(Period.Month, out begin, out end);
        Assert.Equal((new DateTime(2024, 5, 1), new DateTime(2024, 5, 31)), (begin, end));
        // A value that is neither week nor month gives today for both ends, with the clock's noon
        // dropped to midnight.
        DTGlobalConfig.GetPeriod((Period)9, out begin, out end);
        Assert.Equal((new DateTime(2024, 5, 26), new DateTime(2024, 5, 26)), (begin, end));
    }

    [Fact]
    public void Clover_tasks_sum_their_targets_over_the_chosen_day()
    {
        using var game = new FrameworkGame();
        var table = new DTCollectCloverTaskData
        {
            CollectCloverTaskDatas =
            [
                new() { Index = 1, TargetNum = 5, TaskDay = 1 }, new() { Index = 2, TargetNum = 10, TaskDay = 1 },
                new() { Index = 1, TargetNum = 8, TaskDay = 2 },
            ],
        };
        // Nothing chosen yet: every row counts.
        Assert.Equal(23, table.GetNeedCollectNum(3));
        table.FilterTaskDatas(1);
        // Progress is compared with running totals, here 5 and 15. Reaching a total exactly
        // completes that task: 4 is still on task 1, 5 moves on to task 2, and 15 leaves no task,
        // reported as -1.
        Assert.Equal((1, 2, -1), (table.GetCurrentTaskIndex(4), table.GetCurrentTaskIndex(5), table.GetCurrentTaskIndex(15)));
        // The argument is how many tasks to total: 5 for one, 5 + 10 = 15 for two. Asking beyond
        // the day's last task gives 0, not the full 15.
        Assert.Equal((0, 5, 15, 0), (table.GetNeedCollectNum(0), table.GetNeedCollectNum(1), table.GetNeedCollectNum(2),
            table.GetNeedCollectNum(3)));
        Assert.Equal(10, table.GetTaskDataByIndex(2)!.TargetNum);
        Assert.Null(table.GetTaskDataByIndex(3));
    }

    /// <summary>
    /// Rows 2 and 4 carry a price and the others are free. Row 2001 is the only one of theme 0 and
    /// sits between the two rows of theme 2, so grouping has to gather rows that are not adjacent.
    /// </summary>
    static DTBGID Backgrounds() => new()
    {
        BGItemDatas =
        [
            new() { ID = 1, Theme = 1, BGUnlockLevel = 1 }, new() { ID = 2, Theme = 1, BGUnlockLevel = 10, BGPrice = 500 },
            new() { ID = 3, Theme = 2, BGUnlockLevel = 20 }, new() { ID = 2001, Theme = 0, BGUnlockLevel = 40 },
            new() { ID = 4, Theme = 2, BGUnlockLevel = 50, BGPrice = 900 },
        ],
    };

    /// <summary>
    /// Priced rows are skipped, so from level 1 the next is background 3 at level 20, not
    /// background 2 at level 10. A level equal to an unlock level counts as passed: 20 already
    /// looks ahead to 40. Null comes back at level 0, where no free row lies at or below, and at
    /// 40, where only a priced row remains.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "1 20 3")]
    [InlineData(19, "1 20 3")]
    [InlineData(20, "20 40 2001")]
    [InlineData(40, null)]
    public void The_next_free_background_is_the_first_free_one_above_the_level(int level, string? expected)
    {
        var next = Backgrounds().GetLevelBGData(level);
        Assert.Equal(expected, next is null ? null : $"{next.lastUnLockLevel} {next.nextUnLockLevel} {next.unlockBGID}");
    }

    /// <summary>
    /// Theme 0 has its own group in the dictionary but is left out of NonEventThemeList. The
    /// interval takes a theme and returns its lowest and highest unlock levels, while IsNeedBuyBG
    /// takes a background's ID: 2 costs 500 and 2001 has no price.
    /// </summary>
    [Fact]
    public void Backgrounds_group_by_theme_in_table_order()
    {
        var table = Backgrounds();
        Assert.Equal([1, 2], table.NonEventThemeList);
        Assert.Equal([3, 4], table.BGThemeDict[2].Select(r => r.ID));
        Assert.Equal([2001], table.BGThemeDict[0].Select(r => r.ID));
        Assert.Equal((20, 50), table.GetLevelInterval(2));
        Assert.True(table.IsNeedBuyBG(2));
        Assert.False(table.IsNeedBuyBG(2001));
    }

    /// <summary>
    /// Level 4 has no row and level 5 stores kind 0, and both are read as kind 1. Kind 7 is
    /// missing, so it gets the row whose ModeID is 1, which stands second here, showing the
    /// fallback goes by kind and not by position. An empty table has no fallback row and gives
    /// null.
    /// </summary>
    [Fact]
    public void Levels_default_to_kind_one_and_a_missing_kind_pays_as_kind_one()
    {
        var levels = new DTLevelID { LevelItemDatas = [new() { LevelID = 5, ModeID = 0 }, new() { LevelID = 6, ModeID = 2 }] };
        Assert.Equal((1, 1, 2), (levels.GetLevelModelType(4), levels.GetLevelModelType(5), levels.GetLevelModelType(6)));
        var types = new DTLevelTypeID { LevelTypes = [new() { ModeID = 2, CoinNum = 30 }, new() { ModeID = 1, CoinNum = 20 }] };
        Assert.Equal(20, types.GetLevelTypeData(7)!.CoinNum);
        Assert.Equal(30, types.GetLevelTypeData(2)!.CoinNum);
        Assert.Null(new DTLevelTypeID().GetLevelTypeData(1));
    }

    /// <summary>
    /// Layout 2 takes the packages of menus 1 and 2, leaving out None and the higher menu 3. The
    /// single lookup matches the goods ID to the product name and returns the table's own row
    /// object, so changing it changes the table.
    /// </summary>
    [Fact]
    public void The_shop_lists_the_packages_of_its_layout_and_the_lower_ones_in_table_order()
    {
        var shop = new DTShopPackageData
        {
            ShopPackageDatas =
            [
                new() { ProductName = "PropPack", ShowType = ProductPosType.ShopMenu_2 },
                new() { ProductName = "CoinPackSmall", ShowType = ProductPosType.None },
                new() { ProductName = "ShopWatchAdGotCoin", ShowType = ProductPosType.ShopMenu_1 },
                new() { ProductName = "WeekendOffer", ShowType = ProductPosType.ShopMenu_3 },
            ],
        };
        Assert.Equal(["PropPack", "ShopWatchAdGotCoin"], shop.GetShopPackageDatas(2).Select(r => r.ProductName));
        Assert.Equal(["ShopWatchAdGotCoin"], shop.GetShopPackageDatas(1).Select(r => r.ProductName));
        Assert.Same(shop.ShopPackageDatas[2], shop.GetShopPackageData(GoodsID.ShopWatchAdGotCoin));
        Assert.Null(shop.GetShopPackageData(GoodsID.BuilderBundle));
    }

    [Fact]
    public void Story_lines_are_keyed_from_one_in_table_order_and_tile_skins_sort_by_position()
    {
        var help = new DTHelp
        {
            HelpDatas = [new() { ID = 1, Chapter = 2, BuildSchedule = 3 }, new() { ID = 2, Chapter = 2, BuildSchedule = 1 },
                new() { ID = 3, Chapter = 2, BuildSchedule = 3 }, new() { ID = 4, Chapter = 2, BuildSchedule = 3 }],
        };
        var lines = help.GetDictByBuildSchedule(2, 3);
        Assert.Equal([1, 2, 3], lines.Keys);
        Assert.Equal([1, 3, 4], lines.Values.Select(l => l.ID));
        Assert.False(help.IsShowStory(2, 2));

        var tiles = new DTTileID { TileDatas = [new() { ID = 7, TileSort = 2 }, new() { ID = 1, TileSort = 1, TilePrice = 0 }] };
        Assert.Equal(2, tiles.TileDataDict.Count);
        Assert.Equal([1, 7], tiles.TileDatas.Select(t => t.ID));
        Assert.True(tiles.IsOwn(1));
    }

    /// <summary>
    /// The type names in the text point at other classes, yet the row must come out as exactly
    /// BGItemData, so the data cannot choose what gets created. The unknown Extra member is dropped
    /// without an error, and the absent BGPrice stays 0.
    /// </summary>
    [Fact]
    public void A_table_reads_into_its_declared_classes_only_ignoring_unknown_members_and_type_names()
    {
        const string text = """
            { "$type": "System.Object", "BGItemDatas": [
              { "$type": "Quillmere.Game.Data.Tables.TileData", "ID": 4, "Theme": 1, "Extra": [1, 2],
                "StartSellTime": "" } ] }
            """;
        using var game = new FrameworkGame(new Dictionary<string, string> { ["tables/DTBGID.json"] = text });
        game.AddRoot(new DataTableComponent());
        var table = GameManager.DataTable.CreateDataTable<DTBGID>();
        table.ReadData("DTBGID", ReferencePool.Release, ReferencePool.Release);
        // Data is examined only after the game has advanced two steps, since ReadData reports
        // through its callbacks.
        game.Step(2);

        var row = Assert.Single(table.Data!.BGItemDatas);
        Assert.IsType<BGItemData>(row);
        Assert.Equal((4, 0, DateTime.MinValue), (row.ID, row.BGPrice, row.StartSellTimeDT));
        Assert.Empty(game.Log.Errors);
    }
}
