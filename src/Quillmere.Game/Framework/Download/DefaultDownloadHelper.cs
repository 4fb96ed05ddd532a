namespace Quillmere.Game.Framework.Download;

/// <summary>Asks the catalogue's download source how many bytes an address still needs.</summary>
public sealed class DefaultDownloadHelper : IDownloadHelper
{
    public void DownloadAsset(string downloadKey, CallBack<long>? successCallback, CallBack<string>? failCallback)
        => Runtime.Current.Assets.MeasureLater(downloadKey,
            size => successCallback?.Invoke(size),
            error => failCallback?.Invoke(error ?? "Unknow Error"));
}
