/*
 * Ties the shared score button to the daily high score by passing its questions to
 * HighScoreForm.InitData, and settles the finished day on request.
 */
using Quillmere.Game.Activities.Common;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Activities.HighScore;

/// <summary>The daily high score's button: it settles a finished day and pays what the day left unclaimed.</summary>
public sealed class HighScoreEntranceBtn : ScoreEntranceButton
{
    protected override bool IsOpen() => HighScoreForm.InitData.IsActivityOpen(out _);

    protected override void ShowGame(Action<UIForm>? complete) => HighScoreForm.ShowGame(complete);

    protected override bool HasReward() => HighScoreForm.InitData.IsHasCanClick();

    public void CheckIsNewDay()
    {
        // Settlement must come first: on a new day it writes the unclaimed list read next. A list
        // from an earlier settlement also passes, until DeleteAllDayData empties it.
        HighScoreForm.InitData.Settlement();
        if (LocalData.AcHighScoreRewardNotClick is { Length: > 0 })
            ScoreRewardList.Grant(HighScoreForm.InitData.GetLastDayRewards(), HighScoreForm.InitData.DeleteAllDayData,
                HighScoreForm.InitData.RewardTitleKey);
        CheckIsHaveReward();
    }
}
