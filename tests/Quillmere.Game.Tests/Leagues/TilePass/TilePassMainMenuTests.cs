/*
 * Opens the pass screen from a named sample on a fixed December date and checks its parts one by
 * one. A suffix on the sample's name, such as .Reached, .Claimable or .Guide, picks the state that
 * the screen starts in. Tests reach the live screen through Menu and Tier, and the season's data
 * through Pass. Where one changes the season's progress itself, it then calls UpdateData or shows
 * the screen again so that the screen takes the change in. Waits let walks, claims and tooltips
 * play out before the result is read.
 */
using Quillmere.Driver;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Leagues.TilePass;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.Tests.LevelMode.Cards;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Tests.Leagues.TilePass;

/// <summary>
/// The season's screen over the December season (thresholds 0, 5, 10, 15, 22, 29, 36 ...): its bar and marker, the
/// walk over newly reached tiers, claims in a tier and all at once, the tooltips and the first-time guide.
/// </summary>
public sealed class TilePassMainMenuTests
{
    /// <summary>
    /// A fixed date keeps the same season, and so the same thresholds and rewards, in force
    /// whenever the tests run.
    /// </summary>
    static readonly DateTimeOffset December = new(2026, 12, 10, 10, 0, 0, TimeSpan.Zero);

    static GameDriver Open(string sample)
    {
        var game = GameDriver.Start(new DriverOptions { Screen = sample, Start = December });
        return game.WaitUntil(() => game.Shown<TilePassMainMenu>(), what: "the pass screen").Wait(0.5f);
    }

    static TilePassMainMenu Menu(GameDriver game) => game.Form<TilePassMainMenu>();

    /// <summary>
    /// The column is found by its tier index, not by its place in the list. First throws when no
    /// column has that index, so a wrong tier fails here and not as a null later on.
    /// </summary>
    static TilePassColumn Tier(GameDriver game, int index) => game.Run(() => Menu(game).scrollArea!
        .GetColumns(TilePassScrollColumn.TemplateName).OfType<TilePassScrollColumn>().First(c => c.index == index).Column!);

    /// <summary>
    /// The instance is fetched anew on each use, so no test holds on to a model from an earlier
    /// game.
    /// </summary>
    static TilePassModel Pass => TilePassModel.Instance;

    /// <summary>
    /// The centre is computed from the node's current place, which matters for controls that the
    /// guide moves to the overlay and back.
    /// </summary>
    static GameDriver TapNode(GameDriver game, Func<Node> node)
        => game.TapAt(game.Run(() => { var n = node(); return n.ToWorld(n.LocalRect.Center); }));

    static string ClaimAllText(GameDriver game)
        => game.Run(() => Menu(game).claimAllButton!.Node.GetComponentInChildren<Label>()!.Text);

    [Theory]
    // The first tier needs nothing, so a new season stands at tier 1 with its bar empty.
    [InlineData(0, 0, 1, 1, 0, 5)]
    [InlineData(1, 4, 1, 1, 4, 5)]
    // A total equal to a threshold reaches that tier.
    [InlineData(1, 5, 2, 2, 0, 5)]
    // Several tiers at once: 23 passes 15 and 22 but not 29.
    [InlineData(1, 23, 5, 5, 1, 7)]
    // The marker never goes back, even when the total lags behind it.
    [InlineData(3, 12, 3, 3, 2, 5)]
    // Past the last threshold every tier is reached, and the bar shows the last tier full.
    [InlineData(0, 10_000, 20, 19, 13, 13)]
    public void The_marker_moves_on_to_the_first_tier_not_reached_and_the_bar_shows_the_tier_in_progress(
        int index, int total, int movedTo, int shownTier, int barNum, int barTotal)
    {
        // The bar counts from the threshold below the marker to the one at it. With 23 drums the
        // marker stops at tier 5 (threshold 29), so the bar shows 23 - 22 = 1 of 29 - 22 = 7. With
        // the marker held at 3 and 12 drums it shows 12 - 10 = 2 of 15 - 10 = 5. In the last row
        // the marker goes to 20, one past the last tier, so the label stays at 19.
        using var game = Open(nameof(TilePassMainMenu));
        var (moved, shown, num, all) = game.Run(() =>
        {
            Pass.CurrentIndex = index;
            Pass.TotalTargetNum = total;
            var menu = Menu(game);
            menu.UpdateData();
            return (Pass.CurrentIndex, menu.sliderIndex!.Text, (int)menu.slider!.CurrentNum, (int)menu.slider.TotalNum);
        });
        Assert.Equal((movedTo, shownTier.ToString(System.Globalization.CultureInfo.InvariantCulture), barNum, barTotal),
            (moved, shown, num, all));
    }

