using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.Tests.Data.Player;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Tests.Leagues.Weekly;

/// <summary>
/// The whole game's root with the league's row templates, over a table where Bronze promotes places 1-2 and pays
/// coins by band (100, 70, 50, 30, 15, 5), and stand-in pictures of the league's atlases and the avatars, on
/// Saturday 2026-12-26 12:30 in term 146. The step sound lasts long enough to be counted.
/// </summary>
sealed class LeagueScreensGame : IDisposable
{
    const string Table = """
        { "PersonRankTaskDatas": [
            { "PersonRankLevel": 0, "UpRange": 2 }, { "PersonRankLevel": 1, "UpRange": 1 },
            { "PersonRankLevel": 2, "UpRange": 1 }, { "PersonRankLevel": 3, "UpRange": 0 } ],
          "PersonRankRewardDatas": [
            { "PersonRankLevel": 0, "RewardLevel": 0, "Rewards": "1", "RewardsNum": "100" },
            { "PersonRankLevel": 0, "RewardLevel": 1, "Rewards": "1", "RewardsNum": "70" },
            { "PersonRankLevel": 0, "RewardLevel": 2, "Rewards": "1", "RewardsNum": "50" },
            { "PersonRankLevel": 0, "RewardLevel": 3, "Rewards": "1", "RewardsNum": "30" },
            { "PersonRankLevel": 0, "RewardLevel": 4, "Rewards": "1", "RewardsNum": "15" },
            { "PersonRankLevel": 0, "RewardLevel": 5, "Rewards": "1", "RewardsNum": "5" },
            { "PersonRankLevel": 3, "RewardLevel": 0, "Rewards": "1", "RewardsNum": "400" } ] }
        """;

    const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10"/></svg>""";
    const string LongPing = "length 6\nlayer sine\n  note A5\n  hold 6\n  envelope 0 0 1 0\n";

    public readonly ModelGame.ZonedClock Clock = new(new DateTimeOffset(2026, 12, 26, 12, 30, 0, TimeSpan.Zero), TimeSpan.Zero);

    public LeagueScreensGame()
    {
        var files = new Dictionary<string, string> { [$"sound/{PersonRankLosePanel.StepSound}.sound"] = LongPing };
        string[] pictures =
        [
            "LeaderBoard/Rank1", "LeaderBoard/Rank2", "LeaderBoard/Rank3", "LeaderBoard/Rank4",
            "LeaderBoard/Chest1", "LeaderBoard/Chest2", "LeaderBoard/Chest3", "LeaderBoard/Chest4",
            "LeaderBoard/Medal0", "LeaderBoard/Medal1", "LeaderBoard/Medal2", "LeaderBoard/Medal3",
            "LeaderBoard/Title1", "LeaderBoard/Title4", "LeaderBoard3/RankCup1", "Objective/BG1", "Objective/BG2",
            "Portraits/HeadPortrait_0_0", "Portraits/HeadPortrait_3", "Portraits/HeadPortrait_3_3",
            "Portraits/HeadPortrait_5",
        ];
        foreach (var picture in pictures) files[$"art/{picture}.svg"] = Svg;
        Game = TableGame.Start(Clock, new Dictionary<string, string> { [nameof(DTPersonRankTaskData)] = Table },
            assets =>
            {
                ItemSlotTemplates.Register(assets);
                WeeklyTemplates.Register(assets);
            }, files);
        TableGame.Read<DTPersonRankTaskData>();
        Game.Step(2);
        GameManager.Task.OnInit();
    }

    public FrameworkGame Game { get; }

    public static PersonRankActivityManager League => GameManager.Task.PersonRankManager!;

    public static PersonRankModel Model => PersonRankModel.Instance;

    public void Seconds(float seconds) => Game.Step((int)MathF.Ceiling(seconds * 60 - 1e-3f));

    /// <summary>A tap anywhere on the screen: a press and, a frame later, its release.</summary>
    public void Tap(Vector2 at = default)
    {
        Game.Runtime.Input.Press(at);
        Game.Step();
        Game.Runtime.Input.Release(at);
        Game.Step();
    }

    /// <summary>
    /// The player "Mira" (avatar 3) in seat 1 of group 1 in term 146 of <paramref name="level"/>, with
    /// <paramref name="others"/> as the group's other rows (name, avatar, score) and the league in
    /// <paramref name="state"/>.
    /// </summary>
    public static void Group(PersonRankLevel level, int score, PersonRankState state, params (string Name, int Head, int Score)[] others)
    {
        GameManager.PlayerData.PlayerName = "Mira";
        GameManager.PlayerData.HeadPortrait = 3;
        Model.RankLevel = level;
        Model.SerialNum = "0146_0001_01";
        Model.Score = score;
        Model.TaskState = state;
        var rows = others.Select((other, i) => new PersonRankData
        {
            Name = other.Name,
            HeadId = other.Head,
            Score = other.Score,
            SerialNum = PersonRankModel.GetRankSerialNumber(146, i + 2),
        }).ToList();
        rows.Add(Model.LocalData);
        Model.RankDatas = rows;
    }

    public void Dispose() => Game.Dispose();
}
