/*
 * Pins down how CollectionHelper, Shuffle and the two dictionary types behave at their edges:
 * missing keys, indexes outside a list, null lists, duplicates and empty collections. Each test
 * builds its own small collections, applies a few calls in order and compares the final contents,
 * so an expected value often sums up several steps. The shuffle test also keeps a FrameworkGame
 * open while it runs.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Collections;

namespace Quillmere.Game.Tests.Framework;

public class CollectionHelperTests
{
    [Fact]
    public void Merge_replaces_only_the_first_match_or_appends()
    {
        var rows = new List<(string, int)> { ("a", 1), ("me", 2), ("me", 3) };

        // The first "me" row is replaced where it stands and the second keeps its 3; "new" matches
        // nothing and goes to the end.
        CollectionHelper.Merge(rows, ("me", 9), r => r.Item1 == "me");
        CollectionHelper.Merge(rows, ("new", 5), r => r.Item1 == "new");

        Assert.Equal([("a", 1), ("me", 9), ("me", 3), ("new", 5)], rows);
    }

    /// <summary>
    /// Index 2 is the first one past the end of a list of two. A null list answers null as well.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "a")]
    [InlineData(2, null)]
    public void Get_answers_empty_outside_the_list(int index, string? expected)
    {
        Assert.Equal(expected, CollectionHelper.Get(new List<string> { "a", "b" }, index));
        Assert.Equal(expected, CollectionHelper.Get(new[] { "a", "b" }, index));
        Assert.Null(CollectionHelper.Get((List<string>?)null, 0));
    }

    [Fact]
    public void Set_pads_with_the_default_and_a_unique_value_leaves_its_old_place()
    {
        var list = new List<int> { 7, 8 };

        // The first call pads [7, 8] to [7, 8, -1, -1, -1, 9]. The second puts 9 at index 0 and
        // resets its old place, index 5, to -1. The third has a negative index and changes
        // nothing.
        CollectionHelper.Set(list, 5, 9, -1, isUnique: false);
        CollectionHelper.Set(list, 0, 9, -1, isUnique: true);
        CollectionHelper.Set(list, -1, 7, 0, isUnique: true);

        Assert.Equal([9, 8, -1, -1, -1, -1], list);
    }

    [Fact]
    public void Ranges_queues_and_filters_stay_within_bounds()
    {
        var list = new List<int> { 1, 2, 3, 4 };
        var queue = new Queue<int>([1, 2, 3]);
        // The queue is held to three items, so adding 4 pushes out the oldest, 1.
        CollectionHelper.Enqueue(queue, 4, 3);

        Assert.Empty(CollectionHelper.TryGetRange(list, 10, 2));
        Assert.Equal([3, 4], CollectionHelper.TryGetRange(list, 2, 5));
        Assert.Equal([2, 3, 4], queue);
        var source = new List<string?> { "a", null, "b" };
        // Load skips the null and empties the source list as it goes.
        Assert.Equal(["a", "b"], CollectionHelper.Load(source));
        Assert.Empty(source);
        Assert.Equal([0, 0, 0], CollectionHelper.Initialize([5], 3));
    }

    [Fact]
    public void Dictionary_helpers_count_collect_and_prune()
    {
        var counts = new Dictionary<string, int>();
        var loose = new Dictionary<string, object> { ["n"] = "4" };
        var lists = new Dictionary<string, List<int>>();

        CollectionHelper.Increase(counts, "coin", 3);
        CollectionHelper.Increase(counts, "coin", 2);
        // The stored value is the text "4", which is read as a number before 1 is added.
        CollectionHelper.Increase(loose, "n", 1);
        CollectionHelper.Add(lists, "k", 1, isUniqueItem: true);
        CollectionHelper.Add(lists, "k", 1, isUniqueItem: true);
        CollectionHelper.Add(lists, "k", 2, isUniqueItem: false);

        Assert.Equal(5, counts["coin"]);
        Assert.Equal(5, CollectionHelper.GetInt(loose, "n"));
        Assert.Equal(0, CollectionHelper.GetInt(loose, "absent"));
        Assert.Equal([1, 2], lists["k"]);
        // The predicate takes out both values, and the key goes with its emptied list.
        CollectionHelper.Remove(lists, "k", v => v > 0);
        Assert.False(lists.ContainsKey("k"));
    }

    [Fact]
    public void Shuffle_always_swaps_two_elements_and_leaves_one_alone()
    {
        using var game = new FrameworkGame();

        // A purely random shuffle could leave two elements as they were; this one must swap them,
        // so the exact order can be asserted. For six, only the contents are checked.
        Assert.Equal([2, 1], new List<int> { 1, 2 }.Shuffle());
        Assert.Equal([1], new List<int> { 1 }.Shuffle());
        var many = new List<int> { 1, 2, 3, 4, 5, 6 }.Shuffle();
        Assert.Equal([1, 2, 3, 4, 5, 6], many.Order());
    }

    [Fact]
    public void An_order_dictionary_lists_keys_as_added_and_refuses_a_second_add()
    {
        var map = new OrderDictionary<string, int>();
        map.Add("a", 1);
        map.Add("b", 2);
        map.Add("c", 3);
        map.Remove("b");
        // Setting a new key through the indexer does not enlist it: "x" is missing from the
        // listing and from ContainsKey, and "c" stays the last key.
        map["x"] = 9;

        Assert.Equal([new("a", 1), new KeyValuePair<string, int>("c", 3)], map.ToDictionary());
        Assert.Equal(("c", 3, false), (map.GetLastKey(), map.GetLastValue(), map.ContainsKey("x")));
        Assert.Equal("OrderDictionary Contain Key:a", Assert.Throws<FrameworkException>(() => map.Add("a", 5)).Message);
        Assert.Equal(1, map["a"]);
        Assert.Equal(0, new OrderDictionary<string, int>().GetLastValue());
    }

    [Fact]
    public void A_two_key_dictionary_needs_its_inner_map_first()
    {
        var map = new MultiKeyDictionary<int, string, bool>();

        // Adding under an outer key that has no inner map throws; the empty map added next makes
        // the same call succeed. IsContain answers false for a missing outer key instead of
        // throwing.
        Assert.Throws<KeyNotFoundException>(() => map.Add(1, "a", true));
        map.Add(1, []);
        map.Add(1, "a", true);

        Assert.True(map[1, "a"]);
        Assert.Equal((true, false, false), (map.IsContain(1, "a"), map.IsContain(1, "b"), map.IsContain(2, "a")));
    }
}
