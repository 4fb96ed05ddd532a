/*
 * Maps the block puzzle's saved values to the texts they are stored under. LocalData passes these
 * constants both to the preferences store and to its in-memory dictionary, which compares keys by
 * exact case. The text on the right is therefore the save format: changing it makes an existing
 * save read as if the value had never been stored, while renaming a constant changes nothing on
 * disk. Two constants must not share a text, or their values would overwrite each other.
 */
namespace Quillmere.Game.BlockPuzzle.Foundation;

/// <summary>The keys of the block puzzle's own save.</summary>
public static class LocalConfig
{
    public const string SOUND_ENABLE = "SOUND_ENABLE";
    public const string MUSIC_ENABLE = "MUSIC_ENABLE";
    public const string REVIVE_SHOWED = "REVIVE_SHOWED";
    public const string NEED_GUIDE = "NEED_GUIDE";
    /// <summary>
    /// The stored text differs from the constant's name. Making it match would leave saved best
    /// scores behind, and LocalData would load 0 instead.
    /// </summary>
    public const string CLASSIC_BEST_SCORE = "HighestScore";
    public const string CLASSIC_BEST_SCORE_WEEK = "CLASSIC_BEST_SCORE_WEEK";
    public const string CLASSIC_GET_SCORE_WEEK = "CLASSIC_GET_SCORE_WEEK";
    public const string CLASSIC_CUR_SCORE = "CLASSIC_CUR_SCORE";
    public const string CLASSIC_BOARD_INFO = "CLASSIC_BOARD_INFO";
    public const string CLASSIC_BLOCK_INFO = "CLASSIC_BLOCK_INFO";
    public const string CLASSIC_BLOCK_COLOR = "CLASSIC_BLOCK_COLOR";
    /// <summary>
    /// Holds a day as text. LocalData.CheckNewDay writes it in the invariant short form and
    /// compares it with the current day to decide whether the daily counters start over.
    /// </summary>
    public const string LAST_LOGIN_DATE = "LAST_LOGIN_DATE";
    public const string GIFT_OPEN_TIME = "GIFT_OPEN_TIME";
    public const string ROUND_CLASSIC = "ROUND_CLASSIC";
    public const string NICK_NAME = "NICK_NAME";
    public const string RANK_ID = "RANK_ID";
    public const string HAS_SHOW_NAME_EDITOR = "HAS_SHOW_NAME_EDITOR";
    public const string LANGUAGE_CUR = "LANGUAGE_CUR";
    public const string SPIN_COUNT_TODAY = "SPIN_COUNT_TODAY";
    public const string GET_GOLD_BY_AD_TODAY = "GET_GOLD_BY_AD_TODAY";
    public const string GAME_TIP_ENABLE = "GAME_TIP_ENABLE";
    public const string SIGN_DAYS = "SIGN_DAYS";
    public const string SIGN_TODAY = "SIGN_TODAY";
    public const string HAS_AUTO_SHOW_SIGN = "HAS_AUTO_SHOW_SIGN";
    public const string HAS_RATE = "HAS_RATE";
    public const string WEEKLY_POINT = "WEEKLY_POINT";
    /// <summary>
    /// Read and written through LocalData.LastWeeklyPoint, as a number and not as a flag.
    /// </summary>
    public const string WEEKLY_REWARD = "WEEKLY_REWARD";
    public const string WEEKLY_ID = "WEEKLY_ID";
    public const string IsResetBlockByUp = "IsResetBlockByUp";
    public const string IsHoldAbTest = "IsHoldAbTest";
    public const string IsNewPlayer = "IsNewPlayer";
    public const string CombomNum = "CombomNum";
    public const string CombomIntervalNum = "CombomIntervalNum";
    public const string WeeklyScore = "WeeklyScore";
    public const string WeeklyRewardIndex = "WeeklyRewardIndex";
    public const string IsWeeklySelectAuto = "IsWeeklySelectAuto";
    public const string WeeklyRewardNotClick = "WeeklyRewardNotClick";
    public const string WeeklyActiveRound = "WeeklyActiveRound";
    public const string AcHighScore = "AcHighScore";
    public const string AcHighScoreRewardIndex = "AcHighScoreRewardIndex";
    /// <summary>
    /// Read through LocalData.AcHighScoreLastShowIndex. It is a separate entry from
    /// AcHighScoreShowScoreIndex below, so take care not to swap the two.
    /// </summary>
    public const string AcHighScoreShowIndex = "AcHighScoreShowIndex";
    public const string AcHighScoreRewardNotClick = "AcHighScoreRewardNotClick";
    public const string AcHighScoreActiveDays = "AcHighScoreActiveDays";
    public const string AcHighScoreShowScoreIndex = "AcHighScoreShowScoreIndex";
    public const string TotalLifeNum = "TotalLifeNum";
    public const string LifeAddOneTime = "LifeAddOneTime";
    public const string EndLessLifeAddStartTime = "EndLessLifeAddStartTime";
    public const string EndLessLifeAddEndTime = "EndLessLifeAddEndTime";
    public const string IsinEndlessLifeTime = "IsinEndlessLifeTime";
    public const string MaxLevelNum = "MaxLevelNum";
    public const string MaxLevelPass = "MaxLevelPass";
    /// <summary>
    /// Holds level numbers with a comma after each one, such as "1,2,". LocalData checks that form
    /// on load.
    /// </summary>
    public const string MaxLevelPassId = "MaxLevelPassId";
    public const string PlayerPassLevel = "PlayerPassLevel";
    public const string MaxUnlockBgNumBefore = "MaxUnlockBgNumBefore";
    public const string IsAddMaxUnlock = "IsAddMaxUnlock";
    public const string IsFinishLevelGuide = "IsFinishLevelGuide";
    public const string ClassicRealScore = "ClassicRealScore";
    public const string BLACK_FRIDAY = "BLACK_FRIDAY";
    /// <summary>
    /// This text and the next one lack the "IN_GAME" of their constants' names, so search the store
    /// for "Task_ID" and "Task_PRO".
    /// </summary>
    public const string Task_IN_GAME_ID = "Task_ID";
    public const string Task_IN_GAME_PRO = "Task_PRO";
    public const string CardItemNum = "CardItemNum";
    public const string CardProgress = "CardProgress";
    public const string CardRewards = "CardRewards";
    public const string CardStates = "CardStates";
    public const string CardBoxState = "CardBoxState";

    /// <summary>The app version whose update reward was last checked.</summary>
    public const string HAS_GOT_VERSION_REWARD = "CAN_GET_VERSION_REWARD";
    /// <summary>
    /// LocalData.Init does not load this key, so it is not among the values LocalData holds in
    /// memory.
    /// </summary>
    public const string AD_REMOVED = "AD_REMOVED";
}
