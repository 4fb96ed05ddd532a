/*
 * Gives each saved value a typed property and fills them from the preferences store. A getter
 * reads only the value held in memory; a setter updates memory and store together, under the rule
 * its helper names: always, only when changed, only when higher, or only when zero or an event is
 * open. Init calls LoadValues, settles the week, calls LoadCardValues and then runs CheckNewDay,
 * so properties are meaningful only after Init. A new value needs a key, a property and a load
 * line of the same type, because the getter casts what the load put there.
 */
namespace Quillmere.Game.BlockPuzzle.Foundation;

// The values of the save, each under its key and with its write rule.
public static partial class LocalData
{
    /// <summary>
    /// The changed rule compares with the held value and not with the store. With no saved entry
    /// Init holds true, so assigning true writes nothing and the entry stays absent until the sound
    /// is first turned off.
    /// </summary>
    public static bool SoundEnable
    {
        get => Flag(LocalConfig.SOUND_ENABLE);
        set => ChangedFlag(LocalConfig.SOUND_ENABLE, value);
    }

    public static bool MusicEnable
    {
        get => Flag(LocalConfig.MUSIC_ENABLE);
        set => ChangedFlag(LocalConfig.MUSIC_ENABLE, value);
    }

    public static bool ReviveShowed
    {
        get => Flag(LocalConfig.REVIVE_SHOWED);
        set => ChangedFlag(LocalConfig.REVIVE_SHOWED, value);
    }

    /// <summary>
    /// Being true is not enough to start the tutorial: NeedShowGuide also requires the current and
    /// best classic scores to be 0.
    /// </summary>
    public static bool NeedGuide
    {
        get => Flag(LocalConfig.NEED_GUIDE);
        set => ChangedFlag(LocalConfig.NEED_GUIDE, value);
    }

    /// <summary>
    /// Can only go up. With 500 held, assigning 450 or 500 does nothing and 520 is written, so
    /// callers may assign every final score without comparing first. Assigning 0 does not reset it.
    /// </summary>
    public static int ClassicBestScore
    {
        get => Int(LocalConfig.CLASSIC_BEST_SCORE);
        set => RaisedInt(LocalConfig.CLASSIC_BEST_SCORE, value);
    }

    /// <summary>
    /// Unlike the all-time best, this accepts a lower value, which CheckNewDay needs to set it back
    /// to 0 in a new week. A caller that wants the week's best has to compare before assigning.
    /// </summary>
    public static int ClassicBestScoreWeek
    {
        get => Int(LocalConfig.CLASSIC_BEST_SCORE_WEEK);
        set => ChangedInt(LocalConfig.CLASSIC_BEST_SCORE_WEEK, value);
    }

    public static int ClassicGetScoreWeek
    {
        get => Int(LocalConfig.CLASSIC_GET_SCORE_WEEK);
        set => ChangedInt(LocalConfig.CLASSIC_GET_SCORE_WEEK, value);
    }

    public static int ClassicCurScore
    {
        get => Int(LocalConfig.CLASSIC_CUR_SCORE);
        set => AlwaysInt(LocalConfig.CLASSIC_CUR_SCORE, value);
    }

    /// <summary>
    /// Stored as given and loaded without a format check, so whoever parses it must cope with any
    /// text. Null is saved as empty; before Init the getter itself returns null.
    /// </summary>
    public static string LastBoardInfo
    {
        get => Text(LocalConfig.CLASSIC_BOARD_INFO);
        set => AlwaysText(LocalConfig.CLASSIC_BOARD_INFO, value);
    }

    public static string LastBlocksInfo
    {
        get => Text(LocalConfig.CLASSIC_BLOCK_INFO);
        set => AlwaysText(LocalConfig.CLASSIC_BLOCK_INFO, value);
    }

    public static string LastBlocksColor
    {
        get => Text(LocalConfig.CLASSIC_BLOCK_COLOR);
        set => AlwaysText(LocalConfig.CLASSIC_BLOCK_COLOR, value);
    }

