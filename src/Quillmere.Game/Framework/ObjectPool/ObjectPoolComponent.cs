using Quillmere.Game.Framework.Resource;

namespace Quillmere.Game.Framework.ObjectPool;

/// <summary>
/// The face of the object pools, reached as <see cref="GameManager.ObjectPool"/>. It makes pools by name on first
/// use, hands out a free object of the wanted name or has the resource component make a new one, and parks given
/// back objects inactive under its own node. Spawning leaves the active state alone: a reused object comes back
/// inactive, as it was given back, and the caller shows it.
/// </summary>
public sealed class ObjectPoolComponent : FrameworkComponent
{
    IObjectPoolManager objectPoolManager = null!;

    protected override void OnWake()
    {
        base.OnWake();
        objectPoolManager = TakeModule<IObjectPoolManager>("Object pool manager is invalid");
    }

    public bool HasObjectPool(string? poolName) => objectPoolManager.HasObjectPool(poolName);

    public IObjectPool<T>? GetObjectPool<T>(string? poolName) where T : ObjectBase
        => objectPoolManager.GetObjectPool<T>(poolName);

    public IObjectPool<T> CreateObjectPool<T>(string? poolName) where T : ObjectBase
        => objectPoolManager.CreateObjectPool<T>(poolName);

    public IObjectPool<T> CreateObjectPool<T>(string? poolName, int capacity) where T : ObjectBase
        => objectPoolManager.CreateObjectPool<T>(poolName, capacity);

    public IObjectPool<T> CreateObjectPool<T>(string? poolName, float autoReleaseInterval, int capacity,
        float expireTime) where T : ObjectBase
        => objectPoolManager.CreateObjectPool<T>(poolName, autoReleaseInterval, capacity, expireTime);

    public bool DestroyObjectPool(string? poolName) => objectPoolManager.DestroyObjectPool(poolName);

    public void DestroyAllObjectPool() => objectPoolManager.DestroyAllObjectPool();

    public void Release() => objectPoolManager.Release();

    public void ReleaseAllUnused() => objectPoolManager.ReleaseAllUnused();

    IObjectPool<T> PoolOf<T>(string? poolName) where T : ObjectBase
        => GetObjectPool<T>(poolName) ?? CreateObjectPool<T>(poolName);

    public AssetHandle Spawn<T>(string assetName, string? poolName, Vector2 position, float quaternion, Node? parent,
        CallBack<T>? completeAction, LoadAssetFailureCallback? failureAction = null) where T : ObjectBase, new()
        => Spawn(assetName, PoolOf<T>(poolName), position, quaternion, parent, completeAction, failureAction);

    /// <summary>
    /// A free object of that name is placed and handed to <paramref name="completeAction"/> at once, and the handle
    /// is the default one; otherwise a new one is made on a later update, and a failure calls only
    /// <paramref name="failureAction"/>.
    /// </summary>
    public AssetHandle Spawn<T>(string assetName, IObjectPool<T> objectPool, Vector2 position, float quaternion,
        Node? parent, CallBack<T>? completeAction, LoadAssetFailureCallback? failureAction = null) where T : ObjectBase, new()
    {
        if (objectPool.Spawn(assetName) is { } reused)
        {
            PlaceInWorld((Node)reused.Target!, position, quaternion, parent);
            completeAction?.Invoke(reused);
            return default;
        }
        return GameManager.Resource.InstantiateAsync(assetName, position, quaternion, parent,
            instance => completeAction?.Invoke(Register(objectPool, assetName, instance, spawned: true)),
            failureAction);
    }

    public void SpawnByImmediately<T>(string assetName, string? poolName, Vector2 position, float quaternion,
        Node? parent, CallBack<T> completeAction) where T : ObjectBase, new()
        => SpawnByImmediately(assetName, PoolOf<T>(poolName), position, quaternion, parent, completeAction);

