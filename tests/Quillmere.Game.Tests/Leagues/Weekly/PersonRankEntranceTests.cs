/*
 * Checks the league's button on the map, from the countdown before joining to the claim after a
 * term ends, and some small league widgets. The tests run the whole game through a driver: OnMap
 * starts it on the map, Feed gives the league a score, and League and Hint read back its state and
 * the hint text. Game objects are read and changed inside game.Run. The button does not follow
 * each change by itself, so several tests call SetLeaderBoardBtnState or SetRank before they read
 * it. The widget tests build nodes by hand inside such a running game.
 */
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Map.Queue;
using static Quillmere.Game.Tests.Leagues.Weekly.LeagueGame;

namespace Quillmere.Game.Tests.Leagues.Weekly;

public sealed class PersonRankEntranceTests
{
    /// <summary>
    /// Looked up again on each call, so it also gives the current button after a restart, when an
    /// object fetched earlier would belong to the game that ended.
    /// </summary>
    static PersonRankEntrance Entrance(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.personRankEntrance!);

    [Fact]
    public void Before_joining_the_button_counts_down_and_says_how_many_week_points_are_missing()
    {
        using var game = OnMap();
        var entrance = Entrance(game);
        Assert.True(game.Run(() => entrance.Node.ActiveInHierarchy));
        // Without a place to show, the rank text is a single space, not an empty string.
        Assert.Equal(("1d 11h", " "), game.Run(() => (entrance.countdownTimer!.timeText!.Text, entrance.rankText!.Text)));
        Assert.False(game.Run(() => entrance.claimText!.ActiveSelf || entrance.warningSign!.ActiveSelf));
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.personRankGameEntrance!.Node.ActiveSelf));

        // The week's points decide the hint: missing points, the last point, and past the threshold the connection.
        foreach (var (week, expected) in (ReadOnlySpan<(int, string)>)[(40, "60"), (98, "2"), (99, "1"), (100, "internet")])
        {
            // The score is set before the tap because the hint is chosen when the button is
            // pressed. 40 points give 100 - 40 = 60 missing; at 100 nothing is missing and the
            // hint speaks of the connection.
            game.Run(() => LocalData.ClassicGetScoreWeek = week);
            game.Tap(nameof(PersonRankEntrance)).Wait(0.3f);
            Assert.Contains(expected, Hint(game));
            // Lets the hint go away, so that the next round reads its own.
            game.Wait(3);
        }
        // A bare "1" could match many texts, so the singular sentence is checked from its term as
        // well.
        Assert.Contains("more point to", game.Run(() => GameManager.Localization.GetString(PersonRankEntrance.OnePointTerm, ["1"])));
    }

    [Fact]
    public void A_medal_counted_with_the_league_score_flies_into_the_button_and_its_landing_ends_the_arrival()
    {
        using var game = OnMap();
        var entrance = Entrance(game);
        game.Run(() =>
        {
            // The score is set first, since the medal carries it as its text, +640.
            PersonRankModel.Instance.ScoreInGame = 640;
            entrance.FlyMedal();
            ProcedureExecuteProcess.RegisterProcess(ProcessType.EntranceFlyObjects, 99,
                ProcedureExecuteProcess.RegisterEntranceObjectsFlyProcess);
            GameManager.Process.ExecuteProcess();
        });
        // Searched anew each time: the medal is there only during its flight, and null after the
        // landing is part of the test.
        NormalEntranceFlyObject? Flying() => entrance.Node.GetComponentInChildren<NormalEntranceFlyObject>();
        game.WaitUntil(() => game.Run(() => Flying() is not null), 1, "the medal");
        Assert.Equal("+640", game.Run(() => Flying()!.flyText.Text));
        // The queue becomes empty only when the landing ends the arrival process, so a medal that
        // never lands would fail here after 5 s.
        game.WaitUntil(() => game.Run(() => GameManager.Process.Count == 0), 5, "the end of the fly-in");
        Assert.Null(game.Run(Flying));
        // The button is back at its normal size once the landing is over.
        Assert.Equal(Vector2.One, game.Run(() => entrance.Node.Scale));
    }

    [Fact]
    public void After_joining_the_button_shows_the_place_and_a_settling_league_takes_no_tap()
    {
        using var game = OnMap();
        // 1200 is past the 100 points that joining takes.
        Feed(game, 1200);
        game.WaitUntil(() => League(game, l => l.TaskState) == PersonRankState.Playing, 5, "the join");
        game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.SetLeaderBoardBtnState());
        game.Wait(0.2f);
        // The player is alone in the group and therefore first.
        Assert.Equal("1", game.Run(() => Entrance(game).rankText!.Text));

        // Offline the place is blanked and a tap only asks for the connection.
        game.Run(() => Game.Data.Services.GameServices.Current.Network = new Quillmere.Services.Network.SettingsNetworkStatus(true, () => false));
        // The place is written again only when asked for, so the lost connection shows after this
        // call.
        game.Run(() => Entrance(game).SetRank());
        Assert.Equal(" ", game.Run(() => Entrance(game).rankText!.Text));
        game.Tap(nameof(PersonRankEntrance)).Wait(0.3f);
        Assert.Contains("internet", Hint(game));
        // The tap stops at the hint; the league screen is not opened.
        Assert.Null(game.Run(() => GameManager.UI.GetUIForm<PersonRankMenu>()));
    }

    [Fact]
    public void A_term_that_ran_out_unjoined_starts_the_next_one_and_a_joined_one_waits_to_be_claimed()
    {
        using var game = OnMap();
        // Monday comes while the map is shown: the countdown's end restarts an unjoined league on the new term.
        game.JumpDate(TimeSpan.FromDays(2)).Wait(1.5f);
        // About a day and a half were left, so a jump of two days passes the end of the term.
        // Nobody had joined, so there is nothing to claim: the state is End, and the end time has
        // moved on a week.
        Assert.Equal(PersonRankState.End, League(game, l => l.TaskState));
        Assert.Equal(new DateTime(2027, 1, 4), League(game, l => l.EndTime));
        // Refreshed, the button counts down to the new term's end.
        game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.SetLeaderBoardBtnState());
        game.Wait(0.2f);
        Assert.Equal("6d 11h", game.Run(() => Entrance(game).countdownTimer!.timeText!.Text));
        Assert.False(game.Run(() => Entrance(game).claimText!.ActiveSelf));

        // A tap while the league waits for a join of the new term does nothing.
        game.Tap(nameof(PersonRankEntrance)).Wait(0.3f);
        Assert.Null(Hint(game));

        // Joined, the next Monday leaves the term to be claimed. The map button has handled its one countdown's end;
        // the game button, set up again by the restart's refresh, has not, and its end finishes the term. The map's
        // next refresh shows the claim text and the warning.
        Feed(game, 900);
        game.WaitUntil(() => League(game, l => l.TaskState) == PersonRankState.Playing, 5, "the join");
        // Seven days on from the first Monday is past the end of the new term. This time the
        // player has joined, so the state becomes Finished and waits for the claim.
        game.JumpDate(TimeSpan.FromDays(7)).Wait(1.5f);
        Assert.Equal(PersonRankState.Finished, League(game, l => l.TaskState));
        game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.SetLeaderBoardBtnState());
        Assert.True(game.Run(() => Entrance(game).claimText!.ActiveSelf && Entrance(game).warningSign!.ActiveSelf
            && !Entrance(game).countdownTimer!.timeText!.Node.ActiveSelf));
        game.Tap(nameof(PersonRankEntrance)).Wait(1);
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<PersonRankFinishedMenu>() is { Node.ActiveInHierarchy: true }));
        // The result screen puts the map's button away; claiming pays on the reward panel, and once that is
        // closed the button is back with the new tier's cup, counting down to the new term.
        Assert.False(game.Run(() => Entrance(game).Node.ActiveSelf));
        game.Run(() => GameManager.UI.GetUIForm<PersonRankFinishedMenu>()!.okButton!.Click());
        // The first wait lets the reward panel come up, the back key closes it, and the second
        // wait lets the map's button return.
        game.Wait(3).Key(Quillmere.Engine.Input.Key.Escape).Wait(3);
        Assert.Equal((PersonRankLevel.Silver, PersonRankState.None), League(game, l => (l.RankLevel, l.TaskState)));
        Assert.True(game.Run(() => Entrance(game).Node.ActiveSelf));
        Assert.Equal("LeaderBoard1[Cup2]", game.Run(() => Entrance(game).cupImage!.Sprite?.Address));
        Assert.Equal(new DateTime(2027, 1, 11), League(game, l => l.EndTime));
    }
    [Fact]
    public void Monday_after_a_term_played_the_button_asks_for_the_claim_and_the_result_screen_pays_and_promotes()
    {
        using var game = OnMap();
        Feed(game, 1200);
        game.WaitUntil(() => League(game, l => l.TaskState) == PersonRankState.Playing, 5, "the join");

        // The date changes together with a restart, so the term runs out while the game is closed.
        // It has to be found finished on loading, not by a countdown that reaches its end.
        game.SetDate(new DateTimeOffset(2026, 12, 28, 9, 0, 0, TimeSpan.Zero)).Restart();
        game.WaitUntil(game.IsAt<Game.Framework.Procedure.ProcedureMap>, 30, "the map").Wait(1.5f);
        Assert.Equal(PersonRankState.Finished, League(game, l => l.TaskState));
        Assert.True(game.Run(() => Entrance(game).claimText!.ActiveSelf && Entrance(game).warningSign!.ActiveSelf));

        game.Tap(nameof(PersonRankEntrance)).Wait(1);
        var menu = game.Run(() => GameManager.UI.GetUIForm<PersonRankFinishedMenu>()!);
        Assert.Equal(("LeaderBoard[Medal0]", "LeaderBoard[Medal1]"),
            game.Run(() => (menu.preRankImg!.Sprite?.Address, menu.nowRankImg!.Sprite?.Address)));
        // Read before the claim, to compare the payment with.
        var coins = game.Run(() => GameManager.PlayerData.CoinNum);
        game.Tap("OkButton").Wait(3);
        // Alone in the group, the player is first: Bronze's first band.
        Assert.Equal(coins + 1000, game.Run(() => GameManager.PlayerData.CoinNum));
        game.Key(Quillmere.Engine.Input.Key.Escape).Wait(3);
        // The empty serial number shows that the old seat is given up; the next score has to find
        // a new one.
        Assert.Equal((PersonRankLevel.Silver, PersonRankState.None, ""),
            League(game, l => (l.RankLevel, l.TaskState, l.SerialNum)));
        Assert.Equal("LeaderBoard1[Cup2]", game.Run(() => Entrance(game).cupImage!.Sprite?.Address));
    }
}