    [Fact]
    public void Opening_after_new_tiers_walks_the_markers_and_lights_their_claims_while_the_screen_holds_still()
    {
        // Shown last at tier 1 with 21 targets: tiers 2 and 3 are new.
        using var game = Open(nameof(TilePassMainMenu) + ".Reached");
        // The model's marker moves at once: 21 drums pass 15 but not 22, so tier 4 is the first
        // not reached. The screen's lastRecordIndex still holds 1 and catches up only as the walk
        // plays, ending at 3, the last tier reached.
        Assert.Equal(4, game.Run(() => Pass.CurrentIndex));
        // Claim All is shut while the walk runs, so a claim can't cut across markers that are
        // still moving.
        Assert.False(game.Run(() => Menu(game).claimAllButton!.Interactable));
        Assert.Equal(1, game.Run(() => Menu(game).lastRecordIndex));
        game.Wait(2.5f);
        var menu = Menu(game);
        Assert.Equal(3, game.Run(() => menu.lastRecordIndex));
        Assert.True(game.Run(() => menu.claimAllButton!.Interactable));
        // Both markers must come to rest level with tier 3's column. Half a unit of tolerance
        // allows for rounding in the movement.
        var tier3 = game.Run(() => menu.scrollArea!.GetColumnLocalPosition(3).Y);
        Assert.Equal(tier3, game.Run(() => menu.airplane!.Position.Y), 0.5f);
        Assert.Equal(tier3, game.Run(() => menu.currentLines!.Position.Y), 0.5f);
        foreach (var index in new[] { 2, 3 })
        {
            var tier = Tier(game, index);
            // A reached tier has lost its dark cover, its part of the track is full and its free
            // claim button is up. Tier 4 stays dark, as it needs 22 drums and there are 21.
            Assert.Equal((false, 1f, true), game.Run(() =>
                (tier.blackBG!.Node.ActiveSelf, tier.slider!.Value, tier.freeClaimButton!.Node.ActiveSelf)));
        }
        Assert.True(game.Run(() => Tier(game, 4).blackBG!.Node.ActiveSelf));
        Assert.Equal("Claim All", ClaimAllText(game));
    }

    [Fact]
    public void A_claim_pays_a_reached_tier_once_and_turns_the_button_to_play_while_other_claims_do_nothing()
    {
        using var game = Open(nameof(TilePassMainMenu));
        var coins = game.Coins();
        var first = Tier(game, 0);
        TapNode(game, () => first.freeClaimButton!.Node).Wait(1.5f);
        Assert.Equal(coins + 100, game.Coins());
        // The claim must be in the saved data as well as in the coin count, or a restart could pay
        // the reward again.
        Assert.Contains("\"TilePassFreeRewardGet0\": true", game.SavedValue("Player.TilePassData")!, StringComparison.Ordinal);
        Assert.True(game.Run(() => first.freeTick!.ActiveSelf && !first.freeClaimButton!.Node.ActiveSelf));
        Assert.Equal("Play", ClaimAllText(game));

        // A tier at or past the marker, or the VIP track while it is shut, pays nothing, even when asked directly.
        game.Run(() =>
        {
            // The handlers are called directly, which goes past any hidden button and tests their
            // own checks. With no drums the marker is at 1, so tier 1 is not reached, and the last
            // call repeats the claim that has already been paid.
            Tier(game, 1).OnFreeClaimButtonClicked();
            first.OnVIPClaimButtonClicked();
            first.OnFreeClaimButtonClicked();
        }).Wait(1.5f);
        Assert.Equal(coins + 100, game.Coins());
        Assert.False(game.Run(() => Pass.CheckRewardGetStatus(TilePassModel.FreeKey(1))
            || Pass.CheckRewardGetStatus(TilePassModel.VIPKey(0))));
    }

