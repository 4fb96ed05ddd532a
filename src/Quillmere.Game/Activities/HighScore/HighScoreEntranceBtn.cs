using Quillmere.Game.Activities.Common;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Activities.HighScore;

/// <summary>The daily high score's button: it settles a finished day and pays what the day left unclaimed.</summary>
public sealed class HighScoreEntranceBtn : ScoreEntranceButton
{
    protected override bool IsOpen() => HighScoreForm.InitData.IsActivityOpen(out _);

    protected override bool HasReward() => HighScoreForm.InitData.IsHasCanClick();

    protected override void OnStart()
    {
        if (button is not null) EngineUtility.SetBtnEvent(button, ShowActivityForm);
        base.OnStart();
    }

    /// <summary>
    /// Opens the day's thresholds, unless the game-over card it sits on is still busy; when the screen goes the
    /// button looks again whether to show and whether a reward waits.
    /// </summary>
    public void ShowActivityForm()
    {
        if (oldLogic is not null && !oldLogic.canClose) return;
        HighScoreForm.ShowGame(form =>
        {
            if (form is HighScoreForm shown)
                shown.onHideCompleteAction = () =>
                {
                    CheckVisible();
                    CheckIsHaveReward();
                };
        });
    }

    public void CheckIsNewDay()
    {
        HighScoreForm.InitData.Settlement();
        if (LocalData.AcHighScoreRewardNotClick is { Length: > 0 })
            ScoreRewardList.Grant(HighScoreForm.InitData.GetLastDayRewards(), HighScoreForm.InitData.DeleteAllDayData,
                HighScoreForm.InitData.RewardTitleKey);
        CheckIsHaveReward();
    }
}
