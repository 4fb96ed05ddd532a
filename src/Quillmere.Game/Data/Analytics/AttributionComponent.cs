using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Analytics;

/// <summary>
/// Starts install attribution with the build's developer key and app id, which come from the settings and are
/// never logged. Reached as <see cref="GameManager.Attribution"/>.
/// </summary>
public sealed class AttributionComponent : FrameworkComponent
{
    string devKey = "";
    string appID = "";
    bool isInit;

    public bool IsInit => isInit;

    protected override void OnWake()
    {
        base.OnWake();
        var settings = GameServices.Current.Settings;
        devKey = settings.AttributionDevKey;
        appID = settings.AttributionAppId;
    }

    public void Init()
    {
        var attribution = GameServices.Current.Attribution;
        attribution.Start(devKey, appID);
        attribution.StartTracking();
        isInit = true;
    }

    public void SendInterstitialShown() => Send("interstitial_shown");

    public void SendInterstitialFailed() => Send("interstitial_failed");

    public void SendRewardedShown() => Send("rewarded_shown");

    void Send(string eventName)
    {
        if (isInit) GameServices.Current.Attribution.Send(eventName);
    }
}
