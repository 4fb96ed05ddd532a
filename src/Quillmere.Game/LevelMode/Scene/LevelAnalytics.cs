using System.Globalization;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Framework;

namespace Quillmere.Game.LevelMode.Scene;

/// <summary>
/// The level mode's progress events: "LEVEL" with the level while the authored levels last, "Round_LEVEL" with the
/// round's level file afterwards, each with one parameter that says what happened.
/// </summary>
public static class LevelAnalytics
{
    /// <summary>Sends the progress event with its parameter ("event_1" to "event_14").</summary>
    public static void Record(string parameter)
    {
        var (name, value) = LocalData.PlayerPassLevel <= Globals.MAX_LEVEL
            ? ("LEVEL", LocalData.PlayerPassLevel)
            : ("Round_LEVEL", LocalData.MaxLevelPass);
        GameManager.Analytics.RecordMessageByEvent(name,
            [new Parameter(parameter, value.ToString(CultureInfo.InvariantCulture))]);
    }
}
