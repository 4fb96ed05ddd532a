using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Activities.Objectives;

/// <summary>
/// The player's objectives: a daily set that turns over once every 24 hours and a chain of all-time ones. Progress
/// is counted per kind in the preferences store, the daily counters are cleared each new day, and a claim only
/// moves an id into the claimed list: the caller pays the reward. Listeners hear every change through the common
/// event <see cref="CommonEventType.Objective"/>.
/// </summary>
public sealed class ObjectiveComponent : FrameworkComponent, IServiceModel
{
    DTAllTimeObjective? m_AllTimeObjectiveData;
    DTDailyObjective? m_DTDailyObjectiveData;
    List<int> m_CurAllTimeObjectiveIds = [];
    readonly List<int> m_CurDailyObjectiveIds = [];
    readonly List<int> m_ClaimedAllTimeObjectiveIds = [];
    readonly List<int> m_ClaimedDailyObjectiveIds = [];

    public const string AllModelVersionPrefix = "ObjectModel.";

    /// <summary>The kinds whose progress a game can change.</summary>
    static bool IsInLevelKind(ObjectiveType type)
        => type is >= ObjectiveType.Pass_Levels and <= ObjectiveType.Use_Shuffle
            or ObjectiveType.Unlock_Scenes or ObjectiveType.Unlock_TileSets;

    static readonly ImmutableArray<string> s_TypeNames = [.. Enum.GetNames<ObjectiveType>()];

    static Engine.Storage.Preferences Store => Runtime.Current.Preferences;

    /// <summary>The current all-time objectives; the panel sorts this list in place.</summary>
    public List<int> CurAllTimeObjectiveIds => m_CurAllTimeObjectiveIds;

    /// <summary>The current daily objectives; the panel sorts this list in place.</summary>
    public List<int> CurDailyObjectiveIds => m_CurDailyObjectiveIds;

    public DTAllTimeObjective? AllTimeObjectiveData => m_AllTimeObjectiveData;
    public DTDailyObjective? DailyObjectiveData => m_DTDailyObjectiveData;

    /// <summary>Starts reading both tables; each fills its current list when it arrives.</summary>
    public void Initialize()
    {
        GameManager.DataTable.CreateDataTable<DTAllTimeObjective>()
            .ReadData(nameof(DTAllTimeObjective), OnReadAllTimeDataSuccess, OnReadDataFailure);
        GameManager.DataTable.CreateDataTable<DTDailyObjective>()
            .ReadData(nameof(DTDailyObjective), OnReadDailyDataSuccess, OnReadDataFailure);
    }

    void OnReadAllTimeDataSuccess(GameEventMessage message)
    {
        ReferencePool.Release(message);
        m_AllTimeObjectiveData = GameManager.DataTable.GetDataTable<DTAllTimeObjective>()?.Data;
        RefreshAllTimeObjective(false);
    }

    void OnReadDailyDataSuccess(GameEventMessage message)
    {
        ReferencePool.Release(message);
        m_DTDailyObjectiveData = GameManager.DataTable.GetDataTable<DTDailyObjective>()?.Data;
        RefreshDailyObjective();
    }

    static void OnReadDataFailure(GameEventMessage message) => ReferencePool.Release(message);

    /// <summary>Back to the state before the tables were read.</summary>
    public void Shutdown()
    {
        GameManager.DataTable.DestroyDataTable<DTAllTimeObjective>();
        GameManager.DataTable.DestroyDataTable<DTDailyObjective>();
        m_AllTimeObjectiveData = null;
        m_DTDailyObjectiveData = null;
        m_CurAllTimeObjectiveIds.Clear();
        m_CurDailyObjectiveIds.Clear();
        m_ClaimedAllTimeObjectiveIds.Clear();
        m_ClaimedDailyObjectiveIds.Clear();
    }

