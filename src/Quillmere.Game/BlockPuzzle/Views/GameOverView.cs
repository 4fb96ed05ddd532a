using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Timing;
using Quillmere.Game.Activities.HighScore;
using Quillmere.Game.Activities.HotBalloon;
using Quillmere.Game.Activities.WeeklyScore;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Leagues.Weekly;

namespace Quillmere.Game.BlockPuzzle.Views;

/// <summary>
/// The game-over card: the final score counts up over a second, with the best score beside it (or the new-record
/// panel), and only once the count has ended may the player play again or leave.
/// </summary>
public sealed class GameOverView : BaseView
{
    const float CountUpSeconds = 1;

    public Picture? bgImage;
    public Label? txtScoreCur;
    public Label? txtBestAll;
    public Label? txtScoreNew;
    public Node? ShadowFade;

    /// <summary>The play button; rewards granted on the card fly to where it stands.</summary>
    public Node? continueBtn;

    public LocalizedText? bestScoreText;
    public Node? goCommonPanel;
    public Node? goNewPanel;
    public HotBallEntranceBtn? hotball;
    public Node? hotballAniStart;
    public WeeklyScoreEntranceBtn? weeklyScore;
    public Node? weeklyScoreAniStart;
    public HighScoreEntranceBtn? HighScore;
    public Node? HighScoreAniStart;

    public int _curScore;

    /// <summary>The count-up has ended, so the card may be left.</summary>
    public bool canClose;

    public Tween? _scoreTweener;

    /// <summary>Plays the activities' score animations once the count-up ends.</summary>
    public Action? _addScoreAction;

    public bool _showBest;

    protected override void OnWake()
    {
        canClose = false;
        LocalData.CombomIntervalNum = 0;
        LocalData.CombomNum = 0;
    }

    /// <summary>
    /// Shows the card for a settled game: its score, the best score as it stood before the game, and the game's
    /// background.
    /// </summary>
    public void ShowSelf(int curScore, int scoreAll, Sprite? bgSprite)
    {
        Node.SetActive(true);
        _showBest = scoreAll < curScore;
        if (HighScoreForm.InitData.IsActivityOpen(out _) && LocalData.AcHighScore < curScore && !_showBest)
        {
            _showBest = true;
            bestScoreText?.SetTerm("Quillmere.Today.Best");
        }
        goNewPanel?.SetActive(_showBest);
        goCommonPanel?.SetActive(!_showBest);
        var backgroundIndex = GameManager.PlayerData.BGImageIndex;
        if (bgImage is not null) bgImage.Sprite = BackgroundFor(backgroundIndex, bgSprite);
        if (backgroundIndex == 1) ShadowFade?.SetActive(false);
        _curScore = curScore;
        if (txtScoreCur is not null) txtScoreCur.Text = "0";
        if (txtScoreNew is not null) txtScoreNew.Text = "0";
        if (txtBestAll is not null) txtBestAll.Text = Number(LocalData.ClassicBestScore);
        if (_showBest) SoundManagerOld.instance.PlaySound("audio_new_record", false);
        AfterPanelIn();
        ReportWeekBest();
        HotBalloonForm.InitData.OfflineAddScore(curScore);
        WeeklyScoreForm.InitData.OfflineAddScore(curScore);
        HighScoreForm.InitData.OfflineAddScore(curScore);
    }

    /// <summary>
    /// Keeps the activities' score animations for the end of the count-up: the balloon's and the weekly score's, and
    /// the daily one's when the score reaches a threshold not announced yet, which is then marked announced.
    /// </summary>
    public void AddScore(int score)
    {
        _addScoreAction = () =>
        {
            hotball?.PlayGotScoreAni(hotballAniStart?.WorldPosition ?? Vector2.Zero, score, Vector3.Zero);
            weeklyScore?.PlayGotScoreAni(weeklyScoreAniStart?.WorldPosition ?? Vector2.Zero, score, Vector3.Zero);
        };
        var reachable = HighScoreForm.InitData.GetMaxCanClickIndex();
        if (score >= LocalData.AcHighScore && LocalData.AcHighScoreShowScoreIndex < reachable)
        {
            LocalData.AcHighScoreShowScoreIndex = reachable;
            _addScoreAction += () => HighScore?.PlayGotScoreAni(HighScoreAniStart?.WorldPosition ?? Vector2.Zero, score, Vector3.Zero);
        }
    }

