using Quillmere.Engine.Assets;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Framework.Resource;

/// <summary>
/// Shortcuts to the catalogue that bypass the resource module: a load at once by address, and whether addresses are
/// on the device or how many bytes they still need. They answer at once, so they are for start-up, opening a panel
/// and the download rules, not for every frame.
/// </summary>
public static class AssetAddressUtils
{
    /// <summary>
    /// Loads at once; null when nothing is there. The load is never given back: callers keep such assets for the
    /// run, or take the form with the request.
    /// </summary>
    public static T? LoadAsset<T>(string key) where T : class => LoadAsset<T>(key, out _);

    /// <summary>Loads at once and hands back the catalogue's request, to give the load back by.</summary>
    public static T? LoadAsset<T>(string key, out AssetRequest? handle) where T : class
    {
        handle = null;
        try
        {
            var asset = Runtime.Current.Assets.Load<T>(key, out var request);
            handle = request;
            return asset;
        }
        catch (Exception error)
        {
            Runtime.Current.Log.Error($"Loading '{key}': {error}");
            return null;
        }
    }

    public static bool IsHaveAsset(string name) => IsHaveAsset(name, out _);

    /// <summary>
    /// True when nothing is left to download. An address the download module is fetching answers false with a size
    /// of 0; a size the source cannot tell reads as 0, on the device.
    /// </summary>
    public static bool IsHaveAsset(string name, out long size)
    {
        size = 0;
        if (GameManager.Download.IsDownloading(name)) return false;
        if (Runtime.Current.Assets.Downloads.TryMeasure(name, out var bytes, out _)) size = bytes;
        return size <= 0;
    }

    /// <summary>Answers on a later update whether the address is on the device; a failed question says it is.</summary>
    public static void IsHaveAssetAsync(string name, CallBack<bool>? resultAction)
        => GameManager.Download.GetDownloadSize(name,
            size => EngineUtility.InvokeSafely(resultAction, size <= 0),
            _ => EngineUtility.InvokeSafely(resultAction, true));

    /// <summary>
    /// The addresses of the list that still need bytes, with the bytes, in list order; one being downloaded is
    /// listed with 0. The list is emptied. A name given twice is refused.
    /// </summary>
    public static Dictionary<string, long> GetNeedDownLoadAssetSize(List<string> downloadNames)
    {
        var sizes = new Dictionary<string, long>(StringComparer.Ordinal);
        while (downloadNames.Count > 0)
        {
            var name = downloadNames[0];
            if (!IsHaveAsset(name, out var size)) sizes.Add(name, size);
            downloadNames.RemoveAt(0);
        }
        return sizes;
    }
}
