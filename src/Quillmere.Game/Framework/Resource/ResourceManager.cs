/*
 * Stands between callers and a ResourceLoader, and calls reach the loading code by two routes.
 * Asynchronous loads, releases and Clear go through the Loader property, so they need the instance
 * that Shutdown drops. LoadAsset, InstantiateSync and IsHaveAsset call static methods and never
 * touch that instance. On the asynchronous route a bad name throws before any work starts, while
 * an invalid handle is quietly ignored.
 */
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Framework.Resource;

/// <summary>
/// The resource module. It checks its arguments and hands every operation to its worker; it steps first in each
/// frame, though a step has nothing to do.
/// </summary>
public sealed partial class ResourceManager : FrameworkModule, IResourceManager
{
    ResourceLoader? m_ResourceLoader = new();

    public override int Priority => 10;

    /// <summary>
    /// Turns a call made after Shutdown into a FrameworkException with a clear message instead of a
    /// null reference.
    /// </summary>
    ResourceLoader Loader => m_ResourceLoader ?? throw new FrameworkException("Resource manager is shut down.");

    public override void Update(float elapseSeconds, float realElapseSeconds) { }

    /// <summary>Drops the worker; what callers still hold stays loaded.</summary>
    public override void Shutdown() => m_ResourceLoader = null;

    /// <summary>
    /// Rejects only null and empty names; a name of spaces passes and goes on to the loader.
    /// </summary>
    static void CheckName(string? assetName)
    {
        if (string.IsNullOrEmpty(assetName)) throw new FrameworkException("Asset name is invalid.");
    }

    /// <summary>
    /// An invalid handle gives false without reaching Loader, so that answer comes back even after
    /// Shutdown.
    /// </summary>
    public bool IsAssetLoading(AssetHandle assetHandle) => assetHandle.IsValid() && Loader.IsAssetLoading(assetHandle);

    public void HasAsset(string assetName, Type? assetType, CallBack<HasAssetResult>? callback)
    {
        CheckName(assetName);
        Loader.HasAsset(assetName, callback);
    }

    public bool IsHaveAsset(string assetName, out long size) => AssetAddressUtils.IsHaveAsset(assetName, out size);

    public T? LoadAsset<T>(string assetName) where T : class => ResourceLoader.LoadAsset<T>(assetName);

    public Node? InstantiateSync(string assetName, Vector2 position, float rotation, Node? parent)
        => ResourceLoader.InstantiateSync(assetName, position, rotation, parent);

    public AssetHandle LoadAssetAsync<T>(string assetName, LoadAssetSuccessCallback? successCallback)
        where T : class
        => LoadAssetAsync<T>(assetName, successCallback, null);

    public AssetHandle LoadAssetAsync<T>(string assetName, LoadAssetSuccessCallback? successCallback,
        LoadAssetFailureCallback? failureCallback) where T : class
    {
        CheckName(assetName);
        return Loader.LoadAssetAsync<T>(assetName, successCallback, failureCallback);
    }

    public void Release(AssetHandle assetHandle)
    {
        // Releasing an invalid handle does nothing, so a caller may pass one without testing it
        // first.
        if (assetHandle.IsValid()) Loader.Release(assetHandle);
    }

    /// <summary>
    /// Unlike the handle overload this has no guard: a null object still reaches Loader, and after
    /// Shutdown it throws.
    /// </summary>
    public void Release<T>(T? obj) where T : class => Loader.Release(obj);

    /// <summary>
    /// Places the instance at zero position and rotation; the name is checked in the overload it
    /// calls.
    /// </summary>
    public AssetHandle InstantiateAsync(string assetName, Node? parent,
        InstantiateAssetSuccessCallback? successCallback, LoadAssetFailureCallback? failureCallback)
        => InstantiateAsync(assetName, Vector2.Zero, 0, parent, successCallback, failureCallback);

    public AssetHandle InstantiateAsync(string assetName, Vector2 position, float rotation, Node? parent,
        InstantiateAssetSuccessCallback? successCallback, LoadAssetFailureCallback? failureCallback)
    {
        CheckName(assetName);
        return Loader.InstantiateAsync(assetName, position, rotation, parent, successCallback, failureCallback);
    }

    public void ReleaseInstance(AssetHandle assetHandle)
    {
        if (assetHandle.IsValid()) Loader.ReleaseInstance(assetHandle);
    }

    public void ReleaseInstance(Node? instance) => Loader.ReleaseInstance(instance);

    public void ReleaseInstance(Node? instance, string? assetName) => Loader.ReleaseInstance(instance, assetName);

    public void Clear() => Loader.Clear();
}
