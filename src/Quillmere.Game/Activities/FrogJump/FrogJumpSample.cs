using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Activities.FrogJump;

/// <summary>The frog jump as the player meets it, for the screen catalogue.</summary>
public static class FrogJumpSample
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        // Four leaves jumped today, the next ad ready.
        Menu(nameof(FrogJumpMenu), () => Progress(4, Clock.Now.AddMinutes(-1))),
        // The very first visit: the pond opens at the top and scrolls down to the frog.
        Menu("FrogJumpMenu.First", () => GameManager.PlayerData.IsFirstStartFrogJumpActivity = true),
        // Just after an ad: the button counts the two minutes down.
        Menu("FrogJumpMenu.Wait", () => Progress(11, Clock.Now.AddSeconds(97))),
        // The map at level 12, where the frog jump's button joins the left bar.
        ScreenCatalogue.WithServices("MapTopPanelManager.FrogJump",
            () => WithTable(() => Map.Hud.MapHudSample.Open(Map.Hud.MapHudSample.Moment.Counting))),
    ];

    static void Progress(int level, DateTime nextAd)
    {
        var player = GameManager.PlayerData;
        player.IsFirstStartFrogJumpActivity = false;
        player.CurFrogJumpLevel = level;
        player.NextFrogAdReadyTime = nextAd;
    }

    static ScreenCatalogue.Entry Menu(string name, Action player)
        => ScreenCatalogue.WithServices(name, () => WithTable(() =>
        {
            Map.Background.MapBackdrop.Show();
            player();
            GameManager.UI.ShowUIForm<FrogJumpMenu>();
        }));

    static void WithTable(Action open)
    {
        if (GameManager.DataTable.HasDataTable<DTFrogJumpData>())
        {
            open();
            return;
        }
        GameManager.DataTable.CreateDataTable<DTFrogJumpData>().ReadData(nameof(DTFrogJumpData), _ => open(), _ => open());
    }
}
