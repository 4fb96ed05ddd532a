/*
 * Exercises the static component registry behind GameManager and the event traffic that runs over
 * it. Each test opens its own FrameworkGame first, and the static calls that follow act on that
 * game until it is disposed. Components enter the registry when their node tree is attached under
 * the runtime root, either by hand or through AddRoot. Events that are fired wait in a queue, and
 * Step delivers them.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Tests.Framework;

public class GameManagerTests
{
    [Fact]
    public void Waking_takes_the_first_active_component_of_each_class_and_the_registry_refuses_a_second()
    {
        using var game = new FrameworkGame();
        var hidden = new EventComponent();
        var first = new EventComponent();
        var second = new EventComponent();
        var root = new Node("Game").With(new GameManager());
        var hiddenNode = new Node("Hidden").With(hidden);
        // Switched off before the tree is attached, so it does not register, although it comes
        // first among the children.
        hiddenNode.SetActive(false);
        root.Add(hiddenNode).Add(new Node("First").With(first)).Add(new Node("Second").With(second));

        // Attaching the finished tree wakes its components, so the nodes and their active flags
        // must be set up before this. Child order then decides which EventComponent registers
        // first.
        game.Runtime.Root.Add(root);

        Assert.Same(first, GameManager.Event);
        Assert.Same(first, GameManager.GetGameComponent<EventComponent>());
        Assert.Equal(
            ["Error   GameManagerComponent type 'Quillmere.Game.Framework.Event.EventComponent' is already exist."],
            game.Log.Errors);
        // Both woken components share the one module.
        var handled = 0;
        second.Subscribe(GameStartEventArgs.EventId, (_, _) => handled++);
        first.Fire(null, GameStartEventArgs.Create());
        game.Step();
        Assert.Equal(1, handled);
    }

    [Fact]
    public void Reaching_for_a_component_the_root_object_lacks_fails()
    {
        using var game = new FrameworkGame();
        game.AddRoot();

        // The typed property throws when the component is missing, whereas GetGameComponent
        // returns null for the same case.
        var error = Assert.Throws<FrameworkException>(() => GameManager.Event);

        Assert.Equal("The game has no active EventComponent under its root object.", error.Message);
    }

    [Fact]
    public void The_root_object_drives_the_host_every_frame_unless_paused()
    {
        using var game = new FrameworkGame();
        game.AddRoot(new EventComponent());
        var handled = 0;
        GameManager.Event.Subscribe(GameStartEventArgs.EventId, (_, _) => handled++);

        GameManager.Event.Fire(null, GameStartEventArgs.Create());
        // Fire only queues the event; the handler runs in the next Step.
        Assert.Equal(0, handled);
        game.Step();
        Assert.Equal(1, handled);

        GameManager.IsPause = true;
        GameManager.Event.Fire(null, GameStartEventArgs.Create());
        game.Step(3);
        // Three steps while paused deliver nothing and lose nothing: handled stays at 1 and the
        // event still counts as queued. The first step after the pause brings handled to 2.
        Assert.Equal((1, 1), (handled, GameManager.Event.EventCount));

        GameManager.IsPause = false;
        game.Step();
        Assert.Equal(2, handled);
    }

    [Fact]
    public void Registered_components_are_found_by_class_or_either_name_and_can_be_unregistered()
    {
        using var game = new FrameworkGame();
        var events = new EventComponent();
        game.AddRoot(events, new ReferencePoolComponent());

        Assert.Same(events, GameManager.GetGameComponent(typeof(EventComponent)));
        Assert.Same(events, GameManager.GetGameComponent("EventComponent"));
        Assert.Same(events, GameManager.GetGameComponent("Quillmere.Game.Framework.Event.EventComponent"));
        // A name must match the short class name or the full name as a whole; the tail of a
        // namespace is not enough.
        Assert.Null(GameManager.GetGameComponent("Framework.Event.EventComponent"));

        // The argument is a fresh instance that was never registered, yet the registered one goes,
        // so removal matches by class and not by reference.
        GameManager.UnregisterComponent(new EventComponent());
        // A null is logged as an error and does not throw, and the other registration survives.
        GameManager.RegisterComponent(null);

        Assert.Null(GameManager.GetGameComponent<EventComponent>());
        Assert.NotNull(GameManager.GetGameComponent<ReferencePoolComponent>());
        Assert.Equal(["Error   GameManagerComponent is invaild"], game.Log.Errors);
    }

    [Fact]
    public void Shutdown_ends_the_modules_forgets_the_components_and_destroys_the_root_object()
    {
        using var game = new FrameworkGame();
        var manager = game.AddRoot(new EventComponent());
        // Kept from before the shutdown so that the same object can be checked for emptied
        // handlers and compared with what GetModule returns afterwards.
        var module = FrameworkEntry.GetModule<IEventManager>();
        GameManager.Event.Subscribe(GameStartEventArgs.EventId, (_, _) => { });

        manager.Shutdown();

        Assert.Equal(0, module!.EventHandlerCount);
        Assert.Null(GameManager.GetGameComponent<EventComponent>());
        Assert.True(manager.Node.IsDestroyed);
        Assert.NotSame(module, FrameworkEntry.GetModule<IEventManager>());
    }

    [Fact]
    public void Eight_games_side_by_side_and_one_after_another_keep_their_own_framework()
    {
        const int games = 8;
        var received = new int[games];
        var pools = new int[games];
        var threads = new Thread[games];
        for (var g = 0; g < games; g++)
        {
            // A for loop has one variable shared by all its closures, so without this copy a
            // thread could read a later value of g and write to another game's slot.
            var index = g;
            threads[g] = new Thread(() =>
            {
                using var game = new FrameworkGame();
                game.AddRoot(new EventComponent());
                GameManager.Event.Subscribe(GameStartEventArgs.EventId, (_, _) => received[index]++);
                for (var frame = 0; frame < 50; frame++)
                {
                    // Game number index fires index + 1 events a frame, so over 50 frames game 0
                    // receives 50 and game 7 receives 400. The unequal totals would show events
                    // crossing between games.
                    for (var i = 0; i <= index; i++) GameManager.Event.Fire(null, GameStartEventArgs.Create());
                    game.Step();
                }
                // Read while the game is still open, since it is disposed when the lambda ends.
                // This counts pools and not pooled objects, so it is 2 whether a game fired 50
                // events or 400.
                pools[index] = ReferencePool.GetAllReferencePoolInfos().Length;
            });
            threads[g].Start();
        }
        foreach (var thread in threads) thread.Join();

        for (var g = 0; g < games; g++) Assert.Equal(50 * (g + 1), received[g]);
        Assert.All(pools, count => Assert.Equal(2, count));

        // A game started after another on the same thread begins with nothing of the first.
        using (var first = new FrameworkGame())
        {
            first.AddRoot(new EventComponent());
            GameManager.Event.Subscribe(GameStartEventArgs.EventId, (_, _) => { });
        }
        using var next = new FrameworkGame();
        next.AddRoot(new EventComponent());
        Assert.Equal((0, 0), (GameManager.Event.EventHandlerCount, ReferencePool.Count));
    }
}
