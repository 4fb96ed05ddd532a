/*
 * Holds the parts of the player's behaviour record as plain public fields whose initialisers are
 * the values of a new player. A part overrides IsRefreshDataByVersion or IsRefreshDataByNewDay to
 * put back the fields that start over on that event; a field the override does not assign carries
 * on. The overrides only assign fields: they neither check whether the day or version has changed
 * nor save, so both are left to the caller. Fields marked JsonIgnore stay out of the saved text
 * and are back at their defaults after a load.
 */
using System.Text.Json.Serialization;
using Quillmere.Game.Data.Items;

namespace Quillmere.Game.Data.Player;

// The parts of the behaviour record, each with what a new app version and a new day start over.
#pragma warning disable CA1051 // records are public fields: the saved text is made of them

public class PlayerLevelData : PlayerDataBase
{
    public int TodayWinCount;
    public int GameToMapCountByDay;

    [JsonIgnore] public bool WinLastGame;

    /// <summary>
    /// Leaves GameToMapCountByDay alone: with 3 wins and a map count of 2, a new version leaves 0
    /// and 2, and a new day leaves 0 and 0.
    /// </summary>
    public override void IsRefreshDataByVersion() => TodayWinCount = 0;

    public override void IsRefreshDataByNewDay()
    {
        TodayWinCount = 0;
        GameToMapCountByDay = 0;
    }
}

public class PlayerRateData : PlayerDataBase
{
    public List<int> OpenRateLevels = [];
    public int RecordOpenRateCount;
    public bool IfHaveEffectiveRate;
    public bool IsHaveOpenRateByFiveCount;
    public int RecordWinByDaliy;
    public int TodayOpenRateCount;

    [JsonIgnore] public bool IsUnlockBG;

    /// <summary>
    /// Also clears RecordOpenRateCount and IfHaveEffectiveRate, which outlast a new day, but keeps
    /// TodayOpenRateCount. OpenRateLevels is cleared by neither method.
    /// </summary>
    public override void IsRefreshDataByVersion()
    {
        RecordOpenRateCount = 0;
        IfHaveEffectiveRate = false;
        IsHaveOpenRateByFiveCount = false;
        RecordWinByDaliy = 0;
    }

    public override void IsRefreshDataByNewDay()
    {
        IsHaveOpenRateByFiveCount = false;
        RecordWinByDaliy = 0;
        TodayOpenRateCount = 0;
    }
}

/// <summary>
/// Overrides neither refresh method, so nothing in this class sets a shown guide back to unshown.
/// </summary>
public class PlayerGuideData : PlayerDataBase
{
    public bool HasShownGamePlayGuide;
    public bool HasShownHelpFirstGuide;
    public bool HasShownHelpSecondGuide;
    public bool HasShownObjectiveGuide;
    public bool HasShownEarnMoreStarGuide;
    public bool HasShownDailyWatchAdsGuide;
}

public class PlayerAdsData : PlayerDataBase
{
    public bool IsWatchAdsDouble = true;
    /// <summary>
    /// Starts at 5, not 0. The new-day refresh repeats the number, so change both together, or a
    /// new player's first day will differ from later ones.
    /// </summary>
    public int WatchDaliyAdsCountByDay = 5;
    public int WatchInterstitialAdTimeToday;
    public bool TodayEverShowedNoAdsPanel;
    public bool IsShowWatchAdsPanel = true;
    public bool LifeTimeEverShowedNoAdsPanel;

    [JsonIgnore] public bool ShowRemoveAdsMenuWhenBackToMap;

    /// <summary>
    /// Restores the day's fields to their initial values. IsShowWatchAdsPanel and
    /// LifeTimeEverShowedNoAdsPanel are left out and so last beyond the day.
    /// </summary>
    public override void IsRefreshDataByNewDay()
    {
        IsWatchAdsDouble = true;
        WatchDaliyAdsCountByDay = 5;
        WatchInterstitialAdTimeToday = 0;
        TodayEverShowedNoAdsPanel = false;
    }
}

