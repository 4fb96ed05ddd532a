/*
 * Shows reward panels through the reward manager and checks their timing, layout and collection.
 * PanelGame.Show queues a batch of 250 coins and 2 Prop_ChangePos for a panel type and returns a
 * record of the batch's completion, whose Calls and Items the tests read. Time then passes through
 * Seconds or single steps, and the test looks at the panel, its area and its named parts between
 * them. A batch shown with auto false waits for a tap, while one shown with auto true collects by
 * itself, except on the level ladder's chest, which waits for its claim button. Each case runs on
 * a PanelGame of its own.
 */
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Panels;

namespace Quillmere.Game.Tests.Rewards;

/// <summary>The chest, ladder, booster and see-through panels, shown through the reward manager.</summary>
public sealed class ChestPanelTests : IDisposable
{
    readonly PanelGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The second argument names the part whose button collects the batch. Null means that nothing
    /// is tapped and the batch is shown with auto true.
    /// </summary>
    [Theory]
    [InlineData(RewardPanelType.ChestRewardPanel, "BlackBg")]
    [InlineData(RewardPanelType.RoyalChestRewardPanel, "BlackBg")]
    [InlineData(RewardPanelType.NewPlayerPackageRewardPanel, "BlackBg")]
    [InlineData(RewardPanelType.DecorationChestRewardPanel, "BlackBg")]
    [InlineData(RewardPanelType.ClimbBeanstalkChestRewardPanel, "BlackBg")]
    [InlineData(RewardPanelType.SkillUnlockRewardPanel, "Claim_Btn")]
    [InlineData(RewardPanelType.ChestRewardPanel, null)]
    [InlineData(RewardPanelType.DecorationChestRewardPanel, null)]
    [InlineData(RewardPanelType.TransparentRewardPanel, null)]
    public void A_panel_shows_its_batch_then_collects_on_its_tap_or_by_itself_and_completes_once(
        RewardPanelType type, string? tap)
    {
        var coins = _game.Coins;
        var batch = _game.Show(type, auto: tap is null);
        // The grant is the player's from the moment it is queued.
        Assert.Equal(coins + 250, _game.Coins);
        _game.Seconds(0.1f);
        var panel = _game.Rewards.RewardPanel!;
        Assert.Equal(type.ToString(), panel.Node.Name);

        if (tap is not null)
        {
            // Every opening has ended by now, and the batch waits for its tap as long as it takes.
            _game.Seconds(6);
            Assert.Equal(0, batch.Calls);
            var area = _game.Rewards.RewardArea!;
            // The batch holds two kinds of reward, and each gets one icon, whatever its amount.
            Assert.Equal(2, area.RewardFlyObjects.Count);
            Assert.All(area.RewardFlyObjects, icon => Assert.True(icon.Node.ActiveInHierarchy));
            Assert.True(_game.Part("TipBg").ActiveSelf);
            _game.Part(tap).GetComponent<Button>()!.Click();
        }
        else if (panel.Node.FindDeep("TipBg") is { } tip)
        {
            _game.Seconds(2);
            // A panel that collects by itself must not ask for a tap, so its tip stays hidden. A
            // panel without a tip skips this check.
            Assert.False(tip.ActiveSelf);
        }
        _game.Seconds(3);

        // The count is read three seconds after the tap or the automatic wait, which leaves time
        // for a second completion to show up as 2.
        Assert.Equal(1, batch.Calls);
        Assert.Equal(new Dictionary<TotalItemData, int>
        {
            [PanelGame.Item(TotalItemType.Coin)] = 250,
            [PanelGame.Item(TotalItemType.Prop_ChangePos)] = 2,
        }, batch.Items);
        // The coins were added when the batch was queued. If collecting added them again, the
        // player would be 500 up here instead of 250.
        Assert.Equal(coins + 250, _game.Coins);
        if (panel is OpeningChestPanel chestPanel) Assert.False(chestPanel.chest!.Node.ActiveSelf);
        // A panel without a dark background or a title passes these checks, since a null counts as
        // hidden.
        Assert.False(panel.blackBg?.Node.ActiveSelf ?? false);
        // Nothing of the panel stays in sight, its title neither.
        Assert.False(panel.titleRoot?.ActiveInHierarchy ?? false);
    }

