using System.Globalization;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;

namespace Quillmere.Dev;

/// <summary>
/// Takes a started game from the map straight into one level, as the level card's Play would: the saved values
/// of a player past the first classic games and at that level, then the level game once the map is reached and
/// its arrivals are over.
/// </summary>
sealed class LevelLauncher(int level) : Component
{
    /// <summary>The saved values of a player who may play levels and is at <paramref name="level"/>.</summary>
    public static IEnumerable<KeyValuePair<string, string>> Settings(int level) =>
    [
        new(LocalConfig.NEED_GUIDE, "0"),
        new(LocalConfig.CLASSIC_BEST_SCORE, "1"),
        new(LocalConfig.ROUND_CLASSIC, "3"),
        new(LocalConfig.PlayerPassLevel, level.ToString(CultureInfo.InvariantCulture)),
    ];

    /// <summary>Whether the map is up and has handed its arrival to the queue, so that it answers a request.</summary>
    public static bool MapIsUp()
        => PlayPlace.Current() == PlayPlace.Map
           && GameManager.Fsm.GetFsm<ProcedureManager>() is { } machine
           && Quillmere.Game.Map.Queue.ProcedureExecuteProcess.SkipTypeOf(machine) == ProcedureSkipType.None;

    /// <summary>Real seconds the map has been up, its arrival handed back.</summary>
    float onMap;

    protected override void OnFrame()
    {
        // The map passes through its arrival first; a request made meanwhile would find no one listening.
        if (!MapIsUp())
        {
            onMap = 0;
            return;
        }
        // The arrivals are queued a moment after the map is back and then run on the map: what they open (an event
        // starting, a reward) is seen through before the level opens.
        onMap += Runtime.Time.UnscaledDelta;
        if (GameManager.Process.Count > 0) onMap = 0;
        if (onMap < 2 * Quillmere.Game.Map.Queue.ProcedureExecuteProcess.RegisterDelay) return;
        LevelReader.Instance.LoadLevel(level);
        ProcedureUtil.ProcedureMapToLevelGame();
        Node.Destroy();
    }
}
