/*
 * Carries a helper's progress, completion and failure reports to its agent. Create takes an
 * instance from the reference pool and fills it, and whoever created it releases it after the
 * handlers return, so a handler must read what it needs before returning.
 */
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework.Download;

// What an agent helper tells its agent; pooled, and given back once the agent has handled it.

public sealed class DownloadAgentHelperUpdateLengthEventArgs : FrameworkEventArgs
{
    /// <summary>
    /// Total bytes so far, not the gain since the last report; the agent compares it with its
    /// highest total to detect progress.
    /// </summary>
    public long DownloadedLength { get; private set; }
    public float Percent { get; private set; }

    public static DownloadAgentHelperUpdateLengthEventArgs Create(long downloadedLength, float percent)
    {
        var e = ReferencePool.Acquire<DownloadAgentHelperUpdateLengthEventArgs>();
        e.DownloadedLength = downloadedLength;
        e.Percent = percent;
        return e;
    }

    public override void Clear()
    {
        DownloadedLength = 0;
        Percent = 0;
    }
}

public sealed class DownloadAgentHelperCompleteEventArgs : FrameworkEventArgs
{
    public long Length { get; private set; }

    public static DownloadAgentHelperCompleteEventArgs Create(long length)
    {
        var e = ReferencePool.Acquire<DownloadAgentHelperCompleteEventArgs>();
        e.Length = length;
        return e;
    }

    public override void Clear() => Length = 0;
}

public sealed class DownloadAgentHelperErrorEventArgs : FrameworkEventArgs
{
    public string? ErrorMessage { get; private set; }

    public static DownloadAgentHelperErrorEventArgs Create(string? errorMessage)
    {
        var e = ReferencePool.Acquire<DownloadAgentHelperErrorEventArgs>();
        // Also used by the agent itself, which creates one with "Timeout" when the wait runs out.
        e.ErrorMessage = errorMessage;
        return e;
    }

    public override void Clear() => ErrorMessage = null;
}
