/*
 * Passes analytics calls from the game on to the analytics manager module and holds no analytics
 * state of its own. OnWake takes the module, and the other members forward to it, so none may be
 * used before that. Focus changes and quitting are forwarded too, which lets the module follow the
 * application's life without being a component.
 */
using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Analytics;

/// <summary>
/// The face of the analytics module, reached as <see cref="GameManager.Analytics"/>: events, ad revenue and the
/// remote values, each read with a default that holds until the defaults are installed.
/// </summary>
public sealed class AnalyticsComponent : FrameworkComponent
{
    /// <summary>
    /// Null until OnWake has run; a call made earlier throws.
    /// </summary>
    IAnalyticsManager m_AnalyticsManager = null!;

    protected override void OnWake()
    {
        base.OnWake();
        m_AnalyticsManager = TakeModule<IAnalyticsManager>("Analytics manager is invalid.");
    }

    public bool IsInitAnalyticsApp => m_AnalyticsManager.IsInitAnalyticsApp;
    public bool IsInitRemoteConfig => m_AnalyticsManager.IsInitRemoteConfig;
    public bool IsFetchRemoteConfig => m_AnalyticsManager.IsFetchRemoteConfig;

    public void InitAnalyticsApp() => m_AnalyticsManager.InitAnalyticsApp();
    public void InitRemoteConfig() => m_AnalyticsManager.InitRemoteConfig();
    public void FetchRemoteConfigDataAsync() => m_AnalyticsManager.FetchRemoteConfigDataAsync();

    /// <summary>
    /// Sends the event with null parameters rather than an empty array, so the module has to accept
    /// null.
    /// </summary>
    public void RecordMessageByEvent(string eventName) => m_AnalyticsManager.RecordMessageByEvent(eventName, null);

    public void RecordMessageByEvent(string recordName, Parameter[] parameters)
        => m_AnalyticsManager.RecordMessageByEvent(recordName, parameters);

    public void RecordMessageByEventSelectContent(string contentType, string ItemIds)
        => m_AnalyticsManager.RecordMessageByEventSelectContent(contentType, ItemIds);

    public void RecordAppOpenEvent() => m_AnalyticsManager.RecordMessageByEvent("app_open", null);

    /// <summary>
    /// The ad units pass value in millionths of the currency: 2,500,000 with USD is 2.5 dollars.
    /// They also pass the advert's response id, or empty text, as adsUnitId.
    /// </summary>
    public void RecordOnPaidEvent(string source, long value, string currencyCode, string precisionType,
        string adsUnitId, string mediationAdapterClassName)
        => m_AnalyticsManager.RecordOnPaidEvent(source, value, currencyCode, precisionType, adsUnitId,
            mediationAdapterClassName);

    /// <summary>
    /// The four getters hand the caller's default to the module, which decides when it applies.
    /// </summary>
    public bool GetBool(string key, bool defaultValue) => m_AnalyticsManager.GetBool(key, defaultValue);
    public long GetLong(string key, long defaultValue) => m_AnalyticsManager.GetLong(key, defaultValue);
    public double GetDouble(string key, double defaultValue) => m_AnalyticsManager.GetDouble(key, defaultValue);
    public string GetString(string key, string defaultValue) => m_AnalyticsManager.GetString(key, defaultValue);

    protected override void OnFocusChanged(bool focused) => m_AnalyticsManager.OnApplicationFocus(focused);

    protected override void OnQuitting() => m_AnalyticsManager.ApplicationQuit();
}
