/*
 * Checks the prize wheel and its button on the map by playing them through a GameDriver, plus two
 * pure calculations, the guarantee threshold and the weighted row walk, called directly. A test
 * that needs a game starts its own and disposes of it with using, so player data is not shared
 * between tests. Wheel tests run from Wheel through a tap and UntilPrizeShown to Claim, in that
 * order, because the prize panel has to be up before it can be claimed. State is read or changed
 * inside game.Run, while SavedWheel looks at the save file to prove that a result was stored as
 * well. The entrance tests skip the spin: they set the player record themselves and watch the
 * warning sign and countdown follow it.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Turntable;
using Quillmere.Game.Tests.LevelMode.Cards;
using Quillmere.Game.UI.Ads;

namespace Quillmere.Game.Tests.Rewards.Turntable;

public sealed class TurntableTests
{
    /// <summary>
    /// The path leads through the advert card, which tells this button apart from the wheel's own
    /// closeButton.
    /// </summary>
    const string AdCloseButton = "GameManager/UI/GeneralUI/RewardedAdCard/Popup/Close_Btn";
    /// <summary>
    /// Key of the saved player record, whose value is JSON text with the wheel's fields nested
    /// under TurntableData.
    /// </summary>
    const string Behaviour = "Player.PlayerBehaviorModelData";

    /// <summary>
    /// With no start given, the time comes from a fresh DriverOptions, so only a test about the
    /// calendar has to name one.
    /// </summary>
    static GameDriver Wheel(DateTimeOffset? start = null) => GameDriver.Start(new DriverOptions
    {
        Screen = nameof(NormalTurntable),
        Start = start ?? new DriverOptions().Start,
    }).Wait(0.6f);

    static NormalTurntable Form(GameDriver game) => game.Form<NormalTurntable>();

    /// <summary>Waits out a spin: the disc stops, the win burst plays, and the prize panel's buttons come up.</summary>
    static GameDriver UntilPrizeShown(GameDriver game)
        => game.WaitUntil(() => game.IsShown("claimButton"), NormalTurntable.SpinSeconds + 5, "the prize panel").Wait(0.5f);

    /// <summary>The wheel's record as it stands in the save file.</summary>
    static System.Text.Json.JsonElement SavedWheel(GameDriver game)
        => System.Text.Json.JsonDocument.Parse(game.SavedValue(Behaviour)!).RootElement.GetProperty("TurntableData");

    /// <summary>Claims the prize on the panel and waits until its icons have flown and the wheel is idle again.</summary>
    static GameDriver Claim(GameDriver game) => (game.IsShown("claimButton") ? game.Tap("claimButton") : game).WaitUntil(
        () => game.Run(() => Form(game) is { IsRotating: false, IsGetingReward: false }), 8, "the prize flown").Wait(0.2f);

    /// <summary>
    /// Copies the dictionary while inside game.Run, so the assertion compares a snapshot and not a
    /// collection the game may still change.
    /// </summary>
    static Dictionary<TotalItemData, int> ShownPrize(GameDriver game)
        => game.Run(() => new Dictionary<TotalItemData, int>(RewardManager.Instance!.RewardArea!.RewardsDic!));

    /// <summary>
    /// The threshold is how many spins a level takes to reach its guaranteed prize. Levels from 6
    /// up share 30, as 40 shows, and 0 gets the same 1 as the first level.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 5)]
    [InlineData(3, 10)]
    [InlineData(4, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 30)]
    [InlineData(40, 30)]
    [InlineData(0, 1)]
    public void The_guarantee_waits_by_level(int level, int spins)
        => Assert.Equal(spins, NormalTurntable.GuaranteeThreshold(level));

    [Theory]
    // A draw of exactly 0 takes the first row even when it weighs nothing; the comparison includes the weight.
    [InlineData(0f, 0)]
    [InlineData(2f, 1)]
    [InlineData(2.01f, 2)]
    [InlineData(5f, 2)]
    [InlineData(5.5f, -1)]
    public void The_weighted_walk_takes_the_first_row_whose_weight_covers_the_rest(float r, int row)
    {
        // The weights add up to 0, 2 and 5 row by row. A draw of 2 still belongs to the second
        // row, 2.01 passes on to the third, and 5.5 lies beyond the total, so no row is found and
        // the result is -1.
        TurntableReward[] rows = [new() { Probability = 0 }, new() { Probability = 2 }, new() { Probability = 3 }];
        Assert.Equal(row, NormalTurntable.WeightedRow(rows, r));
    }

    [Fact]
    public void The_first_row_is_guaranteed_on_the_1st_6th_16th_to_18th_and_then_every_30th_spin()
    {
        using var game = Wheel();
        var guaranteed = new List<int>();
        game.Run(() =>
        {
            // Draws straight from the form without turning the disc, so 80 spins cost no game
            // time.
            var wheel = GameManager.UI.GetUIForm<NormalTurntable>()!;
            var player = GameManager.PlayerData;
            for (var spin = 1; spin <= 80; spin++)
            {
                var row = wheel.GetRandomTurntableReward(false);
                Assert.NotNull(row);
                // A guaranteed spin sets the counter back to 0 and an ordinary one leaves it above
                // 0, so the counter read after the draw tells which kind it was. The row alone
                // could not, since chance may also pick the first one.
                if (player.TurntableCoinSpinCumulativeNumber == 0)
                {
                    Assert.Equal(1, row.Index);
                    guaranteed.Add(spin);
                }
            }
            // Seven guarantees, each raising the level by one from 1, end at 8.
            Assert.Equal(8, player.TurntableCoinSpinGuaranteeLevel);
        });
        // Running sum of the thresholds 1, 5, 10, 1, 1, 30, 30: 1, 6, 16, 17, 18, 48, 78. The next
        // would fall on spin 108, past the end of the loop.
        Assert.Equal([1, 6, 16, 17, 18, 48, 78], guaranteed);
    }

    [Fact]
    public void A_new_players_free_spin_stops_on_the_first_sector_and_claim_pays_it()
    {
        using var game = Wheel();
        Assert.True(game.IsShown("FreeByDaliy_Btn"));
        Assert.False(game.IsShown("adsSpinButton"));
        var coins = game.Coins();

        game.Tap("FreeByDaliy_Btn").Wait(0.5f);
        // IsRotating covers the whole turn up to the end of the claim, whereas IsSpining, checked
        // below, ends when the disc stops.
        Assert.True(game.Run(() => Form(game).IsRotating));
        // The back key and the close button wait for the spin.
        game.Key(Engine.Input.Key.Escape).Wait(0.2f).Tap("closeButton").Wait(0.2f);
        Assert.True(game.Shown<NormalTurntable>());
        // The waits since the spin began now add up to 0.5 + 0.2 + 0.2 + SpinSeconds - 1, a tenth
        // of a second short of the stop. The 0.6 that follows carries the test past it.
        game.Wait(NormalTurntable.SpinSeconds - 1);
        Assert.True(game.Run(() => Form(game).IsSpining));
        game.Wait(0.6f);
        Assert.False(game.Run(() => Form(game).IsSpining));
        var angle = game.Run(() => Form(game).body!.Rotation);
        // C#'s % keeps the sign of the left operand, so 360 is added before the second %: -90
        // becomes 270, and whole turns either way become 0, the first sector.
        Assert.Equal(0, (angle % 360 + 360) % 360, 2);

        UntilPrizeShown(game);
        // The prize was saved as it was granted: 500 coins, the table's first row.
        Assert.Equal(coins + 500, game.Coins());
        Assert.Equal(new Dictionary<TotalItemData, int> { [game.Run(() => TotalItemData.Coin)] = 500 }, ShownPrize(game));
        // Claim accepted, both buttons stay locked while the panel goes.
        game.Tap("claimButton").Wait(0.2f);
        Assert.False(game.Run(() => game.Get("claimButton").GetComponent<Button>()!.Interactable));
        Claim(game);
        // The balance matches the one before the claim: claiming only flies the icons and must not
        // pay a second time.
        Assert.Equal(coins + 500, game.Coins());
        Assert.True(game.IsShown("adsSpinButton"));
        Assert.False(game.IsShown("FreeByDaliy_Btn"));

        var saved = SavedWheel(game);
        // The first spin met level 1's threshold of 1, which moved the level to 2 and cleared the
        // counter.
        Assert.Equal(2, saved.GetProperty("TurntableCoinSpinGuaranteeLevel").GetInt32());
        Assert.Equal(0, saved.GetProperty("TurntableCoinSpinCumulativeNumber").GetInt32());
        Assert.False(saved.GetProperty("IsFirstFreeByDaliy").GetBoolean());
        Assert.Equal(1, saved.GetProperty("NormalTurntableDailySpinTime").GetInt32());

        // Closed now, the wheel goes.
        game.Tap("closeButton").Wait(0.5f);
        Assert.False(game.Shown<NormalTurntable>());
    }

    [Fact]
    public void An_advert_spin_starts_the_five_minute_wait_and_doubling_leaves_twice_the_prize()
    {
        using var game = Wheel();
        game.Tap("FreeByDaliy_Btn");
        Claim(UntilPrizeShown(game));

        // The guarantee is due on this spin, so its prize is known: the first row's 500 coins.
        game.Run(() => GameManager.PlayerData.TurntableCoinSpinCumulativeNumber = 4);
        // Level 2 needs 5 spins, so a counter of 4 makes the next one the guaranteed fifth. The
        // balance is taken before the advert, and both later sums count from it.
        var coins = game.Coins();
        game.WatchAdFrom("adsSpinButton");
        Assert.Equal(1, game.Run(() => GameManager.PlayerData.NormalTurntableAdsSpinTime));
        var ready = game.Run(() => GameManager.PlayerData.TurntableNextAdsSpinReadyTime);
        // Game time passes between the advert's end and this reading of the clock, hence the
        // tolerance.
        Assert.Equal(game.Run(() => Engine.Timing.Clock.Now) + NormalTurntable.AdSpinWait, ready, TimeSpan.FromSeconds(2));
        Assert.True(game.Run(() => Form(game).countdownTimer!.timeText!.Node.ActiveInHierarchy));
        // A countdown just begun reads 05:00 or already 04:59, so both leading digits are
        // accepted.
        Assert.Matches(@"^0[45]:\d\d$", game.Run(() => Form(game).countdownTimer!.timeText!.Text));

        UntilPrizeShown(game);
        Assert.Equal(coins + 500, game.Coins());
        game.WatchAdFrom("adsButton");
        // A doubling once accepted locks both buttons: no second doubling and no second collect.
        Assert.False(game.Run(() => game.Get("claimButton").GetComponent<Button>()!.Interactable));
        Assert.False(game.Run(() => game.Get("adsButton").GetComponent<Button>()!.Interactable));
        game.WaitUntil(() => game.Run(() => Form(game) is { IsRotating: false, IsGetingReward: false }), 8, "the prize flown");

        // The 500 granted when the disc stopped plus another 500 for the doubling.
        Assert.Equal(coins + 1000, game.Coins());
        // Two adverts were watched, but only the one that bought a spin counts towards the day's
        // advert spins.
        Assert.Equal(1, SavedWheel(game).GetProperty("NormalTurntableAdsSpinTime").GetInt32());

        // During the wait a tap on the advert button only says the advert is loading.
        game.Tap("adsSpinButton").Wait(0.3f);
        Assert.False(game.IsShown("RewardedAdCard/Popup"));
        Assert.Equal(1, game.Run(() => GameManager.PlayerData.NormalTurntableAdsSpinTime));
        game.Wait(0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_closed_early_by_its_button_or_the_back_key_spends_nothing_and_the_wheel_takes_taps_again(
        bool backKey)
    {
        using var game = Wheel();
        game.Tap("FreeByDaliy_Btn");
        Claim(UntilPrizeShown(game));

        // The advert has to be loaded first, because the next step expects the tap to bring up the
        // card.
        game.WaitUntil(() => game.Run(() => GameManager.Ads.CheckRewardedAdIsLoaded()), 5, "a rewarded advert");
        game.Tap("adsSpinButton").WaitUntil(() => game.IsShown(AdCloseButton), 2, "the advert card");
        Assert.False(game.Run(() => Form(game).closeButton!.Interactable));
        // Stops at a third of the watching time, before the reward is earned.
        game.Wait(RewardedAdCard.WatchSeconds / 3);
        if (backKey) game.Key(Engine.Input.Key.Escape);
        else game.Tap(AdCloseButton);
        game.Wait(0.5f);

        // The back key took the advert away, not the wheel beneath it.
        Assert.False(game.IsShown(AdCloseButton));
        Assert.True(game.Run(() => Form(game).Node.ActiveInHierarchy));
        Assert.False(game.Run(() => Form(game).IsRotating));
        // Both buttons must be usable again: the close button was locked while the card was up,
        // and leaving it so would trap the player on the wheel.
        Assert.True(game.Run(() => Form(game).closeButton!.Interactable && Form(game).adsSpinButton!.Interactable));
        Assert.Equal(0, game.Run(() => GameManager.PlayerData.NormalTurntableAdsSpinTime));
        Assert.True(game.Run(() => GameManager.PlayerData.TurntableNextAdsSpinReadyTime) < new DateTime(2026, 1, 1));
    }

    [Fact]
    public void With_the_days_advert_spins_spent_the_wheel_opened_again_offers_the_button_and_refuses_it()
    {
        using var game = Wheel();
        game.Tap("FreeByDaliy_Btn");
        Claim(UntilPrizeShown(game));
        // A count of 100 uses up the day's advert spins. The form is then closed and shown again
        // so that it sets up its buttons from the changed record.
        game.Run(() => GameManager.PlayerData.NormalTurntableAdsSpinTime = 100);
        game.Tap("closeButton").Wait(0.5f);
        game.Run(() => GameManager.UI.ShowUIForm<NormalTurntable>());
        game.Wait(0.6f);

        // The button stays on offer with nothing left; the refusal comes only on the tap, as a
        // hint in place of the advert card.
        Assert.True(game.IsShown("adsSpinButton"));
        game.Tap("adsSpinButton").Wait(0.3f);
        Assert.False(game.IsShown(AdCloseButton));
        Assert.Equal("No more chances today",
            game.Run(() => GameManager.UI.GetUIForm<Game.UI.Common.WeakHintMenu>()!.weakHintText!.Text));
    }

    [Fact]
    public void The_free_spin_comes_back_when_the_day_changes_in_utc_and_the_guarantee_goes_on()
    {
        // Ten minutes before midnight UTC, so the first restart falls on the same day and the 15
        // minutes added later reach about 00:05 on the next.
        using var game = Wheel(new DateTimeOffset(2026, 6, 1, 23, 50, 0, TimeSpan.Zero));
        game.Tap("FreeByDaliy_Btn");
        Claim(UntilPrizeShown(game));

        // The restart loads the player from the save, which shows that the spent free spin was
        // stored and not just held in memory.
        game.Restart().Wait(0.6f);
        Assert.True(game.IsShown("adsSpinButton"));
        Assert.False(game.IsShown("FreeByDaliy_Btn"));

        game.Clock.Advance(TimeSpan.FromMinutes(15));
        game.Restart().Wait(0.6f);
        Assert.True(game.IsShown("FreeByDaliy_Btn"));
        Assert.False(game.IsShown("adsSpinButton"));
        // Level 2 and counter 0 are what the first day's spin left, so the new day renews the free
        // spin without resetting the guarantee.
        Assert.Equal((2, 0), game.Run(() =>
            (GameManager.PlayerData.TurntableCoinSpinGuaranteeLevel, GameManager.PlayerData.TurntableCoinSpinCumulativeNumber)));
    }
}

public sealed class TurntableEntranceTests
{
    /// <summary>
    /// Returns only once the HUD form exists, since Entrance dereferences it without a null check.
    /// </summary>
    static GameDriver Hud()
    {
        var game = GameDriver.Start(new DriverOptions { Screen = nameof(Game.Map.Hud.MapTopPanelManager) });
        return game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<Game.Map.Hud.MapTopPanelManager>() is not null),
            5, "the map's HUD");
    }

    static TurntableEntrance Entrance(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<Game.Map.Hud.MapTopPanelManager>()!.turntableEntrance!);

    /// <summary>
    /// ActiveSelf reads the sign's own switch, whatever its parents' state. Entrance calls game.Run
    /// itself, so these helpers rely on Run accepting a nested call.
    /// </summary>
    static bool SignShown(GameDriver game) => game.Run(() => Entrance(game).warningSign!.ActiveSelf);

    static bool TimerShown(GameDriver game) => game.Run(() => Entrance(game).timer!.Node.ActiveSelf);

    /// <summary>Takes the button off the screen and back, as leaving and showing the map's HUD do.</summary>
    static void Reenable(GameDriver game) => game.Run(() =>
    {
        var node = Entrance(game).Node;
        node.SetActive(false);
        node.SetActive(true);
    });

    [Fact]
    public void The_sign_comes_half_a_second_to_a_second_after_a_spin_is_free_and_goes_with_it()
    {
        using var game = Hud();
        Reenable(game);
        // 0.45 s lies under the shortest delay of 0.5, so the sign is only pending; 0.6 more makes
        // 1.05 s, past the longest delay of 1.
        game.Wait(0.45f);
        Assert.False(SignShown(game));
        Assert.True(game.Run(() => Entrance(game).IsSignPending));
        game.Wait(0.6f);
        Assert.True(SignShown(game));
        // Without remote values no advert spin is offered: no countdown, and the sign follows the free spin alone.
        Assert.False(TimerShown(game));

        game.Run(() =>
        {
            GameManager.PlayerData.IsFirstFreeTurnByDaliy = false;
            Entrance(game).SetWarningSign(false);
        });
        Assert.False(SignShown(game));
        Assert.False(game.Run(() => Entrance(game).IsSignPending));
    }

    [Fact]
    public void An_advert_spin_taken_shows_the_countdown_to_the_next_one()
    {
        using var game = Hud();
        // Advert spins are offered only once the remote values are in, and with the free spin gone
        // they alone decide the sign and countdown.
        game.Run(() =>
        {
            GameManager.Analytics.InitRemoteConfig();
            GameManager.PlayerData.IsFirstFreeTurnByDaliy = false;
        });
        game.WaitUntil(() => game.Run(() => GameManager.Analytics.IsInitRemoteConfig), 5, "the remote values");
        Reenable(game);
        game.Wait(0.1f);
        Assert.False(TimerShown(game));

        // Stands for an advert spin without playing one. The event is fired last, so a listener
        // that reads the record finds both new values.
        game.Run(() =>
        {
            var player = GameManager.PlayerData;
            player.NormalTurntableAdsSpinTime = 1;
            player.TurntableNextAdsSpinReadyTime = Engine.Timing.Clock.Now + NormalTurntable.AdSpinWait;
            GameManager.Event.Fire(null, Game.Data.Events.TurntableAdsStateChangedEventArgs.Create());
        });
        // Longer than the sign's greatest delay of one second, so a sign wrongly on its way would
        // have appeared by now.
        game.Wait(1.2f);
        Assert.True(TimerShown(game));
        Assert.False(SignShown(game));
        Assert.Matches(@"^04:5\d$", game.Run(() => Entrance(game).timer!.timeText!.Text));

        // Jumps the clock over the whole wait; the seconds after it let the entrance notice and
        // drop the countdown.
        game.Clock.Advance(NormalTurntable.AdSpinWait);
        game.Wait(2.2f);
        Assert.False(TimerShown(game));
        // The wait is over and an advert is at hand: the sign comes back.
        Assert.True(SignShown(game) || game.Run(() => Entrance(game).IsSignPending));
    }

    [Fact]
    public void Showing_the_hud_again_does_not_restart_the_idle_turn()
    {
        using var game = Hud();
        game.WaitUntil(() => game.Run(() => Entrance(game).IsRotating), 5, "the idle turn");
        game.Wait(3f);
        var angle = game.Run(() => Entrance(game).bodyImg!.Rotation);
        // The angle must differ from 0, or a restart that set it back to 0 would go unnoticed in
        // the next comparison.
        Assert.NotEqual(0, angle);
        game.Run(() => Entrance(game).StartRotate());
        Assert.Equal(angle, game.Run(() => Entrance(game).bodyImg!.Rotation));
        // One more frame catches a restart that shows only when the turn is next updated.
        game.Step();
        Assert.NotEqual(0, game.Run(() => Entrance(game).bodyImg!.Rotation));
    }
}
