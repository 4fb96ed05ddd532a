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

    /// <summary>The callers of the loads in flight, in the order asked; a network answers a unit's loads in turn.</summary>
    readonly Queue<Action<bool>?> _waiting = new();

    /// <summary>The answer to every load, made once.</summary>
    Action<IAd?, string?>? _answer;

    public bool IsShow => isShow;

    /// <summary>The banner is made on its first show.</summary>
    public override void LoadAd() { }

    public override void Show(object? userData, Action<bool>? done)
    {
        if (bannerView is null)
        {
            CreateNewAd(done);
            return;
        }
        bannerView.SetVisible(true);
        SetBannerBgVisible(true);
        done?.Invoke(true);
    }

    /// <summary>
    /// Loads a new banner in place of the current one and tells <paramref name="done"/> whether it is up. The
    /// banner loop asks every second while none can be had, so a load in flight keeps its caller in
    /// <see cref="_waiting"/> and the answer is one delegate made once: asking again allocates nothing.
    /// </summary>
    public void CreateNewAd(Action<bool>? done)
    {
        CloseView();
        _waiting.Enqueue(done);
        _answer ??= Answered;
        Network.Load(AdFormat.Banner, GameServices.Current.Settings.BannerAdUnit, _answer);
    }

    void Answered(IAd? view, string? reason)
    {
        var done = _waiting.Count > 0 ? _waiting.Dequeue() : null;
        var shown = Loaded(view);
        if (shown)
        {
            SetBannerBgVisible(true);
            if (!isShow) bannerView?.SetVisible(false);
        }
        done?.Invoke(shown);
    }

    /// <summary>Takes a loaded view as the banner and shows it; false when none came or ads were removed meanwhile.</summary>
    bool Loaded(IAd? view)
    {
        if (view is null)
        {
            // A view that never loaded is dropped, so that the next tick loads a new one instead of showing it.
            isLoadedNew = false;
            return false;
        }
        bannerView = view;
        // Ads were removed while the banner loaded: it is closed, never shown.
        if (GameManager.PlayerData.IsRemoveAds)
        {
            CloseView();
            return false;
        }
        isLoadedNew = true;
        view.Paid += paid => GameServices.Current.Queue.Post(() => HandleBannerAdPaidEvent(paid));
        view.Show(new AdShowing());
        if (!isShow) view.SetVisible(false);
        return true;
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
