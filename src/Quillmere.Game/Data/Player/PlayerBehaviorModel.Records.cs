using Quillmere.Game.Data.Items;

namespace Quillmere.Game.Data.Player;

// Tutorial flags, ads and gift counters, league, wheel, skill, free-chance, frog-jump and win-streak values.
public sealed partial class PlayerBehaviorModel
{
    PlayerGuideData Guide => Data.GuideData;

    public void RecordGamePlayGuide() => Change(() => Guide.HasShownGamePlayGuide = true);
    public bool HasShownGamePlayGuide() => Guide.HasShownGamePlayGuide;
    public void RecordHelpFirstGuide() => Change(() => Guide.HasShownHelpFirstGuide = true);
    public bool HasShownHelpFirstGuide() => Guide.HasShownHelpFirstGuide;
    public void RecordHelpSecondGuide() => Change(() => Guide.HasShownHelpSecondGuide = true);
    public bool HasShownHelpSecondGuide() => Guide.HasShownHelpSecondGuide;
    public void RecordObjectiveGuide() => Change(() => Guide.HasShownObjectiveGuide = true);
    public bool HasShownObjectiveGuide() => Guide.HasShownObjectiveGuide;
    public void RecordEarnMoreStarGuide() => Change(() => Guide.HasShownEarnMoreStarGuide = true);
    public bool HasShownEarnMoreStarGuide() => Guide.HasShownEarnMoreStarGuide;
    public void RecordDailyWatchAdsGuide() => Change(() => Guide.HasShownDailyWatchAdsGuide = true);
    public bool HasShownDailyWatchAdsGuide() => Guide.HasShownDailyWatchAdsGuide;

    PlayerAdsData Ads => Data.AdsData;

    public void RecordWatchAdsDoubleByToday() => Change(() => Ads.IsWatchAdsDouble = false);
    public bool IsWatchAdsDoubleByToday() => Ads.IsWatchAdsDouble;

    /// <summary>Uses one of today's ads; the count has no floor.</summary>
    public void RecordDaliyWatchAdsByToday() => Change(() => Ads.WatchDaliyAdsCountByDay--);
    public int DaliyWatchAdsCountByToday => Ads.WatchDaliyAdsCountByDay;
    public bool IsCanDaliyWatchAds() => Ads.WatchDaliyAdsCountByDay > 0;
    public bool IsShowWatchAdsPanel() => Ads.IsShowWatchAdsPanel;
    public void RecordIsShowWatchAdsPanel(bool isShow) => Change(() => Ads.IsShowWatchAdsPanel = isShow);
    public bool TodayEverShowedNoAdsPanel => Ads.TodayEverShowedNoAdsPanel;
    public void RecordTodayEverShowedNoAdsPanel(bool value) => Change(() => Ads.TodayEverShowedNoAdsPanel = value);
    public int WatchInterstitialAdTimeToday => Ads.WatchInterstitialAdTimeToday;
    public void RecordWatchInterstitialAdTimeToday(int value) => Change(() => Ads.WatchInterstitialAdTimeToday = value);
    public bool LifeTimeEverShowedNoAdsPanel => Ads.LifeTimeEverShowedNoAdsPanel;
    public void RecordEverShowedNoAdsPanel(bool value) => Change(() => Ads.LifeTimeEverShowedNoAdsPanel = value);

    /// <summary>Memory only.</summary>
    public bool ShowRemoveAdsMenuWhenBackToMap
    {
        get => Ads.ShowRemoveAdsMenuWhenBackToMap;
        set => Ads.ShowRemoveAdsMenuWhenBackToMap = value;
    }

    PlayerDaliyGiftData Gift => Data.DaliyGiftData;

    public void RecordShowDaliyGiftByToday() => Change(() =>
    {
        Gift.IsShowDaliyGiftBtn = false;
        Gift.IsLockDaliyGift = true;
    });

    public bool IsShowDaliyGiftByToday() => Gift.IsShowDaliyGiftBtn;

    /// <summary>False the first time ever, true after: the first call locks the gift.</summary>
    public bool IsLockDaliyGift()
    {
        if (Gift.IsLockDaliyGift) return true;
        Change(() => Gift.IsLockDaliyGift = true);
        return false;
    }

    PersonRankBehaviourData Rank => Data.PersonRankBehaviourData;

    public void RecordHasShownPersonRankEntranceBtn(bool isShow) => Change(() => Rank.HasShownEntranceBtn = isShow);
    public bool HasShownPersonRankEntranceBtn() => Rank.HasShownEntranceBtn;
    public void RecordLeaderBoardCurrentRank(int rank) => Change(() => Rank.CurrentRank = rank);
    public void RecordLeaderBoardLastRank(int rank) => Change(() => Rank.LastRank = rank);
    public void RecordLeaderBoardCurLevel(LeaderBoardLevel level) => Change(() => Rank.CurLeaderBoardLevel = level);
    public void RecordLeaderBoardCurState(LeaderBoardState state) => Change(() => Rank.TaskState = state);
    public void RecordLeaderBoardEndTime(DateTime time) => Change(() => Rank.EndTime = time);
    public void RecordLeaderBoardLevelPass(int level) => Change(() => Rank.LevelPass = level);
    public void RecordLeaderBoardScore(int score) => Change(() => Rank.Score = score);
    public void RecordLeaderBoardLastScore(int score) => Change(() => Rank.LastScore = score);
    public int GetLeaderBoardCurrentRank() => Rank.CurrentRank;
    public int GetLeaderBoardLastRank() => Rank.LastRank;
    public int GetLeaderBoardScore() => Rank.Score;
    public int GetLeaderBoardLastScore() => Rank.LastScore;
    public LeaderBoardLevel GetLeaderBoardCurLevel() => Rank.CurLeaderBoardLevel;
    public LeaderBoardState GetLeaderBoardCurState() => Rank.TaskState;
    public DateTime GetLeaderBoardEndTime() => Rank.EndTime;
    public int GetLeaderBoardLevelPass() => Rank.LevelPass;

