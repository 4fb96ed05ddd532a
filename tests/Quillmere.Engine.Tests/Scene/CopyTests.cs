/*
 * Checks what Node.Copy carries over and what it leaves behind, and that moving a node under a
 * mirrored parent keeps its place in the world. The copy tests build a card, copy it, add the copy
 * to the root, and then compare both sides or change the original to show that the copy does not
 * follow. Holder gives the copy node references to carry, both into the card and out of it.
 */
using Quillmere.Engine.Drawing;
using Quillmere.Engine.Scene;
using Quillmere.Engine.Widgets;
using SkiaSharp;

namespace Quillmere.Engine.Tests.Scene;

public class CopyTests
{
    sealed class Holder : Component
    {
        public Node? Inside;
        public Node? Outside;
        public int Count;
        public Node[] Parts = [];
    }

    [Fact]
    public void A_copy_of_a_live_subtree_points_inside_itself_and_drops_listeners()
    {
        using var game = new TestGame();
        var outside = game.Add("Outside");
        var template = game.Add("Card", new(300, 200));
        template.Alpha = 0.5f;
        var icon = game.Add("Icon", parent: template);
        icon.SetActive(false);
        // One reference points into the card and one out of it, singly and in an array, so the
        // copy must redirect the first kind and keep the second in both forms.
        var holder = template.AddComponent(new Holder
        {
            Inside = icon,
            Outside = outside,
            Count = 3,
            Parts = [icon, outside]
        });
        var clicks = 0;
        var button = template.AddComponent<Button>();
        button.Clicked += () => clicks++;
        template.AddComponent(new Box { Color = SKColors.Red });

        var copy = template.Copy();
        // Copy returns a node that is not in the tree, and it has to be added before its
        // components can count as active.
        game.Root.Add(copy);
        var copied = copy.GetComponent<Holder>()!;

        Assert.NotSame(holder, copied);
        Assert.Same(copy.Find("Icon"), copied.Inside);
        Assert.Same(outside, copied.Outside);
        Assert.Equal([copy.Find("Icon")!, outside], copied.Parts);
        // The original array still holds the original icon, so the copy must have an array of its
        // own and not redirect entries in a shared one.
        Assert.Equal([icon, outside], holder.Parts);
        Assert.Equal(3, copied.Count);
        Assert.False(copy.Find("Icon")!.ActiveSelf);
        Assert.Equal(0.5f, copy.Alpha);
        Assert.Equal(SKColors.Red, copy.GetComponent<Box>()!.Color);
        Assert.True(copied.IsActiveAndEnabled);
        // The listener belongs to the original button, so a click on the copy must leave the count
        // at 0.
        copy.GetComponent<Button>()!.Click();
        Assert.Equal(0, clicks);
    }
}

public class CopyStateTests
{
    [Fact]
    public void A_copied_label_and_picture_keep_their_own_look_when_the_original_changes()
    {
        using var game = new TestGame();
        var original = game.Add("Card", new(400, 200));
        var label = original.AddComponent(new Quillmere.Engine.Text.Label("1250"));
        var tint = original.AddComponent(new Picture { Color = SKColors.Red });
        using var bitmap = new SKBitmap(108, 192);
        using var canvas = new SKCanvas(bitmap);
        // Drawing before the copy means it is taken from components that have already been drawn,
        // not from fresh ones. The second draw then shows both cards with no error logged.
        game.Runtime.Draw(canvas, new(108, 192), force: true);

        var copy = original.Copy();
        game.Root.Add(copy);
        label.Text = "9999";
        tint.Color = SKColors.Blue;
        game.Runtime.Draw(canvas, new(108, 192), force: true);

        Assert.Equal("1250", copy.GetComponent<Quillmere.Engine.Text.Label>()!.Text);
        Assert.Equal(SKColors.Red, copy.GetComponent<Picture>()!.Color);
        Assert.Empty(game.Runtime.Log.Errors);
    }

    [Fact]
    public void Keeping_the_world_pose_under_a_mirrored_parent()
    {
        using var game = new TestGame();
        var mirror = game.Add("Mirror");
        mirror.Scale = new(-1, 1);
        mirror.Position = new(30, 0);
        var item = game.Add("Item");
        item.Position = new(58.7f, 25);
        // The item's own position would not reveal a lost flip. The probe sits off its centre at
        // (10, 5), so a wrong rotation or scale sign moves it.
        var probe = game.Add("Probe", parent: item);
        probe.Position = new(10, 5);
        var before = probe.WorldPosition;

        // The mirror puts local x at world 30 - x, so the item needs a local x of -28.7 to stay at
        // 58.7, and a flip of its own to cancel the parent's.
        item.SetParent(mirror, keepWorld: true);

        Assert.True(Vector2.Distance(before, probe.WorldPosition) < 0.01f, $"{before} != {probe.WorldPosition}");
    }
}
