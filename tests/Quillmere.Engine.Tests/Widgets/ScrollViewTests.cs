/*
 * Checks a scroll view by feeding it drags, wheel turns and taps through a TestGame and reading
 * where its content node ends up. List builds the window and its content and steps the game once,
 * so that a test starts with the content resting at the top. Y grows upwards, so the content's Y
 * rises from Top to Bottom as the list scrolls down, while the normalized position falls from 1 to
 * 0. Input placed in the queue takes a Step to have its effect, and gliding or springing back
 * needs game time to pass.
 */
using Quillmere.Engine.Drawing;
using Quillmere.Engine.Input;
using Quillmere.Engine.Scene;
using Quillmere.Engine.Widgets;

namespace Quillmere.Engine.Tests.Widgets;

public class ScrollViewTests
{
    // A 600 × 600 window onto a column 2000 high; resting at the top, the column's centre is 700 below the window's.
    const float Top = -700, Bottom = 700;

    static (ScrollView View, Node Content) List(TestGame game, bool elastic = true)
    {
        var window = game.Add("Window", new(600, 600));
        var content = game.Add("Content", new(600, 2000), window);
        var view = window.AddComponent(new ScrollView { Content = content, Elastic = elastic });
        game.Step();
        return (view, content);
    }

    [Fact]
    public void Content_rests_at_the_top_and_the_position_maps_both_ways()
    {
        using var game = new TestGame();
        var (view, content) = List(game);
        Assert.Equal(Top, content.Position.Y);
        Assert.Equal(1, view.VerticalPosition);
        // The test never sets ClipChildren; the scroll view turns it on for its own node.
        Assert.True(game.Runtime.Root.Find("Window")!.ClipChildren);

        view.VerticalPosition = 0;
        Assert.Equal(Bottom, content.Position.Y);
        view.NormalizedPosition = new(0.3f, 0.25f);
        // The travel is 1400, so a position of 0.25 puts the content at 700 - 350 = 350. X stays
        // at 0 whatever is asked for, because the content is no wider than the window.
        Assert.Equal(Bottom - 0.25f * 1400, content.Position.Y, 3);
        Assert.Equal(0, content.Position.X);

        game.Runtime.Input.Enqueue(new InputEvent(InputKind.Wheel, Vector2.Zero, Wheel: 2));
        game.Step();
        // Two wheel units move the content 240 towards the top, from 350 to 110. The 100 units
        // that follow would go far past the end and are clamped to it exactly.
        Assert.Equal(Bottom - 0.25f * 1400 - 240, content.Position.Y, 3);
        game.Runtime.Input.Enqueue(new InputEvent(InputKind.Wheel, Vector2.Zero, Wheel: 100));
        game.Step();
        Assert.Equal(Top, content.Position.Y);
    }

    [Fact]
    public void A_released_drag_glides_on_slows_down_and_stops_inside_the_ends()
    {
        using var game = new TestGame();
        var (view, content) = List(game);
        var changes = 0;
        view.Changed += _ => changes++;

        game.Drag(new(0, -200), new(0, 100), steps: 10);
        var released = content.Position.Y;
        // The finger travels 300, and the content may lag behind it by up to 20.
        Assert.InRange(released, Top + 280, Top + 300);
        Assert.True(view.Velocity.Y > 500);

        game.Step(10);
        var gliding = content.Position.Y;
        Assert.True(gliding > released + 50);
        game.Seconds(3);
        // The velocity has to become exactly zero, not just small, or the content would creep on
        // during the ten steps below.
        Assert.Equal(Vector2.Zero, view.Velocity);
        var rest = content.Position.Y;
        game.Step(10);
        Assert.Equal(rest, content.Position.Y);
        Assert.InRange(rest, gliding, Bottom);
        // Changed is raised repeatedly while the content moves, but the upper limit catches a view
        // that goes on reporting without end.
        Assert.InRange(changes, 20, 400);
    }

