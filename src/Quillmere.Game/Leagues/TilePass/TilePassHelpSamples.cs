using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Map.Queue;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>The pass's guide overlay and rules as a player meets them, for the screen catalogue.</summary>
public static class TilePassHelpSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        // A super hard level won: its five oil drums fly into the plane on the map and the badge counts up.
        ScreenCatalogue.WithServices(nameof(TilePassEntrance), () => SeasonWithWaitingRewards(5, () =>
            Decoration.Home.HomeSamples.WithTables(() => GameManager.UI.ShowUIForm<Decoration.Home.MapDecorationBGPanel>(
                _ => GameManager.UI.ShowUIForm<MapTopPanelManager>(_ => GameManager.Task.AddDelayTriggerTask(
                    ProcedureExecuteProcess.RegisterDelay, ProcedureExecuteProcess.RegisterEntranceObjectsFlyProcess)))))),
        // The guide's second step on the pass screen: the first free reward claimed, the cat points at the VIP pass.
        ScreenCatalogue.WithServices(nameof(TilePassGuideMenu), () => TilePassMainSamples.Open(
            pass => pass.AddRewardGetStatus(TilePassModel.FreeKey(0)))),
        // The rules as the pass screen's rules button opens them.
        ScreenCatalogue.Form<TilePassRules>(),
    ];

    /// <summary>
    /// A level-40 player in the season that runs now, with the guide seen and ten oil drums in, which leaves two
    /// rewards waiting; <paramref name="pending"/> more drums wait to fly in. Then <paramref name="open"/>.
    /// </summary>
    public static void SeasonWithWaitingRewards(int pending, Action open) => TilePassSamples.WithTables(() =>
    {
        LocalData.PlayerPassLevel = 40;
        var pass = TilePassModel.Instance;
        // A day the schedule does not cover gets a season of its own twelve days from its end.
        var end = GameManager.DataTable.GetDataTable<DTTilePassScheduleData>()?.Data?.GetNowActiveActivityEndTime()
            ?? DateTime.MinValue;
        pass.EndTime = end == DateTime.MinValue ? Clock.Now.AddDays(12).AddHours(5) : end;
        GameManager.DataTable.GetDataTable<DTTilePassData>()?.Data?.GetDataTable();
        pass.ShowedStartMenu = true;
        pass.ShowedGuide = true;
        pass.TotalTargetNum = 10;
        pass.CurrentIndex = 1;
        pass.AddRewardGetStatus(TilePassModel.FreeKey(0));
        pass.LevelCollectTargetNum = pending;
        open();
    });
}
