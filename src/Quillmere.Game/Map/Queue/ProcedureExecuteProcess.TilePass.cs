using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Leagues.TilePass;

namespace Quillmere.Game.Map.Queue;

/// <summary>The arrivals of the tile pass: a season's start card and the settlement of a season that has ended.</summary>
public sealed partial class ProcedureExecuteProcess
{
    /// <summary>
    /// Opens the season that runs now for a player from level 32 on whose season start has not been shown: its end
    /// is saved, its tiers chosen and its start card shown, which marks the start as shown and stands the map's
    /// pass button up for the season. Otherwise, or when no season runs now, the process ends at once and the next
    /// arrival asks again.
    /// </summary>
    public static void ShowTilePassStartMenu()
    {
        var pass = TilePassModel.Instance;
        if (!TilePassModel.IsUnlockByLevel || pass.ShowedStartMenu)
        {
            GameManager.Process.EndProcess(ProcessType.ShowTilePassStartMenu);
            return;
        }
        TilePassStartMenu.OpenCurrentSeason(ProcessType.ShowTilePassStartMenu);
    }

    /// <summary>
    /// Shows the season's end card once the saved season is over; its button settles the season. With no season,
    /// or one still running, the process ends at once.
    /// </summary>
    public static void ShowTilePassEndProcess()
    {
        var end = TilePassModel.Instance.EndTime;
        if (end == DateTime.MinValue || Clock.Now <= end)
        {
            GameManager.Process.EndProcess(ProcessType.ShowTilePassEndProcess);
            return;
        }
        GameManager.UI.ShowUIForm<TilePassEndMenu>(null,
            () => GameManager.Process.EndProcess(ProcessType.ShowTilePassEndProcess), null);
    }
}