    /// <summary>Like the spawn with a pool, all before it returns.</summary>
    public void SpawnByImmediately<T>(string assetName, IObjectPool<T> objectPool, Vector2 position, float quaternion,
        Node? parent, CallBack<T> completeAction) where T : ObjectBase, new()
    {
        if (objectPool.Spawn(assetName) is { } reused)
        {
            PlaceInWorld((Node)reused.Target!, position, quaternion, parent);
            completeAction(reused);
            return;
        }
        var instance = GameManager.Resource.InstantiateSync(assetName, position, quaternion, parent);
        completeAction(Register(objectPool, assetName, instance, spawned: true));
    }

    /// <summary>
    /// Spawns, and with a <paramref name="useTime"/> above 0 shows the object and gives it back that many seconds
    /// of scaled time later, or at once when all timers are cleared.
    /// </summary>
    public AssetHandle SpawnWithRecycle<T>(string assetName, string? poolName, float useTime, Vector2 position,
        float quaternion, Node? parent, CallBack<T>? completeAction) where T : ObjectBase, new()
    {
        var objectPool = PoolOf<T>(poolName);
        return Spawn<T>(assetName, objectPool, position, quaternion, parent, spawned =>
        {
            completeAction?.Invoke(spawned);
            if (useTime <= 0) return;
            var target = (Node)spawned.Target!;
            target.SetActive(true);
            GameManager.Task.AddDelayTriggerTask(useTime, () => Unspawn(objectPool, target), true);
        });
    }

    public void Unspawn<T>(string? poolName, Node? target) where T : ObjectBase
    {
        var objectPool = GetObjectPool<T>(poolName)
            ?? throw new FrameworkException("Can not find " + poolName + " Object Pool");
        Unspawn(objectPool, target);
    }

    /// <summary>Hides the object, parks it under this component's node and gives it back to the pool.</summary>
    public void Unspawn<T>(IObjectPool<T>? objectPool, Node? target) where T : ObjectBase
    {
        if (objectPool is null || target is null || target.IsDestroyed) return;
        target.SetActive(false);
        target.SetParent(Node, keepWorld: true);
        objectPool.Unspawn(target);
    }

    /// <summary>
    /// Makes <paramref name="preloadNum"/> free objects of the template ahead of use, under the parent and active as
    /// the template is; the pool's capacity is raised to the number when it is lower.
    /// </summary>
    public List<AssetHandle> PreloadObjectPool<T>(string? poolName, string assetName, Node? parent, int preloadNum,
        CallBack<Node>? finishAction = null) where T : ObjectBase, new()
    {
        var objectPool = GetObjectPool<T>(poolName) ?? CreateObjectPool<T>(poolName, preloadNum);
        if (objectPool.Capacity < preloadNum) objectPool.Capacity = preloadNum;
        var handles = new List<AssetHandle>(Math.Max(preloadNum, 0));
        for (var i = 0; i < preloadNum; i++)
        {
            handles.Add(GameManager.Resource.InstantiateAsync(assetName, parent, instance =>
            {
                Register(objectPool, assetName, instance, spawned: false);
                finishAction?.Invoke(instance);
            }, null));
        }
        return handles;
    }

    static T Register<T>(IObjectPool<T> objectPool, string assetName, Node? instance, bool spawned)
        where T : ObjectBase, new()
    {
        var wrapper = new T();
        wrapper.Initialize(assetName, instance);
        objectPool.Register(wrapper, spawned);
        return wrapper;
    }

    /// <summary>Under the parent (the scene's root without one), keeping its place, then at the world pose.</summary>
    static void PlaceInWorld(Node target, Vector2 position, float rotation, Node? parent)
    {
        var under = parent ?? target.Runtime.Root;
        target.SetParent(under, keepWorld: true);
        target.Rotation = rotation - (under.IsRoot ? 0 : under.WorldRotation);
        target.WorldPosition = position;
    }
}