    /// <summary>Objectives count from level <see cref="Constant.Objective.UnlockLevel"/> on.</summary>
    public static bool CheckObjectiveUnlock() => GameManager.PlayerData.NowLevel > Constant.Objective.UnlockLevel - 1;

    public ObjectiveData? GetData(int id, bool isAllTime)
        => isAllTime ? m_AllTimeObjectiveData?.GetData(id) : m_DTDailyObjectiveData?.GetData(id);

    /// <summary>
    /// Today's daily group: the whole 24-hour periods since the first login, turned round the largest group
    /// number, counted from 1.
    /// </summary>
    public int GetObjectiveTypeId()
    {
        if (m_DTDailyObjectiveData is null)
        {
            Log.Error("ObjectiveComponent GetObjectiveTypeId fail - data is null");
            return 0;
        }
        var days = (int)(ModelTime.LocalNow - GameManager.PlayerData.FirstDateTime).TotalDays;
        var groups = 0;
        foreach (var row in m_DTDailyObjectiveData.ObjectiveDatas) groups = Math.Max(groups, row.TypeId);
        return groups == 0 ? days + 1 : days % groups + 1;
    }

    /// <summary>Today's unclaimed daily objectives, completed ones first, each part in table order.</summary>
    public void RefreshDailyObjective()
    {
        if (m_DTDailyObjectiveData is null)
        {
            Log.Error("ObjectiveComponent RefreshDailyObjective fail - data is null");
            return;
        }
        LoadClaimedObjectiveIds(false);
        var group = GetObjectiveTypeId();
        m_CurDailyObjectiveIds.Clear();
        var incomplete = new List<int>();
        foreach (var row in m_DTDailyObjectiveData.ObjectiveDatas)
        {
            if (m_CurDailyObjectiveIds.Contains(row.ID) || incomplete.Contains(row.ID) || row.TypeId != group
                || m_ClaimedDailyObjectiveIds.Contains(row.ID)) continue;
            if (GetObjectiveProgress(row, false) >= row.TargetNum) m_CurDailyObjectiveIds.Add(row.ID);
            else incomplete.Add(row.ID);
        }
        m_CurDailyObjectiveIds.AddRange(incomplete);
    }

    /// <summary>
    /// The all-time objectives whose forerunner is claimed. A full rebuild lists the completed ones first; after a
    /// claim the list is kept, newly completed ones going in front and the rest at the end.
    /// </summary>
    public void RefreshAllTimeObjective(bool isObjectiveClaim)
    {
        if (m_AllTimeObjectiveData is null)
        {
            Log.Error("ObjectiveComponent RefreshAllTimeObjective fail - data is null");
            return;
        }
        LoadClaimedObjectiveIds(true);
        if (!isObjectiveClaim) m_CurAllTimeObjectiveIds.Clear();
        var incomplete = new List<int>();
        foreach (var row in m_AllTimeObjectiveData.ObjectiveDatas)
        {
            if (m_CurAllTimeObjectiveIds.Contains(row.ID) || incomplete.Contains(row.ID)
                || m_ClaimedAllTimeObjectiveIds.Contains(row.ID)) continue;
            if (row.PreObjective != 0 && !m_ClaimedAllTimeObjectiveIds.Contains(row.PreObjective)) continue;
            var completed = GetObjectiveProgress(row, true) >= row.TargetNum;
            if (!completed) incomplete.Add(row.ID);
            else if (isObjectiveClaim) m_CurAllTimeObjectiveIds = [row.ID, .. m_CurAllTimeObjectiveIds];
            else m_CurAllTimeObjectiveIds.Add(row.ID);
        }
        m_CurAllTimeObjectiveIds.AddRange(incomplete);
    }

    static int DefaultCount(ObjectiveType type)
        => type is ObjectiveType.Continuous_Login or ObjectiveType.Accumulated_Login ? 1 : 0;

    static string CounterKey(ObjectiveType type, bool isAllTime)
        => (isAllTime ? Constant.Objective.AllTimeObjectiveProgressPrefix : Constant.Objective.DailyObjectiveProgressPrefix)
            + type;

