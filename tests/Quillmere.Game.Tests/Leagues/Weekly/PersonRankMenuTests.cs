/*
 * Tests the league screen as the player uses it: opening it from the map, being asked for a name,
 * the rules, the climb to a better place, and the prompts of a row. Joined brings a new game to
 * the map with a seat in the league, and Open taps the button and waits for the player's row. The
 * climb compares LastUpRank, the place last shown, with the current Rank, and stores the new place
 * when it is done. Tests of the rows alone start the game on a prepared screen. Most waits are
 * tied to a state; fixed times are used where the timing itself matters.
 */
using Quillmere.Driver;
using Quillmere.Engine.Input;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.Map.Hud;
using static Quillmere.Game.Tests.Leagues.Weekly.LeagueGame;

namespace Quillmere.Game.Tests.Leagues.Weekly;

public sealed class PersonRankMenuTests
{
    /// <summary>
    /// A hidden menu reads as null, just like a missing one, so callers can use null for closed.
    /// </summary>
    static PersonRankMenu? Menu(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<PersonRankMenu>() is { Node.ActiveInHierarchy: true } menu ? menu : null);

    static PersonRankName? NameDialog(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<PersonRankName>() is { Node.ActiveInHierarchy: true } dialog ? dialog : null);

    /// <summary>Joined with a score of <paramref name="score"/>, the map's buttons refreshed.</summary>
    static GameDriver Joined(int score = 1200)
    {
        // The game is handed to the caller, who disposes it with using.
        var game = OnMap();
        Feed(game, score);
        game.WaitUntil(() => League(game, l => l.TaskState) == PersonRankState.Playing, 5, "the join");
        game.Run(() => GameManager.UI.GetUIForm<MapTopPanelManager>()!.SetLeaderBoardBtnState());
        return game.Wait(0.2f);
    }

    /// <summary>Opens the league from its map button and waits until the player's row has its object.</summary>
    static PersonRankMenu Open(GameDriver game)
    {
        game.Tap(nameof(PersonRankEntrance));
        // The column is there as data before its row has an object, so the wait is for the
        // instance. Tests that look into the row would otherwise meet null.
        game.WaitUntil(() => Menu(game)?.MyScrollColumn?.instance is not null, 5, "the league's rows");
        return Menu(game)!;
    }

    /// <summary>
    /// The tap gives the box the focus, without which the text has nowhere to go. Text is added to
    /// what is already there: "A" and then "l" make "Al".
    /// </summary>
    static void Type(GameDriver game, string text)
    {
        game.Tap("PlayerName_Input");
        game.Runtime.Input.Enqueue(new InputEvent(InputKind.Text, Text: text));
        game.Step();
    }

    [Fact]
    public void A_first_visit_lists_the_player_alone_then_asks_for_a_name_of_two_letters_or_more()
    {
        using var game = Joined();
        var menu = Open(game);
        Assert.Equal(1, game.Run(() => menu.ScrollColumns.Count));
        Assert.False(game.Run(() => menu.IsShowUpAnim));

        // The dialog comes 0.4 s after the rows.
        game.Wait(0.3f);
        // The two checks lie on either side of the 0.4 s delay: nothing after 0.3 s, the dialog
        // after 0.6 s.
        Assert.Null(NameDialog(game));
        game.Wait(0.3f);
        Assert.NotNull(NameDialog(game));
        // Set when the dialog appears, not when a name is accepted, so the player is asked only
        // once.
        Assert.True(game.Run(() => GameManager.PlayerData.RecordSetPlayerName));

        game.Wait(1).Tap("okButton").Wait(0.3f);
        Assert.Contains("The name field is required", Hint(game));
        Assert.NotNull(NameDialog(game));
        // Waits until the first hint is gone; the null check below then speaks for the one-letter
        // name alone, which is refused without a hint.
        game.Wait(3);
        Type(game, "A");
        game.Tap("okButton").Wait(0.3f);
        Assert.Null(Hint(game));
        Assert.NotNull(NameDialog(game));

        Type(game, "l");
        game.Tap("okButton").Wait(0.5f);
        Assert.Contains("Edited successfully", Hint(game));
        Assert.Null(NameDialog(game));
        Assert.Equal("Al", game.Run(() => GameManager.PlayerData.PlayerName));
        // The new name rebuilds the list, so the row's object is waited for again.
        game.WaitUntil(() => menu.MyScrollColumn?.instance is not null, 5, "the rebuilt row");
        Assert.Equal("Al", game.Run(() =>
            menu.MyScrollColumn!.instance!.GetComponent<PersonRankPanelManager>()!.nameText!.tmpName!.Text));
    }

