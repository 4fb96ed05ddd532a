/*
 * Reads and changes item counts, the map level and its chapter, and the counters behind rate
 * prompts, ads, the daily gift, skills, the lucky wheel and the frog-jump ladder. Item calls go to
 * ItemModel, level calls to LevelModel and the counters to PlayerBehaviorModel, while the ladder's
 * table comes from GameManager.DataTable. Items are where steps combine: UseItem and AddItemNum
 * change the stored count first and only then, if asked, pass the item to Broadcast, which picks
 * the event to fire. A gained star also goes through NowLevel, and CurChapter is worked out from
 * that level, so adding stars can move the chapter too.
 */
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;

namespace Quillmere.Game.Data.Player;

// Items, level, and the behaviour record's counters.
public sealed partial class PlayerDataComponent
{
    /// <summary>
    /// Looked up on every use rather than held in a field, so this component never keeps a model
    /// instance of its own.
    /// </summary>
    static ItemModel Items => ItemModel.Instance;

    public int CoinNum => Items.GetItem(TotalItemType.Coin);
    public int StarNum => Items.GetItem(TotalItemType.Star);
    public int RotateNum => Items.GetItem(TotalItemType.Prop_ChangePos);
    public int ChangeGroupNum => Items.GetItem(TotalItemType.Prop_Absorb);

    /// <summary>
    /// Only the item's kind is read; the count carried by the argument plays no part in the answer.
    /// GetItemNum gives the same result.
    /// </summary>
    public int GetCurItemNum(TotalItemData item) => Items.GetItem(item.TotalItemType);

    public int GetItemNum(TotalItemData item) => Items.GetItem(item.TotalItemType);

    /// <summary>Uses the item's count of its kind; false, with nothing changed, for no count or too few owned.</summary>
    public bool UseItem(TotalItemData item, bool broadcast)
    {
        // The count is tested first, so a zero or negative count never reaches the model. A
        // refused use returns here, before the broadcast, and listeners hear nothing.
        if (item.count <= 0 || !Items.UseItem(item.TotalItemType, item.count)) return false;
        if (broadcast) Broadcast(item);
        return true;
    }

    /// <summary>
    /// Adds the item's count (none when negative) to its kind and saves. Each star gained also moves the current
    /// level on by one.
    /// </summary>
    public bool AddItemNum(TotalItemData item, bool broadcast)
    {
        // A count of -3 becomes 0: the steps below still run, including a requested broadcast, but
        // nothing is taken away. Removing items is the work of UseItem.
        var amount = Math.Max(0, item.count);
        Items.AddItem(item.TotalItemType, amount, true);
        // Uses the clamped amount, so a negative count cannot lower the level. At level 14, a gain
        // of 2 stars asks for level 16. This comes before the broadcast, so the level has already
        // been moved when the star event is fired.
        if (item.TotalItemType == TotalItemType.Star) NowLevel += amount;
        if (broadcast) Broadcast(item);
        return true;
    }

    /// <summary>Announces that the count of the item's kind changed, for the kinds that counters show.</summary>
    public void Broadcast(TotalItemData item)
    {
        // Only the kind decides the event; item.count is not read. The two props share one event
        // type, which carries the kind so that listeners can tell them apart. A kind without an
        // arm gives null and fires nothing, so a new counter needs its own arm here.
        GameEventArgs? e = item.TotalItemType switch
        {
            TotalItemType.Prop_ChangePos or TotalItemType.Prop_Absorb => PropCountChange.Create(item.TotalItemType),
            TotalItemType.Star => StarNumRefreshEventArgs.Create(),
            TotalItemType.Coin => CoinNumChangeEventArgs.Create(0, null),
            _ => null,
        };
        if (e is not null) GameManager.Event.Fire(this, e);
    }

    /// <summary>The current map level, at least 1.</summary>
    public int NowLevel
    {
        get => LevelModel.Instance.Data.Level;
        set => LevelModel.Instance.SetLevelNum(value);
    }

    public int RealLevel(int levelNum) => LevelModel.Instance.RealLevel(levelNum);

    public int MaxLevel => LevelModel.MaxLevel;

