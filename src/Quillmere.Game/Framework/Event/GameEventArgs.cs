using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework.Event;

/// <summary>The base of every framework arguments object: pooled, and reset by <see cref="Clear"/>.</summary>
public abstract class FrameworkEventArgs : IReference
{
    public abstract void Clear();
}

/// <summary>Arguments that carry the id under which their handlers are subscribed.</summary>
public abstract class BaseEventArgs : FrameworkEventArgs
{
    public abstract int Id { get; }
}

/// <summary>
/// The base of every event on the bus. A concrete event has a static <c>EventId</c>, the hash of its class, fixed
/// for the run and never stored; <see cref="BaseEventArgs.Id"/> returns it; a static <c>Create</c> takes one from
/// the reference pool and fills it; <see cref="FrameworkEventArgs.Clear"/> empties every field. The bus returns
/// each dispatched event to the pool, so a handler must not keep it.
/// </summary>
public abstract class GameEventArgs : BaseEventArgs;