    [Fact]
    public void The_rules_close_on_a_click_once_they_have_popped_in_and_play_starts_a_classic_game()
    {
        using var game = Joined();
        // Marks the name as already asked for, so that the dialog does not come up over the
        // buttons tapped below.
        game.Run(() => GameManager.PlayerData.RecordSetPlayerName = true);
        Open(game);
        game.Wait(1.5f).Tap("infoButton").Wait(0.1f);
        Assert.True(game.Run(() => GameManager.UI.GetUIForm<PersonRankRules>() is { Node.ActiveInHierarchy: true }));
        // Two seconds are enough for the pages to pop in; a tap before that would be ignored and
        // the rules would stay.
        game.Wait(2).TapAt(new(0, -600)).Wait(0.5f);
        Assert.False(game.Run(() => GameManager.UI.GetUIForm<PersonRankRules>() is { Node.ActiveInHierarchy: true }));

        game.Tap("playButton");
        game.WaitUntil(game.IsAt<ProcedureGame>, 10, "the classic game");
    }

    [Fact]
    public void Closing_before_the_name_dialog_is_due_cancels_it()
    {
        using var game = Joined();
        Open(game);
        // Pressed at once after the rows appear, before the 0.4 s delay has run out. The flag
        // stays off, so a later visit can still ask.
        game.Tap("closeButton").Wait(1);
        Assert.Null(Menu(game));
        Assert.Null(NameDialog(game));
        Assert.False(game.Run(() => GameManager.PlayerData.RecordSetPlayerName));
    }

