/*
 * Checks how the behaviour record starts over when the UTC day or the version changes, and the ad,
 * gift, skill and rating rules built on it. Refresh compares the stored day with the clock, resets
 * the daily part if they differ and saves. The tests therefore fill the record, move the clock,
 * call Refresh and read the result from the store or the model. Refresh has to run after each
 * clock change, as the daily limits are lifted there.
 */
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;

namespace Quillmere.Game.Tests.Data.Player;

/// <summary>The daily and version refresh of the behaviour record, and the rules that lean on it.</summary>
public sealed class BehaviourRefreshTests
{
    const string Key = "Player.PlayerBehaviorModelData";

    /// <summary>
    /// Gives both daily and lasting values something other than their defaults, so that a reset, or
    /// a value wrongly kept, can be seen afterwards.
    /// </summary>
    static void UseTheDay(PlayerBehaviorModel model)
    {
        model.RecordDaliyWatchAdsByToday();
        model.RecordTurntableNextAdsSpinReadyTime(new DateTime(2026, 6, 1, 12, 0, 0));
        model.RecordTurntableCoinSpinGuaranteeLevel(4);
        model.RecordIsFirstStartFrogJumpActivity(false);
        model.RecordCurFrogJumpActivityLevel(6);
        model.SetIsFirstShowEveryday(false);
        model.RecordHelpFirstGuide();
        model.RecordSkillUnlock([TotalItemType.Prop_Back]);
        model.RecordLeaderBoardScore(90);
        model.RecordEffectiveDisplay();
    }

    [Fact]
    public void A_fresh_install_writes_the_record_at_the_first_refresh_and_the_same_day_again_writes_nothing()
    {
        using var game = new ModelGame();
        var model = PlayerBehaviorModel.Instance;
        // Getting the model does not save anything; the first Refresh does, stamped with the UTC
        // day number.
        Assert.False(game.Store.HasKey(Key));

        model.Refresh();
        var first = game.Store.GetString(Key);
        Assert.Contains("\"RecordDateByDay\": " + PlayerBehaviorModelData.DayNumber(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc)),
            first, StringComparison.Ordinal);

        // Without the key, a second write on the same day would be noticed.
        game.Store.DeleteKey(Key);
        model.Refresh();
        Assert.False(game.Store.HasKey(Key));
    }

    /// <summary>
    /// A clock set back by a day counts as a new day too, so any difference in the day number
    /// triggers the reset, not just a later day.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_new_UTC_day_either_way_starts_the_daily_values_over_and_keeps_the_rest(int days)
    {
        using var game = new ModelGame();
        var model = PlayerBehaviorModel.Instance;
        model.Refresh();
        UseTheDay(model);

        game.Clock.Set(new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.Zero).AddDays(days));
        model.Refresh();

        var data = model.Deserialize(game.Store.GetString(Key));
        // Five is the full daily allowance; UseTheDay had used one of them.
        Assert.Equal(5, data.AdsData.WatchDaliyAdsCountByDay);
        Assert.Equal(ModelTime.Default, data.TurntableData.TurntableNextAdsSpinReadyTime);
        Assert.Equal(ModelTime.Default, data.TurntableData.TurntableShowWarningTime);
        Assert.True(data.ClimbBeanstalkDayData.isFirstShowEveryday);
        Assert.Equal(0, data.FrogJumpActivityData.CurFrogJumpActivityLevel);
        Assert.Equal(4, data.TurntableData.TurntableCoinSpinGuaranteeLevel);
        Assert.False(data.FrogJumpActivityData.IsFirstStartFrogJumpActivity);
        Assert.True(data.GuideData.HasShownHelpFirstGuide);
        Assert.True(data.SkillLockData.IsSkillUnlocks[TotalItemType.Prop_Back]);
        Assert.Equal(90, data.PersonRankBehaviourData.Score);
        // Having rated holds until the version changes.
        Assert.True(data.RateData.IfHaveEffectiveRate);
    }

    [Fact]
    public void A_new_version_clears_the_rating_and_the_prompt_counts_but_not_the_days_counters()
    {
        using var game = new ModelGame();
        var data = PlayerBehaviorModel.Instance.Data;
        var today = PlayerBehaviorModelData.DayNumber(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc));
        // The first call takes in the version and the day, so the values set after it can only be
        // cleared by the later change to 1.1.
        data.IsRefreshData("1.0", today);
        data.RateData.IfHaveEffectiveRate = true;
        data.RateData.RecordOpenRateCount = 3;
        data.RateData.TodayOpenRateCount = 1;
        data.LevelData.GameToMapCountByDay = 2;

        Assert.False(data.IsRefreshData("1.0", today));
        Assert.True(data.IsRefreshData("1.1", today));

        Assert.False(data.RateData.IfHaveEffectiveRate);
        Assert.Equal(0, data.RateData.RecordOpenRateCount);
        // The day did not change, so today's prompt count stays at 1 while the count for the
        // version went to 0.
        Assert.Equal(1, data.RateData.TodayOpenRateCount);
        Assert.Equal(2, data.LevelData.GameToMapCountByDay);
    }

    /// <summary>
    /// The level is rounded down to the last milestone reached: 49 still gives 10 and 149 gives
    /// 100. Below 10 there is none, which is reported as 0.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 10)]
    [InlineData(49, 10)]
    [InlineData(50, 50)]
    [InlineData(149, 100)]
    public void Rate_milestones(int level, int milestone) => Assert.Equal(milestone, PlayerBehaviorModel.RateMilestone(level));

    [Fact]
    public void The_level_prompt_asks_once_a_day_and_at_most_three_times_a_version()
    {
        using var game = new ModelGame();
        LevelModel.Instance.SetLevelNum(200);
        var model = PlayerBehaviorModel.Instance;
        model.Refresh();

        Assert.True(model.IsShowRatePanelByLevel(60));
        // Level 110 is past a further milestone, but the prompt was already shown today.
        Assert.False(model.IsShowRatePanelByLevel(110));
        for (var day = 1; day <= 3; day++)
        {
            game.Clock.Set(new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.Zero).AddDays(day));
            model.Refresh();
            // The levels asked are 110, 160 and 210. With the prompt at 60 counted, days 1 and 2
            // bring the second and third, so day 3 is refused by the limit per version.
            Assert.Equal(day < 3, model.IsShowRatePanelByLevel(60 + day * 50));
        }
    }

    [Fact]
    public void Daily_ads_have_no_floor_the_gift_locks_once_and_unknown_skills_write_nothing()
    {
        using var game = new ModelGame();
        var model = PlayerBehaviorModel.Instance;
        for (var i = 0; i < 6; i++) model.RecordDaliyWatchAdsByToday();
        // The count starts at 5 and goes down with each ad, so six ads leave -1.
        Assert.Equal(-1, model.DaliyWatchAdsCountByToday);
        Assert.False(model.IsCanDaliyWatchAds());

        // The question itself locks the gift: the first call answers false and the next one true.
        Assert.False(model.IsLockDaliyGift());
        Assert.True(model.IsLockDaliyGift());

        game.Store.DeleteKey(Key);
        // A coin is not a skill that can be unlocked, and an empty list has nothing to record, so
        // neither call saves.
        model.RecordSkillUnlock([TotalItemType.Coin]);
        model.RecordSkillUnlock([]);
        Assert.False(game.Store.HasKey(Key));
    }
}