    /// <summary>
    /// CheckNewDay returns early when this is today, so changing it elsewhere can repeat or skip
    /// the daily reset. The setter accepts any text, but one that does not read as a day is set
    /// aside at the next load and held as empty.
    /// </summary>
    public static string LastDate
    {
        get => Text(LocalConfig.LAST_LOGIN_DATE);
        set => AlwaysText(LocalConfig.LAST_LOGIN_DATE, value);
    }

    public static string GiftOpenTime
    {
        get => Text(LocalConfig.GIFT_OPEN_TIME);
        set => AlwaysText(LocalConfig.GIFT_OPEN_TIME, value);
    }

    public static int RoundClassic
    {
        get => Int(LocalConfig.ROUND_CLASSIC);
        set => AlwaysInt(LocalConfig.ROUND_CLASSIC, value);
    }

    public static string NickName
    {
        get => Text(LocalConfig.NICK_NAME);
        set => ChangedText(LocalConfig.NICK_NAME, value);
    }

    public static string RankID
    {
        get => Text(LocalConfig.RANK_ID);
        set => AlwaysText(LocalConfig.RANK_ID, value);
    }

    public static bool HasShowNameEditor
    {
        get => Flag(LocalConfig.HAS_SHOW_NAME_EDITOR);
        set => AlwaysFlag(LocalConfig.HAS_SHOW_NAME_EDITOR, value);
    }

    public static int CurLanguage
    {
        get => Int(LocalConfig.LANGUAGE_CUR);
        set => ChangedInt(LocalConfig.LANGUAGE_CUR, value);
    }

    public static int SpinCountToday
    {
        get => Int(LocalConfig.SPIN_COUNT_TODAY);
        set => AlwaysInt(LocalConfig.SPIN_COUNT_TODAY, value);
    }

    /// <summary>
    /// CheckNewDay sets this back to 10 on each new day. The setter has no lower bound, so a caller
    /// that counts down must stop at 0 itself.
    /// </summary>
    public static int GetGoldByAdToday
    {
        get => Int(LocalConfig.GET_GOLD_BY_AD_TODAY);
        set => AlwaysInt(LocalConfig.GET_GOLD_BY_AD_TODAY, value);
    }

    public static bool GameTipEnable
    {
        get => Flag(LocalConfig.GAME_TIP_ENABLE);
        set => AlwaysFlag(LocalConfig.GAME_TIP_ENABLE, value);
    }

    /// <summary>
    /// Grows in CheckNewDay on the next new day, not at the moment of signing. With 3 held and
    /// HasSignToday true, the next day's check clears the flag and makes this 4.
    /// </summary>
    public static int SignCount
    {
        get => Int(LocalConfig.SIGN_DAYS);
        set => ChangedInt(LocalConfig.SIGN_DAYS, value);
    }

    /// <summary>
    /// CheckNewDay reads this before clearing it, since it decides whether SignCount goes up.
    /// Clearing it earlier would lose that day from the count.
    /// </summary>
    public static bool HasSignToday
    {
        get => Flag(LocalConfig.SIGN_TODAY);
        set => ChangedFlag(LocalConfig.SIGN_TODAY, value);
    }

    public static bool HasAutoShowSign
    {
        get => Flag(LocalConfig.HAS_AUTO_SHOW_SIGN);
        set => ChangedFlag(LocalConfig.HAS_AUTO_SHOW_SIGN, value);
    }

    /// <summary>
    /// A number despite its name, so compare it with a value instead of treating it as a flag.
    /// </summary>
    public static int HasRateStar
    {
        get => Int(LocalConfig.HAS_RATE);
        set => ChangedInt(LocalConfig.HAS_RATE, value);
    }

    /// <summary>
    /// A non-zero value is dropped silently while the weekly event is closed, so adding 5 to a held
    /// 20 leaves 20. Zero is accepted at any time, which lets the points be cleared after the event
    /// ends.
    /// </summary>
    public static int WeeklyPoint
    {
        get => Int(LocalConfig.WEEKLY_POINT);
        set => ZeroOrOpenInt(LocalConfig.WEEKLY_POINT, value, GameUitl.IsWeeklyOpen());
    }

    public static int LastWeeklyPoint
    {
        get => Int(LocalConfig.WEEKLY_REWARD);
        set => AlwaysInt(LocalConfig.WEEKLY_REWARD, value);
    }

