using System.Globalization;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Rewards;
using Quillmere.Services.Documents;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// The league's cloud side. The term document "PersonRank/{term:D8}" counts the joiners of each tier; the group
/// document "PersonRank/{term:D8}/{tier}/Group{group:D8}" holds one map per seat under the seat's index. Paths are
/// made only from numbers and the tier's name, never from a text the player or the cloud supplied.
/// </summary>
public sealed partial class PersonRankModel
{
    const string TermCollection = "PersonRank";

    static PersonRankActivityManager Manager => GameManager.Task.PersonRankManager
        ?? throw new InvalidOperationException("The weekly league's manager has not been made");

    IDocumentStore Documents => documents ?? throw new InvalidOperationException("The weekly league has not started");

    public static string TermDocumentPath(int term)
        => string.Format(CultureInfo.InvariantCulture, "{0}/{1:D8}", TermCollection, term);

    public static string GroupDocumentPath(int term, PersonRankLevel tier, int group)
        => string.Format(CultureInfo.InvariantCulture, "{0}/{1:D8}/{2}/Group{3:D8}", TermCollection, term,
            TierName(tier), group);

    /// <summary>The tier's enum name; a value outside the enum has none, and so no document.</summary>
    static string TierName(PersonRankLevel tier) => Enum.IsDefined(tier)
        ? tier.ToString()
        : throw new InvalidOperationException($"No weekly league tier {(int)tier}");

    /// <summary>Accepts the week's best classic score as the league score, sends it and then reads the group.</summary>
    public void GameWin()
    {
        LastScore = Score;
        Score = ScoreInGame;
        NeedToFlyMedal = true;
        SyncData(_ => GetPersonRankDataFromServer(null));
    }

    /// <summary>Ends a streak; nothing in the game calls it.</summary>
    public void GameLose()
    {
        LastScore = Score;
        LastContinuousWinTime = ContinuousWinTime;
        ContinuousWinTime = 0;
        ScoreInGame = 0;
    }

    /// <summary>
    /// Sends an accepted score: the first one of a term takes a seat, the later ones update it. A score equal to the
    /// last one is not sent (false); while a join is in flight nothing happens and nothing is answered.
    /// </summary>
    public void SyncData(Action<bool>? callback)
    {
        if (!Manager.CheckIsOpen() || IsAddNew) return;
        if (LastScore == Score)
        {
            callback?.Invoke(false);
            return;
        }
        if (!TrySeat(SerialNum, out _, out _, out _))
        {
            IsAddNew = true;
            FirstAddToServer(result =>
            {
                callback?.Invoke(result);
                IsAddNew = false;
            });
            return;
        }
        SavePersonRankDataToServer(callback);
    }

    /// <summary>
    /// Joins this term's league of the player's tier: the term document's counter of the tier goes up by one in a
    /// single read-and-write, and the count reached is the player's seat; then the player's first row is sent.
    /// </summary>
    public void FirstAddToServer(Action<bool>? callback)
    {
        var term = RankTerm;
        var tier = TierName(RankLevel);
        // Runs on the store's side, perhaps more than once: it only computes the new document from the one read.
        Documents.Update(TermDocumentPath(term), current => Joined(current, tier), result =>
        {
            if (!result.Succeeded || !TryCount(result.Fields, tier, out var n) || n <= 0)
            {
                var error = result.Succeeded ? "the term document holds no count of " + tier : result.Error;
                callback?.Invoke(false);
                Log.Error("FirstAddToServer fail，Exception：" + error);
                SerialNum = "";
                return;
            }
            SerialNum = GetRankSerialNumber(term, n);
            SavePersonRankDataToServer(callback);
        });
    }

    /// <summary>
    /// The term document after one more joiner of a tier: every field kept, the tier's count one higher (1 when the
    /// document or the count is missing). A count that is not a whole number is left alone, and so is the document.
    /// </summary>
    static Dictionary<string, object>? Joined(Dictionary<string, object>? current, string tier)
    {
        var fields = current is null
            ? new Dictionary<string, object>(StringComparer.Ordinal)
            : new Dictionary<string, object>(current, StringComparer.Ordinal);
        if (!fields.TryGetValue(tier, out var count))
        {
            fields[tier] = 1L;
            return fields;
        }
        if (!TryCount(fields, tier, out var n)) return null;
        fields[tier] = n + 1;
        return fields;
    }

