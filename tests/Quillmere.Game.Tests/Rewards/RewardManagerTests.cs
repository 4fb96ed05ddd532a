/*
 * Drives the RewardManager through its public calls in a running game: kinds are queued with
 * AddNeedGetReward, shown with ShowNeedGetRewards, collected by key or automatically, and handed
 * back to a Completion. The tests watch three things together: how often the completion runs,
 * which batch it gets, and whether the panel and area are released. Several of them overlap
 * requests, where the earlier completion must run exactly once and the later batch must still be
 * shown. Requests meant to overlap a loading panel are made inside one game call, while those
 * meant to overlap a flight are timed with short waits.
 */
using Quillmere.Driver;
using Quillmere.Engine.Input;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Rewards;

namespace Quillmere.Game.Tests.Rewards;

/// <summary>Grants queued, shown, collected and called back through the reward layer of a running game.</summary>
public sealed class RewardManagerTests
{
    static GameDriver Open() => GameDriver.Start(new DriverOptions { Screen = nameof(RewardMenu) }).Wait(0.5f);

    /// <summary>
    /// Builds a new value on each call, so the sum of two coin grants shows that they are merged by
    /// kind and not by instance.
    /// </summary>
    static TotalItemData Kind(TotalItemType kind) => new((int)kind, 0, (int)kind);

    static RewardManager Rewards(GameDriver game) => game.Run(() => RewardManager.Instance!);

    /// <summary>A completion that counts its calls and keeps the last batch it was given.</summary>
    sealed class Completion
    {
        public int Calls;
        public Dictionary<TotalItemData, int>? Batch;

        public void Run(Dictionary<TotalItemData, int>? batch)
        {
            Calls++;
            // Copies the batch, so that later changes to the given dictionary cannot alter what
            // the test compares. Null is kept as null, because it is the answer for a request that
            // had nothing to show.
            Batch = batch is null ? null : new(batch);
        }
    }

    /// <summary>
    /// Throws if a kind appears twice, so using it also checks that the batch holds one entry per
    /// kind.
    /// </summary>
    static Dictionary<TotalItemType, int> Counts(Dictionary<TotalItemData, int> batch)
        => batch.ToDictionary(pair => pair.Key.TotalItemType, pair => pair.Value);

