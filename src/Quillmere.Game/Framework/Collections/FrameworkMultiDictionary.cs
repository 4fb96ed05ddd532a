using System.Collections;

namespace Quillmere.Game.Framework.Collections;

/// <summary>
/// Maps each key to an ordered run of values. The values of every key live in one shared list, so adding and
/// removing reuse cached nodes; each key owns one contiguous run closed by a terminal node of its own, which holds
/// the default value. A key is present exactly while it has at least one value.
/// </summary>
public sealed class FrameworkMultiDictionary<TKey, TValue>
    : IEnumerable<KeyValuePair<TKey, FrameworkLinkedListRange<TValue>>> where TKey : notnull
{
    readonly FrameworkLinkedList<TValue> m_LinkedList = new();
    readonly Dictionary<TKey, FrameworkLinkedListRange<TValue>> m_Dictionary = new();

    /// <summary>The number of keys, not of values.</summary>
    public int Count => m_Dictionary.Count;

    /// <summary>The key's run, or the invalid default range when the key has no values.</summary>
    public FrameworkLinkedListRange<TValue> this[TKey key]
    {
        get
        {
            m_Dictionary.TryGetValue(key, out var range);
            return range;
        }
    }

    public bool Contains(TKey key) => m_Dictionary.ContainsKey(key);

    public bool Contains(TKey key, TValue value)
        => m_Dictionary.TryGetValue(key, out var range) && range.Contains(value);

    public bool TryGetValue(TKey key, out FrameworkLinkedListRange<TValue> range)
        => m_Dictionary.TryGetValue(key, out range);

    /// <summary>Appends the value at the end of the key's run; a new key's run starts at the end of the list.</summary>
    public void Add(TKey key, TValue value)
    {
        if (m_Dictionary.TryGetValue(key, out var range))
        {
            m_LinkedList.AddBefore(range.Terminal!, value);
            return;
        }
        var first = m_LinkedList.AddLast(value);
        var terminal = m_LinkedList.AddLast(default(TValue)!);
        m_Dictionary.Add(key, new FrameworkLinkedListRange<TValue>(first, terminal));
    }

    /// <summary>Removes the first value of the key equal to the given one.</summary>
    public bool Remove(TKey key, TValue value)
    {
        if (!m_Dictionary.TryGetValue(key, out var range)) return false;
        var comparer = EqualityComparer<TValue>.Default;
        for (var current = range.First; current is not null && current != range.Terminal; current = current.Next)
        {
            if (!comparer.Equals(current.Value, value)) continue;
            if (current == range.First)
            {
                var next = current.Next!;
                if (next == range.Terminal)
                {
                    m_LinkedList.Remove(next);
                    m_Dictionary.Remove(key);
                }
                else
                {
                    m_Dictionary[key] = new FrameworkLinkedListRange<TValue>(next, range.Terminal!);
                }
            }
            m_LinkedList.Remove(current);
            return true;
        }
        return false;
    }

    /// <summary>Removes the key with every value of its run and its terminal node.</summary>
    public bool RemoveAll(TKey key)
    {
        if (!m_Dictionary.Remove(key, out var range)) return false;
        var current = range.First;
        while (current is not null)
        {
            var next = current != range.Terminal ? current.Next : null;
            m_LinkedList.Remove(current);
            current = next;
        }
        return true;
    }

    public void Clear()
    {
        m_Dictionary.Clear();
        m_LinkedList.Clear();
    }

    public Enumerator GetEnumerator() => new(m_Dictionary);

    IEnumerator<KeyValuePair<TKey, FrameworkLinkedListRange<TValue>>>
        IEnumerable<KeyValuePair<TKey, FrameworkLinkedListRange<TValue>>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Pairs of key and run in the map's order, without allocating.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, FrameworkLinkedListRange<TValue>>>
    {
        Dictionary<TKey, FrameworkLinkedListRange<TValue>>.Enumerator m_Enumerator;

        internal Enumerator(Dictionary<TKey, FrameworkLinkedListRange<TValue>>? dictionary)
        {
            if (dictionary is null) throw new FrameworkException("Dictionary is invalid.");
            m_Enumerator = dictionary.GetEnumerator();
        }

        public KeyValuePair<TKey, FrameworkLinkedListRange<TValue>> Current => m_Enumerator.Current;

        object IEnumerator.Current => m_Enumerator.Current;

        public bool MoveNext() => m_Enumerator.MoveNext();

        public void Reset()
        {
            IEnumerator boxed = m_Enumerator;
            boxed.Reset();
            m_Enumerator = (Dictionary<TKey, FrameworkLinkedListRange<TValue>>.Enumerator)boxed;
        }

        public readonly void Dispose() { }
    }
}
