using Quillmere.Engine;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Rewards;

namespace Quillmere.Game.Leagues.Leaderboard;

/// <summary>
/// The seven-day league against simulated opponents, climbed through six tiers: its state machine and the only
/// writer of its saved state, which lives in the player-behaviour record and is saved on every write. Games count
/// through <see cref="TaskTarget.MatchTiles"/>; the league's screens start it, show a climb and pay a promotion.
/// </summary>
public sealed class LeaderBoardTaskManager : TaskManagerBase
{
    /// <summary>The league's length from its start; every tier shares it.</summary>
    public static readonly TimeSpan Duration = TimeSpan.FromDays(7);

    /// <summary>The rank at or above which a tier below the top promotes.</summary>
    public const int PromotionRank = 100;

    static PlayerBehaviorModel Saved => PlayerBehaviorModel.Instance;

    /// <summary>The row of the tier it was last loaded for; null when the table has no row for it.</summary>
    public LeaderBoardTaskData? TaskData { get; set; }

    public int CurrentRank { get => Saved.GetLeaderBoardCurrentRank(); set => Saved.RecordLeaderBoardCurrentRank(value); }
    public int LastRank { get => Saved.GetLeaderBoardLastRank(); set => Saved.RecordLeaderBoardLastRank(value); }
    public int Score { get => Saved.GetLeaderBoardScore(); set => Saved.RecordLeaderBoardScore(value); }
    public int LastScore { get => Saved.GetLeaderBoardLastScore(); set => Saved.RecordLeaderBoardLastScore(value); }
    public int LevelPass { get => Saved.GetLeaderBoardLevelPass(); set => Saved.RecordLeaderBoardLevelPass(value); }

    public LeaderBoardLevel CurLeaderBoardLevel
    {
        get => Saved.GetLeaderBoardCurLevel();
        set => Saved.RecordLeaderBoardCurLevel(value);
    }

    public LeaderBoardState TaskState { get => Saved.GetLeaderBoardCurState(); set => Saved.RecordLeaderBoardCurState(value); }
    public DateTime EndTime { get => Saved.GetLeaderBoardEndTime(); set => Saved.RecordLeaderBoardEndTime(value); }

    /// <summary>The simulated table, built, re-rolled and re-scored on read.</summary>
    public List<LeaderBoardRankData> RankDatas => LeaderBoardRankModel.Instance.LocalRankDatas;

    public override void OnInit() => TaskData = LoadTaskData(CurLeaderBoardLevel);

    public override void OnReset() { }

    public override TaskTarget GetTaskTarget() => TaskTarget.MatchTiles;

    /// <summary>Counts one game: the score grows by the matched count and the rank climbs a random step.</summary>
    public override void ConfirmTargetCollection(TaskTargetCollection collection)
    {
        if (!CheckIsOpen() || TaskState != LeaderBoardState.Playing) return;
        var gained = collection.GetTargetCollectNum(TaskTarget.MatchTiles);
        if (gained <= 0) return;
        if (TaskData is not { } row)
        {
            Log.Error("The leaderboard league has no row for tier {0}", CurLeaderBoardLevel);
            return;
        }
        LastScore = Score;
        Score += gained;
        LevelPass += 1;
        var step = Runtime.Current.Rules.Next(row.RankRandomMin, row.RankRandomMax);
        LastRank = CurrentRank;
        CurrentRank = Math.Max(1, CurrentRank - step);
        LeaderBoardRankModel.Instance.NeedToRefresh = true;
    }

    /// <summary>True once the player has a level and the closing popup has not been seen; expires the league first.</summary>
    public bool CheckIsOpen()
    {
        CheckIsFinished();
        return GameManager.PlayerData.NowLevel > 0 && TaskState != LeaderBoardState.End;
    }

    /// <summary>A running league (also one waiting for its promotion reward) past its end time is finished.</summary>
    public void CheckIsFinished()
    {
        if (TaskState is LeaderBoardState.Playing or LeaderBoardState.LevelUp && EndTime <= Clock.Now)
            TaskState = LeaderBoardState.Finished;
    }

