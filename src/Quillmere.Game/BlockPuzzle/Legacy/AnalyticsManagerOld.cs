using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Services;

namespace Quillmere.Game.BlockPuzzle.Legacy;

/// <summary>The state of the old weekly rank's data.</summary>
public enum DataStatus
{
    FAILURE = 0,
    CONECTED = 1,
    NOMATCH = 2,
    GETDATA = 3,
}

/// <summary>A row of the old weekly rank: who, under what name, with what score, at which place.</summary>
public sealed class RankDataOld
{
    public string uid = "";
    public string name = "";
    public int score;
    public int rankIndex;

    public RankDataOld() { }

    public RankDataOld(string uid, string name, int score)
    {
        this.uid = uid;
        this.name = name;
        this.score = score;
    }

    public RankDataOld(string name, int score)
    {
        this.name = name;
        this.score = score;
    }

    public Dictionary<string, object> ToDictionary() => new()
    {
        ["uid"] = uid,
        ["name"] = name,
        ["score"] = score,
    };
}

/// <summary>
/// The local side of the old weekly rank in groups of 50. Nothing leaves the device: the service reports itself
/// available, keeps the rank id's week in step with the calendar, and sends nothing.
/// </summary>
public sealed class AnalyticsManagerOld
{
    public const int MATCH_GROUP_PLAYER_NUM = 50;

    public bool isRemoteInitialized;
    public DataStatus DataStatusCur = DataStatus.FAILURE;
    public RankDataOld? myRankItem;
    public List<RankDataOld> RankDataList = [];
    public int LastRankIndex = -1;
    public bool isDataLoading;
    public double[] AdsLTVThreshold = [];
    public bool isFirstAdding;

    public static AnalyticsManagerOld Instance => Runtime.Current.ServiceOrNew<AnalyticsManagerOld>();

    /// <summary>Whether the game has made its instance yet.</summary>
    public static bool Exists => Runtime.Current.TryService<AnalyticsManagerOld>() is not null;

    public bool IsServiceOK => true;
    public bool IsDatabaseEnable => true;

    public void Init() { }

    public void FetchDataAsync() { }

    public void FetchComplete(Task task) { }

    public void DisplayData() { }

    public void SavePlayerName() { }

    public void LogAdRevenue(double previous, double current) { }

    public void LogCachedAdRevenue(double value) { }

    public void InitRemote() => isRemoteInitialized = true;

    public void InitDatabase() => DataStatusCur = DataStatus.CONECTED;

    /// <summary>Follows the network: reachable again after a failure connects, lost reachability fails.</summary>
    public void CheckNetChange()
    {
        var reachable = GameServices.IsReachable;
        if (DataStatusCur != DataStatus.FAILURE && !reachable) DataStatusCur = DataStatus.FAILURE;
        else if (DataStatusCur == DataStatus.FAILURE && reachable) DataStatusCur = DataStatus.CONECTED;
    }

    public int GetGroupIndexByScore() => 0;

    public RankDataOld? GetMyRankData() => myRankItem;

    public void CleanMatchData()
    {
        LocalData.RankID = "";
        myRankItem = null;
        LastRankIndex = -1;
        RankDataList.Clear();
    }

    public void AddRankDBListener() => CheckRankWeek();

    public void RemoveRankDBListener() => CheckRankWeek();

    /// <summary>A rank id of a week still to come (the clock went back) is dropped; no id means no match.</summary>
    void CheckRankWeek()
    {
        if (string.IsNullOrEmpty(LocalData.RankID))
        {
            DataStatusCur = DataStatus.NOMATCH;
            return;
        }
        if (CurrentWeek() < RankWeek(LocalData.RankID)) CleanMatchData();
    }

    public void SavePlayerData(RankDataOld item)
    {
        var rankId = LocalData.RankID;
        if (string.IsNullOrEmpty(rankId) || RankWeek(rankId) != CurrentWeek()) return;
        // The record the service would have sent; nothing leaves the device.
        _ = new Dictionary<string, object> { [rankId] = item.ToDictionary() };
    }

    public void FirstAddPlayerToServer(string name, int score)
    {
        if (isFirstAdding) return;
        isFirstAdding = true;
        _ = CurrentWeek();
    }

    /// <summary>A place in the whole list as "group/place" in groups of 50.</summary>
    public static string GetGroupPosByGroupNum(int n)
    {
        if (n <= 0) return "0/0";
        var group = (n + MATCH_GROUP_PLAYER_NUM - 1) / MATCH_GROUP_PLAYER_NUM;
        var place = n % MATCH_GROUP_PLAYER_NUM == 0 ? MATCH_GROUP_PLAYER_NUM : n % MATCH_GROUP_PLAYER_NUM;
        return string.Create(CultureInfo.InvariantCulture, $"{group}/{place}");
    }

    static int CurrentWeek() => GameUitl.GetWeekIndex(Clock.Now);

    /// <summary>The week before the first "/" of a rank id; an id without a readable week counts as week 0.</summary>
    static int RankWeek(string rankId)
    {
        var slash = rankId.IndexOf('/', StringComparison.Ordinal);
        var week = slash < 0 ? rankId : rankId[..slash];
        return int.TryParse(week, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }
}
