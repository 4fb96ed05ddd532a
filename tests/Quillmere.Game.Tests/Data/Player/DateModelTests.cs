/*
 * Checks the daily login test in DateModel, which compares the last login with the game clock,
 * sets the login status and streak, and runs a callback when a new day has begun. Each test sets
 * the clock or a stored record and then calls Check, which reports how often the callback ran. The
 * check works only on every 60th frame; most tests never step the game, so they stay on frame 0,
 * where it runs.
 */
using Quillmere.Game.Data.Player;

namespace Quillmere.Game.Tests.Data.Player;

/// <summary>The day check: the streak, the new-day callback and what it saves.</summary>
public sealed class DateModelTests
{
    static int Check(ModelGame game)
    {
        var calls = 0;
        DateModel.Instance.RefreshDate(() => calls++);
        return calls;
    }

    [Fact]
    public void The_first_check_stamps_the_first_login_and_counts_as_long_ago()
    {
        using var game = new ModelGame(zoneOffset: TimeSpan.FromHours(2));
        // The clock starts at 10:00 UTC, which is 12:00 in this zone; the dates are stored as
        // local time with their offset. The login status is held by the model but is not part of
        // the stored text.
        Assert.Equal(1, Check(game));

        var model = DateModel.Instance;
        Assert.Equal(LoginStatus.LONG_AGO, model.Data.LoginStatus);
        Assert.Equal(0, model.Data.ContinuousLoginDay);
        Assert.False(CommonModel.Instance.Data.NewPlayer);
        Assert.Equal("""
            {
              "LastLoginDate": "2026-06-01T12:00:00+02:00",
              "FirstLoginDate": "2026-06-01T12:00:00+02:00",
              "ContinuousLoginDay": 0
            }
            """, game.Store.GetString("Player.DateModelData"));
    }

    [Fact]
    public void Across_midnight_the_check_fires_once_and_then_waits_for_the_next_midnight()
    {
        using var game = new ModelGame();
        game.Clock.SetLocal(2026, 6, 1, 23, 59);
        Check(game);

        Assert.Equal(0, Check(game));
        game.Clock.SetLocal(2026, 6, 2, 0, 1);
        Assert.Equal(1, Check(game));
        Assert.Equal(LoginStatus.NEW_DAY, DateModel.Instance.Data.LoginStatus);
        Assert.Equal(1, DateModel.Instance.Data.ContinuousLoginDay);
        game.Clock.SetLocal(2026, 6, 2, 23, 0);
        Assert.Equal(0, Check(game));
    }

    /// <summary>
    /// The last login was at 08:00 and the start is counted from 09:00 on the same day. One day
    /// back is 23 hours before the login and still counts as today; nine hours more makes it 32,
    /// which ends the streak. Two days ahead skips a day and ends it as well.
    /// </summary>
    [Theory]
    [InlineData(0, 5, LoginStatus.TODAY, 3)]
    [InlineData(1, 0, LoginStatus.NEW_DAY, 4)]
    [InlineData(2, 0, LoginStatus.LONG_AGO, 0)]
    [InlineData(-1, -9, LoginStatus.LONG_AGO, 0)]
    [InlineData(-1, 0, LoginStatus.TODAY, 3)]
    public void A_start_after_a_gap_gives_its_status_and_streak(int days, int hours, LoginStatus status, int streak)
    {
        using var game = new ModelGame();
        game.Store.SetString("Player.DateModelData",
            """{ "LastLoginDate": "2026-06-01T08:00:00+00:00", "ContinuousLoginDay": 3 }""");
        // The first check clears this flag, so a player with an earlier login is stored with it
        // already false.
        game.Store.SetString("Player.CommonModelData", """{ "NewPlayer": false }""");
        game.Clock.SetLocal(2026, 6, 1, 9, 0);
        game.Clock.Set(game.Clock.GetUtcNow().AddDays(days).AddHours(hours));

        var calls = Check(game);

        Assert.Equal(status, DateModel.Instance.Data.LoginStatus);
        Assert.Equal(streak, DateModel.Instance.Data.ContinuousLoginDay);
        Assert.Equal(status == LoginStatus.TODAY ? 0 : 1, calls);
    }

    [Fact]
    public void Off_the_60th_frame_the_check_does_nothing()
    {
        using var game = new ModelGame();
        // One step leads to frame 1, where nothing is checked or saved; 59 more reach frame 60.
        game.Step();
        Assert.Equal(0, Check(game));
        Assert.False(game.Store.HasKey("Player.DateModelData"));
        game.Step(59);
        Assert.Equal(1, Check(game));
    }

    [Fact]
    public void Days_of_months_and_their_first_weekday()
    {
        Assert.Equal(29, DaysTool.DaysFromMonth(2024, 2));
        // A month past December gives 31 instead of failing.
        Assert.Equal(31, DaysTool.DaysFromMonth(2024, 13));
        Assert.Equal(1, DaysTool.WeekFromDay(2024, 0));
    }
}
