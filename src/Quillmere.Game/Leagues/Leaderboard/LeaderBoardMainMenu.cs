using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Leagues.Weekly;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.Leaderboard;

/// <summary>
/// The tier overview: the six tiers up a track, the player's portrait at the tier reached and the time left. Opened
/// after a promotion it first shows the tier below, then climbs to the new one and closes by itself, which pays the
/// new tier's rewards; otherwise closing it ends the league's arrivals.
/// </summary>
public sealed partial class LeaderBoardMainMenu : UIForm, ICustomOnEscapeBtnClicked
{
    public const string TopDescribeTerm = "LeagueRush.The top players of each tier move up";

    /// <summary>Seconds after showing before the promotion's climb starts.</summary>
    public const float AnimDelay = 0.6f;

    /// <summary>Seconds the marker and the track take to climb one tier.</summary>
    public const float ClimbSeconds = 1f;

    /// <summary>Seconds after the climb starts at which the locks change.</summary>
    public const float LockDelay = 0.5f;

    /// <summary>Seconds after the climb starts at which the overview closes.</summary>
    public const float CloseDelay = 1.6f;

    public List<LeaderBoardLevelPanel> LeaderBoardLevelPanels = [];
    public DelayButton? CloseButton;
    public DelayButton? HelpButton;
    public ClockBar? Clock;
    public LocalizedText? TopDescribe;
    public Slider? ProgressSlider;
    public List<Node> LockImages = [];
    public Picture? Head;
    public Node? headTransform;
    public AssetHandle _assetHandle1;
    public bool _countdownOver;
    public bool _isShowingAnim;

    static LeaderBoardTaskManager? League => GameManager.Task.LeaderBoardManager;