    /// <summary>
    /// Looks at the panel 0.1 s after it is shown, before its opening brings the parts in. The
    /// title's state at that moment is what the quick hide left behind, and it differs by panel
    /// type, while the tip is hidden on each of these.
    /// </summary>
    [Theory]
    [InlineData(RewardPanelType.ChestRewardPanel, true)]
    [InlineData(RewardPanelType.NewPlayerPackageRewardPanel, true)]
    [InlineData(RewardPanelType.RoyalChestRewardPanel, false)]
    [InlineData(RewardPanelType.DecorationChestRewardPanel, false)]
    [InlineData(RewardPanelType.ClimbBeanstalkChestRewardPanel, false)]
    public void The_quick_hide_of_a_new_panel_takes_the_title_away_except_on_the_plain_and_package_chests(
        RewardPanelType type, bool titleStays)
    {
        _game.Show(type, auto: true);
        _game.Seconds(0.1f);
        Assert.Equal(titleStays, _game.Part("Title").ActiveSelf);
        Assert.False(_game.Part("TipBg").ActiveSelf);
    }

    [Fact]
    public void Icons_burst_from_the_chest_together_overshoot_their_raised_places_and_settle()
    {
        _game.Show(RewardPanelType.ChestRewardPanel, auto: false);
        _game.Seconds(0.1f);
        var area = (ChestRewardArea)_game.Rewards.RewardArea!;
        // The nodes are taken once, while the icons are still hidden, so the same ones can be
        // followed through the whole flight.
        var icons = area.RewardFlyObjects.Select(icon => icon.Node).ToArray();
        Assert.All(icons, icon => Assert.False(icon.ActiveSelf));

        // The panel waits 0.4 s and the area as long again: then every icon leaves the mouth in one frame.
        while (!icons[0].ActiveSelf) _game.Game.Step();
        // The loop stopped at the first frame in which the first icon was active. Finding the
        // others active in that same frame shows that they do not leave one after another.
        Assert.All(icons, icon => Assert.True(icon.ActiveSelf));
        // Just the height is compared, and to whole units.
        Assert.All(icons, icon => Assert.Equal(area.startPos!.WorldPosition.Y, icon.WorldPosition.Y, 0));
        // Two icons stand 340 apart around the centre, on the row raised by 200.
        var places = new[] { new Vector2(-170, 200), new Vector2(170, 200) };
        // The flight has two legs of MoveSeconds each: out to a point beyond the place, then back
        // to it. This runs the first leg, and the allowance of 3 in the distance below covers
        // icons that are not exactly at the far point on this frame.
        _game.Seconds(ChestRewardArea.MoveSeconds);
        for (var i = 0; i < icons.Length; i++)
        {
            Assert.Equal(area.GetRewardLocalPosition(i), places[i]);
            // Past its place, by the overshoot, on the line it came along.
            Assert.True(Vector2.Distance(icons[i].Position, places[i]) > ChestRewardArea.Overshoot - 3);
        }
        _game.Seconds(ChestRewardArea.MoveSeconds + 0.05f);
        // After the second leg and a little to spare, the icons must stand on their places
        // exactly, with no allowance.
        for (var i = 0; i < icons.Length; i++) Assert.Equal(places[i], icons[i].Position);
    }