    /// <summary>
    /// Behind the card: the blurred copy of the game's background once one has been made, except on the first
    /// background, which shows as it is; else the game's own background.
    /// </summary>
    static Sprite? BackgroundFor(int backgroundIndex, Sprite? bgSprite)
        => backgroundIndex > 1 && BlurManager.Instance?.BlurSprite is { } blurred ? blurred : bgSprite;

    /// <summary>
    /// Gives the old weekly rank the week's best: a player without a rank id is named, if need be, and added; one
    /// whose own row holds less gets a new row.
    /// </summary>
    static void ReportWeekBest()
    {
        var rank = AnalyticsManagerOld.Instance;
        var weekBest = LocalData.ClassicBestScoreWeek;
        if (string.IsNullOrEmpty(LocalData.RankID))
        {
            var names = PlayerManager.Instance;
            if (string.IsNullOrEmpty(LocalData.NickName) && names.nickNameList.Length > 0) LocalData.NickName = names.GetRandomName();
            rank.FirstAddPlayerToServer(LocalData.NickName, weekBest);
        }
        else if (rank.GetMyRankData() is { } own && own.score < weekBest)
            rank.SavePlayerData(new RankDataOld(LocalData.RankID, LocalData.NickName, weekBest));
    }

    /// <summary>Counts the score up from 0 in a second into the panel that shows.</summary>
    public void AfterPanelIn()
    {
        _scoreTweener?.Kill();
        SoundManagerOld.instance.PlaySound("audio_increase_score", false);
        var target = _showBest ? txtScoreNew : txtScoreCur;
        var ended = false;
        void End()
        {
            if (ended) return;
            ended = true;
            OnScoreTweenerKill();
        }
        var shown = 0f;
        _scoreTweener = Tweens.To(() => shown, value =>
        {
            shown = value;
            if (target is not null) target.Text = Number((int)MathF.Floor(value));
        }, _curScore, CountUpSeconds, this).OnComplete(End).OnKill(End);
    }

    /// <summary>The end of the count-up, however it ended: the card may now be left.</summary>
    public void OnScoreTweenerKill()
    {
        // A term that ended while the player was in it is finished now; the league decides what that means.
        if (GameManager.Task.PersonRankManager is { } league && league.EndTime <= Clock.Now
            && league.TaskState != PersonRankState.None)
            league.SetTaskState(PersonRankState.Finished);
        // The third classic game has just ended with no level passed: the level mode opens now.
        if (LocalData.RoundClassic == 3 && LocalData.PlayerPassLevel <= 1)
            GameManager.UI.ShowUIForm<LevelMode.Cards.LevelUnlockForm>();
        canClose = true;
        RunAddScoreAction();
    }

    /// <summary>Plays the activities' score animations once, whether the count-up ends or the card goes first.</summary>
    void RunAddScoreAction()
    {
        var pending = _addScoreAction;
        _addScoreAction = null;
        pending?.Invoke();
    }

    /// <summary>Lets the card be left although the count-up has not ended; the weekly league's welcome uses it.</summary>
    public void SetCanClose() => canClose = true;

    /// <summary>The play button: only once the count-up has ended.</summary>
    public void OnBtnPlay()
    {
        if (!canClose) return;
        SoundManagerOld.instance.PlaySound("audio_click_button", false);
        Close();
        if (Node.GetComponent<UI.Forms.UIForm>() is { } form && !form.IsDestroyed) GameManager.UI.HideUIForm(form);
        _scoreTweener?.Kill();
        GameManager.Analytics.RecordMessageByEvent("f_classic_open");
        GameScene.Instance?.ReplayGame(true, true);
    }

    protected override void OnDestroyed() => RunAddScoreAction();

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
