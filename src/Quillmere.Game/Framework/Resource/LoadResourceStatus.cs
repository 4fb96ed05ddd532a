namespace Quillmere.Game.Framework.Resource;

/// <summary>How an asynchronous load or instantiation ended, as its failure callback is told.</summary>
public enum LoadResourceStatus
{
    Success = 0,

    /// <summary>The question of how much the address still needs to download failed.</summary>
    NotExist = 1,

    /// <summary>The asset still needs a download, so it was not loaded.</summary>
    NotReady = 2,

    /// <summary>The request was given back before it could be loaded.</summary>
    DependencyError = 3,

    /// <summary>Never given; kept so that the numbers stay as they are.</summary>
    TypeError = 4,

    /// <summary>The catalogue found nothing it could load at the address.</summary>
    AssetError = 5,
}

/// <summary>The answer of <see cref="IResourceManager.HasAsset"/>.</summary>
public enum HasAssetResult
{
    NotExist = 0,
    NeedDownload = 1,

    /// <summary>Still needs bytes, and the download module is fetching them.</summary>
    NotReady = 2,

    AssetOnDisk = 3,
}
