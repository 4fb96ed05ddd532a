/*
 * Gives named access to the smaller records inside the player's behaviour record. Private
 * properties such as Guide, Ads and Wheel look their part up in Data on each use, so no reference
 * is kept that could go stale if Data were replaced. The getters return the stored field, and most
 * Record methods hand that field by reference to Save. Numbers and times are stored as given,
 * without range checks, so limits are the caller's business. RecordShowDaliyGiftByToday and
 * RecordSkillUnlock change several values before one save, and ShowRemoveAdsMenuWhenBackToMap is
 * set with no save at all.
 */
using Quillmere.Game.Data.Items;

namespace Quillmere.Game.Data.Player;

// Tutorial flags, ads and gift counters, league, wheel, skill, free-chance, frog-jump and win-streak values.
public sealed partial class PlayerBehaviorModel
{
    PlayerGuideData Guide => Data.GuideData;

    /// <summary>
    /// The tutorial flags go one way: each Record method here can only set its flag to true, and
    /// none of them takes a value to clear it.
    /// </summary>
    public void RecordGamePlayGuide() => Save(ref Guide.HasShownGamePlayGuide, true);
    public bool HasShownGamePlayGuide() => Guide.HasShownGamePlayGuide;
    public void RecordHelpFirstGuide() => Save(ref Guide.HasShownHelpFirstGuide, true);
    public bool HasShownHelpFirstGuide() => Guide.HasShownHelpFirstGuide;
    public void RecordHelpSecondGuide() => Save(ref Guide.HasShownHelpSecondGuide, true);
    public bool HasShownHelpSecondGuide() => Guide.HasShownHelpSecondGuide;
    public void RecordObjectiveGuide() => Save(ref Guide.HasShownObjectiveGuide, true);
    public bool HasShownObjectiveGuide() => Guide.HasShownObjectiveGuide;
    public void RecordEarnMoreStarGuide() => Save(ref Guide.HasShownEarnMoreStarGuide, true);
    public bool HasShownEarnMoreStarGuide() => Guide.HasShownEarnMoreStarGuide;
    public void RecordDailyWatchAdsGuide() => Save(ref Guide.HasShownDailyWatchAdsGuide, true);
    public bool HasShownDailyWatchAdsGuide() => Guide.HasShownDailyWatchAdsGuide;

    PlayerAdsData Ads => Data.AdsData;

    /// <summary>
    /// Clears the flag instead of setting it, so IsWatchAdsDoubleByToday answers false once this
    /// has run.
    /// </summary>
    public void RecordWatchAdsDoubleByToday() => Save(ref Ads.IsWatchAdsDouble, false);
    public bool IsWatchAdsDoubleByToday() => Ads.IsWatchAdsDouble;

    /// <summary>Uses one of today's ads; the count has no floor.</summary>
    public void RecordDaliyWatchAdsByToday() => Save(ref Ads.WatchDaliyAdsCountByDay, Ads.WatchDaliyAdsCountByDay - 1);
    public int DaliyWatchAdsCountByToday => Ads.WatchDaliyAdsCountByDay;
    /// <summary>
    /// The count runs down, so it says how many ads are left. With 1 left this is true; one
    /// recorded ad makes it 0 and the answer false; a further one makes it -1 and the answer stays
    /// false. Ask here before recording, because recording does not check.
    /// </summary>
    public bool IsCanDaliyWatchAds() => Ads.WatchDaliyAdsCountByDay > 0;
    public bool IsShowWatchAdsPanel() => Ads.IsShowWatchAdsPanel;
    public void RecordIsShowWatchAdsPanel(bool isShow) => Save(ref Ads.IsShowWatchAdsPanel, isShow);
    public bool TodayEverShowedNoAdsPanel => Ads.TodayEverShowedNoAdsPanel;
    public void RecordTodayEverShowedNoAdsPanel(bool value) => Save(ref Ads.TodayEverShowedNoAdsPanel, value);
    public int WatchInterstitialAdTimeToday => Ads.WatchInterstitialAdTimeToday;
    /// <summary>
    /// Takes the new total, not a step: the caller reads WatchInterstitialAdTimeToday, adds to it
    /// and passes the sum. The daily ad count above differs, as its Record method does the
    /// subtraction itself.
    /// </summary>
    public void RecordWatchInterstitialAdTimeToday(int value) => Save(ref Ads.WatchInterstitialAdTimeToday, value);
    /// <summary>
    /// Separate from TodayEverShowedNoAdsPanel: recording one leaves the other as it was, so a
    /// caller that wants both must record both.
    /// </summary>
    public bool LifeTimeEverShowedNoAdsPanel => Ads.LifeTimeEverShowedNoAdsPanel;
    public void RecordEverShowedNoAdsPanel(bool value) => Save(ref Ads.LifeTimeEverShowedNoAdsPanel, value);

