using System.Globalization;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Timing;
using Quillmere.Game.Activities.Common;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Activities.HotBalloon;

/// <summary>The hot balloon: a balloon climbing a ladder of heights over a calendar week.</summary>
public partial class HotBalloonForm
{
    /// <summary>The activity's week record, its unclaimed rewards and its table.</summary>
    public sealed class InitData
    {
        public const string RewardTitleKey = "Block.Weekly.Event";
        public const string SaveKey = "hot_ball_act";
        public const string RewardSaveKey = "hot_ball_reward";

        static Preferences Store => Runtime.Current.Preferences;

        static DTHotBalloon Table => GameManager.DataTable.GetDataTable<DTHotBalloon>()?.Data ?? new DTHotBalloon();

        /// <summary>The rungs of the ladder, the highest first.</summary>
        public List<DTHotBalloon.Configure> DTHotBalloonConfig => Table.Dt;

        /// <summary>The balloon's height.</summary>
        public int CurScore { get; private set; }

        /// <summary>The top rung's height.</summary>
        public int MaxScore { get; private set; }

        /// <summary>The height the balloon will reach once it has flown what it gained.</summary>
        public int NextScore { get; private set; }

        /// <summary>Height gained and not yet flown.</summary>
        public int GotScore { get; private set; }

        /// <summary>The height up to which the rungs were paid.</summary>
        public int RewardedScore { get; private set; }

        /// <summary>Reads this week's record against the ladder; the balloon never stands above the top rung.</summary>
        public void Init()
        {
            MaxScore = DTHotBalloonConfig.Count > 0 ? DTHotBalloonConfig.Max(row => row.Height) : 0;
            GetCurWeekRecord(out _, out var rewarded, out var cur, out var got);
            GotScore = got;
            RewardedScore = rewarded;
            CurScore = Math.Min(cur, MaxScore);
            NextScore = Math.Min(MaxScore, CurScore + GotScore);
        }

        /// <summary>Height gained, kept to be flown; the target never passes the top rung.</summary>
        public void AddGotScore(int score)
        {
            NextScore = Math.Min(MaxScore, CurScore + GotScore + score);
            GotScore += score;
            Save();
        }

        /// <summary>The flight is over: the balloon stands at its target and every rung up to it is paid.</summary>
        public void OnGotReward()
        {
            GotScore = 0;
            RewardedScore = CurScore = NextScore;
            Save();
        }

        void Save() => SaveRecord(GetWeekNumber(), RewardedScore, CurScore, GotScore);

        /// <summary>The seconds left of the first week of the fortnight; the activity itself is closed.</summary>
        public static bool IsActivityOpen(out float leftSeconds)
        {
            leftSeconds = DTGlobalConfig.GetWeekActivityLeftSeconds();
            return false;
        }

        /// <summary>
        /// The calendar week of today, weeks starting on Monday and week 1 holding 1 January; the numbers come
        /// round again each year.
        /// </summary>
        public static int GetWeekNumber()
            => CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(Clock.Today, CalendarWeekRule.FirstDay, DayOfWeek.Monday);

        public static void SaveRecord(int week, int rewarded, int cur, int got)
            => Store.SetString(SaveKey, string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}:{3}", week, rewarded, cur, got));

        /// <summary>The stored record whatever its week; week -1 and zeros when there is none.</summary>
        public static void GetLastRecord(out int week, out int rewarded, out int cur, out int got)
        {
            week = -1;
            rewarded = cur = got = 0;
            if (!Store.HasKey(SaveKey)) return;
            var fields = Store.GetString(SaveKey).Split(':');
            if (fields.Length != 4)
            {
                // Kept aside, so that the next save of the record does not write over what could not be read.
                Store.SetAsideUnreadable(SaveKey, "not week:rewarded:current:got");
                return;
            }
            week = Lenient(fields[0]);
            rewarded = Lenient(fields[1]);
            cur = Lenient(fields[2]);
            got = Lenient(fields[3]);
        }

        static int Lenient(string field)
            => int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

        /// <summary>The record when it belongs to this week's number; otherwise this week with zeros.</summary>
        public static void GetCurWeekRecord(out int week, out int rewarded, out int cur, out int got)
        {
            GetLastRecord(out week, out rewarded, out cur, out got);
            var now = GetWeekNumber();
            if (week == now) return;
            week = now;
            rewarded = cur = got = 0;
        }

        public static int GetCurWeekRewardedScore()
        {
            GetCurWeekRecord(out _, out var rewarded, out _, out _);
            return rewarded;
        }

        /// <summary>
        /// When the week number has changed: every rung above the rewarded height up to the balloon's height,
        /// counting height gained but not yet flown, joins the unclaimed list, and the new week starts at zero.
        /// </summary>
        public static void Settlement() => Settlement(Table);

        internal static void Settlement(DTHotBalloon table)
        {
            GetLastRecord(out var week, out var rewarded, out var cur, out var got);
            var now = GetWeekNumber();
            if (now == week) return;
            var rewards = table.RewardsBetween(rewarded, cur + got);
            if (Store.HasKey(RewardSaveKey))
                foreach (var (id, count) in GetLastWeekRewards()) ScoreRewardList.Add(rewards, id, count);
            Store.SetString(RewardSaveKey, ScoreRewardList.Write(rewards));
            SaveRecord(now, 0, 0, 0);
        }

        public static Dictionary<int, int> GetLastWeekRewards()
            => Store.HasKey(RewardSaveKey) ? ScoreRewardList.Read(Store.GetString(RewardSaveKey)) : [];

        public static void DeleteLastWeekRewards() => Store.DeleteKey(RewardSaveKey);

        /// <summary>Whether this week's balloon stands above the height already paid, on a rung that pays.</summary>
        public static bool IsHaveRewardToClaimCurWeek() => IsHaveRewardToClaimCurWeek(Table);

        internal static bool IsHaveRewardToClaimCurWeek(DTHotBalloon table)
        {
            GetCurWeekRecord(out _, out var rewarded, out var cur, out var got);
            return (got != 0 || cur > rewarded) && table.RewardsBetween(rewarded, cur + got).Count > 0;
        }

        /// <summary>A game's score counts only while the activity is open.</summary>
        public static void OfflineAddScore(int score) => IsActivityOpen(out _);
    }
}
