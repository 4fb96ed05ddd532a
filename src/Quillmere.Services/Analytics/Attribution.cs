namespace Quillmere.Services.Analytics;

/// <summary>Install attribution: started with the build's key and app id, then tracking.</summary>
public interface IAttribution
{
    void Start(string devKey, string appId);
    void StartTracking();
    void Send(string eventName);
}

/// <summary>Attribution events go to the local event log with the rest; the key itself is never written.</summary>
public sealed class LocalAttribution(IEventLog log) : IAttribution
{
    bool _tracking;

    public void Start(string devKey, string appId)
        => log.Record("attribution_start", [new("hasKey", devKey.Length > 0 ? 1L : 0L), new("appId", appId)]);

    public void StartTracking() => _tracking = true;

    public void Send(string eventName)
    {
        if (_tracking) log.Record("attribution." + eventName, []);
    }
}
