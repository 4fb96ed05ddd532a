/*
 * Checks how pointer input finds its target: the front-most control first, then past whatever does
 * not take input, and on to a drag handler once the pointer has moved far enough. Tests queue
 * presses, moves and releases in design coordinates and step the game to have them handled. Clicks
 * are counted through the Clicked event, and drags are recorded in order by a small component.
 */
using Quillmere.Engine.Drawing;
using Quillmere.Engine.Input;
using Quillmere.Engine.Scene;
using Quillmere.Engine.Widgets;

namespace Quillmere.Engine.Tests.Input;

public class RoutingTests
{
    /// <summary>
    /// Writes the drag calls down in order. Its threshold is a field, so one test can set it to
    /// zero while the others keep the router's default.
    /// </summary>
    sealed class Dragger : Component, IDragHandler
    {
        public readonly List<string> Events = [];
        public float Threshold = InputRouter.DragThreshold;
        float IDragHandler.DragThreshold => Threshold;
        public void OnDragStart(PointerInfo pointer) => Events.Add("start");
        public void OnDrag(PointerInfo pointer) => Events.Add($"drag {pointer.Position.X}");
        public void OnDragEnd(PointerInfo pointer) => Events.Add("end");
    }

    static (Node Node, Button Button) MakeButton(TestGame game, string name, Vector2 at, Node? parent = null)
    {
        var node = game.Add(name, new(200, 100), parent);
        node.Position = at;
        node.AddComponent(new Box { HitTarget = true });
        return (node, node.AddComponent<Button>());
    }

    /// <summary>
    /// Two steps are needed because the press is handled in one frame and the release, which makes
    /// the click, in the next.
    /// </summary>
    static void Tap(TestGame game, Vector2 at)
    {
        game.Runtime.Input.Press(at);
        game.Runtime.Input.Release(at);
        game.Step(2);
    }

    [Fact]
    public void The_front_most_control_takes_the_tap_and_press_and_release_land_in_different_frames()
    {
        using var game = new TestGame();
        var (_, back) = MakeButton(game, "Back", Vector2.Zero);
        var (_, front) = MakeButton(game, "Front", new(50, 0));
        int backClicks = 0, frontClicks = 0;
        back.Clicked += () => backClicks++;
        front.Clicked += () => frontClicks++;

        // Back spans x -100 to 100 and Front -50 to 150, so 20 lies on both and the later sibling
        // gets it. After one step the button is pressed but not yet clicked. At -80 there is just
        // Back.
        game.Runtime.Input.Press(new(20, 0));
        game.Runtime.Input.Release(new(20, 0));
        game.Step();
        Assert.True(front.IsPressed);
        Assert.Equal(0, frontClicks);
        game.Step();
        Assert.Equal(1, frontClicks);

        Tap(game, new(-80, 0));
        Assert.Equal(1, backClicks);
    }

    [Fact]
    public void Filters_pass_through_uninteractable_and_clipped_parts()
    {
        using var game = new TestGame();
        var (backNode, back) = MakeButton(game, "Back", Vector2.Zero);
        var clicks = 0;
        back.Clicked += () => clicks++;

        // Added later and larger, the ghost lies in front of the button, yet with BlocksInput off
        // the tap goes through it.
        var ghost = game.Add("Ghost", new(400, 400));
        ghost.AddComponent(new Box { HitTarget = true });
        ghost.BlocksInput = false;
        Tap(game, Vector2.Zero);
        Assert.Equal(1, clicks);

        back.Interactable = false;
        Tap(game, Vector2.Zero);
        Assert.Equal(1, clicks);
        back.Interactable = true;

        var window = game.Add("Window", new(100, 100));
        // The window covers x 950 to 1050. Its child, moved back by 1000, would lie right over
        // Back, but it is clipped away there, so the tap reaches Back and makes the second click.
        window.Position = new(1000, 0);
        window.ClipChildren = true;
        var (_, hidden) = MakeButton(game, "Hidden", new(-1000, 0), window);
        var hiddenClicks = 0;
        hidden.Clicked += () => hiddenClicks++;
        Tap(game, Vector2.Zero);
        Assert.Equal(0, hiddenClicks);
        Assert.Equal(2, clicks);

        // The filter refuses the left half. A tap at -50 is inside the button's rectangle but no
        // longer hits it.
        backNode.GetComponent<Box>()!.HitFilter = p => p.X > 0;
        Tap(game, new(-50, 0));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_drag_captures_the_pointer_and_withholds_the_click()
    {
        using var game = new TestGame();
        var list = game.Add("List", new(600, 600));
        list.AddComponent(new Box { HitTarget = true });
        var dragger = list.AddComponent<Dragger>();
        var (_, button) = MakeButton(game, "Item", Vector2.Zero, list);
        var clicks = 0;
        button.Clicked += () => clicks++;

        var input = game.Runtime.Input;
        input.Press(Vector2.Zero);
        game.Step();
        // A move of 5 stays below the threshold, so no drag starts and the button keeps its press.
        input.Move(new(5, 0));
        game.Step();
        Assert.Empty(dragger.Events);
        // The point at 900 is far outside the list, which ends at 300. The handler still gets the
        // move and the end because it holds the pointer by then.
        input.Move(new(900, 0));
        input.Release(new(900, 0));
        game.Step(2);

        Assert.Equal(["start", "drag 900", "end"], dragger.Events);
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);

        // A fresh tap clicks again, which shows that the drag left no capture behind.
        Tap(game, Vector2.Zero);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_without_threshold_follows_from_the_first_move_and_touch_zero_is_polled()
    {
        using var game = new TestGame();
        var piece = game.Add("Piece");
        piece.AddComponent(new Box { HitTarget = true });
        var dragger = piece.AddComponent(new Dragger { Threshold = 0 });
        var input = game.Runtime.Input;

        input.Press(Vector2.Zero);
        game.Step();
        Assert.True(input.PointerHeld);
        // With no threshold a single unit starts the drag, and the start is followed by a drag
        // call in the same step.
        input.Move(new(1, 0));
        game.Step();
        Assert.Equal(["start", "drag 1"], dragger.Events);
        Assert.True(input.PointerHeld);
        input.Release(new(1, 0));
        game.Step();
        // PointerUp is true for the frame of the release and false in the next.
        Assert.True(input.PointerUp);
        game.Step();
        Assert.False(input.PointerUp);
    }

    [Fact]
    public void Losing_focus_mid_press_lets_go_without_a_click()
    {
        using var game = new TestGame();
        var (_, button) = MakeButton(game, "Button", Vector2.Zero);
        var clicks = 0;
        button.Clicked += () => clicks++;
        game.Runtime.Input.Press(Vector2.Zero);
        game.Step();

        // Cancel ends the press like a release does, but the button must not count it as a click.
        game.Runtime.Input.Cancel();
        game.Step();

        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks);
    }
}
