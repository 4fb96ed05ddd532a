/*
 * Drives the league's forms frame by frame and checks what each shows, when it accepts a tap or
 * click, and what it does to the league's state and the arrival queue as it opens and closes. Each
 * test first puts the league into a state, through its own calls or by setting ranks and tier
 * directly, then opens a form and steps the game. Forms and managers are reached through the
 * static GameManager, which the constructor fills by starting a whole game. League time comes from
 * a settable clock, while animations run on stepped frames, so a test has to move each separately.
 */
using Quillmere.Engine.Assets;
using Quillmere.Engine.Input;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Leagues;
using Quillmere.Game.Leagues.Leaderboard;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.Map.Queue;
using Quillmere.Game.Rewards;
using Quillmere.Game.Tests.Data.Player;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.Leagues.Leaderboard;

/// <summary>
/// The league's screens in the whole game's root over small tables (<see cref="LeaderBoardGame"/>).
/// </summary>
public sealed class LeaderBoardScreenTests : IDisposable
{
    /// <summary>
    /// Expiry is tested by setting this clock; stepping frames is what plays the animations.
    /// </summary>
    readonly ModelGame.ZonedClock clock = new(new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.Zero), TimeSpan.Zero);
    readonly FrameworkGame game;

    public LeaderBoardScreenTests()
    {
        game = LeaderBoardGame.Start(clock, assets =>
        {
            WeeklyTemplates.Register(assets);
            // The tiers' emblems, which the promotion popup waits for.
            for (var tier = 1; tier <= 6; tier++)
                assets.RegisterComposite($"LeaderBoard[{tier}]", new Composite(new(8), () => []));
        });
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read through GameManager on each use, so it is valid only after the constructor has started
    /// the game and the task module has made its managers.
    /// </summary>
    static LeaderBoardTaskManager League => GameManager.Task.LeaderBoardManager!;

    DateTime Now => clock.GetLocalNow().DateTime;

    /// <summary>
    /// Converts seconds to frames at 60 a second and rounds up, so part of a frame counts as a
    /// whole one: 1.5 seconds is 90 frames.
    /// </summary>
    void Seconds(float seconds) => game.Step((int)MathF.Ceiling(seconds * 60));

    /// <summary>
    /// Shows the form and steps six frames before handing it back, so whatever a form does on
    /// opening has already happened when a test looks. IsType fails on null or on another type,
    /// which makes a form that did not open fail here.
    /// </summary>
    T Open<T>() where T : UIForm
    {
        GameManager.UI.ShowUIForm<T>();
        game.Step(6);
        return Assert.IsType<T>(GameManager.UI.GetUIForm<T>());
    }

    /// <summary>An arrival of the league playing in the queue, as the map plays one.</summary>
    static void Playing(ProcessType type)
    {
        // The null callback means the arrival opens nothing by itself. It only occupies the queue,
        // so a test can open the form by hand and then see whether closing it empties the queue.
        GameManager.Process.Register(type, 5, null);
        GameManager.Process.ExecuteProcess();
        Assert.Equal(type.ToString(), GameManager.Process.CurrentProcessName);
    }

    /// <summary>
    /// Press and release get a frame each, so the game handles them as two separate events.
    /// </summary>
    void Tap()
    {
        game.Runtime.Input.Press(new(0, -800));
        game.Step();
        game.Runtime.Input.Release(new(0, -800));
        game.Step();
    }

    [Theory]
    // Before the league gives a place the button hides and the tier's size stands in for the place.
    [InlineData(0, false, "120")]
    [InlineData(57, true, "57")]
    public void The_map_button_shows_the_place_once_the_league_has_given_one(int last, bool shown, string text)
    {
        // On opening, the button shows LastRank and not CurrentRank: with 57 and 50 set, the text
        // is 57. A LastRank of 0 means no place yet, and the text is then the lowest tier's 120.
        League.LastRank = last;
        League.CurrentRank = 50;
        var entrance = Open<LeaderBoardEntrance>();
        Assert.Equal((shown, text, LeaderBoardEntrance.IdleClip), (entrance.entranceBtn!.Node.ActiveSelf,
            entrance.rankText!.Text, entrance.icon!.Current));

        // UpdateRank moves the text on to CurrentRank, and also brings back a button that was
        // hidden for want of a place.
        entrance.UpdateRank();
        Assert.Equal((true, "50"), (entrance.entranceBtn.Node.ActiveSelf, entrance.rankText.Text));
    }

    [Fact]
    public void After_a_promotion_the_overview_climbs_from_the_old_tier_closes_itself_and_pays_once()
    {
        League.StartTask();
        // Place 100 is just within the promoting hundred, so ShowAnim leaves the league in LevelUp
        // with the next tier already set. Nothing has been paid yet, so the coins noted below are
        // the sum before the reward.
        League.SetRank(100);
        League.ShowAnim();
        var coins = GameManager.PlayerData.CoinNum;
        var menu = Open<LeaderBoardMainMenu>();
        var panels = menu.LeaderBoardLevelPanels;

        // First the tier left: the portrait at the lowest tier, the track empty, the new tier still a gift.
        Assert.Equal(panels[0].Node.Position.Y, menu.headTransform!.Position.Y);
        Assert.Equal(0f, menu.ProgressSlider!.Value);
        Assert.Equal((true, false, false, true), (panels[0].Tick!.ActiveSelf, panels[0].GiftButton!.Node.ActiveSelf,
            panels[1].Tick!.ActiveSelf, panels[1].GiftButton!.Node.ActiveSelf));
        Assert.All(menu.LockImages, padlock => Assert.True(padlock.ActiveSelf));

        // Busy while the portrait climbs: the close button waits.
        Seconds(LeaderBoardMainMenu.AnimDelay + 0.3f);
        menu.OnClose();
        Assert.True(menu.Node.ActiveSelf);

        // Together with the 0.3 seconds above, this is 1.1 seconds past AnimDelay, by which time
        // the portrait has reached the second panel. The position and the slider are compared with
        // a tolerance because both are animated values.
        Seconds(0.8f);
        Assert.Equal(panels[1].Node.Position.Y, menu.headTransform.Position.Y, 0.5f);
        Assert.Equal(0.2f, menu.ProgressSlider.Value, 0.001f);
        Assert.Equal((true, false), (panels[1].Tick!.ActiveSelf, panels[1].GiftButton!.Node.ActiveSelf));
        // Only the first padlock opens, as only one tier was climbed.
        Assert.False(menu.LockImages[0].ActiveSelf);
        Assert.True(menu.LockImages[1].ActiveSelf);

        // Closed by hand before it closes itself: the tier is paid once, not again when its own close comes.
        menu.OnClose();
        // Long enough for the overview's own close to come after the one by hand; a second payment
        // would show as more than 30 coins.
        Seconds(1);
        Assert.False(menu.Node.ActiveSelf);
        Assert.Equal(coins + 30, GameManager.PlayerData.CoinNum);
        var panel = RewardManager.Instance!.RewardPanel!;
        panel.blackBg!.clickButton!.Click();
        // The promotion is completed only after the reward panel is dismissed, some frames later.
        // The limit of 300 frames makes a league stuck in LevelUp fail at the next assertion
        // instead of looping for ever.
        for (var i = 0; i < 300 && League.TaskState == LeaderBoardState.LevelUp; i++) game.Step();
        Assert.Equal((LeaderBoardState.Playing, LeaderBoardLevel.Initiate, 150), (League.TaskState,
            League.CurLeaderBoardLevel, League.CurrentRank));
        // Checked again after the reward panel is done, since dismissing it must not add the coins
        // a second time.
        Assert.Equal(coins + 30, GameManager.PlayerData.CoinNum);
    }

    [Fact]
    public void Without_a_promotion_the_overview_shows_the_tier_and_closing_it_ends_the_arrival()
    {
        League.StartTask();
        // Set after StartTask, which puts the league at the lowest tier. The state stays Playing,
        // so the overview has no promotion to play.
        League.CurLeaderBoardLevel = LeaderBoardLevel.Initiate;
        Playing(ProcessType.LeaderBoardShowAnim);
        var menu = Open<LeaderBoardMainMenu>();
        // After a promotion the overview would close itself; here it must still be open when the
        // time has passed.
        Seconds(2);

        Assert.True(menu.Node.ActiveSelf);
        Assert.Equal(menu.LeaderBoardLevelPanels[1].Node.Position.Y, menu.headTransform!.Position.Y);
        Assert.True(menu.TopDescribe!.Node.ActiveSelf);
        // The single parameter matches the TopPercent of 50 that the small tables give this tier.
        Assert.Equal("50", Assert.Single(menu.TopDescribe.Params).Value);
        menu.CloseButton!.Click();
        game.Step(10);

        Assert.False(menu.Node.ActiveSelf);
        Assert.Equal(0, GameManager.Process.Count);
        // No reward panel was made, so closing the overview without a promotion pays nothing.
        Assert.Null(RewardManager.Instance!.RewardPanel);
    }

    [Theory]
    // The overview and the ranking screen both finish a league whose time runs out while they are open.
    [InlineData(typeof(LeaderBoardMainMenu))]
    [InlineData(typeof(LeaderBoardMenuManager))]
    public void A_league_running_out_on_an_open_screen_is_finished(Type form)
    {
        League.StartTask();
        // Two seconds before the seven days are up, so the form opens on a league that is still
        // running.
        clock.Set(clock.GetUtcNow().AddDays(7).AddSeconds(-2));
        // Open needs its form type at compile time, so the Type from the test data can only choose
        // between two calls.
        if (form == typeof(LeaderBoardMainMenu)) Open<LeaderBoardMainMenu>();
        else Open<LeaderBoardMenuManager>();
        Assert.Equal(LeaderBoardState.Playing, League.TaskState);

        // Three seconds on is one second past the end. Nothing in the test asks the league to
        // check its time, so the open form has to do it during the 90 frames that follow.
        clock.Set(clock.GetUtcNow().AddSeconds(3));
        Seconds(1.5f);
        Assert.Equal(LeaderBoardState.Finished, League.TaskState);
    }

    [Fact]
    public void The_welcome_card_starts_the_league_and_leads_to_the_overview()
    {
        // The league has not been started here; opening the card is what starts it and sets the
        // end seven days from now.
        Playing(ProcessType.PersonRankStart);
        var card = Open<LeaderBoardPopupMenu>();

        Assert.True(card._isStart);
        Assert.Equal((LeaderBoardState.Playing, Now.AddDays(7)), (League.TaskState, League.EndTime));
        Assert.Equal((true, false), (card.clockBar!.Node.ActiveSelf, card.seeYouText!.ActiveSelf));
        Assert.Equal("Common.Play", card.greenButtonText!.Term);

        Seconds(0.5f);
        card.greenButton!.Click();
        game.Step(10);
        Assert.False(card.Node.ActiveSelf);
        Assert.NotNull(GameManager.UI.GetUIForm<LeaderBoardMainMenu>());
        // The arrival ends with the card, so the queue is already empty although the overview has
        // been opened.
        Assert.Equal(0, GameManager.Process.Count);
    }

    [Fact]
    public void The_closing_card_ends_the_league_as_it_opens_and_the_back_key_ends_its_arrival()
    {
        League.StartTask();
        clock.Set(clock.GetUtcNow().AddDays(8));
        // Eight days is past the seven-day end, so this check finishes the league. The card then
        // moves it from Finished to End as it opens, before any button is used.
        League.CheckIsFinished();
        Playing(ProcessType.LeaderBoardEnd);
        var card = Open<LeaderBoardPopupMenu>();

        Assert.False(card._isStart);
        Assert.Equal(LeaderBoardState.End, League.TaskState);
        Assert.False(League.CheckIsOpen());
        Assert.Equal((false, true), (card.clockBar!.Node.ActiveSelf, card.seeYouText!.ActiveSelf));
        Assert.Equal("LeagueRush.League Finished", card.titleText!.Term);

        Seconds(0.5f);
        game.Runtime.Input.Key(Key.Escape);
        game.Step(3);
        Assert.False(card.Node.ActiveSelf);
        Assert.Equal(0, GameManager.Process.Count);
        // Unlike the welcome card, the closing card does not lead on to the overview.
        Assert.Null(GameManager.UI.GetUIForm<LeaderBoardMainMenu>());
    }

    [Fact]
    public void The_promotion_popup_ignores_its_first_moment_then_one_tap_goes_on_to_the_overview()
    {
        League.StartTask();
        // Place 90 in the lowest tier promotes to the second, so the popup has to show the second
        // tier's effect and emblem.
        League.SetRank(90);
        League.ShowAnim();
        var popup = Open<LeaderBoardLevelUpMenu>();
        // The effects are indexed from 0 and the emblems numbered from 1: the second tier is index
        // 1 here but LeaderBoard[2] below.
        Assert.Equal(new[] { false, true, false, false, false, false }, popup.effectObjs.Select(e => e.ActiveSelf));
        // Ready once the new tier's emblem is in.
        Assert.Equal("LeaderBoard[2]", popup.levelImage!.Sprite!.Address);
        Assert.True(popup.Node.ActiveSelf);

        // This tap comes before InputDelay has passed and must be swallowed, so a tap meant for
        // the screen before cannot dismiss the popup unseen.
        Tap();
        Assert.True(popup.Node.ActiveSelf);

        Seconds(LeaderBoardLevelUpMenu.InputDelay);
        Tap();
        game.Step(3);
        Assert.False(popup.Node.ActiveSelf);
        Assert.NotNull(GameManager.UI.GetUIForm<LeaderBoardMainMenu>());
    }

    [Fact]
    public void The_rules_close_on_a_tap_only_once_every_page_is_in()
    {
        var rules = Open<LeaderBoardRules>();
        // The pages start below full size and grow in, which is how the test tells that they are
        // not all in yet.
        Assert.All(rules.guides, page => Assert.True(page.Scale.X < 1));

        Tap();
        Assert.True(rules.Node.ActiveSelf);

        // The time needed depends on the number of pages; the extra tenth of a second carries the
        // last one past its end. The scale is then compared with 1 exactly, so the pages must
        // settle there and not merely come close.
        Seconds(RulePages.Seconds(rules.guides.Count) + 0.1f);
        Assert.All(rules.guides, page => Assert.Equal(1f, page.Scale.X));
        Tap();
        Assert.False(rules.Node.ActiveSelf);
    }

    /// <summary>Plays the ranking screen's climb to its end, noting each place the floating row shows on the way.</summary>
    List<int> Climb(LeaderBoardMenuManager screen)
    {
        var shown = new List<int>();
        // Stops when the screen reports its climb finished, or after 1800 frames, which is 30
        // seconds. The assertion after the loop turns a climb that never ends into a failure.
        for (var frame = 0; frame < 60 * 30 && !screen._isAnimFinished; frame++)
        {
            game.Step();
            // A place is noted only while the floating row is active and its text is a number, and
            // only when it differs from the last one noted. A place shown for many frames
            // therefore appears once, while a return to an earlier place is kept.
            if (screen.myRankPanel is { Node.ActiveSelf: true } row && row.rankText is { } text
                && int.TryParse(text.Text, out var place) && (shown.Count == 0 || shown[^1] != place))
                shown.Add(place);
        }
        Assert.True(screen._isAnimFinished);
        return shown;
    }

    [Fact]
    public void A_climb_from_140_to_135_counts_the_floating_row_up_and_drops_it_into_place_135()
    {
        League.StartTask();
        League.CurLeaderBoardLevel = LeaderBoardLevel.Initiate;
        // Gives the league the second tier's table row, whose 150 places are the column count
        // checked below.
        League.TaskData = GameManager.DataTable.GetDataTable<DTLeaderBoardTaskData>()!.Data!.GetLeaderBoardTaskDataByLevel(1);
        League.LastRank = 140;
        League.CurrentRank = 135;
        Playing(ProcessType.LeaderBoardShowAnim);
        var screen = Open<LeaderBoardMenuManager>();
        Assert.Equal(150, screen.scrollColumns.Count);
        // By the time the screen is open the league has already taken 135 as its last place, so
        // the 140 in the climb below is no longer what LastRank holds. Place 135 is outside the
        // first hundred, so the league goes on playing.
        Assert.Equal((135, LeaderBoardState.Playing), (League.LastRank, League.TaskState));

        // The buttons wait for the climb.
        Seconds(0.2f);
        screen.playButton!.Click();
        game.Step(5);
        Assert.True(screen.Node.ActiveSelf);

        var shown = Climb(screen);
        // From the new place (the row's own fill), back to 140 as the list starts, and up one place at a time.
        Assert.Equal(new[] { 135, 140, 139, 138, 137, 136, 135 }, shown);
        // Columns are counted from 0, so place 135 is column 134.
        var place = screen.scrollColumns[134].instance!;
        // The handover at the end: the list's own row stands at full size and the floating row has
        // shrunk to nothing, so the player is not shown twice.
        Assert.Equal((Vector2.One, Vector2.Zero), (place.Scale, screen.myRankPanel!.Node.Scale));
        Assert.True(((LeaderBoardRankScrollColumn)screen.scrollColumns[134]).rankData.IsSelf());
        Assert.False(((LeaderBoardRankScrollColumn)screen.scrollColumns[135]).rankData.IsSelf());

        // The same click that was ignored during the climb now closes the screen and ends the
        // arrival.
        screen.playButton.Click();
        game.Step(5);
        Assert.False(screen.Node.ActiveSelf);
        Assert.Equal(0, GameManager.Process.Count);
    }

    [Theory]
    // A climb that promotes opens the promotion popup by itself; one that wins the top tier queues the closing card.
    [InlineData(LeaderBoardLevel.Novice, 104, 100, typeof(LeaderBoardLevelUpMenu))]
    [InlineData(LeaderBoardLevel.GrandMaster, 3, 1, typeof(LeaderBoardPopupMenu))]
    public void A_climb_that_decides_the_league_goes_on_by_itself_or_by_its_button(LeaderBoardLevel tier, int last,
        int rank, Type next)
    {
        League.StartTask();
        League.CurLeaderBoardLevel = tier;
        League.LastRank = last;
        // The ranks are set directly because the climb needs a last place that differs from the
        // current one; SetRank makes both the same.
        League.CurrentRank = rank;
        var screen = Open<LeaderBoardMenuManager>();
        Climb(screen);
        game.Step(6);
        if (next == typeof(LeaderBoardPopupMenu))
        {
            Assert.Equal(LeaderBoardState.Finished, League.TaskState);
            // Winning the top tier leaves the league Finished until the player closes the screen.
            // Only then does the closing card open, and its opening moves the state on to End.
            screen.closeButton!.Click();
            game.Step(10);
            Assert.False(screen.Node.ActiveSelf);
            Assert.True(GameManager.UI.GetUIForm<LeaderBoardPopupMenu>() is { Node.ActiveSelf: true });
            Assert.Equal(LeaderBoardState.End, League.TaskState);
        }
        else
        {
            Assert.Equal(LeaderBoardState.LevelUp, League.TaskState);
            // The promotion popup comes without a click, and the ranking screen stays open with
            // it.
            Assert.True(screen.Node.ActiveSelf);
            Assert.True(GameManager.UI.GetUIForm<LeaderBoardLevelUpMenu>() is { Node.ActiveSelf: true });
        }
    }

    [Theory]
    // The ranking screen's arrival: only a running league, after a won game that moved the player.
    [InlineData(LeaderBoardState.Playing, true, 40, true)]
    [InlineData(LeaderBoardState.Playing, false, 40, false)]
    [InlineData(LeaderBoardState.Playing, true, 35, false)]
    [InlineData(LeaderBoardState.LevelUp, true, 40, false)]
    [InlineData(LeaderBoardState.End, true, 40, false)]
    public void The_climb_arrival_shows_the_ranking_screen_only_after_a_won_game_that_moved_the_player(
        LeaderBoardState state, bool won, int last, bool shows)
    {
        League.StartTask();
        League.LastRank = last;
        League.CurrentRank = 35;
        // Set after StartTask, which would otherwise leave the league Playing. A last place of 40
        // against the current 35 counts as moved; 35 against 35 does not.
        League.SetTaskState(state);
        GameManager.PlayerData.WinLastGame = won;
        GameManager.Process.Register(ProcessType.LeaderBoardShowAnim, 5, ProcedureExecuteProcess.ShowLeaderBoardAnim);
        GameManager.Process.ExecuteProcess();
        game.Step(6);

        Assert.Equal(shows, GameManager.UI.GetUIForm<LeaderBoardMenuManager>() is { Node.ActiveSelf: true });
        // A shown screen holds its arrival in the queue until it closes. When nothing is shown the
        // arrival must end itself, or it would block whatever is queued behind it.
        Assert.Equal(shows ? 1 : 0, GameManager.Process.Count);
    }

    [Theory]
    // The closing card's arrival shows it only for a finished league; otherwise it ends at once.
    [InlineData(LeaderBoardState.Finished, true)]
    [InlineData(LeaderBoardState.Playing, false)]
    [InlineData(LeaderBoardState.End, false)]
    public void The_closing_arrival_shows_the_card_only_for_a_finished_league(LeaderBoardState state, bool shows)
    {
        League.StartTask();
        // Forces the state without moving the clock, so only the state decides whether the card
        // appears.
        League.SetTaskState(state);
        GameManager.Process.Register(ProcessType.LeaderBoardEnd, 5, ProcedureExecuteProcess.ShowLeaderBoardEndMenu);
        GameManager.Process.ExecuteProcess();
        game.Step(6);

        Assert.Equal(shows, GameManager.UI.GetUIForm<LeaderBoardPopupMenu>() is { Node.ActiveSelf: true });
        // One arrival remains while the card is open, and none when the arrival was skipped.
        Assert.Equal(shows ? 1 : 0, GameManager.Process.Count);
    }

    [Theory]
    // A row of the simulated table: its avatar and background by whose it is.
    [InlineData(true, 3, "HeadPortrait_3_3", "Objective[BG2]")]
    [InlineData(false, 4, "HeadPortrait_4", "Objective[BG1]")]
    [InlineData(false, 0, "HeadPortrait_0_0", "Objective[BG1]")]
    public void A_table_row_loads_the_players_portrait_or_an_opponents_avatar(bool self, int avatar, string head,
        string bg)
    {
        var node = LeaderBoardRankPanelManager.Create();
        game.Runtime.Root.Add(node);
        var row = node.GetComponent<LeaderBoardRankPanelManager>()!;

        row.InitPanel(new LeaderBoardRankData { rank = 37, name = "Wren", headPortrait = avatar, isSelf = self });

        // No frame is stepped after InitPanel, so the text and both handles are set within that
        // call. The player's portrait 3 gives HeadPortrait_3_3 and an opponent's 4 gives
        // HeadPortrait_4, but an opponent's 0 takes the doubled form, HeadPortrait_0_0.
        Assert.Equal(("37", head, bg), (row.rankText!.Text, row._assetHandle1.Name, row._assetHandle2.Name));
        // Resetting the row must let go of both assets, so neither handle may stay valid.
        row.OnReset();
        Assert.False(row._assetHandle1.IsValid() || row._assetHandle2.IsValid());
    }
}