    /// <summary>
    /// Init replaces -1 with the current week index, and also lowers an id that lies ahead of the
    /// current week, as after the clock was set back. An id from an earlier week is left as it is
    /// by Init.
    /// </summary>
    public static int WeeklyID
    {
        get => Int(LocalConfig.WEEKLY_ID);
        set => AlwaysInt(LocalConfig.WEEKLY_ID, value);
    }

    public static bool IsResetBlockByUp
    {
        get => Flag(LocalConfig.IsResetBlockByUp);
        set => AlwaysFlag(LocalConfig.IsResetBlockByUp, value);
    }

    /// <summary>
    /// Init copies this into GameConfigOld.OpenTempBox once. Assigning it later saves the flag but
    /// does not update that copy.
    /// </summary>
    public static bool HoldAbTest
    {
        get => Flag(LocalConfig.IsHoldAbTest);
        set => AlwaysFlag(LocalConfig.IsHoldAbTest, value);
    }

    /// <summary>
    /// Init sets this to false right after loading, so the true fallback is not visible once Init
    /// has finished.
    /// </summary>
    public static bool NewPlayer
    {
        get => Flag(LocalConfig.IsNewPlayer);
        set => AlwaysFlag(LocalConfig.IsNewPlayer, value);
    }

    public static int CombomNum
    {
        get => Int(LocalConfig.CombomNum);
        set => AlwaysInt(LocalConfig.CombomNum, value);
    }

    public static int CombomIntervalNum
    {
        get => Int(LocalConfig.CombomIntervalNum);
        set => AlwaysInt(LocalConfig.CombomIntervalNum, value);
    }

    public static int WeeklyScore
    {
        get => Int(LocalConfig.WeeklyScore);
        set => AlwaysInt(LocalConfig.WeeklyScore, value);
    }

    public static int WeeklyRewardIndex
    {
        get => Int(LocalConfig.WeeklyRewardIndex);
        set => AlwaysInt(LocalConfig.WeeklyRewardIndex, value);
    }

    public static bool IsWeeklySelectAuto
    {
        get => Flag(LocalConfig.IsWeeklySelectAuto);
        set => AlwaysFlag(LocalConfig.IsWeeklySelectAuto, value);
    }

    public static string WeeklyRewardNotClick
    {
        get => Text(LocalConfig.WeeklyRewardNotClick);
        set => AlwaysText(LocalConfig.WeeklyRewardNotClick, value);
    }

    public static int WeeklyActiveRound
    {
        get => Int(LocalConfig.WeeklyActiveRound);
        set => AlwaysInt(LocalConfig.WeeklyActiveRound, value);
    }

    public static int AcHighScore
    {
        get => Int(LocalConfig.AcHighScore);
        set => AlwaysInt(LocalConfig.AcHighScore, value);
    }

    public static int AcHighScoreRewardIndex
    {
        get => Int(LocalConfig.AcHighScoreRewardIndex);
        set => AlwaysInt(LocalConfig.AcHighScoreRewardIndex, value);
    }

    /// <summary>
    /// The property says "Last" but its key does not; AcHighScoreShowScoreIndex is a different
    /// value.
    /// </summary>
    public static int AcHighScoreLastShowIndex
    {
        get => Int(LocalConfig.AcHighScoreShowIndex);
        set => AlwaysInt(LocalConfig.AcHighScoreShowIndex, value);
    }

    public static string AcHighScoreRewardNotClick
    {
        get => Text(LocalConfig.AcHighScoreRewardNotClick);
        set => AlwaysText(LocalConfig.AcHighScoreRewardNotClick, value);
    }

    public static int AcHighScoreActiveDays
    {
        get => Int(LocalConfig.AcHighScoreActiveDays);
        set => AlwaysInt(LocalConfig.AcHighScoreActiveDays, value);
    }

    public static int AcHighScoreShowScoreIndex
    {
        get => Int(LocalConfig.AcHighScoreShowScoreIndex);
        set => AlwaysInt(LocalConfig.AcHighScoreShowScoreIndex, value);
    }

    /// <summary>
    /// No upper or lower limit is applied here; callers keep the number in range.
    /// </summary>
    public static int TotalLifeNum
    {
        get => Int(LocalConfig.TotalLifeNum);
        set => AlwaysInt(LocalConfig.TotalLifeNum, value);
    }

