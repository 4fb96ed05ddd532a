/*
 * Runs the merge event's popups inside a started game and checks what they show, grant and report.
 * xUnit builds a new instance of the class for each case, so each case has its own
 * MergeScreensGame and disposes it at the end. A test sets up the model or the player's saved
 * values, opens a form or queues rewards, then lets time pass: Seconds moves the frames and the
 * wall clock together, while Step moves frames and leaves that clock alone. The model and the
 * managers are reached through statics, so they are set after the fixture is built, over the
 * values its constructor gave them.
 */
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Screens.End;
using Quillmere.Game.Merge.Screens.Popups;
using Quillmere.Game.Rewards;

namespace Quillmere.Game.Tests.Merge.Screens;

/// <summary>The event's small popups: where boxes come from and the ad's cool-down, the how-to pictures, the toast and the lose card.</summary>
public sealed class MergePopupTests : IDisposable
{
    readonly MergeScreensGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The rung has to be set before the menu opens. The fixture's ladder has rungs 1 and 2, so
    /// rung 3 means it is finished: the second banner hides, the first comes down from 280 to 199
    /// and the third goes up from -137.1 to -27 to fill the gap.
    /// </summary>
    [Theory]
    // Two rungs: the ladder's row shows between the others until the player has passed the second.
    [InlineData(1, true, 280, -137.1f)]
    [InlineData(2, true, 280, -137.1f)]
    [InlineData(3, false, 199, -27)]
    public void The_offer_row_goes_with_a_finished_ladder_and_the_two_others_close_up(int rung, bool offer, float level, float ad)
    {
        MergeScreensGame.Model.CurMergeOfferLevel = rung;
        var menu = _game.Open<MergeGetBoxMenu>();
        Assert.Equal(offer, menu.m_Banner2!.ActiveSelf);
        Assert.Equal((level, ad), (menu.m_Banner1!.Position.Y, menu.m_Banner3!.Position.Y));
    }

