namespace Quillmere.Game.Framework.ObjectPool;

/// <summary>What the module knows of a pool, whatever its wrapper class.</summary>
public abstract class ObjectPoolBase
{
    readonly string m_Name;

    protected ObjectPoolBase(string? name) => m_Name = name ?? "";

    public string Name => m_Name;

    public abstract Type ObjectType { get; }

    public abstract int Count { get; }

    /// <summary>How many objects are not handed out.</summary>
    public abstract int CanReleaseCount { get; }

    /// <summary>Seconds of real time between automatic releases.</summary>
    public abstract float AutoReleaseInterval { get; set; }

    /// <summary>The count above which a given-back object starts a release.</summary>
    public abstract int Capacity { get; set; }

    /// <summary>Seconds an object must have been idle before a release destroys it.</summary>
    public abstract float ExpireTime { get; set; }

    public abstract void Release();

    public abstract void Release(int toReleaseCount);

    public abstract void ReleaseAllUnused();

    internal abstract void OnUpdate(float elapseSeconds, float realElapseSeconds);

    internal abstract void OnShutdown();
}
