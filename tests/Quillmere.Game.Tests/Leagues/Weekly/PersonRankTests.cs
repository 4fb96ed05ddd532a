/*
 * Drives the weekly league end to end: a test sets fields on the shared PersonRankModel, feeds a
 * score or calls the model or manager, then steps frames until the callback has answered. The
 * constructor builds a fresh game for each test, reads the table, puts the switchable store into
 * GameServices and then runs the task manager's OnInit. Scores travel from the task feed to the
 * model, which takes a seat by counting up the tier's joiners, uploads the row and reads the
 * group. Expected cloud contents are seeded and checked through the inner store, so a test's
 * failure switches do not disturb its own reads and writes.
 */
using System.Diagnostics;
using System.Globalization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.Rewards;
using Quillmere.Game.Tests.Data.Player;
using Quillmere.Game.Tests.Framework;
using Quillmere.Services.Network;

namespace Quillmere.Game.Tests.Leagues.Weekly;

/// <summary>
/// The weekly league's record, its cloud documents and its manager, in the whole game's root over a small table
/// (Bronze promotes places 1-2 and pays 30 coins to the winner, 5 to the rest) and the game's own document store,
/// on a clock five hours ahead of UTC that starts on Saturday 2026-12-26 12:30, in term 146.
/// </summary>
public sealed class PersonRankTests : IDisposable
{
    /// <summary>
    /// PersonRankLevel 0 is the Bronze of these tests. Level 3 has an UpRange of 0, so no place
    /// there can promote, and levels 1 and 2 have no reward rows, which is why the settling test
    /// starts from level 0.
    /// </summary>
    const string Table = """
        { "PersonRankTaskDatas": [
            { "PersonRankLevel": 0, "UpRange": 2 }, { "PersonRankLevel": 1, "UpRange": 1 },
            { "PersonRankLevel": 2, "UpRange": 1 }, { "PersonRankLevel": 3, "UpRange": 0 } ],
          "PersonRankRewardDatas": [
            { "PersonRankLevel": 0, "RewardLevel": 0, "Rewards": "1", "RewardsNum": "30" },
            { "PersonRankLevel": 0, "RewardLevel": 1, "Rewards": "1", "RewardsNum": "5" },
            { "PersonRankLevel": 3, "RewardLevel": 0, "Rewards": "1", "RewardsNum": "40" } ] }
        """;

    /// <summary>
    /// The clock adds this to UTC and SetLocal takes it off again, so the dates expected below are
    /// local ones: term 146 ends at local midnight on 2026-12-28, which is 19:00 UTC on the 27th.
    /// </summary>
    static readonly TimeSpan Zone = TimeSpan.FromHours(5);

    readonly ModelGame.ZonedClock clock = new(new DateTimeOffset(2026, 12, 26, 7, 30, 0, TimeSpan.Zero), Zone);

    readonly FrameworkGame game;
    readonly SwitchableDocuments documents;

    public PersonRankTests()
    {
        // The table is handed over under the name of its row class, the same type that the Read
        // call below asks for.
        game = TableGame.Start(clock, new Dictionary<string, string> { [nameof(DTPersonRankTaskData)] = Table });
        TableGame.Read<DTPersonRankTaskData>();
        game.Step(2);
        var services = GameServices.Current;
        // The wrapper shares the game's own queue, so a refused call is answered through the same
        // frame steps as a real one. It replaces the store before OnInit, so code that asks
        // GameServices for the store from then on meets the switches.
        documents = new SwitchableDocuments(services.Documents, services.Queue);
        services.Documents = documents;
        GameManager.Task.OnInit();
    }

    public void Dispose() => game.Dispose();

    /// <summary>Sets the clock to a time of the local wall clock.</summary>
    void SetLocal(DateTime local) => clock.Set(new DateTimeOffset(local - Zone, TimeSpan.Zero));