    [Fact]
    public void Claim_all_pays_every_claimable_reward_of_the_vip_track_on_one_panel_beside_the_coin_counter()
    {
        // Tiers 0-6 reached on the VIP track, the free rewards of 0-2 and the VIP reward of 0 taken.
        using var game = Open(nameof(TilePassMainMenu) + ".Claimable");
        var coins = game.Coins();
        game.Tap("ClaimAllButton").Wait(0.5f);
        // Free coins 80 + 200 of tiers 3 and 5; VIP coins 170 + 240 + 210 + 280 + 450 + 320 of tiers 1-6.
        Assert.Equal(coins + 1950, game.Coins());
        Assert.True(game.Run(() => Menu(game).coinBar!.ActiveSelf));
        Assert.Equal("Play", ClaimAllText(game));
        // Range(0, 7) covers tiers 0 to 6, whether they were taken before or paid just now. Tier 7
        // lies past the marker and must stay unclaimed.
        Assert.All(Enumerable.Range(0, 7), tier => Assert.True(game.Run(() =>
            Pass.CheckRewardGetStatus(TilePassModel.FreeKey(tier)) && Pass.CheckRewardGetStatus(TilePassModel.VIPKey(tier)))));
        Assert.False(game.Run(() => Pass.CheckRewardGetStatus(TilePassModel.FreeKey(7))));
    }

    [Fact]
    public void Play_without_a_life_opens_the_lives_popup_instead_of_a_level()
    {
        using var game = Open(nameof(TilePassMainMenu));
        // The button reads Play only when nothing is left to claim, so tier 0 is claimed first.
        // Otherwise the tap below would claim it and not try to start a level.
        game.Run(() => Tier(game, 0).OnFreeClaimButtonClicked()).Wait(1.5f);
        Assert.Equal("Play", ClaimAllText(game));
        game.Run(() => Game.BlockPuzzle.Foundation.LocalData.TotalLifeNum = 0);
        game.Tap("ClaimAllButton").Wait(0.6f);
        Assert.True(game.Shown<AddLifeForm>());
        Assert.True(game.Shown<TilePassMainMenu>());
    }

    [Theory]
    // Tier 0 pays 100 coins alone on the free track and three items on the VIP track; tier 5 pays two free items.
    [InlineData(0, true, -70, 20, 1, false, 5, 10, 1.15f)]
    [InlineData(5, false, -10, 10, 1.3f, false, 5, 10, 1.15f)]
    public void One_reward_shows_its_picture_and_count_and_several_show_the_track_chest(int index, bool freeCount,
        float freeX, float freeY, float freeScale, bool vipCount, float vipX, float vipY, float vipScale)
    {
        using var game = Open(nameof(TilePassMainMenu));
        var tier = Tier(game, index);
        // A lone reward stands at (-70, 20) in its natural size with its count showing. A chest
        // hides the count and takes its track's own place and scale: (-10, 10) at 1.3 on the free
        // track, (5, 10) at 1.15 on the VIP track.
        Assert.Equal((freeCount, new Vector2(freeX, freeY), freeScale, vipCount, new Vector2(vipX, vipY), vipScale),
            game.Run(() => (tier.freeRewardText!.Node.ActiveSelf, tier.freeRewardImage!.Node.Position,
                tier.freeRewardImage.Node.Scale.X, tier.vipRewardText!.Node.ActiveSelf, tier.vipRewardImage!.Node.Position,
                tier.vipRewardImage.Node.Scale.X)));
        Assert.True(game.Run(() => tier.freeRewardImage!.Sprite is not null && tier.vipRewardImage!.Sprite is not null));
    }

