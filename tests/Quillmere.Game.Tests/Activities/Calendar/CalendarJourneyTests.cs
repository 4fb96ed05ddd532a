/*
 * Plays the calendar challenge end to end in a driven game: opening the menu, choosing and paying
 * for a day, quitting, winning, claiming a chest and returning to the map. Each test starts a
 * GameDriver, most of them at a set date on the map, then alternates taps on named nodes with
 * waits, and reads or changes game state inside game.Run. The waits belong to the flow: a screen
 * has to be reached before its nodes are tapped or its state is read. The Menu helper tells
 * whether the calendar is showing.
 */
using Quillmere.Driver;
using Quillmere.Engine.Drawing;
using Quillmere.Game.Activities.Calendar;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Map.Queue;
using Quillmere.Game.Rewards;

namespace Quillmere.Game.Tests.Activities.Calendar;

public sealed class CalendarJourneyTests
{
    [Fact]
    public void A_calendar_day_starts_a_classic_game_and_a_quit_from_the_pause_menu_counts_it_as_lost()
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Profile = Profile.Advanced,
            Start = new DateTimeOffset(2026, 12, 26, 10, 0, 0, TimeSpan.Zero),
        });
        game.WaitUntil(game.IsAt<ProcedureMap>, 30, "the map").Wait(1.5f);
        var calendar = game.Run(() => GameManager.Task.CalendarChallengeManager)!;
        Assert.Equal(new DateTime(2026, 12, 26), game.Run(() => CalendarChallengeModel.Instance.StartDate));
        // On a first use the start day is today, which is later than the first of last month, so
        // LastDay is today as well.
        Assert.Equal(new DateTime(2026, 12, 26), game.Run(calendar.LastDay));

        // Starts the day through the manager, without the menu, so neither a price nor the menu's
        // choice of day is involved.
        game.Run(() => calendar.StartCalendarChallenge(new DateTime(2026, 12, 25)));
        game.WaitUntil(game.IsAt<ProcedureGame>, 10, "the classic game").WaitUntilClassicReady();
        Assert.True(game.Run(() => calendar.IsPlayingCalendarChallenge));

        game.Tap("Setting_Btn").Wait(1).Tap("Quit_Btn").WaitUntil(game.IsAt<ProcedureMap>);

        Assert.False(game.Run(() => calendar.IsPlayingCalendarChallenge));
        // The quit keeps the day for the next opening of the calendar but enters nothing in
        // FinishDays.
        Assert.Equal(new DateTime(2026, 12, 25), game.Run(() => calendar.LastFailDate));
        Assert.Empty(game.Run(() => CalendarChallengeModel.Instance.FinishDays));
    }

    /// <summary>
    /// Gives null both when the form does not exist and when it exists but is hidden, so waits and
    /// assertions can use it as the test for "the calendar is showing".
    /// </summary>
    static CalendarChallengeMenu? Menu(GameDriver game)
        => game.Run(() => GameManager.UI.GetUIForm<CalendarChallengeMenu>() is { Node.ActiveInHierarchy: true } menu
            ? menu : null);

    [Fact]
    public void Opened_on_boxing_day_the_calendar_offers_today_free_and_yesterday_for_coins_and_reopens_on_a_quit_day()
    {
        // Offline, so that no advert is ever loaded.
        var folder = Directory.CreateTempSubdirectory("quillmere-calendar-").FullName;
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "offline": true }""");
        // Declared before the game because using declarations are disposed in reverse order: the
        // game ends first, and its folder is deleted after that.
        using var cleanup = new FolderCleanup(folder);
        using var game = GameDriver.StartIn(folder, new DriverOptions
        {
            Profile = Profile.Advanced,
            Start = new DateTimeOffset(2026, 12, 26, 10, 0, 0, TimeSpan.Zero),
        });
        game.WaitUntil(game.IsAt<ProcedureMap>, 30, "the map").Wait(1.5f);
        game.Run(() =>
        {
            // Adds the difference to 100, so the balance is exactly 100 whatever the profile
            // starts with. The check for 70 further down relies on it.
            ItemModel.Instance.AddItem(TotalItemType.Coin, 100 - GameManager.PlayerData.CoinNum, isSave: true);
            GameManager.UI.ShowUIForm<CalendarChallengeMenu>();
        });
        game.WaitUntil(() => Menu(game) is not null, what: "the calendar").Wait(0.5f);
        var menu = Menu(game)!;

        Assert.Equal("December 2026", game.Run(() => menu.monthText!.Text));
        Assert.Equal((new DateTime(2026, 12, 26), CalendarChallengeMenu.ButtonState.Free),
            game.Run(() => (menu.calendarChallengeDayPanel!.SelectedDateTime, menu.PlayState)));
        // December 2026 starts on a Tuesday: day d sits in cell d.
        var cells = game.Run(() =>
        {
            // Maps each sprite back to its address, so a cell's look can be compared by name. Each
            // cell's second picture, hidden ones included, carries the look; a sprite outside
            // these four gives null.
            var looks = new[] { "DayLocked", "DayCurrent", "DayNormal", "DayCompleted" }
                .ToDictionary(name => Runtime.Current.Assets.Sprite($"Calendar[{name}]")!, name => $"Calendar[{name}]");
            return menu.calendarChallengeDayPanel!.Buttons.Select(b =>
                (b.Node.ActiveSelf, Address: looks.GetValueOrDefault(b.Node.GetComponentsInChildren<Picture>(true)[1].Sprite!)))
                .ToList();
        });
        // Cell 0 comes before the 1st and is hidden. Cells 27 to 31 are the days after today, 26
        // is today, 25 is yesterday, and 32 to 41 lie past the end of the month.
        Assert.False(cells[0].ActiveSelf);
        Assert.All(cells.GetRange(27, 5), cell => Assert.Equal("Calendar[DayLocked]", cell.Address));
        Assert.Equal("Calendar[DayCurrent]", cells[26].Address);
        Assert.Equal("Calendar[DayNormal]", cells[25].Address);
        Assert.All(cells.GetRange(32, 10), cell => Assert.False(cell.ActiveSelf));
        // The four chest thresholds, the last being December's 31 days, followed by the number of
        // days finished so far.
        Assert.Equal(["7", "14", "21", "31", "0"], game.Run(() =>
            menu.calendarSliderManager!.rewardTexts.Select(t => t.Text).Append(menu.calendarSliderManager.finishedText!.Text).ToList()));
        // A closed chest tells what it holds; the next touch anywhere puts that away.
        game.Tap("Reward3").Wait(0.5f);
        Assert.Equal((true, -200f), game.Run(() => (menu.itemPromptBox!.body.ActiveInHierarchy,
            menu.itemPromptBox.triangelOffset)));
        game.TapAt(new Vector2(0, 880)).Wait(0.5f);
        Assert.False(game.Run(() => menu.itemPromptBox!.body.ActiveInHierarchy));
        // December is both the earliest and the latest month here.
        Assert.False(game.Run(() => menu.prevBtn!.Node.ActiveSelf || menu.nextBtn!.Node.ActiveSelf));

        // A tap on a later day locks Play; yesterday costs coins while no advert is loaded.
        game.Tap("Day28").Wait(0.5f);
        Assert.Equal(CalendarChallengeMenu.ButtonState.Locked, game.Run(() => menu.PlayState));
        // The 25th lies before the first use on the 26th, yet it can be chosen, since its month is
        // on show.
        game.Tap("Day25").Wait(0.5f);
        Assert.Equal(CalendarChallengeMenu.ButtonState.NeedCoins, game.Run(() => menu.PlayState));
        game.Tap("PlayBtn");
        game.WaitUntil(game.IsAt<ProcedureGame>, 10, "the classic game").WaitUntilClassicReady();
        // 100 coins less the price of 30 for a past day.
        Assert.Equal(70, game.Run(() => GameManager.PlayerData.CoinNum));

        game.Tap("Setting_Btn").Wait(1).Tap("Quit_Btn").WaitUntil(game.IsAt<ProcedureMap>, 30).Wait(1.5f);
        // The map's arrival step for the calendar opens it on the quit day.
        game.Run(ProcedureExecuteProcess.ShowCalendarChallengeMenu);
        game.WaitUntil(() => Menu(game) is not null, what: "the calendar again").Wait(0.5f);
        // Fetched again, because the reopened calendar need not be the same form object as before
        // the game.
        menu = Menu(game)!;
        // The quit day wins over today, which would have been Free. It costs coins again, as the
        // first payment bought one game only.
        Assert.Equal((new DateTime(2026, 12, 25), CalendarChallengeMenu.ButtonState.NeedCoins),
            game.Run(() => (menu.calendarChallengeDayPanel!.SelectedDateTime, menu.PlayState)));
        // Opening the calendar uses the quit day up, so it steers the selection just once.
        Assert.Equal(DateTime.MinValue, game.Run(() => GameManager.Task.CalendarChallengeManager!.LastFailDate));
    }

    [Fact]
    public void A_won_seventh_day_flies_into_the_bar_opens_the_first_chest_pays_it_once_and_brings_the_calendar_back()
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Profile = Profile.Advanced,
            Start = new DateTimeOffset(2026, 12, 26, 10, 0, 0, TimeSpan.Zero),
        });
        game.WaitUntil(game.IsAt<ProcedureMap>, 30, "the map").Wait(1.5f);
        var coins = game.Run(() =>
        {
            var model = CalendarChallengeModel.Instance;
            model.StartDate = new DateTime(2026, 11, 1);
            // Six finished days, so the win on the 20th makes seven and reaches the first chest.
            // D2 pads the day to match the stored key form, such as "2026-12-01".
            foreach (var day in new[] { 1, 2, 3, 8, 9, 10 }) model.FinishDays[$"2026-12-{day:D2}"] = 1;
            model.SaveToLocal();
            // Nothing in the game records a win: the test does, as a finished calendar game would.
            GameManager.DataNode.SetData(CalendarChallengeManager.DateNode, new DateTime(2026, 12, 20));
            // Reads the day from the node, so the node has to be set first. The win also sets
            // LastWinDate, and the menu must be shown after that for the won day's piece to fly.
            GameManager.Task.CalendarChallengeManager!.CalendarChallengeWin();
            GameManager.UI.ShowUIForm<CalendarChallengeMenu>();
            return GameManager.PlayerData.CoinNum;
        });
        Assert.Equal(1, game.Run(() => CalendarChallengeModel.Instance.FinishDays["2026-12-20"]));
        // The won day's piece rises from its cell before it flies into the bar.
        game.WaitUntil(() => game.Run(() => Menu(game)?.puzzle is { ActiveSelf: true, Scale.X: > 0 }), 2, "the won day's piece");

        game.WaitUntil(() => game.Run(() => RewardManager.Instance!.RewardPanel) is CalendarRewardPanel, 10,
            "the chest");
        // The calendar is out of sight while the chest panel is up, which is why its return is
        // waited for below.
        Assert.Null(Menu(game));
        // The 300 coins are already credited when the panel appears, before it is tapped away.
        Assert.Equal(coins + 300, game.Run(() => GameManager.PlayerData.CoinNum));
        // The chest is entered under its month and LastWinDate is cleared. The node holds 0, the
        // number of the first chest; the default of -1 tells that apart from no value at all.
        Assert.Equal((1, DateTime.MinValue, 0), game.Run(() => (CalendarChallengeModel.Instance.MonthlyChestStatus["2026-12"],
            CalendarChallengeModel.Instance.LastWinDate, GameManager.DataNode.GetData(CalendarChallengeManager.RewardLevelNode, -1))));

        game.Wait(3).Tap("BlackBg");
        game.WaitUntil(() => Menu(game) is not null, 10, "the calendar back");
        game.Wait(0.5f);
        var menu = Menu(game)!;
        // Seven days finished, and the first chest now shows its tick.
        Assert.Equal(("7", true), game.Run(() => (menu.calendarSliderManager!.finishedText!.Text,
            menu.calendarSliderManager.ticks[0].ActiveSelf)));
        // The nearest day still to play is selected again: today.
        Assert.Equal(new DateTime(2026, 12, 26), game.Run(() => menu.calendarChallengeDayPanel!.SelectedDateTime.Date));
        // The same sum as before the calendar came back: showing it again with seven days finished
        // does not pay the chest a second time.
        Assert.Equal(coins + 300, game.Run(() => GameManager.PlayerData.CoinNum));
    }

    [Fact]
    public void The_win_screen_pays_30_coins_on_claim_and_only_then_a_tap_goes_back_to_the_map()
    {
        // The Screen option opens the win screen directly, so no calendar game has to be played
        // first.
        using var game = GameDriver.Start(new DriverOptions { Screen = nameof(CalendarChallengeWin) }).Wait(0.5f);
        var leaving = new List<CommonEventType>();
        var coins = game.Run(() =>
        {
            GameManager.Event.Subscribe(CommonEventArgs.EventId, (_, e) =>
            {
                // Keeps only the events that lead back to the map, so other common events cannot
                // upset the checks for none and for one.
                if (e is CommonEventArgs { Type: CommonEventType.GameToMap } args) leaving.Add(args.Type);
            });
            return GameManager.PlayerData.CoinNum;
        });
        var win = game.Run(() => GameManager.UI.GetUIForm<CalendarChallengeWin>())!;
        Assert.Equal(("0/1", "30"), game.Run(() => (win.progressText!.Text, win.dateText2!.Text)));
        // Touches the screen away from the claim button before the claim: nothing may leave yet.
        game.TapAt(new Vector2(0, 700)).Wait(0.3f);
        Assert.Empty(leaving);

        game.Tap("ClaimBtn").Wait(4);
        // The wait after the claim lets the payment and the progress text finish; CanClose is true
        // only from then on in this flow.
        Assert.Equal(coins + CalendarChallengeWin.Coins, game.Run(() => GameManager.PlayerData.CoinNum));
        Assert.True(game.Run(() => win.CanClose));
        Assert.Equal("1/1", game.Run(() => win.progressText!.Text));
        // The same touch that did nothing before the claim now leaves, and sends exactly one
        // event.
        game.TapAt(new Vector2(0, 700)).Wait(0.3f);
        Assert.Single(leaving);
    }

    [Fact]
    public void Another_month_shows_no_day_chosen_and_play_waits_for_one_back_to_the_month_of_the_first_use()
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Profile = Profile.Advanced,
            Start = new DateTimeOffset(2026, 12, 26, 10, 0, 0, TimeSpan.Zero),
        });
        game.WaitUntil(game.IsAt<ProcedureMap>, 30, "the map").Wait(1.5f);
        game.Run(() =>
        {
            // The first use is set months back, so the limit comes from the first of last month,
            // November 1, and not from September 14.
            CalendarChallengeModel.Instance.StartDate = new DateTime(2026, 9, 14);
            GameManager.UI.ShowUIForm<CalendarChallengeMenu>();
        });
        game.WaitUntil(() => Menu(game) is not null, what: "the calendar").Wait(0.5f);
        var menu = Menu(game)!;
        var coins = game.Run(() => GameManager.PlayerData.CoinNum);

        game.Tap("PrevBtn").Wait(0.3f);
        // DateTime.MinValue means that no day is chosen, and the button then shows "Play" without
        // a date.
        Assert.Equal(("November 2026", CalendarChallengeMenu.ButtonState.Locked, DateTime.MinValue, "Play"),
            game.Run(() => (menu.monthText!.Text, menu.PlayState, menu.calendarChallengeDayPanel!.SelectedDateTime,
                menu.playBtnText!.Text)));
        // Never further back than last month, nor past this month.
        Assert.Equal((false, true, true), game.Run(() =>
            (menu.prevBtn!.Node.ActiveSelf, menu.leftGrayBtn!.ActiveSelf, menu.nextBtn!.Node.ActiveSelf)));
        // A tap on the locked button neither leaves the map nor takes coins.
        game.Tap("PlayBtn").Wait(1);
        Assert.True(game.IsAt<ProcedureMap>());
        Assert.Equal(coins, game.Run(() => GameManager.PlayerData.CoinNum));

        game.Tap("NextBtn").Wait(0.3f);
        // Coming back to the current month chooses today again, with the month shortened on the
        // button.
        Assert.Equal(("December 2026", CalendarChallengeMenu.ButtonState.Free, "Play Dec 26"), game.Run(() =>
            (menu.monthText!.Text, menu.PlayState, menu.playBtnText!.Text)));
        // A day still to come wears no rim left over from the month shown before, where its cell was a past day.
        var panel = menu.calendarChallengeDayPanel!;
        // December 28 sits in cell 28. November 2026 starts on a Sunday, in cell 6, so the same
        // cell held November 23, a past day, a moment ago. The search takes only a visible label,
        // as hidden ones are included in the lookup.
        var day28 = game.Run(() => panel.Buttons.Select(b => b.Node.GetComponentInChildren<Label>(includeInactive: true))
            .First(l => l is { Text: "28" } && l.Node.ActiveInHierarchy)!.Style.OutlineWidth);
        Assert.Equal(0, day28);
    }

    sealed class FolderCleanup(string folder) : IDisposable
    {
        public void Dispose()
        {
            // An IOException, such as from a file still in use, is swallowed so that cleaning up
            // cannot fail a test that passed; other exceptions get through.
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