    /// <summary>
    /// With groups for one and two items, a batch of three has no drawing and falls back to the
    /// common row. With four groups a batch of two must take the group of two, not a larger one
    /// that would also have room.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false)]
    [InlineData(2, 4, true)]
    [InlineData(1, 1, true)]
    public void The_home_chest_takes_the_drawn_places_for_exactly_its_batch_size_if_it_has_them(
        int items, int groups, bool drawn)
    {
        var node = new Node("Area");
        _game.Game.Runtime.Root.Add(node);
        var area = node.AddComponent<DecorationChestRewardArea>();
        area.areaParent = new Node("Groups");
        for (var k = 1; k <= groups; k++)
        {
            var group = new Node($"Items{k}");
            // Group k gets k places, and their coordinates tell which group and place they came
            // from: the second place of Items2 is (201, -20), while Items4 starts at (400, -40). A
            // wrong choice of group therefore shows in the numbers.
            for (var i = 0; i < k; i++) group.Add(new Node($"Place{i}") { Position = new(100 * k + i, -10 * k) });
            area.areaParent.Add(group);
        }
        node.Add(area.areaParent);
        for (var i = 0; i < items; i++)
        {
            var icon = new Node($"Icon{i}");
            node.Add(icon);
            area.AddRewardFlyObject(icon.AddComponent<StillIcon>());
        }

        for (var i = 0; i < items; i++)
        {
            // Without a drawing, three items stand in the common row, raised by 200.
            var expected = drawn ? new Vector2(100 * items + i, -10 * items) : new Vector2(310 * i - 310, 200);
            Assert.Equal(expected, area.GetRewardLocalPosition(i));
        }
    }

    [Fact]
    public void On_the_map_the_home_chest_drops_into_its_place_at_every_show_and_goes_back_up_at_every_hide()
    {
        // The second round proves that the raise does not add up. If a hide left the chest in the
        // wrong place, the next show would start from a height other than the layout's plus one
        // Raise.
        for (var show = 0; show < 2; show++)
        {
            _game.Show(RewardPanelType.DecorationChestRewardPanel, auto: false);
            _game.Seconds(0.1f);
            var panel = (DecorationChestRewardPanel)_game.Rewards.RewardPanel!;
            var chest = panel.chest!.Node;
            Assert.Equal(ChestPanelLayoutY + DecorationChestRewardPanel.Raise, chest.Position.Y, 1);
            Assert.False(panel.chestOpenEffect!.ActiveSelf);
            // The burst effect and the chest's arrival are checked together, shortly after the
            // burst delay has run out.
            _game.Seconds(DecorationChestRewardPanel.MapBurstDelay + 0.2f);
            Assert.True(panel.chestOpenEffect.ActiveSelf);
            Assert.Equal(ChestPanelLayoutY, chest.Position.Y, 1);
            Assert.False(panel.IsAdd);
            _game.Seconds(1);
            _game.Part("BlackBg").GetComponent<Button>()!.Click();
            _game.Seconds(1);
            Assert.Null(_game.Rewards.RewardPanel);
            // The manager has let go of the panel by now, so the chest is read through the node
            // kept from earlier. It must be back up, ready for the next show.
            Assert.Equal(ChestPanelLayoutY + DecorationChestRewardPanel.Raise, chest.Position.Y, 1);
        }
    }

    /// <summary>
    /// The chest's resting height, written out here and not read from the panel, so that the
    /// chest's movement is measured against a fixed number.
    /// </summary>
    const float ChestPanelLayoutY = -290;

