using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Player;

namespace Quillmere.Game.Merge.Board;

// The two tests of the event's window that the map, the level mode and the event's screens ask before they show
// anything of the event.
public sealed partial class MergeComponent : Component
{
    /// <summary>Whether the event may begin for the player now: inside its window and past the level gate.</summary>
    public bool CheckMergeCanStart()
    {
        var now = Clock.Now;
        return now > MergeConfig.StartTime && now < MergeConfig.EndTime
            && LocalData.PlayerPassLevel >= MergeConfig.unlockLevel;
    }

    /// <summary>
    /// Whether the player is in the event: after its start, past the level gate and entered. The end is not looked
    /// at: after it the event counts as started until the end screen takes the player out.
    /// </summary>
    public bool CheckMergeHasStarted()
        => Clock.Now > MergeConfig.StartTime && LocalData.PlayerPassLevel >= MergeConfig.unlockLevel
            && MergeModel.Instance.IsActivityStart;
}
