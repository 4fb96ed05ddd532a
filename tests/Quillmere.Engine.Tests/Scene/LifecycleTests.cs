/*
 * Checks when component hooks run and what ends along with a node. Recorder components write
 * tagged entries such as "a:wake" into a shared journal, so the order across several nodes can be
 * read from one list. Joining the live tree brings wake and enable, the next Step brings start,
 * frame and late, and Quit brings the closing hooks. Other tests change the tree or throw from
 * inside a frame hook, and look nodes up by path, name or component.
 */
using Quillmere.Engine.Motion;
using Quillmere.Engine.Scene;

namespace Quillmere.Engine.Tests.Scene;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_their_fixed_order_and_every_wake_comes_before_any_start()
    {
        using var game = new TestGame();
        var journal = new List<string>();
        var parent = new Node("Parent");
        parent.AddComponent(new Recorder { Journal = journal, Tag = "a" });
        var child = new Node("Child");
        child.AddComponent(new Recorder { Journal = journal, Tag = "b" });
        parent.Add(child);

        // The whole subtree is built before it joins the root, so both components go live together
        // and each phase can finish for parent and child before the next begins.
        game.Root.Add(parent);
        game.Step();
        game.Runtime.Quit();

        Assert.Equal(
        [
            "a:wake", "b:wake", "a:enable", "b:enable", "a:start", "b:start", "a:frame", "b:frame", "a:late", "b:late",
            "a:blur", "b:blur", "a:pause", "b:pause", "a:quit", "b:quit",
        ], journal);
    }

    [Fact]
    public void A_component_added_to_a_live_node_wakes_at_once_and_an_inactive_one_waits()
    {
        using var game = new TestGame();
        var journal = new List<string>();
        var live = game.Add("Live");
        live.AddComponent(new Recorder { Journal = journal, Tag = "live" });
        // No Step has run, so wake and enable come from AddComponent itself, while start waits for
        // an update.
        Assert.Equal(["live:wake", "live:enable"], journal);

        var hidden = game.Add("Hidden");
        hidden.SetActive(false);
        hidden.AddComponent(new Recorder { Journal = journal, Tag = "hidden" });
        game.Step();
        // Even an update passes the hidden component by. Activation later gives it the full set
        // from wake onwards.
        Assert.DoesNotContain(journal, e => e.StartsWith("hidden", StringComparison.Ordinal));

        hidden.SetActive(true);
        game.Step();
        Assert.Equal(["hidden:wake", "hidden:enable", "hidden:start", "hidden:frame", "hidden:late"],
            journal.Where(e => e.StartsWith("hidden", StringComparison.Ordinal)));
    }

    [Fact]
    public void Deactivating_disables_the_subtree_and_destroying_ends_routines_tweens_and_timed_calls()
    {
        using var game = new TestGame();
        var journal = new List<string>();
        var node = game.Add("Node");
        var child = game.Add("Child", parent: node);
        var recorder = child.AddComponent(new Recorder { Journal = journal, Tag = "c" });
        var calls = 0;
        // The timed call is due at 0.5 s and the tween at 1 s, so both are still pending when the
        // node is destroyed.
        recorder.After(0.5f, () => calls++);
        var tween = child.MoveTo(new(500, 0), 1f);
        game.Step();

        node.SetActive(false);
        Assert.Equal("c:disable", journal[^1]);
        // Only the parent was switched off, yet the child counts as inactive because the state is
        // taken from its ancestors as well.
        Assert.False(child.ActiveInHierarchy);
        // The node is made active again so that Destroy has to disable it first, which gives the
        // disable and destroy pair checked below.
        node.SetActive(true);

        node.Destroy();
        game.Seconds(1);

        Assert.True(child.IsDestroyed);
        Assert.True(recorder.IsDestroyed);
        Assert.Equal(["c:disable", "c:destroy"], journal.TakeLast(2));
        Assert.False(tween.IsActive);
        Assert.Equal(0, calls);
        Assert.Null(game.Root.Find("Node"));
    }

    [Fact]
    public void The_tree_may_change_while_it_is_walked()
    {
        using var game = new TestGame();
        var journal = new List<string>();
        var first = game.Add("First");
        var second = game.Add("Second");
        var killer = first.AddComponent(new Recorder { Journal = journal, Tag = "first" });
        second.AddComponent(new Recorder { Journal = journal, Tag = "second" });
        killer.OnFrameAction = () =>
        {
            // First runs ahead of its sibling, so Second is destroyed before its turn in the same
            // walk and must be skipped.
            second.Destroy();
            var late = game.Add("Late");
            late.AddComponent(new Recorder { Journal = journal, Tag = "late" });
        };
        game.Step();
        // Without this the second update would destroy Second again and add another Late, which
        // would spoil the count.
        killer.OnFrameAction = null;
        game.Step();

        Assert.DoesNotContain("second:frame", journal);
        // Two updates give one entry, so a node added during the walk waits for the next update to
        // get its first frame hook.
        Assert.Equal(1, journal.Count(e => e == "late:frame"));
    }

    [Fact]
    public void An_error_in_a_hook_ends_that_call_only_and_is_logged()
    {
        using var game = new TestGame();
        var journal = new List<string>();
        var bad = game.Add("Bad").AddComponent(new Recorder { Journal = journal, Tag = "bad" });
        game.Add("Good").AddComponent(new Recorder { Journal = journal, Tag = "good" });
        // Bad comes before Good and throws in both updates, so Good's two entries show that the
        // walk goes on after an error.
        bad.OnFrameAction = () => throw new InvalidOperationException("boom");

        game.Step(2);

        Assert.Equal(2, journal.Count(e => e == "good:frame"));
        // The log entry needs the node's name as well as the message, so that the failing
        // component can be found.
        Assert.Contains(game.Runtime.Log.Errors,
            e => e.Contains("boom", StringComparison.Ordinal) && e.Contains("Bad", StringComparison.Ordinal));
    }

    [Fact]
    public void Finding_by_path_and_by_component()
    {
        using var game = new TestGame();
        var panel = game.Add("Panel");
        var row = game.Add("Row", parent: panel);
        var deep = game.Add("Deep", parent: row);
        var recorder = deep.AddComponent(new Recorder { Journal = [] });

        Assert.Same(deep, game.Root.Find("Panel/Row/Deep"));
        // Find follows the path one level at a time and does not skip Row, whereas FindDeep
        // searches the levels below by name.
        Assert.Null(game.Root.Find("Panel/Deep"));
        Assert.Same(deep, game.Root.FindDeep("Deep"));
        Assert.Same(recorder, panel.GetComponentInChildren<Recorder>());
        Assert.Equal("Panel/Row/Deep", deep.Path);
        row.SetActive(false);
        // Deep itself was not switched off. Its inactive parent is enough to hide it from a search
        // that leaves out inactive nodes.
        Assert.Null(panel.GetComponentInChildren<Recorder>());
        Assert.Same(recorder, panel.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Null(game.Root.FindDeep("Deep", activeOnly: true));
    }
}