    public static string LifeAddOneTime
    {
        get => Text(LocalConfig.LifeAddOneTime);
        set => AlwaysText(LocalConfig.LifeAddOneTime, value);
    }

    public static string EndLessLifeAddStartTime
    {
        get => Text(LocalConfig.EndLessLifeAddStartTime);
        set => AlwaysText(LocalConfig.EndLessLifeAddStartTime, value);
    }

    public static string EndLessLifeAddEndTime
    {
        get => Text(LocalConfig.EndLessLifeAddEndTime);
        set => AlwaysText(LocalConfig.EndLessLifeAddEndTime, value);
    }

    public static bool IsinEndlessLifeTime
    {
        get => Flag(LocalConfig.IsinEndlessLifeTime);
        set => ChangedFlag(LocalConfig.IsinEndlessLifeTime, value);
    }

    public static int MaxLevelNum
    {
        get => Int(LocalConfig.MaxLevelNum);
        set => AlwaysInt(LocalConfig.MaxLevelNum, value);
    }

    public static int MaxLevelPass
    {
        get => Int(LocalConfig.MaxLevelPass);
        set => AlwaysInt(LocalConfig.MaxLevelPass, value);
    }

    /// <summary>
    /// The setter does not check the form. A list saved without its closing comma works until the
    /// next start, when the load sets it aside and holds an empty text.
    /// </summary>
    public static string MaxLevelPassId
    {
        get => Text(LocalConfig.MaxLevelPassId);
        set => AlwaysText(LocalConfig.MaxLevelPassId, value);
    }

    public static int PlayerPassLevel
    {
        get => Int(LocalConfig.PlayerPassLevel);
        set => AlwaysInt(LocalConfig.PlayerPassLevel, value);
    }

    /// <summary>
    /// Init fills this once from the decoration area as area * 5 - 5, so area 1 gives 0 and area 3
    /// gives 10. IsAddMaxUnlock keeps later starts from overwriting it.
    /// </summary>
    public static int MaxUnlockBgNumBefore
    {
        get => Int(LocalConfig.MaxUnlockBgNumBefore);
        set => AlwaysInt(LocalConfig.MaxUnlockBgNumBefore, value);
    }

    /// <summary>
    /// Marks that MaxUnlockBgNumBefore has been filled. Init sets it after storing that number;
    /// clearing it makes the next Init calculate the number again.
    /// </summary>
    public static bool IsAddMaxUnlock
    {
        get => Flag(LocalConfig.IsAddMaxUnlock);
        set => ChangedFlag(LocalConfig.IsAddMaxUnlock, value);
    }

    public static bool IsFinishLevelGuide
    {
        get => Flag(LocalConfig.IsFinishLevelGuide);
        set => ChangedFlag(LocalConfig.IsFinishLevelGuide, value);
    }

    public static int ClassicRealScore
    {
        get => Int(LocalConfig.ClassicRealScore);
        set => AlwaysInt(LocalConfig.ClassicRealScore, value);
    }

    public static bool BlackFriday
    {
        get => Flag(LocalConfig.BLACK_FRIDAY);
        set => AlwaysFlag(LocalConfig.BLACK_FRIDAY, value);
    }

    public static int TaskID
    {
        get => Int(LocalConfig.Task_IN_GAME_ID);
        set => ChangedInt(LocalConfig.Task_IN_GAME_ID, value);
    }

    public static int TaskPro
    {
        get => Int(LocalConfig.Task_IN_GAME_PRO);
        set => ChangedInt(LocalConfig.Task_IN_GAME_PRO, value);
    }

    /// <summary>
    /// Follows the same rule as WeeklyPoint, with the cards event as the gate. AddItem adds to this
    /// for item id 2, so cards granted while the event is closed are not counted.
    /// </summary>
    public static int CardItemNum
    {
        get => Int(LocalConfig.CardItemNum);
        set => ZeroOrOpenInt(LocalConfig.CardItemNum, value, GameUitl.IsCardsOpen());
    }

    public static int CardProgress
    {
        get => Int(LocalConfig.CardProgress);
        set => ChangedInt(LocalConfig.CardProgress, value);
    }

