namespace Quillmere.Game.Framework.Download;

/// <summary>Drives one download at a time and reports its progress, its end or its failure.</summary>
public interface IDownloadAgentHelper
{
    event EventHandler<DownloadAgentHelperUpdateLengthEventArgs>? DownloadAgentHelperUpdateLength;
    event EventHandler<DownloadAgentHelperCompleteEventArgs>? DownloadAgentHelperComplete;
    event EventHandler<DownloadAgentHelperErrorEventArgs>? DownloadAgentHelperError;

    void Download(string downloadKey, object? userData);

    /// <summary>Lets go of the download in hand, if any.</summary>
    void OnReset();
}
