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
        var holder = template.AddComponent(new Holder { Inside = icon, Outside = outside, Count = 3 });
        var clicks = 0;
        var button = template.AddComponent<Button>();
        button.Clicked += () => clicks++;
        template.AddComponent(new Box { Color = SKColors.Red });

        var copy = template.Copy();
        game.Root.Add(copy);
        var copied = copy.GetComponent<Holder>()!;

        Assert.NotSame(holder, copied);
        Assert.Same(copy.Find("Icon"), copied.Inside);
        Assert.Same(outside, copied.Outside);
        Assert.Equal(3, copied.Count);
        Assert.False(copy.Find("Icon")!.ActiveSelf);
        Assert.Equal(0.5f, copy.Alpha);
        Assert.Equal(SKColors.Red, copy.GetComponent<Box>()!.Color);
        Assert.True(copied.IsActiveAndEnabled);
        copy.GetComponent<Button>()!.Click();
        Assert.Equal(0, clicks);
    }
}
