using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Rewards.Turntable;

/// <summary>
/// The lucky wheel's button on the map: it opens the wheel, turns now and then, counts down to the next advert
/// spin and shows its sign when a spin can be taken (today's free one, or an advert spin that is ready).
/// </summary>
public sealed partial class TurntableEntrance : Component
{
    public DelayButton? button;
    public CountdownTimer? timer;
    public Node? bodyImg;
    public Node? warningSign;

    long adsSpinLimitTime;
    int showWarningSignTaskId;
    Sequence? sequence;
    bool _isCountDownOver;

    /// <summary>The idle turn is running.</summary>
    public bool IsRotating => sequence is not null;

    /// <summary>A show of the sign is waiting for its moment.</summary>
    public bool IsSignPending => showWarningSignTaskId != 0;

    protected override void OnEnabled()
    {
        var events = GameManager.Event;
        events.Subscribe(TurntableAdsStateChangedEventArgs.EventId, OnTurntableStateChanged);
        events.Subscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
        events.Subscribe(CommonEventArgs.EventId, OnCommonEvent);
        if (button is not null) EngineUtility.SetBtnEvent(button, OnButtonClick);
        adsSpinLimitTime = GameManager.Analytics.GetLong(NormalTurntable.AdLimitKey, 0);
        SetTimer();
    }

    protected override void OnFrame() => timer?.OnUpdate(Runtime.Time.Delta, Runtime.FixedStep);

    protected override void OnDisabled()
    {
        sequence?.Kill();
        sequence = null;
        bodyImg?.KillTweens();
        var events = GameManager.Event;
        events.Unsubscribe(TurntableAdsStateChangedEventArgs.EventId, OnTurntableStateChanged);
        events.Unsubscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
        events.Unsubscribe(CommonEventArgs.EventId, OnCommonEvent);
        if (showWarningSignTaskId != 0) GameManager.Task.RemoveDelayTriggerTask(showWarningSignTaskId);
        showWarningSignTaskId = 0;
    }

    public void OnButtonClick() => GameManager.UI.ShowUIForm<NormalTurntable>();

    /// <summary>The idle turn: every five seconds the wheel spins three times and settles. Once running, it runs on.</summary>
    public void StartRotate()
    {
        if (sequence is not null || bodyImg is not { } wheel) return;
        wheel.Rotation = 0;
        sequence = Tweens.Sequence(wheel)
            .AppendInterval(2f)
            .Append(wheel.RotateTo(-1080f, 3f).From(0).SetEase(Ease.OutCubic))
            .SetLoops(-1);
    }

    void OnTurntableStateChanged(object? sender, GameEventArgs e) => SetTimer();

    void OnRewardAdLoaded(object? sender, GameEventArgs e) => SetTimer();

    void OnCommonEvent(object? sender, GameEventArgs e)
    {
        if (e is CommonEventArgs { Type: CommonEventType.RewardAdsShownEvent }) SetTimer();
    }

    /// <summary>The countdown to the next advert spin while one is coming, and the sign as the spins allow.</summary>
    void SetTimer()
    {
        timer?.OnReset();
        var player = GameManager.PlayerData;
        if (player.NormalTurntableAdsSpinTime < adsSpinLimitTime)
        {
            var ready = player.TurntableNextAdsSpinReadyTime;
            if (Clock.Now >= ready)
            {
                timer?.Node.SetActive(false);
                SetWarningSign(GameManager.Ads.CheckRewardedAdIsLoaded());
                return;
            }
            _isCountDownOver = false;
            if (timer is not null)
            {
                timer.StartCountdown(ready);
                timer.CountdownOver += OnCountdownOver;
                timer.Node.SetActive(true);
            }
            SetWarningSign(false);
            return;
        }
        timer?.Node.SetActive(false);
        SetWarningSign(false);
    }

    void OnCountdownOver(object? sender, CountdownOverEventArgs e)
    {
        if (_isCountDownOver) return;
        _isCountDownOver = true;
        timer?.Node.SetActive(false);
        SetWarningSign(GameManager.Ads.CheckRewardedAdIsLoaded());
    }

    /// <summary>
    /// Shows the sign half a second to a second after a spin becomes available (today's free spin counts always),
    /// never twice; hides it, and drops a pending show, when none is.
    /// </summary>
    public void SetWarningSign(bool isShow)
    {
        if (warningSign is not { } sign) return;
        if (isShow || GameManager.PlayerData.IsFirstFreeTurnByDaliy)
        {
            if (sign.ActiveSelf || showWarningSignTaskId != 0) return;
            showWarningSignTaskId = GameManager.Task.AddDelayTriggerTask(DecorRandom.Range(0.5f, 1f), () =>
            {
                showWarningSignTaskId = 0;
                if (!sign.IsDestroyed) sign.SetActive(true);
            });
            return;
        }
        if (!sign.ActiveSelf && showWarningSignTaskId == 0) return;
        if (showWarningSignTaskId != 0) GameManager.Task.RemoveDelayTriggerTask(showWarningSignTaskId);
        showWarningSignTaskId = 0;
        sign.SetActive(false);
    }
}
