using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Leagues.Leaderboard;

namespace Quillmere.Game.Map.Queue;

/// <summary>
/// The arrivals of the league against simulated opponents: the ranking screen after a won game that moved the
/// player, and the closing card once the league is over. No arrival list queues them.
/// </summary>
public sealed partial class ProcedureExecuteProcess
{
    /// <summary>
    /// Shows the ranking screen's climb when the league runs, the last game was won and it changed the player's
    /// place; otherwise, or when the screen cannot be shown, the process ends at once.
    /// </summary>
    public static void ShowLeaderBoardAnim()
    {
        if (GameManager.Task.LeaderBoardManager is not { } league || !league.CheckIsOpen()
            || league.TaskState != LeaderBoardState.Playing || !GameManager.PlayerData.WinLastGame
            || league.LastRank == league.CurrentRank)
        {
            GameManager.Process.EndProcess(ProcessType.LeaderBoardShowAnim);
            return;
        }
        GameManager.UI.ShowUIForm<LeaderBoardMenuManager>(null,
            () => GameManager.Process.EndProcess(ProcessType.LeaderBoardShowAnim), null);
    }

    /// <summary>Shows the closing card of a finished league to a player with a level; otherwise the process ends.</summary>
    public static void ShowLeaderBoardEndMenu()
    {
        if (GameManager.PlayerData.NowLevel <= 0
            || GameManager.Task.LeaderBoardManager?.TaskState != LeaderBoardState.Finished)
        {
            GameManager.Process.EndProcess(ProcessType.LeaderBoardEnd);
            return;
        }
        GameManager.UI.ShowUIForm<LeaderBoardPopupMenu>(null,
            () => GameManager.Process.EndProcess(ProcessType.LeaderBoardEnd), null);
    }
}
