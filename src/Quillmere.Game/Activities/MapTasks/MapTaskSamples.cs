using Quillmere.Engine.Timing;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Activities.MapTasks;

/// <summary>The clover task menus with sample periods, for the screen catalogue.</summary>
public static class MapTaskSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        // A period with a day and three hours left.
        ScreenCatalogue.WithServices(nameof(MapTaskUnlockMenu), () =>
        {
            var manager = new CollectCloverTaskManager { EndDate = Clock.Now.AddDays(1).AddHours(3).AddMinutes(20) };
            GameManager.Task.CollectCloverTaskManager = manager;
            GameManager.UI.ShowUIForm<MapTaskUnlockMenu>();
        }),
    ];
}
