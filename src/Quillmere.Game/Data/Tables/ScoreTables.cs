using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Tables;

/// <summary>The hot-balloon activity: a reward at each height, the highest first.</summary>
public sealed class DTHotBalloon
{
    public List<Configure> Dt = [];

    static DTHotBalloon? Loaded => GameManager.DataTable.GetDataTable<DTHotBalloon>()?.Data;

    /// <summary>The top height, 0 when there are no rows.</summary>
    public static int GetMaxScore() => Loaded is { Dt.Count: > 0 } table ? table.Dt[0].Height : 0;

    /// <summary>Item id → summed amount over the rows with fromScore &lt; height ≤ toScore, in table order.</summary>
    public static Dictionary<int, int> GetReward(int fromScore, int toScore)
        => Loaded?.RewardsBetween(fromScore, toScore) ?? [];

    public Dictionary<int, int> RewardsBetween(int fromScore, int toScore)
    {
        var rewards = new Dictionary<int, int>();
        foreach (var row in Dt)
        {
            if (row.Height <= fromScore || row.Height > toScore) continue;
            foreach (var (id, amount) in row.GetRewards())
                rewards[id] = rewards.GetValueOrDefault(id) + amount;
        }
        return rewards;
    }

    public sealed class Configure
    {
        public int Height;
        /// <summary>One item id and amount joined by "_".</summary>
        public string Reward = "";

        public List<(int, int)> GetRewards()
            => RewardLists.ParseUnderscorePair(Reward) is { } pair ? [(pair.Id, pair.Amount)] : [];
    }
}

/// <summary>The weekly-score activity's steps.</summary>
public sealed class DTWeeklyScore2
{
    public List<Configure> Dt = [];

    public sealed class Configure
    {
        /// <summary>The score the step needs, which claiming it spends.</summary>
        public int Condition;
        /// <summary>One or two "id:count" pairs separated by ",".</summary>
        public string Reward = "";
        /// <summary>The step's colour: a sprite index from 1.</summary>
        public int Color;

        public List<(int Id, int Count)> GetRewards() => RewardLists.ParseColonPairs(Reward);
    }
}

/// <summary>The daily high-score activity's steps.</summary>
public sealed class DTHighScore
{
    public List<Configure> Dt = [];

    public sealed class Configure
    {
        public int Condition;
        public string Reward = "";

        public List<(int Id, int Count)> GetRewards() => RewardLists.ParseColonPairs(Reward);
    }
}

/// <summary>The spans of time of a calendar period.</summary>
public enum Period
{
    Day = 0,
    Week = 1,
    Month = 2,
    Year = 3,
}

/// <summary>
/// The fortnightly calendar of the score activities, counted from a fixed local start: the hot balloon in the
/// first week of each fortnight, the weekly score in the second, the high score every day.
/// </summary>
public sealed class DTGlobalConfig
{
    public List<Configure> Dt = [];

    public static readonly DateTime RoundActiveStartTime = new(2024, 5, 6, 0, 0, 0, DateTimeKind.Local);

    const long Fortnight = 14 * 86400;
    const long Week = 7 * 86400;
    const long Day = 86400;

    static long ElapsedSeconds => (long)(Clock.Now - RoundActiveStartTime).TotalSeconds;

    public static int GetAllActiveInRound() => (int)(ElapsedSeconds / Fortnight);

    public static int GetAllActiveWeek() => (int)(ElapsedSeconds / Week);

    public static int GetAllActiveDay() => (int)(ElapsedSeconds / Day);

    static DateTime RoundStart => RoundActiveStartTime.AddDays(14 * GetAllActiveInRound());

    static bool Between(DateTime from, DateTime to)
    {
        var now = Clock.Now;
        return from < now && now < to;
    }

    static int SecondsTo(DateTime end) => (int)(end - Clock.Now).TotalSeconds;

    public static bool IsWeekActivityStart() => Between(RoundStart, RoundStart.AddDays(7));

    public static int GetWeekActivityLeftSeconds() => SecondsTo(RoundStart.AddDays(7));

    public static bool IsWeekActivity2Start() => Between(RoundStart.AddDays(7), RoundStart.AddDays(14));

    public static int GetWeekActivity2LeftSeconds() => SecondsTo(RoundStart.AddDays(14));

    static DateTime DayEnd => Clock.Today.AddHours(23).AddMinutes(59).AddSeconds(59);

    public static bool IsHighScoreActivityStart() => Between(Clock.Today, DayEnd);

    public static int GetHighScoreActivityLeftSeconds() => SecondsTo(DayEnd);

    /// <summary>The first and last day of the period that holds today; a week runs from Monday.</summary>
    public static void GetPeriod(Period period, out DateTime begin, out DateTime end)
    {
        var today = Clock.Today;
        switch (period)
        {
            case Period.Week:
                var dayOfWeek = today.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)today.DayOfWeek;
                begin = today.AddDays(1 - dayOfWeek);
                end = begin.AddDays(7);
                break;
            case Period.Month:
                begin = new DateTime(today.Year, today.Month, 1);
                end = begin.AddMonths(1).AddDays(-1);
                break;
            case Period.Year:
                begin = new DateTime(today.Year, 1, 1);
                end = new DateTime(today.Year, 12, 31);
                break;
            default:
                begin = end = today;
                break;
        }
    }

    public sealed class Configure
    {
        public int ID;
        public string Configuration = "";
    }
}