    /// <summary>
    /// Fetched anew at each use and valid after OnInit has run in the constructor; the
    /// null-forgiving mark relies on that order.
    /// </summary>
    static PersonRankActivityManager League => GameManager.Task.PersonRankManager!;
    static PersonRankModel Model => PersonRankModel.Instance;

    /// <summary>Steps frames until the condition holds; the store answers on later frames.</summary>
    void Until(Func<bool> condition, string what)
    {
        // Measures real time, because stepping frames is what makes the condition come true and
        // the game's clock is under the test's control. The condition is checked before the first
        // step, so one that already holds runs no frame.
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("Still waiting for " + what);
            game.Step();
        }
    }

    /// <summary>Runs a league call with a callback and waits for its answer.</summary>
    bool Answer(Action<Action<bool>> call, string what)
    {
        // Null means no answer yet, which keeps a call that answered false apart from one still
        // under way.
        bool? result = null;
        call(r => result = r);
        Until(() => result.HasValue, what);
        return result!.Value;
    }

    /// <summary>The classic game's report of a week score, as every feeder makes it.</summary>
    static void Feed(int score)
    {
        // The order matters: the count is added first and the score set before the confirmation
        // that passes both on. Without a count the confirmation leaves the league unchanged, as
        // the feed theory further down shows.
        GameManager.Task.AddTargetCollection(TaskTarget.LevelPass, 1);
        Model.ScoreInGame = score;
        GameManager.Task.ConfirmTargetCollection();
    }

    Dictionary<string, object>? Document(string path)
    {
        // A missing document gives null fields, so null cannot double as the sign that the answer
        // has not come; the separate flag does that.
        Dictionary<string, object>? fields = null;
        var done = false;
        documents.Inner.Get(path, result =>
        {
            fields = result.Fields;
            done = true;
        });
        Until(() => done, path);
        return fields;
    }

    void Write(string path, Dictionary<string, object> fields)
    {
        // Replaces the whole document, so afterwards it holds exactly the given fields, and waits
        // for the answer so that the league's next call finds them.
        var done = false;
        documents.Inner.Replace(path, fields, _ => done = true);
        Until(() => done, path);
    }

    /// <summary>
    /// Matches the fields of an uploaded row. Numbers are long because the store hands whole
    /// numbers back as long, and a boxed int 120 does not equal a boxed long 120 when dictionaries
    /// are compared.
    /// </summary>
    static Dictionary<string, object> Seat(string name, long score, string serial, long head = 2) => new()
    {
        ["HeadId"] = head,
        ["Name"] = name,
        ["Score"] = score,
        ["SerialNum"] = serial,
    };

    /// <summary>
    /// The first two rows stand one second apart on either side of a Monday midnight, as do the
    /// last two within an hour. For the middle one, 2025-12-15 is 651 days after 2024-03-04, and
    /// 651 / 7 = 93.
    /// </summary>
    [Theory]
    // local time, term, start of the term
    [InlineData("2024-03-10 23:59:59", 0, "2024-03-04")]
    [InlineData("2024-03-11 00:00:00", 1, "2024-03-11")]
    [InlineData("2025-12-18 10:00:00", 93, "2025-12-15")]
    [InlineData("2026-12-27 23:00:00", 146, "2026-12-21")]
    [InlineData("2026-12-28 00:00:00", 147, "2026-12-28")]
    public void Without_a_seat_the_term_counts_whole_weeks_of_the_local_clock_since_the_first_monday(string now,
        int term, string start)
    {
        // The text carries no zone, so the parsed value has an unspecified kind. SetLocal needs
        // that: DateTimeOffset would check a value of local kind against the machine's own offset.
        var at = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        SetLocal(at);

        Model.InitTimer();

        var first = DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((term, first, first.AddDays(7)), (Model.RankTerm, Model.StartTime, Model.EndTime));
    }

    [Fact]
    public void A_held_seat_keeps_its_term_and_end_after_the_clock_has_moved_on()
    {
        // The term comes from the first part of the seat text: term 93 starts on 2025-12-15 and so
        // ends on 2025-12-22, though the clock stands in term 146.
        Model.SerialNum = "0093_0001_05";
        Model.InitTimer();
        Assert.Equal((93, new DateTime(2025, 12, 22)), (Model.RankTerm, Model.EndTime));

        // A seat text the game did not write is no seat: the term follows the clock.
        Model.SerialNum = "0093_x_05";
        Model.InitTimer();
        Assert.Equal((146, new DateTime(2026, 12, 28)), (Model.RankTerm, Model.EndTime));
    }

    /// <summary>
    /// Both numbers count from 1: joiner 50 gives (50 - 1) / 50 + 1 = group 1 and (50 - 1) % 50 + 1
    /// = index 50, while joiner 51 gives group 2, index 1. Zero and negative joiners fall to group
    /// 0, index 0, which is no real seat.
    /// </summary>
    [Theory]
    // joiner, group, index, seat text in term 93
    [InlineData(-3, 0, 0, "0093_0000_00")]
    [InlineData(0, 0, 0, "0093_0000_00")]
    [InlineData(1, 1, 1, "0093_0001_01")]
    [InlineData(50, 1, 50, "0093_0001_50")]
    [InlineData(51, 2, 1, "0093_0002_01")]
    [InlineData(57, 2, 7, "0093_0002_07")]
    [InlineData(100, 2, 50, "0093_0002_50")]
    public void Joiners_sit_fifty_to_a_group(long n, int group, int index, string serial)
    {
        Assert.Equal((group, index), PersonRankModel.GetGroupAndIndexByTeamNumber(n));
        Assert.Equal(serial, PersonRankModel.GetRankSerialNumber(93, n));
    }

    /// <summary>
    /// The sign and the leading space are cases that a plain int.Parse would accept. Strictness
    /// matters because the group number goes into a document path; a text with too few or too many
    /// parts gives all zeros as well.
    /// </summary>
    [Theory]
    [InlineData("0093_0002_07", 93, 2, 7)]
    [InlineData("0146_0001_50", 146, 1, 50)]
    [InlineData("", 0, 0, 0)]
    [InlineData("0093_0002", 0, 0, 0)]
    [InlineData("0093_0002_07_1", 0, 0, 0)]
    [InlineData("0093_-2_07", 0, 0, 0)]
    [InlineData("0093_../x_07", 0, 0, 0)]
    [InlineData("0093_ 2_07", 0, 0, 0)]
    public void A_seat_text_is_three_decimal_numbers_or_nothing(string serial, int term, int group, int index)
        => Assert.Equal((term, group, index), PersonRankModel.GetTermGroupIndexBySerialNum(serial));

    [Fact]
    public void The_group_numbers_only_named_rows_with_a_score_and_puts_the_player_below_equal_scores()
    {
        Model.TaskState = PersonRankState.Playing;
        // Before any read the group is the player alone, first.
        var alone = Assert.Single(League.RankDatas);
        Assert.True(alone.IsSelf());
        Assert.Equal((1, 1), (alone.Rank, League.Rank));

        // The seat text is what ties the player to a row: the row ending in 03 below is the
        // player's own and is shown with the current name and with score 300 instead of 100.
        Model.SerialNum = "0146_0001_03";
        Model.Score = 300;
        Model.RankDatas =
        [
            new PersonRankData { Name = "Ann", Score = 500, SerialNum = "0146_0001_01" },
            new PersonRankData { Name = "Bo", Score = -1, SerialNum = "0146_0001_02" },
            new PersonRankData { Name = "", Score = 900, SerialNum = "0146_0001_04" },
            new PersonRankData { Name = "Cy", Score = 300, SerialNum = "0146_0001_05" },
            // The player's row as last read carries an older score and name.
            new PersonRankData { Name = "Old", Score = 100, SerialNum = "0146_0001_03" },
        ];

        var rows = League.RankDatas;
        // Rows run by score downwards: 900, 500, 300, 300, -1. The nameless row keeps its place at
        // the top but gets rank 0, as does the row with -1, so Ann is first; Cy and the player tie
        // at 300 and the player comes second of the two.
        Assert.Equal(["", "Ann", "Cy", GameManager.PlayerData.PlayerName, "Bo"], rows.Select(r => r.Name));
        Assert.Equal([0, 1, 2, 3, 0], rows.Select(r => r.Rank));
        Assert.Equal(300, rows[3].Score);
        Assert.Equal(3, League.Rank);
        // The rank is also written into the saved record, not just worked out for display.
        Assert.Contains("\"Rank\": 3", game.Runtime.Preferences.GetString("Player.PersonRankRecordedData", ""));

        // Outside play the rank reads 0 even though the rows and the score are still there.
        foreach (var state in (PersonRankState[])[PersonRankState.None, PersonRankState.End])
        {
            Model.TaskState = state;
            Assert.Equal(0, League.Rank);
        }
    }

    /// <summary>
    /// The expected text is name, score, seat and head in that order. An empty map still gives a
    /// row with default values, whereas a field of the wrong kind rejects the whole seat. In the
    /// big-number case 2^32 + 1 becomes 1 and 4294967295 becomes -1.
    /// </summary>
    [Theory]
    // a seat map from the cloud, and the row it gives (null: no row)
    [InlineData("map", "Ann|900|0146_0001_02|3")]
    [InlineData("empty map", "|0||0")]
    [InlineData("big numbers", "Ann|1|0146_0001_02|-1")]
    [InlineData("text", null)]
    [InlineData("number", null)]
    [InlineData("score as text", null)]
    [InlineData("name as number", null)]
    public void A_seat_from_the_cloud_gives_a_row_only_when_it_is_a_map_of_the_right_kinds(string seat, string? row)
    {
        object value = seat switch
        {
            "map" => Seat("Ann", 900, "0146_0001_02", 3),
            "empty map" => new Dictionary<string, object>(),
            // Whole numbers keep their low 32 bits.
            "big numbers" => Seat("Ann", (1L << 32) + 1, "0146_0001_02", uint.MaxValue),
            "text" => "Ann",
            "number" => 12L,
            "score as text" => new Dictionary<string, object> { ["Name"] = "Ann", ["Score"] = "900" },
            _ => new Dictionary<string, object> { ["Name"] = 7L, ["Score"] = 900L },
        };
        var made = PersonRankData.FromSeat(value);
        // The row is flattened to one text so that a single comparison covers its fields and the
        // no-row case; the invariant culture keeps the minus sign the same on every machine.
        Assert.Equal(row, made is null ? null
            : string.Create(CultureInfo.InvariantCulture, $"{made.Name}|{made.Score}|{made.SerialNum}|{made.HeadId}"));
    }

    [Fact]
    public void The_first_score_of_a_term_takes_the_first_seat_of_the_tier_uploads_the_row_and_reads_the_group()
    {
        // The term's document holds one joiner count per tier. Silver is seeded so that the check
        // below can tell adding a Bronze count from overwriting the document.
        Write("PersonRank/00000146", new() { ["Silver"] = 7L });
        Feed(120);
        // Reading the group is the last step of a join, so once its rows are there the seat has
        // been taken and the row uploaded.
        Until(() => Model.Data.RankDatas is not null, "the group");

        Assert.Equal(("0146_0001_01", PersonRankState.Playing, 120, 0, true),
            (Model.SerialNum, Model.TaskState, Model.Score, Model.LastScore, Model.NeedToFlyMedal));
        Assert.False(League.NeedToFlyMedal);
        Assert.Equal(new Dictionary<string, object> { ["Silver"] = 7L, ["Bronze"] = 1L }, Document("PersonRank/00000146"));
        var group = Document("PersonRank/00000146/Bronze/Group00000001")!;
        // A group document keeps each seat under its index within the group, written as text, so
        // the first joiner is field "1".
        var seat = Assert.IsType<Dictionary<string, object>>(Assert.Single(group, f => f.Key == "1").Value);
        Assert.Equal(Seat(GameManager.PlayerData.PlayerName, 120, "0146_0001_01", GameManager.PlayerData.HeadPortrait),
            seat);
        Assert.Equal(1, League.Rank);

        var saved = game.Runtime.Preferences.GetString("Player.PersonRankRecordedData", "");
        // The record is checked as saved text: the state is stored as a number and the times as
        // local wall-clock times without an offset.
        Assert.Contains("\"SerialNum\": \"0146_0001_01\"", saved);
        Assert.Contains("\"TaskState\": 1", saved);
        Assert.Contains("\"EndTime\": \"2026-12-28T00:00:00\"", saved);
        Assert.Contains("\"StartTime\": \"2026-12-21T00:00:00\"", saved);
    }

    [Fact]
    public void The_fiftieth_joiner_fills_group_one_and_the_next_opens_group_two()
    {
        // With 49 joiners counted, the next one is number 50 and takes the last seat of group 1.
        Write("PersonRank/00000146", new() { ["Bronze"] = 49L });
        Feed(200);
        Until(() => Model.TaskState == PersonRankState.Playing && !Model.IsAddNew, "the seat");
        Assert.Equal("0146_0001_50", Model.SerialNum);

        // Clearing the seat makes the same player count as a new joiner, and the score rises from
        // 200 to 300 because an equal one would not be sent.
        Model.SerialNum = "";
        Feed(300);
        Until(() => Model.SerialNum != "" && Model.TaskState == PersonRankState.Playing, "the second seat");
        Assert.Equal("0146_0002_01", Model.SerialNum);
        // 49 seeded joiners and two joins make 51, and number 51 is what opens the second group.
        Assert.Equal(51L, Document("PersonRank/00000146")!["Bronze"]);
        Assert.NotNull(Document("PersonRank/00000146/Bronze/Group00000002"));
    }

    [Fact]
    public void A_hundred_and_twenty_joins_at_once_take_a_hundred_and_twenty_seats_in_three_groups()
    {
        var answers = new List<bool>();
        // The joins are all started before a frame is stepped here, so they compete for the same
        // counter. Each must get its own number, or two rows would land on one seat.
        for (var i = 0; i < 120; i++) Model.FirstAddToServer(answers.Add);
        Until(() => answers.Count == 120, "120 joins");

        Assert.All(answers, Assert.True);
        Assert.Equal(120L, Document("PersonRank/00000146")!["Bronze"]);
        // Seats are document keys, so a seat given out twice would leave a gap in these lists. 120
        // joiners fill 50, 50 and 20, and no fourth group may appear.
        var seats = Enumerable.Range(1, 3)
            .Select(g => Document($"PersonRank/00000146/Bronze/Group{g:D8}")!.Keys.Select(int.Parse).Order().ToList())
            .ToList();
        Assert.Equal([Enumerable.Range(1, 50), Enumerable.Range(1, 50), Enumerable.Range(1, 20)], seats);
        Assert.Null(Document("PersonRank/00000146/Bronze/Group00000004"));
    }

    [Fact]
    public void A_failed_join_leaves_no_seat_and_the_next_higher_score_joins_again()
    {
        // The counter is raised through Update, so failing that stops the join before a number is
        // taken; this is why no term document exists afterwards.
        documents.FailUpdate = true;
        Model.Score = 150;
        Assert.False(Answer(Model.SyncData, "the join"));
        Assert.False(Model.IsAddNew);

        Assert.Equal(("", PersonRankState.None), (Model.SerialNum, Model.TaskState));
        Assert.Contains(game.Log.Errors, e => e.Contains("FirstAddToServer fail，Exception：" + SwitchableDocuments.Unreachable));
        Assert.Null(Document("PersonRank/00000146"));

        documents.FailUpdate = false;
        // The same score again is not sent.
        Model.LastScore = 150;
        // SyncData compares the score with LastScore and answers false when it has not risen, so
        // 150 against 150 sends nothing and the 160 fed next does.
        Assert.False(Answer(Model.SyncData, "an equal score"));
        Feed(160);
        Until(() => Model.TaskState == PersonRankState.Playing, "the second join");
        Assert.Equal("0146_0001_01", Model.SerialNum);
    }

    [Fact]
    public void A_seat_whose_first_upload_failed_comes_into_play_with_the_next_upload_that_succeeds()
    {
        // The counter goes through Update and the row through Merge. With just Merge failing, the
        // player gets a seat but no row in the group, and the league stays in None until a row has
        // arrived.
        documents.FailMerge = true;
        Feed(150);
        Until(() => Model.SerialNum != "" && !Model.IsAddNew, "the seat");
        Assert.Equal(PersonRankState.None, Model.TaskState);
        Assert.Contains(game.Log.Errors, e => e.Contains("SavePersonRankDataToServer fail, Exception: "));

        documents.FailMerge = false;
        Feed(180);
        Until(() => Model.TaskState == PersonRankState.Playing, "the upload");
        Assert.Equal("0146_0001_01", Model.SerialNum);
        // The count is still 1, so the second feed reused the seat it held instead of joining
        // again.
        Assert.Equal(1L, Document("PersonRank/00000146")!["Bronze"]);
        Assert.True(Document("PersonRank/00000146/Bronze/Group00000001")!.ContainsKey("1"));
    }

    [Fact]
    public void An_upload_that_answers_after_its_seat_was_given_up_does_not_bring_the_league_back_into_play()
    {
        Feed(150);
        Until(() => Model.TaskState == PersonRankState.Playing, "the join");
        // The term settles while the next upload is on its way: the seat is gone and the league at rest.
        Model.Score = 400;
        // No frame is stepped between starting the upload and giving up the seat, so the answer is
        // certain to arrive after the reset.
        bool? uploaded = null;
        Model.SavePersonRankDataToServer(r => uploaded = r);
        Model.TaskState = PersonRankState.End;
        Model.Data.ResetData();
        Until(() => uploaded.HasValue, "the upload");
        // The upload itself still reports success; what must not happen is that its answer moves
        // the state from End back to Playing.
        Assert.True(uploaded);
        Assert.Equal(PersonRankState.End, Model.TaskState);
    }

    [Fact]
    public void An_unknown_tier_in_the_save_goes_on_from_bronze_instead_of_failing_every_league_call()
    {
        // The table has levels 0 to 3, so 7 stands for a tier with no row. Init puts it back to
        // Bronze, and the feed then shows that a join works.
        Model.RankLevel = (PersonRankLevel)7;
        Model.Init();
        Assert.Equal(PersonRankLevel.Bronze, Model.RankLevel);
        Feed(150);
        Until(() => Model.TaskState == PersonRankState.Playing, "the join");
    }

    [Fact]
    public void Reading_the_group_skips_bad_seats_takes_a_missing_document_as_empty_and_keeps_rows_on_failure()
    {
        // Group 2, index 3: the read goes to Group00000002, and field "3" there is the player's
        // own row.
        Model.SerialNum = "0146_0002_03";
        Model.TaskState = PersonRankState.Playing;
        Model.Score = 400;
        // The group document is missing: a read that succeeds with only the player in it.
        Assert.True(Answer(Model.GetPersonRankDataFromServer, "an empty group"));
        // Empty, not null: null means that no read has succeeded yet. The manager adds the player
        // to the list it shows, so that one holds a single row.
        Assert.Empty(Model.Data.RankDatas!);
        Assert.Single(League.RankDatas);

        // Field "2" is no map and the score 2.5 in field "4" is no whole number; both are left out
        // without failing the read.
        Write("PersonRank/00000146/Bronze/Group00000002", new()
        {
            ["1"] = Seat("Ann", 900, "0146_0002_01"),
            ["2"] = "not a seat",
            ["3"] = Seat("Old name", 100, "0146_0002_03"),
            ["4"] = new Dictionary<string, object> { ["Name"] = "Bad", ["Score"] = 2.5 },
            ["5"] = Seat("Cy", 50, "0146_0002_05"),
        });
        Assert.True(Answer(Model.GetPersonRankDataFromServer, "the group"));
        // The model keeps the player's row as it was read, old name included; the manager swaps in
        // the current values. With 400 the player stands between Ann at 900 and Cy at 50, hence
        // rank 2.
        Assert.Equal(["Ann", "Old name", "Cy"], Model.Data.RankDatas!.Select(r => r.Name));
        Assert.Equal(2, League.Rank);
        var read = Model.LastUpdateTime;
        Assert.True(read > 0);

        // A failed read must leave the three rows and the time of the last good read as they were,
        // so the player goes on seeing the last known group.
        documents.FailGet = true;
        Assert.False(Answer(Model.GetPersonRankDataFromServer, "a failed read"));
        Assert.Equal(3, Model.Data.RankDatas!.Count);
        Assert.Equal(read, Model.LastUpdateTime);
        Assert.Contains(game.Log.Errors, e => e.Contains("GetPersonRankDataFromServer fail, Exception: "));

        // Without a seat there is nothing to read.
        documents.FailGet = false;
        Model.SerialNum = "";
        Assert.False(Answer(Model.GetPersonRankDataFromServer, "a read without a seat"));
    }

    [Fact]
    public void Unforced_reads_are_refused_six_times_before_one_reads_and_a_forced_read_starts_the_count_again()
    {
        // A seat is needed here because a read without one also answers false and would look like
        // a refusal.
        Model.SerialNum = "0146_0001_01";
        // Each call is answered before the next begins. The seventh one reads and puts the count
        // back, so the unforced call after it is refused again.
        var answers = Enumerable.Range(0, 7)
            .Select(_ => Answer(done => League.GetPersonRankDataFromServer(done, false), "a read")).ToList();
        Assert.Equal([false, false, false, false, false, false, true], answers);

        Assert.False(Answer(done => League.GetPersonRankDataFromServer(done, false), "a refused read"));
        Assert.True(Answer(done => League.GetPersonRankDataFromServer(done, true), "a forced read"));
        Assert.False(Answer(done => League.GetPersonRankDataFromServer(done, false), "the count started again"));
    }

    /// <summary>
    /// Each row blocks the feed for one reason alone: the state, the missing count or the network.
    /// </summary>
    [Theory]
    // state, whether the feed holds a count, offline
    [InlineData(PersonRankState.Finished, true, false)]
    [InlineData(PersonRankState.Playing, false, false)]
    [InlineData(PersonRankState.None, true, true)]
    public void A_feed_while_finished_without_a_count_or_offline_changes_nothing(PersonRankState state, bool count,
        bool offline)
    {
        Model.TaskState = state;
        if (offline) GameServices.Current.Network = new SettingsNetworkStatus(offline: true);
        if (count) GameManager.Task.AddTargetCollection(TaskTarget.LevelPass, 1);
        Model.ScoreInGame = 700;
        GameManager.Task.ConfirmTargetCollection();
        // Answers come on later frames, so these ten give an unwanted join time to show up before
        // the check.
        game.Step(10);

        Assert.Equal((0, 0, "", state), (Model.Score, Model.LastScore, Model.SerialNum, Model.TaskState));
    }

    [Theory]
    // state, state after asking for Finished, whether the term was restarted
    [InlineData(PersonRankState.Playing, PersonRankState.Finished, false)]
    [InlineData(PersonRankState.None, PersonRankState.End, true)]
    [InlineData(PersonRankState.End, PersonRankState.End, true)]
    public void Finishing_a_term_the_player_holds_no_place_in_starts_the_next_term_instead(PersonRankState state,
        PersonRankState after, bool restarted)
    {
        // A seat of term 145, which ended on 2026-12-21 and is thus over by the test's clock.
        // InitTimer takes term and end from it, so the checks can tell a kept term from a
        // restarted one.
        Model.SerialNum = "0145_0001_04";
        Model.Score = 900;
        Model.InitTimer();
        Model.TaskState = state;

        League.SetTaskState(PersonRankState.Finished);

        Assert.Equal(after, League.TaskState);
        // From Playing the seat and score stay, since they are still needed to settle. Otherwise
        // both are cleared, and the timer, with no seat to follow, takes term 146 from the clock.
        Assert.Equal(restarted ? ("", 0, 146, new DateTime(2026, 12, 28)) : ("0145_0001_04", 900, 145, new DateTime(2026, 12, 21)),
            (Model.SerialNum, Model.Score, Model.RankTerm, Model.EndTime));
    }

    [Theory]
    // tier, place: whether it promotes (Bronze promotes places 1-2)
    [InlineData(PersonRankLevel.Bronze, 2, true)]
    [InlineData(PersonRankLevel.Bronze, 3, false)]
    [InlineData(PersonRankLevel.Silver, 1, true)]
    [InlineData(PersonRankLevel.Supreme, 1, false)]
    public void Promotion_reaches_the_tiers_last_promoted_place_and_never_leaves_the_top_tier(PersonRankLevel tier,
        int place, bool promotes)
    {
        Model.RankLevel = tier;
        Model.TaskState = PersonRankState.Playing;
        Model.SerialNum = "0146_0001_09";
        Model.Score = 100;
        // Puts place - 1 rivals above the player's 100, scoring 999, 998 and so on; place 1 gives
        // an empty list. Their seats start at 01 and stay clear of the player's 09.
        Model.RankDatas = Enumerable.Range(1, place - 1)
            .Select(i => new PersonRankData { Name = $"P{i}", Score = 1000 - i, SerialNum = $"0146_0001_{i:D2}" })
            .ToList();

        Assert.Equal(place, League.Rank);
        Assert.Equal(promotes, League.WillLevelUp());
    }

    [Fact]
    public void Settling_pays_the_place_promotes_and_once_the_panel_is_collected_follows_the_clock_again()
    {
        // The balance before settling, so the check does not depend on how many coins a new player
        // starts with.
        var coins = GameManager.PlayerData.CoinNum;
        var calls = 0;
        // Outside Finished nothing is paid.
        League.SendReward(() => calls++);
        // The callback still runs when nothing is paid, so a caller waiting on it can go on.
        Assert.Equal((1, coins), (calls, GameManager.PlayerData.CoinNum));

        Model.SerialNum = "0145_0001_01";
        Model.Score = 1200;
        Model.HasShownPersonRankGuide = true;
        Model.InitTimer();
        Model.TaskState = PersonRankState.Finished;
        League.SendReward(() => calls++);

        // The coins are booked as soon as the reward is sent, before the panel is clicked; 30 is
        // the winner's share in Bronze.
        Assert.Equal(coins + 30, GameManager.PlayerData.CoinNum);
        // The reset clears the seat and score but keeps the shown guide, which belongs to the
        // player and not to the term.
        Assert.Equal((PersonRankLevel.Silver, PersonRankState.End, "", 0, true),
            (Model.RankLevel, Model.TaskState, Model.SerialNum, Model.Score, Model.HasShownPersonRankGuide));
        // The end is still that of term 145: the timer moves on when the panel has been collected,
        // not when the reward is paid.
        Assert.Equal(new DateTime(2026, 12, 21), Model.EndTime);
        // Gives the panel frames to open; the click below needs it to exist.
        game.Step(30);
        var rewards = RewardManager.Instance!;
        rewards.RewardPanel!.blackBg!.clickButton!.Click();
        Until(() => calls == 2, "the panel's end");

        Assert.Equal((146, new DateTime(2026, 12, 28)), (Model.RankTerm, Model.EndTime));
    }
}
