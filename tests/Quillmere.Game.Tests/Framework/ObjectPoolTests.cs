/*
 * Tests ObjectPoolComponent and its pools of node-backed objects inside a stepped game. A spawn
 * takes a free object and calls back at once, or has a new one made that arrives some frames
 * later, so tests step the game before looking at results. Unspawn returns an object as free; it
 * can then be destroyed by expiry, by ReleaseAllUnused or by the low-memory hook. Each test starts
 * its own game and reaches the component through the static GameManager, so the game has to exist
 * before Pools is used.
 */
using System.Reflection;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ObjectPool;

namespace Quillmere.Game.Tests.Framework;

public class ObjectPoolTests
{
    /// <summary>A pooled effect whose release destroys its node.</summary>
    public sealed class Effect : ObjectBase
    {
        public Node Node => (Node)Target!;

        /// <summary>
        /// Destroying the node makes a release visible: the tests read IsDestroyed to learn whether
        /// the pool let an object go.
        /// </summary>
        public override void Release(bool isShutdown) => Node.Destroy();
    }

    static AssetGame Game() => new(new ObjectPoolComponent());

    static ObjectPoolComponent Pools => GameManager.ObjectPool;

    /// <summary>Spawns one "Card" from the pool and waits until it has been made.</summary>
    static Effect SpawnCard(AssetGame game, string pool = "Cards")
    {
        Effect? made = null;
        // The callback comes during the steps below, not inside this call, unless a free object is
        // there to reuse.
        Pools.Spawn<Effect>("Card", pool, Vector2.Zero, 0, null, effect => made = effect);
        game.Step(3);
        return made ?? throw new InvalidOperationException("The card was not made.");
    }

    [Fact]
    public void A_pool_is_made_once_per_name_and_keeps_its_first_settings()
    {
        using var game = Game();

        var first = Pools.CreateObjectPool<Effect>("P");
        var second = Pools.CreateObjectPool<Effect>("P", 5);

        Assert.Same(first, second);
        // The 5 in the second call is ignored; the values are those the first call got by default.
        Assert.Equal((12f, 50, 12f), (second.AutoReleaseInterval, second.Capacity, second.ExpireTime));
        Assert.True(Pools.HasObjectPool("P"));
    }

    [Fact]
    public void A_free_object_is_handed_out_at_once_still_hidden_and_a_second_spawn_makes_a_new_one()
    {
        using var game = Game();
        var card = SpawnCard(game);
        // Giving back hides the node and parents it to the component's own node.
        Pools.Unspawn<Effect>("Cards", card.Node);
        Assert.False(card.Node.ActiveSelf);
        Assert.Same(Pools.Node, card.Node.Parent);
        var parent = new Node("Board");
        game.Runtime.Root.Add(parent);
        var handed = new List<Effect>();

        var reuse = Pools.Spawn<Effect>("Card", "Cards", new Vector2(5, 6), 0, parent, handed.Add);
        Assert.Equal([card], handed);
        // The one free card was just taken, so this callback waits for the steps.
        var fresh = Pools.Spawn<Effect>("Card", "Cards", Vector2.Zero, 0, parent, handed.Add);
        Assert.Single(handed);
        game.Step(3);

        // A reused object comes with an invalid handle, so that is no sign of failure.
        Assert.False(reuse.IsValid());
        Assert.True(fresh.IsValid());
        Assert.Equal(2, handed.Count);
        Assert.NotSame(card, handed[1]);
        // The pool sets parent and position but leaves the node hidden; showing it is up to the
        // caller.
        Assert.False(card.Node.ActiveSelf);
        Assert.Same(parent, card.Node.Parent);
        Assert.True(Vector2.Distance(new Vector2(5, 6), card.Node.WorldPosition) < 0.01f);
        var pool = Pools.GetObjectPool<Effect>("Cards")!;
        Assert.Equal((2, 0), (pool.Count, pool.CanReleaseCount));
    }

