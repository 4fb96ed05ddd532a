using System.Collections;
using System.Collections.Immutable;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.Activities.Common;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Rewards;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Activities.FrogJump;

/// <summary>
/// The daily frog jump: a frog on a pond of leaves drawn as a tall scrolling picture. Each rewarded ad hops it one
/// leaf up and pays that leaf's reward, two minutes apart; the day's ladder ends on the last leaf, and the menu
/// closes at local midnight.
/// </summary>
public sealed partial class FrogJumpMenu : PopupMenuForm
{
    public const string AdPlacement = "FrogJump";
    public const int PartCount = 9;
    public const float IntroTarget = 7.7f;
    public const string RewardTip = ObjectiveRewardGetTip.Template;
    public static readonly TimeSpan AdWait = TimeSpan.FromMinutes(2);
    public static readonly ImmutableArray<string> ChirpSounds = ["AnimalFrogCaliforniaTreeFrogChirp01", "AnimalFrogCaliforniaTreeFrogChirp02"];

    public DelayButton? Close_Btn;
    public DelayButton? Ads_Btn;
    public ScrollArea? scrollArea;
    public ClockBar? clockBar;
    public CountdownTimer? countdownTimer;
    public Node? loadingText;
    public Node? adsText;
    public Picture? adsButtonImg;
    public Picture? adsIcon;
    public ColorMaterial? gray;
    public Node? Frog;
    public Node? FrogParent;
    public ClipPlayer? FrogSkeleton;
    public Node? topAnchor;
    public Node? bottomAnchor;

    public Dictionary<int, FrogLeafManager> FrogLeafs = [];
    int _curLevel;
    bool _isFirst;
    readonly int[] _left = [1, 3, 6, 9, 12, 15, 18, 21];
    bool _isFirstShow;
    (TotalItemData? Item, int Count) _rewardData;
    int _resumeTaskId;

