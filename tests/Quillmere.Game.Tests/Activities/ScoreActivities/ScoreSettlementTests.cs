/*
 * Checks how unclaimed rewards become a saved list when a week or day turns. Start fixes the clock
 * and initialises LocalData; a test then writes an old period's state, calls Settlement, and reads
 * back the list and the reset record. The weekly and daily activities keep their state in
 * LocalData and take the new period number as an argument, while the balloon keeps its own keys in
 * the store and works out the week itself. A second call within the same period must change
 * nothing.
 */
using Quillmere.Game.Activities.Common;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Tests.Data.Player;
using BalloonData = Quillmere.Game.Activities.HotBalloon.HotBalloonForm.InitData;
using DailyData = Quillmere.Game.Activities.HighScore.HighScoreForm.InitData;
using WeeklyData = Quillmere.Game.Activities.WeeklyScore.WeeklyScoreForm.InitData;

namespace Quillmere.Game.Tests.Activities.ScoreActivities;

/// <summary>The score activities' saved lists and their settlement when the week or the day turns.</summary>
public sealed class ScoreSettlementTests
{
    /// <summary>
    /// Table rewards are written item:count with commas between them, whereas the saved lists use
    /// item_count with a colon after each entry. The two equal costs let a test tell a shared
    /// balance from one spent card by card.
    /// </summary>
    static readonly List<DTWeeklyScore2.Configure> Weekly =
    [
        new() { Condition = 300, Reward = "1:50" },
        new() { Condition = 300, Reward = "1:25,3:2" },
        new() { Condition = 500, Reward = "4:1" },
    ];

    static readonly List<DTHighScore.Configure> Daily =
    [
        new() { Condition = 300, Reward = "1:50" },
        new() { Condition = 800, Reward = "3:1" },
        new() { Condition = 1500, Reward = "1:150,4:1" },
    ];

    /// <summary>
    /// The rungs run from the highest down, and that order shows in the settled list.
    /// </summary>
    static DTHotBalloon Ladder() => new()
    {
        Dt = [new() { Height = 8000, Reward = "1_800" }, new() { Height = 7000, Reward = "6_60" },
            new() { Height = 3000, Reward = "1_300" }, new() { Height = 400, Reward = "4_1" }],
    };

    /// <summary>
    /// The fixed date keeps the balloon's week number the same on every run.
    /// </summary>
    static ModelGame Start(int year, int month, int day)
    {
        var game = new ModelGame(new DateTimeOffset(year, month, day, 10, 0, 0, TimeSpan.Zero));
        LocalData.Init();
        return game;
    }

    [Theory]
    [InlineData("1_50:1_25:", "1=75")]
    [InlineData("1_50:3_2:", "1=50 3=2")]
    [InlineData("", "")]
    [InlineData(null, "")]
    // A piece that is not two whole numbers is skipped; the rest of the list still pays.
    [InlineData("1_x:3_2:", "3=2")]
    [InlineData("1_2_3:4_5:junk:", "4=5")]
    public void A_reward_list_reads_as_summed_counts_per_item(string? text, string expected)
        => Assert.Equal(expected, string.Join(" ", ScoreRewardList.Read(text).Select(p => $"{p.Key}={p.Value}")));

    [Fact]
    public void A_reward_list_is_written_in_the_order_the_items_were_first_added()
    {
        var rewards = new Dictionary<int, int>();
        // Item 3 is added twice, 2 + 1 = 3, and keeps the first place it took.
        ScoreRewardList.Add(rewards, 3, 2);
        ScoreRewardList.Add(rewards, 1, 50);
        ScoreRewardList.Add(rewards, 3, 1);
        Assert.Equal("3_3:1_50:", ScoreRewardList.Write(rewards));
        Assert.Equal("", ScoreRewardList.Write([]));
    }

    [Fact]
    public void A_first_start_settles_every_activity_into_empty_lists_and_the_current_periods()
    {
        using var game = Start(2026, 6, 3);
        WeeklyData.Settlement(Weekly, DTGlobalConfig.GetAllActiveWeek());
        DailyData.Settlement(Daily, DTGlobalConfig.GetAllActiveDay());
        BalloonData.Settlement(Ladder());

        Assert.Equal((DTGlobalConfig.GetAllActiveWeek(), ""), (LocalData.WeeklyActiveRound, LocalData.WeeklyRewardNotClick));
        Assert.Equal((DTGlobalConfig.GetAllActiveDay(), ""), (LocalData.AcHighScoreActiveDays, LocalData.AcHighScoreRewardNotClick));
        // The default "absent" tells a key stored with an empty list from a key that was never
        // written.
        Assert.Equal("", game.Store.GetString(BalloonData.RewardSaveKey, "absent"));
        Assert.Equal($"{BalloonData.GetWeekNumber()}:0:0:0", game.Store.GetString(BalloonData.SaveKey));
        Assert.Empty(WeeklyData.GetLastWeekRewards());
        Assert.Empty(BalloonData.GetLastWeekRewards());
    }

