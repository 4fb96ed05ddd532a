/*
 * Checks which handler owns the pointer between press and release, and what happens when scenes
 * change meanwhile. Pointer calls are queued on the runtime's input and take effect as the game
 * steps, with a press and its release in separate frames. Two small components count the calls
 * they get, so a test can tell being notified from taking the click or the drag.
 */
using Quillmere.Engine.Drawing;
using Quillmere.Engine.Input;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Scene;
using Quillmere.Engine.Widgets;

namespace Quillmere.Engine.Tests.Input;

public class CaptureTests
{
    sealed class PressOnly : Component, IPressHandler
    {
        public int Presses, Releases;
        public void OnPress(PointerInfo pointer) => Presses++;
        public void OnRelease(PointerInfo pointer) => Releases++;
    }

    /// <summary>
    /// Counts the three drag calls together, since the test asks just whether any more arrive.
    /// </summary>
    sealed class Dragger : Component, IDragHandler
    {
        public int Calls;
        public void OnDragStart(PointerInfo pointer) => Calls++;
        public void OnDrag(PointerInfo pointer) => Calls++;
        public void OnDragEnd(PointerInfo pointer) => Calls++;
    }

    [Fact]
    public void A_press_effect_on_an_icon_does_not_take_the_click_from_its_button()
    {
        using var game = new TestGame();
        var node = game.Add("Button", new(300, 120));
        node.AddComponent(new Box { HitTarget = true });
        var button = node.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        var icon = game.Add("Icon", new(80), node);
        icon.AddComponent(new Box { HitTarget = true });
        var effect = icon.AddComponent<PressOnly>();

        // The point lies on the icon, which is in front of the button. The icon's effect hears
        // both press and release, and the click still goes up to the button.
        game.Runtime.Input.Press(Vector2.Zero);
        game.Runtime.Input.Release(Vector2.Zero);
        game.Step(2);

        Assert.Equal((1, 1), (effect.Presses, effect.Releases));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_handler_destroyed_mid_drag_hears_nothing_more()
    {
        using var game = new TestGame();
        var piece = game.Add("Piece");
        piece.AddComponent(new Box { HitTarget = true });
        var dragger = piece.AddComponent<Dragger>();
        var input = game.Runtime.Input;
        input.Press(Vector2.Zero);
        game.Step();
        // A move of 100 is meant to carry the pointer past the drag threshold before the node is
        // destroyed.
        input.Move(new(100, 0));
        game.Step();
        var before = dragger.Calls;

        // Destroyed with the pointer still down: the move and release that follow must neither
        // reach the handler nor log an error.
        piece.Destroy();
        input.Move(new(200, 0));
        input.Release(new(200, 0));
        game.Step(2);

        Assert.Equal(before, dragger.Calls);
        Assert.Empty(game.Runtime.Log.Errors);
    }

    [Fact]
    public void Pressing_a_button_leaves_its_other_motion_alone_and_returns_to_the_size_it_has()
    {
        using var game = new TestGame();
        var node = game.Add("Button", new(300, 120));
        node.AddComponent(new Box { HitTarget = true });
        node.AddComponent<Button>();
        // The node grows from zero to one within 0.2 s, so by the press at 0.3 s it has its full
        // size, and that is the scale the release must restore.
        node.Scale = Vector2.Zero;
        node.ScaleTo(1, 0.2f);
        var slide = node.MoveXTo(200, 1f).SetEase(Ease.Linear);
        game.Seconds(0.3f);

        // The slide covers 200 units in 1 s, so after 0.3 s the button is at x 60. The whole test
        // ends before 1 s, which is why the slide must still be active.
        game.Runtime.Input.Press(new(60, 0));
        game.Step(3);
        game.Runtime.Input.Release(new(60, 0));
        game.Seconds(0.4f);

        Assert.True(slide.IsActive);
        Assert.Equal(Vector2.One, node.Scale);
    }

    [Fact]
    public void The_secondary_button_is_held_from_its_press_to_its_release_and_never_captures()
    {
        using var game = new TestGame();
        var node = game.Add("Button", new(300, 120));
        node.AddComponent(new Box { HitTarget = true });
        var effect = node.AddComponent<PressOnly>();
        var input = game.Runtime.Input;

        // SecondaryDown and SecondaryUp last one frame each, while SecondaryHeld spans the frames
        // from the press until the release is handled. The node under the pointer hears nothing
        // and PointerHeld stays false.
        input.Press(Vector2.Zero, PointerButton.Secondary);
        game.Step();
        Assert.True(input.SecondaryDown);
        Assert.True(input.SecondaryHeld);
        Assert.False(input.PointerHeld);
        game.Step();
        Assert.False(input.SecondaryDown);
        Assert.True(input.SecondaryHeld);
        input.Release(Vector2.Zero, PointerButton.Secondary);
        game.Step();
        Assert.True(input.SecondaryUp);
        Assert.False(input.SecondaryHeld);
        game.Step();
        Assert.False(input.SecondaryUp);
        Assert.Equal((0, 0), (effect.Presses, effect.Releases));
    }
}
