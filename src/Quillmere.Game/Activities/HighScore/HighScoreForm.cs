using System.Collections.Immutable;
using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.HighScore;

/// <summary>
/// The day's score thresholds: a card a threshold over a bar that fills with the day's score. Cards reached since
/// the last visit light up as the bar passes them, and one button claims every reached card at once.
/// </summary>
public sealed partial class HighScoreForm : PopupMenuForm
{
    /// <summary>The bar's fill at each card's mark, after the empty bar: five cards.</summary>
    public static readonly ImmutableArray<float> ProgressMarks = [0, 0.11f, 0.257f, 0.411f, 0.544f, 1];

    public DelayButton? homeBtn;
    public ClockBar? clock;
    public Label? highScoreNumText;
    public List<HighScoreCell> cardItemList = [];
    public DelayButton? rewardButton;
    public Picture? rewardButtonImg;
    public ColorMaterial? greyMaterial;
    public Node? greenText;
    public Node? greyText;
    public Picture? progress;
    public ImmutableArray<float> progressList = ProgressMarks;

    public bool IsHaveCanClick;
    public bool IsDoOpenAni;
    int lastIndex;
    bool _countdownOver;
    List<DTHighScore.Configure> _rows = [];
    Sequence? _opening;

    /// <summary>Opens the day's thresholds; <paramref name="complete"/> receives the shown form.</summary>
    public static void ShowGame(Action<UIForm>? complete)
        => GameManager.UI.ShowUIForm<HighScoreForm>(complete, null, new InitData());

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        IsDoOpenAni = true;
        EventSystemOld.RemoveMessage(EventTypeOld.HighScoreEnd, HighScoreEnd);
        EventSystemOld.AddMessage(EventTypeOld.HighScoreEnd, HighScoreEnd);
        if (homeBtn is not null) EngineUtility.SetBtnEvent(homeBtn, () => GameManager.UI.HideUIForm(this));
        if (rewardButton is not null) EngineUtility.SetBtnEvent(rewardButton, OnRewardClick);
        SetTimer();
        _rows = (userData as InitData ?? new InitData()).DTHotBalloonConfig;
        for (var k = 0; k < cardItemList.Count; k++)
        {
            var card = cardItemList[k];
            card.Node.SetActive(k < _rows.Count);
            if (k < _rows.Count) card.InitCellData(_rows[k], k);
        }
        if (highScoreNumText is not null) highScoreNumText.Text = LocalData.AcHighScore.ToString(CultureInfo.InvariantCulture);
        CheckCanReward();
        SetProGress();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        clock?.OnUpdate(elapseSeconds, realElapseSeconds);
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>The clock counts down to the day's last second, or shows the day over.</summary>
    public void SetTimer()
    {
        if (clock is null) return;
        var end = Clock.Today.AddHours(23).AddMinutes(59).AddSeconds(59);
        clock.CountdownOver -= OnCountdownOver;
        if (end <= Clock.Now)
        {
            clock.SetFinishState();
            return;
        }
        clock.StartCountdown(end);
        clock.CountdownOver += OnCountdownOver;
    }

    public void OnCountdownOver(object? sender, CountdownOverEventArgs e)
    {
        if (_countdownOver) return;
        _countdownOver = true;
        clock?.SetFinishState();
    }

    /// <summary>Whether a card above the claimed one is reached; the claim button is green then, grey otherwise.</summary>
    public void CheckCanReward()
    {
        IsHaveCanClick = InitData.GetMaxCanClickIndex(_rows) >= 0;
        if (rewardButtonImg is not null) rewardButtonImg.ColorMatrix = IsHaveCanClick ? null : greyMaterial?.Matrix;
        greenText?.SetActive(IsHaveCanClick);
        greyText?.SetActive(!IsHaveCanClick);
    }

    float Mark(int index) => progressList.IsDefaultOrEmpty ? 0 : progressList[Math.Clamp(index, 0, progressList.Length - 1)];

    /// <summary>
    /// The bar starts at the card lit last time; every card now reached is remembered as shown, and a second later
    /// the bar fills on to it.
    /// </summary>
    public void SetProGress()
    {
        lastIndex = LocalData.AcHighScoreLastShowIndex;
        if (progress is not null)
        {
            progress.KillTweens();
            progress.FillAmount = Mark(lastIndex + 1);
        }
        for (var i = 0; i < _rows.Count; i++)
            if (i > LocalData.AcHighScoreLastShowIndex && _rows[i].Condition <= LocalData.AcHighScore)
                LocalData.AcHighScoreLastShowIndex = i;
        _opening?.Kill();
        _opening = Tweens.Sequence(this).AppendInterval(1).AppendCallback(AfterSetGrouth);
    }

    /// <summary>
    /// The bar fills a quarter second a card to the highest card reached, each card lighting as the fill passes its
    /// mark; claims are taken once it has.
    /// </summary>
    public void AfterSetGrouth()
    {
        var last = LocalData.AcHighScoreLastShowIndex;
        var d = last - lastIndex;
        if (d <= 0)
        {
            IsDoOpenAni = false;
            return;
        }
        var duration = 0.25f * d;
        if (progress is not null)
            progress.FillTo(Mark(last + 1), duration).SetEase(Ease.Linear).OnComplete(() => IsDoOpenAni = false);
        else IsDoOpenAni = false;
        var from = Mark(lastIndex + 1);
        var span = Mark(last + 1) - from;
        for (var k = lastIndex + 1; k <= last && k < cardItemList.Count; k++)
        {
            if (k < 0) continue;
            var delay = span > 0 ? duration * (Mark(k + 1) - from) / span : 0;
            cardItemList[k].SetLightBe(delay);
        }
    }

    /// <summary>
    /// Claims every reached card above the claimed one; with none reached it says what score the next card asks,
    /// and with every card claimed that all is taken. Nothing happens while the opening fill runs.
    /// </summary>
    public void OnRewardClick()
    {
        if (IsDoOpenAni) return;
        var n = _rows.Count;
        if (LocalData.AcHighScoreRewardIndex < n - 1)
        {
            if (IsHaveCanClick)
            {
                GameManager.Sound?.PlayAudio("SFX_Christmas_Get");
                for (var i = 0; i < n && i < cardItemList.Count; i++)
                    if (i > LocalData.AcHighScoreRewardIndex && _rows[i].Condition <= LocalData.AcHighScore)
                        cardItemList[i].ShowRewardGet();
                CheckCanReward();
            }
            else
            {
                var next = _rows[Math.Max(0, LocalData.AcHighScoreRewardIndex + 1)].Condition;
                GameManager.UI.ShowWeakHint("Quillmere.Today.Score.Tip1", [next.ToString(CultureInfo.InvariantCulture)]);
            }
            return;
        }
        GameManager.UI.ShowWeakHint("Block.All.Rewards.Tips", []);
    }

    /// <summary>The day is over: the screen goes.</summary>
    public void HighScoreEnd(object data)
    {
        if (!IsDestroyed) GameManager.UI.HideUIForm(this);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        base.OnHide(hideSuccessAction, userData);
        EventSystemOld.RemoveMessage(EventTypeOld.HighScoreEnd, HighScoreEnd);
    }

    protected override void OnDestroyed() => _opening?.Kill();
}