    [Fact]
    public void A_given_back_object_lives_on_for_its_expiry_time_however_full_the_pool_and_then_goes()
    {
        using var game = Game();
        var pool = Pools.CreateObjectPool<Effect>("Cards", 1);
        // Nothing is given back between the spawns, so three separate cards are made.
        var cards = new[] { SpawnCard(game), SpawnCard(game), SpawnCard(game) };
        foreach (var card in cards) Pools.Unspawn(pool, card.Node);

        pool.Release();
        // 11 s is one short of the 12 s expiry, so even an explicit Release keeps all three.
        game.Clock.Advance(TimeSpan.FromSeconds(11));
        pool.Release();
        Assert.Equal(3, pool.Count);

        // This brings the idle time to the full 12 s; no Release call follows, so the removal is
        // the automatic one.
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        // The automatic release comes every 12 s of real time.
        game.Step(12 * 60);

        Assert.Equal(0, pool.Count);
        Assert.All(cards, card => Assert.True(card.Node.IsDestroyed));
    }

    [Fact]
    public void Releasing_all_unused_destroys_the_free_objects_at_once_and_leaves_those_handed_out()
    {
        using var game = Game();
        var free = SpawnCard(game);
        var used = SpawnCard(game);
        Pools.Unspawn<Effect>("Cards", free.Node);

        Pools.ReleaseAllUnused();

        Assert.Equal((true, false), (free.Node.IsDestroyed, used.Node.IsDestroyed));
        Assert.Equal(1, Pools.GetObjectPool<Effect>("Cards")!.Count);
    }

    [Fact]
    public void A_recycled_spawn_shows_its_object_and_gives_it_back_when_its_time_is_up_or_the_timers_are_cleared()
    {
        using var game = Game();
        game.Runtime.Assets.RegisterTemplate("Spark", () =>
        {
            var spark = new Node("Spark");
            // Made hidden, so a node found active later was shown by the spawn.
            spark.SetActive(false);
            return spark;
        });
        var sparks = new List<Effect>();

        // The number after the pool name is the time in seconds until the object is given back: 0,
        // 1 and 5.
        Pools.SpawnWithRecycle<Effect>("Spark", "Sparks", 0, Vector2.Zero, 0, null, sparks.Add);
        Pools.SpawnWithRecycle<Effect>("Spark", "Sparks", 1, Vector2.Zero, 0, null, sparks.Add);
        Pools.SpawnWithRecycle<Effect>("Spark", "Sparks", 5, Vector2.Zero, 0, null, sparks.Add);
        game.Step(3);
        var pool = Pools.GetObjectPool<Effect>("Sparks")!;
        // A time of 0 leaves the object hidden, and it is not recycled either, as the count of 1
        // after a second shows.
        Assert.Equal([false, true, true], sparks.Select(spark => spark.Node.ActiveSelf));

        game.Step(60);
        Assert.Equal(1, pool.CanReleaseCount);
        Assert.Same(Pools.Node, sparks[1].Node.Parent);
        // Clearing the timers runs the pending recycle at once: the 5 s spark goes back, taking
        // the count from 1 to 2.
        GameManager.Task.ClearAllDelayTriggerTasks();

        Assert.Equal(2, pool.CanReleaseCount);
        Assert.Equal([false, false, false], sparks.Select(spark => spark.Node.ActiveSelf));
    }

    [Fact]
    public void A_pool_that_never_expires_keeps_its_preloaded_objects_until_all_unused_are_released()
    {
        using var game = Game();
        var pool = Pools.CreateObjectPool<Effect>("PropEffectPool", float.PositiveInfinity, 2,
            float.PositiveInfinity);
        var made = new List<Node>();

        var handles = Pools.PreloadObjectPool<Effect>("PropEffectPool", "Card", null, 3, made.Add);
        game.Step(3);
        game.Clock.Advance(TimeSpan.FromDays(400));
        game.Step(20 * 60);
        pool.Release();

        Assert.Equal(3, handles.Count);
        Assert.Equal((3, 3, 3), (made.Count, pool.Count, pool.CanReleaseCount));
        // Created with capacity 2, the pool reads 3 here: preloading three objects raised it.
        Assert.Equal(3, pool.Capacity);
        Pools.ReleaseAllUnused();
        Assert.Equal(0, pool.Count);
        Assert.All(made, node => Assert.True(node.IsDestroyed));
    }

