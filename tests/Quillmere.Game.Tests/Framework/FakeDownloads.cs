using Quillmere.Engine.Assets;

namespace Quillmere.Game.Tests.Framework;

/// <summary>
/// A download source whose addresses need the bytes a test gives them. Its downloads move only when the test
/// moves them: they gain bytes, stall, end, fail or are dropped. A finished download leaves its address complete.
/// </summary>
public sealed class FakeDownloads : IDownloadSource
{
    readonly Dictionary<string, long> _needed = new(StringComparer.Ordinal);
    readonly Dictionary<string, string?> _unmeasurable = new(StringComparer.Ordinal);
    readonly Dictionary<string, Download> _started = new(StringComparer.Ordinal);

    /// <summary>How often the size of an address was asked for.</summary>
    public int Measurements { get; private set; }

    public FakeDownloads Need(string address, long bytes)
    {
        _needed[address] = bytes;
        return this;
    }

    /// <summary>The size of the address cannot be told, with this reason or none.</summary>
    public FakeDownloads CannotMeasure(string address, string? error = null)
    {
        _unmeasurable[address] = error;
        return this;
    }

    public bool TryMeasure(string address, out long bytes, out string? error)
    {
        Measurements++;
        error = null;
        bytes = 0;
        if (_unmeasurable.TryGetValue(address, out error)) return false;
        bytes = _needed.GetValueOrDefault(address);
        return true;
    }

    public IDownload Start(string address)
    {
        var download = new Download(this, address, _needed.GetValueOrDefault(address));
        _started[address] = download;
        return download;
    }

    /// <summary>The last download started for the address.</summary>
    public Download Of(string address) => _started[address];

    public bool WasStarted(string address) => _started.ContainsKey(address);

    public sealed class Download(FakeDownloads source, string address, long total) : IDownload
    {
        bool _released, _dropped;

        public bool IsValid => !_released && !_dropped;
        public bool IsDone { get; private set; }
        public bool Failed { get; private set; }
        public string? Error { get; private set; }
        public long DownloadedBytes { get; private set; }
        public float Percent => total <= 0 ? 1 : (float)DownloadedBytes / total;
        public bool Released => _released;

        public Download Gain(long bytes)
        {
            DownloadedBytes = Math.Min(total, DownloadedBytes + bytes);
            return this;
        }

        public void Finish()
        {
            DownloadedBytes = total;
            IsDone = true;
            source._needed[address] = 0;
        }

        public void Fail(string? error)
        {
            IsDone = true;
            Failed = true;
            Error = error;
        }

        /// <summary>The source lets go of the download: it reports nothing more.</summary>
        public void Drop() => _dropped = true;

        public void Release() => _released = true;
    }
}
