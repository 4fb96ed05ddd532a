namespace Quillmere.Services.Ads;

/// <summary>
/// The adverts of the desktop: a rewarded advert is always available as a card that says it stands in for one;
/// banners and interstitials only as placeholders when the settings ask for them; offline, none loads. No consent
/// is needed. Every answer comes through the queue.
/// </summary>
public sealed class StandInAdNetwork(bool placeholders, Func<bool> online, ServiceQueue queue, IAdScreen? screen)
    : IAdNetwork
{
    public const int RewardAmount = 1;

    /// <summary>The placeholder banner's height, as a share of the screen's height.</summary>
    public const float BannerShare = 150f / 1920f;

    ServiceQueue Queue => queue;

    public bool ChildDirected { get; private set; }
    public bool Muted { get; private set; }
    public float Volume { get; private set; } = 1;

    /// <summary>Where the cards are drawn; the game sets it once its screens are there.</summary>
    public IAdScreen? Screen { get; set; } = screen;

    public void RequestConsent(IReadOnlyList<string> testDevices, Action<string?> done) => queue.Post(() => done(null));

    public void Start(Action<bool> done) => queue.Post(() => done(true));

    public void SetChildDirected(bool on) => ChildDirected = on;

    public void SetAudio(bool muted, float volume)
    {
        Muted = muted;
        Volume = volume;
    }

    public void Load(AdFormat format, string unitId, Action<IAd?, string?> answer)
    {
        string? reason = null;
        if (!online()) reason = "The network cannot be reached.";
        else if (format != AdFormat.Rewarded && !placeholders) reason = "No advert is available.";
        // A refusal is asked for every second while none can be had, so it is posted without a closure; the
        // closure of an advert lives in a method of its own, as a captured parameter would make it on every call.
        if (reason is null) PostAdvert(format, answer);
        else queue.Post(answer, null, reason);
    }

    void PostAdvert(AdFormat format, Action<IAd?, string?> answer)
        => queue.Post(() => answer(new StandInAd(format, this), null));

    sealed class StandInAd(AdFormat format, StandInAdNetwork network) : IAd
    {
        bool _destroyed;
        bool _shown;

        public AdFormat Format => format;

        // A full-screen advert shows once; the next showing needs a new load.
        public bool CanShow => !_destroyed && (format == AdFormat.Banner || !_shown);

        public float HeightShare => format == AdFormat.Banner && !_destroyed ? BannerShare : 0;
        public string ResponseId => "";
        public string AdapterName => "";

        // The stand-in earns nothing, so it never reports a paid impression.
        public event Action<AdPaid>? Paid
        {
            add { }
            remove { }
        }

        public void Show(AdShowing showing)
        {
            if (format == AdFormat.Banner)
            {
                SetVisible(true);
                return;
            }
            if (!CanShow || network.Screen is not { } screen)
            {
                network.Queue.Post(() => showing.Failed?.Invoke("The advert cannot be shown."));
                return;
            }
            _shown = true;
            screen.ShowFullScreen(format, watched =>
            {
                if (watched && format == AdFormat.Rewarded) showing.Rewarded?.Invoke("StandIn", RewardAmount);
                showing.Closed?.Invoke();
            });
        }

        public void SetVisible(bool visible)
        {
            if (format == AdFormat.Banner && !_destroyed) network.Screen?.ShowBanner(visible, BannerShare);
        }

        public void Destroy()
        {
            if (format == AdFormat.Banner && !_destroyed) network.Screen?.ShowBanner(false, 0);
            _destroyed = true;
        }
    }
}
