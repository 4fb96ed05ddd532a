using Quillmere.Game.Activities.Common;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Activities.HighScore;

/// <summary>The daily high score: score thresholds of the day, each paying once.</summary>
public partial class HighScoreForm
{
    /// <summary>The activity's saved state and table, and what the form is opened with.</summary>
    public sealed class InitData
    {
        public const string RewardTitleKey = "Quillmere.Star.Hunt";

        static List<DTHighScore.Configure> Rows => GameManager.DataTable.GetDataTable<DTHighScore>()?.Data?.Dt ?? [];

        /// <summary>The thresholds of the day, rising.</summary>
        public List<DTHighScore.Configure> DTHotBalloonConfig => Rows;

        /// <summary>The seconds left of the day; the activity itself is closed.</summary>
        public static bool IsActivityOpen(out float leftSeconds)
        {
            leftSeconds = DTGlobalConfig.GetHighScoreActivityLeftSeconds();
            return false;
        }

        /// <summary>Once a day: the thresholds reached but not claimed become the unclaimed list.</summary>
        public static void Settlement() => Settlement(Rows, DTGlobalConfig.GetAllActiveDay());

        internal static void Settlement(IReadOnlyList<DTHighScore.Configure> rows, int day)
        {
            if (LocalData.AcHighScoreActiveDays == day) return;
            LocalData.AcHighScoreActiveDays = day;
            EventSystemOld.SendMessage(EventTypeOld.HighScoreEnd, []);
            var rewards = new Dictionary<int, int>();
            var score = LocalData.AcHighScore;
            if (score > 0)
            {
                for (var i = Math.Max(0, LocalData.AcHighScoreRewardIndex + 1); i < rows.Count; i++)
                {
                    if (rows[i].Condition > score) continue;
                    foreach (var (id, count) in rows[i].GetRewards()) ScoreRewardList.Add(rewards, id, count);
                }
            }
            LocalData.AcHighScoreRewardNotClick = ScoreRewardList.Write(rewards);
            LocalData.AcHighScore = 0;
            LocalData.AcHighScoreLastShowIndex = -1;
            LocalData.AcHighScoreRewardIndex = -1;
            LocalData.AcHighScoreShowScoreIndex = -1;
        }

        public static Dictionary<int, int> GetLastDayRewards() => ScoreRewardList.Read(LocalData.AcHighScoreRewardNotClick);

        public static void DeleteAllDayData() => LocalData.AcHighScoreRewardNotClick = "";

        /// <summary>Whether an unclaimed threshold is within the day's score.</summary>
        public static bool IsHasCanClick() => GetMaxCanClickIndex() >= 0;

        /// <summary>The highest unclaimed threshold within the day's score, or -1.</summary>
        public static int GetMaxCanClickIndex() => GetMaxCanClickIndex(Rows);

        internal static int GetMaxCanClickIndex(IReadOnlyList<DTHighScore.Configure> rows)
        {
            var found = -1;
            for (var i = Math.Max(0, LocalData.AcHighScoreRewardIndex + 1); i < rows.Count; i++)
                if (rows[i].Condition <= LocalData.AcHighScore) found = i;
            return found;
        }

        /// <summary>A game's score counts only while the activity is open.</summary>
        public static void OfflineAddScore(int score) => IsActivityOpen(out _);

        /// <summary>Gains count only while the activity is open.</summary>
        public void AddGotScore(int score) => IsActivityOpen(out _);

        /// <summary>The daily state is read as it stands: nothing to prepare.</summary>
        public void Init()
        {
        }
    }
}
