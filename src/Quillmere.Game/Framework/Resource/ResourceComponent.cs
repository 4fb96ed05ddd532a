namespace Quillmere.Game.Framework.Resource;

/// <summary>
/// The face of the resource module, reached as <see cref="GameManager.Resource"/>: every load by address, every
/// instance of an object template, and their release. It keeps no list of its own, so what a caller does not give
/// back stays loaded.
/// </summary>
public sealed class ResourceComponent : FrameworkComponent
{
    IResourceManager resourceManager = null!;

    protected override void OnWake()
    {
        base.OnWake();
        resourceManager = TakeModule<IResourceManager>("Resource manger is invalid");
    }

    public AssetHandle LoadAssetAsync<T>(string assetName, LoadAssetSuccessCallback? successCallback)
        where T : class
        => resourceManager.LoadAssetAsync<T>(assetName, successCallback);

    public AssetHandle LoadAssetAsync<T>(string assetName, LoadAssetSuccessCallback? successCallback,
        LoadAssetFailureCallback? failureCallback) where T : class
        => resourceManager.LoadAssetAsync<T>(assetName, successCallback, failureCallback);

    public T? LoadAsset<T>(string assetName) where T : class => resourceManager.LoadAsset<T>(assetName);

    public AssetHandle InstantiateAsync(string assetName, Node? parent,
        InstantiateAssetSuccessCallback? successCallback, LoadAssetFailureCallback? failureCallback)
        => resourceManager.InstantiateAsync(assetName, parent, successCallback, failureCallback);

    public AssetHandle InstantiateAsync(string assetName, Vector2 position, float rotation, Node? parent,
        InstantiateAssetSuccessCallback? successCallback, LoadAssetFailureCallback? failureCallback)
        => resourceManager.InstantiateAsync(assetName, position, rotation, parent, successCallback, failureCallback);

    public Node? InstantiateSync(string assetName, Vector2 position, float rotation, Node? parent)
        => resourceManager.InstantiateSync(assetName, position, rotation, parent);

    public void Release(AssetHandle assetHandle) => resourceManager.Release(assetHandle);

    public void Release<T>(T? obj) where T : class => resourceManager.Release(obj);

    public void ReleaseInstance(AssetHandle assetHandle) => resourceManager.ReleaseInstance(assetHandle);

    public void ReleaseInstance(Node? instance) => resourceManager.ReleaseInstance(instance);

    public void ReleaseInstance(Node? instance, string? assetName)
        => resourceManager.ReleaseInstance(instance, assetName);

    public void Clear() => resourceManager.Clear();

    public bool IsAssetLoading(AssetHandle assetHandle) => resourceManager.IsAssetLoading(assetHandle);

    public void HasAsset(string assetName, Type? assetType, CallBack<HasAssetResult>? callback)
        => resourceManager.HasAsset(assetName, assetType, callback);

    public bool IsHaveAsset(string assetName) => resourceManager.IsHaveAsset(assetName, out _);

    public bool IsHaveAsset(string assetName, out long size) => resourceManager.IsHaveAsset(assetName, out size);

    /// <summary>
    /// The addresses of the list that still need bytes, with the bytes, in list order; one being downloaded is
    /// listed with 0. The list is emptied. A name given twice is refused.
    /// </summary>
    public Dictionary<string, long> GetNeedDownLoadAssetSize(List<string> downloadNames)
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
