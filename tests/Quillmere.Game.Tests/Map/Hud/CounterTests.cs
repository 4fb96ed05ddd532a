/*
 * Checks the life, coin and star counters on the map's top panel against the saved player data.
 * Apart from the two formatting theories, each test opens the HUD through OpenHud, changes
 * LocalData, PlayerData or Globals inside game.Run, then steps or waits and reads the labels.
 * Globals.AddCoinNum and Globals.AddStarNum hold amounts already owned but still flying in, which
 * the bars subtract until they land. The life bar works from the clock and a saved due time, so
 * those tests place that time relative to Clock.Now.
 */
using Quillmere.Driver;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Tests.Map.Hud;

public sealed class CounterTests
{
    /// <summary>
    /// Waits for the top panel to be active, not merely created, then a further second so that
    /// opening motion and first updates do not disturb the counts a test writes.
    /// </summary>
    static GameDriver OpenHud()
    {
        var game = GameDriver.Start(new DriverOptions { Screen = MapHudSample.Name(MapHudSample.Moment.Locked) });
        game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>() is { Node.ActiveInHierarchy: true }));
        return game.Wait(1);
    }

    static LifeBarManager Life(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.LifeBarManager!);

    static CoinBarManager Coins(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.Node.GetComponentInChildren<CoinBarManager>()!);

    /// <summary>
    /// Reads the saved due time back through the game's own parser, so a test sees what the bar
    /// would see.
    /// </summary>
    static DateTime Due() => LifeCountdown.Read(LocalData.LifeAddOneTime);

    /// <summary>
    /// Lives fall due 20 minutes apart. With 2 lives and a due time 25 minutes past, those due at
    /// -25 and -5 are given, making 4, and the next is due in 15. With 3 lives and 50 minutes past,
    /// two lives reach the limit of 5 and the next time is set 20 minutes from now, not at the
    /// missed -10. A time still ahead changes nothing.
    /// </summary>
    [Theory]
    // Lives on show and saved, the due time's distance in minutes (negative: past), then the lives given back and
    // the next due time's distance in minutes from now.
    [InlineData(3, -50, 5, 20)]
    [InlineData(2, -25, 4, 15)]
    [InlineData(4, -0.01, 5, 20)]
    [InlineData(1, 7, 1, 7)]
    public void The_life_timer_gives_back_every_life_that_fell_due_and_keeps_the_schedule(int lives, double dueIn,
        int after, double nextIn)
    {
        using var game = OpenHud();
        var bar = Life(game);
        game.Run(() =>
        {
            // An endless spell would replace the countdown, so it is switched off before the lives
            // and due time are set.
            LocalData.IsinEndlessLifeTime = false;
            LocalData.TotalLifeNum = lives;
            bar.SetNowText();
            LocalData.LifeAddOneTime = ItemModel.WriteLifeTime(Clock.Now.AddMinutes(dueIn));
        });
        game.Step();
        Assert.Equal(after, game.GetInt(LocalConfig.TotalLifeNum));
        Assert.Equal(after.ToString(), game.Run(() => bar.coinText!.Text));
        // Saved times keep whole seconds.
        Assert.InRange(game.Run(() => (Due() - Clock.Now).TotalMinutes), nextIn - 0.05, nextIn + 0.02);
        var countdown = game.Run(() => bar.TimeText!.Text);
        Assert.Matches(@"^\d\d:\d\d$", countdown);

        // The fifth life shows for a frame before the bar turns full and forgets the due time.
        game.Step();
        // Rows that end below five lives keep their countdown, so the checks for a full bar do not
        // apply to them.
        if (after < 5) return;
        Assert.Equal(LifeBarManager.FullText, game.Run(() => bar.TimeText!.Text));
        Assert.Equal("", game.GetString(LocalConfig.LifeAddOneTime));
    }

    /// <summary>
    /// From one hour upwards seconds are dropped, and from one day minutes too. Zero minutes are
    /// still written (1h 0m) but zero hours are not (1d); 50 hours is 2 * 24 + 2, hence 2d 2h.
    /// </summary>
    [Theory]
    [InlineData(30, "30:00")]
    [InlineData(59 + 59.0 / 60, "59:59")]
    [InlineData(60, "1h 0m")]
    [InlineData(3 * 60 + 12, "3h 12m")]
    [InlineData(24 * 60, "1d")]
    [InlineData(50 * 60, "2d 2h")]
    public void Countdowns_read_in_days_hours_or_minutes(double minutes, string text)
        => Assert.Equal(text, LifeCountdown.Format(TimeSpan.FromMinutes(minutes)));

    [Fact]
    public void Two_bars_updated_in_one_frame_give_a_due_life_once()
    {
        using var game = OpenHud();
        var hudBar = Life(game);
        var lives = game.Run(() =>
        {
            // A second life bar, built and initialised by hand, stands beside the HUD's own; both
            // work on the same saved count and due time.
            var second = LifeBarManager.Create();
            GameManager.UI.Node.Add(second);
            var card = second.GetComponent<LifeBarManager>()!;
            card.OnInit(null, null, null);
            LocalData.IsinEndlessLifeTime = false;
            LocalData.TotalLifeNum = 2;
            hudBar.SetNowText();
            card.SetNowText();
            LocalData.LifeAddOneTime = ItemModel.WriteLifeTime(Clock.Now.AddMinutes(-1));
            // Both updates run back to back inside one Run. The first gives the life and moves the
            // due time on, so the second must find nothing due; if each bar relied on its own
            // shown count of 2, a life could be given twice.
            hudBar.OnUpdate(0, 0);
            card.OnUpdate(0, 0);
            return LocalData.TotalLifeNum;
        });
        Assert.Equal(3, lives);
    }

    [Fact]
    public void A_fresh_profile_ends_its_empty_spell_and_the_third_classic_games_hour_then_counts_down()
    {
        using var game = OpenHud();
        var bar = Life(game);
        game.Run(() =>
        {
            // As on a fresh profile: the spell flag is up with no times.
            LocalData.IsinEndlessLifeTime = true;
            LocalData.EndLessLifeAddStartTime = "";
            LocalData.EndLessLifeAddEndTime = "";
            LocalData.TotalLifeNum = 5;
        });
        // One frame is enough for the bar to drop a spell that has no end time and show the plain
        // count again.
        game.Step();
        Assert.Equal(0, game.GetInt(LocalConfig.IsinEndlessLifeTime));
        Assert.Equal("5", game.Run(() => bar.coinText!.Text));

        // What the third finished classic game grants, before the map was seen again.
        game.Run(() =>
        {
            LocalData.IsinEndlessLifeTime = true;
            LocalData.EndLessLifeAddStartTime = "";
            LocalData.EndLessLifeAddEndTime = "";
            // A count of 60 gives a spell of 60 minutes, so after a second the countdown starts
            // with 59. The flag was already up with empty times, and the grant must still write
            // real ones.
            GameManager.PlayerData.AddItemNum(TotalItemData.PropGrab.SetCount(60), true);
        });
        game.Wait(1);
        Assert.Equal(1, game.GetInt(LocalConfig.IsinEndlessLifeTime));
        Assert.StartsWith("59:", game.Run(() => bar.TimeText!.Text));
        Assert.Equal("", game.Run(() => bar.coinText!.Text));
        Assert.True(game.Run(() => bar.EndlessSkeleton!.ActiveSelf));

        // The spell runs out while the map is open: the count comes back and the timer takes over.
        game.JumpDate(TimeSpan.FromMinutes(60)).Step(2);
        Assert.Equal(0, game.GetInt(LocalConfig.IsinEndlessLifeTime));
        Assert.Equal("5", game.Run(() => bar.coinText!.Text));
        // The flag and count are restored first; the full text is checked one frame later, when
        // the ordinary timer has taken over.
        game.Step();
        Assert.Equal(LifeBarManager.FullText, game.Run(() => bar.TimeText!.Text));
    }

    // The count is shown with the player's own decimal mark.
    [Theory]
    [InlineData(9999, "en-US", "9999")]
    [InlineData(10000, "en-US", "10.0k")]
    [InlineData(12345, "en-US", "12.3k")]
    [InlineData(99999, "en-US", "100.0k")]
    [InlineData(12345, "de-DE", "12,3k")]
    public void Large_coin_counts_read_in_thousands(int coins, string culture, string text)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal(text, CoinBarManager.FormatCoins(coins));
    }

    [Fact]
    public void Coins_won_in_a_level_are_held_back_until_they_fly_in_and_the_mask_goes_when_they_have()
    {
        using var game = OpenHud();
        var bar = Coins(game);
        // False both when the mask form does not exist and when it exists but is inactive.
        bool Masked() => game.Run(() => GameManager.UI.GetUIForm<GlobalMaskPanel>() is { Node.ActiveInHierarchy: true });
        game.Run(() =>
        {
            // The player owns 1000 coins, of which 40 are marked as still flying, so the bar shows
            // 1000 - 40 = 960.
            Globals.AddCoinNum = 40;
            bar.SetCoinNum(0, false);
        });
        game.Wait(0.5f);
        Assert.Equal("960", game.Run(() => bar.coinText!.Text));
        // A count change while the coins are on their way keeps them out and holds the screen.
        game.Run(() => GameManager.Event.Fire(this, CoinNumChangeEventArgs.Create(0, null))).Wait(0.5f);
        Assert.Equal("960", game.Run(() => bar.coinText!.Text));
        Assert.True(Masked());

        for (var coin = 0; coin < 4; coin++)
        {
            // Each event lands 10 coins, taking them off the pending amount and adding them to the
            // text: 970, 980, 990, 1000.
            game.Run(() => GameManager.Event.Fire(this, CoinNumChangeEventArgs.Create(10, null))).Wait(0.4f);
            Assert.Equal((970 + coin * 10).ToString(), game.Run(() => bar.coinText!.Text));
        }
        Assert.Equal(0, game.Run(() => Globals.AddCoinNum));
        // A change of 0 raised the mask while coins were pending; with none left, the same event
        // takes it away.
        game.Run(() => GameManager.Event.Fire(this, CoinNumChangeEventArgs.Create(0, null))).Wait(0.5f);
        Assert.Equal("1000", game.Run(() => bar.coinText!.Text));
        Assert.False(Masked());
    }

    [Fact]
    public void The_end_of_a_coin_fly_in_clears_what_is_pending_and_takes_the_mask_away()
    {
        using var game = OpenHud();
        var bar = Coins(game);
        game.Run(() =>
        {
            Globals.AddCoinNum = 40;
            GameManager.Event.Fire(this, CoinNumChangeEventArgs.Create(0, null));
        });
        game.Wait(0.5f);
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<GlobalMaskPanel>() is { Node.ActiveInHierarchy: true }));
        // Ends the flight without any coin landing, so the pending 40 must be cleared in one go;
        // otherwise the bar would go on holding them back.
        game.Run(bar.OnCoinFlyEnd);
        game.Wait(0.5f);
        Assert.Equal(0, game.Run(() => Globals.AddCoinNum));
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<GlobalMaskPanel>() is { Node.ActiveInHierarchy: true }));
    }

    [Fact]
    public void The_star_bar_leaves_out_stars_still_to_fly_in_until_they_land()
    {
        using var game = OpenHud();
        var bar = game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.Node.GetComponentInChildren<StarBarManager>()!);
        game.Run(() =>
        {
            // The three stars are added to the saved total at once but marked as pending, so with
            // 5 owned the bar shows 5 - 3 = 2 until OnFlyEnd clears the mark.
            Globals.AddStarNum = 3;
            GameManager.PlayerData.AddItemNum(TotalItemData.Star.SetCount(3), true);
        });
        game.Wait(0.2f);
        Assert.Equal("2", game.Run(() => bar.Num_Text!.Text));
        game.Run(() => bar.OnFlyEnd(TotalItemData.Star));
        Assert.Equal("5", game.Run(() => bar.Num_Text!.Text));
        Assert.Equal(0, game.Run(() => Globals.AddStarNum));
    }

    [Fact]
    public void Lives_land_on_the_life_bar_and_rewrite_its_count_and_anything_else_lands_on_the_level_button()
    {
        using var game = OpenHud();
        var hud = game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!);
        var bar = Life(game);
        // Only the saved value changes here and the bar is not told, so a 9 on the label later
        // shows that the landing rewrote it.
        game.Run(() => LocalData.TotalLifeNum = 9);
        var lifeTarget = game.Run(() => hud.GetItemTargetPos(TotalItemData.PropAddOneStep));
        Assert.Equal(game.Run(() => bar.Node.WorldPosition), lifeTarget);
        Assert.Equal(game.Run(() => hud.GetMapLevelBtnPos()), game.Run(() => hud.GetItemTargetPos(TotalItemData.Coin)));

        game.Run(() => hud.OnFlyEnd(TotalItemData.PropAddOneStep));
        game.Wait(0.3f);
        Assert.Equal("9", game.Run(() => bar.coinText!.Text));
        // The bar must be back at its normal scale 0.3 seconds after the landing.
        Assert.Equal(Vector2.One, game.Run(() => bar.Node.Scale));

        game.Run(() => hud.OnFlyEnd(TotalItemData.Star));
        // A star is not a life, so its landing starts the level button's effect; this is read at
        // once, while the effect is still alive.
        Assert.True(game.Run(() => hud.MapLevelBtn!.UILevel_Effect!.IsAlive));
    }
}