    [Fact]
    public void The_level_ladder_chest_jumps_in_from_the_ladder_and_breaks_only_after_the_claim_tap()
    {
        var ladderChest = new Vector2(300, 500);
        var shown = 0;
        // The chest's type, idle animation and starting point are set in the created callback,
        // before the panel begins its opening. Set any later, the chest would not start its jump
        // from the ladder.
        var batch = _game.Show(RewardPanelType.ClimbBeanstalkLevelChestRewardPanel, auto: true, created: () =>
        {
            var panel = (ClimbBeanstalkLevelChestRewardPanel)_game.Rewards.RewardPanel!;
            panel.SetChestTypeAndPosition(2, "idle2", ladderChest);
            panel.SetOnShowCallback(() => shown++);
        });
        _game.Seconds(0.05f);
        var panel = (ClimbBeanstalkLevelChestRewardPanel)_game.Rewards.RewardPanel!;
        var chest = panel.chest!;
        // After 0.05 s the chest still stands at the ladder in its arrival scale. The jump then
        // takes it to chestTweenEndTrans at full size.
        Assert.Equal(ladderChest, chest.Node.WorldPosition);
        Assert.Equal(new Vector2(LadderChestPanel.ArrivalScale), chest.Node.Scale);

        _game.Seconds(1.1f);
        // The show callback has run once by the time the chest has landed. The same count is
        // checked again after collection, so a second call at any point in between fails.
        Assert.Equal(1, shown);
        Assert.Equal("idle2", chest.Current);
        Assert.Equal(panel.chestTweenEndTrans!.WorldPosition, chest.Node.WorldPosition);
        Assert.Equal(Vector2.One, chest.Node.Scale);

        // Nothing but the tap breaks the chest.
        _game.Seconds(10);
        // The batch was shown with auto true, yet ten seconds pass with the claim button up, the
        // chest whole and the icons hidden.
        Assert.True(panel.claimBtn!.Node.ActiveSelf);
        Assert.True(chest.Node.ActiveSelf);
        Assert.DoesNotContain(_game.Rewards.RewardArea!.RewardFlyObjects, icon => icon.Node.ActiveSelf);
        panel.claimBtn.Click();
        _game.Seconds(0.2f);
        Assert.False(panel.claimBtn.Node.ActiveSelf);
        // The claim button goes first and the hammer appears while the chest is still whole. The
        // chest gives way to its opening effect between 0.2 and 0.6 s after the tap.
        Assert.True(panel.hammer!.Node.ActiveSelf);
        Assert.True(chest.Node.ActiveSelf);
        _game.Seconds(0.4f);
        Assert.False(chest.Node.ActiveSelf);
        Assert.True(panel.chestOpenEffect!.ActiveSelf);
        // The effect is picked by the chest type given above, used as an index: type 2 turns on
        // entry 2 and leaves entry 1 off.
        Assert.True(panel.eggOpenEffect[2].ActiveSelf);
        Assert.False(panel.eggOpenEffect[1].ActiveSelf);

        _game.Seconds(3);
        Assert.Equal(1, batch.Calls);
        Assert.Equal(1, shown);
    }

    [Fact]
    public void The_booster_panel_explains_the_booster_of_the_level_and_keeps_its_line_at_other_levels()
    {
        // The level is set before the show because the panel picks its text from it. Level 9 gives
        // the shuffle line.
        GameManager.PlayerData.NowLevel = 9;
        var first = _game.Show(RewardPanelType.SkillUnlockRewardPanel, auto: false);
        _game.Seconds(2);
        var panel = (SkillUnlockRewardPanel)_game.Rewards.RewardPanel!;
        Assert.Equal("Skill.Shuffle all tiles on the board", panel.Content_Text!.Term);
        // Until the claim button collects, the dark background's tap does nothing.
        panel.blackBg!.clickButton!.Click();
        _game.Seconds(1);
        Assert.Equal(0, first.Calls);
        panel.Claim_Btn!.Click();
        _game.Seconds(2);
        Assert.Equal(1, first.Calls);

        // Level 10 brings no new line, so the text must still hold the term from level 9 and not
        // turn blank.
        GameManager.PlayerData.NowLevel = 10;
        _game.Show(RewardPanelType.SkillUnlockRewardPanel, auto: true);
        _game.Seconds(2);
        Assert.Equal("Skill.Shuffle all tiles on the board", panel.Content_Text.Term);
    }

    /// <summary>An icon that stays where it is put.</summary>
    sealed class StillIcon : Quillmere.Game.Rewards.Fly.FlyReward
    {
        public override string Name => "Still";

        /// <summary>
        /// Ends at once without moving the node. The layout test needs icons just to be counted and
        /// placed, so no flight has to run.
        /// </summary>
        public override System.Collections.IEnumerator ShowGetRewardAnim(TotalItemData type, Vector2 targetPos)
        {
            yield break;
        }
    }
}
