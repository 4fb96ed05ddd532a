/*
 * Plays the weekly league in the running classic game and checks it from both sides: the player's
 * model and saved data, and the group documents kept by the document service. Scores go in through
 * the classic scene, which makes the league join, upload and update the badge over later frames,
 * so the tests wait for a condition and do not read at once. The first test moves the date over a
 * Sunday and a Monday with restarts, and each step builds on what the one before it saved. The
 * second one seats two rivals first and then overtakes both in one move.
 */
using Quillmere.Driver;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.Rewards;
using Quillmere.Services.Documents;

namespace Quillmere.Game.Tests.Leagues.Weekly;

/// <summary>A week of the weekly league in the running game, from its first score to the next term's seat.</summary>
public sealed class PersonRankJourneyTests
{
    static PersonRankModel Model => PersonRankModel.Instance;

    /// <summary>
    /// Makes a read with a callback look like a plain call: the callback stores the answer, and
    /// frames are stepped until it is there. A failed read stops the test with the service's error.
    /// </summary>
    static Dictionary<string, object>? Document(GameDriver game, string path)
    {
        DocumentResult? answer = null;
        game.Run(() => GameServices.Current.Documents.Get(path, result => answer = result));
        game.WaitUntil(() => answer is not null, what: path);
        Assert.True(answer!.Succeeded, answer.Error);
        return answer.Fields;
    }

    /// <summary>
    /// A group document has one entry per seat, keyed by the seat's number as text. Numbers are
    /// stored as long, and the cast from object works only with that exact type.
    /// </summary>
    static long SeatScore(GameDriver game, string group, string index)
        => (long)((Dictionary<string, object>)Document(game, group)![index])["Score"];

    [Fact]
    public void The_first_hundred_points_join_bronze_a_sunday_game_keeps_the_best_and_monday_settles_into_silver()
    {
        // Starts on a Saturday, so that the next two days bring first the new classic week and
        // then the new league term.
        using var game = GameDriver.Start(new DriverOptions
        {
            Profile = Profile.Advanced,
            Start = new DateTimeOffset(2026, 12, 26, 12, 30, 0, TimeSpan.Zero),
        });
        game.WaitUntilStarted().OpenClassic();
        var scene = game.ClassicScene();

        // 40 points this week, and a drop of 60 reaches the league's 100.
        game.Run(() => { LocalData.ClassicGetScoreWeek = 40; }).Run(() => scene.UpdateScore(60, false));
        // Playing alone is not enough: IsAddNew has to be cleared as well before the seat counts
        // as taken.
        game.WaitUntil(() => game.Run(() => Model.TaskState == PersonRankState.Playing && !Model.IsAddNew), 10,
            "the seat");
        var saved = game.GetString("Player.PersonRankRecordedData");
        // The serial number holds term 146, group 1 and seat 1, the same numbers as in the
        // document path and its key, only padded to other lengths.
        Assert.Contains("\"SerialNum\": \"0146_0001_01\"", saved);
        Assert.Contains("\"TaskState\": 1", saved);
        Assert.Contains("\"EndTime\": \"2026-12-28T00:00:00\"", saved);
        Assert.Equal(new Dictionary<string, object> { ["Bronze"] = 1L }, Document(game, "PersonRank/00000146"));
        // The badge comes with the rows, on a later frame.
        game.WaitUntil(() => game.Run(() => scene.txtRank!.Text) == "1", 5, "the badge's place");

        // Crossing a thousand sends the game's score.
        game.Run(() => scene.UpdateScore(1140, false));
        const string group146 = "PersonRank/00000146/Bronze/Group00000001";
        // UpdateScore adds to the game's score: 60 + 1140 = 1200.
        game.WaitUntil(() => SeatScore(game, group146, "1") == 1200, 10, "the uploaded 1200");

        // Sunday starts a new week of the classic mode, not a new term: a game of 300 leaves the league's 1200.
        game.SetDate(new DateTimeOffset(2026, 12, 27, 10, 0, 0, TimeSpan.Zero)).Restart().WaitUntilStarted();
        // The restart can come back straight into the classic game, so it is opened only when the
        // game is somewhere else. The scene is fetched again because the old one went with the
        // restart.
        if (!game.IsAt<Game.Framework.Procedure.ProcedureGame>()) game.OpenClassic();
        scene = game.ClassicScene();
        // Begins a new game, so that the 300 below is its whole score and not an addition to the
        // 1200.
        game.Run(() => scene.ReplayGame(false, true)).WaitUntilClassicReady();
        game.Run(() =>
        {
            scene.UpdateScore(300, false);
            scene.ShowGameOverView();
        }).Wait(1);
        Assert.Equal((1200, 1200, "0146_0001_01"), game.Run(() => (Model.Score, Model.ScoreInGame, Model.SerialNum)));
        Assert.Equal(1200, SeatScore(game, group146, "1"));

        // Monday: the term is over; settling pays Bronze's first place and promotes.
        game.SetDate(new DateTimeOffset(2026, 12, 28, 9, 0, 0, TimeSpan.Zero)).Restart().WaitUntilStarted();
        if (!game.IsAt<Game.Framework.Procedure.ProcedureGame>()) game.OpenClassic();
        scene = game.ClassicScene();
        game.Run(() => scene.ReplayGame(false, false));
        // The term's end is noticed without a visit to the map; the state must be Finished before
        // the reward can be sent.
        Assert.Equal(PersonRankState.Finished, game.Run(() => Model.TaskState));
        var coins = game.Run(() => GameManager.PlayerData.CoinNum);
        var closed = false;
        // The finished screen settles, and its close leaves the league in None.
        game.Run(() => GameManager.Task.PersonRankManager!.SendReward(() =>
        {
            // The callback runs when the reward panel has ended and takes over what the result
            // screen does on closing: it puts the state back to None.
            GameManager.Task.PersonRankManager!.TaskState = PersonRankState.None;
            closed = true;
        })).Wait(1);
        // The coins are paid while the panel is still open. The click on its background then ends
        // it and sets off the callback.
        Assert.Equal(coins + 1000, game.Run(() => GameManager.PlayerData.CoinNum));
        game.Run(() => RewardManager.Instance!.RewardPanel!.blackBg!.clickButton!.Click());
        game.WaitUntil(() => closed, 10, "the reward panel's end");

        // The save shows the league at rest: no seat, tier 1 (Silver), state 0 (None), and an end
        // time one week later.
        saved = game.GetString("Player.PersonRankRecordedData");
        Assert.Contains("\"SerialNum\": \"\"", saved);
        Assert.Contains("\"RankLevel\": 1", saved);
        Assert.Contains("\"TaskState\": 0", saved);
        Assert.Contains("\"EndTime\": \"2027-01-04T00:00:00\"", saved);

        // The next score joins the new term's Silver league.
        game.WaitUntilClassicReady().Run(() => scene.UpdateScore(150, false));
        game.WaitUntil(() => game.Run(() => Model.TaskState == PersonRankState.Playing && !Model.IsAddNew), 10,
            "the new seat");
        // A new term and a new tier, but again the first group and its first seat.
        Assert.Equal("0147_0001_01", game.Run(() => Model.SerialNum));
        Assert.Equal(new Dictionary<string, object> { ["Silver"] = 1L }, Document(game, "PersonRank/00000147"));
        // The new seat starts from this game's 150; nothing of the old term's 1200 is carried
        // over.
        Assert.Equal(150, SeatScore(game, "PersonRank/00000147/Silver/Group00000001", "1"));
    }

