using System.Collections;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Rewards.Turntable;

/// <summary>
/// The lucky wheel: eight prizes on a disc, one free spin a day and a few more paid with rewarded adverts, five
/// minutes apart. A spin draws its prize first, turns the disc for seven seconds to stop on it, then grants it and
/// shows it on the wheel's reward panel. While open, item rewards fly to its advert button.
/// </summary>
public sealed partial class NormalTurntable : PopupMenuForm, IItemFlyReceiver, ICustomOnEscapeBtnClicked
{
    public const string AdPlacement = "TurntableReward";
    public const string AdLimitKey = "SpinAdTimesLimit";
    public const float SpinSeconds = 7f;
    public const string WinClip = "01";
    public const string LightClip = "glow";
    public const float LightSeconds = 0.633f;
    public static readonly TimeSpan AdSpinWait = TimeSpan.FromMinutes(5);

    public CoinBarManager? coinBar;
    public Node? turntable;
    public Node? body;
    public Node? sideBar;
    public Node? pointer;
    public Node? targetGlow;
    public ClipPlayer? glowSkeleton;
    public Node? sparkEffect;
    public Particles? LevelBtn_Effect;
    public ClipPlayer[] lights = [];
    public ItemSlot[] rewardAreas = [];
    public DelayButton? adsSpinButton;
    public Node? adsText;
    public Node? loadingText;
    public Picture? adsButtonImg;
    public Node? adsIconImg;
    public ColorMaterial? greyMaterial;
    public DelayButton? freeButton;
    public DelayButton? FreeByDaliy_Btn;
    public DelayButton? closeButton;
    public DelayButton? okButton;
    public CountdownTimer? countdownTimer;
    public Node? useUpPanel;

    DTNormalTurntable? turntableData;
    bool isRotating;
    bool isSpining;
    bool isGetingReward;
    int normalTurntableAdsSpinTime;
    int normalTurntableFreeSpinTime;
    long adsSpinLimitTime;

    /// <summary>A spin has started and its reward panel has not yet taken over.</summary>
    public bool IsRotating => isRotating;

    /// <summary>The disc is turning.</summary>
    public bool IsSpining => isSpining;

    /// <summary>The reward panel of the last spin is up.</summary>
    public bool IsGetingReward => isGetingReward;

    /// <summary>Idle: no spin is under way and no prize is waiting to be collected.</summary>
    bool IsBusy => isRotating || isGetingReward;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        OnResume();
        base.OnInit(uiGroup, completeAction, userData);

        var events = GameManager.Event;
        events.Subscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
        events.Subscribe(CommonEventArgs.EventId, OnRewardAdStateChanged);
        turntableData = TurntableTable();
        RewardManager.Instance?.RegisterItemFlyReceiver(this);
        if (!GameManager.Ads.CheckRewardedAdIsLoaded()) GameManager.Ads.LoadRewardAd();

        if (rewardAreas.Length > 0) rewardAreas[0].Node.Scale = Vector2.One;
        for (var i = 0; i < rewardAreas.Length; i++)
        {
            var items = turntableData?.GetRewards(i) ?? [];
            var counts = turntableData?.GetRewardsNum(i) ?? [];
            if (items.Count > 0 && counts.Count > 0) rewardAreas[i].OnInit(items[0], counts[0]);
        }

        if (adsSpinButton is not null) adsSpinButton.Clicked += OnAdsSpinButtonClick;
        if (freeButton is not null) freeButton.Clicked += OnFreeSpinButtonClick;
        if (okButton is not null) okButton.Clicked += OnCloseButtonClick;
        if (closeButton is not null) EngineUtility.SetBtnEvent(closeButton, OnCloseButtonClick);
        if (FreeByDaliy_Btn is not null) EngineUtility.SetBtnEvent(FreeByDaliy_Btn, OnFreeByDaliyButtonClick);

        isRotating = false;
        isGetingReward = false;
        if (body is not null) body.Rotation = 0;
        if (sideBar is not null) sideBar.Rotation = 0;

        var player = GameManager.PlayerData;
        normalTurntableAdsSpinTime = player.NormalTurntableAdsSpinTime;
        normalTurntableFreeSpinTime = player.NormalTurntableFreeSpinTime;
        targetGlow?.SetActive(false);
        useUpPanel?.SetActive(false);

        // Zero until the remote values have come in, so that no advert spin is offered before then.
        adsSpinLimitTime = GameManager.Analytics.GetLong(AdLimitKey, 0);
        if (normalTurntableAdsSpinTime < adsSpinLimitTime)
        {
            var ready = player.TurntableNextAdsSpinReadyTime;
            if (Clock.Now > ready) TimeText?.SetActive(false);
            else StartWait(ready);
        }

