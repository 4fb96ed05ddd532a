using Quillmere.Game.Activities.Common;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Activities.WeeklyScore;

/// <summary>The weekly score's button: it settles a finished week and pays what the week left unclaimed.</summary>
public sealed class WeeklyScoreEntranceBtn : ScoreEntranceButton
{
    protected override bool IsOpen() => WeeklyScoreForm.InitData.IsActivityOpen(out _);

    protected override void ShowGame(Action<UIForm>? complete) => WeeklyScoreForm.ShowGame(complete);

    protected override bool HasReward() => HasReward(WeeklyScoreForm.InitData.Rows);

    /// <summary>On while the balance reaches the next card; off once every card is claimed.</summary>
    internal static bool HasReward(IReadOnlyList<DTWeeklyScore2.Configure> rows)
    {
        var index = Math.Min(LocalData.WeeklyRewardIndex, rows.Count);
        if (index < 0 || index >= rows.Count) return false;
        return LocalData.WeeklyScore >= rows[index].Condition;
    }

    public void CheckIsNewWeek()
    {
        WeeklyScoreForm.InitData.Settlement();
        if (LocalData.WeeklyRewardNotClick is { Length: > 0 })
            ScoreRewardList.Grant(WeeklyScoreForm.InitData.GetLastWeekRewards(), WeeklyScoreForm.InitData.DeleteAllWeekData,
                WeeklyScoreForm.InitData.RewardTitleKey);
        CheckIsHaveReward();
    }
}
