using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Analytics;

/// <summary>The tile pass's two events, read off the player's tile-pass record.</summary>
public static class TilePassUtil
{
    /// <summary>Sent as the tile pass's main menu opens.</summary>
    public static void RecordTilePassShow()
    {
        var model = TilePassModel.Instance;
        GameManager.Analytics.RecordMessageByEvent("TilePass_Show",
        [
            new Parameter("TilePassOpenCount", model.Data.recordShowTilePassPanelCount),
            new Parameter("PeriodsID", model.GetCurPeriodsIdByEndDateTime()),
        ]);
    }

    /// <summary>Sent as the tile pass's end menu opens.</summary>
    public static void RecordTilePassCompleted()
    {
        var model = TilePassModel.Instance;
        GameManager.Analytics.RecordMessageByEvent("TilePass_Completed",
        [
            new Parameter("TaskNum", model.CurrentIndex),
            new Parameter("PeriodsID", model.GetCurPeriodsIdByEndDateTime()),
        ]);
    }
}
