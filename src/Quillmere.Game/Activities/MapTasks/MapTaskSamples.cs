using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Activities.MapTasks;

/// <summary>
/// The clover task bar and its cards as a player meets them, for the screen catalogue. The tasks come from a sample
/// table of six Monday and five Friday tasks, as the game has none of its own.
/// </summary>
public static class MapTaskSamples
{
    /// <summary>The sample table's address among the tables.</summary>
    public const string SampleTable = "Samples/CloverTasks";

    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        // Level 30, the third task of six: 9 of its 15 clovers, a day and a half left.
        Tasks(nameof(MapTaskBarManager), level: 30, index: 3, total: 24, Bar),
        // Level 20: the bar waits behind its padlock for level 22 to be passed.
        Tasks("MapTaskBarManager.Locked", level: 20, index: 0, total: 0, Bar),
        // The period has ended with the fourth task under way.
        Tasks("MapTaskBarManager.TimeOver", level: 41, index: 4, total: 35, Bar, ended: true),
        // Every task of the period paid.
        Tasks("MapTaskBarManager.AllDone", level: 52, index: 7, total: 120, Bar),
        // Back from a level with 7 clovers: they fly in and finish the second task, whose coins are paid.
        Tasks("MapTaskBarManager.Gain", level: 32, index: 2, total: 17, () =>
        {
            GameManager.Task.CollectCloverTaskManager!.LastCollectNum = 10;
            GameManager.UI.ShowUIForm<MapTaskBarManager>(form =>
                GameManager.Task.AddDelayTriggerTask(0.3f, ((MapTaskBarManager)form).ShowTaskTargetGetAnim), null, null);
        }),
        // The list opened on the third task; the first two are ticked off.
        Tasks(nameof(MapTaskMenu), level: 30, index: 3, total: 24, () => GameManager.UI.ShowUIForm<MapTaskMenu>()),
        // A period with a day and three hours left.
        Tasks(nameof(MapTaskUnlockMenu), level: 30, index: 3, total: 24,
            () => GameManager.UI.ShowUIForm<MapTaskUnlockMenu>()),
    ];

    static void Bar() => GameManager.UI.ShowUIForm<MapTaskBarManager>();

    /// <summary>The map's backdrop, the sample tasks read, and a player at a level and a task of the period.</summary>
    static ScreenCatalogue.Entry Tasks(string name, int level, int index, int total, Action open, bool ended = false)
        => ScreenCatalogue.WithServices(name, () => WithTable(() =>
        {
            var backdrop = new Node("Backdrop").Fill().With(new Picture { Address = "Backgrounds[Dusk]" });
            GameManager.UI.Node.Add(backdrop);
            backdrop.SiblingIndex = 0;
            LocalData.PlayerPassLevel = level;
            GameManager.PlayerData.NowLevel = level;
            var manager = new CollectCloverTaskManager
            {
                EndDate = ended ? Clock.Now.AddHours(-2) : Clock.Now.AddDays(1).AddHours(3).AddMinutes(20),
                CurrentIndex = index,
                TotalCollectNum = total,
                LastCollectNum = total,
                UnlockMapTaskBar = level > CollectCloverTaskManager.OpenLevel,
            };
            GameManager.Task.CollectCloverTaskManager = manager;
            if (level >= CollectCloverTaskManager.OpenLevel) manager.AcceptTask();
            open();
        }));

    static void WithTable(Action open)
    {
        var tables = GameManager.DataTable;
        if (tables.HasDataTable<DTCollectCloverTaskData>()) open();
        else tables.CreateDataTable<DTCollectCloverTaskData>().ReadData(SampleTable, _ => open(), _ => open());
    }
}
