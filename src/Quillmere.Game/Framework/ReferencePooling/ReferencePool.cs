namespace Quillmere.Game.Framework.ReferencePooling;

/// <summary>
/// The recycler of small short-lived objects (event arguments, queue nodes, timers, records): acquire, fill, hand
/// around, release. Each concrete type has a free list; an empty one makes a new object. The pool belongs to the
/// game running on this thread, and needs no module or component to run.
/// </summary>
public static class ReferencePool
{
    static ReferencePoolState Pools => FrameworkState.Current.References;

    /// <summary>The number of types that have a collection.</summary>
    public static int Count => Pools.Count;

    /// <summary>Checks types named at run time and refuses a double release; off unless turned on.</summary>
    public static bool EnableStrictCheck
    {
        get => Pools.EnableStrictCheck;
        set => Pools.EnableStrictCheck = value;
    }

    public static ReferencePoolInfo[] GetAllReferencePoolInfos() => Pools.GetAllReferencePoolInfos();

    /// <summary>Drops every free object and every collection, counters included.</summary>
    public static void ClearAll() => Pools.ClearAll();

    public static T Acquire<T>() where T : class, IReference, new() => Pools.Collection(typeof(T)).Acquire<T>();

    public static IReference Acquire(Type referenceType)
    {
        var pools = Pools;
        pools.CheckType(referenceType);
        return pools.Collection(referenceType).Acquire();
    }

    /// <summary>Clears the object and queues it for the next acquire of its type; null is ignored.</summary>
    public static void Release(IReference? reference)
    {
        if (reference is null) return;
        var pools = Pools;
        var type = reference.GetType();
        pools.CheckType(type);
        pools.Collection(type).Release(reference, pools.EnableStrictCheck);
    }

    public static void Add<T>(int count) where T : class, IReference, new()
        => Pools.Collection(typeof(T)).Add<T>(count);

    public static void Add(Type referenceType, int count)
    {
        var pools = Pools;
        pools.CheckType(referenceType);
        pools.Collection(referenceType).Add(count);
    }

    public static void Remove<T>(int count) where T : class, IReference => Pools.Collection(typeof(T)).Remove(count);

    public static void Remove(Type referenceType, int count)
    {
        var pools = Pools;
        pools.CheckType(referenceType);
        pools.Collection(referenceType).Remove(count);
    }

    public static void RemoveAll<T>() where T : class, IReference => Pools.Collection(typeof(T)).RemoveAll();

    public static void RemoveAll(Type referenceType)
    {
        var pools = Pools;
        pools.CheckType(referenceType);
        pools.Collection(referenceType).RemoveAll();
    }
}
