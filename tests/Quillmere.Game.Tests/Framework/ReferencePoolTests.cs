/*
 * Exercises the static reference pool through its public calls and judges it by the counters it
 * reports for each type. Tests that use the pool start a FrameworkGame first, and the exact counts
 * they expect hold only when the pool begins empty. Small token types stand in for pooled objects,
 * and InfoOf looks up the counters of one of them. The last test builds a ReferenceCollection
 * directly and so needs no game.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Tests.Framework;

public sealed class Token : IReference
{
    public int Value;
    /// <summary>
    /// Counted because a zero Value alone cannot show how often the pool cleared the object.
    /// </summary>
    public int Clears;
    public void Clear()
    {
        Value = 0;
        Clears++;
    }
}

public sealed class OtherToken : IReference
{
    public void Clear() { }
}

public abstract class AbstractToken : IReference
{
    public void Clear() { }
}

public class ReferencePoolTests
{
    static ReferencePoolInfo InfoOf<T>()
    {
        // A type without a collection throws here, so a missing collection cannot pass for one
        // whose counts are zero.
        foreach (var info in ReferencePool.GetAllReferencePoolInfos())
            if (info.Type == typeof(T)) return info;
        throw new InvalidOperationException($"No collection for {typeof(T).Name}.");
    }

    [Fact]
    public void Released_objects_come_back_cleared_oldest_first_and_an_empty_queue_makes_new_ones()
    {
        using var game = new FrameworkGame();
        var a = ReferencePool.Acquire<Token>();
        var b = ReferencePool.Acquire<Token>();
        a.Value = b.Value = 7;

        ReferencePool.Release(a);
        ReferencePool.Release(b);
        ReferencePool.Release(null);

        Assert.Equal((0, 1), (a.Value, a.Clears));
        Assert.Same(a, ReferencePool.Acquire<Token>());
        Assert.Same(b, ReferencePool.Acquire(typeof(Token)));
        var fresh = ReferencePool.Acquire<Token>();
        Assert.NotSame(a, fresh);
        Assert.NotSame(b, fresh);
        // Five acquires less two releases leave three in use. Three of those acquires found the
        // queue empty and made an object, so three were added; the null release is counted
        // nowhere.
        Assert.Equal(new ReferencePoolInfo(typeof(Token), 0, 3, 5, 2, 3, 0), InfoOf<Token>());
    }

    [Fact]
    public void Add_warms_a_queue_and_remove_drops_no_more_than_it_holds()
    {
        using var game = new FrameworkGame();
        ReferencePool.Add<Token>(2);
        ReferencePool.Add(typeof(OtherToken), 3);

        // Asking for five when two are queued removes two, and the remove counter records what was
        // dropped, not what was asked for.
        ReferencePool.Remove<Token>(5);
        ReferencePool.Remove(typeof(OtherToken), 1);
        ReferencePool.RemoveAll(typeof(OtherToken));

        Assert.Equal((0, 2, 2), (InfoOf<Token>().UnusedReferenceCount, InfoOf<Token>().AddReferenceCount,
            InfoOf<Token>().RemoveReferenceCount));
        Assert.Equal((0, 3), (InfoOf<OtherToken>().UnusedReferenceCount, InfoOf<OtherToken>().RemoveReferenceCount));
    }

    [Fact]
    public void A_type_never_acquired_can_be_released_and_clear_all_forgets_every_collection()
    {
        using var game = new FrameworkGame();
        var stranger = new Token();

        ReferencePool.Release(stranger);

        // The release takes one off an in-use count that no acquire had raised, so it reads 0 - 1
        // = -1.
        Assert.Equal(-1, InfoOf<Token>().UsingReferenceCount);
        Assert.Same(stranger, ReferencePool.Acquire<Token>());

        ReferencePool.ClearAll();

        Assert.Equal(0, ReferencePool.Count);
        ReferencePool.Acquire<Token>();
        // The counters start again from zero: the acquire made before ClearAll is not in the total
        // of one.
        Assert.Equal(new ReferencePoolInfo(typeof(Token), 0, 1, 1, 0, 1, 0), InfoOf<Token>());
    }

    [Fact]
    public void The_strict_check_refuses_a_double_release_which_otherwise_queues_the_object_twice()
    {
        using var game = new FrameworkGame();
        var token = ReferencePool.Acquire<Token>();
        ReferencePool.Release(token);
        ReferencePool.Release(token);
        // One object fills both places in the queue, so two later acquires could hand it to two
        // owners.
        Assert.Equal(2, InfoOf<Token>().UnusedReferenceCount);

        ReferencePool.EnableStrictCheck = true;

        var error = Assert.Throws<FrameworkException>(() => ReferencePool.Release(token));
        Assert.Equal("The reference has been released.", error.Message);
        Assert.Equal(2, InfoOf<Token>().UnusedReferenceCount);
    }

    /// <summary>
    /// Null is refused in both modes, but by different checks with different wording. The int row
    /// fails for being a value type, while string is a class and fails for not being an IReference.
    /// </summary>
    public static TheoryData<bool, Type?, string> BadTypes => new()
    {
        { false, null, "ReferenceType is invalid." },
        { true, null, "Reference type is invalid." },
        { true, typeof(AbstractToken), "Reference type is not a non-abstract class type." },
        { true, typeof(int), "Reference type is not a non-abstract class type." },
        { true, typeof(string), "Reference type 'System.String' is invalid." },
    };

    [Theory]
    [MemberData(nameof(BadTypes))]
    public void A_type_named_at_run_time_is_checked_only_under_the_strict_check(bool strict, Type? type, string message)
    {
        using var game = new FrameworkGame();
        ReferencePool.EnableStrictCheck = strict;

        Assert.Equal(message, Assert.Throws<FrameworkException>(() => ReferencePool.Acquire(type!)).Message);
    }

    [Fact]
    public void A_collection_asked_for_another_type_refuses()
    {
        var collection = new ReferenceCollection(typeof(Token));

        foreach (var misuse in (Action[])[() => collection.Acquire<OtherToken>(), () => collection.Add<OtherToken>(1)])
            Assert.Equal("Type is invalid.", Assert.Throws<FrameworkException>(misuse).Message);
    }
}
