using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Services.Documents;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// The weekly league's own record and its cloud documents: the term, the seat, the join, the upload and download of
/// the group, its ordering and the settlement of a finished term. The manager, <see cref="PersonRankActivityManager"/>,
/// drives the state and is the face the screens use. Every change of a record field saves the record.
/// </summary>
public sealed partial class PersonRankModel : BaseModel<PersonRankModel, PersonRankRecordedData>
{
    /// <summary>Monday 2024-03-04 00:00:00, the start of term 0 on the local wall clock.</summary>
    public static readonly DateTime TermZeroStart = new(2024, 3, 4, 0, 0, 0, DateTimeKind.Unspecified);

    public const int TermSeconds = 7 * 24 * 60 * 60;

    /// <summary>The players of one group.</summary>
    public const int GroupSize = 50;

    IDocumentStore? documents;
    List<PersonRankData>? _rankDatas;
    DateTime startDate = TermZeroStart;
    readonly int[] multipleNum = [1, 2, 4, 6, 10];
    bool _isGettingRankDataFromServer;

    /// <summary>The current term.</summary>
    public int RankTerm { get; private set; }

    /// <summary>A join is in flight; meanwhile synchronising does nothing.</summary>
    public bool IsAddNew { get; private set; }

    public RankType RankType => RankType.PersonRank;

    public string SerialNum { get => Data.SerialNum; set => Save(ref Data.SerialNum, value ?? ""); }
    public PersonRankLevel RankLevel { get => Data.RankLevel; set => Save(ref Data.RankLevel, value); }
    public PersonRankState TaskState { get => Data.TaskState; set => Save(ref Data.TaskState, value); }
    public int Score { get => Data.Score; set => Save(ref Data.Score, value); }
    public int ScoreInGame { get => Data.ScoreInGame; set => Save(ref Data.ScoreInGame, value); }
    public int LastScore { get => Data.LastScore; set => Save(ref Data.LastScore, value); }
    public DateTime EndTime { get => Data.EndTime; set => Save(ref Data.EndTime, value); }
    public DateTime StartTime { get => Data.StartTime; set => Save(ref Data.StartTime, value); }
    public float LastUpdateTime { get => Data.LastUpdateTime; set => Save(ref Data.LastUpdateTime, value); }
    public int ContinuousWinTime { get => Data.ContinuousWinTime; set => Save(ref Data.ContinuousWinTime, value); }

    public int LastContinuousWinTime
    {
        get => Data.LastContinuousWinTime;
        set => Save(ref Data.LastContinuousWinTime, value);
    }

    public int LevelPass { get => Data.LevelPass; set => Save(ref Data.LevelPass, value); }
    public int LastRank { get => Data.LastRank; set => Save(ref Data.LastRank, value); }
    public int LastUpRank { get => Data.LastUpRank; set => Save(ref Data.LastUpRank, value); }
    public bool HasShownWelcome { get => Data.HasShownWelcome; set => Save(ref Data.HasShownWelcome, value); }
    public bool NeedToFlyMedal { get => Data.NeedToFlyMedal; set => Save(ref Data.NeedToFlyMedal, value); }

    public bool HasShownPersonRankGuide
    {
        get => Data.HasShownPersonRankGuide;
        set => Save(ref Data.HasShownPersonRankGuide, value);
    }

    /// <summary>
    /// The player's place in the group: 0 while the league is None or End; otherwise the rows are ordered and
    /// numbered first, so it reflects the rows last read.
    /// </summary>
    public int Rank
    {
        get
        {
            if (TaskState is PersonRankState.None or PersonRankState.End) return 0;
            _ = RankDatas;
            return Data.Rank;
        }
        set => Save(ref Data.Rank, value);
    }

    /// <summary>
    /// The group: the rows last read (the player's own alone before the first read), the player's row made fresh,
    /// ordered and numbered. Setting stores the rows in the record.
    /// </summary>
    public List<PersonRankData> RankDatas
    {
        get
        {
            var list = Data.RankDatas ?? [LocalData];
            var local = LocalData;
            if (!string.IsNullOrEmpty(local.Name))
            {
                var own = list.FindIndex(row => row is not null && row.IsSelf());
                if (own >= 0) list[own] = local;
                else list.Add(local);
            }
            OrderPlayerRankDatas(ref list!);
            _rankDatas = list;
            return list!;
        }
        set
        {
            _rankDatas = value;
            Save(ref Data.RankDatas, value);
        }
    }

