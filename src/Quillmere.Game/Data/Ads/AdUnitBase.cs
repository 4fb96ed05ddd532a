using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Services.Ads;

namespace Quillmere.Game.Data.Ads;

/// <summary>An ad unit on the ads manager's object. When it starts it loads its first advert.</summary>
public abstract class AdUnitBase : Component, IAdUnit
{
    protected static IAdNetwork Network => GameServices.Current.Ads;

    public abstract void Show(object? userData, Action<bool>? done);
    public abstract void CloseAd();
    public abstract int GetHeight();
    public virtual void ShowBanner() { }
    public virtual void HideBanner() { }
    public abstract void LoadAd();

    protected override void OnStart() => LoadAd();

    /// <summary>
    /// Reports a paid impression to analytics when it is in whole US dollars of a known precision, and for the
    /// full-screen units also the memory figure beside the value.
    /// </summary>
    protected static void ReportPaid(AdPaid paid, string source, string responseId, string adapterName,
        string? memoEvent)
    {
        if (!AddLocalPriceLog(paid.Precision, paid.ValueMicros, paid.Currency)) return;
        var analytics = GameManager.Analytics;
        analytics.RecordOnPaidEvent(source, paid.ValueMicros, paid.Currency, paid.Precision, responseId, adapterName);
        if (memoEvent is null) return;
        analytics.RecordMessageByEvent(memoEvent,
        [
            new("Memory", (double)EngineUtility.GetSystemMemory()), new("Value", paid.ValueMicros / 1_000_000.0),
        ]);
    }

    public static bool AddLocalPriceLog(string precision, long valueMicros, string currency)
        => valueMicros > 0 && !string.IsNullOrEmpty(precision) && precision != "Unknown"
            && !string.IsNullOrEmpty(currency) && currency == "USD";
}