public class PlayerDaliyGiftData : PlayerDataBase
{
    public bool IsLockDaliyGift;
    public bool IsAutoShowDaliyGift = true;
    public bool IsShowDaliyGiftBtn = true;

    /// <summary>
    /// Shows the gift again, but does not touch IsLockDaliyGift, so a lock holds across days.
    /// </summary>
    public override void IsRefreshDataByNewDay()
    {
        IsAutoShowDaliyGift = true;
        IsShowDaliyGiftBtn = true;
    }
}

public class PersonRankBehaviourData : PlayerDataBase
{
    public int CurrentRank;
    public int LastRank;
    public int LevelPass;
    public int Score;
    public int LastScore;
    public bool HasShownEntranceBtn;
    public LeaderBoardLevel CurLeaderBoardLevel = LeaderBoardLevel.Novice;
    public LeaderBoardState TaskState = LeaderBoardState.None;
    public DateTime EndTime = DateTime.MinValue;
}

public class TurntableData : PlayerDataBase
{
    public int NormalTurntableAdsSpinTime;
    public int NormalTurntableFreeSpinTime;
    public int NormalTurntableDailySpinTime;
    public int TurntableCoinSpinGuaranteeLevel = 1;
    public int TurntableCoinSpinCumulativeNumber;
    public DateTime TurntableNextAdsSpinReadyTime = DateTime.MinValue;
    public DateTime TurntableShowWarningTime = DateTime.MinValue;
    public bool IsFirstFreeByDaliy = true;

    /// <summary>
    /// The guarantee level and the cumulative spin number are not reset here, so progress on coin
    /// spins carries over from day to day, while the spin counts and both times start over.
    /// </summary>
    public override void IsRefreshDataByNewDay()
    {
        NormalTurntableAdsSpinTime = 0;
        NormalTurntableFreeSpinTime = 0;
        NormalTurntableDailySpinTime = 0;
        TurntableNextAdsSpinReadyTime = ModelTime.Default;
        TurntableShowWarningTime = ModelTime.Default;
        IsFirstFreeByDaliy = true;
    }
}

public class SkillLockData : PlayerDataBase
{
    /// <summary>
    /// Starts with an entry for each of these five items, all false. Reading another item by index
    /// throws, so use TryGetValue for an item that may not be listed.
    /// </summary>
    public Dictionary<TotalItemType, bool> IsSkillUnlocks = new()
    {
        [TotalItemType.Prop_Back] = false,
        [TotalItemType.Prop_Absorb] = false,
        [TotalItemType.Prop_Grab] = false,
        [TotalItemType.Prop_ChangePos] = false,
        [TotalItemType.Prop_AddOneStep] = false,
    };
}

public class CommonBehaviorData : PlayerDataBase
{
    public bool HasUsedTodayFreeChance;

    public override void IsRefreshDataByNewDay() => HasUsedTodayFreeChance = false;
}

public class FrogJumpActivityData : PlayerDataBase
{
    public int CurFrogJumpActivityLevel;
    public bool IsFirstStartFrogJumpActivity = true;
    public DateTime NextAdReadyTime = DateTime.MinValue;

    /// <summary>
    /// Only the level returns to 0; the first-start flag and the next ad time carry over.
    /// </summary>
    public override void IsRefreshDataByNewDay() => CurFrogJumpActivityLevel = 0;
}

public class ClimbBeanstalkDayData : PlayerDataBase
{
#pragma warning disable IDE1006 // the saved names
    public bool isFirstShowEveryday = true;
    public bool isThan22;
#pragma warning restore IDE1006

    /// <summary>
    /// Leaves isThan22 as it was; only the first-show flag is raised again.
    /// </summary>
    public override void IsRefreshDataByNewDay() => isFirstShowEveryday = true;
}
