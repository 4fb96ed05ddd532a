using System.Collections.Immutable;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>The league's buttons, its table and its name dialog as a player meets them, for the screen catalogue.</summary>
public static class PersonRankSamples
{
    static readonly ImmutableArray<string> Names =
    [
        "Maya", "Tobias", "Lena", "Omar", "Sofia", "Kenji", "Ines", "Rafael", "Greta", "Noah", "Priya", "Hugo",
        "Yara", "Felix", "Amara", "Jonas", "Chloe", "Mateo", "Zoe", "Elias",
    ];

    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        // Seated seventh of twelve with a day and a half to go: the place on the bronze plate, the time under it.
        ScreenCatalogue.WithServices(nameof(PersonRankEntrance), () => Prepare(12, 7, Hud)),
        // Last week's term is over and not settled: the claim text and the warning mark.
        ScreenCatalogue.WithServices(nameof(PersonRankEntrance) + ".Over", () => Prepare(12, 3, Hud, lastTerm: true)),
        // The game button alone, where a screen that carries it would hold it.
        ScreenCatalogue.WithServices(nameof(PersonRankGameEntrance), () => Prepare(12, 4, () =>
        {
            Map.Background.MapBackdrop.Show();
            var entrance = PersonRankGameEntrance.Create();
            entrance.Position = new(380, 560);
            GameManager.UI.Node.Add(entrance);
            entrance.GetComponent<PersonRankGameEntrance>()!.InitEntrance();
        })),
        // Sixth of fourteen: the rows have slid in and the player's row stands in the list.
        ScreenCatalogue.WithServices(nameof(PersonRankMenu), () => Prepare(14, 6, Menu)),
        // Eighteenth of twenty-two: the player's row is out of view, so its copy is pinned to the list's foot.
        ScreenCatalogue.WithServices(nameof(PersonRankMenu) + ".Pinned", () => Prepare(22, 18, Menu)),
        // Twelfth at the last visit, fifth now: the row has climbed past seven others.
        ScreenCatalogue.WithServices(nameof(PersonRankMenu) + ".Climb", () => Prepare(12, 5, () =>
        {
            GameManager.Task.PersonRankManager!.LastUpRank = 12;
            Menu();
        })),
        // Offline: no table, only the hint, the clock, the rules and the close button.
        ScreenCatalogue.WithServices(nameof(PersonRankMenu) + ".Offline", () => Prepare(12, 5, () =>
        {
            Data.Services.GameServices.Current.Network = new Services.Network.SettingsNetworkStatus(true);
            Menu();
        })),
        ScreenCatalogue.WithServices(nameof(PersonRankName), () => Prepare(1, 1, () =>
        {
            Map.Background.MapBackdrop.Show();
            GameManager.UI.ShowUIForm<PersonRankName>();
        }, named: false)),
    ];

    /// <summary>
    /// The league's tables read as the start-up reads them and a player seated this term (or, with
    /// <paramref name="lastTerm"/>, last term) in a group of <paramref name="rows"/> at <paramref name="place"/>;
    /// then <paramref name="open"/>.
    /// </summary>
    public static void Prepare(int rows, int place, Action open, bool lastTerm = false, bool named = true)
        => WithTables(() =>
        {
            LocalData.RoundClassic = 14;
            LocalData.PlayerPassLevel = 12;
            LocalData.ClassicBestScore = 4820;
            LocalData.ClassicGetScoreWeek = 6300;
            var player = GameManager.PlayerData;
            player.PlayerName = "Alex";
            // The flag only records that a name was asked for; a player not yet asked keeps it clear.
            if (named) player.RecordSetPlayerName = true;
            GameManager.Task.OnInit();
            var model = PersonRankModel.Instance;
            model.InitTimer();
            var term = model.RankTerm - (lastTerm ? 1 : 0);
            model.SerialNum = PersonRankModel.GetRankSerialNumber(term, 1);
            model.InitTimer();
            model.TaskState = PersonRankState.Playing;
            Seat(rows, place);
            open();
        });

    /// <summary>A group of <paramref name="rows"/> in which the player's score stands at <paramref name="place"/>.</summary>
    public static void Seat(int rows, int place)
    {
        var model = PersonRankModel.Instance;
        var group = new List<PersonRankData>();
        var score = 5200;
        for (var i = 1; i <= rows; i++)
        {
            score -= 190 + i * 7 % 60;
            if (i == place)
            {
                model.Score = score;
                group.Add(new PersonRankData { Name = "Alex", Score = score, HeadId = 3, SerialNum = model.SerialNum });
                continue;
            }
            var n = i - (i > place ? 1 : 0);
            group.Add(new PersonRankData
            {
                Name = Names[(n - 1) % Names.Length],
                Score = score,
                HeadId = n % 10,
                SerialNum = PersonRankModel.GetRankSerialNumber(model.RankTerm, n + 1),
            });
        }
        model.RankDatas = group;
    }

    /// <summary>
    /// The league over the map, played five times as fast for its first seconds, so that the rows' arrival, or the
    /// climb, has ended in the picture.
    /// </summary>
    static void Menu() => Hud(() =>
    {
        GameManager.UI.ShowUIForm<PersonRankMenu>();
        var time = Runtime.Current.Time;
        time.Scale = 5;
        GameManager.Task.AddDelayTriggerTask(4.5f, () => time.Scale = 1);
    });

    /// <summary>The map's HUD over the home, as the map shows it.</summary>
    static void Hud() => Hud(() => { });

    /// <summary>The map's HUD over the home, then <paramref name="then"/>.</summary>
    static void Hud(Action then) => Decoration.Home.HomeSamples.WithTables(() =>
        GameManager.UI.ShowUIForm<Decoration.Home.MapDecorationBGPanel>(_ =>
            GameManager.UI.ShowUIForm<MapTopPanelManager>(_ => then())));

    static void WithTables(Action open)
    {
        var tables = GameManager.DataTable;
        if (!tables.HasDataTable<DTPersonRankTaskData>()) { Read<DTPersonRankTaskData>(() => WithTables(open)); return; }
        open();
    }

    static void Read<T>(Action next) where T : class, new()
        => GameManager.DataTable.CreateDataTable<T>().ReadData(typeof(T).Name, _ => next(), _ => next());
}
