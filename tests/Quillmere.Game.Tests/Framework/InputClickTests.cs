/*
 * Checks when InputComponent turns a press and release into a click. The nested Game builds a
 * scene with one counting target, and Drag plays a pointer path through it frame by frame. The
 * tests then compare the target's click count.
 */
using Quillmere.Game.Framework;

namespace Quillmere.Game.Tests.Framework;

public class InputClickTests
{
    sealed class Clickable : Component, ISimpleClick
    {
        public int Clicks;
        public void OnClickComplete() => Clicks++;
    }

    /// <summary>A game with the click component and a 200 px square target at the centre of the screen.</summary>
    sealed class Game : IDisposable
    {
        readonly FrameworkGame framework = new();
        public readonly Clickable Target = new();

        public Game()
        {
            framework.AddRoot(new InputComponent());
            var node = new Node("Target") { Size = new(200) };
            node.AddComponent(new Box { HitTarget = true });
            node.AddComponent(Target);
            framework.Runtime.Root.Add(node);
        }

        /// <summary>Presses at the first point, moves through the others a frame each, and releases at the last.</summary>
        public void Drag(params Vector2[] path)
        {
            var input = framework.Runtime.Input;
            input.Press(path[0]);
            framework.Step();
            for (var i = 1; i < path.Length; i++)
            {
                input.Move(path[i]);
                framework.Step();
            }
            // Releases where the pointer already is, in a frame of its own, so the release adds no
            // movement.
            input.Release(path[^1]);
            framework.Step();
        }

        public void Dispose() => framework.Dispose();
    }

    [Fact]
    public void A_press_and_release_on_a_target_within_fifty_pixels_clicks_once_on_release()
    {
        using var game = new Game();

        // The distance is exactly 50 (30, 40, 50), so the limit itself still clicks.
        game.Drag(new(0, 0), new(30, 40));
        // A path of one point presses and releases without moving, 10 pixels inside the target's
        // left edge at -100.
        game.Drag(new Vector2(-90, 0));

        Assert.Equal(2, game.Target.Clicks);
    }

    [Fact]
    public void A_press_that_strays_more_than_fifty_pixels_never_clicks_even_when_it_comes_back()
    {
        using var game = new Game();

        // Ends back at distance 0, so comparing only the press and release points would wrongly
        // click.
        game.Drag(new(0, 0), new(51, 0), new(0, 0));

        Assert.Equal(0, game.Target.Clicks);
    }

    [Fact]
    public void A_press_beside_the_target_clicks_nothing_even_when_released_on_it()
    {
        using var game = new Game();

        game.Drag(new(300, 0), new(300, 20));
        // Starts 20 pixels outside the edge at 100 and moves only 30, so the starting point and
        // not the distance prevents the click.
        game.Drag(new(120, 0), new(90, 0));

        Assert.Equal(0, game.Target.Clicks);
    }
}