    [Fact]
    public void A_game_that_passes_two_players_of_the_group_climbs_the_badge_two_places_at_once()
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Profile = Profile.Advanced,
            Start = new DateTimeOffset(2026, 12, 26, 12, 30, 0, TimeSpan.Zero),
        });
        game.WaitUntilStarted().OpenClassic();
        var scene = game.ClassicScene();
        DocumentResult? written = null;
        // Two rivals with 500 and 300 points are written before the player scores, so the player
        // joins a group that already has them.
        game.Run(() => GameServices.Current.Documents.Replace("PersonRank/00000146/Bronze/Group00000001", new Dictionary<string, object>
        {
            ["2"] = new Dictionary<string, object> { ["HeadId"] = 3L, ["Name"] = "Ann", ["Score"] = 500L, ["SerialNum"] = "0146_0001_02" },
            ["3"] = new Dictionary<string, object> { ["HeadId"] = 4L, ["Name"] = "Bo", ["Score"] = 300L, ["SerialNum"] = "0146_0001_03" },
        }, result => written = result));
        game.WaitUntil(() => written is not null, what: "the group");

        // 100 points are enough to join but lie below 300, so the badge starts at third place.
        game.Run(() => { LocalData.ClassicGetScoreWeek = 100; }).Run(() => scene.UpdateScore(100, false));
        game.WaitUntil(() => game.Run(() => scene.txtRank!.Text) == "3", 5, "third place on the badge");

        game.Run(() => scene.UpdateScore(450, false)).Wait(1.5f);
        // 100 + 450 = 550 passes both 300 and 500. The badge already reads 1 after 1.5 s, while
        // the climb is still playing.
        Assert.Equal(("1", 1, true), game.Run(() => (scene.txtRank!.Text, scene.LastRank, scene.IsShowUp)));
        // The climb is over after its three seconds, and no score climbs it backwards.
        game.Wait(3.5f);
        Assert.Equal(("1", false), game.Run(() => (scene.txtRank!.Text, scene.IsShowUp)));

        // A tap on the badge drops the group's list in; a press below it lifts it again.
        game.Tap("Rank_Btn").Wait(0.8f);
        // Rows are sorted by their height on screen, highest first, so the names come out as the
        // player reads them whatever their order in the tree.
        var names = game.Run(() => scene.scrollArea!.content!.GetComponentsInChildren<PersonRankPanelManager>()
            .Where(row => row.Node.ActiveInHierarchy).OrderByDescending(row => row.Node.WorldPosition.Y)
            .Select(row => row.nameText!.normalName!.Text).ToList());
        Assert.Equal([game.Run(() => GameManager.PlayerData.PlayerName), "Ann", "Bo"], names);
        // The switch flag must be off: it shows that the list has finished dropping in before the
        // next press.
        Assert.True(game.Run(() => scene.rankInGame!.Node.ActiveSelf && !scene.isRankSwiching));
        game.TapAt(new(0, -700)).Wait(0.6f);
        Assert.False(game.Run(() => scene.rankInGame!.Node.ActiveSelf));
    }
}
