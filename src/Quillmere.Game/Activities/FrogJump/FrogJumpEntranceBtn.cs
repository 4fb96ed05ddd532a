using Quillmere.Engine.Timing;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.FrogJump;

/// <summary>
/// The frog jump's button on the map: it opens the menu, counts down to midnight, when it hides itself, and lights
/// its red dot while an ad can be watched.
/// </summary>
public sealed partial class FrogJumpEntranceBtn : Component
{
    /// <summary>The cool-down is checked every this many frames.</summary>
    public const int CheckFrames = 20;

    public Node? redPoint;
    public CountdownTimer? timer;
    public DelayButton? button;
    bool _adCoolDown;

    /// <summary>The red dot waits for the ad cool-down to end.</summary>
    public bool IsCoolingDown => _adCoolDown;

    static bool Waited => Clock.Now > GameManager.PlayerData.NextFrogAdReadyTime;

    protected override void OnEnabled()
    {
        var events = GameManager.Event;
        events.Subscribe(RewardAdLoadCompleteEventArgs.EventId, RewardAdLoad);
        events.Subscribe(RewardAdEarnedRewardEventArgs.EventId, RewardAdEarnedReward);
        if (button is not null) EngineUtility.SetBtnEvent(button, OnButtonClick);
        if (timer is { } clock)
        {
            clock.OnReset();
            clock.StartCountdown(Clock.Now.Date.AddDays(1));
            clock.CountdownOver += OnDayOver;
        }
        redPoint?.SetActive(Waited && GameManager.Ads.CheckRewardedAdIsLoaded());
        _adCoolDown = !Waited;
    }

    protected override void OnDisabled()
    {
        _adCoolDown = false;
        var events = GameManager.Event;
        events.Unsubscribe(RewardAdLoadCompleteEventArgs.EventId, RewardAdLoad);
        events.Unsubscribe(RewardAdEarnedRewardEventArgs.EventId, RewardAdEarnedReward);
        if (timer is not null) timer.CountdownOver -= OnDayOver;
    }

    protected override void OnFrame()
    {
        if (_adCoolDown && Runtime.Time.Frame % CheckFrames == 0 && Waited)
        {
            _adCoolDown = false;
            redPoint?.SetActive(GameManager.Ads.CheckRewardedAdIsLoaded());
        }
        timer?.OnUpdate(Runtime.Time.Delta, Runtime.FixedStep);
    }

    public void OnButtonClick() => GameManager.UI.ShowUIForm<FrogJumpMenu>();

    void OnDayOver(object? sender, CountdownOverEventArgs e) => Node.SetActive(false);

    void RewardAdLoad(object? sender, GameEventArgs e) => redPoint?.SetActive(Waited);

    void RewardAdEarnedReward(object? sender, GameEventArgs e)
    {
        if (e is not RewardAdEarnedRewardEventArgs earned) return;
        if (earned.UserData is FrogJumpMenu.AdPlacement)
        {
            _adCoolDown = true;
            redPoint?.SetActive(false);
        }
        else redPoint?.SetActive(GameManager.Ads.CheckRewardedAdIsLoaded());
    }

    /// <summary>A change of the ad's state: the dot shows exactly when the cool-down is over.</summary>
    public void OnCommonEvent(object? sender, GameEventArgs e)
    {
        if (e is not CommonEventArgs { Type: CommonEventType.FrogAdStateChange }) return;
        _adCoolDown = Clock.Now < GameManager.PlayerData.NextFrogAdReadyTime;
        redPoint?.SetActive(!_adCoolDown);
    }
}