    public int EachChapterLevelNum
    {
        // Held statically on LevelModel, not in the player's record. Setting it changes the result
        // of CurChapter at once, though NowLevel stays the same.
        get => LevelModel.EachChapterLevelNum;
        set => LevelModel.EachChapterLevelNum = value;
    }

    /// <summary>
    /// Computed on each read from the level and the chapter size; no chapter number is stored here
    /// that would have to be kept in step.
    /// </summary>
    public int CurChapter => LevelModel.CeilingDivide(NowLevel, EachChapterLevelNum);

    public int MaxChapter => LevelModel.MaxChapter;

    // Last game and rate prompt.
    public bool WinLastGame
    {
        get => Behavior.GetIfWinLastGame();
        set => Behavior.RecordWinLastGame(value);
    }

    public void RecordPlayerLevelWinBehavior() => Behavior.RecordTodayWinCount();
    public bool IsShowRateByLevel(int level) => Behavior.IsShowRatePanelByLevel(level);
    public bool IsShowRateByWinCount() => Behavior.IsShowRatePanelByTodayFiveWin();
    public bool IsShowRateByUnlockBG() => Behavior.IsShowRatePanelByBg();
    public bool IsEffectiveDisplayRate() => Behavior.IsEffectiveDisplay();
    /// <summary>
    /// The level comes from the caller and is not checked against NowLevel here. A caller that also
    /// adds stars must choose whether to read the level before or after that.
    /// </summary>
    public void RecordUnlockBG(int nowLevel) => Behavior.RecordUnlockBg(nowLevel);
    public void RecordEffectiveRate() => Behavior.RecordEffectiveDisplay();
    public void RecordPlayerLevelWinByDaliy_Rate(int nowLevel) => Behavior.RecordWinByDaliy_Rate(nowLevel);
    public void RecordGameToMapCountByDay() => Behavior.RecordGameToMapCount();
    /// <summary>
    /// True only while the count is exactly 1, so the return to the map must be recorded before
    /// asking: at 0 the answer is false, and from 2 on it is false again.
    /// </summary>
    public bool IsFirstGameToMapByDay() => Behavior.GameToMapCountByDay == 1;

    // Ads counters.
    public void RecordWatchAdsDoubleByToday() => Behavior.RecordWatchAdsDoubleByToday();
    public bool IsWatchAdsDoubleByToday => Behavior.IsWatchAdsDoubleByToday();
    public int DaliyWatchAdsCountByToday => Behavior.DaliyWatchAdsCountByToday;
    public void RecordDaliyWatchAdsByToday() => Behavior.RecordDaliyWatchAdsByToday();
    public bool IsCanDaliyWatchAds => Behavior.IsCanDaliyWatchAds();
    public bool IsShowWatchAdsPanel => Behavior.IsShowWatchAdsPanel();
    /// <summary>
    /// Takes no value and passes a fixed false, so callers cannot use this method to set the flag
    /// to true.
    /// </summary>
    public void RecordIsShowWatchAdsPanel() => Behavior.RecordIsShowWatchAdsPanel(false);

    public bool TodayEverShowedNoAdsPanel
    {
        get => Behavior.TodayEverShowedNoAdsPanel;
        set => Behavior.RecordTodayEverShowedNoAdsPanel(value);
    }

    public int WatchInterstitialAdTimeToday
    {
        get => Behavior.WatchInterstitialAdTimeToday;
        // The setter hands over the whole new count, not a step; a caller counting one more ad
        // reads the value, adds 1 and sets it.
        set => Behavior.RecordWatchInterstitialAdTimeToday(value);
    }

    public bool LifeTimeEverShowedNoAdsPanel
    {
        get => Behavior.LifeTimeEverShowedNoAdsPanel;
        set => Behavior.RecordEverShowedNoAdsPanel(value);
    }

    /// <summary>Memory only.</summary>
    public bool ShowRemoveAdsMenuWhenBackToMap
    {
        get => Behavior.ShowRemoveAdsMenuWhenBackToMap;
        set => Behavior.ShowRemoveAdsMenuWhenBackToMap = value;
    }

