using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Dialogs;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.WeeklyScore;

/// <summary>
/// The weekly score's screen: a row of six treasure cards over the week's table, opened strictly in order with the
/// flowers gathered in classic games. A rewarded ad adds flowers, and the automatic mode claims card after card at
/// double speed until the flowers run short.
/// </summary>
public partial class WeeklyScoreForm : PopupMenuForm
{
    public const string AdPlacement = "weekly_act";
    /// <summary>Flowers that one rewarded ad adds.</summary>
    public const int AdFlowers = 5000;
    public const int CardCount = 6;
    /// <summary>Seconds a card takes from one anchor to the next.</summary>
    const float MoveSeconds = 0.2f;

    public Label? flowerNumText;
    public List<WeeklyScoreCell> cardItemList = [];
    /// <summary>Anchor 0 is the front of the row, 1 to 5 the rest, 6 where a new card comes in.</summary>
    public List<Node> cardPosList = [];
    public ClockBar? clock;
    public DelayButton? homeBtn;
    public DelayButton? adButton;
    public Node? adsText;
    public Node? loadingText;
    public Picture? adsButtonImg;
    public Node? adsIconImg;
    public Node? fllowerIconImg;
    public Node? tipNode;
    public Node? adsTipText;
    public Node? loadingTipText;
    public Node? adsTipBtnText;
    public Picture? adsButtonTipImg;
    public Node? adsIconTipImg;
    public ColorMaterial? greyMaterial;
    public Node? autoIcon;
    public DelayButton? autoBtn;
    public DelayButton? tipPlayBtn;
    public DelayButton? tipAdBtn;
    public DelayButton? tipCloseBtn;

    /// <summary>Which card stands at the front of the row, 0 to 5.</summary>
    public int MoveRound;
    /// <summary>Rotations made in the automatic mode since its toggle was last pressed.</summary>
    public int AutoRound;
    /// <summary>The automatic mode is claiming.</summary>
    public bool EnableAuto;
    /// <summary>False while the row moves: the ad and the toggle wait.</summary>
    public bool CanClick = true;

    bool _countdownOver;
    bool _subscribed;

    /// <summary>Opens the screen with the week's data and hands the shown form to <paramref name="complete"/>.</summary>
    public static void ShowGame(Action<UIForm>? complete)
        => GameManager.UI.ShowUIForm<WeeklyScoreForm>(complete, null, new InitData());

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        Subscribe();
        SetTimer();
        autoIcon?.SetActive(LocalData.IsWeeklySelectAuto);
        LayOutCards();
        if (homeBtn is not null) EngineUtility.SetBtnEvent(homeBtn, () => GameManager.UI.HideUIForm(this));
        if (adButton is not null) EngineUtility.SetBtnEvent(adButton, OnAdBtnClicked);
        if (autoBtn is not null) EngineUtility.SetBtnEvent(autoBtn, OnAutoClicked);
        if (tipPlayBtn is not null) EngineUtility.SetBtnEvent(tipPlayBtn, GoPlayGame);
        if (tipAdBtn is not null) EngineUtility.SetBtnEvent(tipAdBtn, GoAdsAdd);
        if (tipCloseBtn is not null) EngineUtility.SetBtnEvent(tipCloseBtn, HideTipNode);
        SetTotoalScore();
        ShowAdLook(GameManager.Ads.CheckRewardedAdIsLoaded());
        HideTipNode();
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>
    /// Card k shows the k-th row from the next to claim, or one of the last six rows. Every opening starts the row
    /// afresh, front card at the front and each card on its own anchor, whatever a closed visit left moving.
    /// </summary>
    void LayOutCards()
    {
        MoveRound = 0;
        AutoRound = 0;
        EnableAuto = false;
        CanClick = true;
        var rows = InitData.Rows;
        var n = rows.Count;
        var first = LocalData.WeeklyRewardIndex < n - CardCount ? LocalData.WeeklyRewardIndex : n - CardCount;
        for (var k = 0; k < cardItemList.Count; k++)
        {
            var card = cardItemList[k];
            card.mainForm = this;
            card.ResetForOpening();
            if (k < cardPosList.Count) card.Node.Position = cardPosList[k].Position;
            var row = first + k;
            if (row >= 0 && row < n) card.InitCellData(rows[row], row);
        }
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        clock?.OnUpdate(elapseSeconds, realElapseSeconds);
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Runtime.Current.Time.Scale = 1;
        Unsubscribe();
        base.OnHide(hideSuccessAction, userData);
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        base.OnDestroyed();
    }