    [Fact]
    public void A_reward_tap_toggles_its_tooltip_and_a_locked_vip_reward_only_shakes_its_lock()
    {
        using var game = Open(nameof(TilePassMainMenu));
        var menu = Menu(game);
        var locked = Tier(game, 1);
        TapNode(game, () => locked.freeButton!.Node).Wait(0.4f);
        var text = game.Run(() => menu.textPromptBox!);
        Assert.True(game.Run(() => text.Node.ActiveSelf));
        Assert.Equal("Collect more oil drums to reach this tier and unlock its reward.",
            game.Run(() => text.promptText.Text));
        TapNode(game, () => locked.freeButton!.Node).Wait(0.4f);
        Assert.False(game.Run(() => text.Node.ActiveSelf));

        // Several rewards show their list.
        var chest = Tier(game, 5);
        // Called directly so that the test doesn't depend on where tier 5 stands in the scrolled
        // list.
        game.Run(() => chest.OnFreeButtonClicked()).Wait(0.5f);
        Assert.Equal((true, 2, false), game.Run(() =>
            (menu.itemPromptBox!.Node.ActiveSelf, menu.itemPromptBox.rewardCount, text.Node.ActiveSelf)));

        var vip = Tier(game, 0);
        var rest = game.Run(() => vip.vipLock!.Node.Position);
        // The list from tier 5 is put away first, so the last check can tell that the locked VIP
        // reward opened neither tooltip.
        game.Run(() => menu.itemPromptBox!.HidePromptBox());
        // Three steps catch the lock in the middle of its shake. After a further 0.3 seconds it
        // must be back exactly where it rested, or repeated taps would make it drift.
        TapNode(game, () => vip.vipButton!.Node).Step(3);
        Assert.NotEqual(rest, game.Run(() => vip.vipLock!.Node.Position));
        game.Wait(0.3f);
        Assert.Equal(rest, game.Run(() => vip.vipLock!.Node.Position));
        Assert.False(game.Run(() => text.Node.ActiveSelf || menu.itemPromptBox!.Node.ActiveSelf));
    }

    [Fact]
    public void The_guide_lifts_the_first_reward_then_the_vip_badge_and_puts_each_back()
    {
        using var game = Open(nameof(TilePassMainMenu) + ".Guide");
        var menu = Menu(game);
        var first = Tier(game, 0);
        var overlay = game.Run(() => menu.guideMenu!);
        Assert.True(game.Run(() => first.freeButton!.Node.Parent == overlay.Node && overlay.Node.ActiveSelf));
        var coins = game.Coins();
        TapNode(game, () => first.freeButton!.Node).Wait(0.2f);
        Assert.Equal(coins + 100, game.Coins());
        // The button returns to its column as soon as it is claimed, before the pause that leads
        // to the second step.
        Assert.True(game.Run(() => first.freeButton!.Node.Parent == first.Node));
        game.Wait(TilePassMainMenu.GuideStepPause + 1.5f);
        Assert.True(game.Run(() => menu.VIP!.Parent == overlay.Node));
        TapNode(game, () => menu.VIP!).Wait(0.3f);
        // The guide counts as shown only once the badge has been tapped, which also hides the
        // overlay.
        Assert.True(game.Run(() => Pass.ShowedGuide && !overlay.Node.ActiveSelf));
        Assert.Equal("Panel", game.Run(() => menu.VIP!.Parent!.Name));
    }

