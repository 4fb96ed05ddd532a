/*
 * Checks the calendar, coin and level rules that depend on exact bounds, so most rows stand in
 * pairs on either side of one. Week and batch rules are pure calls. The card window and the hold
 * switch read saved values and so run in a ModelGame, whose clock and store the tests set.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Tests.Data.Player;

namespace Quillmere.Game.Tests.BlockPuzzle.Foundation;

/// <summary>Sunday-first weeks, the old events' windows, coin batches and the replay pools.</summary>
public sealed class GameUitlTests
{
    static DateTime At(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Week 0 starts on Sunday 2023-09-24 at midnight, and the minute before already counts as -1,
    /// not 0.
    /// </summary>
    [Theory]
    [InlineData("2023-09-23 23:59", -1)]
    [InlineData("2023-09-24 00:00", 0)]
    [InlineData("2023-09-30 23:59", 0)]
    [InlineData("2023-10-01 00:00", 1)]
    public void Week_index(string when, int week) => Assert.Equal(week, GameUitl.GetWeekIndex(At(when)));

    /// <summary>
    /// The first pair is two hours apart but crosses into Sunday, so the distance in time does not
    /// decide. The order of the dates does not matter.
    /// </summary>
    [Theory]
    [InlineData("2026-06-06 23:00", "2026-06-07 01:00", false)] // Saturday, then Sunday
    [InlineData("2026-06-01 09:00", "2026-06-05 09:00", true)] // Monday and Friday
    [InlineData("2026-06-05 09:00", "2026-06-01 09:00", true)]
    [InlineData("2026-06-01 09:00", "2026-06-08 09:00", false)] // exactly seven days
    public void Same_week(string a, string b, bool same) => Assert.Equal(same, GameUitl.IsSameWeek(At(a), At(b)));

    /// <summary>
    /// The upper bounds 500 and 10000 belong to the lower batch, while 100 already belongs to the
    /// higher one.
    /// </summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(500, 2)]
    [InlineData(501, 4)]
    [InlineData(10000, 4)]
    [InlineData(10001, 7)]
    public void Coin_batches(int coins, int batch) => Assert.Equal(batch, GameUitl.GetBatchByItemNum(coins));

    [Fact]
    public void The_card_window_needs_two_classic_games_and_is_long_closed()
    {
        using var game = new ModelGame(start: new DateTimeOffset(2023, 12, 1, 0, 0, 0, TimeSpan.Zero));
        LocalData.Init();
        LocalData.RoundClassic = 1;
        Assert.False(GameUitl.IsCardsOpen());
        LocalData.RoundClassic = 2;
        Assert.True(GameUitl.IsCardsOpen());
        // Only the clock moves here, so the date alone closes the window.
        game.Clock.Set(new DateTimeOffset(2023, 12, 18, 0, 0, 1, TimeSpan.Zero));
        Assert.False(GameUitl.IsCardsOpen());
    }

    [Fact]
    public void The_replay_pools()
    {
        // The range 106 to 849 has 744 numbers and the pool holds 548, so it has gaps; the checks
        // below name some of them.
        var pass = Globals.PASSLEVELS;
        Assert.Equal((548, 106, 849), (pass.Length, pass[0], pass[^1]));
        Assert.DoesNotContain(105, pass);
        Assert.DoesNotContain(150, pass);
        Assert.DoesNotContain(151, pass);
        Assert.DoesNotContain(414, pass);
        Assert.DoesNotContain(155, pass);
        Assert.Contains(156, pass);
        Assert.True(pass.SequenceEqual(pass.Order()));

        var hard = Globals.HARDPASSLEVELS;
        Assert.Equal((148, 105, 850), (hard.Length, hard[0], hard[^1]));
        // Superset takes the required part first: the pool must hold at least these levels. Level
        // 105 is here and not in the other pool.
        Assert.Superset(new HashSet<int> { 105, 700, 710, 800, 810, 850 }, new HashSet<int>(hard));
        Assert.DoesNotContain(705, hard);
        Assert.DoesNotContain(805, hard);
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 0.35f)]
    public void The_hold_switch_shrinks_the_pieces_in_the_tray(int hold, float scale)
    {
        using var game = new ModelGame();
        // The switch goes into the store before Init, as it would be on a start with an existing
        // save.
        game.Store.SetInt("IsHoldAbTest", hold);
        LocalData.Init();
        Assert.Equal(new System.Numerics.Vector3(scale), Globals.BlockNormalScale);
        Assert.Equal(hold == 1, GameConfigOld.OpenTempBox);
    }
}
