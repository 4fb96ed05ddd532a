using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>The end of a turn: grey the stuck pieces, deal a new tray, or find the game over; and the score.</summary>
public sealed partial class GameScene
{
    /// <summary>The follow-up after a drop, a move into the hold slot, or a reloaded tray.</summary>
    public void OnDropSuc(float delay)
    {
        var nonEmpty = 0;
        var stuck = 0;
        var rotatable = false;
        var anyFits = false;
        var dealtEmpty = true;
        for (var i = 0; i < blockList.Count; i++)
        {
            var slot = blockList[i];
            if (slot.IsEmpty()) continue;
            nonEmpty++;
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
            Invoke("GameOver", 0.5f, GameOver);
        }
        if (GameConfigOld.canDecreaseRotateNum)
        {
            UseRotateProp(1);
            GameConfigOld.canDecreaseRotateNum = false;
        }
        ShowRotating(false);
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

    /// <summary>Ends the game: the tray takes no more input; also the debugger's order to end it.</summary>
    public void GameOver() => _isGameOver = true;

    /// <summary>Adds a drop's score, and carries it to the week's score and the best score.</summary>
    public void UpdateScore(int score, bool IsClear)
    {
        var guide = LocalData.NeedShowGuide();
        var week = LocalData.ClassicGetScoreWeek;
        curScoreEffect.AddScore(score);
        if (!guide) LocalData.ClassicGetScoreWeek = week + score;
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
