using Quillmere.Game.Activities.Common;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Activities.WeeklyScore;

/// <summary>The weekly score: flowers gathered over a week and spent on a row of treasure cards.</summary>
public partial class WeeklyScoreForm
{
    /// <summary>The activity's saved state and table, and what the form is opened with.</summary>
    public sealed class InitData
    {
        public const string RewardTitleKey = "Quillmere.Rose.Treasures";

        /// <summary>The week's table: one row a card, in the order they are claimed.</summary>
        internal static List<DTWeeklyScore2.Configure> Rows
            => GameManager.DataTable.GetDataTable<DTWeeklyScore2>()?.Data?.Dt ?? [];

        /// <summary>The cards of the week.</summary>
        public List<DTWeeklyScore2.Configure> DTHotBalloonConfig => Rows;

        /// <summary>The seconds left of the second week of the fortnight; the activity itself is closed.</summary>
        public static bool IsActivityOpen(out float leftSeconds)
        {
            leftSeconds = DTGlobalConfig.GetWeekActivity2LeftSeconds();
            return false;
        }

        /// <summary>Once a week: what the balance reached but was not claimed becomes the unclaimed list.</summary>
        public static void Settlement() => Settlement(Rows, DTGlobalConfig.GetAllActiveWeek());

        internal static void Settlement(IReadOnlyList<DTWeeklyScore2.Configure> rows, int week)
        {
            if (LocalData.WeeklyActiveRound == week) return;
            LocalData.WeeklyActiveRound = week;
            EventSystemOld.SendMessage(EventTypeOld.WeeklyScoreEnd, []);
            var rewards = new Dictionary<int, int>();
            var balance = LocalData.WeeklyScore;
            if (LocalData.WeeklyRewardIndex < rows.Count && balance > 0)
            {
                // Each card is measured against the whole balance; nothing is spent here.
                for (var i = Math.Max(0, LocalData.WeeklyRewardIndex); i < rows.Count; i++)
                {
                    if (rows[i].Condition > balance) continue;
                    foreach (var (id, count) in rows[i].GetRewards()) ScoreRewardList.Add(rewards, id, count);
                }
            }
            LocalData.WeeklyRewardNotClick = ScoreRewardList.Write(rewards);
            LocalData.WeeklyScore = 0;
            LocalData.WeeklyRewardIndex = 0;
            LocalData.IsWeeklySelectAuto = false;
        }

        public static Dictionary<int, int> GetLastWeekRewards() => ScoreRewardList.Read(LocalData.WeeklyRewardNotClick);

        public static void DeleteAllWeekData() => LocalData.WeeklyRewardNotClick = "";

        /// <summary>A game's score counts only while the activity is open.</summary>
        public static void OfflineAddScore(int score) => IsActivityOpen(out _);

        public void AddGotScore(int score) => LocalData.WeeklyScore += score;

        /// <summary>The weekly state is read as it stands: nothing to prepare.</summary>
        public void Init()
        {
        }
    }
}
