using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>The ladder's button and small screens as a player meets them, for the screen catalogue.</summary>
public static class LadderSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        // Level 40: the button shows the time left in the fortnight and opens the welcome card.
        Ladder(nameof(ClimbBeanstalkEntrance), 40, 0, () => Entrance(ClimbBeanstalkEntrance.Create())),
        Ladder(nameof(ClimbBeanstalkWelcomeMenu), 40, 0, () => GameManager.UI.ShowUIForm<ClimbBeanstalkWelcomeMenu>()),
        // Level 62 with six wins in a row: the rung ladder's button shows the streak.
        Ladder(nameof(ClimbBeanstalkLevelEntrance), 62, 6, () => Entrance(ClimbBeanstalkLevelEntrance.Create())),
        Ladder(nameof(ClimbBeanstalkLevelWelcomeMenu), 40, 0,
            () => GameManager.UI.ShowUIForm<ClimbBeanstalkLevelWelcomeMenu>()),
        // Halfway up: seven wins in a row, the first chest claimed, the girl cheering the climb so far.
        Ladder(nameof(ClimbBeanstalkMenu), 70, 7,
            () => OpenLadderMenu(7, 7, ClimbBeanstalkMenu.EntranceType.Entrance, speed: 5, until: 4.6f)),
        // The first visit of a phase: the tour from the crown down to the ground.
        Ladder(nameof(ClimbBeanstalkMenu) + ".Intro", 70, 0, () =>
        {
            ClimbBeanstalkModel.Instance.EverShowedIntro = false;
            OpenLadderMenu(0, 0, ClimbBeanstalkMenu.EntranceType.None, speed: 2, until: 3);
        }),
        // The first play guide over the stalk: its longest tip, two or three lines above the OK button.
        Ladder(nameof(ClimbBeanstalkMenu) + ".Guide", 70, 7, () => OpenLadderMenu(7, 7,
            ClimbBeanstalkMenu.EntranceType.None, shown: menu => menu.ShowPlayGuide1())),
        // Two wins since the last visit: the avatar climbs, a plain prize floats up and the chest above opens.
        Ladder(nameof(ClimbBeanstalkMenu) + ".Rise", 70, 5,
            () => OpenLadderMenu(3, 3, ClimbBeanstalkMenu.EntranceType.Entrance, speed: 2.5f, until: 3)),
        Ladder(nameof(ClimbBeanstalkEndMenu), 70, 6, () => GameManager.UI.ShowUIForm<ClimbBeanstalkEndMenu>()),
        // A streak of seven stands while the player quits a level.
        Ladder(nameof(ClimbBeanstalkQuitConfirmMenu), 70, 7,
            () => GameManager.UI.ShowUIForm<ClimbBeanstalkQuitConfirmMenu>()),
        // Seven wins in a row, shown before, the first chest claimed: the avatar waits on rung seven.
        LevelMenu("", 62, streak: 7, shown: 7, claimed: 5),
        // The first opening of a phase tours the ladder from the castle down to the meadow.
        LevelMenu(".Intro", 56, streak: 0, shown: 0, claimed: 0, intro: false),
        // Two new wins since the last visit: the avatar rises to rung five and its chest opens.
        LevelMenu(".Rise", 60, streak: 5, shown: 3, claimed: 0),
        // The whole ladder climbed: the avatar stands on the castle's cloud.
        LevelMenu(".Top", 70, streak: 15, shown: 15, claimed: 15),
        Ladder(nameof(ClimbBeanstalkLevelQuitConfirmMenu), 64, 4,
            () => GameManager.UI.ShowUIForm<ClimbBeanstalkLevelQuitConfirmMenu>()),
        // The cards of a lost game, over the game's backdrop.
        Ladder(nameof(ClimbBeanstalkLosePanel), 70, 7, () => LosePanel(ClimbBeanstalkLosePanel.Create())),
        Ladder(nameof(ClimbBeanstalkLevelLosePanel), 58, 3, () => LosePanel(ClimbBeanstalkLevelLosePanel.Create())),
        // The top reached: the stalk grows through the purple clouds.
        Ladder(nameof(ClimbBeanstalkMenu) + ".Top", 70, 15, () =>
        {
            OpenLadderMenu(15, 15, ClimbBeanstalkMenu.EntranceType.None, speed: 6, until: 6, shown: menu => menu.PlaySuccessAnim());
        }),
    ];

    /// <summary>The sky ladder over a phase as the player left it, opened as its button opens it.</summary>
    static ScreenCatalogue.Entry LevelMenu(string moment, int level, int streak, int shown, int claimed,
        bool intro = true)
        => ScreenCatalogue.WithServices(nameof(ClimbBeanstalkLevelMenu) + moment, () => Prepare(level, streak, () =>
        {
            var model = ClimbBeanstalkModel.Instance;
            model.LastWinStreakNum = shown;
            model.HighestClaimRewardNum = claimed;
            model.EverShowedIntro = intro;
            GameManager.UI.ShowUIForm<ClimbBeanstalkLevelMenu>();
        }));

    /// <summary>A map button of the ladder where the map would hold it, started as its map form starts it.</summary>
    static void Entrance(Node entrance)
    {
        entrance.Position = new(-420, 300);
        GameManager.UI.Node.Add(entrance);
        entrance.GetComponent<LadderEntrance>()!.OnInit(null, null, null);
    }

    static void LosePanel(Node panel)
    {
        panel.Position = new(0, 120);
        GameManager.UI.Node.Add(panel);
        panel.GetComponent<LadderLosePanel>()!.ShowFailPanel(null);
    }

    /// <summary>
    /// The ladder's tables read as the start-up reads them, an event running now and a player at a level with a
    /// streak; then <paramref name="open"/>.
    /// </summary>
    public static void Prepare(int level, int streak, Action open) => WithTables(() =>
    {
        RunningNow();
        LocalData.PlayerPassLevel = level;
        GameManager.Task.OnInit();
        ClimbBeanstalkModel.Instance.CurrentWinStreak = streak;
        open();
    });

    /// <summary>
    /// The ladder menu as the map button opens it, for a player who last saw the streak <paramref name="last"/> and
    /// claimed up to <paramref name="claimed"/>; played <paramref name="speed"/> times as fast for its first
    /// <paramref name="until"/> seconds, so that the picture shows the animation under way.
    /// </summary>
    static void OpenLadderMenu(int last, int claimed, ClimbBeanstalkMenu.EntranceType tip, float speed = 1, float until = 0,
        Action<ClimbBeanstalkMenu>? shown = null)
    {
        var model = ClimbBeanstalkModel.Instance;
        model.LastWinStreakNum = last;
        model.HighestClaimRewardNum = claimed;
        if (last > 0) model.EverShowedIntro = true;
        GameManager.UI.ShowUIForm<ClimbBeanstalkMenu>(form =>
        {
            var menu = (ClimbBeanstalkMenu)form;
            menu.ShowGirlTip(tip);
            shown?.Invoke(menu);
        });
        if (speed == 1 || until <= 0) return;
        var time = Runtime.Current.Time;
        time.Scale = speed;
        GameManager.Task.AddDelayTriggerTask(until, () => time.Scale = 1);
    }

    /// <summary>The map's backdrop, the ladder's tables read as the start-up reads them, and a player at a level.</summary>
    static ScreenCatalogue.Entry Ladder(string name, int level, int streak, Action open)
        => ScreenCatalogue.WithServices(name, () =>
        {
            var backdrop = new Node("Backdrop").Fill().With(new Picture { Address = "Backgrounds[Dusk]" });
            GameManager.UI.Node.Add(backdrop);
            backdrop.SiblingIndex = 0;
            Prepare(level, streak, open);
        });

    /// <summary>When the clock stands outside every event: a fortnight that ends at six in the morning four days on.</summary>
    static void RunningNow()
    {
        var schedule = GameManager.DataTable.GetDataTable<DTClimbBeanstalkScheduleData>()?.Data;
        if (schedule is null || schedule.GetNowActiveActivityID() > 0) return;
        var end = Clock.Now.Date.AddDays(4).AddHours(6);
        var steps = GameManager.DataTable.GetDataTable<DTClimbBeanstalkTaskData>()?.Data;
        var sample = steps?.ClimbBeanstalkTaskDatas.FirstOrDefault()?.ActivityID ?? 1;
        schedule.ClimbBeanstalkScheduleDatas.Insert(0, new ClimbBeanstalkScheduleDatas
        {
            ID = 0,
            ActivityID = sample,
            StartTime = end.AddDays(-14).AddSeconds(1).ToString(TableDates.Format, CultureInfo.InvariantCulture),
            EndTime = end.ToString(TableDates.Format, CultureInfo.InvariantCulture),
        });
    }

    static void WithTables(Action open)
    {
        var tables = GameManager.DataTable;
        if (tables.HasDataTable<DTClimbBeanstalkScheduleData>())
        {
            open();
            return;
        }
        tables.CreateDataTable<DTClimbBeanstalkTaskData>().ReadData(nameof(DTClimbBeanstalkTaskData),
            _ => tables.CreateDataTable<DTClimbBeanstalkScheduleData>().ReadData(nameof(DTClimbBeanstalkScheduleData),
                _ => open(), _ => open()), _ => open());
    }
}
