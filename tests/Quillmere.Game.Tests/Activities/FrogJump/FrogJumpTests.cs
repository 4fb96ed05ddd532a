/*
 * Drives the frog-jump activity in a running game, from the map button to the saved level. Most of
 * the tests open the map at a chosen player level, set the stored progress where they need it, tap
 * the entrance and watch an advert from the menu's button. They then compare three views of the
 * outcome: the menu's own level, the level in the saved player data, and the coins or nodes on
 * show. Progress has to be written before the entrance is tapped, because the menu takes its
 * starting leaf from it. Timed waits stand between the steps, so a change to an animation's length
 * can fail a test whose rules still hold.
 */
using Quillmere.Driver;
using Quillmere.Game.Activities.FrogJump;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Tests.LevelMode.Cards;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Tests.Activities.FrogJump;

public sealed class FrogJumpTests
{
    const string Entrance = "frogJumpEntrance";
    const string Behaviour = "Player.PlayerBehaviorModelData";

    /// <summary>
    /// The level decides whether the map offers the activity at all: the tests find it hidden at 11
    /// and open at 12.
    /// </summary>
    static Profile AtLevel(int level) => new($"level {level}", [
        .. Profile.Advanced.Values,
        new(LocalConfig.ROUND_CLASSIC, 3),
        new(LocalConfig.PlayerPassLevel, level),
    ]);

    /// <summary>
    /// Waits up to 30 seconds for the map and then one more before handing the game over. The
    /// caller owns the driver and must dispose of it, hence the using declarations in the tests.
    /// </summary>
    static GameDriver OnMap(int level)
    {
        var game = GameDriver.Start(AtLevel(level));
        return game.WaitUntil(game.IsOnMap, 30, "the map").Wait(1);
    }

    static FrogJumpMenu Menu(GameDriver game) => game.Form<FrogJumpMenu>();

    /// <summary>
    /// 1 is the top of the pond and 0 the bottom, where the first leaves lie.
    /// </summary>
    static float ScrollPosition(GameDriver game) => game.Run(() => Menu(game).scrollArea!.scrollRect!.VerticalPosition);

    /// <summary>
    /// The pattern is false for a missing tip as well as a hidden one, so waiting for the tip to go
    /// works whether its node is destroyed or switched off.
    /// </summary>
    static bool RewardTip(GameDriver game)
        => game.Run(() => Menu(game).FrogParent!.Find("ObjectiveRewardGetTip") is { ActiveInHierarchy: true });

    /// <summary>
    /// Reads the level out of the stored JSON instead of the live objects, so a hop that moved the
    /// frog without being saved would be caught. A missing property throws and fails the test.
    /// </summary>
    static int SavedLevel(GameDriver game) => System.Text.Json.JsonDocument.Parse(game.SavedValue(Behaviour)!).RootElement
        .GetProperty("FrogJumpActivityData").GetProperty("CurFrogJumpActivityLevel").GetInt32();

