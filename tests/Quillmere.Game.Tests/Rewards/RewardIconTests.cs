/*
 * Follows reward icons from the moment they are laid out until their batch ends, in a running game
 * driven from outside. Most tests place a Counter where icons should land, register it with the
 * RewardManager, start a batch through Collect and wait for the completion, then compare what the
 * counter heard with the player's balance or the icon's last position. Receivers and event
 * handlers have to be registered before the batch starts, or the first landings would be missed.
 * The remaining tests cover icon scale, the real coin bar, the guard timer behind a killed flight,
 * and the targets used inside a level game.
 */
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Fly;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Tests.Rewards;

public sealed class RewardIconTests
{
    /// <summary>A game with its services up and nothing on screen.</summary>
    static GameDriver Start() => GameDriver.Start(new DriverOptions { Screen = nameof(GlobalMaskPanel) }).Wait(0.3f);

    /// <summary>A counter that records what reaches it, standing where the tests put it.</summary>
    sealed class Counter(Node node, ReceiverType type = ReceiverType.Common) : ICoinFlyReceiver, IItemFlyReceiver
    {
        /// <summary>
        /// Coin and item callbacks go into the same list in the order they arrive, so one
        /// comparison checks both how many there were and that the end comes last.
        /// </summary>
        public readonly List<string> Heard = [];
        public Vector2 CoinFlyTargetPos => node.WorldPosition;
        public ReceiverType ReceiverType => type;
        public Node GetReceiverSceneObject() => node;
        public void OnCoinFlyHit() => Heard.Add("hit");
        public void OnCoinFlyEnd() => Heard.Add("end");
        public void OnFlyHit(TotalItemData item) => Heard.Add("hit");
        public void OnFlyEnd(TotalItemData item) => Heard.Add("end");
        public Vector2 GetItemTargetPos(TotalItemData item) => node.WorldPosition;

        /// <summary>
        /// The node joins the running game's root before the counter is made, so that its world
        /// position is that of a node in the live tree.
        /// </summary>
        public static Counter Place(Vector2 at, ReceiverType type = ReceiverType.Common)
        {
            var node = new Node("Counter") { Size = new(100, 100), Position = at };
            Runtime.Current.Root.Add(node);
            return new Counter(node, type);
        }
    }

    /// <summary>Queues a count of a kind, saved, and collects them at once without a panel; true once the batch is over.</summary>
    static Func<bool> Collect(GameDriver game, TotalItemType kind, int count)
    {
        // Captured by the completion and by the returned function, so a test can poll it after the
        // call that started the batch has returned.
        var done = false;
        game.Run(() =>
        {
            var manager = RewardManager.Instance!;
            // Set before the request, so that automatic collection does not add its own delay to
            // the times the tests measure.
            manager.AutoGetRewardDelayTime = 0;
            manager.AddNeedGetReward(TotalItemData.FromInt((int)kind)!, count, true);
            manager.ShowNeedGetRewards(RewardPanelType.None, true, _ => done = true, null, null, null);
        });
        return () => done;
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(3, 0.75f)]
    [InlineData(4, 0.8f)]
    [InlineData(7, 0.7f)]
    [InlineData(10, 0.6f)]
    [InlineData(13, 0.6f)]
    public void Icons_stand_smaller_the_more_kinds_a_batch_holds(int kinds, float scale)
    {
        using var game = Start();
        game.Run(() => FlyRewardSamples.Batch(kinds));
        // The tip background marks the panel as laid out; the short wait after it lets the icons
        // reach their resting scale before it is read.
        game.WaitUntil(() => game.IsShown("TipBg"), what: "the whole batch").Wait(0.3f);
        // Copied into an array inside the game call, so the test does not walk the manager's own
        // list while the game goes on running.
        var icons = game.Run(() => RewardManager.Instance!.RewardArea!.RewardFlyObjects.ToArray());
        Assert.Equal(kinds, icons.Length);
        Assert.All(icons, icon => Assert.Equal(scale, game.Run(() => icon.body!.Scale.X), 3));
        Assert.All(icons, icon => Assert.True(game.Run(() => icon.Node.ActiveInHierarchy)));
    }