    [Fact]
    public void Leaving_mid_guide_puts_the_badge_back_and_a_claimed_first_reward_starts_the_guide_at_its_second_step()
    {
        using var game = Open(nameof(TilePassMainMenu) + ".Guide");
        var menu = Menu(game);
        var freeButton = game.Run(() => Tier(game, 0).freeButton!.Node);
        Assert.True(game.Run(() => freeButton.Parent == menu.guideMenu!.Node));
        game.Run(() =>
        {
            // Hiding the screen in the first step must give the button back to its column, or the
            // column would lack it at the next opening. Marking tier 0 as taken, without paying
            // it, then leaves the guide nothing to claim in its first step.
            GameManager.UI.HideUIForm(menu);
            Pass.AddRewardGetStatus(TilePassModel.FreeKey(0));
        }).Wait(0.5f);
        Assert.Equal("TilePassColumn", game.Run(() => freeButton.Parent!.Name));
        // Opened by a season's start card, whose arrival waits for the screen to close.
        game.Run(() =>
        {
            // The empty action never ends its own entry, so the queue stays at 1 while the screen
            // is open. Closing the screen is what ends it and brings the count to 0.
            GameManager.Process.Register(ProcessType.ShowTilePassStartMenu, 23, () => { });
            GameManager.Process.ExecuteProcess();
        });
        game.Show<TilePassMainMenu>().Wait(0.5f);
        Assert.True(game.Run(() => menu.VIP!.Parent == menu.guideMenu!.Node));
        Assert.Equal(1, game.Run(() => GameManager.Process.Count));
        game.Key(Engine.Input.Key.Escape).Wait(0.5f);
        Assert.False(game.Shown<TilePassMainMenu>());
        Assert.Equal("Panel", game.Run(() => menu.VIP!.Parent!.Name));
        // Leaving at the second step doesn't mark the guide as shown, so it can still be finished
        // on a later visit.
        Assert.False(game.Run(() => Pass.ShowedGuide));
        Assert.Equal(0, game.Run(() => GameManager.Process.Count));
    }

    [Fact]
    public void A_tier_number_shown_again_keeps_its_number_and_is_never_read_as_a_term()
    {
        using var game = Open(nameof(TilePassMainMenu));
        var number = Tier(game, 3).taskStageText!;
        // As a pooled column does when it is hidden with the list and shown again; the driver fails on an unknown term.
        game.Run(() => number.Node.SetActive(false)).Step().Run(() => number.Node.SetActive(true)).Step(2);
        Assert.Equal("3", game.Run(() => number.Text));
    }

    [Fact]
    public void A_first_tier_scrolled_out_of_the_list_skips_the_guide_to_its_vip_step()
    {
        using var game = Open(nameof(TilePassMainMenu));
        game.Run(() =>
        {
            // The model is changed while the screen is hidden, so the next opening starts from a
            // marker at tier 12, far enough down the list for tier 0 to be out of view.
            GameManager.UI.HideUIForm<TilePassMainMenu>();
            Pass.ShowedGuide = false;
            Pass.TotalTargetNum = 100;
            Pass.CurrentIndex = 12;
        }).Wait(0.5f);
        game.Show<TilePassMainMenu>().Wait(1);
        var menu = Menu(game);
        // A column out of view has no instance, so there is no reward button for the guide to
        // lift. It goes straight to the badge, and tier 0's reward stays unclaimed.
        Assert.True(game.Run(() => menu.scrollArea!.GetColumn(TilePassScrollColumn.TemplateName)!.instance is null));
        Assert.True(game.Run(() => menu.VIP!.Parent == menu.guideMenu!.Node));
        Assert.False(game.Run(() => Pass.CheckRewardGetStatus(TilePassModel.FreeKey(0))));
    }

    [Fact]
    public void Five_claimed_rewards_rise_from_four_places_the_fifth_starting_where_the_first_does()
    {
        using var game = Open(nameof(TilePassMainMenu));
        var tier = Tier(game, 0);
        game.Run(() =>
        {
            // Rewards and amounts are paired by position, five of each. Item 3 stands in the list
            // twice and still gets two tips of its own, as the count of five shows.
            var row = new Game.Data.Tables.TilePassData { Index = 0, FreeRewards = "1,3,4,6,3", FreeRewardsNum = "10,1,1,30,2" };
            tier.OnInit(Menu(game), row);
            tier.OnFreeClaimButtonClicked();
        }).Step(3);
        var xs = game.Run(() => Menu(game).rewardGetTips.Select(t => t.Node.WorldPosition.X).ToList());
        // The tips are read after only three steps, while they are still on their way up.
        Assert.Equal(5, xs.Count);
        Assert.Equal(4, xs.Take(4).Distinct().Count());
        // The places are reused in turn, so the fifth tip (index 4) starts at place 4 % 4 = 0.
        Assert.Equal(xs[0], xs[4], 0.01f);
        // Each place stands 0.12 world units from the next, centred on the reward.
        Assert.Equal(Units.OnScreen(0.12f), xs[1] - xs[0], 0.5f);
    }
}
