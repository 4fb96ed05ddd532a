using System.Globalization;
using System.Text.Json;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Player;

#pragma warning disable CA1051 // records are public fields: the saved text is made of them

/// <summary>The player's tile-pass season: its end, targets, tier shown, claims and VIP flags.</summary>
public class TilePassData
{
    public int currentIndex;
    public bool isVIP;
    public bool isSuperVIP;
    public int totalTargetNum;
    /// <summary>The targets of the last won level, still to fly to the map button.</summary>
    public int levelCollectTargetNum;
    /// <summary>Kept across seasons.</summary>
    public bool showedGuide;
    public bool showedStartMenu;
    public DateTime endTime = DateTime.MinValue;
    /// <summary>The claimed rewards; a key present means claimed. Absent until first asked.</summary>
    public Dictionary<string, bool>? rewardGetStatus;
    public int recordUnclaimedRewardNum;
    public int recordShowTilePassPanelCount;
}

/// <summary>
/// The tile pass as the player has it, and whether it is open: from level 32 on, while a season runs. The season
/// itself is set and settled by the pass's own screens.
/// </summary>
public sealed class TilePassModel : BaseModelService<TilePassModel, TilePassData>
{
    public const int UnlockLevel = 32;
    public const string FreeRewardKey = "TilePassFreeRewardGet";
    public const string VIPRewardKey = "TilePassVIPRewardGet";

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The targets the level being played gives if won; memory only.</summary>
    public int TemporaryLevelCollectTargetNum { get; set; }

    public DateTime EndTime { get => Data.endTime; set => Set(ref Data.endTime, value); }
    public int CurrentIndex { get => Data.currentIndex; set => Set(ref Data.currentIndex, value); }
    public bool IsVIP { get => Data.isVIP; set => Set(ref Data.isVIP, value); }
    public bool IsSuperVIP { get => Data.isSuperVIP; set => Set(ref Data.isSuperVIP, value); }
    public int TotalTargetNum { get => Data.totalTargetNum; set => Set(ref Data.totalTargetNum, value); }

    public int LevelCollectTargetNum
    {
        get => Data.levelCollectTargetNum;
        set => Set(ref Data.levelCollectTargetNum, value);
    }

    public bool ShowedGuide { get => Data.showedGuide; set => Set(ref Data.showedGuide, value); }
    public bool ShowedStartMenu { get => Data.showedStartMenu; set => Set(ref Data.showedStartMenu, value); }

    public static bool IsUnlockByLevel => LocalData.PlayerPassLevel >= UnlockLevel;

    /// <summary>The season's end is still to come.</summary>
    public bool IsUnlockByDateTime => Data.endTime > Clock.Now;

    public bool IsOpen() => IsUnlockByLevel && IsUnlockByDateTime;

    /// <summary>The targets that winning the current level gives: more on harder levels; none while the pass is shut.</summary>
    public int GetOilDrumNum()
    {
        if (!IsOpen()) return 0;
        TemporaryLevelCollectTargetNum = LevelReader.Instance.Config?.difficulty switch
        {
            1 => 3,
            2 => 5,
            _ => 1,
        };
        return TemporaryLevelCollectTargetNum;
    }

    /// <summary>Hands the won level's targets to the map button; without a pending count the last one stays.</summary>
    public void RecordLevelCollectTargetNumByWin()
    {
        if (TemporaryLevelCollectTargetNum <= 0) return;
        Data.levelCollectTargetNum = TemporaryLevelCollectTargetNum;
        TemporaryLevelCollectTargetNum = 0;
        SaveToLocal();
    }

    public static string FreeKey(int tier) => FreeRewardKey + tier.ToString(CultureInfo.InvariantCulture);
    public static string VIPKey(int tier) => VIPRewardKey + tier.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the reward was claimed; the first ask makes the claim list, saved.</summary>
    public bool CheckRewardGetStatus(string key)
    {
        if (Data.rewardGetStatus is null)
        {
            Data.rewardGetStatus = [];
            SaveToLocal();
        }
        return Data.rewardGetStatus.ContainsKey(key);
    }

    public void AddRewardGetStatus(string key)
    {
        Data.rewardGetStatus ??= [];
        Data.rewardGetStatus.TryAdd(key, true);
        SaveToLocal();
    }

    bool IsClaimed(string key) => Data.rewardGetStatus?.ContainsKey(key) ?? false;

    /// <summary>The unclaimed rewards of the tiers reached: free ones, and VIP ones on the VIP track.</summary>
    public int CheckUnclaimedRewards()
    {
        var tiers = GameManager.DataTable.GetDataTable<DTTilePassData>()?.Data?.CurrentTilePassDatas ?? [];
        var left = Data.totalTargetNum;
        if (left < 0 || tiers.Count == 0) return 0;
        var count = 0;
        for (var i = 0; i < tiers.Count; i++)
        {
            left -= tiers[i].TargetNum;
            if (left < 0) break;
            if (!IsClaimed(FreeKey(i))) count++;
            if (Data.isVIP && !IsClaimed(VIPKey(i))) count++;
        }
        return count;
    }

