using Quillmere.Engine.Timing;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Merge;
using Quillmere.Game.Merge.Events;
using Quillmere.Game.Merge.Screens.Board;
using Quillmere.Game.Merge.Screens.End;
using Quillmere.Game.Merge.Screens.Guide;
using Quillmere.Game.Merge.Screens.Offer;
using Quillmere.Game.Merge.Screens.Popups;

namespace Quillmere.Game.Map.Queue;

/// <summary>The arrivals of the merge event: its start, its end, and the board opening by itself.</summary>
public sealed partial class ProcedureExecuteProcess
{
    /// <summary>The energy boxes a player starts the event with.</summary>
    public const int MergeStartEnergyBoxes = 10;

    /// <summary>The stock from which the board opens by itself on the way back from a game.</summary>
    public const int MergeAutoShowEnergyBoxes = 30;

    /// <summary>
    /// Takes a player who may begin the event into it: the state of an earlier event goes, the player is marked as
    /// entered with ten energy boxes, and the offer ladder, the how-to-play pictures and the board open in turn,
    /// the tutorial beginning as the pictures close. The process ends when the board goes, or at once when the
    /// player may not begin or the ladder cannot be shown.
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
        GameManager.UI.ShowUIForm<MergeOfferMenu>(offer => offer.onHideCompleteAction = ShowMergeHowToPlay,
            EndMergeStart);
    }

    /// <summary>
    /// The pictures, and once they show the board under them; the tutorial begins as they close. The pictures know
    /// from their first moment that the tutorial follows them, so they stay until the board is up behind them.
    /// </summary>
    internal static void ShowMergeHowToPlay()
        => GameManager.UI.ShowUIForm<MergeHowToPlayMenu>(howTo =>
        {
            howTo.onHideCompleteAction = () =>
                GameManager.UI.GetUIForm<MergeMainMenu>()?.m_GuideMenu?.TriggerGuide(GuideTriggerType.Guide_1, null);
            GameManager.UI.ShowUIForm<MergeMainMenu>(board => board.onHideCompleteAction = EndMergeStart,
                EndMergeStart, true);
        }, EndMergeStart);

    static void EndMergeStart() => GameManager.Process.EndProcess(ProcessType.ShowMergeStartProcess);

    /// <summary>
    /// Once the event is over for a player still in it: tells the event's parts, and opens the last chance while
    /// boxes remain, else the end menu, which ends the process. Otherwise the process ends at once.
    /// </summary>
    public static void ShowMergeEndProcess()
    {
        if (MergeManager.Merge?.CheckMergeHasStarted() != true || Clock.Now <= MergeConfig.EndTime)
        {
            EndMergeEnd();
            return;
        }
        GameManager.Event.Fire(MergeManager.Merge, MergeEndEventArgs.Create());
        if ((MergeManager.PlayerData?.GetMergeEnergyBoxNum() ?? 0) <= 0)
            GameManager.UI.ShowUIForm<MergeEndMenu>(null, EndMergeEnd);
        else GameManager.UI.ShowUIForm<MergeLastChanceMenu>(null, EndMergeEnd);
    }

    static void EndMergeEnd() => GameManager.Process.EndProcess(ProcessType.ShowMergeEndProcess);

    /// <summary>
    /// Back from a game during the event with at least thirty boxes, the board opens by itself, unless the player
    /// closed such a board unused lately: then this return only counts down. The process ends when the board goes.
    /// </summary>
    public static void AutoShowMergeProcess()
    {
        if (MergeManager.Merge?.CheckMergeHasStarted() != true || Clock.Now >= MergeConfig.EndTime
            || (MergeManager.PlayerData?.GetMergeEnergyBoxNum() ?? 0) < MergeAutoShowEnergyBoxes)
        {
            EndAutoShowMerge();
            return;
        }
        var skips = GameManager.DataNode.GetData(MergeMainMenu.GameToMapNode, 0);
        if (skips > 0)
        {
            GameManager.DataNode.SetData(MergeMainMenu.GameToMapNode, skips - 1);
            EndAutoShowMerge();
            return;
        }
        GameManager.UI.ShowUIForm<MergeMainMenu>(board => board.onHideCompleteAction = EndAutoShowMerge,
            EndAutoShowMerge);
    }

    static void EndAutoShowMerge() => GameManager.Process.EndProcess(ProcessType.AutoShowMergeProcess);
}
