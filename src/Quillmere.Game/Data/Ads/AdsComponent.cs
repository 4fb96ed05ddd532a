using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Ads;

/// <summary>
/// The face of the adverts, reached as <see cref="GameManager.Ads"/>. It keeps an <see cref="AdsManager"/> on its
/// own object. A rewarded advert calls back once: true when watched to its end, false otherwise.
/// </summary>
public sealed class AdsComponent : FrameworkComponent
{
    AdsManager? m_AdsManager;

    public AdsManager? Manager => m_AdsManager;

    protected override void OnWake()
    {
        base.OnWake();
        m_AdsManager = Node.GetOrAddComponent<AdsManager>();
    }

    public void ShowRewardedAd(string placement, Action<bool>? completeAction)
        => m_AdsManager!.ShowRewardedAd(placement, completeAction);

    public void ShowInterstitialAd(Action<bool>? completeAction) => m_AdsManager!.ShowInterstitial(completeAction);

    public void ShowBannerAd(Action<bool>? completeAction) => m_AdsManager?.ShowBannerAd(completeAction);

    public bool CheckRewardedAdIsLoaded() => m_AdsManager?.CheckRewardedAdIsLoaded() ?? false;

    public void LoadRewardAd() => m_AdsManager?.LoadRewardAd();

    public void ShowBanner() => m_AdsManager?.ShowBanner();

    public void HideBanner() => m_AdsManager?.HideBanner();

    public bool IsRemovePopupAds
    {
        get => m_AdsManager!.IsRemovePopupAds;
        set => m_AdsManager!.IsRemovePopupAds = value;
    }

    public void SetChildDirectedTreatment(bool open) => m_AdsManager!.SetChildDirectedTreatment(open);

    public int BannerAdsHeight => m_AdsManager!.GetBannerAdsHeight();
}
