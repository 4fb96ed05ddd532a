/*
 * Checks the calendar challenge's rules without its screens: which days count as won, which level
 * a day gets, when chests open, and how dates and months read. Game starts a bare ModelGame at a
 * chosen time, seeds the saved record and runs the manager's OnInit; Play then marks a day as
 * being played through a data node. Results are read from the manager, from the model's static
 * Instance and from the JSON text in the game's store. GameManager and Instance are reached
 * statically, so a test calls Game before it uses either.
 */
using System.Globalization;
using Quillmere.Game.Activities.Calendar;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.DataNode;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Tests.Data.Player;

namespace Quillmere.Game.Tests.Activities.Calendar;

public sealed class CalendarChallengeManagerTests
{
    const string Record = "Player.CalendarChallengeData";

    /// <summary>A bare game at that local time, its calendar started from the saved record given.</summary>
    static ModelGame Game(DateTime now, out CalendarChallengeManager calendar, string? savedRecord = null)
    {
        var game = new ModelGame(new DateTimeOffset(now, TimeSpan.Zero));
        // The record goes into the store before the components and OnInit run, so the calendar
        // starts from it. With null nothing is stored and the calendar starts as on a first use.
        if (savedRecord is not null) game.Store.SetString(Record, savedRecord);
        game.AddRoot(new EventComponent(), new DataNodeComponent(), new ProcessComponent());
        game.Step();
        calendar = new CalendarChallengeManager();
        calendar.OnInit();
        return game;
    }

    /// <summary>
    /// Writes the date node directly, so IsPlayingCalendarChallenge turns true without the event
    /// and the queue clearing that StartCalendarChallenge brings. A win or a quit ends that state,
    /// so a test calls this again before each further game.
    /// </summary>
    static void Play(DateTime day) => GameManager.DataNode.SetData(CalendarChallengeManager.DateNode, day);

    /// <summary>
    /// Looks up Instance at each use instead of keeping it in a field, so a test reads whichever
    /// model is current after its own Game call.
    /// </summary>
    static CalendarChallengeModel Model => CalendarChallengeModel.Instance;

