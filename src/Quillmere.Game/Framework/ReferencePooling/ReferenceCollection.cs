/*
 * Recycles objects of a single type so that callers can reuse them instead of allocating. Both
 * acquires go through TakeFree and construct an object only when the queue is empty; Release
 * returns one to the tail, while the Add and Remove methods change the stock without touching the
 * acquire, release or using counts. Objects handed out are not tracked, only counted, so each
 * stays with its caller until released.
 */
namespace Quillmere.Game.Framework.ReferencePooling;

/// <summary>
/// The free objects of one type, oldest released first, with counters kept for statistics only. The queue's lock
/// guards every change to it; a released object is cleared before that lock is taken.
/// </summary>
internal sealed class ReferenceCollection(Type referenceType)
{
    readonly Queue<IReference> m_References = new();
    readonly Type m_ReferenceType = referenceType;
    /// <summary>
    /// Using rises with acquire and falls with release: two acquires and one release leave it at 1.
    /// </summary>
    int m_UsingReferenceCount, m_AcquireReferenceCount, m_ReleaseReferenceCount;
    int m_AddReferenceCount, m_RemoveReferenceCount;

    public Type ReferenceType => m_ReferenceType;

    public int UnusedReferenceCount
    {
        get { lock (m_References) return m_References.Count; }
    }

    public int UsingReferenceCount => Volatile.Read(ref m_UsingReferenceCount);
    public int AcquireReferenceCount => Volatile.Read(ref m_AcquireReferenceCount);
    public int ReleaseReferenceCount => Volatile.Read(ref m_ReleaseReferenceCount);
    public int AddReferenceCount => Volatile.Read(ref m_AddReferenceCount);
    public int RemoveReferenceCount => Volatile.Read(ref m_RemoveReferenceCount);

    public T Acquire<T>() where T : class, IReference, new()
    {
        if (typeof(T) != m_ReferenceType) throw new FrameworkException("Type is invalid.");
        // The exact type check above lets the cast fail only on null, which means the queue was
        // empty.
        return TakeFree() as T ?? Created(new T());
    }

    public IReference Acquire() => TakeFree() ?? Created(Create());

    IReference Create() => (IReference)Activator.CreateInstance(m_ReferenceType)!;

    IReference? TakeFree()
    {
        // Counted before the queue is looked at, so an acquire that has to construct counts here
        // too, and in Created as an addition.
        Interlocked.Increment(ref m_UsingReferenceCount);
        Interlocked.Increment(ref m_AcquireReferenceCount);
        lock (m_References)
            if (m_References.Count > 0) return m_References.Dequeue();
        return null;
    }

    T Created<T>(T reference)
    {
        Interlocked.Increment(ref m_AddReferenceCount);
        return reference;
    }

    public void Release(IReference reference, bool strictCheck)
    {
        reference.Clear();
        lock (m_References)
        {
            // Contains walks the whole queue, so the strict check costs more as the free list
            // grows. A refusal leaves the counters unchanged, though the object has already been
            // cleared.
            if (strictCheck && m_References.Contains(reference))
                throw new FrameworkException("The reference has been released.");
            m_References.Enqueue(reference);
        }
        Interlocked.Increment(ref m_ReleaseReferenceCount);
        Interlocked.Decrement(ref m_UsingReferenceCount);
    }

    public void Add<T>(int count) where T : class, IReference, new()
    {
        if (typeof(T) != m_ReferenceType) throw new FrameworkException("Type is invalid.");
        lock (m_References)
        {
            Interlocked.Add(ref m_AddReferenceCount, count);
            for (var i = 0; i < count; i++) m_References.Enqueue(new T());
        }
    }

    public void Add(int count)
    {
        lock (m_References)
        {
            Interlocked.Add(ref m_AddReferenceCount, count);
            for (var i = 0; i < count; i++) m_References.Enqueue(Create());
        }
    }

    public void Remove(int count)
    {
        lock (m_References)
        {
            // Capped at what is free: Remove(5) with 2 queued drops 2 and counts 2.
            var removed = Math.Min(count, m_References.Count);
            Interlocked.Add(ref m_RemoveReferenceCount, removed);
            for (var i = 0; i < removed; i++) m_References.Dequeue();
        }
    }

    public void RemoveAll()
    {
        lock (m_References)
        {
            // Must come before Clear, which sets the count to zero.
            Interlocked.Add(ref m_RemoveReferenceCount, m_References.Count);
            m_References.Clear();
        }
    }

    /// <summary>
    /// Each number is read separately, so calls on other threads meanwhile can leave them slightly
    /// out of step.
    /// </summary>
    public ReferencePoolInfo Info() => new(m_ReferenceType, UnusedReferenceCount, UsingReferenceCount,
        AcquireReferenceCount, ReleaseReferenceCount, AddReferenceCount, RemoveReferenceCount);
}