    [Fact]
    public void The_weekly_settlement_pays_every_unclaimed_card_within_the_whole_balance_once_a_week()
    {
        using var game = Start(2026, 6, 3);
        var ended = 0;
        EventSystemOld.AddMessage(EventTypeOld.WeeklyScoreEnd, _ => ended++);
        LocalData.WeeklyActiveRound = 5;
        LocalData.WeeklyScore = 400;
        LocalData.WeeklyRewardNotClick = "7_1:";
        LocalData.IsWeeklySelectAuto = true;

        WeeklyData.Settlement(Weekly, 6);
        // Both 300 cards are measured against all 400; the 500 one is out of reach. The old list is replaced.
        Assert.Equal("1_75:3_2:", LocalData.WeeklyRewardNotClick);
        Assert.Equal((6, 0, 0, false, 1),
            (LocalData.WeeklyActiveRound, LocalData.WeeklyScore, LocalData.WeeklyRewardIndex, LocalData.IsWeeklySelectAuto, ended));

        // Round 6 is already recorded, so the new balance of 900 survives and no second end
        // message is sent.
        LocalData.WeeklyScore = 900;
        WeeklyData.Settlement(Weekly, 6);
        Assert.Equal((900, "1_75:3_2:", 1), (LocalData.WeeklyScore, LocalData.WeeklyRewardNotClick, ended));

        // Cards below the claim index are claimed already.
        LocalData.WeeklyRewardIndex = 2;
        WeeklyData.Settlement(Weekly, 7);
        Assert.Equal("4_1:", LocalData.WeeklyRewardNotClick);
    }

    [Fact]
    public void The_daily_settlement_pays_the_reached_thresholds_above_the_claimed_one_and_resets_the_marks()
    {
        using var game = Start(2026, 6, 3);
        var ended = 0;
        EventSystemOld.AddMessage(EventTypeOld.HighScoreEnd, _ => ended++);
        LocalData.AcHighScoreActiveDays = 10;
        LocalData.AcHighScore = 900;
        // Index 0 means the 300 threshold is claimed, so of the two that 900 reaches only the 800
        // one is left to pay. The cleared marks are -1 because 0 is a real row.
        LocalData.AcHighScoreRewardIndex = 0;
        LocalData.AcHighScoreLastShowIndex = 1;
        LocalData.AcHighScoreShowScoreIndex = 1;
        Assert.Equal(1, DailyData.GetMaxCanClickIndex(Daily));

        DailyData.Settlement(Daily, 11);
        Assert.Equal("3_1:", LocalData.AcHighScoreRewardNotClick);
        Assert.Equal((0, -1, -1, -1, 11, 1),
            (LocalData.AcHighScore, LocalData.AcHighScoreRewardIndex, LocalData.AcHighScoreLastShowIndex,
                LocalData.AcHighScoreShowScoreIndex, LocalData.AcHighScoreActiveDays, ended));
        Assert.Equal(-1, DailyData.GetMaxCanClickIndex(Daily));

        DailyData.Settlement(Daily, 11);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void The_balloon_settlement_pays_every_rung_up_to_the_height_gained_and_adds_to_the_list_held()
    {
        using var game = Start(2026, 6, 3);
        var week = BalloonData.GetWeekNumber();
        // A height of 7000 reaches the rungs at 7000, 3000 and 400 but not 8000. The last one's
        // single item 4 joins the two already held, giving 4_3. The badge stays dark beforehand
        // because this record belongs to the week before.
        BalloonData.SaveRecord(week - 1, 0, 0, 7000);
        game.Store.SetString(BalloonData.RewardSaveKey, "4_2:");
        Assert.False(BalloonData.IsHaveRewardToClaimCurWeek(Ladder()));

        BalloonData.Settlement(Ladder());
        Assert.Equal("6_60:1_300:4_3:", game.Store.GetString(BalloonData.RewardSaveKey));
        Assert.Equal($"{week}:0:0:0", game.Store.GetString(BalloonData.SaveKey));

        // Within the week the settlement stops at once and the badge reads the current record.
        BalloonData.SaveRecord(week, 400, 3000, 0);
        BalloonData.Settlement(Ladder());
        Assert.Equal("6_60:1_300:4_3:", game.Store.GetString(BalloonData.RewardSaveKey));
        Assert.True(BalloonData.IsHaveRewardToClaimCurWeek(Ladder()));
        BalloonData.SaveRecord(week, 3000, 3000, 0);
        Assert.False(BalloonData.IsHaveRewardToClaimCurWeek(Ladder()));
        Assert.Equal(3000, BalloonData.GetCurWeekRewardedScore());

        BalloonData.DeleteLastWeekRewards();
        Assert.False(game.Store.HasKey(BalloonData.RewardSaveKey));
    }

    /// <summary>
    /// The last two fields count together: 100 + 300 = 400 just reaches the lowest rung and pays
    /// 4_1. An unreadable week becomes 0, which differs from the current week, so that record is
    /// settled as an old one.
    /// </summary>
    [Theory]
    // 1 January 2027 is a Friday: the calendar week restarts though the activity week has not.
    [InlineData(2027, 1, 1, "53:0:100:300", "4_1:")]
    // Week 12 of a later year reads as this week's record.
    [InlineData(2027, 3, 17, "12:0:100:300", "absent")]
    // A record that is not four fields counts as none; a field that is no number reads as 0.
    [InlineData(2026, 6, 3, "23:0:100", "")]
    [InlineData(2026, 6, 3, "x:0:100:300", "4_1:")]
    public void The_balloon_week_follows_the_calendar_week_of_the_year(int year, int month, int day, string record, string list)
    {
        using var game = Start(year, month, day);
        game.Store.SetString(BalloonData.SaveKey, record);
        BalloonData.Settlement(Ladder());
        // An "absent" list also means that no settlement ran, so the record must then be found
        // exactly as it was stored.
        var settled = list != "absent";
        Assert.Equal(settled ? $"{BalloonData.GetWeekNumber()}:0:0:0" : record, game.Store.GetString(BalloonData.SaveKey));
        Assert.Equal(list, game.Store.GetString(BalloonData.RewardSaveKey, "absent"));
    }
}