    [Fact]
    public void Grants_are_saved_when_queued_and_summed_per_kind_while_nothing_and_the_no_ads_flag_are_never_shown()
    {
        using var game = Open();
        var rewards = Rewards(game);
        // Both balances are read before anything is queued, since a grant marked as saved changes
        // them at once.
        var (coins, stars) = game.Run(() => (GameManager.PlayerData.CoinNum, GameManager.PlayerData.StarNum));
        game.Run(() =>
        {
            rewards.AddNeedGetReward(Kind(TotalItemType.Coin), 30, true);
            rewards.AddNeedGetReward(Kind(TotalItemType.Coin), 20, true);
            rewards.AddNeedGetReward(Kind(TotalItemType.Prop_ChangePos), 0, true);
            rewards.AddNeedGetReward(Kind(TotalItemType.Star), 2, false);
            rewards.AddNeedGetReward(Kind(TotalItemType.RemoveAds), 1, true);
        });
        Assert.Equal(coins + 50, game.Run(() => GameManager.PlayerData.CoinNum));
        // The two stars were queued as not saved, so the balance is untouched although they will
        // be shown.
        Assert.Equal(stars, game.Run(() => GameManager.PlayerData.StarNum));
        Assert.True(game.Run(() => GameManager.Ads.IsRemovePopupAds));
        // Coins and stars are left: the two coin grants share an entry, the grant of 0 is dropped,
        // and the no-ads flag takes effect without being queued for show.
        Assert.Equal(2, game.Run(() => rewards.NeedGetRewardCount));

        var done = new Completion();
        Assert.True(game.Run(() => rewards.ShowNeedGetRewards(RewardPanelType.None, true, done.Run)));
        game.Wait(4);
        Assert.Equal(1, done.Calls);
        Assert.Equal(new Dictionary<TotalItemType, int> { [TotalItemType.Coin] = 50, [TotalItemType.Star] = 2 },
            Counts(done.Batch!));

        // With only the flag queued there is nothing to show: the caller hears so at once.
        var empty = new Completion();
        game.Run(() => rewards.AddNeedGetReward(Kind(TotalItemType.RemoveAds), 1, true));
        Assert.False(game.Run(() => rewards.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, empty.Run)));
        // The completion has run once, with null for its batch, by the time the request returns
        // false; no wait is needed.
        Assert.Equal((1, true), (empty.Calls, empty.Batch is null));
    }

    [Fact]
    public void A_panel_waits_for_its_tap_or_the_back_key_then_flies_the_icons_and_calls_back_once()
    {
        using var game = Open();
        var rewards = Rewards(game);
        var done = new Completion();
        game.Run(() =>
        {
            rewards.AddNeedGetReward(Kind(TotalItemType.Coin), 40, true);
            rewards.AddNeedGetReward(Kind(TotalItemType.Prop_ChangePos), 2, true);
            rewards.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, done.Run);
        });
        // Long enough for the panel to load and settle. The completion must still be at zero
        // afterwards, because the request was not automatic.
        game.Wait(3);
        Assert.NotNull(game.Run(() => rewards.RewardPanel));
        Assert.Equal(2, game.Run(() => rewards.RewardArea!.RewardListCount()));
        // Two icons stand 340 apart around the middle, in the order the kinds were queued.
        Assert.Equal([new(-170, 0), new(170, 0)],
            game.Run(() => rewards.RewardArea!.RewardFlyObjects.Select(icon => icon.Node.Position).ToArray()));
        Assert.Equal(0, done.Calls);
        // Held here because the manager lets go of its panel once the batch ends, and the last
        // check needs to look at its nodes.
        var panel = game.Run(() => rewards.RewardPanel!);

        game.Key(Key.Escape).Wait(5);
        Assert.Equal(1, done.Calls);
        Assert.Equal(new Dictionary<TotalItemType, int> { [TotalItemType.Coin] = 40, [TotalItemType.Prop_ChangePos] = 2 },
            Counts(done.Batch!));
        Assert.Null(game.Run(() => rewards.RewardPanel));
        Assert.Equal(0, game.Run(() => rewards.RewardArea!.RewardListCount()));
        // Nothing of the panel is left on screen: its title leaves with its ribbon.
        Assert.False(game.Run(() => panel.titleRoot!.ActiveSelf || panel.blackBg!.Node.ActiveSelf));
    }

    [Fact]
    public void A_batch_nobody_waits_for_lets_go_of_its_panel_so_the_back_key_reaches_the_screens_again()
    {
        using var game = Open();
        var rewards = Rewards(game);
        game.Run(() =>
        {
            rewards.AddNeedGetReward(Kind(TotalItemType.Coin), 10, true);
            // No completion is passed; the batch must clean up after itself all the same.
            rewards.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, true);
        });
        game.Wait(5);
        Assert.Null(game.Run(() => rewards.RewardPanel));
        // Checked before the key is pressed, so that the menu's closing can be put down to the key
        // and not to the end of the batch.
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<RewardMenu>() is { Node.ActiveInHierarchy: true }));
        game.Key(Key.Escape).Wait(1);
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<RewardMenu>() is { Node.ActiveInHierarchy: true }));
    }

    [Fact]
    public void A_panel_that_cannot_be_made_still_shows_and_collects_its_batch_and_calls_back()
    {
        // Problems are allowed here because the failed load is reported as one, which would
        // otherwise fail the driver.
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(RewardMenu), FailOnProblems = false })
            .Wait(0.5f);
        var rewards = Rewards(game);
        var done = new Completion();
        game.Run(() =>
        {
            rewards.AddNeedGetReward(Kind(TotalItemType.Star), 3, true);
            // The piñata panel has no template.
            rewards.ShowNeedGetRewards(RewardPanelType.PinataRewardPanel, false, done.Run);
        });
        // Nothing is tapped although the request is not automatic: with no panel there is nothing
        // to tap, so the batch has to collect itself.
        game.Wait(5);
        var problems = game.TakeProblems();
        Assert.Equal(1, done.Calls);
        Assert.Contains(problems, p => p.Contains("Can't click get reward because currentRewardPanel is null"));
        Assert.Contains(problems, p => p.Contains("load PinataRewardPanel fail"));
        // A failed load must still count as finished, or later requests could wait for it.
        Assert.True(game.Run(rewards.CheckLoadComplete));
        Assert.Null(game.Run(() => rewards.RewardPanel));
    }

    [Fact]
    public void An_empty_request_during_a_flight_runs_the_earlier_completion_once_and_answers_at_once()
    {
        using var game = Open();
        var rewards = Rewards(game);
        var first = new Completion();
        var second = new Completion();
        game.Run(() =>
        {
            rewards.AddNeedGetReward(Kind(TotalItemType.Prop_Absorb), 2, true);
            rewards.ShowNeedGetRewards(RewardPanelType.None, true, first.Run);
        });
        // The icon has popped in and is on its way.
        game.Wait(0.6f);
        // Nothing was queued in between, so this request is empty. It still takes over from the
        // batch in flight, which is why the first completion runs here.
        game.Run(() => rewards.ShowNeedGetRewards(RewardPanelType.None, true, second.Run));
        // Checked with no wait in between, so both completions have to run inside the request
        // itself.
        Assert.Equal((1, 1), (first.Calls, second.Calls));
        Assert.Null(second.Batch);
        // Lets the interrupted flight's full time go by, to show that its end does not run the
        // first completion again.
        game.Wait(4);
        Assert.Equal((1, 1), (first.Calls, second.Calls));
    }

    [Fact]
    public void A_second_request_while_the_panel_loads_is_shown_on_the_same_panel()
    {
        using var game = Open();
        var rewards = Rewards(game);
        var first = new Completion();
        var second = new Completion();
        // Both requests are made in one game call, so the panel asked for by the first is still
        // loading when the second arrives.
        game.Run(() =>
        {
            rewards.AddNeedGetReward(Kind(TotalItemType.Coin), 5, true);
            rewards.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, first.Run);
            rewards.AddNeedGetReward(Kind(TotalItemType.Star), 1, true);
            rewards.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, second.Run);
        });
        // The first batch gives way to the second at once, with what it held.
        Assert.Equal(1, first.Calls);
        // The first batch holds coins alone: the star was queued after it was formed and belongs
        // to the second.
        Assert.Equal(TotalItemType.Coin, Assert.Single(first.Batch!).Key.TotalItemType);
        game.Wait(3);
        // Hidden panels are counted too, so a second panel that was made and put away would be
        // found.
        Assert.Single(game.Run(() => rewards.Node.GetComponentsInChildren<DefaultRewardPanel>(includeInactive: true)));
        game.Key(Key.Escape).Wait(5);
        Assert.Equal(1, second.Calls);
        Assert.Equal(TotalItemType.Star, Assert.Single(second.Batch!).Key.TotalItemType);
    }

    [Fact]
    public void A_batch_asked_for_while_the_one_before_is_flying_is_shown_and_collected_in_its_turn()
    {
        using var game = Open();
        var rewards = Rewards(game);
        var first = new Completion();
        var second = new Completion();
        game.Run(() =>
        {
            rewards.AddNeedGetReward(Kind(TotalItemType.Coin), 40, true);
            rewards.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, first.Run);
        });
        // The key starts the collection, and 0.45 s later the icons are still on their way, so the
        // next request lands in the middle of the flight.
        game.Wait(3).Key(Key.Escape).Wait(0.45f);
        game.Run(() =>
        {
            rewards.AddNeedGetReward(Kind(TotalItemType.Star), 2, true);
            rewards.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, second.Run);
        });
        // Giving way to the second request completes the first batch straight away, without
        // waiting for its coins to land.
        Assert.Equal(1, first.Calls);
        game.Wait(3);
        var panel = game.Run(() => rewards.RewardPanel!);
        // The panel is used again, so the first batch's closing steps must not hide the title that
        // the second has just shown.
        Assert.True(game.Run(() => panel.titleRoot!.ActiveSelf));
        Assert.Equal(TotalItemType.Star, Assert.Single(game.Run(() => rewards.RewardArea!.RewardFlyObjects)).RewardType.TotalItemType);
        game.Key(Key.Escape).Wait(5);
        // The first count is checked again, since its flight has had time to end in the meantime.
        Assert.Equal((1, 1), (first.Calls, second.Calls));
        Assert.Equal(TotalItemType.Star, Assert.Single(second.Batch!).Key.TotalItemType);
        Assert.False(game.Run(() => panel.blackBg!.Node.ActiveSelf));
    }

    [Fact]
    public void Entering_a_game_while_a_panel_loads_drops_the_batch_without_calling_back()
    {
        using var game = Open();
        var rewards = Rewards(game);
        var done = new Completion();
        game.Run(() =>
        {
            rewards.AddNeedGetReward(Kind(TotalItemType.Coin), 5, true);
            rewards.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, done.Run);
            // Called before the panel has loaded, so the load ends with no batch to show. The
            // panel must be let go and must not come up late.
            rewards.OnRelease();
        });
        game.Wait(3);
        Assert.Equal(0, done.Calls);
        Assert.Null(game.Run(() => rewards.RewardPanel));
        // Neither the waiting queue nor the batch being collected may keep anything, or the next
        // request would show these coins.
        Assert.Equal((0, 0), game.Run(() => (rewards.NeedGetRewardCount, rewards.GettingRewardCount)));
    }

    [Fact]
    public void The_clear_background_goes_eight_seconds_after_the_last_time_it_was_shown()
    {
        using var game = Open();
        var rewards = Rewards(game);
        game.Run(() =>
        {
            rewards.AddNeedGetReward(Kind(TotalItemType.Coin), 5, true);
            rewards.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel);
        });
        game.Wait(1);
        var panel = game.Run(() => rewards.RewardPanel!);
        // Shows the background again about 6 s after the request, which must restart its eight
        // seconds.
        game.Wait(5).Run(() => panel.SetClearBgActive(true));
        // By now some 11 s have passed since the request, so a timer left from the first showing
        // would have hidden the background already.
        game.Wait(5);
        Assert.True(game.Run(() => panel.ClearBg!.ActiveSelf));
        // Makes 8.5 s since the second showing, just past the limit.
        game.Wait(3.5f);
        Assert.False(game.Run(() => panel.ClearBg!.ActiveSelf));
    }
}
