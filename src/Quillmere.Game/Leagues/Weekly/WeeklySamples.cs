using System.Collections.Immutable;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>The weekly league's result, welcome, rules and warning screens as a player meets them.</summary>
public static class WeeklySamples
{
    /// <summary>The player's seat in the samples: term 146, group 1, seat 1.</summary>
    public const string OwnSeat = "0146_0001_01";

    /// <summary>A group's other players: name, avatar and week score.</summary>
    static readonly ImmutableArray<(string Name, int Head, int Score)> Others =
    [
        ("Rosalind", 2, 9120), ("Tomasz", 5, 8450), ("Алексей", 7, 7710), ("Beatrix", 1, 6980),
        ("Kenji", 9, 6225), ("Luz Marina", 4, 5890), ("Olu", 0, 5140), ("Henrietta Blackwood", 6, 4775),
        ("さくら", 3, 4310), ("Dmitri", 8, 3990), ("Amara", 2, 3620), ("Tom <b>Bold</b>", 5, 3305),
        ("Ingrid", 1, 2940), ("Yusuf", 7, 2610), ("Chloé", 9, 2280), ("Pavel", 4, 1965), ("Nadia", 6, 1720),
        ("Greta", 3, 1430), ("Ravi", 8, 1185), ("Maeve", 0, 940), ("Lukas", 2, 715), ("Sami", 5, 480),
        ("Wen", 1, 260), ("Iris", 7, 0), ("", 4, 300),
    ];

    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        ScreenCatalogue.WithServices(nameof(PersonRankRules), () =>
        {
            Map.Background.MapBackdrop.Show();
            GameManager.UI.ShowUIForm<PersonRankRules>();
        }),
        // A Bronze player who finished the week sixth of the group: promotion to Silver.
        ScreenCatalogue.WithServices(nameof(PersonRankFinishedMenu),
            () => Finished(PersonRankLevel.Bronze, 6100)),
        // A Gold player who finished 23rd, below the promoted places: the tier is kept and the own row is pinned.
        ScreenCatalogue.WithServices("PersonRankFinishedMenu.Stay", () => Finished(PersonRankLevel.Gold, 500)),
        ScreenCatalogue.WithServices("PersonRankFinishedMenu.Supreme", () => Finished(PersonRankLevel.Supreme, 9500)),
        // A player with 40 of the week's 100 points, a day and a half before the week ends.
        ScreenCatalogue.WithServices(nameof(PersonRankWelcomeMenu), () => WithLeague(() =>
        {
            Map.Background.MapBackdrop.Show();
            LocalData.ClassicGetScoreWeek = 40;
            PersonRankModel.Instance.EndTime = Clock.Now.AddHours(35);
            GameManager.UI.ShowUIForm<PersonRankWelcomeMenu>();
        })),
        // A classic game of a player twelfth of the group, the group's list dropped down from the badge.
        ScreenCatalogue.WithServices("BlockPuzzle.League", () => WithLeague(() =>
        {
            LocalData.ClassicGetScoreWeek = 400;
            FillGroup(PersonRankLevel.Bronze, 3500, PersonRankState.Playing);
            BlockPuzzle.Classic.ClassicSample.Open();
            GameManager.Task.AddDelayTriggerTask(0.2f, () => BlockPuzzle.Classic.GameScene.Instance?.ShowRankPanel());
        })),
        // The warning on quitting with the third multiplier running.
        ScreenCatalogue.WithServices(nameof(PersonRankLoseComboMenu), () => WithLeague(() =>
        {
            Map.Background.MapBackdrop.Show();
            PersonRankModel.Instance.ContinuousWinTime = 2;
            GameManager.UI.ShowUIForm<PersonRankLoseComboMenu>();
        })),
    ];

    /// <summary>A week over with the player at <paramref name="score"/> in a group of 25, then the result screen.</summary>
    static void Finished(PersonRankLevel level, int score) => WithLeague(() =>
    {
        Map.Background.MapBackdrop.Show();
        FillGroup(level, score, PersonRankState.Finished);
        GameManager.UI.ShowUIForm<PersonRankFinishedMenu>();
    });

    /// <summary>The player "Mira" in a seat of the group of <see cref="Others"/>, in a tier and state.</summary>
    public static void FillGroup(PersonRankLevel level, int score, PersonRankState state)
    {
        var player = GameManager.PlayerData;
        player.PlayerName = "Mira";
        player.HeadPortrait = 3;
        var model = PersonRankModel.Instance;
        model.RankLevel = level;
        model.SerialNum = OwnSeat;
        model.Score = score;
        model.ScoreInGame = score;
        model.EndTime = Clock.Now.AddHours(-2);
        model.TaskState = state;
        var rows = Others.Select((other, i) => new PersonRankData
        {
            Name = other.Name,
            HeadId = other.Head,
            Score = other.Score,
            SerialNum = PersonRankModel.GetRankSerialNumber(146, i + 2),
        }).ToList();
        rows.Add(model.LocalData);
        model.RankDatas = rows;
    }

    /// <summary>Reads the league's table when it is not there yet and starts the activity managers, then opens.</summary>
    public static void WithLeague(Action open)
    {
        var tables = GameManager.DataTable;
        if (!tables.HasDataTable<DTPersonRankTaskData>())
        {
            tables.CreateDataTable<DTPersonRankTaskData>()
                .ReadData(nameof(DTPersonRankTaskData), _ => WithLeague(open), _ => WithLeague(open));
            return;
        }
        GameManager.Task.OnInit();
        open();
    }
}
