using Quillmere.Game.Data.Services;
using Quillmere.Game.Framework;
using Quillmere.Services.Analytics;
using Quillmere.Services.Settings;

namespace Quillmere.Game.Data.Analytics;

/// <summary>
/// Starts the analytics service once, records events while it is available, installs the remote defaults and
/// fetches the remote values, and answers typed reads with the caller's default until the defaults are in. The
/// flags only go from false to true, on the main thread.
/// </summary>
public sealed class AnalyticsManager : FrameworkModule, IAnalyticsManager
{
    bool isInitAnalyticsApp;
    bool isInitRemoteConfig;
    bool isFetchRemoteConfig;
    bool isInitCloudStore;
#pragma warning disable CS0169 // kept as the service has it: nothing sets or reads it
    bool isInitAuth;
#pragma warning restore CS0169
    bool remoteConfigStarted;
    bool fetchStarted;
    bool checkStarted;

    public bool IsInitAnalyticsApp => isInitAnalyticsApp;
    public bool IsInitRemoteConfig => isInitRemoteConfig;
    public bool IsFetchRemoteConfig => isFetchRemoteConfig;

    /// <summary>The cloud-document store is configured; the leagues keep their groups there.</summary>
    public bool IsInitCloudStore => isInitCloudStore;

    static GameServices Services => GameServices.Current;

    public void InitAnalyticsApp()
    {
        if (isInitAnalyticsApp || checkStarted) return;
        checkStarted = true;
        Services.Events.CheckAvailable(available =>
        {
            // Without the service the run has no analytics, and every remote read gives the caller's default.
            if (!available) return;
            isInitAnalyticsApp = true;
            RecordMessageByEvent("app_open", null);
            InitRemoteConfig();
            // Configured whether or not the store opened: a store that is down answers each call with a failure.
            isInitCloudStore = true;
        });
    }

    public void InitRemoteConfig()
    {
        if (isInitRemoteConfig || remoteConfigStarted) return;
        remoteConfigStarted = true;
        Services.Remote.SetDefaults(RemoteDefaults.Values, () =>
        {
            isInitRemoteConfig = true;
            FetchRemoteConfigDataAsync();
        });
    }

    public void FetchRemoteConfigDataAsync()
    {
        if (isFetchRemoteConfig || fetchStarted) return;
        fetchStarted = true;
        // A failed fetch leaves the installed defaults in force.
        Services.Remote.FetchAndActivate(_ => isFetchRemoteConfig = true);
    }

    public void RecordMessageByEventSelectContent(string contentType, string ItemIds)
    {
        if (!isInitAnalyticsApp) return;
        var values = new List<EventValue> { new("content_type", contentType) };
        if (!string.IsNullOrEmpty(ItemIds)) values.Add(new("item_id", ItemIds));
        Services.Events.Record("select_content", values);
    }

    public void RecordMessageByEvent(string recordName, Parameter[]? parameters)
    {
        if (!isInitAnalyticsApp) return;
        var values = new List<EventValue>();
        if (parameters is not null)
            foreach (var parameter in parameters) values.Add(new(parameter.Name, parameter.Value));
        Services.Events.Record(recordName, values);
    }

    public void RecordOnPaidEvent(string source, long value, string currencyCode, string precisionType,
        string adsUnitId, string mediationAdapterClassName)
    {
        if (!isInitAnalyticsApp) return;
        Parameter[] Set() =>
        [
            new("content_type", source), new("item_id", precisionType), new("currency", currencyCode),
            new("value", value / 1_000_000.0), new("adsUnitId", adsUnitId),
            new("mediationAdapterClassName", mediationAdapterClassName),
        ];
        RecordMessageByEvent("OnPaidEvent", Set());
        RecordMessageByEvent("ad_impression", Set());
        if (source == "InterstitialAd") RecordMessageByEvent("ad_impression_int", Set());
        else if (source == "RewardedAd") RecordMessageByEvent("ad_impression_rv", Set());
    }

    public bool GetBool(string key, bool defaultValue) => Read(key, defaultValue, static v => v.AsBool());
    public long GetLong(string key, long defaultValue) => Read(key, defaultValue, static v => v.AsLong());
    public double GetDouble(string key, double defaultValue) => Read(key, defaultValue, static v => v.AsDouble());
    public string GetString(string key, string defaultValue) => Read(key, defaultValue, static v => v.AsText());

    /// <summary>The caller's default until the defaults are installed, for an unknown key, or when a value does not convert.</summary>
    T Read<T>(string key, T defaultValue, Func<RemoteValue, T> convert)
    {
        if (!isInitRemoteConfig || !Services.Remote.TryGet(key, out var value)) return defaultValue;
        try
        {
            return convert(value);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return defaultValue;
        }
    }

    public void OnApplicationFocus(bool hasFocus) { }

    public void ApplicationQuit() => Services.Events.Close();

    public override void Update(float elapseSeconds, float realElapseSeconds) { }

    public override void Shutdown() { }
}