    [Fact]
    public void During_the_ad_cool_down_the_button_is_grey_and_counts_down_and_tapping_it_only_says_so()
    {
        // Opened 0.6 s before the cool-down has a second and a bit to run.
        MergeScreensGame.Model.GetBoxNextAdsReadyTime = new DateTime(2025, 3, 17, 10, 0, 2);
        // The fixture's clock starts at 10:00:00 and Open runs 36 frames, so it now reads
        // 10:00:00.6. Of the cool-down 1.4 s are left, and the countdown shows the whole seconds,
        // "00:01".
        var menu = _game.Open<MergeGetBoxMenu>();
        var time = menu.m_Timer!.timeText!;
        Assert.True(time.Node.ActiveSelf);
        Assert.False(menu.m_AdsText!.Node.ActiveSelf);
        Assert.Equal("00:01", time.Text);
        Assert.NotNull(menu.m_Button3!.Node.GetComponent<Picture>()!.ColorMatrix);

        menu.m_Button3.Click();
        _game.Seconds(0.2f);
        // The grey is a colour matrix on the picture and does not disable the button. It has to
        // keep taking taps, since the tap is what brings up the hint.
        Assert.True(menu.m_Button3.Interactable);
        Assert.True(MergeScreensGame.Shown<Game.UI.Common.WeakHintMenu>());

        // The countdown's end brings the label back.
        _game.Seconds(2.5f);
        // The clock has now run 0.6 + 0.2 + 2.5 = 3.3 s, well past the ready time at 2 s.
        Assert.False(time.Node.ActiveSelf);
        Assert.True(menu.m_AdsText.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ad_watched_to_its_end_grants_three_boxes_and_starts_the_cool_down_and_one_closed_early_leaves_the_button_waiting(
        bool watched)
    {
        var refreshed = 0;
        GameManager.Event.Subscribe(Game.Merge.Events.RefreshMergeEnergyBoxEventArgs.EventId, (_, _) => refreshed++);
        var menu = _game.Open<MergeGetBoxMenu>();
        // The ad takes some frames to load. The wait is capped at 300 so that a load that never
        // ends fails at the assertion below instead of hanging the run.
        for (var i = 0; i < 300 && !GameManager.Ads.CheckRewardedAdIsLoaded(); i++) _game.Game.Step();
        Assert.True(GameManager.Ads.CheckRewardedAdIsLoaded());
        var boxes = MergeManager.PlayerData!.GetMergeEnergyBoxNum();
        var start = Engine.Timing.Clock.Now;

        menu.m_Button3!.Click();
        _game.Seconds(0.5f);
        Assert.False(menu.m_Button3.Interactable);
        var advert = GameManager.UI.GetUIForm<Game.UI.Ads.RewardedAdCard>()!;
        // Both cases close the advert the same way. The time that passes before the close is all
        // that tells a watched ad from one closed early.
        if (watched) _game.Seconds(Game.UI.Ads.RewardedAdCard.WatchSeconds + 0.1f);
        advert.Close();
        _game.Seconds(1);

        // After an early close the menu stays open and the box count is unchanged, and the button
        // is still disabled a second later.
        if (!watched)
        {
            Assert.False(menu.m_Button3.Interactable);
            Assert.True(MergeScreensGame.Shown<MergeGetBoxMenu>());
            Assert.Equal(boxes, MergeManager.PlayerData.GetMergeEnergyBoxNum());
            return;
        }
        Assert.False(MergeScreensGame.Shown<MergeGetBoxMenu>());
        Assert.Equal(boxes + MergeGetBoxMenu.AdBoxes, MergeManager.PlayerData.GetMergeEnergyBoxNum());
        var next = MergeScreensGame.Model.GetBoxNextAdsReadyTime;
        // The start was read before the tap, and the clock moves on while the ad is watched, so
        // the ready time lies somewhat more than five minutes after it. The six seconds of slack
        // take up that delay.
        Assert.InRange(next - start, TimeSpan.FromMinutes(5), TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(6));
        RewardManager.Instance!.RewardPanel!.blackBg!.clickButton!.Click();
        _game.Seconds(3);
        // The handler has been counting since before the menu opened. The total is read after the
        // reward panel's background was tapped and its collection had three seconds to run, so a
        // missing refresh fails as much as a second one.
        Assert.Equal(1, refreshed);
    }

    [Fact]
    public void The_how_to_pictures_ignore_taps_until_the_last_has_settled_and_then_close_on_a_mouse_release()
    {
        var menu = _game.Open<MergeHowToPlayMenu>();
        Assert.Equal(3, menu.guides.Length);
        // Press and release each get a frame of their own, so that the game sees two separate
        // changes of the button. At this point only the 0.6 s of Open have passed and the pictures
        // are still coming in.
        _game.Game.Runtime.Input.Press(Vector2.Zero);
        _game.Game.Step();
        _game.Game.Runtime.Input.Release(Vector2.Zero);
        _game.Game.Step();
        // The back key waits for the pictures as a tap does.
        _game.PressKey(Engine.Input.Key.Escape);
        Assert.True(MergeScreensGame.Shown<MergeHowToPlayMenu>());

        _game.Seconds(1.2f);
        // With 0.6 s from Open and 1.2 s here the animation is over. The same press and release
        // that did nothing before now closes the menu.
        Assert.True(menu.isAnimFinish);
        Assert.All(menu.guides, g => Assert.Equal(Vector2.One, g.Scale));
        _game.Game.Runtime.Input.Press(Vector2.Zero);
        _game.Game.Step();
        _game.Game.Runtime.Input.Release(Vector2.Zero);
        _game.Game.Step();
        Assert.False(MergeScreensGame.Shown<MergeHowToPlayMenu>());
    }

    [Fact]
    public void At_the_start_of_the_event_the_pictures_stay_until_the_board_is_open_behind_them()
    {
        var hidden = 0;
        var menu = _game.Open<MergeHowToPlayMenu>();
        // Setting the hide action makes this the event's opening showing. No board is opened in
        // this test, so OnClose must neither hide the menu nor run the action, even though the
        // pictures have settled.
        menu.onHideCompleteAction = () => hidden++;
        _game.Seconds(1.2f);
        menu.OnClose();
        Assert.True(MergeScreensGame.Shown<MergeHowToPlayMenu>());
        Assert.Equal(0, hidden);
    }

    [Fact]
    public void The_toast_fades_in_stays_and_fades_out_with_its_arguments_filled()
    {
        // The text and place are given in the form's callback, before OnShow is called on it. The
        // place is a three-part vector, of which the root takes x and y: (0, 120, 0) becomes (0,
        // 120).
        GameManager.UI.ShowUIForm<MergeWeakHintMenu>(form =>
        {
            var hint = (MergeWeakHintMenu)form;
            hint.SetHintText("Merge.Board is full!", new Vector3(0, 120, 0), []);
            hint.OnShow(null, null);
        });
        _game.Game.Step(3);
        var toast = GameManager.UI.GetUIForm<MergeWeakHintMenu>()!;
        Assert.True(toast.root!.ActiveSelf);
        Assert.Equal(new Vector2(0, 120), toast.root.Position);
        _game.Seconds(0.6f);
        // About 0.6 s in, the toast is fully opaque to three decimals. After another 0.6 s it is
        // gone without anyone closing it.
        Assert.Equal(1, toast.canvasGroup!.Alpha, 3);
        _game.Seconds(0.6f);
        Assert.False(MergeScreensGame.Shown<MergeWeakHintMenu>());
    }

    [Fact]
    public void The_lose_card_asks_to_be_shown_only_while_the_event_runs_for_the_player()
    {
        // The card is created directly, without going through the UI manager. The fixture has
        // already started the event, so the first check passes as it stands, and clearing
        // IsActivityStart alone turns the answer round.
        var card = MergeLevelLoseMenu.Create().GetComponent<MergeLevelLoseMenu>()!;
        Assert.Equal(Game.UI.Widgets.GameFailPanelPriorityType.MergeLevelLosePanel, card.PriorityType);
        Assert.True(card.IsShowFailPanel());
        MergeScreensGame.Model.IsActivityStart = false;
        Assert.False(card.IsShowFailPanel());
    }

    [Fact]
    public void A_final_prize_opens_the_chest_and_its_icons_burst_out_over_it_once_it_has_opened()
    {
        var rewards = RewardManager.Instance!;
        rewards.AddNeedGetReward(TotalItemData.Coin, 100, true);
        rewards.AddNeedGetReward(TotalItemData.Star, 3, true);
        rewards.ShowNeedGetRewards(RewardPanelType.MergeChestRewardPanel);
        _game.Seconds(0.5f);
        var panel = Assert.IsType<MergeChestRewardPanel>(rewards.RewardPanel);
        // The reward manager must work with the panel's own area. Otherwise the icons checked
        // below would not be the ones that fly out of this chest.
        Assert.Same(panel.chestRewardArea, rewards.RewardArea);
        Assert.True(panel.chest!.Node.ActiveSelf && panel.titleRoot!.ActiveSelf);
        Assert.False(panel.tipBg!.ActiveSelf);

        _game.Seconds(2);
        var area = panel.chestRewardArea!;
        for (var i = 0; i < area.RewardFlyObjects.Count; i++)
        {
            var icon = area.RewardFlyObjects[i].Node;
            Assert.True(icon.ActiveSelf);
            Assert.Equal(area.GetRewardLocalPosition(i), icon.Position);
        }
        // The loop above would pass on an empty list, so this count is what proves that both
        // queued rewards, the coins and the stars, have an icon.
        Assert.Equal(2, area.RewardFlyObjects.Count);
        Assert.True(panel.tipBg.ActiveSelf);

        // A quick close takes chest, title and tip away at once.
        panel.OnHide(true, null);
        Assert.False(panel.chest.Node.ActiveSelf || panel.titleRoot.ActiveSelf || panel.tipBg.ActiveSelf);
    }

    [Theory]
    // The first skin moves to the middle of seven; a second stays where it is.
    [InlineData(7, new[] { 5, 6 }, "0 1 2 5 4 3 6")]
    [InlineData(7, new[] { 3 }, "0 1 2 3 4 5 6")]
    [InlineData(6, new[] { 5 }, "0 1 2 3 4 5")]
    public void Among_seven_chest_icons_the_first_tile_skin_takes_the_middle(int count, int[] skins, string order)
    {
        // Icons are plain numbers here, and the predicate says which of them are skins. Reorder
        // changes the list in place by a swap, not a shift: with skins 5 and 6, icon 5 trades
        // places with 3, giving 0 1 2 5 4 3 6, where a shift would give 0 1 2 5 3 4 6. Six icons
        // are left alone.
        var icons = Enumerable.Range(0, count).ToList();
        MergeChestRewardArea.Reorder(icons, skins.Contains);
        Assert.Equal(order, string.Join(" ", icons));
    }
}

/// <summary>The box card's two other ways to boxes: playing a level and the offer ladder.</summary>
public sealed class MergeGetBoxWaysTests : IDisposable
{
    readonly MergeScreensGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Keeps what the game reports, in order, as "name:parameter=value".</summary>
    sealed class Recorder : Quillmere.Services.Analytics.IEventLog
    {
        public readonly List<string> Events = [];

        public void CheckAvailable(Action<bool> answer) => answer(true);

        public void Record(string name, IReadOnlyList<Quillmere.Services.Analytics.EventValue> values)
            => Events.Add(name + ":" + string.Join(",", values.Select(v => $"{v.Name}={v.Value}")));

        public void Close() { }
    }

    /// <summary>
    /// Puts the recorder in place before analytics starts, then steps until the start is complete,
    /// at most 120 frames. Whatever the start reported is cleared, so a test sees the events that
    /// follow this call.
    /// </summary>
    Recorder Record()
    {
        var recorder = new Recorder();
        Game.Data.Services.GameServices.Current.Events = recorder;
        GameManager.Analytics.InitAnalyticsApp();
        for (var i = 0; i < 120 && !GameManager.Analytics.IsInitAnalyticsApp; i++) _game.Game.Step();
        Assert.True(GameManager.Analytics.IsInitAnalyticsApp);
        recorder.Events.Clear();
        return recorder;
    }

    [Theory]
    // Up to the last level the level counter is reported; in the replay rounds past it, the best level passed.
    [InlineData(950, "LEVEL:event_1=950")]
    [InlineData(951, "Round_LEVEL:event_1=1200")]
    public void Playing_a_level_reports_its_start_and_the_players_progress(int passLevel, string progress)
    {
        var recorder = Record();
        Quillmere.Game.BlockPuzzle.Foundation.LocalData.PlayerPassLevel = passLevel;
        Quillmere.Game.BlockPuzzle.Foundation.LocalData.MaxLevelPass = 1200;
        // Lives are needed here, because at zero the button offers lives instead of starting the
        // level.
        Quillmere.Game.BlockPuzzle.Foundation.LocalData.TotalLifeNum = 5;
        var menu = _game.Open<MergeGetBoxMenu>();
        var level = GameManager.PlayerData.NowLevel;
        menu.OnButton1Click();
        // Taking the first two events fixes their order, start before progress, and also means
        // that opening the menu reported nothing. Later events are not looked at.
        Assert.Equal([$"Level_Start:Level={level}", progress], recorder.Events.Take(2));
    }

    [Fact]
    public void Without_lives_playing_a_level_offers_lives_and_starts_nothing()
    {
        var recorder = Record();
        Quillmere.Game.BlockPuzzle.Foundation.LocalData.TotalLifeNum = 0;
        var menu = _game.Open<MergeGetBoxMenu>();
        menu.OnButton1Click();
        _game.Seconds(0.6f);
        Assert.True(MergeScreensGame.Shown<Game.LevelMode.Cards.AddLifeForm>());
        // Other events may be recorded; just the level's start is ruled out, by the prefix of its
        // name.
        Assert.DoesNotContain(recorder.Events, e => e.StartsWith("Level_Start", StringComparison.Ordinal));
    }

    [Fact]
    public void The_ladders_way_closes_the_card_and_opens_the_ladder()
    {
        var menu = _game.Open<MergeGetBoxMenu>();
        menu.OnButton2Click();
        // The tap starts a change of forms that takes some frames, so the test lets 0.6 s pass
        // before it looks for the closed card and the opened ladder.
        _game.Seconds(0.6f);
        Assert.False(MergeScreensGame.Shown<MergeGetBoxMenu>());
        Assert.True(MergeScreensGame.Shown<Game.Merge.Screens.Offer.MergeOfferMenu>());
    }
}