    // Daily gift and skills.
    public bool IsShowDaliyGiftByToday() => Behavior.IsShowDaliyGiftByToday();
    public void RecordShowDaliyGiftByToday() => Behavior.RecordShowDaliyGiftByToday();
    public bool IsLockDaliyGift() => Behavior.IsLockDaliyGift();
    public bool IsSkillUnlock(TotalItemType kind) => Behavior.IsSkillUnlock(kind);
    /// <summary>
    /// The model takes a collection of kinds, so the single kind is wrapped in one.
    /// </summary>
    public void RecordSkillUnlock(TotalItemType kind) => Behavior.RecordSkillUnlock([kind]);

    // Lucky wheel.
    public int NormalTurntableAdsSpinTime
    {
        get => Behavior.GetTurntableNormalAdsSpinTime();
        set => Behavior.RecordTurntableNormalAdsSpinTime(value);
    }

    public int NormalTurntableFreeSpinTime
    {
        get => Behavior.GetTurntableNormalFreeSpinTime();
        set => Behavior.RecordTurntableNormalFreeSpinTime(value);
    }

    public int NormalTurntableDailySpinTime
    {
        get => Behavior.GetTurntableNormalDailySpinTime();
        set => Behavior.RecordTurntableNormalDailySpinTime(value);
    }

    public int TurntableCoinSpinGuaranteeLevel
    {
        get => Behavior.GetTurntableCoinSpinGuaranteeLevel();
        set => Behavior.RecordTurntableCoinSpinGuaranteeLevel(value);
    }

    public int TurntableCoinSpinCumulativeNumber
    {
        get => Behavior.GetTurntableCoinSpinCumulativeNumber();
        set => Behavior.RecordTurntableCoinSpinCumulativeNumber(value);
    }

    public DateTime TurntableNextAdsSpinReadyTime
    {
        get => Behavior.GetTurntableNextAdsSpinReadyTime();
        // The time is handed on as given, with no change between local time and UTC here, so
        // callers must set and compare it on the same clock.
        set => Behavior.RecordTurntableNextAdsSpinReadyTime(value);
    }

    public DateTime TurntableShowWarningTime
    {
        get => Behavior.GetTurntableShowWarningTime();
        set => Behavior.RecordTurntableShowWarningTime(value);
    }

    /// <summary>Today's first free spin is still there; setting, whatever the value, uses it up.</summary>
    public bool IsFirstFreeTurnByDaliy
    {
        get => Behavior.IsFirstFreeTurnByDaliy;
        set => Behavior.RecordFirstFreeTrun();
    }

    // Frog-jump ladder and win-streak day flags.
    public int CurFrogJumpLevel
    {
        get => Behavior.GetCurFrogJumpActivityLevel();
        // The rung is not compared with MaxFrogJumpLevel here. That maximum reads 0 until the
        // table is loaded, so a caller limiting the rung by it must first know that the table is
        // there.
        set => Behavior.RecordCurFrogJumpActivityLevel(value);
    }

    public DateTime NextFrogAdReadyTime
    {
        get => Behavior.GetNextAdReadyTime();
        set => Behavior.RecordNextAdReadyTime(value);
    }

    public bool IsFirstStartFrogJumpActivity
    {
        get => Behavior.GetIsFirstStartFrogJumpActivity();
        set => Behavior.RecordIsFirstStartFrogJumpActivity(value);
    }

    /// <summary>The frog-jump ladder's table, or null before it is read.</summary>
    public DTFrogJumpData? FrogJumpData => GameManager.DataTable.GetDataTable<DTFrogJumpData>()?.Data;

    /// <summary>The ladder's highest rung; 0 before its table is read.</summary>
    public int MaxFrogJumpLevel => FrogJumpData?.MaxLevel() ?? 0;

    public bool IsFirstShowEveryday
    {
        get => Behavior.GetIsFirstShowEveryday();
        set => Behavior.SetIsFirstShowEveryday(value);
    }

    public bool IsThan22
    {
        get => Behavior.IsThan22;
        set => Behavior.IsThan22 = value;
    }
}
