namespace Quillmere.Game.Framework.ObjectPool;

/// <summary>
/// A named pool of wrappers of one class, kept under their names. An object is either handed out or free; a free
/// object is destroyed by a release once it has been idle for the expiry time, or by a release of all unused.
/// </summary>
public interface IObjectPool<T> where T : ObjectBase
{
    string Name { get; }
    Type ObjectType { get; }
    int Count { get; }
    int CanReleaseCount { get; }
    float AutoReleaseInterval { get; set; }
    int Capacity { get; set; }
    float ExpireTime { get; set; }

    /// <summary>Adds an object, handed out already when <paramref name="spawned"/> is set.</summary>
    void Register(T? obj, bool spawned);

    bool CanSpawn();

    bool CanSpawn(string? name);

    T? Spawn();

    /// <summary>The first free object of that name, in the order registered, now handed out; or null.</summary>
    T? Spawn(string? name);

    void Unspawn(T? obj);

    void Unspawn(object? target);

    /// <summary>Destroys a free object at once; false for one in use or not held.</summary>
    bool ReleaseObject(T? obj);

    bool ReleaseObject(object? target);

    void Release();

    void Release(int toReleaseCount);

    void Release(ReleaseObjectFilterCallback<T>? releaseObjectFilterCallback);

    void Release(int toReleaseCount, ReleaseObjectFilterCallback<T>? releaseObjectFilterCallback);

    /// <summary>Destroys every free object, expired or not.</summary>
    void ReleaseAllUnused();
}
