/*
 * Checks the static LocalData class against the key-value store of a test game. A test builds the
 * game first, puts raw keys into its store where it needs an earlier save, and then calls
 * LocalData.Init, which reads that store and the game's clock. Results are read back through
 * LocalData's properties or straight from the store, so a wrong default and a missing write show
 * up separately. A second Init over the same store plays the next start of the game, which is how
 * the new-day and new-week rules are reached.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Tests.Data.Player;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.BlockPuzzle.Foundation;

/// <summary>The block puzzle's own save: defaults, write rules and the new-day and new-week check.</summary>
public sealed class LocalDataTests
{
    [Fact]
    public void A_fresh_install_starts_with_the_defaults_and_stores_the_start_up_marks()
    {
        using var game = new ModelGame();
        LocalData.Init();

        Assert.True(LocalData.NeedGuide && LocalData.NeedShowGuide());
        Assert.Equal((5, 1, 1), (LocalData.TotalLifeNum, LocalData.PlayerPassLevel, LocalData.MaxLevelNum));
        Assert.Equal(GameUitl.GetWeekIndex(new DateTime(2026, 6, 1, 10, 0, 0)), LocalData.WeeklyID);
        Assert.True(LocalData.IsinEndlessLifeTime);
        // The fallback of -1 sets a stored 0 apart from a key that was never written.
        Assert.Equal(0, game.Store.GetInt("IsNewPlayer", -1));
        Assert.Equal(10, LocalData.GetGoldByAdToday);
        Assert.Equal(-1, LocalData.CurLanguage);
        Assert.False(GameConfigOld.OpenTempBox);
    }

    [Fact]
    public void The_older_item_list_grants_coins_takes_rotations_and_skips_ids_it_does_not_know()
    {
        using var game = new FrameworkGame();
        var player = new PlayerDataComponent();
        var events = new EventComponent();
        game.AddRoot(events, player);
        game.Step();
        var heard = new List<string>();
        events.Subscribe(CoinNumChangeEventArgs.EventId, (_, _) => heard.Add("Coins"));
        events.Subscribe(PropCountChange.EventId, (_, e) => heard.Add(((PropCountChange)e).ItemId.ToString()));
        LocalData.Init();

        // The balance ends at 1150, the 1000 coins of a new player plus the 150 of id 0. The two
        // Prop_ChangePos entries and the single Coins entry leave no event over for id 9.
        LocalData.AddItems([new() { itemId = 0, itemNum = 150 }, new() { itemId = 1, itemNum = 2 },
            new() { itemId = 9, itemNum = 5 }]);
        LocalData.UseRotate(-1);
        game.Step();
        Assert.Equal((1150, 0), (player.CoinNum, player.RotateNum));
        Assert.Equal(["Coins", "Prop_ChangePos", "Prop_ChangePos"], heard);
    }

    [Fact]
    public void A_tutorial_step_of_3_means_no_guide_and_only_a_stored_1_is_true()
    {
        using var game = new ModelGame();
        // The raw keys go in before Init because Init is what reads them. The 2 in IsHoldAbTest
        // shows that a flag is compared with 1 and not merely tested for being non-zero.
        game.Store.SetInt("TutorialStep", 3);
        game.Store.SetInt("IsHoldAbTest", 2);
        game.Store.SetInt("GAME_TIP_ENABLE", 1);
        LocalData.Init();
        Assert.False(LocalData.NeedGuide);
        Assert.False(LocalData.HoldAbTest);
        Assert.True(LocalData.GameTipEnable);
    }

    [Fact]
    public void Each_write_rule_stores_what_it_takes_and_nothing_else()
    {
        using var game = new ModelGame();
        LocalData.Init();
        // The best score only rises: 300 after 500 leaves 500 in the store. Having a best score is
        // also enough to turn NeedShowGuide off, though no tutorial step was played here.
        LocalData.ClassicBestScore = 500;
        LocalData.ClassicBestScore = 300;
        Assert.Equal(500, game.Store.GetInt("HighestScore"));
        Assert.False(LocalData.NeedShowGuide());

        // A weekly point of 40 is dropped without creating the key, while 0 is written. Reading
        // with -1 as the fallback proves that the 0 was really stored.
        LocalData.WeeklyPoint = 40;
        Assert.False(game.Store.HasKey("WEEKLY_POINT"));
        LocalData.WeeklyPoint = 0;
        Assert.Equal(0, game.Store.GetInt("WEEKLY_POINT", -1));

        // Setting true leaves no key behind, and setting false stores 0.
        LocalData.SoundEnable = true;
        Assert.False(game.Store.HasKey("SOUND_ENABLE"));
        LocalData.SoundEnable = false;
        Assert.Equal(0, game.Store.GetInt("SOUND_ENABLE", -1));

        // The card window closed long ago: only 0 is taken.
        LocalData.CardItemNum = 3;
        Assert.Equal(0, LocalData.CardItemNum);

        // Removing the key first means that only the assignment can bring it back, so a 0 has to
        // be written even when nothing is stored.
        game.Store.DeleteKey("CLASSIC_CUR_SCORE");
        LocalData.ClassicCurScore = 0;
        Assert.True(game.Store.HasKey("CLASSIC_CUR_SCORE"));
    }

    /// <summary>
    /// Plays one start of the game at the given time. The clock must be set before Init, which
    /// compares the current date with the stored one; calling this twice on one game keeps the
    /// store between the starts.
    /// </summary>
    static void StartOn(ModelGame game, DateTime local)
    {
        game.Clock.Set(new DateTimeOffset(local, TimeSpan.Zero));
        LocalData.Init();
    }

    /// <summary>
    /// The first start is on Tuesday 2 June. Wednesday changes only the day, Sunday 7 June changes
    /// day and week, so the week turns before Monday, and 22:00 on the Tuesday changes neither.
    /// </summary>
    [Theory]
    [InlineData("2026-06-03 08:00", true, true)] // Wednesday of the same week
    [InlineData("2026-06-07 00:30", true, false)] // the next Sunday
    [InlineData("2026-06-02 22:00", false, true)] // later the same day
    public void The_daily_counters_start_over_on_a_new_day_and_the_weekly_scores_on_a_new_week(string when,
        bool newDay, bool sameWeek)
    {
        using var game = new ModelGame();
        StartOn(game, new DateTime(2026, 6, 2, 9, 0, 0)); // a Tuesday
        LocalData.SpinCountToday = 4;
        LocalData.HasSignToday = true;
        LocalData.ClassicBestScoreWeek = 800;
        LocalData.ClassicGetScoreWeek = 900;

        StartOn(game, DateTime.Parse(when, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(newDay ? 0 : 4, LocalData.SpinCountToday);
        // The sign-in of the first day is counted when the next day begins: HasSignToday was true,
        // so SignCount goes from 0 to 1. On the same day it is still 0.
        Assert.Equal(newDay ? 1 : 0, LocalData.SignCount);
        Assert.Equal(sameWeek ? 800 : 0, LocalData.ClassicBestScoreWeek);
        Assert.Equal(sameWeek ? 900 : 0, LocalData.ClassicGetScoreWeek);
    }

    [Fact]
    public void An_unreadable_last_date_is_kept_aside_and_counts_as_a_new_day_of_the_same_week_and_a_later_week_id_comes_back()
    {
        using var game = new ModelGame();
        // All four keys are planted before Init. The unreadable date must reset the daily count of
        // 4 without costing the weekly score of 70, since nothing proves that a week has passed.
        game.Store.SetString("LAST_LOGIN_DATE", "yesterday-ish");
        game.Store.SetInt("CLASSIC_BEST_SCORE_WEEK", 70);
        game.Store.SetInt("SPIN_COUNT_TODAY", 4);
        game.Store.SetInt("WEEKLY_ID", 9999);
        LocalData.Init();
        Assert.Equal((70, 0), (LocalData.ClassicBestScoreWeek, LocalData.SpinCountToday));
        Assert.NotEqual("yesterday-ish", LocalData.LastDate);
        // The bad text is copied to a key with this prefix before LAST_LOGIN_DATE is overwritten,
        // so the player's old value is not lost. Exactly one such copy may exist.
        var aside = Assert.Single(game.Store.Keys, k => k.StartsWith("Unreadable.LAST_LOGIN_DATE.", StringComparison.Ordinal));
        Assert.Equal("yesterday-ish", game.Store.GetString(aside));
        Assert.Contains(game.Errors, e => e.Contains("LAST_LOGIN_DATE could not be read", StringComparison.Ordinal));
        // A clock set back below the stored week takes the current week.
        Assert.Equal(GameUitl.GetWeekIndex(new DateTime(2026, 6, 1, 10, 0, 0)), LocalData.WeeklyID);
    }
}
