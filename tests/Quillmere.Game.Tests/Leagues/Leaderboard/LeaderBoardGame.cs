using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Leagues.Leaderboard;

/// <summary>
/// The whole game's root over small league tables, with the activity managers made: the lowest tier of 120 places
/// always climbs 5 places a game; the second has 150 places, climbs 2 or 3 and pays 30 coins; the top tier has 120
/// places. The robots are called Wren and Tobin.
/// </summary>
static class LeaderBoardGame
{
    public const string Tiers = """
        { "LeaderBoardTaskDatas": [
          { "LeaderBoardLevel": 0, "TotalPlayerNum": 120, "RankRandomMin": 5, "RankRandomMax": 6, "TopPercent": 50 },
          { "LeaderBoardLevel": 1, "TotalPlayerNum": 150, "RankRandomMin": 2, "RankRandomMax": 4, "TopPercent": 50 },
          { "LeaderBoardLevel": 5, "TotalPlayerNum": 120, "RankRandomMin": 1, "RankRandomMax": 2, "TopPercent": 1 } ],
          "LeaderBoardRewardDatas": [ { "LeaderBoardLevel": 1, "Rewards": "1", "RewardsNum": "30" } ] }
        """;

    public const string Names = """{ "RandomNames": [ { "ID": 1, "Name": "Wren" }, { "ID": 2, "Name": "Tobin" } ] }""";

    public static FrameworkGame Start(TimeProvider clock, Action<AssetCatalogue>? register = null)
    {
        var game = TableGame.Start(clock, new Dictionary<string, string>
        {
            [nameof(DTLeaderBoardTaskData)] = Tiers,
            [nameof(RandomNamesConfig)] = Names,
        }, register);
        TableGame.Read<DTLeaderBoardTaskData>();
        TableGame.Read<RandomNamesConfig>();
        game.Step(2);
        GameManager.Task.OnInit();
        return game;
    }
}