    [Fact]
    public void Pulled_past_an_end_the_content_stretches_and_springs_back()
    {
        using var game = new TestGame();
        var (view, content) = List(game);

        game.Drag(new(0, 0), new(0, -300), steps: 6, release: false);
        var pulled = Top - content.Position.Y;
        // The finger pulls 300 beyond the end, and the content must follow by clearly less: the
        // stretch resists.
        Assert.InRange(pulled, 40, 250);

        game.Runtime.Input.Release(new(0, -300));
        game.Seconds(1);
        Assert.Equal(Top, content.Position.Y, 1);
        Assert.Equal(1, view.VerticalPosition, 3);

        view.VerticalPosition = 0;
        game.Drag(new(0, 0), new(0, 400), steps: 8);
        game.Seconds(1);
        Assert.Equal(Bottom, content.Position.Y, 1);
    }

    [Fact]
    public void Without_elasticity_the_content_stops_hard_at_its_ends()
    {
        using var game = new TestGame();
        var (_, content) = List(game, elastic: false);

        game.Drag(new(0, 0), new(0, -300), steps: 6, release: false);
        Assert.Equal(Top, content.Position.Y);
        game.Runtime.Input.Release(new(0, -300));
        // This drag brings the content from -700 to about -200. The glide after release has to
        // cover the rest and stop at the end without overshooting.
        game.Drag(new(0, -250), new(0, 250), steps: 2);
        game.Seconds(3);
        Assert.Equal(Bottom, content.Position.Y);
    }

    [Fact]
    public void A_button_in_the_list_lets_go_when_the_list_scrolls_and_clicks_only_on_a_tap()
    {
        using var game = new TestGame();
        var (_, content) = List(game);
        // With the content at -700 the item's centre is at 200 on the screen, just where the drag
        // below presses.
        var item = game.Control("Item", new(500, 200), new(0, 900), content);
        var button = item.AddComponent(new Button { ClickSound = null });
        var clicks = 0;
        button.Clicked += () => clicks++;

        game.Drag(new(0, 200), new(0, 260), steps: 1, release: false);
        Assert.False(button.IsPressed);
        game.Runtime.Input.Move(new(0, 300));
        // The item has moved along with the finger, so the release still falls on it. No click may
        // come, because scrolling took the press away from the button.
        game.Runtime.Input.Release(new(0, 300));
        game.Step(2);
        Assert.Equal(0, clicks);

        // The glide has to end first, or the item would move away from the place that is tapped.
        game.Seconds(3);
        game.Tap(item.WorldPosition);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scrolling_to_a_child_centres_it_as_far_as_the_ends_allow()
    {
        using var game = new TestGame();
        var (view, content) = List(game);
        var middle = game.Add("Middle", new(100), content);
        middle.Position = new(0, -200);
        var last = game.Add("Last", new(100), content);
        last.Position = new(0, -950);

        view.ScrollTo(middle, duration: 0);
        // The child sits at -200, so the content moves to 200, well within its ends. A duration of
        // zero takes effect at once, without a step.
        Assert.Equal(Vector2.Zero, middle.WorldPosition);

        view.ScrollTo(last, duration: 0.3f);
        game.Seconds(0.5f);
        // Centring the child at -950 would need the content at 950; it stops at 700, and the child
        // stays below the centre.
        Assert.Equal(Bottom, content.Position.Y, 3);
        Assert.Equal(0, view.VerticalPosition, 3);
    }

    [Fact]
    public void Code_scrolls_a_list_that_the_finger_may_not_and_the_finger_then_moves_nothing()
    {
        using var game = new TestGame();
        var (view, content) = List(game);
        var heard = 0;
        view.Changed += _ => heard++;
        view.Vertical = false;

        view.VerticalPosition = 0.5f;
        // Halfway is 700 - 0.5 × 1400 = 0. Vertical set to false holds back the finger only, not a
        // position set from code.
        Assert.Equal(0, content.Position.Y, 3);
        Assert.Equal(0, content.Position.X);
        game.Drag(new(0, 0), new(0, 300), steps: 6);
        game.Seconds(1);
        Assert.Equal(0, content.Position.Y, 3);

        // A list let go of forgets who listened to it.
        view.ClearChanged();
        heard = 0;
        view.Vertical = true;
        game.Drag(new(0, 0), new(0, 300), steps: 6);
        Assert.True(content.Position.Y > 100);
        Assert.Equal(0, heard);
    }
}