    [Fact]
    public void A_win_counts_under_an_invariant_key_whatever_the_device_culture_and_a_second_win_counts_the_day_once()
    {
        // The current culture outlives the test body, so it is kept here and put back in the
        // finally block even when an assertion fails.
        var culture = CultureInfo.CurrentCulture;
        // A Buddhist-era calendar would write the year 2569.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("th-TH");
        try
        {
            using var game = Game(new DateTime(2026, 3, 20, 9, 0, 0), out var calendar);
            // The time of day matters: LastWinDate keeps 14:30, while the key in FinishDays is cut
            // down to the day, "2026-03-09".
            var won = new DateTime(2026, 3, 9, 14, 30, 0);
            Play(won);
            Assert.True(calendar.IsPlayingCalendarChallenge);

            calendar.CalendarChallengeWin();
            Assert.False(calendar.IsPlayingCalendarChallenge);
            Assert.Equal(won, Model.LastWinDate);
            Assert.True(calendar.NeedToShowAnim);
            // The first win ended the running game, so the day must be set again or the second win
            // would change nothing.
            Play(won);
            calendar.CalendarChallengeWin();

            Assert.Equal(new Dictionary<string, int> { ["2026-03-09"] = 2 }, Model.FinishDays);
            // The stored text is checked as well as the model, which shows that a win is saved at
            // once and that the key is culture-free on disk too.
            Assert.Contains("\"2026-03-09\": 2", game.Store.GetString(Record, ""), StringComparison.Ordinal);
            Assert.True(calendar.CheckFinishDay(new DateTime(2026, 3, 9)));
            Assert.False(calendar.CheckFinishDay(new DateTime(2026, 3, 10)));
            // Progress counts days, not wins: two wins on March 9 give 1. Only the year and month
            // of the argument select the days, so March 31 finds that win and April 9 does not.
            Assert.Equal(1, calendar.GetChallengeProgressByMonth(new DateTime(2026, 3, 31)));
            Assert.Equal(0, calendar.GetChallengeProgressByMonth(new DateTime(2026, 4, 9)));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Without_a_running_game_a_win_or_a_quit_changes_nothing_and_a_quit_remembers_its_day()
    {
        using var game = Game(new DateTime(2026, 3, 20, 9, 0, 0), out var calendar);
        // No day is set, so both calls leave the model as it was; DateTime.MinValue is the value
        // both dates have while there is none.
        calendar.CalendarChallengeWin();
        calendar.CalendarChallengeFail();
        Assert.Empty(Model.FinishDays);
        Assert.Equal((DateTime.MinValue, DateTime.MinValue), (Model.LastWinDate, calendar.LastFailDate));

        // With a day set, a quit ends the game and stores that day in LastFailDate, but adds no
        // entry to FinishDays.
        Play(new DateTime(2026, 3, 18));
        calendar.CalendarChallengeFail();
        Assert.False(calendar.IsPlayingCalendarChallenge);
        Assert.Equal(new DateTime(2026, 3, 18), calendar.LastFailDate);
        Assert.Empty(Model.FinishDays);
    }

    [Fact]
    public void Starting_a_day_keeps_it_drops_the_queued_arrivals_and_leaves_for_the_game()
    {
        using var game = Game(new DateTime(2026, 3, 20, 9, 0, 0), out var calendar);
        var heard = new List<CommonEventType>();
        GameManager.Event.Subscribe(CommonEventArgs.EventId, (_, e) => heard.Add(((CommonEventArgs)e).Type));
        // One process is queued beforehand, so the count of 0 further down proves that starting a
        // day empties the queue.
        GameManager.Process.Register("Arrival", 10, () => { });

        calendar.StartCalendarChallenge(new DateTime(2026, 3, 12));
        // The step gives the event component an update before the list of heard events is checked.
        game.Step();

        Assert.Equal(new DateTime(2026, 3, 12), GameManager.DataNode.GetData(CalendarChallengeManager.DateNode, DateTime.MinValue));
        Assert.Equal(0, GameManager.Process.Count);
        Assert.Equal([CommonEventType.MapToGame], heard);
    }

    /// <summary>
    /// The first three thresholds are fixed and the last follows the month: February 2024 is in a
    /// leap year and gives 29. The day passed, the 5th, plays no part.
    /// </summary>
    [Theory]
    [InlineData(2024, 2, 29)]
    [InlineData(2025, 4, 30)]
    [InlineData(2026, 12, 31)]
    public void The_chests_open_at_7_14_21_days_and_the_length_of_the_month(int year, int month, int last)
    {
        using var game = Game(new DateTime(2026, 3, 20, 9, 0, 0), out var calendar);
        Assert.Equal([7, 14, 21, last], calendar.GetRewardNeedDays(new DateTime(year, month, 5)));
    }

    /// <summary>
    /// A day found keeps the time of now: with the 20th and 19th finished at 09:15, the answer is
    /// the 18th at 09:15. When every day down to the earliest one is finished, the answer falls
    /// back to today at midnight. In the long row, 0 to 29 days back from March 2 covers everything
    /// down to February 1, so 00:00 is expected.
    /// </summary>
    [Theory]
    // now, first use, finished days (days back from today), expected
    [InlineData("2026-03-20 09:15", "2026-01-05", "", "2026-03-20 09:15")]
    [InlineData("2026-03-20 09:15", "2026-01-05", "0,1", "2026-03-18 09:15")]
    // The earliest day shown is the first of last month.
    [InlineData("2026-03-02 09:15", "2026-01-05", "0,1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17,18,19,20,21,22,23,24,25,26,27,28,29",
        "2026-03-02 00:00")]
    // ... or the day of the first use, when that is later.
    [InlineData("2026-03-20 09:15", "2026-03-19", "0,1", "2026-03-20 00:00")]
    [InlineData("2026-03-20 09:15", "2026-03-18", "0,1", "2026-03-18 09:15")]
    public void The_nearest_unfinished_day_steps_back_from_now_down_to_the_earliest_day_shown(string now, string start,
        string finishedBack, string expected)
    {
        var at = DateTime.Parse(now, CultureInfo.InvariantCulture);
        var startDay = DateTime.Parse(start, CultureInfo.InvariantCulture);
        // The offsets become JSON entries: "0,1" on March 20 gives "2026-03-20": 1 and
        // "2026-03-19": 1. The empty case is handled apart because splitting an empty string
        // yields one empty piece, which int.Parse rejects.
        var finished = finishedBack.Length == 0 ? [] : finishedBack.Split(',')
            .Select(back => string.Create(CultureInfo.InvariantCulture,
                $"\"{at.Date.AddDays(-int.Parse(back, CultureInfo.InvariantCulture)):yyyy-MM-dd}\": 1"));
        // With two dollar signs only doubled braces are holes, so the single ones stay as JSON
        // braces. The invariant culture keeps the dates the same on any machine.
        var record = string.Create(CultureInfo.InvariantCulture,
            $$"""{ "StartDate": "{{startDay:yyyy-MM-ddTHH:mm:ss}}", "FinishDays": { {{string.Join(", ", finished)}} } }""");
        using var game = Game(at, out var calendar, record);

        var nearest = calendar.GetNearestUncompletedLevel();

        Assert.Equal(DateTime.Parse(expected, CultureInfo.InvariantCulture), nearest);
    }

    [Fact]
    public void A_day_keeps_its_level_and_a_new_day_draws_one_none_of_the_last_28_days_had()
    {
        // The record ties March 1 to level 7 but lists only level 3 among the recent draws, so a 7
        // later on can only come from the table of kept days.
        using var game = Game(new DateTime(2026, 3, 20, 9, 0, 0), out var calendar,
            """{ "DailyLevelNum": { "2026-03-01": 7 }, "RandomLevelQueue": [3] }""");
        // Out of a calendar game, any level and nothing kept.
        Assert.InRange(calendar.GetRandomLevel(), 1, CalendarChallengeManager.LevelCount);
        // Still the one entry from the record: a draw made outside a calendar game is not tied to
        // a day.
        Assert.Single(Model.DailyLevelNum);

        // A kept level holds even though it left the recent draws.
        Play(new DateTime(2026, 3, 1, 18, 0, 0));
        Assert.Equal(7, calendar.GetRandomLevel());

        // Far more days than there are levels: each new day draws at once, never one of the 28 before it.
        var drawn = new List<int>();
        // Day 0 is April 1 and day 69 is June 9, the last key looked for in the store below.
        for (var day = 0; day < 70; day++)
        {
            Play(new DateTime(2026, 4, 1).AddDays(day));
            drawn.Add(calendar.GetRandomLevel());
            // Asking again on the same day must return the kept level instead of drawing another.
            Assert.Equal(drawn[^1], calendar.GetRandomLevel());
        }
        // Compares each draw with the up to 28 before it: for i = 5 that is draws 0 to 4, for i =
        // 40 draws 12 to 39. Earlier repeats are allowed, and needed, since the days outnumber the
        // levels.
        for (var i = 0; i < drawn.Count; i++)
            Assert.DoesNotContain(drawn[i], drawn.Skip(Math.Max(0, i - 28)).Take(Math.Min(i, 28)));
        Assert.All(drawn, level => Assert.InRange(level, 1, CalendarChallengeManager.LevelCount));
        // After more draws than levels the queue holds exactly LevelCount entries, so it does not
        // grow with the days played.
        Assert.Equal(CalendarChallengeManager.LevelCount, Model.RandomLevelQueue.Count);
        // The table of days is not trimmed like the queue: 70 new days plus March 1 from the
        // record.
        Assert.Equal(71, Model.DailyLevelNum.Count);
        Assert.Contains("\"2026-06-09\"", game.Store.GetString(Record, ""), StringComparison.Ordinal);
    }

    [Fact]
    public void The_first_use_fixes_the_start_day_and_the_cloud_copy_carries_the_four_tables_only()
    {
        using var game = Game(new DateTime(2026, 3, 20, 9, 0, 0), out var calendar,
            """{ "FinishDays": { "2026-03-02": 1 }, "LastWinDate": "2026-03-02T00:00:00" }""");
        // The record has no StartDate, so OnInit sets it to today without the time. LastDay gives
        // the later of the start day and the first of last month: here March 20 rather than
        // February 1.
        Assert.Equal(new DateTime(2026, 3, 20), Model.StartDate);
        Assert.Equal(new DateTime(2026, 3, 20), calendar.LastDay());
        game.Clock.Set(new DateTimeOffset(2026, 5, 3, 9, 0, 0, TimeSpan.Zero));
        // A second OnInit in May acts as a later session. The start day stays, but April 1 is now
        // later than March 20, so LastDay moves on.
        calendar.OnInit();
        Assert.Equal(new DateTime(2026, 3, 20), Model.StartDate);
        Assert.Equal(new DateTime(2026, 4, 1), calendar.LastDay());

        var cloud = Model.GetNeedSaveToServiceDictAllModelVersion();
        // Sorted before comparing, because a dictionary promises no order. StartDate and
        // LastWinDate are not among the keys.
        Assert.Equal(["CalendarChallengeModel.DailyLevelNum", "CalendarChallengeModel.FinishDays",
            "CalendarChallengeModel.MonthlyChestStatus", "CalendarChallengeModel.RandomLevelQueue"], cloud.Keys.Order());
        // Each table travels as JSON text in a string, and the line break shows that it is written
        // indented.
        Assert.Contains("\n", (string)cloud["CalendarChallengeModel.FinishDays"], StringComparison.Ordinal);

        // The four entries cover a valid table, a valid list, text that cannot be parsed and a key
        // outside the four tables. The last two must neither throw nor keep the first two from
        // being taken over.
        Model.SaveServiceDataToLocalAllModelVersion(new()
        {
            ["CalendarChallengeModel.FinishDays"] = """{ "2026-01-04": 3 }""",
            ["CalendarChallengeModel.RandomLevelQueue"] = "[5, 6]",
            ["CalendarChallengeModel.DailyLevelNum"] = "not a table",
            ["CalendarChallengeModel.LastWinDate"] = "2020-01-01T00:00:00",
        });
        // The cloud table replaces the local one instead of merging with it: March 2 is gone.
        Assert.Equal(new Dictionary<string, int> { ["2026-01-04"] = 3 }, Model.FinishDays);
        Assert.Equal([5, 6], Model.RandomLevelQueue);
        Assert.Equal(new DateTime(2026, 3, 2), Model.LastWinDate);
        var saved = game.Store.GetString(Record, "");
        Assert.Contains("2026-01-04", saved, StringComparison.Ordinal);
        // The quote, colon and count belong to the search text on purpose: LastWinDate still puts
        // "2026-03-02T..." into the record, so the bare date would be found.
        Assert.DoesNotContain("2026-03-02\": 1", saved, StringComparison.Ordinal);
    }

    [Fact]
    public void A_chest_outside_the_four_answers_false_and_changes_nothing()
    {
        using var game = Game(new DateTime(2026, 3, 20, 9, 0, 0), out var calendar,
            """{ "LastWinDate": "2026-03-02T00:00:00" }""");
        var answers = new List<bool>();
        // Chests are numbered 0 to 3, so 4 and -1 are the nearest values outside. The callback
        // runs before SendRewards returns, as no step is made before the answers are checked.
        calendar.SendRewards(4, answers.Add);
        calendar.SendRewards(-1, answers.Add);
        Assert.Equal([false, false], answers);
        // A refused chest must leave the last win in place, write no chest status and set no
        // reward level node.
        Assert.Equal(new DateTime(2026, 3, 2), Model.LastWinDate);
        Assert.Empty(Model.MonthlyChestStatus);
        Assert.False(GameManager.DataNode.HasData(CalendarChallengeManager.RewardLevelNode));
    }

    /// <summary>
    /// Months outside 1 to 12 give an empty string, not an exception.
    /// </summary>
    [Theory]
    [InlineData(1, false, "January")]
    [InlineData(9, true, "Sep")]
    [InlineData(12, false, "December")]
    [InlineData(0, false, "")]
    [InlineData(13, true, "")]
    public void Month_names_are_english_long_or_short(int month, bool isShort, string name)
        => Assert.Equal(name, CalendarChallengeManager.GetMonthString(month, isShort));

    /// <summary>
    /// The long name is matched without regard to case, and the short one takes the case found in
    /// the date: "9 janvier" becomes "9 janv.", although the heading form is "Janv.". The match
    /// must be a whole word: "Март" is the front of "марта", and swapping just that part would
    /// leave a stray letter. An empty long name leaves the date unchanged.
    /// </summary>
    [Theory]
    [InlineData("en-US", "March 9", "March", "Mar", "Mar 9")]
    // A date writes the month in small letters where a heading starts it with a capital.
    [InlineData("fr-FR", "9 janvier", "Janvier", "Janv.", "9 janv.")]
    [InlineData("de-DE", "9. Januar", "Januar", "Jan.", "9. Jan.")]
    // A month the date writes in another form of the word keeps the date as it is.
    [InlineData("ru-RU", "9 марта", "Март", "Мар.", "9 марта")]
    [InlineData("en-US", "March 9", "", "Mar", "March 9")]
    public void The_play_button_shortens_the_month_in_the_date(string culture, string date, string longName,
        string shortName, string shown)
        => Assert.Equal(shown, CalendarChallengeMenu.ShortenMonth(date, longName, shortName, new CultureInfo(culture)));

    [Theory]
    [InlineData(Language.English, "en-US", "March 9")]
    [InlineData(Language.German, "de-DE", "9. März")]
    [InlineData(Language.SerbianCyrillic, "sr-Cyrl-RS", null)]
    [InlineData(Language.Hindi, "hi-IN", "9 मार्च")]
    // The calendar's days are Gregorian ones, in Saudi Arabic too.
    [InlineData(Language.Arabic, "ar-SA", "مارس")]
    [InlineData(Language.Unspecified, "", "March 09")]
    public void Dates_show_in_the_language_s_culture_and_its_gregorian_months(Language language, string culture,
        string? monthDay)
    {
        // An unspecified language falls to the invariant culture, whose name is empty and whose
        // day pattern has two digits, hence "March 09".
        var info = CalendarChallengeManager.GetCultureInfoFromLanguage(language);
        Assert.Equal(culture, info.Name);
        // The "M" format uses the culture's own calendar. For ar-SA that is by default an Islamic
        // one, so finding the Gregorian March shows that the calendar was switched. A null
        // expectation checks the culture's name only.
        if (monthDay is not null) Assert.Contains(monthDay, new DateTime(2026, 3, 9).ToString("M", info), StringComparison.Ordinal);
    }
}