    static bool TryCount(IReadOnlyDictionary<string, object>? fields, string tier, out long n)
    {
        n = 0;
        if (fields is null || !fields.TryGetValue(tier, out var value)) return false;
        switch (value)
        {
            case long whole: n = whole; return true;
            case int small: n = small; return true;
            default: return false;
        }
    }

    /// <summary>
    /// Writes the player's row into its seat of the group document, the other seats untouched. A seat whose upload
    /// succeeds is in play, also when an earlier upload of it failed.
    /// </summary>
    public void SavePersonRankDataToServer(Action<bool>? callback)
    {
        if (!TrySeat(SerialNum, out var term, out var group, out var index))
        {
            Log.Error("SavePersonRankDataToServer fail, Exception: no seat is held");
            callback?.Invoke(false);
            return;
        }
        var row = LocalData;
        var seat = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            [index.ToString(CultureInfo.InvariantCulture)] = row.ToSeat(),
        };
        var uploaded = SerialNum;
        Documents.Merge(GroupDocumentPath(term, RankLevel, group), seat, result =>
        {
            if (!result.Succeeded)
            {
                callback?.Invoke(false);
                Log.Error("SavePersonRankDataToServer fail, Exception: " + result.Error);
                return;
            }
            // A seat given up while its upload was on its way (the term settled meanwhile) is not played again.
            if (TaskState is PersonRankState.None or PersonRankState.End && SerialNum == uploaded)
                Manager.SetTaskState(PersonRankState.Playing);
            callback?.Invoke(true);
        });
    }

    /// <summary>
    /// Reads the player's group: one row per seat, in the document's order; a group without a document has no rows
    /// yet. A failed read keeps the rows of the last one. One read at a time; without a seat there is nothing to read.
    /// </summary>
    public void GetPersonRankDataFromServer(Action<bool>? callback)
    {
        if (_isGettingRankDataFromServer || !TrySeat(SerialNum, out var term, out var group, out _))
        {
            callback?.Invoke(false);
            return;
        }
        _isGettingRankDataFromServer = true;
        Documents.Get(GroupDocumentPath(term, RankLevel, group), result =>
        {
            _isGettingRankDataFromServer = false;
            if (!result.Succeeded)
            {
                callback?.Invoke(false);
                Log.Error("GetPersonRankDataFromServer fail, Exception: " + result.Error);
                return;
            }
            var rows = new List<PersonRankData>();
            foreach (var (_, seat) in result.Fields ?? [])
                if (PersonRankData.FromSeat(seat) is { } row) rows.Add(row);
            RankDatas = rows;
            LastUpdateTime = (float)Runtime.Current.Time.UnscaledElapsed;
            callback?.Invoke(true);
        });
    }

    /// <summary>
    /// Settles a finished term: the place's rewards, promotion when it is earned, and a fresh record. Once the reward
    /// panel is done the finish process ends and the term follows the clock again. Outside Finished it only calls back.
    /// </summary>
    public void SendRewards(Action? callback)
    {
        if (TaskState != PersonRankState.Finished)
        {
            callback?.Invoke();
            return;
        }
        var level = RankLevel;
        var rank = Rank;
        var manager = Manager;
        var rewards = RewardManager.Instance;
        foreach (var (item, count) in manager.TaskData?.GetRewardsByLevel((int)level, rank) ?? [])
            rewards?.AddNeedGetReward(item, count, true);
        GameManager.Analytics.RecordMessageByEvent("PersonRank_Reward_Claim",
            [new Parameter("RankLevel", TierName(level)), new Parameter("Rank", rank)]);
        if (manager.WillLevelUp()) RankLevel = level + 1;
        manager.SetTaskState(PersonRankState.End);
        Data.ResetData();
        SaveToLocal();
        void Done()
        {
            GameManager.Process.EndProcess(ProcessType.PersonRankFinish);
            InitTimer();
            RefreshMapButtons();
            callback?.Invoke();
        }
        if (rewards is null)
        {
            Log.Error("The weekly league's rewards need the reward layer");
            Done();
            return;
        }
        rewards.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, false, _ => Done());
    }

    /// <summary>Abandons the current term without settling it and takes the next one from the clock.</summary>
    public void RestartGame()
    {
        Manager.TaskState = PersonRankState.End;
        Data.ResetData();
        SaveToLocal();
        InitTimer();
        RefreshMapButtons();
    }

    /// <summary>The map's league buttons take the new state, when the map's top panel is open.</summary>
    static void RefreshMapButtons() => GameManager.UI.GetUIForm<MapTopPanelManager>()?.SetLeaderBoardBtnState();
}