    /// <summary>
    /// Starts a league never started: last place of the tier loaded at start-up, seven days from now, in the lowest
    /// tier. The score carries over.
    /// </summary>
    public void StartTask()
    {
        if (TaskState != LeaderBoardState.None) return;
        if (TaskData is not { } row)
        {
            Log.Error("The leaderboard league has no row for tier {0}", CurLeaderBoardLevel);
            return;
        }
        LevelPass = 0;
        CurrentRank = LastRank = row.TotalPlayerNum;
        EndTime = Clock.Now + Duration;
        CurLeaderBoardLevel = LeaderBoardLevel.Novice;
        TaskState = LeaderBoardState.Playing;
    }

    /// <summary>
    /// After a counted game has been shown: a rank within the promotion places below the top tier promotes, first
    /// place in the top tier ends the league; either way the shown rank becomes the previous one.
    /// </summary>
    public void ShowAnim()
    {
        var level = CurLeaderBoardLevel;
        if (CurrentRank <= PromotionRank && level <= LeaderBoardLevel.Master)
        {
            TaskState = LeaderBoardState.LevelUp;
            CurLeaderBoardLevel = level + 1;
        }
        else if (CurrentRank <= 1 && level == LeaderBoardLevel.GrandMaster)
        {
            TaskState = LeaderBoardState.Finished;
        }
        LastRank = CurrentRank;
    }

    /// <summary>
    /// Pays a decided promotion with the rewards of the tier reached and enters that tier once the panel is
    /// collected; without one it only releases the league's arrival processes.
    /// </summary>
    public void SendReward()
    {
        if (TaskState != LeaderBoardState.LevelUp)
        {
            EndProcesses();
            return;
        }
        if (RewardManager.Instance is not { } rewards)
        {
            Log.Error("The leaderboard promotion needs the reward layer");
            EndProcesses();
            return;
        }
        var table = GameManager.DataTable.GetDataTable<DTLeaderBoardTaskData>()?.Data;
        foreach (var (item, count) in table?.GetRewardsByLevel((int)CurLeaderBoardLevel) ?? [])
            rewards.AddNeedGetReward(item, count, true);
        rewards.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, _ =>
        {
            LevelUp();
            EndProcesses();
        });
    }

    /// <summary>Enters the tier now saved: last place of its table, no games counted; the end time stays.</summary>
    public void LevelUp()
    {
        TaskData = LoadTaskData(CurLeaderBoardLevel);
        if (TaskData is not { } row)
        {
            Log.Error("The leaderboard league has no row for tier {0}", CurLeaderBoardLevel);
            return;
        }
        CurrentRank = LastRank = row.TotalPlayerNum;
        TaskState = LeaderBoardState.Playing;
        LevelPass = 0;
    }

    /// <summary>The closing popup has been seen: the league never opens again.</summary>
    public void EndTask() => TaskState = LeaderBoardState.End;

    public void SetTaskState(LeaderBoardState state) => TaskState = state;

    /// <summary>Puts the player at rank <paramref name="i"/>, as previous and current rank.</summary>
    public void SetRank(int i)
    {
        LastRank = i;
        CurrentRank = i;
    }

    /// <summary>A test set-up: the second tier, rank 50, coming from rank <paramref name="index"/>.</summary>
    public void InitTest(int index)
    {
        CurLeaderBoardLevel = LeaderBoardLevel.Initiate;
        TaskData = LoadTaskData(LeaderBoardLevel.Initiate);
        CurrentRank = 50;
        LastRank = index;
    }

    static LeaderBoardTaskData? LoadTaskData(LeaderBoardLevel level)
        => GameManager.DataTable.GetDataTable<DTLeaderBoardTaskData>()?.Data?.GetLeaderBoardTaskDataByLevel((int)level);

    static void EndProcesses()
    {
        GameManager.Process.EndProcess(ProcessType.LeaderBoardShowAnim);
        GameManager.Process.EndProcess(ProcessType.PersonRankFinish);
    }
}