    /// <summary>The player's own row, made anew on every read from the profile and the record.</summary>
    public PersonRankData LocalData
    {
        get
        {
            var player = GameManager.PlayerData;
            return new PersonRankData
            {
                HeadId = player.HeadPortrait,
                Name = player.PlayerName,
                Score = Data.Score,
                SerialNum = Data.SerialNum,
            };
        }
    }

    /// <summary>Starts the league for this run: once, from the manager's start.</summary>
    public void Init()
    {
        documents = GameServices.Current.Documents;
        _rankDatas = Data.RankDatas;
        // A tier the game does not know (an edited save) has no documents: the player starts again from the first.
        if (!Enum.IsDefined(RankLevel))
        {
            Log.Warning("The weekly league's saved tier {0} is unknown; the league goes on from Bronze.", (int)RankLevel);
            RankLevel = PersonRankLevel.Bronze;
        }
        if (Clock.Now > EndTime && TaskState == PersonRankState.None)
        {
            Data.ResetData();
            SaveToLocal();
        }
        InitTimer();
    }

    public void InitTimer()
    {
        startDate = TermZeroStart;
        SetCurrentTerm(!string.IsNullOrEmpty(SerialNum));
    }

    /// <summary>
    /// Fixes the term and its times: a held seat keeps the term it was taken in; without one the term is the count
    /// of whole weeks since term 0 began.
    /// </summary>
    public void SetCurrentTerm(bool hasSeat)
    {
        int term;
        if (hasSeat && TrySeat(SerialNum, out var seatTerm, out _, out _)) term = seatTerm;
        else term = (int)((long)(Clock.Now - startDate).TotalSeconds / TermSeconds);
        RankTerm = term;
        EndTime = startDate.AddDays(7.0 * term + 7);
        StartTime = EndTime.AddDays(-7);
    }

    /// <summary>The group and index of the n-th joiner of a tier: 50 to a group, both counted from 1; (0, 0) for n ≤ 0.</summary>
    public static (int group, int index) GetGroupAndIndexByTeamNumber(long n)
    {
        if (n <= 0) return (0, 0);
        var group = n / GroupSize + (n % GroupSize != 0 ? 1 : 0);
        var index = n % GroupSize;
        if (index == 0) index = GroupSize;
        return ((int)group, (int)index);
    }

    /// <summary>The seat text of the n-th joiner of a term: "0093_0002_07" for term 93 and n = 57.</summary>
    public static string GetRankSerialNumber(int term, long n)
    {
        var (group, index) = GetGroupAndIndexByTeamNumber(n);
        return string.Format(CultureInfo.InvariantCulture, "{0:D4}_{1:D4}_{2:D2}", term, group, index);
    }

    /// <summary>Term, group and index of a seat text; (0, 0, 0) for any text that is not three decimal numbers.</summary>
    public static (int term, int group, int index) GetTermGroupIndexBySerialNum(string? serialNum)
    {
        var parts = (serialNum ?? "").Split('_');
        if (parts.Length == 3 && Whole(parts[0], out var term) && Whole(parts[1], out var group)
            && Whole(parts[2], out var index))
            return (term, group, index);
        return (0, 0, 0);

        static bool Whole(string text, out int value)
            => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>Whether a seat text names a seat: a term with a group and an index from 1.</summary>
    static bool TrySeat(string serialNum, out int term, out int group, out int index)
    {
        (term, group, index) = GetTermGroupIndexBySerialNum(serialNum);
        return group > 0 && index > 0;
    }

    /// <summary>The streak multiplier of a step, 0 to 4.</summary>
    public int GetMultipleNum(int winTime) => multipleNum[winTime];

    /// <summary>
    /// Orders a group: the player's row takes the accepted score, higher scores first and the player's row after the
    /// others of the same score; then numbers every row with a score of 0 or more and a name (the player's own even
    /// without one) and stores the player's place.
    /// </summary>
    public void OrderPlayerRankDatas(ref List<PersonRankData>? list)
    {
        if (list is null) return;
        var local = LocalData;
        var own = list.Find(row => row is not null && row.IsSelf());
        if (own is not null && local.Score >= 0) own.Score = local.Score;
        list = list.Where(row => row is not null)
            .Select(row => (row, self: row.IsSelf()))
            .OrderByDescending(pair => pair.row.Score)
            .ThenBy(pair => pair.self)
            .Select(pair => pair.row)
            .ToList();
        var counter = 0;
        foreach (var row in list)
        {
            var self = row.IsSelf();
            if (row.Score < 0 || (string.IsNullOrEmpty(row.Name) && !self)) continue;
            row.Rank = ++counter;
            if (self) Set(ref Data.Rank, row.Rank);
        }
    }
}
