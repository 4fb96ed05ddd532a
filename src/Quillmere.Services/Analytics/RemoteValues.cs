using Quillmere.Services.Settings;

namespace Quillmere.Services.Analytics;

/// <summary>Remote configuration: in-app defaults, and the fetched values that take their place.</summary>
public interface IRemoteValues
{
    /// <summary>Installs the defaults; <paramref name="done"/> runs on the main thread.</summary>
    void SetDefaults(IReadOnlyDictionary<string, RemoteValue> defaults, Action done);

    /// <summary>Fetches the remote values and makes them current; <paramref name="done"/> tells whether it worked.</summary>
    void FetchAndActivate(Action<bool> done);

    /// <summary>The current value of a key: fetched, else its default; false for a key that has neither.</summary>
    bool TryGet(string key, out RemoteValue value);
}

/// <summary>Always available: the fetch activates the values of the settings file over the defaults.</summary>
public sealed class SettingsRemoteValues(IReadOnlyDictionary<string, RemoteValue> overrides, ServiceQueue queue)
    : IRemoteValues
{
    readonly Dictionary<string, RemoteValue> _defaults = new(StringComparer.Ordinal);
    bool _activated;

    public void SetDefaults(IReadOnlyDictionary<string, RemoteValue> defaults, Action done)
    {
        foreach (var (key, value) in defaults) _defaults[key] = value;
        queue.Post(done);
    }

    public void FetchAndActivate(Action<bool> done) => queue.Post(() =>
    {
        _activated = true;
        done(true);
    });

    public bool TryGet(string key, out RemoteValue value)
        => (_activated && overrides.TryGetValue(key, out value)) || _defaults.TryGetValue(key, out value);
}
