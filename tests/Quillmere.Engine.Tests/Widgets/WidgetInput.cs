using Quillmere.Engine.Drawing;
using Quillmere.Engine.Scene;

namespace Quillmere.Engine.Tests.Widgets;

/// <summary>Builds controls with a hit area and drives the pointer through the router, a frame at a time.</summary>
static class WidgetInput
{
    public static Node Control(this TestGame game, string name, Vector2 size, Vector2 at = default,
        Node? parent = null)
    {
        var node = game.Add(name, size, parent);
        node.Position = at;
        node.AddComponent(new Box { HitTarget = true });
        return node;
    }

    public static void Tap(this TestGame game, Vector2 at)
    {
        game.Runtime.Input.Press(at);
        game.Step();
        game.Runtime.Input.Release(at);
        game.Step();
    }

    /// <summary>Presses at <paramref name="from"/> and moves in even steps, one an update, to the end.</summary>
    public static void Drag(this TestGame game, Vector2 from, Vector2 to, int steps, bool release = true)
    {
        var input = game.Runtime.Input;
        input.Press(from);
        game.Step();
        for (var i = 1; i <= steps; i++)
        {
            input.Move(Vector2.Lerp(from, to, i / (float)steps));
            game.Step();
        }
        if (!release) return;
        input.Release(to);
        game.Step();
    }
}