    /// <summary>
    /// Writes when the held text is empty as well as when it differs. Assigning empty over empty
    /// therefore still creates the store entry, which the plain changed rule would skip.
    /// </summary>
    public static string CardRewards
    {
        get => Text(LocalConfig.CardRewards);
        set => ChangedOrEmptyText(LocalConfig.CardRewards, value);
    }

    public static string CardStates
    {
        get => Text(LocalConfig.CardStates);
        set => ChangedOrEmptyText(LocalConfig.CardStates, value);
    }

    public static int CardBoxState
    {
        get => Int(LocalConfig.CardBoxState);
        set => AlwaysInt(LocalConfig.CardBoxState, value);
    }

    /// <summary>
    /// Lets ItemModel's own reader decide, so a text passes the load exactly when that reader
    /// returns a time for it.
    /// </summary>
    static bool IsLifeTime(string text) => Data.Player.ItemModel.ReadLifeTime(text) is not null;

    /// <summary>Level numbers, each followed by ",".</summary>
    static bool IsIdList(string text) => text.EndsWith(',')
        && text[..^1].Split(',').All(id => int.TryParse(id, System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out _));

    /// <summary>Reads the values from the store in their order, before the new-day check; the card values come last.</summary>
    static void LoadValues(Values values, int tutorialStep)
    {
        // The load calls fill memory directly and bypass the setters, so no write rule applies and
        // a fallback is not saved. A flag's fallback counts only when its key is absent; a stored
        // number other than 1 loads as false.
        values.LoadFlag(LocalConfig.SOUND_ENABLE, true);
        values.LoadFlag(LocalConfig.MUSIC_ENABLE, true);
        values.LoadFlag(LocalConfig.REVIVE_SHOWED, false);
        // The fallback depends on the separately saved tutorial step, which Init reads as 0 when
        // absent. Steps 0 to 2 give true and 3 or more give false, but a flag already saved wins
        // over both.
        values.LoadFlag(LocalConfig.NEED_GUIDE, tutorialStep < 3);
        values.LoadInt(LocalConfig.CLASSIC_BEST_SCORE, 0);
        values.LoadInt(LocalConfig.CLASSIC_BEST_SCORE_WEEK, 0);
        values.LoadInt(LocalConfig.CLASSIC_GET_SCORE_WEEK, 0);
        values.LoadInt(LocalConfig.CLASSIC_CUR_SCORE, 0);
        values.LoadText(LocalConfig.CLASSIC_BOARD_INFO);
        values.LoadText(LocalConfig.CLASSIC_BLOCK_INFO);
        values.LoadText(LocalConfig.CLASSIC_BLOCK_COLOR);
        // The last argument completes the reason kept with a refused text, here "not a day". The
        // day is then held as empty, which CheckNewDay takes as a new day without clearing the
        // week's scores.
        values.LoadText(LocalConfig.LAST_LOGIN_DATE, IsLoginDate, "a day");
        values.LoadText(LocalConfig.GIFT_OPEN_TIME);
        values.LoadInt(LocalConfig.ROUND_CLASSIC, 0);
        values.LoadText(LocalConfig.NICK_NAME);
        values.LoadText(LocalConfig.RANK_ID);
        values.LoadFlag(LocalConfig.HAS_SHOW_NAME_EDITOR, false);
        // -1 tells an unsaved language apart from a saved 0.
        values.LoadInt(LocalConfig.LANGUAGE_CUR, -1);
        values.LoadInt(LocalConfig.SPIN_COUNT_TODAY, 0);
        // Matches the 10 that CheckNewDay assigns. Change both together, or a first day and later
        // days would start with different counts.
        values.LoadInt(LocalConfig.GET_GOLD_BY_AD_TODAY, 10);
        values.LoadFlag(LocalConfig.GAME_TIP_ENABLE, true);
        values.LoadInt(LocalConfig.SIGN_DAYS, 0);
        values.LoadFlag(LocalConfig.SIGN_TODAY, false);
        values.LoadFlag(LocalConfig.HAS_AUTO_SHOW_SIGN, false);
        values.LoadInt(LocalConfig.HAS_RATE, 0);
        values.LoadInt(LocalConfig.WEEKLY_POINT, 0);
        values.LoadInt(LocalConfig.WEEKLY_REWARD, 0);
        // -1 is the mark Init tests for to fill in the current week; another fallback would be
        // taken as a real week id.
        values.LoadInt(LocalConfig.WEEKLY_ID, -1);
        values.LoadFlag(LocalConfig.IsResetBlockByUp, false);
        values.LoadFlag(LocalConfig.IsHoldAbTest, false);
        values.LoadFlag(LocalConfig.IsNewPlayer, true);
        values.LoadInt(LocalConfig.CombomNum, 0);
        values.LoadInt(LocalConfig.CombomIntervalNum, 0);
        values.LoadInt(LocalConfig.WeeklyScore, 0);
        values.LoadInt(LocalConfig.WeeklyRewardIndex, 0);
        values.LoadFlag(LocalConfig.IsWeeklySelectAuto, false);
        values.LoadText(LocalConfig.WeeklyRewardNotClick);
        values.LoadInt(LocalConfig.WeeklyActiveRound, -1);
        values.LoadInt(LocalConfig.AcHighScore, 0);
        // These indexes fall back to -1, unlike WeeklyRewardIndex, so that "nothing yet" stays
        // distinct from index 0.
        values.LoadInt(LocalConfig.AcHighScoreRewardIndex, -1);
        values.LoadInt(LocalConfig.AcHighScoreShowIndex, -1);
        values.LoadText(LocalConfig.AcHighScoreRewardNotClick);
        values.LoadInt(LocalConfig.AcHighScoreActiveDays, -1);
        values.LoadInt(LocalConfig.AcHighScoreShowScoreIndex, -1);
        values.LoadInt(LocalConfig.TotalLifeNum, 5);
        // A time that ItemModel cannot read is set aside and held as empty, so code using these
        // three texts has to handle empty but not a malformed loaded value.
        values.LoadText(LocalConfig.LifeAddOneTime, IsLifeTime, "a time");
        values.LoadText(LocalConfig.EndLessLifeAddStartTime, IsLifeTime, "a time");
        values.LoadText(LocalConfig.EndLessLifeAddEndTime, IsLifeTime, "a time");
        values.LoadFlag(LocalConfig.IsinEndlessLifeTime, true);
        values.LoadInt(LocalConfig.MaxLevelNum, 1);
        values.LoadInt(LocalConfig.MaxLevelPass, 0);
        // Each entry must be plain digits that fit an int, with a comma after it. "3,7," is
        // accepted; "3,7", ",", "3,,7," and "3, 7," are refused as a whole, so one bad entry
        // empties the held list.
        values.LoadText(LocalConfig.MaxLevelPassId, IsIdList, "a list of levels");
        values.LoadInt(LocalConfig.PlayerPassLevel, 1);
        values.LoadInt(LocalConfig.MaxUnlockBgNumBefore, 0);
        // False on a save without this key, which makes Init calculate the unlocked backgrounds on
        // that start.
        values.LoadFlag(LocalConfig.IsAddMaxUnlock, false);
        values.LoadFlag(LocalConfig.IsFinishLevelGuide, false);
        values.LoadInt(LocalConfig.ClassicRealScore, 0);
    }

    /// <summary>
    /// Called by Init after the week id is settled and before CheckNewDay. Until then the card
    /// numbers read as 0 and the card texts as null, so code that runs earlier in Init must not
    /// rely on them.
    /// </summary>
    static void LoadCardValues(Values values)
    {
        values.LoadFlag(LocalConfig.BLACK_FRIDAY, false);
        // The first task has to be 1 when nothing is saved, while its progress on the next line
        // starts at 0.
        values.LoadInt(LocalConfig.Task_IN_GAME_ID, 1);
        values.LoadInt(LocalConfig.Task_IN_GAME_PRO, 0);
        values.LoadInt(LocalConfig.CardItemNum, 0);
        values.LoadInt(LocalConfig.CardProgress, 0);
        // Both card texts load without a form check, so a damaged one reaches its parser unchanged
        // instead of being set aside.
        values.LoadText(LocalConfig.CardRewards);
        values.LoadText(LocalConfig.CardStates);
        values.LoadInt(LocalConfig.CardBoxState, 0);
    }
}