    [Theory]
    // The amount rained and what the coins report as they land: six shares and a 0 that means "the saved total".
    [InlineData(100, new[] { 14, 14, 14, 14, 14, 14, 0 })]
    [InlineData(5, new[] { 0, 0, 0, 0, 0, 0, 0 })]
    public void Seven_coins_land_each_with_its_share_and_the_counter_hears_of_each_then_of_the_end(int coins,
        int[] shares)
    {
        // The share is the amount divided by seven in whole coins. For 100 that is 14, so six
        // landings report 84 and the last reports 0, leaving the final 16 to the saved total. For
        // 5 the share is already 0, so the seven reports are the same.
        using var game = Start();
        var counter = game.Run(() => Counter.Place(new(0, 800)));
        game.Run(() => RewardManager.Instance!.RegisterCoinFlyReceiver(counter));
        var heard = new List<(int AddNum, ICoinFlyReceiver? To)>();
        game.Run(() => GameManager.Event.Subscribe(CoinNumChangeEventArgs.EventId, (_, e) =>
        {
            // Events of another type under the same id are passed over, and the receiver is kept
            // so the test can tell that the report was meant for this counter.
            if (e is CoinNumChangeEventArgs args) heard.Add((args.AddNum, args.CoinFlyReceiver));
        }));
        // Read before the batch is queued, because Collect queues its grant as saved and the
        // balance rises at that moment, not when the coins land.
        var before = game.Run(() => GameManager.PlayerData.CoinNum);
        var over = Collect(game, TotalItemType.Coin, coins);
        game.WaitUntil(over, what: "the coin rain");
        Assert.Equal(shares, heard.Select(h => h.AddNum));
        Assert.All(heard, h => Assert.Same(counter, h.To));
        // The end comes on top of the seventh hit, not in place of it, so seven coins make eight
        // entries. Fuel cans behave differently: the last can is heard as the end alone.
        Assert.Equal([.. Enumerable.Repeat("hit", 7), "end"], counter.Heard);
        Assert.Equal(before + coins, game.Run(() => GameManager.PlayerData.CoinNum));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(5)]
    public void The_coin_bar_counts_up_as_coins_land_and_ends_on_the_saved_total_even_when_it_held_them_back(int coins)
    {
        // Uses the real bar of the map's top panel instead of a Counter, so that the number on
        // display can be followed.
        using var game = GameDriver.Start(new DriverOptions { Screen = MapHudSample.Name(MapHudSample.Moment.Locked) });
        game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>() is { Node.ActiveInHierarchy: true }));
        var bar = game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.Node.GetComponentInChildren<CoinBarManager>()!);
        game.Run(() =>
        {
            RewardManager.Instance!.RegisterCoinFlyReceiver(bar);
            // As a won level leaves it: the coins saved, held back from the bar and queued unsaved for the fly-in.
            ItemModel.Instance.AddItem(TotalItemType.Coin, coins, isSave: false);
            // The bar shows the balance less this amount. It has to be set before the bar is
            // refreshed on the next line, or the bar would show the new coins before they have
            // flown.
            Globals.AddCoinNum = coins;
            bar.SetCoinNum(0, false);
        });
        var balance = game.Run(() => GameManager.PlayerData.CoinNum);
        Assert.Equal(balance - coins, game.Run(() => bar.ShownCoinNum));
        var done = false;
        game.Run(() =>
        {
            var manager = RewardManager.Instance!;
            manager.AutoGetRewardDelayTime = 0;
            // Queued as not saved because the coins were added to the balance above; saving them
            // here would count them twice.
            manager.AddNeedGetReward(TotalItemData.Coin, coins, false);
            manager.ShowNeedGetRewards(RewardPanelType.None, true, _ => done = true, null, null, null);
        });
        var shown = new List<int>();
        game.WaitUntil(() =>
        {
            // Samples the bar at every poll, which is what lets the checks below see the values
            // between the start and the end of the rain.
            shown.Add(game.Run(() => bar.ShownCoinNum));
            return done;
        }, what: "the coin rain");
        // Gives the bar time to finish counting after the completion has run.
        game.Wait(0.5f);
        Assert.Equal(balance, game.Run(() => bar.ShownCoinNum));
        // The amount held back must be used up by the end, or the bar would go on showing too
        // little at its next refresh.
        Assert.Equal(0, game.Run(() => Globals.AddCoinNum));
        // With shares to carry the bar climbs on the way, never past the balance.
        if (coins >= 7) Assert.Contains(shown, n => n > balance - coins && n < balance);
        // Holds for both amounts. With 5 coins the shares are 0, so the bar may jump straight from
        // the lower bound to the balance, which is why the check for a value in between is limited
        // to 7 coins or more.
        Assert.All(shown, n => Assert.InRange(n, balance - coins, balance));
    }

    [Fact]
    public void Five_units_of_fuel_fly_as_five_cans_that_hit_four_times_and_end_once_within_1_8_s()
    {
        using var game = Start();
        var counter = game.Run(() => Counter.Place(new(300, 700)));
        game.Run(() => RewardManager.Instance!.RegisterItemFlyReceiver(counter));
        var over = Collect(game, TotalItemType.Gasoline, 5);
        // Timing starts once the five cans exist and the first child of their root, which is no
        // can's final look, has been hidden. Starting from the request instead would add the
        // loading time to the measured flight.
        game.WaitUntil(() => game.Run(() => RewardManager.Instance!.RewardArea!.RewardFlyObjects
            .OfType<GasolineFlyReward>().FirstOrDefault() is { Items.Length: 5 } icon
            && icon.Items.All(item => item is not null)
            && !icon.ItemRoot!.GetChild(0).ActiveSelf), what: "the cans laid out");
        game.Wait(1.7f);
        // At 1.7 s the last can has been heard but the batch is still open; by 1.85 s it must be
        // closed. The two checks pin the end to the time in the test's name.
        Assert.False(over());
        Assert.Equal([.. Enumerable.Repeat("hit", 4), "end"], counter.Heard);
        game.Wait(0.15f);
        Assert.True(over());
    }

    [Fact]
    public void A_flight_whose_tweens_are_killed_is_finished_by_its_guard_timer()
    {
        using var game = Start();
        var over = Collect(game, TotalItemType.Prop_ChangePos, 2);
        DefaultFlyReward? icon = null;
        var laidOut = Vector2.Zero;
        // The icon is caught in a variable because it is needed after the flight, when the area's
        // list may no longer hold it.
        game.WaitUntil(() => game.Run(() => (icon = RewardManager.Instance!.RewardArea!.RewardFlyObjects
            .OfType<DefaultFlyReward>().FirstOrDefault()) is not null), what: "the icon");
        game.Run(() => laidOut = icon!.Node.WorldPosition);
        // Waits for the first movement, so that there is a flight tween to kill. Killing earlier
        // could stop the pop-in instead and test something else.
        game.WaitUntil(() => game.Run(() => icon!.Node.WorldPosition != laidOut), what: "the flight");
        // A count above zero proves that a tween was really stopped; without it the icon might
        // simply land and the test would pass for the wrong reason.
        Assert.True(game.Run(() => icon!.Node.KillTweens()) > 0);
        game.Wait(0.3f);
        Assert.False(over());
        // Still where it was stopped, but over once the guard has run.
        Assert.True(game.Run(() => icon!.Node.ActiveInHierarchy));
        // With the 0.3 s already waited, this comes to the guard time plus its grace plus 0.1 s
        // after the kill, just past the latest moment at which the guard may end the flight.
        game.Wait(DefaultFlyReward.GuardSeconds + FlyReward.GuardGrace - 0.2f);
        Assert.True(over());
    }

    [Fact]
    public void A_star_with_no_star_counter_flies_to_the_fallback_point_and_no_star_event_is_fired()
    {
        using var game = Start();
        // A common receiver does not take stars.
        var common = game.Run(() => Counter.Place(new(300, 700)));
        // Registered on purpose as a receiver that must stay unused; the empty list at the end
        // shows the star passed it by.
        game.Run(() => RewardManager.Instance!.RegisterItemFlyReceiver(common));
        var starEvents = 0;
        game.Run(() => GameManager.Event.Subscribe(StarNumRefreshEventArgs.EventId, (_, _) => starEvents++));
        var over = Collect(game, TotalItemType.Star, 3);
        var last = Vector2.Zero;
        game.WaitUntil(() =>
        {
            game.Run(() =>
            {
                // The position is taken while the icon is active, so the value left at the end is
                // the last one seen on screen and not where a hidden icon was put afterwards.
                if (RewardManager.Instance!.RewardArea!.RewardFlyObjects.FirstOrDefault() is { Node.ActiveInHierarchy: true } star)
                    last = star.Node.WorldPosition;
            });
            return over();
        }, what: "the star's flight");
        // The fall point lies below the screen: the star was last seen on its way there, most of the way down.
        Assert.True(MathF.Abs(last.X) < 60 && last.Y < RewardManager.FallbackTarget.Y * 0.7f, $"the star ended at {last}");
        // Neither a hit nor an end may reach the common receiver, and the star event stays silent
        // although three stars were granted.
        Assert.Empty(common.Heard);
        Assert.Equal(0, starEvents);
    }

    [Fact]
    public void A_tap_on_the_panel_rains_the_coins_into_their_counter_and_flies_the_star_into_its_own()
    {
        using var game = Start();
        var coins = game.Run(() => Counter.Place(new(-300, 800)));
        // Registered under its own type, which is what makes the star choose it; compare the test
        // above, where a receiver of the common type is ignored.
        var stars = game.Run(() => Counter.Place(new(300, 800), ReceiverType.Star));
        game.Run(() =>
        {
            RewardManager.Instance!.RegisterCoinFlyReceiver(coins);
            RewardManager.Instance!.RegisterItemFlyReceiver(stars);
        });
        var calls = 0;
        Dictionary<TotalItemData, int>? batch = null;
        game.Run(() =>
        {
            var manager = RewardManager.Instance!;
            manager.AddNeedGetReward(TotalItemData.Coin, 70, true);
            manager.AddNeedGetReward(TotalItemData.Star, 2, true);
            // Not automatic, so the batch rests on its panel until the tap.
            manager.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, shown =>
            {
                calls++;
                batch = shown;
            }, null, null, null);
        });
        game.WaitUntil(() => game.IsShown("TipBg"), what: "the panel").Wait(0.3f);
        // Nothing may have landed before the tap, although the icons have been on the panel for a
        // while.
        Assert.Empty(coins.Heard);
        game.Tap("BlackBg");
        // The extra second leaves room for a wrong second completion to show up in the count.
        game.WaitUntil(() => calls > 0, what: "the batch to end").Wait(1);
        Assert.Equal(1, calls);
        Assert.Equal(2, batch!.Count);
        Assert.Equal([.. Enumerable.Repeat("hit", 7), "end"], coins.Heard);
        // A single icon reports its landing as the end with no hit before it, unlike the coins,
        // which rain in seven pieces.
        Assert.Equal(["end"], stars.Heard);
        Assert.False(game.IsShown("CoinFlyReward"));
    }

    /// <summary>
    /// Collects one of a kind and tells whether its icon, followed frame by frame from where it was laid out, went
    /// straight for <paramref name="target"/> and got most of the way before it landed and hid.
    /// </summary>
    static void FliesTo(GameDriver game, TotalItemType kind, Vector2 target)
    {
        // Needs an area without icons from an earlier batch, because the first icon in the list is
        // taken to be the one followed.
        var over = Collect(game, kind, 1);
        Vector2? first = null;
        var last = Vector2.Zero;
        game.WaitUntil(() =>
        {
            game.Run(() =>
            {
                if (RewardManager.Instance!.RewardArea!.RewardFlyObjects.FirstOrDefault() is not { Node.ActiveInHierarchy: true } icon)
                    return;
                // Keeps the first position seen and leaves it alone on later polls; the last
                // position is overwritten until the icon hides.
                first ??= icon.Node.WorldPosition;
                last = icon.Node.WorldPosition;
            });
            return over();
        }, what: $"the flight of {kind}");
        var way = target - first!.Value;
        var gone = last - first.Value;
        // Compares directions alone: a dot product above 0.99 allows about 8 degrees between the
        // path taken and the straight way to the target.
        Assert.True(Vector2.Dot(Vector2.Normalize(way), Vector2.Normalize(gone)) > 0.99f, $"{last} is off the way to {target}");
        // The last sample may fall short of the target because the icon hides on landing between
        // two polls. At least 60% of the way must be seen, and it may overshoot by 1%.
        Assert.InRange(gone.Length() / way.Length(), 0.6f, 1.01f);
    }

    [Fact]
    public void In_a_level_game_a_life_flies_to_the_start_cards_life_bar_and_without_the_card_to_the_rotate_prop()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = "LevelBlockPuzzle.Playing" });
        game.WaitUntil(() => game.Run(() => LevelGameScene.Instance is { goRotatePanel.Node.ActiveInHierarchy: true }),
            what: "the level game");
        var rotate = game.Run(() => LevelGameScene.Instance!.goRotatePanel!.Node.WorldPosition);
        // Run before the card is opened, since the card stays open afterwards and would draw the
        // life to its own bar.
        FliesTo(game, TotalItemType.Prop_AddOneStep, rotate);

        game.Run(() => GameManager.UI.ShowUIForm<LevelRetryForm>());
        game.WaitUntil(() => game.Run(() => GameManager.UI.GetUIForm<LevelRetryForm>() is { Node.ActiveInHierarchy: true }),
            what: "the start card").Wait(1);
        var lives = game.Run(() => GameManager.UI.GetUIForm<LevelRetryForm>()!.LifeBar!.WorldPosition);
        // The two targets must lie well apart, or a flight to the wrong one could still pass the
        // direction check.
        Assert.True(Vector2.Distance(lives, rotate) > 300);
        FliesTo(game, TotalItemType.Prop_AddOneStep, lives);
    }
}