    /// <summary>The tier shown as reached when the overview opens: the one below the saved tier while promoting.</summary>
    public static LeaderBoardLevel ShownLevel()
    {
        var tier = League?.CurLeaderBoardLevel ?? LeaderBoardLevel.Novice;
        return League?.TaskState == LeaderBoardState.LevelUp ? tier - 1 : tier;
    }

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (CloseButton is not null) EngineUtility.SetBtnEvent(CloseButton, OnClose);
        if (HelpButton is not null) EngineUtility.SetBtnEvent(HelpButton, OnHelpButtonClick);
        var tier = League?.CurLeaderBoardLevel ?? LeaderBoardLevel.Novice;
        if (TopDescribe is not null)
        {
            TopDescribe.Node.SetActive(tier != LeaderBoardLevel.Novice);
            var top = GameManager.DataTable.GetDataTable<DTLeaderBoardTaskData>()?.Data
                ?.GetLeaderBoardTaskDataByLevel((int)tier)?.TopPercent ?? 0;
            TopDescribe.SetParameterValue("Top", top.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        foreach (var panel in LeaderBoardLevelPanels) panel.InitPanel();
        SetHead();
        SetTimer();
        var shown = ShownLevel();
        SetSlider(shown);
        if (headTransform is not null && PanelAt(shown) is { } at)
            headTransform.Position = headTransform.Position with { Y = at.Node.Position.Y };
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        Node.SetActive(true);
        base.OnShow(showSuccessAction, userData);
        GameManager.Task.AddDelayTriggerTask(AnimDelay, ShowAnim);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Node.SetActive(false);
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnPause()
    {
        SetButtonsInteractable(false);
        base.OnPause();
    }

    public override void OnResume()
    {
        SetButtonsInteractable(true);
        base.OnResume();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        Clock?.OnUpdate(elapseSeconds, realElapseSeconds);
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnReset()
    {
        foreach (var panel in LeaderBoardLevelPanels) panel.OnReset();
        CloseButton?.OnReset();
        HelpButton?.OnReset();
        Clock?.OnReset();
        headTransform?.KillTweens();
        ProgressSlider?.KillTweens();
        LeaderBoardSprites.Release(_assetHandle1);
        _assetHandle1 = default;
        _isShowingAnim = false;
        base.OnReset();
    }

    public override void OnRelease()
    {
        foreach (var panel in LeaderBoardLevelPanels) panel.OnRelease();
        base.OnRelease();
    }

    public void OnEscapeBtnClicked() => OnClose();

    /// <summary>The player's portrait on the marker.</summary>
    public void SetHead()
        => _assetHandle1 = LeaderBoardSprites.Load(Head, _assetHandle1,
            LeaderBoardSprites.PlayerPortrait(GameManager.PlayerData.HeadPortrait), () => _assetHandle1);

    /// <summary>The time left of the league; a league whose time is up is finished here.</summary>
    public void SetTimer() => LeaderBoardLook.StartClock(Clock, OnCountdownOver);

    /// <summary>The track filled up to <paramref name="level"/>, the locks from that tier up closed.</summary>
    public void SetSlider(LeaderBoardLevel level)
    {
        SetLocks(level);
        ProgressSlider?.SetSilently(Share(level));
    }

    /// <summary>After a promotion: the marker and the track climb to the new tier, then the overview closes.</summary>
    public void ShowAnim()
    {
        if (League is not { TaskState: LeaderBoardState.LevelUp } league) return;
        var reached = league.CurLeaderBoardLevel;
        _isShowingAnim = true;
        if (headTransform is { } marker && PanelAt(reached) is { } target)
        {
            marker.KillTweens();
            marker.MoveYTo(target.Node.Position.Y, ClimbSeconds).SetEase(Ease.InOutQuad).OnComplete(() =>
            {
                _isShowingAnim = false;
                PanelAt(reached)?.UpdatePanel();
                PanelAt(reached - 1)?.UpdatePanel();
            });
        }
        else _isShowingAnim = false;
        if (ProgressSlider is { } slider)
        {
            slider.KillTweens();
            Tweens.To(() => slider.Value, slider.SetSilently, Share(reached), ClimbSeconds, slider).SetEase(Ease.InOutQuad);
        }
        GameManager.Task.AddDelayTriggerTask(LockDelay, () => SetLocks(reached));
        GameManager.Task.AddDelayTriggerTask(CloseDelay, OnClose);
    }

    /// <summary>Leaves the overview; a decided promotion is paid, otherwise the league's arrivals end.</summary>
    public override void OnClose()
    {
        if (_isShowingAnim) return;
        // A close already made (by the button during the climb's last moments) is not made twice.
        if (!Node.ActiveSelf) return;
        GameManager.UI.HideUIForm(this);
        if (League is { TaskState: LeaderBoardState.LevelUp } league) league.SendReward();
        else
        {
            GameManager.Process.EndProcess(ProcessType.LeaderBoardShowAnim);
            GameManager.Process.EndProcess(ProcessType.PersonRankFinish);
        }
        base.OnClose();
    }

    public void OnCountdownOver(object? sender, CountdownOverEventArgs e)
    {
        if (_countdownOver) return;
        _countdownOver = true;
        LeaderBoardLook.Finish(Clock);
    }

    /// <summary>The weekly league's rules, which these tiers share.</summary>
    public void OnHelpButtonClick() => GameManager.UI.ShowUIForm<PersonRankRules>();

    void SetLocks(LeaderBoardLevel level)
    {
        for (var i = 0; i < LockImages.Count; i++) LockImages[i].SetActive(i >= (int)level);
    }

    float Share(LeaderBoardLevel level)
        => LeaderBoardLevelPanels.Count > 1 ? (float)level / (LeaderBoardLevelPanels.Count - 1) : 0;

    LeaderBoardLevelPanel? PanelAt(LeaderBoardLevel level)
        => LeaderBoardLevelPanels.Find(panel => panel.RankLevel == level);

    void SetButtonsInteractable(bool on)
    {
        if (CloseButton is not null) CloseButton.Interactable = on;
        if (HelpButton is not null) HelpButton.Interactable = on;
    }
}