    /// <summary>A row's progress, never below 0; the unlock kinds are counted from what the player owns.</summary>
    public static int GetObjectiveProgress(ObjectiveData? data, bool isAllTime)
    {
        if (data is null) return 0;
        var progress = data.Type switch
        {
            ObjectiveType.Unlock_Scenes => UnlockedScenes(),
            ObjectiveType.Unlock_SceneSet => UnlockedSceneSets(),
            ObjectiveType.Unlock_TileSets => OwnedTileSets(),
            ObjectiveType.LogIntoTheGame => 1,
            _ => Store.GetInt(CounterKey(data.Type, isAllTime), DefaultCount(data.Type)),
        };
        return Math.Max(progress, 0);
    }

    static int UnlockedScenes()
    {
        if (GameManager.DataTable.GetDataTable<DTBGID>()?.Data is not { } table) return 0;
        var passLevel = BlockPuzzle.Foundation.LocalData.PlayerPassLevel;
        var count = 0;
        foreach (var row in table.BGItemDataDict.Values)
        {
            if (row.BGUnlockLevel == 1 || row.BGUnlockLevel > passLevel) continue;
            if (GameManager.PlayerData.IsOwnBGID(row.ID) || !table.IsNeedBuyBG(row.ID)) count++;
        }
        return count;
    }

    static int UnlockedSceneSets()
    {
        if (GameManager.DataTable.GetDataTable<DTBGID>()?.Data is not { } table) return 0;
        var count = 0;
        foreach (var rows in table.BGThemeDict.Values)
        {
            var all = true;
            foreach (var row in rows)
                if (row.BGPrice >= 1 && !GameManager.PlayerData.IsOwnBGID(row.ID)) all = false;
            if (all) count++;
        }
        return count;
    }

    static int OwnedTileSets()
    {
        if (GameManager.DataTable.GetDataTable<DTTileID>()?.Data is not { } table) return 0;
        var count = 0;
        foreach (var id in table.TileDataDict.Keys)
            if (GameManager.PlayerData.IsOwnTileID(id)) count++;
        return count;
    }

    bool IsLoaded(bool isAllTime) => isAllTime ? m_AllTimeObjectiveData is not null : m_DTDailyObjectiveData is not null;

    public bool CheckObjectiveCompleted(int id, bool isAllTime)
    {
        if (!IsLoaded(isAllTime))
        {
            Log.Error("ObjectiveComponent CheckObjectiveCompleted fail - data is null");
            return false;
        }
        return GetData(id, isAllTime) is { } data && GetObjectiveProgress(data, isAllTime) >= data.TargetNum;
    }

    /// <summary>The progress ratio, unclamped and used only for ordering, and whether the objective is done.</summary>
    public (float Ratio, bool Completed) GetObjectiveStatus(int id, bool isAllTime)
    {
        if (GetData(id, isAllTime) is not { } data) return (1f, true);
        return ((float)GetObjectiveProgress(data, isAllTime) / data.TargetNum, CheckObjectiveCompleted(id, isAllTime));
    }

    /// <summary>The current objectives of the kinds a game can change whose completion is <paramref name="isComplete"/>.</summary>
    public (List<int> Daily, List<int> AllTime) GetObjectiveStatusIdByLevel(bool isComplete)
    {
        List<int> Pick(List<int> ids, bool isAllTime)
        {
            var picked = new List<int>();
            foreach (var id in ids)
                if (GetData(id, isAllTime) is { } row && IsInLevelKind(row.Type)
                    && CheckObjectiveCompleted(id, isAllTime) == isComplete) picked.Add(id);
            return picked;
        }
        return (Pick(m_CurDailyObjectiveIds, false), Pick(m_CurAllTimeObjectiveIds, true));
    }

