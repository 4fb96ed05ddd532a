/*
 * Checks the robot name list, the rate rule, the old weekly rank's stored id and list, the sending
 * of events, and the sums that turn a place into a group and a reward. Tests that touch saved data
 * or the clock first make a ModelGame, since the managers are reached through static instances and
 * work on the running game. The shipped name file is read straight from disk and needs no game.
 */
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.Tests.Data.Player;

namespace Quillmere.Game.Tests.BlockPuzzle.Legacy;

/// <summary>The robot names, the rate rule and the local shell of the old weekly rank.</summary>
public sealed class RankAndNamesTests
{
    [Fact]
    public void Every_line_of_the_name_list_is_a_name_an_empty_last_line_too()
    {
        using var game = new ModelGame(content: new Dictionary<string, string> { ["text/nickName.txt"] = "Ada\r\nBo\n" });
        var names = PlayerManager.Instance;
        names.LoadData();
        Assert.Equal(["Ada", "Bo", ""], names.nickNameList);
        // With three names, 60 even draws miss a given one with a chance of (2/3)^60, about 3 in
        // 100 billion, so the set can be compared whole.
        var drawn = Enumerable.Range(0, 60).Select(_ => names.GetRandomName()).ToHashSet();
        Assert.Equal(["", "Ada", "Bo"], drawn.Order());
        Assert.False(RateManager.NeedShowRate(true));
    }

    [Fact]
    public void The_shipped_names_have_no_blank_line_and_no_trailing_line_feed()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "text", "nickName.txt"));
        var names = text.Split('\n');
        Assert.True(names.Length >= 50);
        // Splitting on the line feed alone leaves a carriage return on the name, so this also
        // catches a file saved with Windows line ends.
        Assert.All(names, name => Assert.Equal(name.Trim(), name));
        Assert.DoesNotContain("", names);
    }

    [Theory]
    [InlineData("30/12", 29, "")]
    [InlineData("30/12", 30, "30/12")]
    [InlineData("30/12", 31, "30/12")]
    public void A_rank_id_of_a_week_still_to_come_is_dropped(string rankId, int week, string kept)
    {
        // The clock starts three days into the given week, clear of its edges: week 30 is 30 * 7 +
        // 3 = 213 days after the origin.
        using var game = new ModelGame(start: new DateTimeOffset(GameUitl.WeekOrigin.AddDays(week * 7 + 3), TimeSpan.Zero));
        LocalData.Init();
        LocalData.RankID = rankId;
        var rank = AnalyticsManagerOld.Instance;
        rank.RankDataList.Add(new RankDataOld("u", "n", 5));
        rank.AddRankDBListener();
        Assert.Equal(kept, LocalData.RankID);
        // Ties the list to the id: the row added above must go when the id is dropped and stay
        // when it is kept.
        Assert.Equal(kept.Length == 0, rank.RankDataList.Count == 0);

        LocalData.RankID = "";
        rank.RemoveRankDBListener();
        Assert.Equal(DataStatus.NOMATCH, rank.DataStatusCur);
    }

    [Fact]
    public void The_service_is_always_ready_so_events_are_not_held_back()
    {
        using var game = new ModelGame();
        LocalData.Init();
        Assert.True(AnalyticsManagerOld.Instance.IsServiceOK);
        GameUitl.PutEvent("game_over", "score", "120");
        GameUitl.PutEventScene("Classic");
        Assert.Empty(GameUitl.listStringEvent);
        Assert.Empty(GameUitl.sceneEvent);
        Assert.Equal(new Dictionary<string, object> { ["uid"] = "u", ["name"] = "Ann", ["score"] = 7 },
            new RankDataOld("u", "Ann", 7).ToDictionary());
    }

    /// <summary>
    /// Places count from 1 in the group text, so 50 still ends group 1 and 51 opens group 2 as
    /// "2/1"; 0 and -1 both give "0/0", yet their rewards differ.
    /// </summary>
    [Theory]
    [InlineData(0, "0/0", 500)]
    [InlineData(19, "1/19", 50)]
    [InlineData(20, "1/20", 1)]
    [InlineData(50, "1/50", 1)]
    [InlineData(51, "2/1", 1)]
    [InlineData(100, "2/50", 1)]
    [InlineData(101, "3/1", 1)]
    [InlineData(-1, "0/0", 100)]
    public void Places_in_groups_of_50_and_the_reward_of_a_place(int n, string groupPos, int reward)
    {
        Assert.Equal(groupPos, AnalyticsManagerOld.GetGroupPosByGroupNum(n));
        Assert.Equal(reward, GameUitl.GetRewardNumByRank(n));
    }
}
