/*
 * Checks the tree of values addressed by paths, first through the component at
 * GameManager.DataNode, then through the IDataNodeManager module and its nodes. A path is cut into
 * names at its separators, SetData makes the nodes on the way, and GetData falls back to the given
 * default just when no node is there. A node that exists with no value, or one of another type,
 * throws instead. Every test builds its own FrameworkGame, so no values pass between tests.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.DataNode;

namespace Quillmere.Game.Tests.Framework;

public class DataNodeTests
{
    /// <summary>
    /// The component must be in the game before GameManager.DataNode is read, since the tests use
    /// the store found there and not the instance made here.
    /// </summary>
    static DataNodeComponent Store(FrameworkGame game)
    {
        game.AddRoot(new DataNodeComponent());
        return GameManager.DataNode;
    }

    [Fact]
    public void A_stored_value_is_read_back_and_a_missing_path_gives_the_default()
    {
        using var game = new FrameworkGame();
        var store = Store(game);

        store.SetData("NowLevel", 12);
        store.SetData("NoCompleteObjectiveIds", (new List<int> { 3 }, new List<int>()));

        Assert.Equal(12, store.GetData("NowLevel", 0));
        Assert.Equal(7, store.GetData("Missing", 7));
        Assert.Equal([3], store.GetData("NoCompleteObjectiveIds", (new List<int>(), new List<int>())).Item1);
        // The type argument is written out because a bare null gives the compiler nothing to infer
        // it from.
        Assert.Null(store.GetData<string?>("Missing", null));
    }

    /// <summary>
    /// Empty names between separators are dropped: "/A//B." leaves A and B, the same two names as
    /// "A/B".
    /// </summary>
    [Theory]
    [InlineData("A.B")]
    [InlineData("A/B")]
    [InlineData("A\\B")]
    [InlineData("/A//B.")]
    public void Every_separator_and_any_run_of_them_reach_the_same_node(string path)
    {
        using var game = new FrameworkGame();
        var store = Store(game);
        store.SetData("A/B", "here");

        Assert.Equal("here", store.GetData(path, ""));
    }

    [Fact]
    public void Setting_a_deep_path_makes_its_parents_which_count_as_present_but_cannot_be_read_as_a_value()
    {
        using var game = new FrameworkGame();
        var store = Store(game);

        store.SetData("A/B", 1);

        Assert.True(store.HasData("A"));
        // A exists only as the parent of B and holds no value, so the default 5 is not used and
        // the cast fails. Once A is removed below, the same call gives 5.
        Assert.Throws<InvalidCastException>(() => store.GetData("A", 5));
        Assert.Throws<InvalidCastException>(() => store.GetData("A/B", ""));

        store.RemoveNode("A");
        Assert.False(store.HasData("A/B"));
        Assert.Equal(5, store.GetData("A", 5));
    }

    [Fact]
    public void Clearing_empties_the_store_and_the_root_itself_is_never_removed()
    {
        using var game = new FrameworkGame();
        var store = Store(game);
        store.SetData("CalendarChallengeDate", new DateTime(2024, 3, 1));
        store.SetData("CurToggleIndex", 2);

        // An empty path names the root, and removing that is a call without effect: the values
        // under it stay.
        store.RemoveNode("");
        Assert.True(store.HasData("CurToggleIndex"));
        store.Clear();

        Assert.False(store.HasData("CalendarChallengeDate"));
        Assert.False(store.HasData("CurToggleIndex"));
        Assert.True(store.HasData(""));
    }

    [Fact]
    public void Nodes_keep_their_children_in_order_and_refuse_names_with_separators()
    {
        using var game = new FrameworkGame();
        var manager = FrameworkEntry.GetModule<IDataNodeManager>()!;
        var calendar = manager.GetOrAddNode("Calendar");
        calendar.GetOrAddChild("Date");
        calendar.GetOrAddChild("Level");
        manager.SetData("Reward", 3, calendar);

        // Date, Level and Reward sit at 0, 1 and 2, so index 3 is the first one past the end and
        // gives null.
        Assert.Equal((3, "Level"), (calendar.ChildCount, calendar.GetChild(1)!.Name));
        Assert.Null(calendar.GetChild(3));
        Assert.Null(calendar.GetChild(-1));
        Assert.Equal(3, manager.GetData("Calendar.Reward", 0));
        Assert.Equal(3, manager.GetData("Reward", calendar, 0));
        Assert.Equal("<Root>.Calendar.Level", calendar.GetChild("Level")!.FullName);
        Assert.Same(manager.Root, calendar.Parent);

        calendar.RemoveChild(0);
        // With a start node, an empty path means that node itself, so this takes Level out of its
        // parent and leaves Reward.
        manager.RemoveNode("", calendar.GetChild("Level"));
        Assert.Equal(["Reward"], Enumerable.Range(0, calendar.ChildCount).Select(i => calendar.GetChild(i)!.Name));
        foreach (var misuse in (Action[])[
                     () => calendar.GetChild("a.b"), () => calendar.GetChild(""), () => calendar.GetOrAddChild("a/b"),
                     () => calendar.RemoveChild("a\\b")])
            Assert.Equal("Name is invalid.", Assert.Throws<FrameworkException>(misuse).Message);
    }
}