    /// <summary>The objectives complete now that were not when the snapshot was taken, in current order.</summary>
    public (List<int> Daily, List<int> AllTime) GetObjectiveCompleteIds((List<int> Daily, List<int> AllTime) lastNoCompleteIds)
    {
        var (daily, allTime) = GetObjectiveStatusIdByLevel(true);
        daily.RemoveAll(id => !lastNoCompleteIds.Daily.Contains(id));
        allTime.RemoveAll(id => !lastNoCompleteIds.AllTime.Contains(id));
        return (daily.Distinct().ToList(), allTime.Distinct().ToList());
    }

    static bool IsFedBeforeUnlock(ObjectiveType type) => type is ObjectiveType.Change_Avatar or ObjectiveType.Set_Name;

    /// <summary>Sets both counters of a kind; below the unlock level only the avatar and name kinds count.</summary>
    public void SetObjectiveProgress(ObjectiveType type, int num)
    {
        if (!IsFedBeforeUnlock(type) && !CheckObjectiveUnlock()) return;
        Store.SetInt(CounterKey(type, true), num);
        Store.SetInt(CounterKey(type, false), num);
        Store.Flush();
        FireObjectiveEvent();
    }

    /// <summary>Adds to both counters of a kind, all-time first, under the same gate as setting.</summary>
    public void ChangeObjectiveProgress(ObjectiveType type, int changeNum)
    {
        if (!IsFedBeforeUnlock(type) && !CheckObjectiveUnlock()) return;
        foreach (var isAllTime in (ReadOnlySpan<bool>)[true, false])
        {
            var key = CounterKey(type, isAllTime);
            Store.SetInt(key, Store.GetInt(key, DefaultCount(type)) + changeNum);
        }
        Store.Flush();
        FireObjectiveEvent();
    }

    public static void ClearObjectiveProgress(ObjectiveType type, bool isAllTime)
    {
        Store.SetInt(CounterKey(type, isAllTime), 0);
        Store.Flush();
    }

    /// <summary>
    /// The new day: every daily counter back to 0 and no daily objective claimed. The daily list is rebuilt from
    /// the store at once, so that a claim later today does not write yesterday's claimed ids back.
    /// </summary>
    public void ResetDailyObjectiveProgress()
    {
        foreach (var name in s_TypeNames) Store.SetInt(Constant.Objective.DailyObjectiveProgressPrefix + name, 0);
        Store.SetString(Constant.Objective.ClaimedDailyObjectiveIds, "");
        Store.Flush();
        if (m_DTDailyObjectiveData is not null) RefreshDailyObjective();
        else m_ClaimedDailyObjectiveIds.Clear();
    }

    /// <summary>Moves a current objective into the claimed list; the reward is the caller's to pay first.</summary>
    public void OnObjectiveClaim(int id, bool isAllTime)
    {
        var current = isAllTime ? m_CurAllTimeObjectiveIds : m_CurDailyObjectiveIds;
        if (current.Remove(id))
        {
            var claimed = isAllTime ? m_ClaimedAllTimeObjectiveIds : m_ClaimedDailyObjectiveIds;
            if (!claimed.Contains(id)) claimed.Add(id);
            SaveClaimedObjectiveIds(isAllTime);
            if (isAllTime) RefreshAllTimeObjective(true);
        }
        FireObjectiveEvent();
    }

    void FireObjectiveEvent() => GameManager.Event.Fire(this, CommonEventArgs.Create(CommonEventType.Objective));

    static string ClaimedKey(bool isAllTime)
        => isAllTime ? Constant.Objective.ClaimedAllTimeObjectiveIds : Constant.Objective.ClaimedDailyObjectiveIds;

