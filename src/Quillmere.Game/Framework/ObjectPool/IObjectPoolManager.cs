namespace Quillmere.Game.Framework.ObjectPool;

/// <summary>The object-pool module: one pool per name, stepped each frame.</summary>
public interface IObjectPoolManager
{
    int Count { get; }

    bool HasObjectPool(string? name);

    /// <summary>The pool of that name, or null; a pool of another wrapper class under it fails the cast.</summary>
    IObjectPool<T>? GetObjectPool<T>(string? name) where T : ObjectBase;

    IObjectPool<T> CreateObjectPool<T>(string? name) where T : ObjectBase;

    IObjectPool<T> CreateObjectPool<T>(string? name, int capacity) where T : ObjectBase;

    /// <summary>A new pool with these values, or the pool of that name as it is.</summary>
    IObjectPool<T> CreateObjectPool<T>(string? name, float autoReleaseInterval, int capacity, float expireTime)
        where T : ObjectBase;

    bool DestroyObjectPool(string? name);

    void DestroyAllObjectPool();

    void Release();

    void ReleaseAllUnused();
}