    /// <summary>Memory only.</summary>
    public bool ShowRemoveAdsMenuWhenBackToMap
    {
        get => Ads.ShowRemoveAdsMenuWhenBackToMap;
        set => Ads.ShowRemoveAdsMenuWhenBackToMap = value;
    }

    PlayerDaliyGiftData Gift => Data.DaliyGiftData;

    public void RecordShowDaliyGiftByToday()
    {
        // Assigned before the call to Save, so that a write made there carries both flags.
        Gift.IsShowDaliyGiftBtn = false;
        Save(ref Gift.IsLockDaliyGift, true);
    }

    /// <summary>
    /// This flag is also one of the values the class exports to and imports from the cloud, so an
    /// import can change the answer.
    /// </summary>
    public bool IsShowDaliyGiftByToday() => Gift.IsShowDaliyGiftBtn;

    /// <summary>False the first time ever, true after: the first call locks the gift.</summary>
    public bool IsLockDaliyGift()
    {
        // A question that changes state: ask once and keep the answer, since a second call returns
        // true. RecordShowDaliyGiftByToday sets the same lock, so if that ran earlier even the
        // first call here returns true.
        if (Gift.IsLockDaliyGift) return true;
        Save(ref Gift.IsLockDaliyGift, true);
        return false;
    }

    PersonRankBehaviourData Rank => Data.PersonRankBehaviourData;

    public void RecordHasShownPersonRankEntranceBtn(bool isShow) => Save(ref Rank.HasShownEntranceBtn, isShow);
    public bool HasShownPersonRankEntranceBtn() => Rank.HasShownEntranceBtn;
    /// <summary>
    /// Recording a current rank does not move the old one into the last rank. To go from 8 to 5 and
    /// remember the 8, the caller must also record 8 as the last rank. Score and last score work
    /// the same way.
    /// </summary>
    public void RecordLeaderBoardCurrentRank(int rank) => Save(ref Rank.CurrentRank, rank);
    public void RecordLeaderBoardLastRank(int rank) => Save(ref Rank.LastRank, rank);
    public void RecordLeaderBoardCurLevel(LeaderBoardLevel level) => Save(ref Rank.CurLeaderBoardLevel, level);
    public void RecordLeaderBoardCurState(LeaderBoardState state) => Save(ref Rank.TaskState, state);
    public void RecordLeaderBoardEndTime(DateTime time) => Save(ref Rank.EndTime, time);
    public void RecordLeaderBoardLevelPass(int level) => Save(ref Rank.LevelPass, level);
    public void RecordLeaderBoardScore(int score) => Save(ref Rank.Score, score);
    public void RecordLeaderBoardLastScore(int score) => Save(ref Rank.LastScore, score);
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
    /// <summary>
    /// The guarantee level and the cumulative number below are part of the cloud export and import,
    /// together with IsFirstFreeByDaliy. The other wheel counts and times are not, so an import
    /// leaves them at their local values.
    /// </summary>
    public int GetTurntableCoinSpinGuaranteeLevel() => Wheel.TurntableCoinSpinGuaranteeLevel;
    public int GetTurntableCoinSpinCumulativeNumber() => Wheel.TurntableCoinSpinCumulativeNumber;
    public DateTime GetTurntableNextAdsSpinReadyTime() => Wheel.TurntableNextAdsSpinReadyTime;
    public DateTime GetTurntableShowWarningTime() => Wheel.TurntableShowWarningTime;
    /// <summary>
    /// The spin methods store the number they are given; adding or subtracting a spin is up to the
    /// caller.
    /// </summary>
    public void RecordTurntableNormalAdsSpinTime(int time) => Save(ref Wheel.NormalTurntableAdsSpinTime, time);
    public void RecordTurntableNormalFreeSpinTime(int time) => Save(ref Wheel.NormalTurntableFreeSpinTime, time);
    public void RecordTurntableNormalDailySpinTime(int time) => Save(ref Wheel.NormalTurntableDailySpinTime, time);
    public void RecordTurntableCoinSpinGuaranteeLevel(int level)
        => Save(ref Wheel.TurntableCoinSpinGuaranteeLevel, level);
    public void RecordTurntableCoinSpinCumulativeNumber(int number)
        => Save(ref Wheel.TurntableCoinSpinCumulativeNumber, number);
    public void RecordTurntableNextAdsSpinReadyTime(DateTime time)
        => Save(ref Wheel.TurntableNextAdsSpinReadyTime, time);
    public void RecordTurntableShowWarningTime(DateTime time) => Save(ref Wheel.TurntableShowWarningTime, time);
    public bool IsFirstFreeTurnByDaliy => Wheel.IsFirstFreeByDaliy;

