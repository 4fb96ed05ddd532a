using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Analytics;

/// <summary>
/// Remote reads for the models: through the analytics component when the game has one, else the reader's default,
/// as before the remote defaults are installed.
/// </summary>
public static class RemoteConfig
{
    static AnalyticsComponent? Component => GameManager.GetGameComponent<AnalyticsComponent>();

    public static bool GetBool(string key, bool defaultValue) => Component?.GetBool(key, defaultValue) ?? defaultValue;

    public static long GetLong(string key, long defaultValue) => Component?.GetLong(key, defaultValue) ?? defaultValue;
}
