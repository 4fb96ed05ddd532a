using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>The season's start and end cards as a player meets them, for the screen catalogue.</summary>
public static class TilePassSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        // A level-40 player arrives at the map while a season runs.
        ScreenCatalogue.WithServices(nameof(TilePassStartMenu), () => WithTables(() =>
        {
            LocalData.PlayerPassLevel = 40;
            var pass = TilePassModel.Instance;
            pass.EndTime = Table<DTTilePassScheduleData>()?.GetNowActiveActivityEndTime() ?? Clock.Now.AddDays(20);
            Table<DTTilePassData>()?.GetDataTable();
            GameManager.UI.ShowUIForm<TilePassStartMenu>(_ => pass.ShowedStartMenu = true, null, null);
        })),
        // The season before this one has ended on the VIP track with 30 targets and the first tier's free reward
        // claimed; the button pays the rest.
        ScreenCatalogue.WithServices(nameof(TilePassEndMenu), () => WithTables(EndedSeason)),
    ];

    /// <summary>A player at level 40 whose saved season ended before now, then its end card.</summary>
    public static void EndedSeason()
    {
        LocalData.PlayerPassLevel = 40;
        var now = Clock.Now;
        var pass = TilePassModel.Instance;
        pass.EndTime = Table<DTTilePassScheduleData>()?.TilePassSchedules.FindLast(row => row.EndTimeDT < now)?.EndTimeDT
            ?? now.AddDays(-1);
        pass.ShowedStartMenu = true;
        pass.ShowedGuide = true;
        pass.IsVIP = true;
        pass.TotalTargetNum = 30;
        pass.CurrentIndex = 5;
        pass.AddRewardGetStatus(TilePassModel.FreeKey(0));
        Table<DTTilePassData>()?.GetDataTable();
        GameManager.UI.ShowUIForm<TilePassEndMenu>();
    }

    static T? Table<T>() where T : class => GameManager.DataTable.GetDataTable<T>()?.Data;

    /// <summary>Reads the two tile-pass tables when they are not there yet, then opens.</summary>
    public static void WithTables(Action open)
    {
        var tables = GameManager.DataTable;
        if (!tables.HasDataTable<DTTilePassScheduleData>()) { Read<DTTilePassScheduleData>(() => WithTables(open)); return; }
        if (!tables.HasDataTable<DTTilePassData>()) { Read<DTTilePassData>(() => WithTables(open)); return; }
        open();
    }

    static void Read<T>(Action next) where T : class, new()
        => GameManager.DataTable.CreateDataTable<T>().ReadData(typeof(T).Name, _ => next(), _ => next());
}