    public void RecordFirstFreeTrun()
    {
        // The check makes repeated calls free of any write: only the call that finds the flag
        // still true saves.
        if (Wheel.IsFirstFreeByDaliy) Save(ref Wheel.IsFirstFreeByDaliy, false);
    }

    /// <summary>
    /// A kind the record does not list counts as locked, because a missing key yields false.
    /// </summary>
    public bool IsSkillUnlock(TotalItemType kind) => Data.SkillLockData.IsSkillUnlocks.GetValueOrDefault(kind);

    /// <summary>Unlocks the listed skills the record knows; kinds it does not list are ignored.</summary>
    public void RecordSkillUnlock(IEnumerable<TotalItemType> kinds)
    {
        var unlocks = Data.SkillLockData.IsSkillUnlocks;
        var changed = false;
        foreach (var kind in kinds)
        {
            // TryGetValue fails for a kind that is not listed, and an open skill needs no change,
            // so both are skipped. A kind given twice is unlocked the first time and skipped the
            // second. Nothing here adds a key, so a new skill must already be in the record before
            // it can be unlocked.
            if (!unlocks.TryGetValue(kind, out var open) || open) continue;
            unlocks[kind] = true;
            changed = true;
        }
        // One save covers all the unlocks of the call; an empty list, or one with only open or
        // unlisted kinds, writes nothing.
        if (changed) SaveToLocal();
    }

    public bool HasUsedTodayFreeChance() => Data.CommonBehaviorData.HasUsedTodayFreeChance;

    public void RecordHasUsedTodayFreeChance(bool value)
        => Save(ref Data.CommonBehaviorData.HasUsedTodayFreeChance, value);

    FrogJumpActivityData Frog => Data.FrogJumpActivityData;

    public int GetCurFrogJumpActivityLevel() => Frog.CurFrogJumpActivityLevel;
    /// <summary>
    /// Stores the level as given, so a lower level replaces a higher one.
    /// </summary>
    public void RecordCurFrogJumpActivityLevel(int level) => Save(ref Frog.CurFrogJumpActivityLevel, level);
    public DateTime GetNextAdReadyTime() => Frog.NextAdReadyTime;
    public void RecordNextAdReadyTime(DateTime time) => Save(ref Frog.NextAdReadyTime, time);
    public bool GetIsFirstStartFrogJumpActivity() => Frog.IsFirstStartFrogJumpActivity;

    public void RecordIsFirstStartFrogJumpActivity(bool value)
        => Save(ref Frog.IsFirstStartFrogJumpActivity, value);

    public bool GetIsFirstShowEveryday() => Data.ClimbBeanstalkDayData.isFirstShowEveryday;

    public void SetIsFirstShowEveryday(bool value) => Save(ref Data.ClimbBeanstalkDayData.isFirstShowEveryday, value);

    /// <summary>
    /// Unlike ShowRemoveAdsMenuWhenBackToMap, this property's setter goes through Save, so a plain
    /// assignment can write the record.
    /// </summary>
    public bool IsThan22
    {
        get => Data.ClimbBeanstalkDayData.isThan22;
        set => Save(ref Data.ClimbBeanstalkDayData.isThan22, value);
    }
}
