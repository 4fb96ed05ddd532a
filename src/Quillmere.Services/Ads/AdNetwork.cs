namespace Quillmere.Services.Ads;

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}

/// <summary>The adverts: consent, the start of the network, its request rules, and the loads of single adverts.</summary>
public interface IAdNetwork
{
    /// <summary>Asks for consent where it is needed; the answer is null, or the error that ended the request.</summary>
    void RequestConsent(IReadOnlyList<string> testDevices, Action<string?> done);

    /// <summary>Starts the network; true once adverts can be loaded.</summary>
    void Start(Action<bool> done);

    /// <summary>Child-directed requests with the mildest content rating, or neither.</summary>
    void SetChildDirected(bool on);

    void SetAudio(bool muted, float volume);

    /// <summary>Loads one advert of a unit: the advert, or null and the reason none came.</summary>
    void Load(AdFormat format, string unitId, Action<IAd?, string?> answer);

    /// <summary>Whether the player must be able to reopen their consent choices; never, where none is asked.</summary>
    bool PrivacyOptionsRequired => false;

    /// <summary>Whether the consent form can be shown now.</summary>
    bool ConsentFormAvailable => false;

    /// <summary>The name of the consent status: where no consent is asked, "NotRequired".</summary>
    string ConsentStatus => "NotRequired";

    /// <summary>Shows the privacy options; the answer, once they are dismissed, is null or the error.</summary>
    void ShowPrivacyOptions(Action<string?> dismissed) => dismissed("No consent form is available.");
}

/// <summary>One loaded advert.</summary>
public interface IAd
{
    AdFormat Format { get; }

    bool CanShow { get; }

    /// <summary>The banner's height as a share of the screen's; 0 for the others.</summary>
    float HeightShare { get; }

    /// <summary>Where the advert came from, for revenue reports; empty when unknown.</summary>
    string ResponseId { get; }
    string AdapterName { get; }

    /// <summary>Raised for each paid impression.</summary>
    event Action<AdPaid>? Paid;

    /// <summary>Shows it; a banner stays until hidden, a full-screen advert calls back as it ends.</summary>
    void Show(AdShowing showing);

    /// <summary>A banner's visibility; the others ignore it.</summary>
    void SetVisible(bool visible);

    void Destroy();
}

/// <summary>The ends of a full-screen showing: a reward earned (with its amount), closed, or failed to show.</summary>
public sealed class AdShowing
{
    public Action<string, int>? Rewarded { get; init; }
    public Action? Closed { get; init; }
    public Action<string>? Failed { get; init; }
}

public readonly record struct AdPaid(long ValueMicros, string Currency, string Precision);

/// <summary>Draws a stand-in advert and tells when the player has closed it and whether it ran to its end.</summary>
public interface IAdScreen
{
    void ShowFullScreen(AdFormat format, Action<bool> closed);

    /// <summary>Shows or hides the placeholder banner strip of the given height share.</summary>
    void ShowBanner(bool visible, float heightShare);
}
