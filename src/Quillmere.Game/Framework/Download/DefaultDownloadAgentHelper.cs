/*
 * Polls one download per frame and turns its state into events for the agent that owns this
 * helper. Download starts it, OnFrame reports the bytes, and OnCompleted ends it with either
 * completion or error. OnReset drops it at any moment without an event. The handle and the busy
 * flag are shared by all of these steps.
 */
using Quillmere.Engine.Assets;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework.Download;

/// <summary>
/// Drives one download of the catalogue's download source, on a node of its own: it reports the bytes so far in
/// every frame while the download runs, then its end or its failure, and gives the download back.
/// </summary>
public sealed class DefaultDownloadAgentHelper : Component, IDownloadAgentHelper
{
    IDownload? handle;
    bool isDownloading;

    public event EventHandler<DownloadAgentHelperUpdateLengthEventArgs>? DownloadAgentHelperUpdateLength;
    public event EventHandler<DownloadAgentHelperCompleteEventArgs>? DownloadAgentHelperComplete;
    public event EventHandler<DownloadAgentHelperErrorEventArgs>? DownloadAgentHelperError;

    public void Download(string downloadKey, object? userData)
    {
        // All three events need a handler before a start, otherwise an end or a failure would go
        // unheard.
        if (DownloadAgentHelperUpdateLength is null || DownloadAgentHelperComplete is null
            || DownloadAgentHelperError is null)
        {
            Log.Fatal("Download agent helper handler is invalid.");
            return;
        }
        if (isDownloading)
        {
            Log.Fatal("Download agent is already downloading");
            return;
        }
        handle = Runtime.Assets.Downloads.Start(downloadKey);
        // Set only after Start returns: if it throws, the helper stays free for another download.
        isDownloading = true;
    }

    protected override void OnFrame()
    {
        // A handle that is no longer valid produces no reports, so the agent's wait runs on to its
        // time-out.
        if (!isDownloading || handle is not { IsValid: true } download) return;
        var e = DownloadAgentHelperUpdateLengthEventArgs.Create(download.DownloadedBytes, download.Percent);
        DownloadAgentHelperUpdateLength?.Invoke(this, e);
        ReferencePool.Release(e);
        // The last frame therefore sends a progress report first and the end after it.
        if (download.IsDone) OnCompleted(download);
    }

    void OnCompleted(IDownload download)
    {
        // Checked again because a handler of the progress report may have reset the helper.
        if (!isDownloading || !download.IsValid) return;
        isDownloading = false;
        if (!download.Failed)
        {
            var complete = DownloadAgentHelperCompleteEventArgs.Create(download.DownloadedBytes);
            DownloadAgentHelperComplete?.Invoke(this, complete);
            ReferencePool.Release(complete);
        }
        else
        {
            var error = DownloadAgentHelperErrorEventArgs.Create(download.Error ?? "Unknow Error");
            DownloadAgentHelperError?.Invoke(this, error);
            ReferencePool.Release(error);
        }
        // The agent's handlers call OnReset, which has already released the download by now; the
        // check prevents a second release.
        if (download.IsValid) download.Release();
        if (handle == download) handle = null;
    }

    public void OnReset()
    {
        if (handle is { IsValid: true }) handle.Release();
        handle = null;
        isDownloading = false;
    }
}
