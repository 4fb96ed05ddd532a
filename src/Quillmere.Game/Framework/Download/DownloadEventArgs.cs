/*
 * Holds the four reports the download manager raises about a task: start, progress, success and
 * failure. The manager fills one through Create, calls the handlers and releases it straight away,
 * so the values hold only during the call. Clear undoes everything Create sets, and a property
 * added to one must be added to the other, or a reused instance could show an earlier task's
 * value.
 */
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework.Download;

// What the download module tells its component about one task. Each is taken from the reference pool, handed to
// the handler and given back at once; the component passes it on as the bus event of the same name.

public sealed class DownloadStartEventArgs : FrameworkEventArgs
{
    /// <summary>
    /// Matches the number AddDownload returned for the task, so a listener can tell its own
    /// download from others.
    /// </summary>
    public int SerialId { get; private set; }
    public string? DownloadKey { get; private set; }
    public object? UserData { get; private set; }

    public static DownloadStartEventArgs Create(int serialId, string? downloadKey, object? userData)
    {
        var e = ReferencePool.Acquire<DownloadStartEventArgs>();
        e.SerialId = serialId;
        e.DownloadKey = downloadKey;
        // The object given to AddDownload, passed through untouched; null when the caller gave
        // none.
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        DownloadKey = null;
        // Dropping the reference keeps a pooled instance from holding the caller's object in
        // memory.
        UserData = null;
    }
}

public sealed class DownloadUpdateEventArgs : FrameworkEventArgs
{
    public int SerialId { get; private set; }
    public string? DownloadKey { get; private set; }
    /// <summary>
    /// Total for this task so far, so it may repeat from one report to the next when no bytes came.
    /// </summary>
    public long DownloadedLength { get; private set; }

    /// <summary>The share fetched so far, 0 to 1.</summary>
    public float Percent { get; private set; }

    public object? UserData { get; private set; }

    public static DownloadUpdateEventArgs Create(int serialId, string? downloadKey, long downloadedLength,
        float percent, object? userData)
    {
        var e = ReferencePool.Acquire<DownloadUpdateEventArgs>();
        e.SerialId = serialId;
        e.DownloadKey = downloadKey;
        e.DownloadedLength = downloadedLength;
        e.Percent = percent;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        DownloadKey = null;
        DownloadedLength = 0;
        Percent = 0;
        UserData = null;
    }
}

/// <summary>
/// Raised before the task is flagged as done, while the agent still holds it.
/// </summary>
public sealed class DownloadSuccessEventArgs : FrameworkEventArgs
{
    public int SerialId { get; private set; }
    public string? DownloadKey { get; private set; }
    public object? UserData { get; private set; }

    public static DownloadSuccessEventArgs Create(int serialId, string? downloadKey, object? userData)
    {
        var e = ReferencePool.Acquire<DownloadSuccessEventArgs>();
        e.SerialId = serialId;
        e.DownloadKey = downloadKey;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        DownloadKey = null;
        UserData = null;
    }
}

public sealed class DownloadFailureEventArgs : FrameworkEventArgs
{
    public int SerialId { get; private set; }
    public string? DownloadKey { get; private set; }
    /// <summary>
    /// The download's own error text, or "Timeout" when no bytes came for the task's time-out.
    /// </summary>
    public string? ErrorMessage { get; private set; }
    public object? UserData { get; private set; }

    public static DownloadFailureEventArgs Create(int serialId, string? downloadKey, string? errorMessage,
        object? userData)
    {
        var e = ReferencePool.Acquire<DownloadFailureEventArgs>();
        e.SerialId = serialId;
        e.DownloadKey = downloadKey;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        DownloadKey = null;
        ErrorMessage = null;
        UserData = null;
    }
}
