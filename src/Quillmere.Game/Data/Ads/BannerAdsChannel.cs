using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Ads;
using Quillmere.Services.Ads;

namespace Quillmere.Game.Data.Ads;

/// <summary>The bottom banner: made on its first show, then shown and hidden; the background form lies behind it.</summary>
public sealed class BannerAdsChannel : AdUnitBase
{
    IAd? bannerView;
    bool isLoadedNew;
    bool isShow = true;

    public bool IsShow => isShow;

    /// <summary>The banner is made on its first show.</summary>
    public override void LoadAd() { }

    public override void Show(object? userData, Action<bool>? done)
    {
        if (bannerView is null)
        {
            CreateNewAd(result =>
            {
                if (result)
                {
                    SetBannerBgVisible(true);
                    if (!isShow) bannerView?.SetVisible(false);
                }
                done?.Invoke(result);
            });
            return;
        }
        bannerView.SetVisible(true);
        SetBannerBgVisible(true);
        done?.Invoke(true);
    }

    public void CreateNewAd(Action<bool> done)
    {
        CloseView();
        Network.Load(AdFormat.Banner, GameServices.Current.Settings.BannerAdUnit, (view, _) =>
        {
            if (view is null)
            {
                // A view that never loaded is dropped, so that the next tick loads a new one instead of showing it.
                isLoadedNew = false;
                done(false);
                return;
            }
            bannerView = view;
            // Ads were removed while the banner loaded: it is closed, never shown.
            if (GameManager.PlayerData.IsRemoveAds)
            {
                CloseView();
                isLoadedNew = false;
                done(false);
                return;
            }
            isLoadedNew = true;
            view.Paid += paid => GameServices.Current.Queue.Post(() => HandleBannerAdPaidEvent(paid));
            view.Show(new AdShowing());
            if (!isShow) view.SetVisible(false);
            done(true);
        });
    }

    void HandleBannerAdPaidEvent(AdPaid paid)
    {
        if (bannerView is not { } view) return;
        ReportPaid(paid, "BannerAd", view.ResponseId, view.AdapterName, null);
    }

    public override void ShowBanner()
    {
        isShow = true;
        bannerView?.SetVisible(true);
        SetBannerBgVisible(true);
    }

    public override void HideBanner()
    {
        isShow = false;
        bannerView?.SetVisible(false);
        SetBannerBgVisible(false);
    }

    public override void CloseAd()
    {
        CloseView();
        SetBannerBgVisible(false);
    }

    void CloseView()
    {
        bannerView?.Destroy();
        bannerView = null;
        isLoadedNew = false;
    }

    /// <summary>The banner's height in canvas units: 0 until a view has loaded.</summary>
    public override int GetHeight()
    {
        if (bannerView is null || !isLoadedNew) return 0;
        return (int)(bannerView.HeightShare * Runtime.Root.Size.Y + 4);
    }

    public void SetBannerBgVisible(bool b)
    {
        if (!b || !isShow)
        {
            if (GameManager.UI.HasUIForm<BannerBackground>()) GameManager.UI.HideUIForm<BannerBackground>();
            return;
        }
        GameManager.UI.ShowUIForm<BannerBackground>(form => ((BannerBackground)form).SetImageSize(GetHeight()));
    }
}
