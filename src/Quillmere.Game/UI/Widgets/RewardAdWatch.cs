using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Keeps a popup's rewarded-ad button in its ready or loading look while the popup is up: ready as soon as an
/// advert finishes loading, and whatever is true once a rewarded advert has been shown. Started when the popup
/// opens and stopped when it goes; starting twice listens once.
/// </summary>
public sealed class RewardAdWatch(Action<bool> showReady)
{
    bool _watching;

    public void Start()
    {
        if (_watching) return;
        _watching = true;
        GameManager.Event.Subscribe(RewardAdLoadCompleteEventArgs.EventId, OnLoaded);
        GameManager.Event.Subscribe(CommonEventArgs.EventId, OnCommonEvent);
    }

    public void Stop()
    {
        if (!_watching) return;
        _watching = false;
        if (FrameworkState.Current.Event is not { } events) return;
        events.Unsubscribe(RewardAdLoadCompleteEventArgs.EventId, OnLoaded);
        events.Unsubscribe(CommonEventArgs.EventId, OnCommonEvent);
    }

    void OnLoaded(object? sender, GameEventArgs e) => showReady(true);

    void OnCommonEvent(object? sender, GameEventArgs e)
    {
        if (e is CommonEventArgs { Type: CommonEventType.RewardAdsShownEvent })
            showReady(GameManager.Ads.CheckRewardedAdIsLoaded());
    }
}