    public bool IsNeedOpenTilePassPanelByUnClaimedRewardNum(int curUnClaimedRewardNum)
        => curUnClaimedRewardNum > 1 && Data.recordUnclaimedRewardNum < curUnClaimedRewardNum;

    public void RecordLastUnClaimedRewardNum() => Set(ref Data.recordUnclaimedRewardNum, CheckUnclaimedRewards());

    public void RecordTilePassOpen()
    {
        Data.recordShowTilePassPanelCount++;
        SaveToLocal();
    }

    /// <summary>The period of the season that ends at the saved end; 0 when none does.</summary>
    public int GetCurPeriodsIdByEndDateTime()
        => GameManager.DataTable.GetDataTable<DTTilePassScheduleData>()?.Data
            ?.GetCurPeriodsIdByEndDateTime(Data.endTime) ?? 0;

    /// <summary>A season ended: everything of it starts over; the guide stays seen.</summary>
    public void ResetData()
    {
        Data.isVIP = false;
        Data.isSuperVIP = false;
        Data.totalTargetNum = 0;
        Data.levelCollectTargetNum = 0;
        Data.currentIndex = 0;
        Data.showedStartMenu = false;
        Data.endTime = DateTime.MinValue;
        Data.rewardGetStatus = null;
        Data.recordUnclaimedRewardNum = 0;
        Data.recordShowTilePassPanelCount = 0;
        SaveToLocal();
    }

    public override Dictionary<string, object> GetNeedSaveToServiceDictAllModelVersion() => new()
    {
        [CloudKey(nameof(TilePassData.currentIndex))] = Data.currentIndex,
        [CloudKey(nameof(TilePassData.isVIP))] = Data.isVIP,
        [CloudKey(nameof(TilePassData.isSuperVIP))] = Data.isSuperVIP,
        [CloudKey(nameof(TilePassData.totalTargetNum))] = Data.totalTargetNum,
        [CloudKey(nameof(TilePassData.levelCollectTargetNum))] = Data.levelCollectTargetNum,
        [CloudKey(nameof(TilePassData.showedGuide))] = Data.showedGuide,
        [CloudKey(nameof(TilePassData.showedStartMenu))] = Data.showedStartMenu,
        [CloudKey(nameof(TilePassData.endTime))] = (Data.endTime - DateTime.MinValue).TotalMilliseconds,
        [CloudKey(nameof(TilePassData.rewardGetStatus))] = JsonSerializer.Serialize(Data.rewardGetStatus, Indented),
    };

    public override void SaveServiceDataToLocalAllModelVersion(Dictionary<string, object>? dictionary)
    {
        if (dictionary is null) return;
        foreach (var (key, value) in dictionary)
        {
            if (key == CloudKey(nameof(TilePassData.currentIndex))) Data.currentIndex = CloudInt(value);
            else if (key == CloudKey(nameof(TilePassData.isVIP))) Data.isVIP = CloudBool(value);
            else if (key == CloudKey(nameof(TilePassData.isSuperVIP))) Data.isSuperVIP = CloudBool(value);
            else if (key == CloudKey(nameof(TilePassData.totalTargetNum))) Data.totalTargetNum = CloudInt(value);
            else if (key == CloudKey(nameof(TilePassData.levelCollectTargetNum)))
                Data.levelCollectTargetNum = CloudInt(value);
            else if (key == CloudKey(nameof(TilePassData.showedGuide))) Data.showedGuide = CloudBool(value);
            else if (key == CloudKey(nameof(TilePassData.showedStartMenu))) Data.showedStartMenu = CloudBool(value);
            else if (key == CloudKey(nameof(TilePassData.endTime)))
                Data.endTime = CloudEnd(value) ?? Data.endTime;
            else if (key == CloudKey(nameof(TilePassData.rewardGetStatus)))
                Data.rewardGetStatus = CloudJson.Read<Dictionary<string, bool>>(value);
        }
        SaveToLocal();
    }

    /// <summary>The minimum date plus whole milliseconds; null for a value that is no such time.</summary>
    static DateTime? CloudEnd(object value)
    {
        var ms = value switch
        {
            double d => d,
            float f => f,
            long l => l,
            int i => i,
            JsonElement { ValueKind: JsonValueKind.Number } e => e.GetDouble(),
            _ => double.NaN,
        };
        var max = (DateTime.MaxValue - DateTime.MinValue).TotalMilliseconds;
        if (double.IsNaN(ms) || ms < 0 || ms >= max) return null;
        return DateTime.MinValue.AddMilliseconds(Math.Truncate(ms));
    }
}
