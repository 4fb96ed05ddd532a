namespace Quillmere.Game.Framework.ObjectPool;

/// <summary>
/// The object-pool module: the named pools, each stepped once per frame right after the resource module, so that
/// objects idle past their expiry are destroyed at the next automatic release.
/// </summary>
public sealed partial class ObjectPoolManager : FrameworkModule, IObjectPoolManager
{
    public const int DefaultCapacity = 50;
    public const float DefaultExpireTime = 12f;

    readonly Dictionary<string, ObjectPoolBase> objectPools = new(StringComparer.Ordinal);
    readonly List<ObjectPoolBase> cachedAllObjectPools = [];

    public override int Priority => 6;

    public int Count => objectPools.Count;

    /// <summary>Walks a copy, so that a pool destroyed by what a release runs does not break the walk.</summary>
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        GetAllObjectPools(cachedAllObjectPools);
        foreach (var pool in cachedAllObjectPools) pool.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>Shuts every pool down, destroying all it holds, and forgets them.</summary>
    public override void Shutdown()
    {
        GetAllObjectPools(cachedAllObjectPools);
        foreach (var pool in cachedAllObjectPools) pool.OnShutdown();
        objectPools.Clear();
        cachedAllObjectPools.Clear();
    }

    public bool HasObjectPool(string? name) => objectPools.ContainsKey(name ?? "");

    public IObjectPool<T>? GetObjectPool<T>(string? name) where T : ObjectBase
        => objectPools.TryGetValue(name ?? "", out var pool) ? (IObjectPool<T>)pool : null;

    public List<ObjectPoolBase> GetAllObjectPools()
    {
        var results = new List<ObjectPoolBase>(objectPools.Count);
        GetAllObjectPools(results);
        return results;
    }

    /// <summary>Empties the list and fills it with every pool, in the map's order.</summary>
    public void GetAllObjectPools(List<ObjectPoolBase> results)
    {
        results.Clear();
        foreach (var pool in objectPools.Values) results.Add(pool);
    }

    public IObjectPool<T> CreateObjectPool<T>(string? name) where T : ObjectBase
        => CreateObjectPool<T>(name, DefaultExpireTime, DefaultCapacity, DefaultExpireTime);

    public IObjectPool<T> CreateObjectPool<T>(string? name, int capacity) where T : ObjectBase
        => CreateObjectPool<T>(name, DefaultExpireTime, capacity, DefaultExpireTime);

    public IObjectPool<T> CreateObjectPool<T>(string? name, float autoReleaseInterval, int capacity,
        float expireTime) where T : ObjectBase
    {
        if (GetObjectPool<T>(name) is { } existing) return existing;
        var pool = new ObjectPool<T>(name, autoReleaseInterval, capacity, expireTime);
        objectPools.Add(pool.Name, pool);
        return pool;
    }

    public bool DestroyObjectPool(string? name)
    {
        if (!objectPools.Remove(name ?? "", out var pool)) return false;
        pool.OnShutdown();
        return true;
    }

    public void DestroyAllObjectPool() => Shutdown();

    public void Release()
    {
        GetAllObjectPools(cachedAllObjectPools);
        foreach (var pool in cachedAllObjectPools) pool.Release();
    }

    public void ReleaseAllUnused()
    {
        GetAllObjectPools(cachedAllObjectPools);
        foreach (var pool in cachedAllObjectPools) pool.ReleaseAllUnused();
    }
}
