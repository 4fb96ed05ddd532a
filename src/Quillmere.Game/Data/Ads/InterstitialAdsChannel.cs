/*
 * Keeps an interstitial ready ahead of need. The base class calls LoadAd at start, the network's
 * answer fills interstitialAd, and Show uses it if it can be shown. Closing or failing leads back
 * to LoadAd, which begins the next round.
 */
using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Services.Ads;

namespace Quillmere.Game.Data.Ads;

/// <summary>Full-screen adverts between screens: one held at a time, the next loaded when it closes.</summary>
public sealed class InterstitialAdsChannel : AdUnitBase
{
    IAd? interstitialAd;

    public override void LoadAd()
    {
        // The held advert is destroyed before the request goes out, so IsLoaded is false until an
        // answer brings another.
        CloseAd();
        Network.Load(AdFormat.Interstitial, GameServices.Current.Settings.InterstitialAdUnit, (ad, error) =>
        {
            var analytics = GameManager.Analytics;
            analytics.RecordMessageByEvent("f_request_inters");
            if (ad is null)
            {
                analytics.RecordMessageByEvent("f_inters_null");
                return;
            }
            if (error is not null)
            {
                analytics.RecordMessageByEvent("f_inters_error");
                return;
            }
            ad.Paid += paid => GameServices.Current.Queue.Post(() => HandleInterstitialPaidEvent(paid));
            interstitialAd = ad;
        });
    }

    void HandleInterstitialPaidEvent(AdPaid paid)
        => ReportPaid(paid, "InterstitialAd", "", "", "Int_Ads_Income_Memosize");

    public bool IsLoaded() => interstitialAd is { CanShow: true };

    /// <summary>Calls back true as the advert shows, not when it ends.</summary>
    public override void Show(object? userData, Action<bool>? done)
    {
        if (interstitialAd is { CanShow: true } ad)
        {
            // A failure after this point only loads the next advert; the caller has already been
            // told true.
            ad.Show(new AdShowing { Closed = LoadAd, Failed = _ => LoadAd() });
            done?.Invoke(true);
            return;
        }
        // The caller does not wait for this load: it serves a later Show.
        LoadAd();
        done?.Invoke(false);
    }

    public override void CloseAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = null;
    }

    public override int GetHeight() => 0;
}
