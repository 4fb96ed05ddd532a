/*
 * Exercises the league's rules without its screens: starting, counting games, promotion, expiry,
 * and the table of simulated opponents with its saved copy. A game is reported through the task
 * module as matched tiles followed by a confirmation, and the league answers by moving the
 * player's place and score and marking the table for refresh. The table is built or refreshed when
 * RankDatas is read, so tests set ranks and scores first and read afterwards. ShowAnim then
 * decides a promotion or a finish, and SendReward pays for a promotion.
 */
using System.Text.Json;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Leagues.Leaderboard;
using Quillmere.Game.Rewards;
using Quillmere.Game.Tests.Data.Player;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Leagues.Leaderboard;

/// <summary>
/// The league against simulated opponents: its state machine and its table of rows, in the whole game's root over
/// small tables (<see cref="LeaderBoardGame"/>).
/// </summary>
public sealed class LeaderBoardTests : IDisposable
{
    /// <summary>
    /// The same two names as in the small name table, so a row with any other name was not rolled
    /// from it.
    /// </summary>
    static readonly string[] s_Names = ["Wren", "Tobin"];

    readonly ModelGame.ZonedClock clock = new(new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.Zero), TimeSpan.Zero);
    readonly FrameworkGame game;

    public LeaderBoardTests()
    {
        game = LeaderBoardGame.Start(clock);
    }

    public void Dispose() => game.Dispose();

    static LeaderBoardTaskManager League => GameManager.Task.LeaderBoardManager!;

    /// <summary>
    /// Reports one finished game. With 0 tiles only the confirmation is sent, which still lets the
    /// league check its time but does not count as a game.
    /// </summary>
    static void Matched(int tiles)
    {
        if (tiles > 0) GameManager.Task.AddTargetCollection(TaskTarget.MatchTiles, tiles);
        GameManager.Task.ConfirmTargetCollection();
    }

    DateTime Now => clock.GetLocalNow().DateTime;

    [Fact]
    public void Starting_puts_the_player_last_for_seven_days_and_only_a_league_never_started_starts()
    {
        Assert.Equal(LeaderBoardState.None, League.TaskState);
        // A score held before the start must survive it: StartTask resets place, tier and passes
        // but leaves the 12.
        League.Score = 12;
        League.StartTask();
        Assert.Equal((LeaderBoardState.Playing, LeaderBoardLevel.Novice, 120, 120, 0, 12),
            (League.TaskState, League.CurLeaderBoardLevel, League.CurrentRank, League.LastRank, League.LevelPass,
                League.Score));
        Assert.Equal(Now.AddDays(7), League.EndTime);

        League.SetRank(40);
        clock.Set(clock.GetUtcNow().AddHours(1));
        // A second start an hour later must change nothing. Place 40 stays, and the end is now an
        // hour less than seven days away.
        League.StartTask();
        Assert.Equal((40, Now.AddDays(7) - TimeSpan.FromHours(1)), (League.CurrentRank, League.EndTime));
        // Saved at once, in the player-behaviour record.
        Assert.Equal(40, PlayerBehaviorModel.Instance.Data.PersonRankBehaviourData.CurrentRank);
    }

    [Theory]
    // state, tiles matched, hours on: whether the game counts, and the state after.
    [InlineData(LeaderBoardState.Playing, 7, 0, true, LeaderBoardState.Playing)]
    [InlineData(LeaderBoardState.Playing, 0, 0, false, LeaderBoardState.Playing)]
    [InlineData(LeaderBoardState.Playing, 7, 24 * 7, false, LeaderBoardState.Finished)]
    [InlineData(LeaderBoardState.LevelUp, 7, 0, false, LeaderBoardState.LevelUp)]
    [InlineData(LeaderBoardState.LevelUp, 0, 24 * 8, false, LeaderBoardState.Finished)]
    [InlineData(LeaderBoardState.Finished, 7, 0, false, LeaderBoardState.Finished)]
    [InlineData(LeaderBoardState.End, 7, 0, false, LeaderBoardState.End)]
    public void A_game_counts_only_in_a_running_league_and_an_expired_one_finishes(LeaderBoardState state, int tiles,
        int hours, bool counts, LeaderBoardState after)
    {
        League.StartTask();
        League.SetRank(60);
        League.Score = 20;
        // The state is forced after the ranks are set, and SetRank gives 60 to both the current
        // and the last place, which is why an uncounted game expects 60 twice.
        League.SetTaskState(state);
        // At exactly 168 hours the league is already over, so a game confirmed at that moment
        // finishes it and does not count.
        clock.Set(clock.GetUtcNow().AddHours(hours));
        // Cleared here so that a true value afterwards can only come from a counted game.
        LeaderBoardRankModel.Instance.NeedToRefresh = false;

        Matched(tiles);

        Assert.Equal(after, League.TaskState);
        // A counted game climbs 5 places, from 60 to 55, and adds its 7 tiles to the score of 20.
        // The old place and score move into LastRank and LastScore, and the passes go to 1.
        Assert.Equal(counts
            ? (55, 60, 27, 20, 1, true)
            : (60, 60, 20, 0, 0, false),
            (League.CurrentRank, League.LastRank, League.Score, League.LastScore, League.LevelPass,
                LeaderBoardRankModel.Instance.NeedToRefresh));
    }

    [Fact]
    public void A_climb_past_first_place_stops_at_first()
    {
        League.StartTask();
        League.SetRank(3);
        // Five places up from 3 would be -2, so the climb is held at 1.
        Matched(2);
        Assert.Equal((1, 3), (League.CurrentRank, League.LastRank));
    }

    [Fact]
    public void Once_the_task_module_is_reset_the_league_hears_no_more_games()
    {
        League.StartTask();
        Matched(2);
        Assert.Equal(115, League.CurrentRank);
        // The reset has to detach the league from the collection events; the place stays at 115
        // when the next game is confirmed.
        GameManager.Task.OnReset();
        Matched(2);
        Assert.Equal(115, League.CurrentRank);
    }

    [Theory]
    // rank and tier before: state and tier after; the shown rank always becomes the previous one.
    [InlineData(100, LeaderBoardLevel.Novice, LeaderBoardState.LevelUp, LeaderBoardLevel.Initiate)]
    [InlineData(101, LeaderBoardLevel.Novice, LeaderBoardState.Playing, LeaderBoardLevel.Novice)]
    [InlineData(1, LeaderBoardLevel.Master, LeaderBoardState.LevelUp, LeaderBoardLevel.GrandMaster)]
    [InlineData(1, LeaderBoardLevel.GrandMaster, LeaderBoardState.Finished, LeaderBoardLevel.GrandMaster)]
    [InlineData(2, LeaderBoardLevel.GrandMaster, LeaderBoardState.Playing, LeaderBoardLevel.GrandMaster)]
    public void Showing_a_climb_promotes_within_the_first_hundred_and_finishes_on_top(int rank, LeaderBoardLevel tier,
        LeaderBoardState state, LeaderBoardLevel tierAfter)
    {
        League.StartTask();
        League.CurLeaderBoardLevel = tier;
        // Set apart from the current rank so the test can see ShowAnim copy the current place over
        // it, whatever it decides about the tier.
        League.LastRank = 130;
        League.CurrentRank = rank;
        League.ShowAnim();
        Assert.Equal((state, tierAfter, rank), (League.TaskState, League.CurLeaderBoardLevel, League.LastRank));
    }

    [Fact]
    public void A_promotion_pays_the_tier_reached_and_enters_it_at_its_last_place_on_the_same_clock()
    {
        League.StartTask();
        var end = League.EndTime;
        League.SetRank(100);
        // A counted game gives the league a pass and a score of 4, so the end of the test can show
        // that entering the new tier clears the passes and keeps the score.
        Matched(4);
        League.ShowAnim();
        var coins = GameManager.PlayerData.CoinNum;

        League.SendReward();
        Assert.Equal(coins + 30, GameManager.PlayerData.CoinNum);
        // The coins are there at once, but the league stays in LevelUp until the reward panel has
        // been dismissed.
        Assert.Equal(LeaderBoardState.LevelUp, League.TaskState);
        game.Step(30);
        var rewards = RewardManager.Instance!;
        Assert.NotNull(rewards.RewardPanel);
        rewards.RewardPanel!.blackBg!.clickButton!.Click();
        // Waits for the panel's closing to complete the promotion, for at most 300 frames, so a
        // stuck league fails below instead of hanging the test.
        for (var i = 0; i < 300 && League.TaskState == LeaderBoardState.LevelUp; i++) game.Step();

        // The new tier starts at its last place, 150, and keeps the end time of the league as
        // first started: a promotion gives no extra days.
        Assert.Equal((LeaderBoardState.Playing, LeaderBoardLevel.Initiate, 150, 150, 0, 4, end),
            (League.TaskState, League.CurLeaderBoardLevel, League.CurrentRank, League.LastRank, League.LevelPass,
                League.Score, League.EndTime));
        Assert.Equal(150, League.TaskData!.TotalPlayerNum);

        // Without a decided promotion nothing is paid again.
        League.SendReward();
        game.Step(30);
        Assert.Equal(coins + 30, GameManager.PlayerData.CoinNum);
    }

    [Fact]
    public void The_first_read_builds_a_row_a_place_with_the_player_last_and_a_second_read_keeps_it()
    {
        League.StartTask();
        // This read builds the table; StartTask alone is not relied on for it.
        var rows = League.RankDatas;

        Assert.Equal(120, rows.Count);
        Assert.Equal(Enumerable.Range(1, 120), rows.Select(r => r.rank));
        var self = Assert.Single(rows, r => r.isSelf);
        Assert.Equal((120, GameManager.PlayerData.PlayerName, GameManager.PlayerData.HeadPortrait),
            (self.rank, self.name, self.headPortrait));
        Assert.All(rows.Where(r => !r.isSelf), r =>
        {
            Assert.Contains(r.name, s_Names);
            Assert.InRange(r.headPortrait, 0, 9);
        });

        // The row data are fields, which System.Text.Json leaves out unless IncludeFields is set.
        // Comparing the text as well as the reference catches rows that were changed in place
        // within the same list.
        var before = JsonSerializer.Serialize(rows, new JsonSerializerOptions { IncludeFields = true });
        Assert.Same(rows, League.RankDatas);
        Assert.Equal(before, JsonSerializer.Serialize(League.RankDatas, new JsonSerializerOptions { IncludeFields = true }));
    }

    [Fact]
    public void After_a_counted_game_the_rows_spread_around_the_player_and_are_saved()
    {
        League.StartTask();
        // The player's row holds the player's score; the rows are spread from it.
        League.RankDatas[34].score = 60;
        // From place 40 to 35 with a gain of 10 points: 2 points a place.
        League.LastRank = 40;
        // Ranks and scores are set by hand, so NeedToRefresh must be too; otherwise the next read
        // would return the table as it was.
        League.CurrentRank = 35;
        League.LastScore = 50;
        League.Score = 60;
        LeaderBoardRankModel.Instance.NeedToRefresh = true;
        var rows = League.RankDatas;
        float S(int place) => rows[place - 1].score;

        // Three rows carry the player's mark: 35 is the current place, 40 the last one, and 120
        // where the first read had put the player.
        Assert.True(rows[34].isSelf && rows[39].isSelf && rows[119].isSelf);
        // Above the player each gap is one to two times the 2 points a place, so 2 to 4. The
        // thousandth on either side allows for float rounding.
        for (var place = 1; place < 35; place++) Assert.InRange(S(place) - S(place + 1), 2f - 1e-3f, 4f + 1e-3f);
        for (var place = 36; place <= 40; place++)
        {
            // Between the new place and the old one the gap may shrink to nothing, but no row
            // falls below the player's last score of 50.
            Assert.InRange(S(place - 1) - S(place), -1e-3f, 4f + 1e-3f);
            Assert.True(S(place) >= 50);
        }
        for (var place = 41; place <= 120; place++)
        {
            Assert.True(S(place) >= 0);
            // Below the old place the gaps are at most 2 points, and scores stop at 0; from there
            // on the rows are level.
            Assert.True(S(place) == 0 || S(place - 1) - S(place) is >= 0 and <= 2.001f, $"place {place}");
        }

        var saved = game.Runtime.Preferences.GetString(LeaderBoardRankModel.SaveKey, "");
        Assert.StartsWith("[{\"rank\":1,\"name\":", saved, StringComparison.Ordinal);
        var parsed = JsonSerializer.Deserialize<List<LeaderBoardRankData>>(saved, new JsonSerializerOptions { IncludeFields = true })!;
        Assert.Equal(rows.Select(r => (r.rank, r.name, r.score, r.isSelf)), parsed.Select(r => (r.rank, r.name, r.score, r.isSelf)));
    }

    [Fact]
    public void Equal_ranks_with_a_gain_score_every_row_as_the_players_own_instead_of_without_a_number()
    {
        League.StartTask();
        var rows = League.RankDatas;
        rows[59].score = 40;
        // SetRank makes the last and current place equal, so the gain of 10 points is spread over
        // no places and has no finite value a place. The rows must then all take the player's 40,
        // which also keeps the table writable as JSON, since infinity and NaN are refused by
        // default.
        League.SetRank(60);
        League.LastScore = 30;
        League.Score = 40;
        LeaderBoardRankModel.Instance.NeedToRefresh = true;

        rows = League.RankDatas;
        Assert.All(rows, r => Assert.Equal(40f, r.score));
        Assert.Contains("\"score\":40", game.Runtime.Preferences.GetString(LeaderBoardRankModel.SaveKey, ""),
            StringComparison.Ordinal);
    }

    [Fact]
    public void Every_refresh_rolls_new_opponents_and_a_row_once_the_players_keeps_the_mark()
    {
        League.StartTask();
        var names = new HashSet<string>();
        for (var played = 0; played < 12; played++)
        {
            Matched(3);
            // Reading the table after each game makes it refresh. Place 11 lies above any place
            // the player reaches in 12 games, 60 at best, so its name is a rolled opponent's each
            // time.
            names.Add(League.RankDatas[10].name);
        }
        Assert.Equal(s_Names.ToHashSet(), names);
        // The player went from 120 down by 5 a game; every place they held keeps its mark.
        Assert.Equal(Enumerable.Range(0, 13).Select(g => 120 - 5 * g).Order(),
            League.RankDatas.Where(r => r.isSelf).Select(r => r.rank).Order());
    }

    [Fact]
    public void A_saved_table_reads_back_whole_and_one_that_does_not_parse_leaves_the_table_unbuilt()
    {
        League.StartTask();
        var saved = JsonSerializer.Serialize(League.RankDatas, new JsonSerializerOptions { IncludeFields = true });
        // A fresh model shares nothing in memory with the first, so its rows can only come from
        // the saved preferences.
        var again = new LeaderBoardRankModel();
        again.ReadFromLocal();
        Assert.Equal(120, again.rankDatas!.Count);
        Assert.Equal(saved, JsonSerializer.Serialize(again.rankDatas, new JsonSerializerOptions { IncludeFields = true }));

        // Text that is not valid JSON must not throw out of the read. The table stays null, which
        // is different from an empty list.
        game.Runtime.Preferences.SetString(LeaderBoardRankModel.SaveKey, "{ not rows");
        var broken = new LeaderBoardRankModel();
        broken.ReadFromLocal();
        Assert.Null(broken.rankDatas);
    }
}
