/*
 * Marks a half-open stretch of a linked list by two node references and reads it in place, copying
 * no values. Count, Contains and the enumerator each follow the Next links from the first node
 * until they meet the terminal. Nothing is cached, so values inserted before the terminal show up
 * in a range made earlier.
 */
using System.Collections;

namespace Quillmere.Game.Framework.Collections;

/// <summary>
/// A run of consecutive nodes of a <see cref="FrameworkLinkedList{T}"/>, from <see cref="First"/> up to the
/// <see cref="Terminal"/> node, which is never part of the run. The default range is invalid and holds nothing.
/// </summary>
public readonly struct FrameworkLinkedListRange<T> : IEnumerable<T>
{
    readonly LinkedListNode<T>? m_First;
    readonly LinkedListNode<T>? m_Terminal;

    public FrameworkLinkedListRange(LinkedListNode<T> first, LinkedListNode<T> terminal)
    {
        // Only null or identical nodes are refused; that the terminal comes after the first node
        // in the same list is left to the caller.
        if (first is null || terminal is null || first == terminal) throw new FrameworkException("Range is invalid.");
        m_First = first;
        m_Terminal = terminal;
    }

    /// <summary>
    /// A default struct skips the constructor, so the same conditions are tested again here.
    /// </summary>
    public bool IsValid => m_First is not null && m_Terminal is not null && m_First != m_Terminal;

    public LinkedListNode<T>? First => m_First;

    public LinkedListNode<T>? Terminal => m_Terminal;

    public int Count
    {
        get
        {
            if (!IsValid) return 0;
            var count = 0;
            // Costs one step per value: nodes A, B and terminal T give 2. The null test ends the
            // walk at the list's end if the terminal is never met.
            for (var node = m_First; node is not null && node != m_Terminal; node = node.Next) count++;
            return count;
        }
    }

    public bool Contains(T value)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var node = m_First; node is not null && node != m_Terminal; node = node.Next)
            if (comparer.Equals(node.Value, value)) return true;
        return false;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A walk over the run that allocates nothing.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        readonly FrameworkLinkedListRange<T> m_FrameworkLinkedListRange;
        /// <summary>
        /// The node the next MoveNext will read, one ahead of the value in Current.
        /// </summary>
        LinkedListNode<T>? m_Current;
        T m_CurrentValue;

        public Enumerator(FrameworkLinkedListRange<T> range)
        {
            // Enumerating a default range throws, while its Count is 0 and Contains gives false.
            if (!range.IsValid) throw new FrameworkException("Range is invalid.");
            m_FrameworkLinkedListRange = range;
            m_Current = range.m_First;
            m_CurrentValue = default!;
        }

        public readonly T Current => m_CurrentValue;

        readonly object? IEnumerator.Current => m_CurrentValue;

        public bool MoveNext()
        {
            if (m_Current is null || m_Current == m_FrameworkLinkedListRange.m_Terminal) return false;
            m_CurrentValue = m_Current.Value;
            // Stepping on before returning lets the caller remove the node just read, since
            // removal clears that node's Next link.
            m_Current = m_Current.Next;
            return true;
        }

        public void Reset()
        {
            m_Current = m_FrameworkLinkedListRange.m_First;
            m_CurrentValue = default!;
        }

        public readonly void Dispose() { }
    }
}