/// <summary>
/// Covers widgets that fill themselves when they are shown, and the name dialog's text box, without
/// opening the screens they belong to.
/// </summary>
public sealed class PersonRankBadgeTests
{
    [Fact]
    public void The_icon_shows_the_week_score_and_the_streak_row_lights_the_current_step_each_time_they_show()
    {
        using var game = OnMap();
        var (score, lit) = game.Run(() =>
        {
            GameManager.Task.PersonRankManager!.ScoreInGame = 1250;
            var icon = new Node("Icon");
            // The nodes stay inactive until their components and labels are attached and they hang
            // in the UI tree. Activating them last makes the widgets fill themselves with their
            // fields already set.
            icon.SetActive(false);
            var label = new Label("");
            icon.With(label).With(new PersonRankIcon { scoreText = label });
            var steps = Enumerable.Range(0, 5).Select(i => new Node("Current" + i)).ToArray();
            var plain = Enumerable.Range(0, 5).Select(i => new Node("Normal" + i)).ToArray();
            var row = new Node("Steps");
            row.SetActive(false);
            foreach (var node in steps.Concat(plain)) row.Add(node);
            row.With(new PersonRankDoublePanelManager { CurrentMultObjects = steps, NormalMultObjects = plain });
            GameManager.UI.Node.Add(icon).Add(row);
            icon.SetActive(true);
            row.SetActive(true);
            return (label.Text, steps.Select(n => n.ActiveSelf).Concat(plain.Select(n => n.ActiveSelf)).ToArray());
        });
        Assert.Equal("+1250", score);
        // The first five values are the lit steps, the last five the plain ones. With no streak
        // set, step 0 is lit and its plain twin hidden; for the other four it is the other way
        // round.
        Assert.Equal([true, false, false, false, false, false, true, true, true, true], lit);
    }

    /// <summary>
    /// The first case gives an empty name and falls back on the player's own; the second keeps the
    /// name given. The limit is 15 characters once the player has been asked for a name, and 0
    /// before that.
    /// </summary>
    [Theory]
    [InlineData(true, "", "Alex", 15)]
    [InlineData(false, "Bo", "Bo", 0)]
    public void The_name_box_takes_the_name_given_or_the_players_own_and_a_limit_once_asked(bool asked, string given,
        string shown, int limit)
    {
        using var game = OnMap();
        var (text, max) = game.Run(() =>
        {
            GameManager.PlayerData.PlayerName = "Alex";
            // Set only for the case that needs it; the other relies on a new game starting with
            // the flag off.
            if (asked) GameManager.PlayerData.RecordSetPlayerName = true;
            var dialog = PersonRankName.Create().GetComponent<PersonRankName>()!;
            GameManager.UI.Node.Add(dialog.Node);
            dialog.SetNameInputText(given);
            return (dialog.userName, dialog.PlayerName_Input!.CharacterLimit);
        });
        Assert.Equal((shown, limit), (text, max));
    }
}
