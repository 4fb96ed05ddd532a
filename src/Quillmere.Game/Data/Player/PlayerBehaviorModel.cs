using Quillmere.Game.Data.Analytics;

namespace Quillmere.Game.Data.Player;

/// <summary>
/// Reads and changes the behaviour record: the rate prompt's rules, tutorial flags, daily ad and gift counters,
/// league, wheel, skill, free-chance, frog-jump and win-streak values. Each change saves the whole record, except
/// where a member says it stays in memory.
/// </summary>
public sealed partial class PlayerBehaviorModel : BaseModelService<PlayerBehaviorModel, PlayerBehaviorModelData>
{
    // Remote values of the rate prompt; each reader's default holds until the remote defaults are in.
    public static int OneVersionOpenRateCount => (int)RemoteConfig.GetLong("Can_Open_Rate_MaxCount_ByVersion", 3);
    public static bool IfOpenRateByLevel => RemoteConfig.GetBool("If_Open_Rate_ByLevel", true);
    public static bool IfOpenRateByUnlockBg => RemoteConfig.GetBool("If_Open_Rate_ByUnlockTheme", true);
    public static bool IfOpenRateByFiveWin => RemoteConfig.GetBool("If_Open_Rate_ByFiveWin", true);
    public static int showRateLevel => (int)RemoteConfig.GetLong("ShowRateLevel", 10);

    /// <summary>Whether the device can reach the network at all.</summary>
    public static bool IsShowRateByInternet() => Services.GameServices.IsReachable;

    /// <summary>Runs the version and day refresh, and saves when either came.</summary>
    public void Refresh()
    {
        if (Data.IsRefreshData()) SaveToLocal();
    }

    PlayerRateData Rate => Data.RateData;

    /// <summary>The gate every rate rule passes first.</summary>
    public bool IsShowRate()
        => LevelModel.Instance.Data.Level >= showRateLevel && !Rate.IfHaveEffectiveRate && IsShowRateByInternet()
            && IsCanOpenRateCountByVersion() && !IsTodayHaveOpen();

    /// <summary>The milestone of a level: 10 for 10 to 49, then every 50; 0 below 10.</summary>
    public static int RateMilestone(int curLevel) => Math.Max(curLevel - curLevel % 50, curLevel > 9 ? 10 : 0);

    public bool IsShowRatePanelByLevel(int curLevel)
    {
        if (!IsShowRate() || !IfOpenRateByLevel) return false;
        var last = Rate.OpenRateLevels.Count == 0 ? 0 : Rate.OpenRateLevels[^1];
        var milestone = RateMilestone(curLevel);
        if (milestone < 1 || milestone <= last) return false;
        Rate.OpenRateLevels.Add(milestone);
        CountPrompt();
        return true;
    }

    public bool IsShowRatePanelByBg()
    {
        if (!IsShowRate() || !IfOpenRateByUnlockBg || !Rate.IsUnlockBG) return false;
        Rate.IsUnlockBG = false;
        CountPrompt();
        return true;
    }

    public bool IsShowRatePanelByTodayFiveWin()
    {
        if (!IsShowRate() || !IfOpenRateByFiveWin || Rate.IsHaveOpenRateByFiveCount
            || Rate.RecordWinByDaliy <= 4) return false;
        Rate.IsHaveOpenRateByFiveCount = true;
        CountPrompt();
        return true;
    }

    void CountPrompt()
    {
        Rate.RecordOpenRateCount++;
        Rate.TodayOpenRateCount++;
        SaveToLocal();
    }

    public void RecordWinByDaliy_Rate(int nowLevel)
    {
        if (nowLevel <= 9) return;
        Rate.RecordWinByDaliy++;
        SaveToLocal();
    }

    /// <summary>Marks a background unlocked; the mark is memory only and lasts until the app quits.</summary>
    public void RecordUnlockBg(int nowLevel)
    {
        if (nowLevel <= 9) return;
        Rate.IsUnlockBG = true;
        SaveToLocal();
    }

    public void RecordEffectiveDisplay() => Save(ref Rate.IfHaveEffectiveRate, true);

    public bool IsEffectiveDisplay() => Rate.IfHaveEffectiveRate;

    public bool IsCanOpenRateCountByVersion() => Rate.RecordOpenRateCount < OneVersionOpenRateCount;

    public bool IsTodayHaveOpen() => Rate.TodayOpenRateCount > 0;

    // Level and game.
    PlayerLevelData Level => Data.LevelData;

    /// <summary>Counts a win in memory only; the next save of the record carries it.</summary>
    public void RecordTodayWinCount() => Level.TodayWinCount++;

    public void RecordGameToMapCount() => Save(ref Level.GameToMapCountByDay, Level.GameToMapCountByDay + 1);

    public int GameToMapCountByDay => Level.GameToMapCountByDay;

    public void RecordWinLastGame(bool value) => Level.WinLastGame = value;

    public bool GetIfWinLastGame() => Level.WinLastGame;

    public override Dictionary<string, object> GetNeedSaveToServiceDictAllModelVersion() => new()
    {
        [CloudKey(nameof(TurntableData.TurntableCoinSpinGuaranteeLevel))] = Data.TurntableData.TurntableCoinSpinGuaranteeLevel,
        [CloudKey(nameof(TurntableData.TurntableCoinSpinCumulativeNumber))] = Data.TurntableData.TurntableCoinSpinCumulativeNumber,
        [CloudKey(nameof(TurntableData.IsFirstFreeByDaliy))] = Data.TurntableData.IsFirstFreeByDaliy,
        [CloudKey(nameof(PlayerDaliyGiftData.IsShowDaliyGiftBtn))] = Data.DaliyGiftData.IsShowDaliyGiftBtn,
    };

    public override void SaveServiceDataToLocalAllModelVersion(Dictionary<string, object>? dictionary)
    {
        if (dictionary is null) return;
        foreach (var (key, value) in dictionary)
        {
            if (key == CloudKey(nameof(TurntableData.TurntableCoinSpinGuaranteeLevel)))
                Data.TurntableData.TurntableCoinSpinGuaranteeLevel = CloudInt(value);
            else if (key == CloudKey(nameof(TurntableData.TurntableCoinSpinCumulativeNumber)))
                Data.TurntableData.TurntableCoinSpinCumulativeNumber = CloudInt(value);
            else if (key == CloudKey(nameof(TurntableData.IsFirstFreeByDaliy)))
                Data.TurntableData.IsFirstFreeByDaliy = CloudBool(value);
            else if (key == CloudKey(nameof(PlayerDaliyGiftData.IsShowDaliyGiftBtn)))
                Data.DaliyGiftData.IsShowDaliyGiftBtn = CloudBool(value);
        }
        SaveToLocal();
    }
}
