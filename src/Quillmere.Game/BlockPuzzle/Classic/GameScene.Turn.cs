using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>The end of a turn: grey the stuck pieces, deal a new tray, or find the game over; and the score.</summary>
public sealed partial class GameScene
{
    /// <summary>The follow-up after a drop, a move into the hold slot, or a reloaded tray.</summary>
    public void OnDropSuc(float delay)
    {
        if (LocalData.NeedShowGuide() && guideManager is { } guide)
        {
            // A fourth step would leave no cell a piece may cover in the classic game, so it ends the tutorial too.
            if (!guide.NextStep(2) || guide.CurStep >= 4) EndGuide(guide, delay);
            RotateTail();
            return;
        }
        var nonEmpty = 0;
        var last = -1;
        var stuck = 0;
        var rotatable = false;
        var anyFits = false;
        var dealtEmpty = true;
        for (var i = 0; i < blockList.Count; i++)
        {
            var slot = blockList[i];
            if (slot.IsEmpty()) continue;
            nonEmpty++;
            last = i;
            if (i < 3) dealtEmpty = false;
            if (blockBoard.CanPlace(slot))
            {
                anyFits = true;
                slot.SetGray(false, true);
                continue;
            }
            slot.SetGray(true, false);
            stuck++;
            if (i < 3 && !GameConfigOld.isShowRotating && blockBoard.RotatedAllCanPlace(slot.BlockType)) rotatable = true;
        }
        var over = !anyFits && (!GameConfigOld.OpenTempBox || stuck > 1);
        if (rotatable && !over) ShowRotateTip();
        if (dealtEmpty) CreateNextBlocks(true);
        else if (over)
        {
            _isGameOver = true;
            _timed.Run(this, "GameOver", 0.5f, GameOver);
        }
        else if (LocalData.GameTipEnable && nonEmpty == 1 && GameConfigOld.OpenTempBox && stuck == 1)
            guideManager?.ShowTempBoxTip(last);
        RotateTail();
    }

    void RotateTail()
    {
        if (GameConfigOld.canDecreaseRotateNum)
        {
            UseRotateProp(1);
            GameConfigOld.canDecreaseRotateNum = false;
        }
        ShowRotating(false);
    }

    void EndGuide(Guide.GuideManager guide, float delay)
    {
        if (guide.CurStep > 0) guide.FinishGuide();
        LocalData.NeedGuide = false;
        _timed.Run(this, "AfterGuide", delay + 0.5f, () =>
        {
            guide.Node.SetActive(false);
            StartGameAfterGuide();
        });
    }

    /// <summary>The game-over test, without side effects: no piece fits and the hold slot cannot save the game.</summary>
    public bool checkGameOver()
    {
        var stuck = 0;
        foreach (var slot in blockList)
        {
            if (slot.IsEmpty()) continue;
            if (blockBoard.CanPlace(slot)) return false;
            stuck++;
        }
        return stuck > 1 || !GameConfigOld.OpenTempBox;
    }

    /// <summary>Adds a drop's score, and carries it to the week's score and the best score.</summary>
    public void UpdateScore(int score, bool IsClear)
    {
        var guide = LocalData.NeedShowGuide();
        var week = LocalData.ClassicGetScoreWeek;
        if (!guide) FeedLeague(curScoreEffect.GetCurScore(), score, week);
        curScoreEffect.AddScore(score);
        if (!guide) LocalData.ClassicGetScoreWeek = week + score;
        treasureBox?.IncreaseScore(score, IsClear);
        if (!guide && LocalData.ClassicBestScore < curScoreEffect.GetCurScore())
        {
            LocalData.ClassicBestScore = curScoreEffect.GetCurScore();
            UpdateBestScoreUI();
        }
    }

    /// <summary>Shows the combo label with the streak at a board position.</summary>
    public void ShowComboEffect(int hits, Vector2 position)
    {
        if (steakEffect is null) return;
        steakEffect.Node.SetActive(true);
        steakEffect.PlayEffect(hits, new Vector3(position, 0));
    }
}
