/*
 * Lets callers start analytics, record events and read remote values; in AnalyticsManager each
 * start step leads to the next, events are dropped until the service is available, and reads give
 * the caller's default until the remote defaults are installed.
 */
namespace Quillmere.Game.Data.Analytics;

/// <summary>Analytics events, ad revenue and the remote values, over the analytics service.</summary>
public interface IAnalyticsManager
{
    bool IsInitAnalyticsApp { get; }
    bool IsInitRemoteConfig { get; }
    bool IsFetchRemoteConfig { get; }
    void InitAnalyticsApp();
    void InitRemoteConfig();
    void FetchRemoteConfigDataAsync();
    void RecordMessageByEventSelectContent(string contentType, string ItemIds);
    void RecordMessageByEvent(string recordName, Parameter[]? parameters);
    /// <summary>
    /// The value counts millionths of the currency unit: 1,500,000 is recorded as 1.5.
    /// </summary>
    void RecordOnPaidEvent(string source, long value, string currencyCode, string precisionType, string adsUnitId,
        string mediationAdapterClassName);
    bool GetBool(string key, bool defaultValue);
    long GetLong(string key, long defaultValue);
    double GetDouble(string key, double defaultValue);
    string GetString(string key, string defaultValue);
    void OnApplicationFocus(bool hasFocus);
    void ApplicationQuit();
}
