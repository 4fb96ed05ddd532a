using Quillmere.Game.Framework.Collections;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework.Event;

/// <summary>
/// Handlers by event id and a queue of fired events, dispatched one at a time at the next update. The queue is also
/// the lock that guards enqueue and dispatch; it is re-entrant, so a handler may fire. Handlers may subscribe and
/// unsubscribe during a dispatch: the node of the next handler to call is kept per event being dispatched, and an
/// unsubscribe moves it on, so an unsubscribed handler is never called afterwards.
/// </summary>
public sealed class EventPool<T> where T : BaseEventArgs
{
    readonly FrameworkMultiDictionary<int, EventHandler<T>> m_EventHandlers = new();
    readonly Queue<Event> m_Events = new();
    readonly Dictionary<T, LinkedListNode<EventHandler<T>>?> m_CachedNodes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<T, LinkedListNode<EventHandler<T>>?> m_TempNodes = new(ReferenceEqualityComparer.Instance);

    /// <summary>The number of ids that have at least one handler.</summary>
    public int EventHandlerCount => m_EventHandlers.Count;

    /// <summary>The number of events waiting in the queue.</summary>
    public int EventCount
    {
        get { lock (m_Events) return m_Events.Count; }
    }

    public int Count(int id) => m_EventHandlers.TryGetValue(id, out var range) ? range.Count : 0;

    public bool Check(int id, EventHandler<T> handler)
    {
        if (handler is null) throw new FrameworkException("Event handler is invalid.");
        return m_EventHandlers.Contains(id, handler);
    }

    /// <summary>Appends the handler to the id's run; one already there is not added again.</summary>
    public void Subscribe(int id, EventHandler<T> handler)
    {
        if (handler is null) throw new FrameworkException("Event handler is invalid.");
        if (m_EventHandlers.Contains(id, handler)) return;
        m_EventHandlers.Add(id, handler);
    }

    /// <summary>Removes the handler from the id's run; one that is not there is ignored.</summary>
    public void Unsubscribe(int id, EventHandler<T> handler)
    {
        if (handler is null) throw new FrameworkException("Event handler is invalid.");
        if (m_CachedNodes.Count > 0)
        {
            // Matched by handler alone, whatever the id, so that no dispatch in progress calls it after this.
            foreach (var (e, next) in m_CachedNodes)
                if (next is not null && next.Value == handler) m_TempNodes.Add(e, next.Next);
            if (m_TempNodes.Count > 0)
            {
                foreach (var (e, next) in m_TempNodes) m_CachedNodes[e] = next;
                m_TempNodes.Clear();
            }
        }
        m_EventHandlers.Remove(id, handler);
    }

    /// <summary>Queues the event for the next update.</summary>
    public void Fire(object? sender, T e)
    {
        if (e is null) throw new FrameworkException("Event is invalid.");
        var node = Event.Create(sender, e);
        lock (m_Events) m_Events.Enqueue(node);
    }

    /// <summary>Dispatches the event at once, outside the queue and its lock.</summary>
    public void FireNow(object? sender, T e)
    {
        if (e is null) throw new FrameworkException("Event is invalid.");
        HandleEvent(sender, e);
    }

    /// <summary>Drains the queue, including the events that handlers fire meanwhile.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        while (m_Events.Count > 0)
        {
            Event node;
            lock (m_Events)
            {
                node = m_Events.Dequeue();
                HandleEvent(node.Sender, node.EventArgs);
            }
            ReferencePool.Release(node);
        }
    }

    /// <summary>Drops every queued event without dispatching it.</summary>
    public void Clear()
    {
        lock (m_Events) m_Events.Clear();
    }

    public void Shutdown()
    {
        Clear();
        m_EventHandlers.Clear();
        m_CachedNodes.Clear();
        m_TempNodes.Clear();
    }

    void HandleEvent(object? sender, T e)
    {
        if (m_EventHandlers.TryGetValue(e.Id, out var range))
        {
            try
            {
                var current = range.First;
                while (current is not null && current != range.Terminal)
                {
                    m_CachedNodes[e] = current.Next != range.Terminal ? current.Next : null;
                    current.Value(sender, e);
                    current = m_CachedNodes[e];
                }
            }
            finally
            {
                // A handler's error ends the dispatch; it must not leave this event marked as in progress.
                m_CachedNodes.Remove(e);
            }
        }
        ReferencePool.Release(e);
    }

    /// <summary>A queued event with its sender; pooled like the event itself.</summary>
    public sealed class Event : IReference
    {
        public object? Sender { get; private set; }
        public T EventArgs { get; private set; } = null!;

        public static Event Create(object? sender, T e)
        {
            var node = ReferencePool.Acquire<Event>();
            node.Sender = sender;
            node.EventArgs = e;
            return node;
        }

        public void Clear()
        {
            Sender = null;
            EventArgs = null!;
        }
    }
}
