using Quillmere.Game.Activities.Common;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Activities.WeeklyScore;

/// <summary>The weekly score's button: it settles a finished week and pays what the week left unclaimed.</summary>
public sealed class WeeklyScoreEntranceBtn : ScoreEntranceButton
{
    protected override bool IsOpen() => WeeklyScoreForm.InitData.IsActivityOpen(out _);

    protected override void OnStart()
    {
        if (button is not null) EngineUtility.SetBtnEvent(button, ShowActivityForm);
        base.OnStart();
    }

    /// <summary>
    /// Opens the treasure cards, on the game-over card only once it may close; when they close, the button looks
    /// again whether to show itself and whether a card waits.
    /// </summary>
    public void ShowActivityForm()
    {
        if (oldLogic is { canClose: false }) return;
        WeeklyScoreForm.ShowGame(form =>
        {
            if (form is WeeklyScoreForm weekly)
                weekly.onHideCompleteAction = () =>
                {
                    CheckVisible();
                    CheckIsHaveReward();
                };
        });
    }

    protected override bool HasReward()
        => HasReward(GameManager.DataTable.GetDataTable<DTWeeklyScore2>()?.Data?.Dt ?? []);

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