    TurntableData Wheel => Data.TurntableData;

    public int GetTurntableNormalAdsSpinTime() => Wheel.NormalTurntableAdsSpinTime;
    public int GetTurntableNormalFreeSpinTime() => Wheel.NormalTurntableFreeSpinTime;
    public int GetTurntableNormalDailySpinTime() => Wheel.NormalTurntableDailySpinTime;
    public int GetTurntableCoinSpinGuaranteeLevel() => Wheel.TurntableCoinSpinGuaranteeLevel;
    public int GetTurntableCoinSpinCumulativeNumber() => Wheel.TurntableCoinSpinCumulativeNumber;
    public DateTime GetTurntableNextAdsSpinReadyTime() => Wheel.TurntableNextAdsSpinReadyTime;
    public DateTime GetTurntableShowWarningTime() => Wheel.TurntableShowWarningTime;
    public void RecordTurntableNormalAdsSpinTime(int time) => Change(() => Wheel.NormalTurntableAdsSpinTime = time);
    public void RecordTurntableNormalFreeSpinTime(int time) => Change(() => Wheel.NormalTurntableFreeSpinTime = time);
    public void RecordTurntableNormalDailySpinTime(int time) => Change(() => Wheel.NormalTurntableDailySpinTime = time);
    public void RecordTurntableCoinSpinGuaranteeLevel(int level)
        => Change(() => Wheel.TurntableCoinSpinGuaranteeLevel = level);
    public void RecordTurntableCoinSpinCumulativeNumber(int number)
        => Change(() => Wheel.TurntableCoinSpinCumulativeNumber = number);
    public void RecordTurntableNextAdsSpinReadyTime(DateTime time)
        => Change(() => Wheel.TurntableNextAdsSpinReadyTime = time);
    public void RecordTurntableShowWarningTime(DateTime time) => Change(() => Wheel.TurntableShowWarningTime = time);
    public bool IsFirstFreeTurnByDaliy => Wheel.IsFirstFreeByDaliy;

    public void RecordFirstFreeTrun()
    {
        if (Wheel.IsFirstFreeByDaliy) Change(() => Wheel.IsFirstFreeByDaliy = false);
    }

    public bool IsSkillUnlock(TotalItemType kind) => Data.SkillLockData.IsSkillUnlocks.GetValueOrDefault(kind);

    /// <summary>Unlocks the listed skills the record knows; kinds it does not list are ignored.</summary>
    public void RecordSkillUnlock(IEnumerable<TotalItemType> kinds)
    {
        var unlocks = Data.SkillLockData.IsSkillUnlocks;
        var changed = false;
        foreach (var kind in kinds)
        {
            if (!unlocks.TryGetValue(kind, out var open) || open) continue;
            unlocks[kind] = true;
            changed = true;
        }
        if (changed) SaveToLocal();
    }

    public bool HasUsedTodayFreeChance() => Data.CommonBehaviorData.HasUsedTodayFreeChance;

    public void RecordHasUsedTodayFreeChance(bool value)
        => Change(() => Data.CommonBehaviorData.HasUsedTodayFreeChance = value);

    FrogJumpActivityData Frog => Data.FrogJumpActivityData;

    public int GetCurFrogJumpActivityLevel() => Frog.CurFrogJumpActivityLevel;
    public void RecordCurFrogJumpActivityLevel(int level) => Change(() => Frog.CurFrogJumpActivityLevel = level);
    public DateTime GetNextAdReadyTime() => Frog.NextAdReadyTime;
    public void RecordNextAdReadyTime(DateTime time) => Change(() => Frog.NextAdReadyTime = time);
    public bool GetIsFirstStartFrogJumpActivity() => Frog.IsFirstStartFrogJumpActivity;

    public void RecordIsFirstStartFrogJumpActivity(bool value)
        => Change(() => Frog.IsFirstStartFrogJumpActivity = value);

    public bool GetIsFirstShowEveryday() => Data.ClimbBeanstalkDayData.isFirstShowEveryday;

    public void SetIsFirstShowEveryday(bool value) => Change(() => Data.ClimbBeanstalkDayData.isFirstShowEveryday = value);

    public bool IsThan22
    {
        get => Data.ClimbBeanstalkDayData.isThan22;
        set => Change(() => Data.ClimbBeanstalkDayData.isThan22 = value);
    }
}
