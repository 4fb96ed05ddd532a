/*
 * Exercises FrameworkLinkedList's node cache and the ranges cut from it. Nodes that leave the list
 * go to the cache, and AddFirst or AddLast take them back, so the tests compare node identity as
 * well as values. A range is a pair of nodes in a live list, from a first node up to a terminal
 * that it leaves out.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Collections;

namespace Quillmere.Game.Tests.Framework;

public class LinkedListTests
{
    [Fact]
    public void Removed_nodes_are_kept_and_reused_oldest_first_without_their_values()
    {
        var list = new FrameworkLinkedList<string>();
        var a = list.AddLast("a");
        var b = list.AddLast("b");
        list.AddLast("c");
        Assert.Equal(0, list.CachedNodeCount);

        list.Remove("a");
        list.Remove(b);
        // Both forms of Remove, by value and by node, cache the node and null its value, so a
        // cached node does not keep the removed string alive.
        Assert.Equal((2, (string?)null, (string?)null), (list.CachedNodeCount, a.Value, b.Value));

        // The cache works as a queue: a was removed before b and comes back first, where a stack
        // would return b.
        Assert.Same(a, list.AddFirst("d"));
        Assert.Same(b, list.AddLast("e"));
        Assert.Equal(0, list.CachedNodeCount);
        Assert.Equal(["d", "c", "e"], list);
    }

    [Fact]
    public void Removing_a_value_takes_only_its_first_node_and_a_missing_one_changes_nothing()
    {
        var list = new FrameworkLinkedList<int> { 1, 2, 1 };

        Assert.True(list.Remove(1));
        Assert.False(list.Remove(9));

        Assert.Equal([2, 1], list);
        Assert.Equal(1, list.CachedNodeCount);
        // Of 1, 2, 1 the leading 1 went, so Find now reaches the one at the end.
        Assert.Same(list.Last, list.Find(1));
    }

    [Fact]
    public void Clearing_moves_every_node_to_the_cache()
    {
        var list = new FrameworkLinkedList<int> { 1, 2, 3, 4, 5 };

        list.Clear();

        Assert.Equal((0, 5), (list.Count, list.CachedNodeCount));
        list.ClearCachedNodes();
        Assert.Equal(0, list.CachedNodeCount);
    }

    [Fact]
    public void Taking_an_end_off_an_empty_list_raises()
    {
        var list = new FrameworkLinkedList<int>();

        Assert.Equal("First is invalid.", Assert.Throws<FrameworkException>(list.RemoveFirst).Message);
        Assert.Equal("Last is invalid.", Assert.Throws<FrameworkException>(list.RemoveLast).Message);
    }

    [Fact]
    public void A_range_runs_up_to_its_terminal_and_an_invalid_one_holds_nothing()
    {
        var list = new FrameworkLinkedList<string> { "a", "b", "c" };
        var one = new FrameworkLinkedListRange<string>(list.First!, list.First!.Next!);
        var two = new FrameworkLinkedListRange<string>(list.First!, list.Last!);

        Assert.Equal(1, one.Count);
        Assert.Equal(["a"], one);
        Assert.Equal(["a", "b"], two);
        Assert.True(two.Contains("b"));
        Assert.False(two.Contains("c"));

        // A default range has no nodes. Count and Contains still answer for it, while enumerating
        // it raises.
        var invalid = default(FrameworkLinkedListRange<string>);
        Assert.Equal((false, 0, false), (invalid.IsValid, invalid.Count, invalid.Contains("a")));
        Assert.Equal("Range is invalid.", Assert.Throws<FrameworkException>(() => invalid.GetEnumerator()).Message);
        // Equal ends are refused, so a constructed range holds at least one value.
        Assert.Equal("Range is invalid.", Assert.Throws<FrameworkException>(
            () => new FrameworkLinkedListRange<string>(list.First!, list.First!)).Message);
    }
}
