/*
 * Drives the weekly league's forms through a fixture game, without going by way of the map, and
 * checks what each form shows and what it leaves behind in the league model. A test first puts the
 * model in a state, with Group or by setting its fields, and then calls Open, which shows the form
 * and steps frames until it is active. After that it steps time, clicks buttons and reads the
 * form's fields. Heard wraps an action and counts the events raised while it runs. Model and UI
 * are reached through statics, so the order matters: model first, form second.
 */
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.Leagues.Weekly;

/// <summary>The league's rules, its quit warning, the week's result screen and the welcome card, opened by type.</summary>
public sealed class LeagueScreensTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case gets its own fixture
    /// game and Dispose ends it. The model is read through a static of the fixture type, not
    /// through this field.
    /// </summary>
    readonly LeagueScreensGame league = new();

    public void Dispose() => league.Dispose();

    static PersonRankActivityManager League => LeagueScreensGame.League;

    static PersonRankModel Model => LeagueScreensGame.Model;

    /// <summary>
    /// False both for a form that was not created and for one that exists but is hidden, because
    /// the pattern fails on null as well as on an inactive node.
    /// </summary>
    static bool Shown<T>() where T : UIForm => GameManager.UI.GetUIForm<T>() is { Node.ActiveInHierarchy: true };

    /// <summary>Opens the form as the game does and waits for it to come.</summary>
    T Open<T>() where T : UIForm
    {
        GameManager.UI.ShowUIForm<T>();
        // Steps at most 30 frames and stops at the first one where the form is active. The
        // exception below is only for a form that does not exist; one that exists but is still
        // hidden is returned.
        for (var frame = 0; frame < 30 && !Shown<T>(); frame++) league.Game.Step();
        return GameManager.UI.GetUIForm<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} never came.");
    }

    /// <summary>
    /// Counts the events of one type raised while the action runs. Whatever the action sets off
    /// later is missed, so callers step time inside the action, for example 0.1 s after a tap.
    /// </summary>
    int Heard(CommonEventType type, Action act)
    {
        var count = 0;
        // The full name is needed because System has an EventHandler of its own. The delegate is
        // kept in a variable so that Unsubscribe gets the same one that was subscribed.
        Quillmere.Game.Framework.Event.EventHandler<GameEventArgs> listen = (_, e) =>
        {
            // Common events share one id, so the type has to be checked here.
            if (e is CommonEventArgs args && args.Type == type) count++;
        };
        GameManager.Event.Subscribe(CommonEventArgs.EventId, listen);
        act();
        GameManager.Event.Unsubscribe(CommonEventArgs.EventId, listen);
        return count;
    }

    [Fact]
    public void The_rules_ignore_taps_and_the_back_key_until_the_last_page_settles_then_a_tap_closes_them()
    {
        var rules = Open<PersonRankRules>();
        // The last of the four pages waits 0.6 s before it grows.
        Assert.True(rules.guides[^1].Scale.X < 0.01f);

        // The tap comes after 0.5 s and the back key right behind it, both well before the 1.1 s
        // at which the last page settles (0.6 s wait plus 0.5 s growth).
        var early = Heard(CommonEventType.PersonRankRuleHide, () =>
        {
            league.Seconds(0.5f);
            league.Tap();
            league.Game.Runtime.Input.Key(Engine.Input.Key.Escape);
            league.Seconds(0.2f);
        });
        Assert.Equal(0, early);
        Assert.True(Shown<PersonRankRules>());

        // The last of four pages starts at 0.6 s and settles 0.5 s later.
        league.Seconds(0.5f);
        // 0.5 + 0.2 + 0.5 = 1.2 s have now been stepped, just past the 1.1 s, so the flag is set
        // and the pages stand at full size.
        Assert.True(rules.isAnimFinish);
        Assert.All(rules.guides, page => Assert.Equal(1, page.Scale.X, 3));
        // The back key is tried again once the pages have settled: it still does not close the
        // rules, only a tap does.
        league.Game.Runtime.Input.Key(Engine.Input.Key.Escape);
        league.Seconds(0.2f);
        Assert.True(Shown<PersonRankRules>());

        var closing = Heard(CommonEventType.PersonRankRuleHide, () =>
        {
            league.Tap();
            league.Seconds(0.1f);
        });
        Assert.Equal(1, closing);
        Assert.False(Shown<PersonRankRules>());
        // Closing clears the flag, so a form shown again has to wait for its pages once more.
        Assert.False(rules.isAnimFinish);
    }

    /// <summary>
    /// The quit time is 0.5 s plus 0.2 s for each step down: a streak of 3 takes 0.5 + 3 × 0.2 =
    /// 1.1 s and starts three sounds, a streak of 0 takes 0.5 s and starts none.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 }, 0.5f, 0)]
    [InlineData(3, new[] { 3, 2, 1, 0 }, 1.1f, 3)]
    public void Quitting_steps_the_multiplier_down_a_badge_at_a_time_and_then_quits_once(int streak, int[] shownInTurn,
        float quitAfter, int sounds)
    {
        Model.ContinuousWinTime = streak;
        var menu = Open<PersonRankLoseComboMenu>();
        league.Game.Step(2);
        var badges = menu.personRankPanel!.CurrentMultObjects;
        // Exactly one badge is active, and its index is the streak itself. The sprite's number is
        // a separate mapping, taken from SpriteIndex.
        Assert.Equal([streak], Enumerable.Range(0, badges.Length).Where(i => badges[i].Node.ActiveSelf));
        Assert.Equal($"LeagueCombo[ComboGreen{PersonRankLosePanel.SpriteIndex(streak)}]", badges[streak].Sprite?.Address);

        var quits = 0;
        var quitFrame = -1;
        menu.SetOnQuitBtnClcked(() => quits++);
        var seen = new List<int>();
        // Two clicks in the same frame and a third four frames later: the menu must take the first
        // and ignore the others, or the callback would run more than once.
        menu.quitBtn!.Click();
        menu.quitBtn.Click();
        league.Game.Step(4);
        menu.quitBtn.Click();
        // The press is delivered 0.05 s late; the count-down is timed from there.
        for (var frame = 0; frame < 120; frame++)
        {
            // A badge counts only when it is fully opaque, so frames in which one fades into the
            // next are left out. A number is added when it differs from the last one, which turns
            // many frames into 3, 2, 1, 0.
            var lit = Enumerable.Range(0, badges.Length).Where(i => badges[i].Node.ActiveSelf && badges[i].Color.Alpha == 255).ToList();
            if (lit.Count == 1 && (seen.Count == 0 || seen[^1] != lit[0])) seen.Add(lit[0]);
            if (quits > 0 && quitFrame < 0) quitFrame = frame;
            league.Game.Step();
        }

        Assert.Equal(1, quits);
        Assert.Equal(shownInTurn, seen);
        // Frames are turned into seconds at 60 a second. For a streak of 3 the window is 1.05 to
        // 1.2 s, which is frames 63 to 72.
        Assert.InRange(quitFrame / 60f, quitAfter - 0.05f, quitAfter + 0.1f);
        Assert.Equal(sounds, league.Game.Runtime.Audio.VoiceCount);
        Assert.False(Shown<PersonRankLoseComboMenu>());
    }

    /// <summary>
    /// Two of these rows must not reach the result list: the one with an empty name and the one
    /// with a score of 0. The other three are listed in order of score.
    /// </summary>
    static readonly (string Name, int Head, int Score)[] Group =
    [
        ("Rosalind", 2, 9120), ("Tomasz", 5, 8450), ("", 3, 8000), ("Zero", 5, 0), ("Ingrid", 1, 2940),
    ];

    [Fact]
    public void The_result_lists_the_named_scoring_rows_pins_the_own_row_and_a_promoted_player_sees_both_medals()
    {
        // 9500 beats the best rival's 9120, so the player is first and is promoted from Bronze.
        LeagueScreensGame.Group(PersonRankLevel.Bronze, 9500, PersonRankState.Finished, Group);
        var menu = Open<PersonRankFinishedMenu>();
        league.Seconds(2);

        // The player's row is a different kind of column from the others, so both kinds are joined
        // and sorted by index to get the order on screen.
        var names = menu.scrollArea!.GetColumns("PersonRankPanel").Concat(menu.scrollArea.GetColumns("PersonRankMyPanel"))
            .Cast<LeaderBoardRankScrollColumn>().OrderBy(c => c.index).Select(c => c.rankData.Name);
        Assert.Equal(["Mira", "Rosalind", "Tomasz", "Ingrid"], names);
        // Promotion and staying have an object each, and only one of them is shown. The medals run
        // from the old tier to the new one, 0 to 1 here.
        Assert.True(menu.upRankObj!.ActiveSelf);
        Assert.False(menu.keepRankObj!.ActiveSelf);
        Assert.Equal("LeaderBoard[Medal0]", menu.preRankImg!.Sprite?.Address);
        Assert.Equal("LeaderBoard[Medal1]", menu.nowRankImg!.Sprite?.Address);
        Assert.Equal("PersonRank.Silver", menu.nowRankText!.Term);
        Assert.Equal(new Vector2(-171, 0), menu.preRankImg.Node.Position);
        // The own row is in view at the top of the list, so its pinned copy hides.
        Assert.False(menu.myRankPanel!.Node.ActiveSelf);
        Assert.True(menu.scrollArea.scrollRect!.Vertical);
    }

    [Theory]
    [InlineData(PersonRankLevel.Supreme, "PersonRank.You're staying in the highest league. Claim your rewards!", "LeaderBoard[Medal3]")]
    [InlineData(PersonRankLevel.Bronze, "PersonRank.You stayed in the same league.Claim your rewards!", "LeaderBoard[Medal0]")]
    public void A_player_who_stays_sees_the_kept_medal(PersonRankLevel level, string words, string medal)
    {
        // First at Supreme, which never promotes; last at Bronze, below its two promoted places.
        LeagueScreensGame.Group(level, level == PersonRankLevel.Supreme ? 9900 : 100, PersonRankState.Finished, Group);
        var menu = Open<PersonRankFinishedMenu>();
        league.Seconds(2);

        // The kept medal follows the tier the player was already in, so the two cases differ in
        // their words and medal but show the same object.
        Assert.False(menu.upRankObj!.ActiveSelf);
        Assert.True(menu.keepRankObj!.ActiveSelf);
        Assert.Equal(words, menu.describeText!.Term);
        Assert.Equal(medal, menu.keepRankImg!.Sprite?.Address);
    }

    [Fact]
    public void Claiming_settles_the_week_once_and_leaves_the_league_at_rest()
    {
        LeagueScreensGame.Group(PersonRankLevel.Bronze, 9500, PersonRankState.Finished, Group);
        // Read before the claim, because the checks below compare against this amount.
        var coins = GameManager.PlayerData.CoinNum;
        var menu = Open<PersonRankFinishedMenu>();
        league.Seconds(2);
        menu.okButton!.Click();
        league.Seconds(0.5f);

        // The claim pays 100 and moves the tier up, and closing leaves the state at None.
        Assert.Equal(coins + 100, GameManager.PlayerData.CoinNum);
        Assert.Equal(PersonRankLevel.Silver, Model.RankLevel);
        Assert.Equal(PersonRankState.None, Model.TaskState);
        Assert.False(Shown<PersonRankFinishedMenu>());

        // Opened again while no longer finished, it settles nothing and still ends at rest.
        Open<PersonRankFinishedMenu>();
        league.Seconds(2);
        GameManager.UI.GetUIForm<PersonRankFinishedMenu>()!.okButton!.Click();
        league.Seconds(0.5f);
        // Still 100 above the starting amount and still Silver: a second claim would have paid
        // again or raised the tier once more.
        Assert.Equal(coins + 100, GameManager.PlayerData.CoinNum);
        Assert.Equal(PersonRankLevel.Silver, Model.RankLevel);
        Assert.Equal(PersonRankState.None, Model.TaskState);
    }

    [Fact]
    public void The_own_row_far_down_the_list_is_pinned_to_the_bottom_until_the_list_is_scrolled_down_to_it()
    {
        // Scores run from 9000 down to 7100 in steps of 100. The player's 10 is below them all,
        // which makes the place 21.
        var others = Enumerable.Range(0, 20).Select(i => ($"P{i}", 5, 9000 - i * 100)).ToArray();
        LeagueScreensGame.Group(PersonRankLevel.Bronze, 10, PersonRankState.Finished, others);
        var menu = Open<PersonRankFinishedMenu>();
        league.Seconds(3);
        var pinned = menu.myRankPanel!.Node;
        Assert.True(pinned.ActiveSelf);
        // An anchor with Y at 0 holds the copy to the lower edge, the side on which the real row
        // lies out of view.
        Assert.Equal(new Vector2(0.5f, 0), pinned.AnchorMin);

        // A finger's drag moves the list over several frames; the row comes into the window on the way.
        var scroll = menu.scrollArea!.scrollRect!;
        // A vertical position of 1 is the top of the list and 0 the bottom. Two frames after each
        // move let the list create its rows and the pinned copy follow.
        foreach (var to in new[] { 0.5f, 0.1f, 0f, 0.001f })
        {
            scroll.VerticalPosition = to;
            league.Game.Step(2);
        }
        Assert.False(pinned.ActiveSelf);
        Assert.Equal("21", menu.myRankPanel.rankText!.Text);
    }

    [Fact]
    public void The_own_row_near_the_top_is_pinned_to_the_top_once_the_list_is_scrolled_down_past_it()
    {
        var others = Enumerable.Range(0, 20).Select(i => ($"P{i}", 5, 9000 - i * 100)).ToArray();
        // 8950 lies between the first rival's 9000 and the second's 8900, so the player is second
        // and the row is in view at first.
        LeagueScreensGame.Group(PersonRankLevel.Bronze, 8950, PersonRankState.Finished, others);
        var menu = Open<PersonRankFinishedMenu>();
        league.Seconds(3);
        var pinned = menu.myRankPanel!.Node;
        Assert.False(pinned.ActiveSelf);

        var scroll = menu.scrollArea!.scrollRect!;
        foreach (var to in new[] { 0.8f, 0.6f, 0.5f })
        {
            scroll.VerticalPosition = to;
            league.Game.Step(2);
        }
        // The row has left the window at the top, so the copy is now anchored there (Y at 1) and
        // takes the second of the two stored positions.
        Assert.True(pinned.ActiveSelf);
        Assert.Equal(new Vector2(0.5f, 1), pinned.AnchorMin);
        Assert.Equal(menu.rankPanelPositions[1], pinned.Position);
        Assert.Equal("2", menu.myRankPanel.rankText!.Text);
    }

    [Fact]
    public void A_player_alone_in_the_group_sees_the_own_row_at_the_top_of_a_list_that_does_not_scroll()
    {
        // No rivals are passed, so the list has the player's row alone.
        LeagueScreensGame.Group(PersonRankLevel.Bronze, 700, PersonRankState.Finished);
        var menu = Open<PersonRankFinishedMenu>();
        league.Seconds(2);

        var area = menu.scrollArea!;
        Assert.Equal(1, area.Count);
        // With nothing to scroll, the position has to rest at 1, the top.
        Assert.Equal(1, area.scrollRect!.VerticalPosition);
        var row = Assert.Single(area.GetColumns("PersonRankMyPanel")).instance!;
        Assert.True(row.ActiveSelf);
        Assert.Equal(0, row.Position.X, 1);
        Assert.False(menu.myRankPanel!.Node.ActiveSelf);
    }

    /// <summary>
    /// The missing points are 100 minus the week's points and never less than 0: 40 gives 60, 250
    /// gives 0. Exactly one missing point has its own term, the singular; 0 uses the plural one.
    /// </summary>
    [Theory]
    [InlineData(99, "Block.New.Tournament.Tip1", "1")]
    [InlineData(40, "Block.New.Tournament.Tip2", "60")]
    [InlineData(98, "Block.New.Tournament.Tip2", "2")]
    [InlineData(100, "Block.New.Tournament.Tip2", "0")]
    [InlineData(250, "Block.New.Tournament.Tip2", "0")]
    public void The_welcome_says_how_many_of_the_weeks_points_are_missing(int week, string term, string missing)
        => Assert.Equal((term, missing), PersonRankWelcomeMenu.MissingPoints(week));

    [Fact]
    public void The_welcome_over_a_week_already_over_finishes_the_term()
    {
        LeagueScreensGame.Group(PersonRankLevel.Bronze, 500, PersonRankState.Playing);
        // The end is put one minute behind the fixture's clock while the state is still Playing,
        // so it is the opening of the form that has to finish the term.
        Model.EndTime = league.Clock.GetLocalNow().DateTime.AddMinutes(-1);
        var menu = Open<PersonRankWelcomeMenu>();
        league.Game.Step(3);

        Assert.Equal(PersonRankState.Finished, Model.TaskState);
        Assert.True(Model.HasShownWelcome);
        Assert.True(menu.playButton!.Node.ActiveSelf);
        Assert.Equal("LeaderBoard3[RankCup1]", menu.cupImage!.Sprite?.Address);
    }

    [Fact]
    public void Play_on_the_welcome_from_the_map_leaves_for_a_classic_game_and_close_puts_it_away()
    {
        LeagueScreensGame.Group(PersonRankLevel.Bronze, 500, PersonRankState.Playing);
        // With a day left the term is not over, so the state must still be Playing after the
        // click.
        Model.EndTime = league.Clock.GetLocalNow().DateTime.AddDays(1);
        var menu = Open<PersonRankWelcomeMenu>();
        var leaving = Heard(CommonEventType.MapToGame, () =>
        {
            // The time step belongs inside the counted action, because a button delivers its press
            // a little after the click.
            menu.playButton!.Click();
            league.Seconds(0.2f);
        });
        Assert.Equal(1, leaving);
        Assert.True(menu.IsClickPlay);
        Assert.Equal(PersonRankState.Playing, Model.TaskState);

        // Play leaves the form open in this setup; it is the close button that hides it.
        menu.closeButton!.Click();
        league.Seconds(0.2f);
        Assert.False(Shown<PersonRankWelcomeMenu>());
    }
}
