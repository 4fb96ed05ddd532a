namespace Quillmere.Game.Framework.Event;

/// <summary>
/// The face of the event bus, reached as <see cref="GameManager.Event"/>. A screen subscribes in its initialise step
/// with the event class's <c>EventId</c> and unsubscribes with the same pair in its release step; a sender fires
/// itself and a new arguments object from the class's <c>Create</c>.
/// </summary>
public sealed class EventComponent : FrameworkComponent
{
    IEventManager m_EventManager = null!;

    protected override void OnWake()
    {
        base.OnWake();
        m_EventManager = TakeModule<IEventManager>("Event manager is invalid.");
    }

    public int EventHandlerCount => m_EventManager.EventHandlerCount;
    public int EventCount => m_EventManager.EventCount;

    public int Count(int id) => m_EventManager.Count(id);
    public bool Check(int id, EventHandler<GameEventArgs> handler) => m_EventManager.Check(id, handler);
    public void Subscribe(int id, EventHandler<GameEventArgs> handler) => m_EventManager.Subscribe(id, handler);
    public void Unsubscribe(int id, EventHandler<GameEventArgs> handler) => m_EventManager.Unsubscribe(id, handler);
    public void Fire(object? sender, GameEventArgs e) => m_EventManager.Fire(sender, e);
    public void FireNow(object? sender, GameEventArgs e) => m_EventManager.FireNow(sender, e);
}