    /// <summary>The frog's level as shown; it follows the jumps.</summary>
    public int CurLevel => _curLevel;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        var events = GameManager.Event;
        events.Subscribe(CommonEventArgs.EventId, OnCommonEvent);
        events.Subscribe(RewardAdEarnedRewardEventArgs.EventId, OnRewardAdEarnedReward);
        events.Subscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
        _curLevel = GameManager.PlayerData.CurFrogJumpLevel;
        FrogLeafs = [];
        _isFirst = true;
        SetPanels();
        SetBtnEvent();
        SetFrogState(_curLevel);
        SetAdButtonState();
        if (clockBar is { } clock)
        {
            clock.StartCountdown(Clock.Now.Date.AddDays(1));
            clock.CountdownOver += OnDayOver;
        }
        OnResume();
        base.OnInit(uiGroup, completeAction, userData);
    }

    void OnDayOver(object? sender, CountdownOverEventArgs e) => OnClose();

    public override void OnShowInit(Action<UIForm>? showInitSuccessAction, object? userData)
    {
        GameManager.Analytics.RecordMessageByEvent("Purchase_Level");
        base.OnShowInit(showInitSuccessAction, userData);
        _isFirstShow = true;
    }

    /// <summary>The nine parts of the pond, the last part on top; the view opens on today's leaf.</summary>
    void SetPanels()
    {
        if (scrollArea is not { } area) return;
        for (var k = 0; k < PartCount; k++)
        {
            var name = k == 0 ? FrogJumpScrollPanel.FirstPart
                : k == PartCount - 1 ? FrogJumpScrollPanel.LastPart : FrogJumpScrollPanel.MidPart;
            area.AddColumnFirst(new FrogJumpColumn(name, area, k), false);
        }
        var parent = area.Node.Parent ?? area.Node;
        if (GameManager.PlayerData.IsFirstStartFrogJumpActivity)
        {
            area.currentIndex = 0;
            area.OnInit(parent);
        }
        else
        {
            area.OnInit(parent);
            area.CenterTheTargetColumn(PartCount - 1 - GetPanelIndexFloatByLevel(GameManager.PlayerData.CurFrogJumpLevel), 0, Ease.OutQuad);
        }
        if (area.scrollRect is { } scroll) scroll.Changed += OnScrollValueChanged;
    }

    void SetBtnEvent()
    {
        Ads_Btn?.Node.SetActive(true);
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, OnClose);
        if (Ads_Btn is not null) EngineUtility.SetBtnEvent(Ads_Btn, OnAdsButtonClick);
    }

    /// <summary>The part that holds a leaf: 0 for the two bottom leaves, then three leaves a part.</summary>
    public static int GetPanelIndexByLevel(int level) => level < 2 ? 0 : (level - 2) / 3 + 1;

    /// <summary>Where a leaf lies in the pond, in parts counted from the bottom.</summary>
    public static float GetPanelIndexFloatByLevel(int level) => level switch
    {
        0 => 0.3f,
        1 => 0.7f,
        _ => (level - 1) / 3f + 0.6666667f,
    };

    /// <summary>The frog looks right on the leaves after which the path turns, left elsewhere.</summary>
    public void SetFrogState(int level)
    {
        if (Frog is null) return;
        Frog.Scale = Array.IndexOf(_left, level) >= 0 ? new Vector2(1, 1) : new Vector2(-1, 1);
    }

    /// <summary>Counting down to the next ad, ready with an ad loaded, or waiting for one to load.</summary>
    public void SetAdButtonState()
    {
        var ready = GameManager.PlayerData.NextFrogAdReadyTime;
        if (Clock.Now < ready)
        {
            adsText?.SetActive(false);
            loadingText?.SetActive(false);
            adsIcon?.Node.SetActive(true);
            SetGrey(adsButtonImg, true);
            SetGrey(adsIcon, true);
            if (countdownTimer is { } timer)
            {
                timer.OnReset();
                timer.Node.SetActive(true);
                timer.StartCountdown(ready);
                timer.CountdownOver += OnCoolDownOver;
            }
            return;
        }
        countdownTimer?.Node.SetActive(false);
        if (GameManager.Ads.CheckRewardedAdIsLoaded())
        {
            loadingText?.SetActive(false);
            adsIcon?.Node.SetActive(true);
            adsText?.SetActive(true);
            SetGrey(adsButtonImg, false);
            SetGrey(adsIcon, false);
            return;
        }
        adsIcon?.Node.SetActive(false);
        adsText?.SetActive(false);
        loadingText?.SetActive(true);
        SetGrey(adsButtonImg, true);
    }

    void OnCoolDownOver(object? sender, CountdownOverEventArgs e)
    {
        if (countdownTimer is { } timer) timer.CountdownOver -= OnCoolDownOver;
        SetAdButtonState();
    }

    void SetGrey(Picture? picture, bool grey)
    {
        if (picture is not null) picture.ColorMatrix = grey ? gray?.Matrix : null;
    }

    void OnRewardAdLoaded(object? sender, GameEventArgs e)
    {
        if (Clock.Now > GameManager.PlayerData.NextFrogAdReadyTime) SetAdButtonState();
    }

    void OnAdsButtonClick()
    {
        if (Clock.Now <= GameManager.PlayerData.NextFrogAdReadyTime || !GameManager.Ads.CheckRewardedAdIsLoaded())
        {
            GameManager.UI.ShowWeakHint("Common.Ad is still loading...", Vector3.Zero, []);
            return;
        }
        OnPause();
        GameManager.Ads.ShowRewardedAd(AdPlacement, done =>
        {
            if (done) OnAdWatched();
            else OnResume();
        });
    }

    void OnRewardAdEarnedReward(object? sender, GameEventArgs e)
    {
        if (e is RewardAdEarnedRewardEventArgs { UserData: AdPlacement }) OnAdWatched();
    }

    /// <summary>
    /// The ad paid: the cool-down starts, the next leaf's level and its reward are saved at once, and the frog hops
    /// a moment later. The shown level follows only with the hop, so closing mid-hop loses nothing.
    /// </summary>
    void OnAdWatched()
    {
        GameManager.Analytics.RecordMessageByEvent("Frog_ad_AD", [new Parameter("level", _curLevel)]);
        var player = GameManager.PlayerData;
        player.NextFrogAdReadyTime = Clock.Now + AdWait;
        SetAdButtonState();
        player.CurFrogJumpLevel = _curLevel + 1;
        _rewardData = player.FrogJumpData?.GetReward(_curLevel + 1) ?? (null, 0);
        if (_rewardData.Item is { } item) RewardManager.SaveRewardData(item, _rewardData.Count, true);
        var target = _curLevel + 1;
        GameManager.Task.AddDelayTriggerTask(0.2f, () =>
        {
            if (!IsDestroyed && isAvailable) Runtime.Routines.Start(this, FrogJumpToLeaf2(target, 1));
        });
    }

    /// <summary>Every frame: the scroll area, both clocks, and on the first-ever visit, once the pond is in, the intro.</summary>
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        scrollArea?.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar?.OnUpdate(elapseSeconds, realElapseSeconds);
        countdownTimer?.OnUpdate(elapseSeconds, realElapseSeconds);
        if (_isFirstShow && GameManager.PlayerData.IsFirstStartFrogJumpActivity && Node.ActiveInHierarchy
            && scrollArea?.CheckSpawnComplete() == true)
        {
            _isFirstShow = false;
            GameManager.PlayerData.IsFirstStartFrogJumpActivity = false;
            Runtime.Routines.Start(this, ScrollToBottom());
        }
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>The first visit shows the whole pond: from the top down to the frog in two seconds.</summary>
    public IEnumerator ScrollToBottom()
    {
        OnPause();
        yield return Wait.Seconds(0.5f);
        scrollArea?.CenterTheTargetColumn(IntroTarget, 2, Ease.Linear);
        yield return Wait.Seconds(2);
        OnResume();
    }

    void OnCommonEvent(object? sender, GameEventArgs e)
    {
        if (e is not CommonEventArgs { UserDatas: { } data } common) return;
        switch (common.Type)
        {
            case CommonEventType.FrogLeafCreated when data is [FrogLeafManager leaf, int level]:
                FrogLeafs[level] = leaf;
                if (level == _curLevel && _isFirst && FrogParent is { } frog)
                {
                    frog.WorldPosition = leaf.Node.WorldPosition;
                    _isFirst = false;
                }
                break;
            case CommonEventType.FrogLeafDestroy when data is [int gone]:
                FrogLeafs.Remove(gone);
                break;
        }
    }

    /// <summary>The frog is drawn only while it lies between the two anchors.</summary>
    void OnScrollValueChanged(Vector2 value)
    {
        if (FrogParent is not { } frog || topAnchor is null || bottomAnchor is null) return;
        var y = frog.WorldPosition.Y;
        frog.SetActive(y >= bottomAnchor.WorldPosition.Y && y <= topAnchor.WorldPosition.Y);
    }

    /// <summary>The leaf's place in the scroll content: its own place in its part plus its part's.</summary>
    public Vector2 GetLeafLocalPosition(FrogLeafManager leaf)
    {
        var list = leaf.Level < 2 ? PartCount - 1 : PartCount - 2 - (leaf.Level - 2) / 3;
        var part = scrollArea?.GetColumnLocalPosition(list) ?? Vector3.Zero;
        return leaf.Node.Position + new Vector2(part.X, part.Y);
    }

    public void RefreshLeafs()
    {
        foreach (var leaf in FrogLeafs.Values) leaf.Refresh(_curLevel);
    }

    /// <summary>
    /// The hop: brings the frog into view first if it is scrolled away, chirps, and hops leaf by leaf up to
    /// <paramref name="targetLevel"/> with the view following; then the reward tip rises, or on the last leaf the
    /// menu closes and the waiting rewards show.
    /// </summary>
    public IEnumerator FrogJumpToLeaf2(int targetLevel, float timeScale)
    {
        OnPause();
        if (FrogParent is not { } frog || scrollArea is not { } area) yield break;
        var scroll = area.scrollRect;
        if (!frog.ActiveSelf)
        {
            if (scroll is not null) scroll.Changed += OnScrollValueChanged;
            area.CenterTheTargetColumn(PartCount - 1 - GetPanelIndexFloatByLevel(_curLevel), 0.2f, Ease.OutQuad);
            yield return Wait.Seconds(0.3f);
            scroll?.ClearChanged();
        }
        GameManager.Sound?.PlayAudio(ChirpSounds[DecorRandom.Next(ChirpSounds.Length)]);
        while (_curLevel < targetLevel && FrogLeafs.TryGetValue(_curLevel + 1, out var leaf))
        {
            var t = 0.5f;
            if (FrogSkeleton is { } skeleton)
            {
                skeleton.TimeScale = timeScale;
                skeleton.Play(FrogLeafManager.ActiveClip, loop: false);
                t = (skeleton.Get(FrogLeafManager.ActiveClip)?.Length ?? t) / timeScale;
            }
            var moved = false;
            frog.MoveTo(GetLeafLocalPosition(leaf), t).SetEase(Ease.InOutCirc).OnComplete(() => moved = true);
            area.CenterTheTargetColumn(PartCount - 1 - GetPanelIndexFloatByLevel(_curLevel + 1), t, Ease.OutQuad);
            yield return Wait.Until(() => moved || frog.IsDestroyed);
            leaf.ShowActiveAnim();
            FrogSkeleton?.Play(FrogLeafManager.IdleClip, loop: true);
            _curLevel++;
            SetFrogState(_curLevel);
            RefreshLeafs();
        }
        // A leaf that is not on screen cannot be hopped onto; the frog still counts as there, so the next advert
        // pays the leaf after it instead of this one again.
        if (_curLevel < targetLevel)
        {
            _curLevel = targetLevel;
            SetFrogState(_curLevel);
            RefreshLeafs();
        }
        yield return Wait.Seconds(0.2f);
        OnResume();
        if (_curLevel == GameManager.PlayerData.MaxFrogJumpLevel)
        {
            OnClose();
            GameManager.UI.GetUIForm<MapTopPanelManager>()?.SetFrogJumpEntrance();
            RewardManager.Instance?.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel);
            yield break;
        }
        InstantiateAsync(RewardTip, frog, ShowRewardTip);
    }

    void ShowRewardTip(Node tip)
    {
        if (FrogParent is not { } frog || _rewardData.Item is not { } item) return;
        ObjectiveRewardGetTip.Play(tip, item, _rewardData.Count, frog.WorldPosition, OnResume);
    }

    public override void OnPause()
    {
        if (scrollArea?.scrollRect is { } scroll) scroll.Vertical = false;
        SetInteractable(false);
        base.OnPause();
        if (_resumeTaskId != 0) GameManager.Task.RemoveDelayTriggerTask(_resumeTaskId);
        _resumeTaskId = GameManager.Task.AddDelayTriggerTask(3, () =>
        {
            _resumeTaskId = 0;
            if (!IsDestroyed) OnResume();
        });
    }

    public override void OnResume()
    {
        if (scrollArea?.scrollRect is { } scroll) scroll.Vertical = true;
        SetInteractable(true);
        base.OnResume();
    }

    void SetInteractable(bool on)
    {
        if (Close_Btn is not null) Close_Btn.Interactable = on;
        if (Ads_Btn is not null) Ads_Btn.Interactable = on;
    }

    public override void OnClose()
    {
        GameManager.UI.HideUIForm(this);
        base.OnClose();
    }

    public override void OnReset()
    {
        FrogLeafs.Clear();
        scrollArea?.OnReset();
        clockBar?.OnReset();
        countdownTimer?.OnReset();
        var events = GameManager.Event;
        events.Unsubscribe(CommonEventArgs.EventId, OnCommonEvent);
        events.Unsubscribe(RewardAdEarnedRewardEventArgs.EventId, OnRewardAdEarnedReward);
        events.Unsubscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
        Runtime.Routines.StopAll(this);
        if (_resumeTaskId != 0) GameManager.Task.RemoveDelayTriggerTask(_resumeTaskId);
        _resumeTaskId = 0;
        base.OnReset();
    }

    public override void OnRelease()
    {
        scrollArea?.OnRelease();
        GameManager.ObjectPool.DestroyObjectPool(FrogJumpColumn.PoolName);
        base.OnRelease();
    }
}