    /// <summary>
    /// From level 2 up the place is (level + 1) / 3, and the part is its whole number: level 22
    /// gives 23 / 3 = 7.6667 in part 7. Levels 0 and 1 break the formula with 0.3 and 0.7, which
    /// four decimals tell apart from 0.3333 and 0.6667. Facing doesn't follow odd and even: 3 faces
    /// 1 but 5 faces -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.3f, -1)]
    [InlineData(1, 0, 0.7f, 1)]
    [InlineData(2, 1, 1f, -1)]
    [InlineData(3, 1, 1.3333334f, 1)]
    [InlineData(4, 1, 1.6666667f, -1)]
    [InlineData(5, 2, 2f, -1)]
    [InlineData(21, 7, 7.3333335f, 1)]
    [InlineData(22, 7, 7.6666667f, -1)]
    [InlineData(23, 8, 8f, -1)]
    [InlineData(25, 8, 8.6666667f, -1)]
    public void A_leaf_lies_in_its_part_and_the_frog_faces_by_its_level(int level, int part, float place, int facing)
    {
        Assert.Equal(part, FrogJumpMenu.GetPanelIndexByLevel(level));
        Assert.Equal(place, FrogJumpMenu.GetPanelIndexFloatByLevel(level), 4);
        // Starting straight on the menu's screen leaves out the map and its entrance, so no player
        // level has to be set up.
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(FrogJumpMenu) }).Wait(0.6f);
        game.Run(() => Menu(game).SetFrogState(level));
        // The frog turns by mirroring: the sign of the X scale flips while Y stays 1.
        Assert.Equal(new Vector2(facing, 1), game.Run(() => Menu(game).Frog!.Scale));
    }

    /// <summary>
    /// A Prop_Grab count is taken as minutes, so 90 is one hour and 30 minutes. A zero part is left
    /// out, and the unit is "min" without an hour but "m" after one. Other items, such as coins,
    /// print the bare number.
    /// </summary>
    [Theory]
    [InlineData(TotalItemType.Prop_Grab, 90, "1h 30m")]
    [InlineData(TotalItemType.Prop_Grab, 60, "1h")]
    [InlineData(TotalItemType.Prop_Grab, 59, "59min")]
    [InlineData(TotalItemType.Coin, 90, "90")]
    public void A_leaf_writes_endless_life_as_hours_and_minutes(TotalItemType kind, int count, string text)
        => Assert.Equal(text, FrogLeafManager.CountText(kind, count));

    [Fact]
    public void At_level_12_the_first_visit_scrolls_down_and_an_ad_hops_one_leaf_paying_the_first_row()
    {
        using var game = OnMap(12);
        game.Tap(Entrance).Wait(0.4f);
        Assert.True(game.Shown<FrogJumpMenu>());
        Assert.Equal([""], game.Logged("Purchase_Level"));
        // The first-ever visit opens at the top of the pond and glides down to the frog in two seconds.
        Assert.True(ScrollPosition(game) > 0.95f, $"opened at {ScrollPosition(game)}");
        // This samples the glide about 1.6 seconds after the tap. The range is wide because it has
        // to prove a gradual movement, not an exact speed; a jump straight to the end would fall
        // below 0.2.
        game.Wait(1.2f);
        var halfway = ScrollPosition(game);
        Assert.InRange(halfway, 0.2f, 0.9f);
        game.Wait(1.8f);
        Assert.True(ScrollPosition(game) < 0.05f, $"ended at {ScrollPosition(game)}");
        // The visit itself uses up the first-start flag, so later visits open without the glide.
        // Other tests clear it by hand for that reason.
        Assert.False(game.Run(() => GameManager.PlayerData.IsFirstStartFrogJumpActivity));

        var coins = game.Coins();
        // Pinning leaf 1's reward to 50 coins here ties the later balance check to the data row
        // and not to a chance amount.
        var (item, count) = game.Run(() => GameManager.PlayerData.FrogJumpData!.GetReward(1));
        Assert.Equal((TotalItemType.Coin, 50), (item!.TotalItemType, count));
        game.WatchAdFrom("Ads_Btn");
        // After the hop the leaf's reward rises from the frog as a tip, and fades away.
        game.WaitUntil(() => RewardTip(game), 2, "the reward tip");
        game.WaitUntil(() => !RewardTip(game), 2, "the tip gone");
        Assert.Equal(1, game.Run(() => Menu(game).CurLevel));
        Assert.Equal(1, SavedLevel(game));
        Assert.Equal(coins + 50, game.Coins());
        // The paid ad is reported with the leaf the frog hopped from.
        Assert.Equal(["level=0"], game.Logged("Frog_ad_AD"));
        // The frog landed on leaf 1 and the view follows it.
        var (frog, leaf) = game.Run(() => (Menu(game).FrogParent!.WorldPosition, Menu(game).FrogLeafs[1].Node.WorldPosition));
        Assert.True(Vector2.Distance(frog, leaf) < 2, $"frog at {frog}, leaf at {leaf}");
        Assert.Equal(new Vector2(1, 1), game.Run(() => Menu(game).Frog!.Scale));

        // The two minutes count down on the button; a tap meanwhile only says the ad is loading.
        Assert.True(game.Run(() => Menu(game).countdownTimer!.Node.ActiveInHierarchy));
        // Either minute digit is accepted, as the display may still read 02:00 or have dropped to
        // 01:59 by now.
        Assert.Matches(@"^0[12]:\d\d$", game.Run(() => Menu(game).countdownTimer!.timeText!.Text));
        game.Tap("Ads_Btn").Wait(0.3f);
        Assert.Equal("Ad is still loading...", game.Run(() => GameManager.UI.GetUIForm<WeakHintMenu>()!.weakHintText!.Text));
        Assert.False(game.IsShown("RewardedAdCard/Popup"));
        Assert.Equal(1, SavedLevel(game));

        // Once the wait is over the button offers the next ad again.
        game.Clock.Advance(FrogJumpMenu.AdWait + TimeSpan.FromSeconds(1));
        // The clock jump carries the game past the wait, and these further seconds of play let the
        // menu notice it and hide the timer.
        game.Wait(1.5f);
        Assert.False(game.Run(() => Menu(game).countdownTimer!.Node.ActiveInHierarchy));
    }

    [Fact]
    public void An_ad_closed_early_pays_nothing_and_the_menu_takes_taps_again()
    {
        const string adClose = "GameManager/UI/GeneralUI/RewardedAdCard/Popup/Close_Btn";
        using var game = OnMap(12);
        // With the first visit marked as done there is no opening glide, so the advert button can
        // be used after a short wait.
        game.Run(() => GameManager.PlayerData.IsFirstStartFrogJumpActivity = false);
        game.Tap(Entrance).Wait(0.6f);
        var coins = game.Coins();
        // The tap has to follow a loaded advert, since the card is expected within two seconds of
        // it.
        game.WaitUntil(() => game.Run(() => GameManager.Ads.CheckRewardedAdIsLoaded()), 5, "a rewarded advert");
        game.Tap("Ads_Btn").WaitUntil(() => game.IsShown(adClose), 2, "the advert card");
        // The menu is locked while the card is up. Without this check, the later one on both
        // buttons could pass on a menu that had not been locked.
        Assert.False(game.Run(() => Menu(game).Close_Btn!.Interactable));
        game.Tap(adClose).Wait(0.5f);

        Assert.True(game.Run(() => Menu(game).Close_Btn!.Interactable && Menu(game).Ads_Btn!.Interactable));
        Assert.Equal((0, 0), (game.Run(() => Menu(game).CurLevel), SavedLevel(game)));
        Assert.Equal(coins, game.Coins());
        // No countdown has begun, so giving up an advert costs the player no waiting time.
        Assert.False(game.Run(() => Menu(game).countdownTimer!.Node.ActiveInHierarchy));
    }

    [Fact]
    public void An_ad_with_the_frog_scrolled_away_brings_it_back_before_the_hop()
    {
        using var game = OnMap(30);
        game.Run(() =>
        {
            GameManager.PlayerData.IsFirstStartFrogJumpActivity = false;
            GameManager.PlayerData.CurFrogJumpLevel = 3;
        });
        game.Tap(Entrance).Wait(0.6f);
        Assert.Equal(3, game.Run(() => Menu(game).CurLevel));
        // Leaf 3 lies near the bottom, so scrolling to the top takes the frog's part out of view
        // and its node is switched off.
        game.Run(() => Menu(game).scrollArea!.scrollRect!.VerticalPosition = 1);
        game.Wait(0.3f);
        Assert.False(game.Run(() => Menu(game).FrogParent!.ActiveSelf));

        game.WatchAdFrom("Ads_Btn").Wait(1.5f);
        Assert.Equal(4, SavedLevel(game));
        Assert.Equal(4, game.Run(() => Menu(game).CurLevel));
        Assert.True(game.Run(() => Menu(game).FrogParent!.ActiveSelf));
        var (frog, leaf) = game.Run(() => (Menu(game).FrogParent!.WorldPosition, Menu(game).FrogLeafs[4].Node.WorldPosition));
        Assert.True(Vector2.Distance(frog, leaf) < 2, $"frog at {frog}, leaf at {leaf}");
        // Leaf 4 has been reached: it shows no reward any more, leaf 5 still does.
        Assert.False(game.Run(() => Menu(game).FrogLeafs[4].rewardImage!.Node.ActiveSelf));
        Assert.True(game.Run(() => Menu(game).FrogLeafs[5].rewardImage!.Node.ActiveSelf));
    }

    [Fact]
    public void A_leaf_missing_from_the_list_still_counts_as_reached_so_the_next_ad_pays_the_one_after()
    {
        using var game = OnMap(30);
        game.Run(() =>
        {
            GameManager.PlayerData.IsFirstStartFrogJumpActivity = false;
            GameManager.PlayerData.CurFrogJumpLevel = 4;
        });
        game.Tap(Entrance).Wait(0.6f);
        // Leaf 5 is the next landing place from level 4. Without its entry the hop has nowhere to
        // go, yet the level must still advance, or each later advert would aim at the same missing
        // leaf.
        game.Run(() => Menu(game).FrogLeafs.Remove(5));

        game.WatchAdFrom("Ads_Btn").Wait(1.5f);
        Assert.Equal((5, 5), (game.Run(() => Menu(game).CurLevel), SavedLevel(game)));
        // Moving the ready time into the past ends the wait without touching the clock. The button
        // has to be refreshed afterwards so that it offers the advert again.
        game.Run(() => GameManager.PlayerData.NextFrogAdReadyTime = DateTime.MinValue);
        game.Run(() => Menu(game).SetAdButtonState());
        game.WatchAdFrom("Ads_Btn").Wait(1.5f);
        Assert.Equal((6, 6), (game.Run(() => Menu(game).CurLevel), SavedLevel(game)));
    }

    [Fact]
    public void The_hop_onto_the_last_leaf_closes_the_menu_and_hides_the_entrance_for_the_day()
    {
        using var game = OnMap(30);
        game.Run(() =>
        {
            GameManager.PlayerData.IsFirstStartFrogJumpActivity = false;
            // Level 25 is the last leaf, so a single advert from 24 finishes the pond.
            GameManager.PlayerData.CurFrogJumpLevel = 24;
        });
        game.Tap(Entrance).Wait(0.6f);
        game.WatchAdFrom("Ads_Btn").Wait(2);
        Assert.Equal(25, SavedLevel(game));
        Assert.False(game.Shown<FrogJumpMenu>());
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.frogJumpEntrance!.Node.ActiveSelf));
    }

    [Fact]
    public void Below_level_12_the_map_has_no_frog_jump()
    {
        using var game = OnMap(11);
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.frogJumpEntrance!.Node.ActiveSelf));
    }
}
