namespace Quillmere.Services.Network;

/// <summary>Whether the outside world can be reached.</summary>
public interface INetworkStatus
{
    bool IsReachable { get; }
}

/// <summary>
/// The desktop's answer: reachable unless the settings say offline, or the document store that was chosen is down.
/// </summary>
public sealed class SettingsNetworkStatus(bool offline, Func<bool>? storeAvailable = null) : INetworkStatus
{
    public bool IsReachable => !offline && (storeAvailable?.Invoke() ?? true);
}
