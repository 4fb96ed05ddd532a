using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Tasks;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// The weekly league's activity manager, reached as <c>GameManager.Task.PersonRankManager</c>: it owns the league's
/// table, takes the classic mode's week score from the task feed, keeps the league's state, rations the reads of the
/// group and decides promotion. The rest it forwards to <see cref="PersonRankModel"/>.
/// </summary>
public sealed partial class PersonRankActivityManager : TaskManagerBase
{
    /// <summary>Unforced read requests refused in a row before one reads.</summary>
    const int MaxRefusedPulls = 5;

    static PersonRankModel Model => PersonRankModel.Instance;

    int _pullCount;

    /// <summary>The league's table, taken at start-up.</summary>
    public DTPersonRankTaskData? TaskData { get; private set; }

    public RankType RankType => RankType.PersonRank;

    public int RankTerm => Model.RankTerm;
    public string SerialNum => Model.SerialNum;
    public int Score => Model.Score;
    public int ScoreInGame { get => Model.ScoreInGame; set => Model.ScoreInGame = value; }
    public int LastScore => Model.LastScore;
    public PersonRankLevel RankLevel => Model.RankLevel;
    public List<PersonRankData> RankDatas => Model.RankDatas;
    public PersonRankData LocalData => Model.LocalData;
    public int ContinuousWinTime => Model.ContinuousWinTime;
    public int LastContinuousWinTime => Model.LastContinuousWinTime;
    public float LastUpdateTime { get => Model.LastUpdateTime; set => Model.LastUpdateTime = value; }
    public int Rank => Model.Rank;
    public int LastRank { get => Model.LastRank; set => Model.LastRank = value; }
    public int LastUpRank { get => Model.LastUpRank; set => Model.LastUpRank = value; }
    public bool HasShownWelcome { get => Model.HasShownWelcome; set => Model.HasShownWelcome = value; }

    public bool HasShownPersonRankGuide
    {
        get => Model.HasShownPersonRankGuide;
        set => Model.HasShownPersonRankGuide = value;
    }

    /// <summary>A plain store of the state; <see cref="SetTaskState"/> applies the league's rules.</summary>
    public PersonRankState TaskState { get => Model.TaskState; set => Model.TaskState = value; }

    public DateTime EndTime => Model.EndTime;
    public DateTime StartTime => Model.StartTime;

    /// <summary>Always reads false; setting writes the record's flag.</summary>
    public bool NeedToFlyMedal { get => false; set => Model.NeedToFlyMedal = value; }

    public bool HasShownPersonRankEntranceBtn
    {
        get => PlayerBehaviorModel.Instance.HasShownPersonRankEntranceBtn();
        set => PlayerBehaviorModel.Instance.RecordHasShownPersonRankEntranceBtn(value);
    }

    /// <summary>The last place of the current tier that is promoted; 0 when the table has no row for the tier.</summary>
    public int UpRange => TaskData?.GetPersonRankTaskDataByLevel((int)RankLevel)?.UpRange ?? 0;

    public override void OnInit()
    {
        Model.Init();
        TaskData = GameManager.DataTable.GetDataTable<DTPersonRankTaskData>()?.Data;
    }

    public override void OnReset() { }

    public override TaskTarget GetTaskTarget() => TaskTarget.LevelPass;

    /// <summary>A reported week score is accepted unless the term is finished or the network is out of reach.</summary>
    public override void ConfirmTargetCollection(TaskTargetCollection collection)
    {
        if (TaskState == PersonRankState.Finished) return;
        if (collection.GetTargetCollectNum(TaskTarget.LevelPass) <= 0) return;
        if (!GameServices.IsReachable) return;
        Model.GameWin();
    }

    /// <summary>The league has no gate of its own.</summary>
    public bool CheckIsOpen() => true;

    /// <summary>
    /// Stores a state, except that a term found over while the player holds no place in it (None, or End after the
    /// last settlement) starts the next term instead of finishing one the player never joined.
    /// </summary>
    public void SetTaskState(PersonRankState state)
    {
        if (state == PersonRankState.Finished && TaskState is PersonRankState.None or PersonRankState.End)
        {
            Model.RestartGame();
            return;
        }
        TaskState = state;
    }

    /// <summary>
    /// Reads the group when forced, or on every seventh unforced request; the refused ones answer false.
    /// </summary>
    public void GetPersonRankDataFromServer(Action<bool>? callback, bool force)
    {
        if (force || _pullCount > MaxRefusedPulls)
        {
            _pullCount = 0;
            Model.GetPersonRankDataFromServer(result => callback?.Invoke(result));
            return;
        }
        _pullCount++;
        callback?.Invoke(false);
    }

    public void SendReward(Action? callback) => Model.SendRewards(callback);

    /// <summary>Whether the place reached promotes: never from the top tier, else at most the tier's last promoted place.</summary>
    public bool WillLevelUp() => RankLevel != PersonRankLevel.Supreme && Rank <= UpRange;

    public int GetMultipleNum(int winTime) => Model.GetMultipleNum(winTime);
}
