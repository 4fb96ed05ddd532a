using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Dialogs;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Rating;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>
/// The end of a classic game: the moment with no space left, the one revive offer per game, the settlement of the
/// game into the save, and the game-over card.
/// </summary>
public sealed partial class GameScene
{
    /// <summary>How long the new-record flourish is given before the banner shows.</summary>
    const float NewRecordWait = 3;

    /// <summary>How long the banner stays before the offer (or the settlement).</summary>
    const float NoSpaceLeftSeconds = 1.5f;

    /// <summary>A declined offer at this score or below settles without an advert first.</summary>
    const int InterstitialAboveScore = 100;

    /// <summary>The settled game after which the player is given an hour of endless lives.</summary>
    const int EndlessLifeRound = 3;

    const int EndlessLifeMinutes = 60;

    /// <summary>
    /// No piece fits any more: the banner, after the new-record flourish if it is showing. Also the debugger's
    /// order to end the game.
    /// </summary>
    public void GameOver()
    {
        _isGameOver = true;
        // Named like the step that led here, so that a replay cancels the wait as well.
        if (skeNewRecord is { Node.ActiveSelf: true }) _timed.Run(this, "GameOver", NewRecordWait, ShowNoSpaceLeft);
        else ShowNoSpaceLeft();
    }

    /// <summary>The completion of the game over: picking off, the sound, and the banner for a moment.</summary>
    void ShowNoSpaceLeft()
    {
        foreach (var slot in blockList) slot.SetRotatingShow(false);
        SoundManagerOld.instance.PlaySound("audio_game_over", false);
        goNoSpaceLeft?.SetActive(true);
        _timed.Run(this, nameof(CheckShowRevive), NoSpaceLeftSeconds, CheckShowRevive);
    }

    /// <summary>After the banner: the revive offer the first time in a game, the settlement after that.</summary>
    public void CheckShowRevive()
    {
        goNoSpaceLeft?.SetActive(false);
        if (LocalData.ReviveShowed)
        {
            RealOver();
            return;
        }
        LocalData.ReviveShowed = true;
        ShowReviveView(GetCurScore());
    }

    public void ShowReviveView(int score) => GameManager.UI.ShowUIForm<ReviveForm>(form =>
        form.GetComponent<ReviveView>()?.ShowSelf(score));

    /// <summary>Play goes on with the same board and score, and three single cells on the tray.</summary>
    public void Revive()
    {
        SoundManagerOld.instance.PlaySound("audio_game_revive", false);
        treasureBox?.SetCurScore();
        foreach (var slot in blockList) EmptySlot(slot);
        for (var i = 0; i < 3 && i < blockList.Count; i++) blockList[i].CreateNext(true, 0, -1);
        _isGameOver = false;
        GameConfigOld.isThisRound3CanPlace = false;
    }

    /// <summary>Settles the game: the card opens, the scores are kept and the saved game is gone.</summary>
    public void RealOver()
    {
        _isGameOver = true;
        var score = GetCurScore();
        CloseDoor();
        if (LocalData.ClassicBestScore < score) LocalData.ClassicBestScore = score;
        if (LocalData.ClassicBestScoreWeek < score) LocalData.ClassicBestScoreWeek = score;
        LocalData.WeeklyPoint += score;
        LocalData.ClassicCurScore = 0;
        LocalData.ClassicRealScore = 0;
        LocalData.ReviveShowed = false;
        LocalData.LastBoardInfo = "";
        LocalData.LastBlocksInfo = "";
        LocalData.LastBlocksColor = "";
        LocalData.RoundClassic += 1;
        if (LocalData.RoundClassic == EndlessLifeRound)
            GameManager.PlayerData.AddItemNum(TotalItemData.PropGrab.SetCount(EndlessLifeMinutes), true);
        GameConfigOld.Play_Game_Count += 1;
        treasureBox?.ClearScoreWithOutProgress();
    }

    /// <summary>Closes the game: the rate rule and the card first, then the tray empties.</summary>
    public void CloseDoor()
    {
        AfterCloseDoor();
        foreach (var slot in blockList) EmptySlot(slot);
    }

    public void AfterCloseDoor()
    {
        if (_isGameOver) AutoRate(GetCurScore(), _oldBestScore);
    }

    /// <summary>Asks the rate rule after a good game; the card follows at once when it says no.</summary>
    public void AutoRate(int curScore, int bestScore)
    {
        if (RateManager.NeedShowRate(bestScore > 0 && bestScore < curScore && curScore >= 2000))
        {
            GameConfigOld.Play_Game_Count = 0;
            ShowRateView(true);
        }
        else ShowGameOverView();
    }

    /// <summary>Opens the rate form; after an automatic one the card follows once it is done.</summary>
    public void ShowRateView(bool isAuto) => GameManager.UI.ShowUIForm<EvaluationMenu>(form =>
        form.processFinishAction = () =>
        {
            if (isAuto) ShowGameOverView();
        });

    /// <summary>Opens the game-over card with the score, the best as it stood, and the game's background.</summary>
    public void ShowGameOverView()
    {
        var score = GetCurScore();
        // Only the week's best game counts, and never one below the score the league already holds.
        if (score >= LocalData.ClassicBestScoreWeek && LocalData.ClassicGetScoreWeek >= LeagueOpenScore
            && score >= League.ScoreInGame)
            ReportToLeague(score);
        var best = _oldBestScore;
        var background = bgImg?.Sprite;
        GameManager.UI.ShowUIForm<GameOverForm>(form =>
        {
            if (form.GetComponent<GameOverView>() is not { } view) return;
            view.ShowSelf(score, best, background);
            view.AddScore(score);
        });
    }

    /// <summary>The revive view's coin change; nothing shows it in the classic game.</summary>
    public void DoGoldChangeAni(Label? text, int change) { }
}