    void LoadClaimedObjectiveIds(bool isAllTime)
    {
        var claimed = isAllTime ? m_ClaimedAllTimeObjectiveIds : m_ClaimedDailyObjectiveIds;
        claimed.Clear();
        foreach (var part in Store.GetString(ClaimedKey(isAllTime), "").Split('_'))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                && !claimed.Contains(id)) claimed.Add(id);
    }

    void SaveClaimedObjectiveIds(bool isAllTime)
    {
        var claimed = isAllTime ? m_ClaimedAllTimeObjectiveIds : m_ClaimedDailyObjectiveIds;
        if (claimed.Count == 0) return;
        Store.SetString(ClaimedKey(isAllTime), string.Join('_', claimed.Select(i => i.ToString(CultureInfo.InvariantCulture))));
        Store.Flush();
    }

    /// <summary>The claimed lists and every counter, an absent counter as 0: 36 entries.</summary>
    public static Dictionary<string, object> GetNeedSaveToServiceDict()
    {
        var dict = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            [Constant.Objective.ClaimedAllTimeObjectiveIds] = Store.GetString(Constant.Objective.ClaimedAllTimeObjectiveIds, ""),
            [Constant.Objective.ClaimedDailyObjectiveIds] = Store.GetString(Constant.Objective.ClaimedDailyObjectiveIds, ""),
        };
        foreach (var name in s_TypeNames)
        {
            foreach (var prefix in (ReadOnlySpan<string>)[Constant.Objective.DailyObjectiveProgressPrefix,
                         Constant.Objective.AllTimeObjectiveProgressPrefix])
                dict[prefix + name] = Store.GetInt(prefix + name, 0);
        }
        return dict;
    }

    public Dictionary<string, object> GetNeedSaveToServiceDictAllModelVersion()
    {
        var dict = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in GetNeedSaveToServiceDict()) dict[AllModelVersionPrefix + key] = value;
        return dict;
    }

    /// <summary>
    /// Takes the claimed lists and counters back from a saved copy. Only the known keys are read, and a value that
    /// is not a number where a counter belongs is left out rather than stopping the rest.
    /// </summary>
    public void SaveServiceDataToLocal(Dictionary<string, object>? dict)
    {
        if (dict is null) return;
        foreach (var (key, value) in dict) StoreCloudValue(key, value);
        Store.Flush();
        RefreshLoadedLists();
    }

    public void SaveServiceDataToLocalAllModelVersion(Dictionary<string, object>? dictionary)
    {
        if (dictionary is null) return;
        foreach (var (key, value) in dictionary)
            if (key.StartsWith(AllModelVersionPrefix, StringComparison.Ordinal))
                StoreCloudValue(key[AllModelVersionPrefix.Length..], value);
        Store.Flush();
        RefreshLoadedLists();
    }

    /// <summary>Rebuilds the lists whose table has arrived; the others are built when it does.</summary>
    void RefreshLoadedLists()
    {
        if (m_DTDailyObjectiveData is not null) RefreshDailyObjective();
        if (m_AllTimeObjectiveData is not null) RefreshAllTimeObjective(false);
    }

    static void StoreCloudValue(string key, object? value)
    {
        if (value is null) return;
        if (key is Constant.Objective.ClaimedAllTimeObjectiveIds or Constant.Objective.ClaimedDailyObjectiveIds)
        {
            var text = value is JsonElement { ValueKind: JsonValueKind.String } e ? e.GetString()
                : Convert.ToString(value, CultureInfo.InvariantCulture);
            Store.SetString(key, text ?? "");
            return;
        }
        if (!IsCounterKey(key)) return;
        if (CloudCount(value) is { } count) Store.SetInt(key, count);
        else Log.Warning("A saved objective counter is not a whole number and was left out: " + key);
    }

    static bool IsCounterKey(string key)
    {
        foreach (var name in s_TypeNames)
            if (key == Constant.Objective.DailyObjectiveProgressPrefix + name
                || key == Constant.Objective.AllTimeObjectiveProgressPrefix + name) return true;
        return false;
    }

    static int? CloudCount(object value) => value switch
    {
        int i => i,
        long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
        double d when d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue => (int)d,
        JsonElement { ValueKind: JsonValueKind.Number } e when e.TryGetInt32(out var n) => n,
        string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) => n,
        _ => null,
    };
}
