/*
 * Checks FrameworkMultiDictionary, which keeps the values of all keys in one shared linked list
 * and gives each key a range over its own run. A run ends in a terminal node with a null value,
 * which enumeration leaves out. Walk follows the raw nodes past those terminals, so the tests can
 * see the layout that the ranges hide.
 */
using Quillmere.Game.Framework.Collections;

namespace Quillmere.Game.Tests.Framework;

public class MultiDictionaryTests
{
    /// <summary>The values from a node to the end of the shared list, terminals shown as "|".</summary>
    static List<string> Walk(LinkedListNode<string>? node)
    {
        var values = new List<string>();
        for (; node is not null; node = node.Next) values.Add(node.Value ?? "|");
        return values;
    }

    static FrameworkMultiDictionary<string, string> Sample()
    {
        var map = new FrameworkMultiDictionary<string, string>();
        map.Add("k", "a");
        map.Add("k", "b");
        map.Add("j", "c");
        // Added after j's run exists, to show that d goes in before k's terminal and not at the
        // end of the list.
        map.Add("k", "d");
        return map;
    }

    [Fact]
    public void Each_key_owns_one_run_closed_by_its_own_terminal_in_the_shared_list()
    {
        var map = Sample();

        Assert.Equal(["a", "b", "d", "|", "c", "|"], Walk(map["k"].First));
        Assert.Equal(["a", "b", "d"], map["k"]);
        Assert.Same(map["k"].Terminal!.Next, map["j"].First);
        Assert.Equal(2, map.Count);
        Assert.True(map.Contains("k", "d"));
        Assert.False(map.Contains("j", "a"));
    }

    [Fact]
    public void Removing_values_moves_the_run_and_the_last_one_takes_the_key_and_its_terminal()
    {
        var map = Sample();

        Assert.True(map.Remove("k", "a"));
        // The range has to move its start to b, since the node it began at is gone.
        Assert.Equal("b", map["k"].First!.Value);
        Assert.True(map.Remove("k", "b"));
        Assert.True(map.Remove("k", "d"));

        Assert.False(map.Contains("k"));
        // No predecessor is left, so k's terminal went with its last value.
        Assert.Null(map["j"].First!.Previous);
        Assert.False(map.Remove("k", "a"));
        Assert.False(map.Remove("j", "x"));
        Assert.False(map["k"].IsValid);
    }

    [Fact]
    public void Remove_all_takes_the_whole_run_and_clear_empties_the_map()
    {
        var map = Sample();

        Assert.True(map.RemoveAll("k"));
        Assert.False(map.RemoveAll("k"));
        Assert.Equal(["c", "|"], Walk(map["j"].First));
        Assert.Null(map["j"].First!.Previous);

        map.Add("k", "e");
        // A key added again starts a new run at the end, with a terminal of its own.
        Assert.Equal(["c", "|", "e", "|"], Walk(map["j"].First));
        map.Clear();
        Assert.Equal(0, map.Count);
        Assert.False(map.TryGetValue("j", out _));
    }
}
