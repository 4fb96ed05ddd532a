using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Events;

namespace Quillmere.Game.Map.Queue;

/// <summary>The arrivals of the merge event.</summary>
public sealed partial class ProcedureExecuteProcess
{
    /// <summary>The energy boxes a player starts the event with.</summary>
    public const int MergeStartEnergyBoxes = 10;

    /// <summary>
    /// Takes a player who may begin the event into it: the state of an earlier event goes, and the player is marked
    /// as entered with ten energy boxes, which stands the map's button up. The process ends at once when the player
    /// may not begin.
    /// </summary>
    public static void ShowMergeStartProcess()
    {
        if (MergeManager.Merge is not { } merge || MergeManager.PlayerData is not { } player
            || !merge.CheckMergeCanStart() || merge.CheckMergeHasStarted())
        {
            EndMergeStart();
            return;
        }
        player.ResetData();
        player.SetIsActivityStart(true);
        GameManager.Event.Fire(player, MergeStartEventArgs.Create());
        player.AddMergeEnergyBoxNum(MergeStartEnergyBoxes);
        EndMergeStart();
    }

    static void EndMergeStart() => GameManager.Process.EndProcess(ProcessType.ShowMergeStartProcess);
}