        RefreshLayout();
        var freeToday = player.IsFirstFreeTurnByDaliy;
        adsSpinButton?.Node.SetActive(!freeToday);
        FreeByDaliy_Btn?.Node.SetActive(freeToday);
    }

    /// <summary>The wheel shows once every prize's picture is in, so that no sector pops in blank.</summary>
    public override bool CheckInitComplete() => Array.TrueForAll(rewardAreas, slot => slot.CheckInitComplete());

    public override void OnReset()
    {
        var events = GameManager.Event;
        events.Unsubscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
        events.Unsubscribe(CommonEventArgs.EventId, OnRewardAdStateChanged);
        RewardManager.Instance?.UnregisterItemFlyReceiver(this);
        foreach (var slot in rewardAreas) slot.OnReset();
        adsSpinButton?.ClearClicks();
        freeButton?.ClearClicks();
        closeButton?.ClearClicks();
        okButton?.ClearClicks();
        FreeByDaliy_Btn?.ClearClicks();
        GameManager.DataNode.SetData("RevealFromLuxuryTurntable", false);
        base.OnReset();
    }

    /// <summary>From dark, the wheel pops in with a bounce and is usable at once.</summary>
    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        if (isAvailable || turntable is not { } wheel)
        {
            base.OnShow(showSuccessAction, userData);
            return;
        }
        wheel.KillTweens();
        wheel.Scale = new Vector2(0.4f);
        Node.SetActive(true);
        wheel.SetActive(true);
        Tweens.Sequence(wheel)
            .Append(wheel.ScaleTo(1.05f, 0.15f))
            .Append(wheel.ScaleTo(0.97f, 0.15f))
            .Append(wheel.ScaleTo(1f, 0.15f));
        isAvailable = true;
        foreach (var child in childUIForms) child.OnShow(null, null);
        showSuccessAction?.Invoke(this);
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

    void SetButtonsInteractable(bool on)
    {
        foreach (var button in (Button?[])[adsSpinButton, closeButton, okButton, freeButton, FreeByDaliy_Btn])
            if (button is not null) button.Interactable = on;
        SetAddButtonInteractable(on);
    }

    void SetAddButtonInteractable(bool on)
    {
        if (coinBar?.addButton is { } add) add.Interactable = on;
    }

    /// <summary>The back key asks the same as the close button, so it cannot take the wheel away mid-spin.</summary>
    public void OnEscapeBtnClicked() => OnCloseButtonClick();

    public override void OnClose() => OnCloseButtonClick();

    public void OnCloseButtonClick()
    {
        if (IsBusy) return;
        GameManager.Process.EndProcess("AutoShowTurntable");
        GameManager.Process.EndProcess("CheckTurntableUnlock");
        GameManager.UI.HideUIForm(this);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        countdownTimer?.OnUpdate(elapseSeconds, realElapseSeconds);
        TickPointer();
    }

    public override void OnRelease()
    {
        GameManager.Event.Unsubscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
        foreach (var slot in rewardAreas) slot.OnRelease();
        base.OnRelease();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        this.StartRoutine(ShowLightAnim());
        this.StartRoutine(SetCoinBar());
    }

    protected override void OnDisabled()
    {
        this.StopRoutines();
        base.OnDisabled();
    }

    /// <summary>The rim's lights chase: the first four and the rest take turns to glow.</summary>
    IEnumerator ShowLightAnim()
    {
        for (var firstFour = true; ; firstFour = !firstFour)
        {
            for (var i = 0; i < lights.Length; i++)
            {
                if ((i < 4) == firstFour) lights[i].Play(LightClip, loop: false);
                else lights[i].Clear();
            }
            yield return Wait.Seconds(LightSeconds);
        }
    }

    /// <summary>The coin bar goes last among its siblings, so that it draws above the wheel.</summary>
    IEnumerator SetCoinBar()
    {
        yield return Wait.Seconds(0.1f);
        coinBar?.Node.SetAsLastSibling();
    }

    // The item-fly receiver: prizes other than coins fly to the advert button.
    public ReceiverType ReceiverType => ReceiverType.Common;

    public Node GetReceiverSceneObject() => adsSpinButton?.Node ?? Node;

    public void OnFlyHit(TotalItemData item) => PunchAdsButton();

    public void OnFlyEnd(TotalItemData item)
    {
        PunchAdsButton();
        if (LevelBtn_Effect is not { } effect || adsSpinButton is null) return;
        effect.Node.WorldPosition = adsSpinButton.Node.WorldPosition;
        effect.Play();
    }

    public Vector2 GetItemTargetPos(TotalItemData item) => GetReceiverSceneObject().WorldPosition;

    void PunchAdsButton()
    {
        if (adsSpinButton?.Node is not { } button) return;
        button.KillTweens();
        button.PunchScale(new Vector2(-0.1f, -0.1f), 0.1f, 1, 1).OnComplete(() => button.Scale = Vector2.One);
    }

    static DTNormalTurntable? TurntableTable() => GameManager.DataTable.GetDataTable<DTNormalTurntable>()?.Data;

    /// <summary>The time text of the countdown on the advert button.</summary>
    Node? TimeText => countdownTimer?.timeText?.Node;
}
