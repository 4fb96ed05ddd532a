using System.Globalization;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>
/// The classic score counter: it counts up to each new score from the number on screen, keeps the week's best,
/// and tells when the game passes the best score.
/// </summary>
public sealed partial class IncreaseScore : Component
{
    /// <summary>A first game counts as a record once it passes this score.</summary>
    public const int FirstRecordScore = 300;

    public Label scoreTxt = null!;
    int _targetScore;
    int _bestScore;
    Tween? _scoreTweener;
    public bool isPlayNewRecord;
    int startScore;

    public int BestScore => _bestScore;
    public int StartScore => startScore;

    /// <summary>Takes the saved best and current score and shows the current one at once.</summary>
    public void InitScore()
    {
        _scoreTweener?.Kill();
        _scoreTweener = null;
        _bestScore = LocalData.ClassicBestScore;
        _targetScore = LocalData.ClassicCurScore;
        Show(_targetScore);
    }

    public int GetCurScore() => _targetScore;

    /// <summary>The number on screen now.</summary>
    public int ShownScore
        => int.TryParse(scoreTxt.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0;

    public void AddScore(int score)
    {
        isPlayNewRecord = false;
        var prev = _targetScore;
        _targetScore += score;
        if (!LocalData.NeedShowGuide())
        {
            if (_targetScore > LocalData.ClassicBestScoreWeek) LocalData.ClassicBestScoreWeek = _targetScore;
            if (IsNewRecord(prev, _targetScore, _bestScore))
            {
                isPlayNewRecord = true;
                GameScene.Instance?.SetGotBest();
                this.After(score <= 30 ? 0.5f : 1f, () =>
                {
                    SoundManagerOld.instance.PlaySound("audio_new_record", false);
                    GameScene.Instance?.PlayNewRecordAni();
                });
            }
        }

        _scoreTweener?.Kill();
        startScore = ShownScore;
        float shown = startScore;
        _scoreTweener = Tweens.To(() => shown, v =>
        {
            shown = v;
            Show((int)v);
        }, _targetScore, score <= 30 ? 0.3f : 1f, this).SetEase(Ease.Linear).OnComplete(CountedUp).OnKill(CountedUp);
    }

    /// <summary>However a count-up ends, the classic game's league badge sees whether the score climbed a place.</summary>
    static void CountedUp()
    {
        if (GameConfigOld.mGameType == GameType.Default) GameScene.Instance?.CheckRankLevelUp();
    }

    /// <summary>
    /// Whether a score going from <paramref name="prev"/> to <paramref name="target"/> passes the best: crossing it,
    /// or, with no best yet, crossing the first-game mark.
    /// </summary>
    public static bool IsNewRecord(int prev, int target, int best)
        => (target > best && prev < best) || (prev < FirstRecordScore && target > FirstRecordScore && best == 0);

    void Show(int value) => scoreTxt.Text = value.ToString(CultureInfo.InvariantCulture);
}
