namespace Quillmere.Game.Framework.Resource;

/// <summary>
/// The resource module: loads assets and makes instances of object templates by address. Asynchronous requests are
/// gated on the download module (an address that still needs bytes is not loaded), get a handle at once, and hear
/// their outcome 0.01 s of scaled time later, never inside the call that asked.
/// </summary>
public interface IResourceManager
{
    /// <summary>True while the request waits for its download size, or for its load.</summary>
    bool IsAssetLoading(AssetHandle assetHandle);

    /// <summary>Answers at once whether the address is on the device, still downloading or missing.</summary>
    void HasAsset(string assetName, Type? assetType, CallBack<HasAssetResult>? callback);

    /// <summary>True when nothing is left to download; <paramref name="size"/> is what is left.</summary>
    bool IsHaveAsset(string assetName, out long size);

    /// <summary>Loads at once, with no gate and no handle; give it back with <see cref="Release{T}"/>.</summary>
    T? LoadAsset<T>(string assetName) where T : class;

    /// <summary>Makes an instance at once at a world position and rotation under the parent; null on failure.</summary>
    Node? InstantiateSync(string assetName, Vector2 position, float rotation, Node? parent);

    AssetHandle LoadAssetAsync<T>(string assetName, LoadAssetSuccessCallback? successCallback) where T : class;

    AssetHandle LoadAssetAsync<T>(string assetName, LoadAssetSuccessCallback? successCallback,
        LoadAssetFailureCallback? failureCallback) where T : class;

    /// <summary>Gives back one load, finished or not.</summary>
    void Release(AssetHandle assetHandle);

    /// <summary>Gives back every finished load whose result is <paramref name="obj"/>.</summary>
    void Release<T>(T? obj) where T : class;

    /// <summary>Instantiates under the parent, keeping the template's own local placement.</summary>
    AssetHandle InstantiateAsync(string assetName, Node? parent, InstantiateAssetSuccessCallback? successCallback,
        LoadAssetFailureCallback? failureCallback);

    /// <summary>
    /// Instantiates at a world position and rotation under the parent; the zero position with no rotation keeps
    /// the template's own local placement instead.
    /// </summary>
    AssetHandle InstantiateAsync(string assetName, Vector2 position, float rotation, Node? parent,
        InstantiateAssetSuccessCallback? successCallback, LoadAssetFailureCallback? failureCallback);

    /// <summary>Destroys the instance of one request and gives it back.</summary>
    void ReleaseInstance(AssetHandle assetHandle);

    void ReleaseInstance(Node? instance);

    /// <summary>Gives back every finished request of the address, not only the one that made the instance.</summary>
    void ReleaseInstance(Node? instance, string? assetName);

    /// <summary>Forgets requests whose load has been given back by other means; releases nothing.</summary>
    void Clear();
}
