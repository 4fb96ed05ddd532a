/*
 * Checks EventPool, the event bus: Fire queues an event, Update dispatches the queue to the
 * handlers of the event's id, and FireNow dispatches without waiting. The nested Bus wraps a pool
 * with handlers A, B and C that note each call as name plus number and may then run an action set
 * by the test. With those actions the tests subscribe, unsubscribe, fire or raise in the middle of
 * a dispatch. NumberEvent is the payload, and it also shows that events go back to the
 * ReferencePool afterwards.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;
using Handler = Quillmere.Game.Framework.Event.EventHandler<Quillmere.Game.Framework.Event.GameEventArgs>;

namespace Quillmere.Game.Tests.Framework;

public sealed class NumberEvent : GameEventArgs
{
    /// <summary>
    /// The id comes from the runtime type's hash code. It stays the same while the process runs but
    /// may differ in another run, so it must not be stored or written out as a number.
    /// </summary>
    public static readonly int EventId = typeof(NumberEvent).GetHashCode();
    public override int Id => EventId;
    public int Number;

    /// <summary>
    /// Acquire may hand back an instance used before, so the number is set on each creation.
    /// </summary>
    public static NumberEvent Create(int number)
    {
        var e = ReferencePool.Acquire<NumberEvent>();
        e.Number = number;
        return e;
    }

    /// <summary>
    /// Runs when the event returns to the pool; a handler that keeps the event beyond its dispatch
    /// then reads 0.
    /// </summary>
    public override void Clear() => Number = 0;
}

public class EventBusTests
{
    static readonly int X = NumberEvent.EventId;
    /// <summary>
    /// A second id on which a Bus has no handlers until a test subscribes one.
    /// </summary>
    static readonly int Y = GameStartEventArgs.EventId;

    /// <summary>A bus with handlers A, B and C on X that note their calls, and an optional action for each.</summary>
    sealed class Bus
    {
        public readonly EventPool<GameEventArgs> Pool = new();
        public readonly List<string> Calls = [];
        public readonly Dictionary<string, Handler> Handlers = [];
        public readonly Dictionary<string, Action> Actions = [];

        public Bus()
        {
            foreach (var name in (string[])["A", "B", "C"]) Pool.Subscribe(X, Handler(name));
        }

        /// <summary>
        /// Gives the same delegate for a name each time. Unsubscribe, Check and the duplicate test
        /// compare delegates, and a fresh lambda would not equal the one subscribed. A new name
        /// such as "D" only gets a handler here; subscribing it is up to the test.
        /// </summary>
        public Handler Handler(string name)
        {
            if (Handlers.TryGetValue(name, out var existing)) return existing;
            Handler handler = (_, e) =>
            {
                // The call is noted before the action, so a handler that raises still appears in
                // Calls.
                Calls.Add(e is NumberEvent n ? $"{name}{n.Number}" : name);
                // The action is looked up at each call, so tests can set it after the handler was
                // subscribed.
                if (Actions.TryGetValue(name, out var action)) action();
            };
            return Handlers[name] = handler;
        }

        /// <summary>
        /// Returns the live list, not a copy: calls pile up over several updates unless the test
        /// clears it.
        /// </summary>
        public List<string> FireAndUpdate(int number = 1)
        {
            Pool.Fire(this, NumberEvent.Create(number));
            Pool.Update(0, 0);
            return Calls;
        }
    }

    [Fact]
    public void Handlers_run_in_subscription_order_at_the_next_update_and_a_second_subscription_is_ignored()
    {
        using var game = new FrameworkGame();
        var bus = new Bus();
        bus.Pool.Subscribe(X, bus.Handler("A"));
        // A was never subscribed to Y; taking it off is silently accepted.
        bus.Pool.Unsubscribe(Y, bus.Handler("A"));

        bus.Pool.Fire(this, NumberEvent.Create(1));
        Assert.Empty(bus.Calls);
        bus.Pool.Update(0, 0);

        Assert.Equal(["A1", "B1", "C1"], bus.Calls);
        // The repeated A leaves three handlers on X. EventHandlerCount is 1 all the same, so it
        // does not count single handlers.
        Assert.Equal((3, 0, 1), (bus.Pool.Count(X), bus.Pool.Count(Y), bus.Pool.EventHandlerCount));
        Assert.True(bus.Pool.Check(X, bus.Handler("B")));
        Assert.False(bus.Pool.Check(Y, bus.Handler("B")));
    }

    /// <summary>
    /// Each row names the handler that unsubscribes, the one it removes, and the calls expected for
    /// event 1. A handler that already ran keeps its call, as when B removes A; one still to come
    /// is skipped, as when A removes B.
    /// </summary>
    public static TheoryData<string, string, string[]> Unsubscriptions => new()
    {
        { "A", "B", ["A1", "C1"] },
        { "A", "A", ["A1", "B1", "C1"] },
        { "B", "A", ["A1", "B1", "C1"] },
        { "A", "C", ["A1", "B1"] },
        { "B", "C", ["A1", "B1"] },
    };

    [Theory]
    [MemberData(nameof(Unsubscriptions))]
    public void A_handler_unsubscribed_during_a_dispatch_is_not_called_after(string by, string removed, string[] calls)
    {
        using var game = new FrameworkGame();
        var bus = new Bus();
        bus.Actions[by] = () => bus.Pool.Unsubscribe(X, bus.Handler(removed));

        Assert.Equal(calls, bus.FireAndUpdate());

        bus.Calls.Clear();
        // The second event shows that the removal lasts. The action may run again here, and
        // removing an absent handler does no harm.
        Assert.DoesNotContain(removed + "2", bus.FireAndUpdate(2));
    }

    [Fact]
    public void A_handler_subscribed_during_a_dispatch_is_called_only_if_a_handler_after_it_is_still_to_come()
    {
        using var game = new FrameworkGame();
        var byLast = new Bus();
        byLast.Actions["C"] = () => byLast.Pool.Subscribe(X, byLast.Handler("D"));
        var byFirst = new Bus();
        byFirst.Actions["A"] = () => byFirst.Pool.Subscribe(X, byFirst.Handler("D"));

        // C is the last handler, so D joins too late for this event. In the other bus A adds D
        // while B and C are still to come, and D is reached after them.
        Assert.Equal(["A1", "B1", "C1"], byLast.FireAndUpdate());
        Assert.Equal(["A1", "B1", "C1", "D1"], byFirst.FireAndUpdate());
    }

    [Fact]
    public void An_event_fired_by_a_handler_is_dispatched_in_the_same_update_after_the_rest()
    {
        using var game = new FrameworkGame();
        var bus = new Bus();
        bus.Pool.Subscribe(Y, bus.Handler("Y"));
        // Fire inside a handler only queues, so B and C finish with the first event before Y is
        // called. Update goes on until the queue is empty.
        bus.Actions["A"] = () => bus.Pool.Fire(this, GameStartEventArgs.Create());

        Assert.Equal(["A1", "B1", "C1", "Y"], bus.FireAndUpdate());
        Assert.Equal(0, bus.Pool.EventCount);
    }

    [Fact]
    public void A_dispatched_event_is_cleared_and_pooled_with_or_without_handlers()
    {
        using var game = new FrameworkGame();
        var bus = new Bus();
        NumberEvent? seen = null;
        bus.Pool.Subscribe(X, (_, e) => seen = (NumberEvent)e);
        // The reference is kept so that the end of the test can recognise the same object when the
        // pool hands it out again.
        var unheard = GameStartEventArgs.Create();

        bus.FireAndUpdate(5);
        bus.Pool.Fire(this, unheard);
        bus.Pool.Update(0, 0);

        // The event carried 5 during its dispatch, so 0 shows that Clear has run since.
        Assert.Equal(0, seen!.Number);
        Assert.Same(seen, NumberEvent.Create(6));
        Assert.Same(unheard, GameStartEventArgs.Create());
    }

    [Fact]
    public void A_handler_that_raises_ends_the_update_and_the_queued_events_wait_for_the_next()
    {
        using var game = new FrameworkGame();
        var bus = new Bus();
        var fail = true;
        bus.Actions["B"] = () =>
        {
            if (fail) throw new InvalidOperationException("broken handler");
        };
        bus.Pool.Fire(this, NumberEvent.Create(1));
        bus.Pool.Fire(this, NumberEvent.Create(2));

        Assert.Throws<InvalidOperationException>(() => bus.Pool.Update(0, 0));
        Assert.Equal(["A1", "B1"], bus.Calls);
        // Only event 2 is left. Event 1 was taken off the queue before its handlers ran, so C
        // never receives it.
        Assert.Equal(1, bus.Pool.EventCount);

        fail = false;
        // Removing A between the updates shows that the bus still accepts changes after the error;
        // event 2 then reaches B and C only.
        bus.Pool.Unsubscribe(X, bus.Handler("A"));
        bus.Pool.Update(0, 0);
        Assert.Equal(["A1", "B1", "B2", "C2"], bus.Calls);
    }

    [Fact]
    public void A_null_handler_or_event_is_refused_and_fire_now_dispatches_at_once()
    {
        using var game = new FrameworkGame();
        var bus = new Bus();

        foreach (var misuse in (Action[])[
                     () => bus.Pool.Subscribe(X, null!), () => bus.Pool.Unsubscribe(X, null!),
                     () => bus.Pool.Check(X, null!)])
            Assert.Equal("Event handler is invalid.", Assert.Throws<FrameworkException>(misuse).Message);
        foreach (var misuse in (Action[])[() => bus.Pool.Fire(this, null!), () => bus.Pool.FireNow(this, null!)])
            Assert.Equal("Event is invalid.", Assert.Throws<FrameworkException>(misuse).Message);

        bus.Pool.FireNow(this, NumberEvent.Create(3));
        Assert.Equal(["A3", "B3", "C3"], bus.Calls);
    }
}
