namespace Quillmere.Engine.Assets;

/// <summary>
/// Where the bytes of assets that are not on the device would come from. The game ships everything it has, so its
/// source is <see cref="ShippedContent"/>; a test puts in one that is slow, stalls or fails.
/// </summary>
public interface IDownloadSource
{
    /// <summary>
    /// The bytes that an address and everything it depends on still need. False when the source cannot tell; the
    /// reason is then given when there is one.
    /// </summary>
    bool TryMeasure(string address, out long bytes, out string? error);

    /// <summary>Starts fetching what an address still needs; the caller reads it per update, then lets go.</summary>
    IDownload Start(string address);
}

/// <summary>One download under way.</summary>
public interface IDownload
{
    /// <summary>False once given back, or once the source has let go of it.</summary>
    bool IsValid { get; }

    bool IsDone { get; }

    /// <summary>Set when the download is done and did not get everything.</summary>
    bool Failed { get; }

    /// <summary>Why it failed; null when the source gave no reason.</summary>
    string? Error { get; }

    long DownloadedBytes { get; }

    /// <summary>The share fetched so far, 0 to 1.</summary>
    float Percent { get; }

    void Release();
}

/// <summary>Everything is on the device already: each address needs 0 bytes and a download is over at once.</summary>
public sealed class ShippedContent : IDownloadSource
{
    public bool TryMeasure(string address, out long bytes, out string? error)
    {
        bytes = 0;
        error = null;
        return true;
    }

    public IDownload Start(string address) => new Finished();

    sealed class Finished : IDownload
    {
        public bool IsValid { get; private set; } = true;
        public bool IsDone => true;
        public bool Failed => false;
        public string? Error => null;
        public long DownloadedBytes => 0;
        public float Percent => 1;
        public void Release() => IsValid = false;
    }
}
