using System.Collections;
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Ads;

/// <summary>
/// Asks for consent, starts the ad network and makes the three units; runs the banner loop, which tries the banner
/// every second from the third tick until one show succeeds; and forwards the game's requests to the units. No
/// unit exists before the network has started, and until then every show answers false.
/// </summary>
public sealed class AdsManager : Component, IAdsManager
{
    AdUnitBase? _interstitialAdUnit;
    AdUnitBase? _rewardAdUnit;
    AdUnitBase? _bannerAdUnit;
    float _checkBanner = 1;
    bool _needShowBanner = true;
    int _checkBannerSuccess;

    /// <summary>Made once: the banner is tried every second while none can be had.</summary>
    Action<bool>? _bannerAnswered;

    /// <summary>While set the banner loop does not show the banner: a guide, the story or the splash is up.</summary>
    public static bool DoNotPopAd
    {
        get => FrameworkState.Current.DoNotPopAd;
        set => FrameworkState.Current.DoNotPopAd = value;
    }

    /// <summary>Banner ticks counted in a row; the banner is tried from the third.</summary>
    public int CheckBannerSuccess => _checkBannerSuccess;

    public bool NeedShowBanner => _needShowBanner;

    public bool HasUnits => _rewardAdUnit is not null;

    public bool IsRemovePopupAds
    {
        get => GameManager.PlayerData.IsRemoveAds;
        set
        {
            GameManager.PlayerData.IsRemoveAds = value;
            if (!value) return;
            _interstitialAdUnit?.CloseAd();
            _interstitialAdUnit = null;
            _bannerAdUnit?.CloseAd();
            _bannerAdUnit = null;
        }
    }

    protected override void OnStart()
    {
        SetChildDirectedTreatment(GameManager.PlayerData.KidMode);
        if (IsRemovePopupAds) _needShowBanner = false;
        Runtime.Routines.Start(this, Init());
    }

    IEnumerator Init()
    {
        var network = GameServices.Current.Ads;
        var consentFinished = false;
        try
        {
            network.RequestConsent(GameServices.Current.Settings.AdTestDevices, error =>
            {
                if (error is not null) Log.Warning("GDPR初始化失败1" + error);
                consentFinished = true;
            });
        }
        catch (Exception error)
        {
            Log.Warning("GDPR初始化出错" + error.Message);
            consentFinished = true;
        }
        yield return Wait.Until(() => consentFinished);
        try
        {
            network.Start(started =>
            {
                if (!started || Node.IsDestroyed) return;
                var player = GameManager.PlayerData;
                var muted = player.MusicMuted && player.AudioMuted;
                network.SetAudio(muted, muted ? 0 : 0.3f);
                // All three, whatever the no-ads flag says: the interstitial and banner ask it before they show.
                _rewardAdUnit = Node.AddComponent<RewardAdsChannel>();
                _interstitialAdUnit = Node.AddComponent<InterstitialAdsChannel>();
                _bannerAdUnit = Node.AddComponent<BannerAdsChannel>();
            });
        }
        catch (Exception error)
        {
            Log.Error("The advert network could not start: {0}", error.Message);
        }
    }

    protected override void OnFrame()
    {
        if (!_needShowBanner) return;
        _checkBanner -= Runtime.Time.Delta;
        if (_checkBanner >= 0) return;
        if (DoNotPopAd) _checkBannerSuccess = 0;
        else if (++_checkBannerSuccess > 2) ShowBannerAd(_bannerAnswered ??= shown => _needShowBanner = !shown);
        _checkBanner = 1;
    }

    public void ShowInterstitial(Action<bool>? done)
    {
        if (_interstitialAdUnit is not null && !IsRemovePopupAds) _interstitialAdUnit.Show(null, done);
        else done?.Invoke(false);
    }

    public void ShowRewardedAd(string placement, Action<bool>? done)
    {
        if (_rewardAdUnit is not null) _rewardAdUnit.Show(placement, done);
        else done?.Invoke(false);
    }

    public void ShowBannerAd(Action<bool>? done)
    {
        if (_bannerAdUnit is not null && !IsRemovePopupAds) _bannerAdUnit.Show(null, done);
        else done?.Invoke(false);
    }

    public void SetChildDirectedTreatment(bool open) => GameServices.Current.Ads.SetChildDirected(open);

    public int GetBannerAdsHeight() => _bannerAdUnit?.GetHeight() ?? 0;

    public bool CheckRewardedAdIsLoaded() => (_rewardAdUnit as RewardAdsChannel)?.IsLoaded() ?? false;

    public void LoadRewardAd() => _rewardAdUnit?.LoadAd();

    public void ShowBanner() => _bannerAdUnit?.ShowBanner();

    public void HideBanner() => _bannerAdUnit?.HideBanner();
}