    void Subscribe()
    {
        if (_subscribed) return;
        _subscribed = true;
        GameManager.Event.Subscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
        GameManager.Event.Subscribe(CommonEventArgs.EventId, OnRewardAdStateChanged);
        EventSystemOld.AddMessage(EventTypeOld.WeeklyScoreEnd, WeeklyScoreEnd);
    }

    void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        if (FrameworkState.Current.Event is { } events)
        {
            events.Unsubscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
            events.Unsubscribe(CommonEventArgs.EventId, OnRewardAdStateChanged);
        }
        EventSystemOld.RemoveMessage(EventTypeOld.WeeklyScoreEnd, WeeklyScoreEnd);
    }

    /// <summary>The clock counts down to the end of the current fortnight.</summary>
    public void SetTimer()
    {
        if (clock is null) return;
        _countdownOver = false;
        clock.CountdownOver -= OnCountdownOver;
        var end = DTGlobalConfig.RoundActiveStartTime.AddDays(14 * DTGlobalConfig.GetAllActiveInRound() + 14);
        if (end <= Clock.Now)
        {
            clock.SetFinishState();
            return;
        }
        clock.Node.SetActive(true);
        clock.StartCountdown(end);
        clock.CountdownOver += OnCountdownOver;
    }

    public void OnCountdownOver(object? sender, CountdownOverEventArgs e)
    {
        if (_countdownOver) return;
        _countdownOver = true;
        clock?.SetFinishState();
    }

    /// <summary>Starts the automatic mode (chosen, and asked for) at double speed, or stops it.</summary>
    public void SetEnableAuto(bool on)
    {
        if (on)
        {
            if (!LocalData.IsWeeklySelectAuto) return;
            EnableAuto = true;
            Runtime.Current.Time.Scale = 2;
            return;
        }
        EnableAuto = false;
    }

    /// <summary>
    /// After a claim the row closes up: the claimed card comes in again at the back with the next row, every other
    /// card moves one anchor forward, and the new front card unlocks once the newcomer is in place.
    /// </summary>
    public void MoveAllCard()
    {
        var n = InitData.Rows.Count;
        if (LocalData.WeeklyRewardIndex >= n - 5) return;
        CanClick = false;
        if (LocalData.IsWeeklySelectAuto) AutoRound++;
        var m = MoveRound;
        for (var k = 0; k < cardItemList.Count; k++)
        {
            var card = cardItemList[k];
            var node = card.Node;
            node.SetActive(true);
            card.SetMoveState();
            var p = k - m - 1;
            if (p == -1)
            {
                var row = LocalData.WeeklyRewardIndex + 5;
                node.KillTweens();
                node.Position = Anchor(6);
                if (row < n) card.InitCellData(InitData.Rows[row], row);
                card.SetMoveState();
                node.Scale = Vector2.Zero;
                Tweens.Sequence(node)
                    .AppendInterval(0.6f)
                    .Append(node.ScaleTo(1.1f, MoveSeconds))
                    .Join(node.MoveTo(Anchor(5), MoveSeconds))
                    .AppendCallback(OnNewCardArrived);
                Tweens.Sequence(node)
                    .AppendInterval(0.8f)
                    .Append(node.ScaleTo(1, MoveSeconds));
                continue;
            }
            if (p < -1) p += CardCount;
            var to = Anchor(p);
            Tweens.Sequence(node)
                .AppendInterval(0.1f * p)
                .Append(node.MoveTo(to, MoveSeconds));
        }
    }

    void OnNewCardArrived()
    {
        EventSystemOld.SendMessage(EventTypeOld.ChangeWeeklyScoreLockState, []);
        CanClick = true;
        MoveRound = (MoveRound + 1) % CardCount;
    }

    Vector2 Anchor(int index) => index < cardPosList.Count ? cardPosList[index].Position : Vector2.Zero;

    public void ShowTipNode() => tipNode?.SetActive(true);

    public void HideTipNode() => tipNode?.SetActive(false);

    public void SetTotoalScore() => SetTotoalScore(LocalData.WeeklyScore.ToString(CultureInfo.InvariantCulture));

    public void SetTotoalScore(string text)
    {
        if (flowerNumText is not null) flowerNumText.Text = text;
    }

    /// <summary>Where on the screen the flowers start their flight: the balance.</summary>
    public Vector3 GetFlowerStart()
    {
        var world = flowerNumText?.Node.WorldPosition ?? Vector2.Zero;
        return GameManager.Scene.mainCamera?.WorldToScreenPoint(new Vector3(world, 0)) ?? new Vector3(world, 0);
    }

    public int GetAutoRound() => AutoRound;

    public bool GetEnableAuto() => EnableAuto;

    /// <summary>Ready: the ad's texts and icons in colour; loading: grey buttons that say so.</summary>
    void ShowAdLook(bool ready)
    {
        adsText?.SetActive(ready);
        adsIconImg?.SetActive(ready);
        fllowerIconImg?.SetActive(ready);
        adsTipBtnText?.SetActive(ready);
        adsIconTipImg?.SetActive(ready);
        loadingText?.SetActive(!ready);
        loadingTipText?.SetActive(!ready);
        var matrix = ready ? null : greyMaterial?.Matrix;
        if (adsButtonImg is not null) adsButtonImg.ColorMatrix = matrix;
        if (adsButtonTipImg is not null) adsButtonTipImg.ColorMatrix = matrix;
    }

    public void OnRewardAdStateChanged(object? sender, GameEventArgs e)
    {
        if (e is CommonEventArgs { Type: CommonEventType.RewardAdsShownEvent })
            ShowAdLook(GameManager.Ads.CheckRewardedAdIsLoaded());
    }

    public void OnRewardAdLoaded(object? sender, GameEventArgs e)
    {
        if (adsText is not null && loadingText is not null && adsButtonImg is not null) ShowAdLook(true);
    }

    /// <summary>A watched ad adds <see cref="AdFlowers"/> flowers; without one ready, one is asked for.</summary>
    public void OnAdBtnClicked()
    {
        if (!CanClick) return;
        var ads = GameManager.Ads;
        if (ads.CheckRewardedAdIsLoaded())
        {
            ads.ShowRewardedAd(AdPlacement, success =>
            {
                if (!success) return;
                LocalData.WeeklyScore += AdFlowers;
                SetTotoalScore();
                if (autoIcon is { ActiveSelf: true })
                    EventSystemOld.SendMessage(EventTypeOld.ChangeWeeklyScoreLockState, []);
            });
            return;
        }
        ads.LoadRewardAd();
        GameManager.UI.ShowWeakHintAbove("Common.Ad is still loading...", adButton?.Node, []);
    }

    /// <summary>The automatic mode's tick: chosen, it goes on claiming if it was; not chosen, it stops at normal speed.</summary>
    public void OnAutoClicked()
    {
        if (!CanClick || autoIcon is null) return;
        autoIcon.SetActive(!autoIcon.ActiveSelf);
        LocalData.IsWeeklySelectAuto = autoIcon.ActiveSelf;
        AutoRound = 0;
        if (LocalData.IsWeeklySelectAuto && EnableAuto)
        {
            EventSystemOld.SendMessage(EventTypeOld.ChangeWeeklyScoreLockState, []);
            return;
        }
        EnableAuto = false;
        Runtime.Current.Time.Scale = 1;
    }

    /// <summary>More flowers come from playing: a running classic game starts over, else one starts from the map.</summary>
    public void GoPlayGame()
    {
        GameManager.Sound?.PlayAudio("SFX_Click");
        if (GameScene.Instance is { } game)
        {
            GameManager.UI.HideUIForm(this);
            if (GameManager.UI.GetUIForm<GameOverForm>() is { oldLogic: { } over }) over.Close();
            game.ReplayGame(true, true);
            return;
        }
        GameManager.Process.UnregisterAll();
        ProcedureUtil.ProcedureMapToGame();
    }

    public void GoAdsAdd()
    {
        GameManager.Sound?.PlayAudio("SFX_Click");
        HideTipNode();
        OnAdBtnClicked();
    }

    /// <summary>The close button's own step: hiding the form is all it does.</summary>
    public void OnCloseBtn()
    {
    }

    /// <summary>The week is over: the screen goes, and opens next time on the new week.</summary>
    public void WeeklyScoreEnd(object args) => GameManager.UI.HideUIForm(this);
}
