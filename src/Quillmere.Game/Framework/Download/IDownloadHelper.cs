namespace Quillmere.Game.Framework.Download;

/// <summary>Asks how many bytes an address still needs; despite its name it downloads nothing.</summary>
public interface IDownloadHelper
{
    /// <summary>Exactly one callback runs, on a later update: the byte count, or the failure's message.</summary>
    void DownloadAsset(string downloadKey, CallBack<long>? successCallback, CallBack<string>? failCallback);
}
