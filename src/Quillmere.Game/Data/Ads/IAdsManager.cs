/*
 * Separates what the game may ask of the adverts from what one ad unit must do, so AdsManager can
 * forward requests to its units.
 */
namespace Quillmere.Game.Data.Ads;

/// <summary>The adverts as the game asks for them.</summary>
public interface IAdsManager
{
    bool IsRemovePopupAds { get; set; }
    void ShowInterstitial(Action<bool>? done);
    void ShowRewardedAd(string placement, Action<bool>? done);
    void ShowBannerAd(Action<bool>? done);
    void SetChildDirectedTreatment(bool open);
    int GetBannerAdsHeight();
    bool CheckRewardedAdIsLoaded();
    void LoadRewardAd();
    void ShowBanner();
    void HideBanner();
}

/// <summary>One ad unit.</summary>
public interface IAdUnit
{
    /// <summary>
    /// True means showing for an interstitial, reward earned for a rewarded advert.
    /// </summary>
    void Show(object? userData, Action<bool>? done);
    void CloseAd();
}
