/*
 * Checks the saved records behind several activities: what each setter writes, what a reset keeps
 * and which changes are announced. Every test runs a ModelGame with its own clock and key-value
 * store, takes the model from its static Instance, changes it and then reads the JSON under the
 * record's Player key. Deleting a key between two calls is how a test proves that the later call
 * writes nothing. Tests that need schedule or tier tables go through the Game helper, which also
 * collects the common events; others use a bare ModelGame.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.DataTable;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Tests.Framework;
using TilePassRecord = Quillmere.Game.Data.Player.TilePassData;

namespace Quillmere.Game.Tests.Data.Player;

/// <summary>The win-streak, clover, merge, tile-pass and notification records.</summary>
public sealed class ActivityModelTests
{
    /// <summary>
    /// Builds a game whose content holds the given tables, keyed by row type name, and reads just
    /// those that were passed in. The two steps come before the subscription, so the list starts
    /// with what is fired after loading. The list keeps filling as the game steps, and the caller
    /// has to dispose the game.
    /// </summary>
    static ModelGame Game(Dictionary<string, string> tables, out List<CommonEventType> heard)
    {
        var game = new ModelGame(content: tables.ToDictionary(t => $"tables/{t.Key}.json", t => t.Value));
        game.AddRoot(new EventComponent(), new DataTableComponent());
        if (tables.ContainsKey(nameof(DTClimbBeanstalkScheduleData))) TableGame.Read<DTClimbBeanstalkScheduleData>();
        if (tables.ContainsKey(nameof(DTTilePassData))) TableGame.Read<DTTilePassData>();
        if (tables.ContainsKey(nameof(DTTilePassScheduleData))) TableGame.Read<DTTilePassScheduleData>();
        game.Step(2);
        // A lambda can't capture an out parameter, so the handler adds to this local and heard
        // gets the same list.
        var events = new List<CommonEventType>();
        GameManager.Event.Subscribe(CommonEventArgs.EventId, (_, e) => events.Add(((CommonEventArgs)e).Type));
        heard = events;
        return game;
    }

    const string Ladder = "Player.ClimbBeanstalkData";

    [Fact]
    public void The_streak_announces_only_a_change_and_a_new_phase_announces_once()
    {
        using var game = Game(new() { [nameof(DTClimbBeanstalkScheduleData)] = """
            { "ClimbBeanstalkScheduleDatas": [
              { "ActivityID": 7, "StartTime": "2026/05/25 00:00:00", "EndTime": "2026/06/07 23:59:59" } ] }
            """ }, out var heard);
        var ladder = ClimbBeanstalkModel.Instance;
        // Zero is already the streak of a fresh record, so this neither saves nor announces
        // anything.
        ladder.CurrentWinStreak = 0;
        Assert.False(game.Store.HasKey(Ladder));
        ladder.CurrentWinStreak = 3;
        ladder.HighestClaimRewardNum = 2;
        // This setter changes the value in memory only. The stored text gets the 5 when Init saves
        // the record, as the later assertion shows.
        ladder.FlyCollectionNum = 5;
        Assert.DoesNotContain("\"flyCollectionNum\": 5", game.Store.GetString(Ladder), StringComparison.Ordinal);
        ladder.Init(8, 1);
        game.Step();

        // One event comes from the streak going from 0 to 3 and one from Init. Init also puts the
        // streak back to 0, but that adds no third event.
        Assert.Equal([CommonEventType.ClimbBeanstalkInfoChanged, CommonEventType.ClimbBeanstalkInfoChanged], heard);
        Assert.Equal((8, 1, 0, 0), (ladder.CurrentActivityID, ladder.CurrentPhaseID, ladder.CurrentWinStreak,
            ladder.HighestClaimRewardNum));
        Assert.Contains("\"flyCollectionNum\": 5", game.Store.GetString(Ladder), StringComparison.Ordinal);
        // A fresh end stands for none: the open schedule row's end is read, and a later save keeps it.
        Assert.Equal(new DateTime(2026, 6, 7, 23, 59, 59), ladder.EndTime);
        ladder.LastPlayedLevel = 12;
        Assert.Contains("\"endTime\": \"2026-06-07T23:59:59\"", game.Store.GetString(Ladder), StringComparison.Ordinal);
    }

    [Fact]
    public void Clearing_the_ladder_removes_only_the_stored_record_and_the_next_save_writes_it_whole()
    {
        using var game = new ModelGame();
        var ladder = ClimbBeanstalkModel.Instance;
        ladder.IsFirstPlayRoseGame = true;
        Assert.True(game.Store.HasKey(Ladder));
        // Clearing deletes the key from the store; the model stays usable, and the next setter
        // that saves brings the key back.
        ladder.ClearModelData();
        Assert.False(game.Store.HasKey(Ladder));
        Assert.Equal(ModelTime.Default, ladder.Data.endTime);

        // Only one flag is set here, yet the text also holds the untouched entrance flag and the
        // empty list, because a save writes the whole record and not just the changed field.
        ladder.EverShowedIntro = true;
        var text = game.Store.GetString(Ladder);
        Assert.Contains("\"isFirstShowEntrance\": true", text, StringComparison.Ordinal);
        Assert.Contains("\"finishedActivityIDList\": []", text, StringComparison.Ordinal);

        // Assigning 0 is enough to write the clover record, unlike the win streak above, where 0
        // on a fresh record writes nothing. The end date that was not set is stored as the minimum
        // date.
        CollectCloverModel.Instance.TotalUsedLevel = 0;
        Assert.Contains("\"EndDate\": \"0001-01-01T00:00:00\"", game.Store.GetString("Player.CollectCloverData"),
            StringComparison.Ordinal);
    }

    [Fact]
    public void The_merge_record_saves_only_changes_and_a_new_event_keeps_the_energy_box_and_ad_times()
    {
        using var game = new ModelGame();
        var merge = MergeModel.Instance;
        Assert.Equal(1, merge.CurMergeOfferLevel);
        Assert.True(merge.BubbleBreakNextAdsReadyTime < DateTime.Now);
        merge.SavedPropDistributedMap = null;
        Assert.False(game.Store.HasKey("Player.MergeData"));
        merge.SavedPropDistributedMap = "";
        Assert.True(game.Store.HasKey("Player.MergeData"));
        // The key is deleted so that another write would be visible. Assigning the value the
        // record already has must not bring it back.
        game.Store.DeleteKey("Player.MergeData");
        merge.SavedPropDistributedMap = "";
        Assert.False(game.Store.HasKey("Player.MergeData"));

        merge.MergeEnergyBoxLevelCollectNum = 4;
        merge.ShowAdsGetBubbleTime = 3;
        merge.CurMergeOfferLevel = 5;
        var ready = new DateTime(2026, 6, 1, 10, 5, 0);
        merge.GetBoxNextAdsReadyTime = ready;
        // The reset keeps the energy box count of 4 and the time the next box ad is ready. The
        // bubble ad count goes from 3 to 0, the offer level from 5 back to 1, and the distribution
        // map to null.
        merge.ResetData();
        Assert.Equal((4, 0, 1, ready, null), (merge.MergeEnergyBoxLevelCollectNum, merge.ShowAdsGetBubbleTime,
            merge.CurMergeOfferLevel, merge.GetBoxNextAdsReadyTime, merge.SavedPropDistributedMap));
        Assert.Equal(7, merge.GetNeedSaveToServiceDictAllModelVersion().Count);
    }

    /// <summary>
    /// TargetNum is the step from one tier to the next, not a running total: activity 1 has 10, 10
    /// and 20, which gives thresholds of 10, 20 and 40. The single row of activity 2 is there to
    /// show that other activities are filtered out.
    /// </summary>
    const string Tiers = """
        { "TilePassDatas": [
          { "ActivityID": 1, "Index": 0, "TargetNum": 10 }, { "ActivityID": 1, "Index": 1, "TargetNum": 10 },
          { "ActivityID": 1, "Index": 2, "TargetNum": 20 }, { "ActivityID": 2, "Index": 0, "TargetNum": 1 } ] }
        """;

    /// <summary>
    /// The model finds its season by end time, so the two ends must differ. 30 June leads to
    /// activity 1 and period 6.
    /// </summary>
    const string Seasons = """
        { "TilePassSchedules": [
          { "ActivityID": 2, "PeriodsID": 5, "StartTime": "2026/05/01 00:00:00", "EndTime": "2026/05/31 00:00:00" },
          { "ActivityID": 1, "PeriodsID": 6, "StartTime": "2026/06/01 00:00:00", "EndTime": "2026/06/30 00:00:00" } ] }
        """;

    /// <summary>
    /// A target of 25 passes the thresholds 10 and 20, so two rewards wait, or four with the VIP
    /// track. A target of 40 reaches all three tiers: six with VIP, less the two claimed, leaves
    /// four. With 9 no tier is reached, and VIP doubles nothing.
    /// </summary>
    [Theory]
    [InlineData(25, false, 0, 2)]
    [InlineData(25, true, 0, 4)]
    [InlineData(40, false, 0, 3)]
    [InlineData(40, true, 2, 4)]
    [InlineData(9, true, 0, 0)]
    public void Unclaimed_rewards_count_the_tiers_reached_and_the_vip_track_doubles_them(int targets, bool vip,
        int claimed, int unclaimed)
    {
        using var game = Game(new() { [nameof(DTTilePassData)] = Tiers, [nameof(DTTilePassScheduleData)] = Seasons },
            out _);
        var pass = TilePassModel.Instance;
        // This equals the end of the second season row, which is what narrows the tier table to
        // activity 1's three rows and gives period 6.
        pass.EndTime = new DateTime(2026, 6, 30);
        pass.TotalTargetNum = targets;
        pass.IsVIP = vip;
        // Claims are made on the free track only, from tier 0 upwards, so each one takes a single
        // reward off the count.
        for (var i = 0; i < claimed; i++) pass.AddRewardGetStatus(TilePassModel.FreeKey(i));
        Assert.Equal(unclaimed, pass.CheckUnclaimedRewards());
        var table = GameManager.DataTable.GetDataTable<DTTilePassData>()!.Data!;
        Assert.Equal(3, table.CurrentTilePassDatas.Count);
        Assert.Equal(6, pass.GetCurPeriodsIdByEndDateTime());
        // Season 1's thresholds: nothing before the first tier, then 10, 20, 40, and no more past the last.
        Assert.Equal([0, 10, 20, 40, 40], new[] { -1, 0, 1, 2, 3 }.Select(table.GetTotalTargetNum));
    }

    [Theory]
    [InlineData(5, 1, 0, 0, "2026-05-31")] // the start itself is covered
    [InlineData(5, 25, 12, 0, "2026-05-31")] // two seasons cover it: the first in the table wins
    [InlineData(5, 31, 0, 0, "2026-05-31")] // the end itself is covered
    [InlineData(6, 30, 0, 0, "2026-06-30")]
    [InlineData(6, 30, 0, 1, null)]
    [InlineData(4, 30, 23, 59, null)]
    public void The_season_open_now_is_the_first_row_that_covers_now_with_both_ends_included(int month, int day,
        int hour, int minute, string? end)
    {
        using var game = Game(new()
        {
            [nameof(DTTilePassScheduleData)] = """
                { "TilePassSchedules": [
                  { "ActivityID": 2, "StartTime": "2026/05/01 00:00:00", "EndTime": "2026/05/31 00:00:00" },
                  { "ActivityID": 1, "StartTime": "2026/05/20 00:00:00", "EndTime": "2026/06/30 00:00:00" } ] }
                """,
        }, out _);
        // The clock is moved after the tables were loaded, so the lookup has to use the time at
        // the call.
        game.Clock.SetLocal(2026, month, day, hour, minute);
        var schedule = GameManager.DataTable.GetDataTable<DTTilePassScheduleData>()!.Data!;
        // No open season is reported as the minimum date, not as null. The ends in the table are
        // midnights, so 00:01 on 30 June is already outside.
        Assert.Equal(end is null ? DateTime.MinValue : DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture),
            schedule.GetNowActiveActivityEndTime());
    }

    [Fact]
    public void Without_a_season_every_tier_counts_and_the_period_is_zero()
    {
        using var game = Game(new() { [nameof(DTTilePassData)] = Tiers, [nameof(DTTilePassScheduleData)] = Seasons },
            out _);
        var pass = TilePassModel.Instance;
        // No end time was set, so no season matches and the table is not narrowed: three rows of
        // activity 1 plus one of activity 2.
        Assert.Equal(4, GameManager.DataTable.GetDataTable<DTTilePassData>()!.Data!.CurrentTilePassDatas.Count);
        Assert.Equal(0, pass.GetCurPeriodsIdByEndDateTime());
    }

    [Fact]
    public void The_pass_opens_at_level_32_while_its_season_runs_and_a_season_end_keeps_the_guide_seen()
    {
        using var game = new ModelGame();
        LocalData.Init();
        var pass = TilePassModel.Instance;
        // Asking about a claim on a fresh record answers false, but it also creates the empty
        // dictionary and saves it. After a reset the dictionary is null again until something
        // needs it.
        Assert.False(pass.CheckRewardGetStatus("TilePassFreeRewardGet0"));
        Assert.Contains("\"rewardGetStatus\": {}", game.Store.GetString("Player.TilePassData"),
            StringComparison.Ordinal);

        // The end lies ahead of the clock's start on 1 June, so only the level decides here: 31 is
        // too low and 32 is enough.
        pass.EndTime = new DateTime(2026, 6, 2);
        LocalData.PlayerPassLevel = 31;
        Assert.False(pass.IsOpen());
        LocalData.PlayerPassLevel = 32;
        Assert.True(pass.IsOpen());
        // At exactly the end time the pass is closed, whereas the schedule table's lookup still
        // counts the end as covered.
        game.Clock.Set(new DateTimeOffset(2026, 6, 2, 0, 0, 0, TimeSpan.Zero));
        Assert.False(pass.IsOpen());

        pass.LevelCollectTargetNum = 3;
        // With a temporary count of 0, recording a win leaves the last count of 3 alone. With 5 it
        // replaces the 3 instead of adding to it, and the temporary count goes back to 0.
        pass.RecordLevelCollectTargetNumByWin();
        Assert.Equal(3, pass.LevelCollectTargetNum);
        pass.TemporaryLevelCollectTargetNum = 5;
        pass.RecordLevelCollectTargetNumByWin();
        Assert.Equal((5, 0), (pass.LevelCollectTargetNum, pass.TemporaryLevelCollectTargetNum));
        // One unclaimed reward does not open the panel and two do, here before any opening of the
        // panel has been recorded.
        Assert.False(pass.IsNeedOpenTilePassPanelByUnClaimedRewardNum(1));
        Assert.True(pass.IsNeedOpenTilePassPanelByUnClaimedRewardNum(2));

        pass.ShowedGuide = true;
        pass.IsVIP = true;
        pass.RecordTilePassOpen();
        // Of the values checked here only the seen guide survives. The VIP flag, the end time, the
        // claims and the count of panel openings all start over.
        pass.ResetData();
        Assert.Equal((true, false, DateTime.MinValue, null, 0), (pass.ShowedGuide, pass.IsVIP, pass.EndTime,
            pass.Data.rewardGetStatus, pass.Data.recordShowTilePassPanelCount));
    }

    [Fact]
    public void The_season_end_travels_as_milliseconds_from_the_minimum_date_and_a_bad_value_keeps_it()
    {
        using var game = new ModelGame();
        var pass = TilePassModel.Instance;
        pass.EndTime = new DateTime(2026, 6, 30, 12, 0, 0);
        pass.AddRewardGetStatus("TilePassVIPRewardGet1");
        var values = pass.GetNeedSaveToServiceDictAllModelVersion();
        // 30 June 2026 is 739,796 days after the minimum date, and noon adds half a day: 739,796.5
        // times 86,400,000 milliseconds.
        Assert.Equal(63_918_417_600_000d, values["TilePassModel.endTime"]);
        // The claims travel as indented JSON, which uses the platform's line ends, so the expected
        // text is adapted to them.
        var claims = "{\n  \"TilePassVIPRewardGet1\": true\n}";
        Assert.Equal(claims.Replace("\n", Environment.NewLine, StringComparison.Ordinal),
            values["TilePassModel.rewardGetStatus"]);

        // The reset empties the record first, so the end time and the claim found afterwards can
        // only have come from the values.
        pass.ResetData();
        pass.SaveServiceDataToLocalAllModelVersion(values);
        Assert.Equal(new DateTime(2026, 6, 30, 12, 0, 0), pass.EndTime);
        Assert.True(pass.CheckRewardGetStatus("TilePassVIPRewardGet1"));
        // This many milliseconds can't be added to a date. The load must not throw, and it leaves
        // the end time as it was.
        pass.SaveServiceDataToLocalAllModelVersion(new() { ["TilePassModel.endTime"] = double.MaxValue });
        Assert.Equal(new DateTime(2026, 6, 30, 12, 0, 0), pass.EndTime);
        Assert.IsType<TilePassRecord>(pass.Data);
    }

    [Fact]
    public void Notification_settings_start_unmuted_and_save_only_changes()
    {
        using var game = new ModelGame();
        var player = new PlayerDataComponent();
        Assert.Equal((false, new DateTime(2000, 1, 1), 0),
            (player.NotificationForbidden, player.NotificationScheduledWeek, player.LastNotificationRandomNum));
        // These three assignments repeat the defaults just checked, so the record must not be
        // written yet.
        player.NotificationForbidden = false;
        player.NotificationScheduledWeek = new DateTime(2000, 1, 1);
        player.LastNotificationRandomNum = 0;
        Assert.False(game.Store.HasKey("Player.NotificationModelData"));
        player.LastNotificationRandomNum = 3;
        // One changed value writes all three settings, the two defaults included.
        Assert.Equal("""
            {
              "IsNotificationForbidden": false,
              "NotificationScheduledWeek": "2000-01-01T00:00:00",
              "LastNotificationRandomNum": 3
            }
            """, game.Store.GetString("Player.NotificationModelData"));
    }
}
