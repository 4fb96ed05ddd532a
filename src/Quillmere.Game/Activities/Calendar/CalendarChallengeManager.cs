using System.Collections.Immutable;
using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Rewards;

namespace Quillmere.Game.Activities.Calendar;

/// <summary>
/// The calendar challenge: a classic game played for a chosen day of this month or the last, never before the
/// month of the first use and never after today. Finished days fill a monthly bar with four chests. The day being
/// played lives in the data node <see cref="DateNode"/>; its presence means a calendar game runs.
/// </summary>
public sealed class CalendarChallengeManager : TaskManagerBase
{
    public const string DateNode = "CalendarChallengeDate";
    public const string RewardLevelNode = "CalendarChallengeRewardLevel";
    const string DayFormat = "yyyy-MM-dd";
    const string MonthFormat = "yyyy-MM";

    /// <summary>The level numbers a day can draw: 1 to this, inclusive.</summary>
    public const int LevelCount = 29;

    static readonly ImmutableArray<int> s_RewardNeedDays = [7, 14, 21];

    static readonly ImmutableArray<string> s_LongMonths =
    [
        "January", "February", "March", "April", "May", "June", "July", "August", "September", "October",
        "November", "December",
    ];

    static readonly ImmutableArray<string> s_ShortMonths =
        ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];

    static CalendarChallengeModel Model => CalendarChallengeModel.Instance;

    /// <summary>The day of the last calendar game that was quit; memory only, the minimum value when none.</summary>
    public DateTime LastFailDate { get; set; } = DateTime.MinValue;

    /// <summary>Whether today's free game has been used; cleared by the new day.</summary>
    public bool HasUsedTodayFreeChance
    {
        get => PlayerBehaviorModel.Instance.HasUsedTodayFreeChance();
        set => PlayerBehaviorModel.Instance.RecordHasUsedTodayFreeChance(value);
    }

    public override void OnInit() => Model.Init();

    public override void OnReset() { }

    /// <summary>The calendar takes no target counts.</summary>
    public override void ConfirmTargetCollection(TaskTargetCollection collection) { }

    public override TaskTarget GetTaskTarget() => TaskTarget.None;

    public bool IsPlayingCalendarChallenge => GameManager.DataNode.HasData(DateNode);

    /// <summary>A win is waiting for its animation on the calendar.</summary>
    public bool NeedToShowAnim => Model.LastWinDate != DateTime.MinValue;

    static string DayKey(DateTime date) => date.ToString(DayFormat, CultureInfo.InvariantCulture);

    static DateTime PlayedDate => GameManager.DataNode.GetData(DateNode, DateTime.MinValue);

    /// <summary>Leaves the map for a classic game played for that day.</summary>
    public void StartCalendarChallenge(DateTime dateTime)
    {
        GameManager.DataNode.SetData(DateNode, dateTime);
        GameManager.Process.UnregisterAll();
        ProcedureUtil.ProcedureMapToGame();
    }

    /// <summary>Records the running calendar game as won: its day counts one win more.</summary>
    public void CalendarChallengeWin()
    {
        var date = PlayedDate;
        if (date == DateTime.MinValue) return;
        GameManager.DataNode.RemoveNode(DateNode);
        Model.LastWinDate = date;
        var key = DayKey(date);
        Model.FinishDays[key] = Model.FinishDays.GetValueOrDefault(key) + 1;
        Model.SaveToLocal();
    }

    /// <summary>Ends the running calendar game as lost; the calendar then opens on its day once.</summary>
    public void CalendarChallengeFail()
    {
        var date = PlayedDate;
        GameManager.DataNode.RemoveNode(DateNode);
        if (date != DateTime.MinValue) LastFailDate = date;
    }

    /// <summary>
    /// The level of the day being played: drawn once per day and then kept, never one of the recent draws. The
    /// recent draws keep one number free, so that a new day always finds a level.
    /// </summary>
    public int GetRandomLevel()
    {
        var date = PlayedDate;
        if (date == DateTime.MinValue) return RulesRandom.Next(1, LevelCount + 1);
        var key = DayKey(date);
        if (Model.DailyLevelNum.TryGetValue(key, out var kept)) return kept;
        var queue = Model.RandomLevelQueue;
        while (queue.Count >= LevelCount) queue.RemoveAt(0);
        int level;
        do level = RulesRandom.Next(1, LevelCount + 1);
        while (queue.Contains(level));
        queue.Add(level);
        Model.DailyLevelNum[key] = level;
        Model.SaveToLocal();
        return level;
    }

    public bool CheckFinishDay(DateTime dateTime)
        => Model.FinishDays.TryGetValue(DayKey(dateTime), out var wins) && wins > 0;

    /// <summary>The finished days of the month of that date.</summary>
    public int GetChallengeProgressByMonth(DateTime dateTime)
    {
        var days = DateTime.DaysInMonth(dateTime.Year, dateTime.Month);
        var finished = 0;
        for (var day = 1; day <= days; day++)
            if (CheckFinishDay(new DateTime(dateTime.Year, dateTime.Month, day))) finished++;
        return finished;
    }

    /// <summary>The finished days that open each of the month's four chests; the last is the month's length.</summary>
    public int[] GetRewardNeedDays(DateTime dateTime)
        => [.. s_RewardNeedDays, DateTime.DaysInMonth(dateTime.Year, dateTime.Month)];

    /// <summary>The first day of the earliest month the calendar shows: last month, or the month of the first use.</summary>
    public DateTime LastDay()
    {
        var today = Clock.Today;
        var previous = new DateTime(today.Year, today.Month, 1).AddMonths(-1);
        var start = Model.StartDate;
        return start > previous ? start : previous;
    }

    /// <summary>The latest day, from now back, that is not finished; today when every shown day is.</summary>
    public DateTime GetNearestUncompletedLevel()
    {
        var bound = LastDay();
        for (var candidate = Clock.Now; candidate >= bound; candidate = candidate.AddDays(-1))
            if (!(Model.FinishDays.TryGetValue(DayKey(candidate), out var wins) && wins != 0)) return candidate;
        return Clock.Today;
    }

    /// <summary>
    /// Grants chest <paramref name="rewardLevel"/> (0 to 3) of the pending win's month: its items are saved and
    /// shown on the calendar's chest panel, and <paramref name="callback"/> hears true once they are collected.
    /// </summary>
    public void SendRewards(int rewardLevel, Action<bool>? callback)
    {
        var monthKey = Model.LastWinDate.ToString(MonthFormat, CultureInfo.InvariantCulture);
        if (rewardLevel is < 0 or > 3)
        {
            callback?.Invoke(false);
            return;
        }
        var rewards = RewardManager.Instance
            ?? throw new InvalidOperationException("The calendar's chest needs the reward layer.");
        var table = GameManager.DataTable.GetDataTable<DTCalendarChallengeData>()?.Data
            ?? throw new InvalidOperationException("The calendar's chest table is not loaded.");
        foreach (var (item, count) in table.GetRewardsByLevel(rewardLevel))
            rewards.AddNeedGetReward(item, count, true);
        GameManager.DataNode.SetData(RewardLevelNode, rewardLevel);
        rewards.ShowNeedGetRewards(RewardPanelType.CalendarRewardPanel, false, _ => callback?.Invoke(true), null,
            () => GameManager.UI.HideUIForm<CalendarChallengeMenu>());
        Model.MonthlyChestStatus[monthKey] = Model.MonthlyChestStatus.GetValueOrDefault(monthKey) + 1;
        Model.LastWinDate = DateTime.MinValue;
    }

    /// <summary>The English name of month 1 to 12, long or short; empty for any other number.</summary>
    public static string GetMonthString(int month, bool isShort)
    {
        if (month is < 1 or > 12) return "";
        return isShort ? s_ShortMonths[month - 1] : s_LongMonths[month - 1];
    }

    /// <summary>
    /// The culture the calendar dates in for a language, the one the rest of the game dates in: Hindi dates as
    /// India does, not invariantly with English month names; Unspecified dates invariantly.
    /// </summary>
    public static CultureInfo GetCultureInfoFromLanguage(Language language) => LanguageTable.Culture(language);

    /// <summary>The month and day of a date in the current language's form.</summary>
    public string GetSelectedDateString(DateTime dateTime)
        => dateTime.ToString("M", GetCultureInfoFromLanguage(GameManager.Localization.Language));
}