    [Fact]
    public void A_climb_since_the_last_visit_moves_the_row_up_with_the_buttons_held_and_plays_once()
    {
        using var game = Joined(score: 3000);
        // Eleven seats of the group score better: the player reads twelfth.
        game.Run(() =>
        {
            var league = GameManager.Task.PersonRankManager!;
            var (term, group, _) = PersonRankModel.GetTermGroupIndexBySerialNum(league.SerialNum);
            var seats = new Dictionary<string, object>();
            // Seats 2 to 12 get 3000 + 100 × seat, which is 3200 to 4200. All eleven lie above the
            // player's 3000 and make the place 12.
            for (var seat = 2; seat <= 12; seat++)
            {
                seats[seat.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new Dictionary<string, object>
                {
                    ["HeadId"] = (long)(seat % 9 + 1),
                    ["Name"] = "Rival" + seat,
                    ["Score"] = (long)(3000 + 100 * seat),
                    ["SerialNum"] = PersonRankModel.GetRankSerialNumber(term, seat),
                };
            }
            // Merge adds the rivals to the group and keeps the player's own seat, which a full
            // replacement would drop.
            GameServices.Current.Documents.Merge(PersonRankModel.GroupDocumentPath(term, league.RankLevel, group), seats, _ => { });
            GameManager.PlayerData.RecordSetPlayerName = true;
        });
        game.Wait(0.2f).Run(() => GameManager.Task.PersonRankManager!.GetPersonRankDataFromServer(null, true));
        game.WaitUntil(() => League(game, l => l.Rank) == 12, 5, "the group read");
        // The place shown at the last visit.
        game.Run(() => GameManager.Task.PersonRankManager!.LastUpRank = 12);

        // Beating seven of them: the next visit opens at twelve and the row climbs to five.
        Feed(game, 3000 + 100 * 8 + 50);
        // The new score is 3850. It passes seats 2 to 8 (3200 to 3800) and stays behind seats 9 to
        // 12 (3900 to 4200), so the place is 5.
        game.WaitUntil(() => League(game, l => l.Rank) == 5, 5, "the better score");
        var menu = Open(game);
        Assert.True(game.Run(() => menu.IsShowUpAnim));
        // The buttons are locked during the climb, so the screen cannot be left halfway through
        // it.
        game.WaitUntil(() => game.Run(() => !menu.closeButton!.Interactable), 3, "the climb");
        Assert.False(game.Run(() => menu.playButton!.Interactable || menu.infoButton!.Interactable));
        // The new place is stored at the end of the climb, which makes it the sign that the
        // movement is over.
        game.WaitUntil(() => League(game, l => l.LastUpRank) == 5, 10, "the end of the climb");
        Assert.True(game.Run(() => menu.closeButton!.Interactable && menu.playButton!.Interactable));
        // The index counts from 0, so fifth place is row 4.
        Assert.Equal(4, game.Run(() => menu.MyScrollColumn!.index));

        // The back key closes the screen as its close button does.
        game.Key(Key.Escape).Wait(1);
        Assert.Null(Menu(game));
        menu = Open(game);
        // The stored place now equals the current one, so the second visit has nothing to play.
        Assert.False(game.Run(() => menu.IsShowUpAnim));
    }

    [Fact]
    public void A_place_beyond_the_listed_rows_skips_the_climb_and_frees_the_buttons()
    {
        using var game = Joined();
        // Two rivals level with the player at nothing: all three are placed, none is listed, the player third.
        game.Run(() =>
        {
            var model = PersonRankModel.Instance;
            model.Score = 0;
            model.RankDatas =
            [
                new PersonRankData { Name = "Nil", Score = 0, SerialNum = "x1" },
                new PersonRankData { Name = "Zero", Score = 0, SerialNum = "x2" },
            ];
            // The last place shown differs from the current one, so the screen has a move to deal
            // with, although place 3 has no row to move to.
            model.LastUpRank = 1;
            GameManager.PlayerData.RecordSetPlayerName = true;
        });
        var menu = Open(game);
        // The player is placed behind two rivals with the same score, yet rows with 0 points are
        // left out, so the list has one row for place 3.
        Assert.Equal((3, 1), game.Run(() => (GameManager.Task.PersonRankManager!.Rank, menu.ScrollColumns.Count)));
        // The new place is stored although nothing was played; otherwise each later visit would
        // try the same move again.
        game.WaitUntil(() => League(game, l => l.LastUpRank) == 3, 5, "the skipped climb");
        Assert.True(game.Run(() => menu.closeButton!.Interactable && menu.playButton!.Interactable));
        Assert.True(game.Run(() => menu.scrollArea!.scrollRect!.Vertical));
    }

    [Fact]
    public void The_scroll_up_routine_counts_the_floating_row_to_the_place_and_ends_on_the_players_row()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(PersonRankMenu) + ".Pinned" });
        // Waits for a quiet start: rows shown, no routine running, and the player's row so far
        // down that it has no object yet.
        game.WaitUntil(() => Menu(game) is { IsAnimShown: true } menu && game.Run(() => menu.MyScrollColumn?.instance) is null
            && game.Run(() => Runtime.Current.Routines.Count) == 0, 10, "the rows");
        var menu = Menu(game)!;
        game.Run(() =>
        {
            // The routine takes a row index, counted from 0: it goes from place 22 to index 17,
            // which is place 18.
            GameManager.Task.PersonRankManager!.LastUpRank = 22;
            menu.StartRoutine(menu.ShowScrollUpAnim(17));
        });
        game.WaitUntil(() => League(game, l => l.LastUpRank) == 18, 20, "the scroll");
        Assert.Equal(17, game.Run(() => menu.scrollArea!.currentIndex));
        Assert.NotNull(game.Run(() => menu.MyScrollColumn!.instance));
        // Scrolling by hand has to work again once the routine has ended.
        Assert.True(game.Run(() => menu.scrollArea!.scrollRect!.Vertical));
    }

    [Fact]
    public void A_rows_chest_shows_its_places_rewards_the_arrow_its_meaning_and_the_next_touch_hides_them()
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(PersonRankMenu) });
        // With no routine left running, the rows have stopped moving and the taps below hit what
        // they aim at.
        game.WaitUntil(() => Menu(game) is { IsAnimShown: true } && game.Run(() => Runtime.Current.Routines.Count) == 0,
            10, "the rows");
        var menu = Menu(game)!;
        game.Tap("RewardButton").Wait(0.5f);
        // The first row's place: the first band of the player's tier.
        var expected = game.Run(() => GameManager.Task.PersonRankManager!.TaskData!.GetRewardsByLevel(0, 1).Count);
        // The two prompts exclude each other: opening one hides the other, here and after the
        // arrow's tap.
        Assert.True(game.Run(() => menu.promptBox!.Node.ActiveSelf && !menu.textPromptBox!.Node.ActiveSelf));
        Assert.Equal(expected, game.Run(() => menu.promptBox!.rewardCount));

        game.Tap("UpImg").Wait(0.5f);
        Assert.True(game.Run(() => menu.textPromptBox!.Node.ActiveSelf && !menu.promptBox!.Node.ActiveSelf));
        Assert.Contains("promotion", game.Run(() => menu.textPromptBox!.promptText.Text));
        game.TapAt(new(0, 900)).Wait(0.2f);
        // The touch lands outside both prompts, and it is enough to hide whichever is open.
        Assert.False(game.Run(() => menu.textPromptBox!.Node.ActiveSelf || menu.promptBox!.Node.ActiveSelf));
    }

    /// <summary>Our text lays right-to-left scripts out itself, so Arabic takes the tags as written.</summary>
    [Theory]
    [InlineData(nameof(Language.English))]
    [InlineData(nameof(Language.Arabic))]
    public void The_arrow_prompt_takes_the_same_colour_tags_in_every_language(string language)
    {
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(PersonRankMenu), Language = language });
        game.WaitUntil(() => Menu(game) is { IsAnimShown: true } && game.Run(() => Runtime.Current.Routines.Count) == 0,
            10, "the rows");
        game.Tap("UpImg").Wait(0.5f);
        var shown = game.Run(() => Menu(game)!.textPromptBox!.promptText.Text);
        Assert.Contains("<color=#217F02>", shown);
        // "roloc" is "color" backwards: it would turn up if the tag had been reversed along with
        // right-to-left text.
        Assert.DoesNotContain("roloc", shown);
    }
}
