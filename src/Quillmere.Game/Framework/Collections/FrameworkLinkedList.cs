using System.Collections;

namespace Quillmere.Game.Framework.Collections;

/// <summary>
/// A doubly linked list that keeps the nodes it gives up and reuses them, oldest first, so that a list which grows
/// and shrinks every frame stops allocating once it has reached its largest size. Nodes are stable handles: a
/// removed node is detached, holds the default value and may be inserted again.
/// </summary>
public sealed class FrameworkLinkedList<T> : ICollection<T>, ICollection
{
    readonly LinkedList<T> m_LinkedList = new();
    readonly Queue<LinkedListNode<T>> m_CachedNodes = new();

    public int Count => m_LinkedList.Count;
    public int CachedNodeCount => m_CachedNodes.Count;
    public LinkedListNode<T>? First => m_LinkedList.First;
    public LinkedListNode<T>? Last => m_LinkedList.Last;

    public bool IsReadOnly => ((ICollection<T>)m_LinkedList).IsReadOnly;
    public object SyncRoot => ((ICollection)m_LinkedList).SyncRoot;
    public bool IsSynchronized => ((ICollection)m_LinkedList).IsSynchronized;

    public LinkedListNode<T> AddAfter(LinkedListNode<T> node, T value)
    {
        var newNode = AcquireNode(value);
        m_LinkedList.AddAfter(node, newNode);
        return newNode;
    }

    public void AddAfter(LinkedListNode<T> node, LinkedListNode<T> newNode) => m_LinkedList.AddAfter(node, newNode);

    public LinkedListNode<T> AddBefore(LinkedListNode<T> node, T value)
    {
        var newNode = AcquireNode(value);
        m_LinkedList.AddBefore(node, newNode);
        return newNode;
    }

    public void AddBefore(LinkedListNode<T> node, LinkedListNode<T> newNode) => m_LinkedList.AddBefore(node, newNode);

    public LinkedListNode<T> AddFirst(T value)
    {
        var node = AcquireNode(value);
        m_LinkedList.AddFirst(node);
        return node;
    }

    public void AddFirst(LinkedListNode<T> node) => m_LinkedList.AddFirst(node);

    /// <summary>
    /// Puts <paramref name="value"/> behind every entry of higher or equal priority (higher first), so entries
    /// of one priority keep the order they came in.
    /// </summary>
    public LinkedListNode<T> AddByPriority(T value, Func<T, int> priority)
    {
        var rank = priority(value);
        for (var node = Last; node is not null; node = node.Previous)
            if (priority(node.Value) >= rank) return AddAfter(node, value);
        return AddFirst(value);
    }

    public LinkedListNode<T> AddLast(T value)
    {
        var node = AcquireNode(value);
        m_LinkedList.AddLast(node);
        return node;
    }

    public void AddLast(LinkedListNode<T> node) => m_LinkedList.AddLast(node);

    public void Add(T value) => AddLast(value);

    public void Clear()
    {
        for (var node = m_LinkedList.First; node is not null; node = node.Next) ReleaseNode(node);
        m_LinkedList.Clear();
    }

    public void ClearCachedNodes() => m_CachedNodes.Clear();

    public bool Contains(T value) => m_LinkedList.Contains(value);

    public void CopyTo(T[] array, int index) => m_LinkedList.CopyTo(array, index);

    public void CopyTo(Array array, int index) => ((ICollection)m_LinkedList).CopyTo(array, index);

    public LinkedListNode<T>? Find(T value) => m_LinkedList.Find(value);

    public LinkedListNode<T>? FindLast(T value) => m_LinkedList.FindLast(value);

    public bool Remove(T value)
    {
        var node = m_LinkedList.Find(value);
        if (node is null) return false;
        m_LinkedList.Remove(node);
        ReleaseNode(node);
        return true;
    }

    public void Remove(LinkedListNode<T> node)
    {
        m_LinkedList.Remove(node);
        ReleaseNode(node);
    }

    public void RemoveFirst()
    {
        var first = m_LinkedList.First ?? throw new FrameworkException("First is invalid.");
        m_LinkedList.RemoveFirst();
        ReleaseNode(first);
    }

    public void RemoveLast()
    {
        var last = m_LinkedList.Last ?? throw new FrameworkException("Last is invalid.");
        m_LinkedList.RemoveLast();
        ReleaseNode(last);
    }

    public Enumerator GetEnumerator() => new(m_LinkedList);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    LinkedListNode<T> AcquireNode(T value)
    {
        if (m_CachedNodes.Count == 0) return new LinkedListNode<T>(value);
        var node = m_CachedNodes.Dequeue();
        node.Value = value;
        return node;
    }

    void ReleaseNode(LinkedListNode<T> node)
    {
        // The list must not keep a removed value alive.
        node.Value = default!;
        m_CachedNodes.Enqueue(node);
    }

    /// <summary>A walk over the values in list order that allocates nothing.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        LinkedList<T>.Enumerator m_Enumerator;

        internal Enumerator(LinkedList<T>? linkedList)
        {
            if (linkedList is null) throw new FrameworkException("Linked list is invalid.");
            m_Enumerator = linkedList.GetEnumerator();
        }

        public T Current => m_Enumerator.Current;

        object? IEnumerator.Current => m_Enumerator.Current;

        public bool MoveNext() => m_Enumerator.MoveNext();

        public void Reset()
        {
            // The list's own enumerator resets only through its interface, which works on a boxed copy.
            IEnumerator boxed = m_Enumerator;
            boxed.Reset();
            m_Enumerator = (LinkedList<T>.Enumerator)boxed;
        }

        public readonly void Dispose() { }
    }
}