    [Fact]
    public void A_spawn_that_arrives_after_its_pool_was_destroyed_still_reaches_its_caller()
    {
        using var game = Game();
        var pool = Pools.CreateObjectPool<Effect>("Cards");
        Effect? late = null;
        Pools.Spawn<Effect>("Card", pool, Vector2.Zero, 0, null, effect => late = effect);

        // The card has not been made yet. The pool object outlives its removal from the component,
        // so the late card can still join it and be given back.
        Pools.DestroyObjectPool("Cards");
        game.Step(3);
        Pools.Unspawn(pool, late!.Node);

        Assert.Equal((1, 1), (pool.Count, pool.CanReleaseCount));
        Assert.False(Pools.HasObjectPool("Cards"));
        Assert.Empty(game.Framework.Log.Errors);
    }

    [Fact]
    public void An_immediate_spawn_makes_the_object_before_it_returns()
    {
        using var game = Game();
        Effect? made = null;

        // No step follows: the callback has run by the time this returns.
        Pools.SpawnByImmediately<Effect>("Card", "Cards", new Vector2(7, 8), 0, null, effect => made = effect);

        Assert.NotNull(made);
        Assert.Equal(new Vector2(7, 8), made.Node.WorldPosition);
        Assert.Equal(0, Pools.GetObjectPool<Effect>("Cards")!.CanReleaseCount);
    }

    [Fact]
    public void The_root_objects_low_memory_hook_releases_all_unused_pooled_objects()
    {
        using var game = Game();
        var card = SpawnCard(game);
        Pools.Unspawn<Effect>("Cards", card.Node);
        var root = game.Runtime.Root.GetComponentInChildren<GameManager>()!;

        // The hook is not public, hence reflection by name; renaming it makes GetMethod return
        // null and the test throw.
        typeof(GameManager).GetMethod("OnLowMemory", BindingFlags.Instance | BindingFlags.NonPublic)!
            .Invoke(root, null);

        Assert.True(card.Node.IsDestroyed);
    }

    [Fact]
    public void Giving_back_what_a_pool_does_not_hold_is_logged_and_misuse_is_refused_with_its_message()
    {
        using var game = Game();
        var pool = Pools.CreateObjectPool<Effect>("Cards");
        var stranger = new Node("Stranger");
        game.Runtime.Root.Add(stranger);

        // Unspawning an unknown node and setting a negative capacity are logged as errors without
        // raising; the misuses below raise.
        pool.Unspawn(stranger);
        pool.Capacity = -1;
        Assert.Equal(["Error   Can not find target in object pool Stranger", "Error   Capacity is invalid"],
            game.Framework.Log.Errors);
        Assert.Equal(50, pool.Capacity);

        Assert.Equal("Can not find Nope Object Pool",
            Assert.Throws<FrameworkException>(() => Pools.Unspawn<Effect>("Nope", stranger)).Message);
        Assert.Equal("Name is invalid.", Assert.Throws<FrameworkException>(() => pool.Spawn(null)).Message);
        // The casts on null choose between the overloads for Effect and for a bare target, which
        // have different messages.
        Assert.Equal("Object is invalid.",
            Assert.Throws<FrameworkException>(() => pool.Unspawn((Effect?)null)).Message);
        Assert.Equal("Target is invalid.",
            Assert.Throws<FrameworkException>(() => pool.Unspawn((object?)null)).Message);
        Assert.Equal("target is invalid.",
            Assert.Throws<FrameworkException>(() => pool.ReleaseObject((object?)null)).Message);
        Assert.Equal("Release object filter callback is invalid.",
            Assert.Throws<FrameworkException>(() => pool.Release(1, null)).Message);
    }
}
