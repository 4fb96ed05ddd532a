/*
 * Checks how anchors, pivots, scale, rotation and reparenting decide where a node ends up in the
 * world. The expected points are worked out by hand from the parent's pose, and Near compares them
 * with a small tolerance because rotation leaves rounding errors. The last test covers the order
 * of siblings.
 */
using Quillmere.Engine.Scene;

namespace Quillmere.Engine.Tests.Scene;

public class TransformTests
{
    static void Near(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{expected} != {actual}");

    [Fact]
    public void Anchors_pivot_and_size_place_the_rectangle_in_its_parent()
    {
        using var game = new TestGame();
        var panel = game.Add("Panel", new(400, 200));
        panel.Position = new(100, 50);

        var corner = game.Add("Corner", new(40, 20), panel);
        corner.Anchor = new(1, 1);
        corner.Pivot = new(1, 1);
        // The panel is centred on (100, 50) with half size (200, 100), so its (1, 1) corner is at
        // (300, 150). The pivot is the same corner, so it lands there whatever the node's size.
        Near(new(300, 150), corner.WorldPosition);

        var stretched = game.Add("Stretched", parent: panel).Fill(left: 10, bottom: 20, right: 30, top: 40);
        // The insets leave 400 - 10 - 30 = 360 by 200 - 20 - 40 = 140. The centre is then at (90,
        // 40), since unequal insets shift it off the panel's.
        Assert.Equal(new Vector2(360, 140), stretched.RectSize);
        Near(new(100 - 200 + 10 + 180, 50 - 100 + 20 + 70), stretched.WorldPosition);
    }

    [Fact]
    public void Scale_and_rotation_carry_down_and_convert_both_ways()
    {
        using var game = new TestGame();
        var turned = game.Add("Turned");
        turned.Rotation = 90;
        turned.Scale = new(2, -1);
        var child = game.Add("Child", parent: turned);
        child.Position = new(10, 0);

        // Scale applies before rotation: (10, 0) doubles to (20, 0), and the quarter turn takes it
        // to (0, 20).
        Near(new(0, 20), child.WorldPosition);
        Near(new(10, 0), turned.ToLocal(child.WorldPosition));
        Assert.True(child.Contains(new(0, 20)));
    }

    [Fact]
    public void Reparenting_keeps_the_place_on_screen_or_the_local_pose()
    {
        using var game = new TestGame();
        var a = game.Add("A");
        a.Position = new(100, 0);
        var b = game.Add("B");
        b.Position = new(-50, 30);
        b.Scale = new(2);
        b.Rotation = 45;
        var item = game.Add("Item", parent: a);
        item.Position = new(10, 10);

        item.SetParent(b, keepWorld: true);
        Near(new(110, 10), item.WorldPosition);
        // To look unchanged under a parent turned by 45 and doubled, the item takes the opposite
        // turn and half the scale.
        Assert.Equal(-45, item.Rotation, 3);
        Near(new(0.5f), item.Scale);

        item.SetParent(a, keepWorld: false);
        // The local pose is kept this time, so the 0.5 from the previous move stays, though the
        // new parent is not scaled.
        Near(new(0.5f), item.Scale);
        Assert.Same(a, item.Parent);
        // The item is a child of a, so this move would make a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(item));
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        using var game = new TestGame();
        var one = game.Add("One");
        var two = game.Add("Two");
        one.SetAsLastSibling();
        Assert.Equal([two, one], game.Root.Children);
        one.SiblingIndex = 0;
        Assert.Equal(0, one.SiblingIndex);
    }
}
