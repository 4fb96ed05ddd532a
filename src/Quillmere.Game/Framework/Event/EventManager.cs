/*
 * Puts an EventPool behind IEventManager as a hosted module, whose frame update delivers what Fire
 * has queued. FrameworkEntry finds this class by the interface's name without its first letter, so
 * the two names and their namespace have to keep matching.
 */
namespace Quillmere.Game.Framework.Event;

/// <summary>The event module: one pool of handlers and queued events, drained once per frame.</summary>
public sealed class EventManager : FrameworkModule, IEventManager
{
    readonly EventPool<GameEventArgs> m_EventPool = new();

    public int EventHandlerCount => m_EventPool.EventHandlerCount;
    public int EventCount => m_EventPool.EventCount;

    public override void Update(float elapseSeconds, float realElapseSeconds)
        => m_EventPool.Update(elapseSeconds, realElapseSeconds);

    public override void Shutdown() => m_EventPool.Shutdown();

    public int Count(int id) => m_EventPool.Count(id);
    public bool Check(int id, EventHandler<GameEventArgs> handler) => m_EventPool.Check(id, handler);
    public void Subscribe(int id, EventHandler<GameEventArgs> handler) => m_EventPool.Subscribe(id, handler);
    public void Unsubscribe(int id, EventHandler<GameEventArgs> handler) => m_EventPool.Unsubscribe(id, handler);
    public void Fire(object? sender, GameEventArgs e) => m_EventPool.Fire(sender, e);
    /// <summary>
    /// Handlers run inside this call, ahead of events still queued, and e is back in the pool when
    /// it returns.
    /// </summary>
    public void FireNow(object? sender, GameEventArgs e) => m_EventPool.FireNow(sender, e);
}
