using Quillmere.Engine.Drawing;
using Quillmere.Engine.Input;

namespace Quillmere.Driver;

/// <summary>What a player does: find a control, tap it, drag it, press keys, leave the window and come back.</summary>
public sealed partial class GameDriver
{
    /// <summary>The first node of that name active in the scene, or the node at that path from the root.</summary>
    public Node? Find(string nameOrPath) => Run(() => nameOrPath.Contains('/', StringComparison.Ordinal)
        ? Active(Runtime.Root.Find(nameOrPath))
        : Runtime.Root.FindDeep(nameOrPath, activeOnly: true));

    static Node? Active(Node? node) => node is { ActiveInHierarchy: true } ? node : null;

    public Node Get(string nameOrPath)
        => Find(nameOrPath) ?? throw new InvalidOperationException($"There is no active node '{nameOrPath}'.");

    public bool IsShown(string nameOrPath) => Find(nameOrPath) is not null;

    /// <summary>Where a node's centre is on screen, in design pixels, as laid out now.</summary>
    public Vector2 CentreOf(Node node) => Run(() =>
    {
        LayoutPass.Run(Runtime.Root);
        return node.ToWorld(node.LocalRect.Center);
    });

    /// <summary>The graphic that takes the pointer at a design point, as the game's own input finds it.</summary>
    public Graphic? HitAt(Vector2 design) => Run(() =>
    {
        LayoutPass.Run(Runtime.Root);
        return Runtime.Renderer.HitTest(design);
    });

    /// <summary>
    /// Taps the centre of a node through the hit test. Fails when something else lies on top of it there, since a
    /// player could not tap it either.
    /// </summary>
    public GameDriver Tap(string nameOrPath)
    {
        var node = Get(nameOrPath);
        var at = CentreOf(node);
        var hit = HitAt(at);
        if (hit is null || (hit.Node != node && !hit.Node.IsDescendantOf(node)))
        {
            var taker = hit is null ? "nothing" : $"'{hit.Node.Path}'";
            throw new InvalidOperationException(
                $"'{nameOrPath}' cannot be tapped: {taker} takes the pointer at its centre.");
        }
        return TapAt(at);
    }

    /// <summary>Presses and releases at a design point, on two updates, as a finger does.</summary>
    public GameDriver TapAt(Vector2 design)
    {
        Runtime.Input.Press(design);
        Step();
        Runtime.Input.Release(design);
        return Step();
    }

    /// <summary>Drags from a node's centre to a design point, moving on each of <paramref name="frames"/> updates.
    /// </summary>
    public GameDriver Drag(string nameOrPath, Vector2 to, int frames = 12)
        => DragBetween(CentreOf(Get(nameOrPath)), to, frames);

    public GameDriver DragBetween(Vector2 from, Vector2 to, int frames = 12)
    {
        Runtime.Input.Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Runtime.Input.Move(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Runtime.Input.Release(to);
        return Step();
    }

    /// <summary>Presses and lets go of a key; the game sees it down on one update and up on the next.</summary>
    public GameDriver Key(Key key)
    {
        Runtime.Input.Key(key);
        return Step(2);
    }

    /// <summary>The window loses focus: any finger on the screen lets go, and the game hears of it.</summary>
    public GameDriver LoseFocus()
    {
        Runtime.Input.Cancel();
        Runtime.SetFocus(false);
        return Step();
    }

    public GameDriver GainFocus()
    {
        Runtime.SetFocus(true);
        return Step();
    }

    /// <summary>Every control that would take a tap now, front or not: live, interactable, in scene order.</summary>
    public IReadOnlyList<Node> LiveControls() => Run(() =>
    {
        var found = new List<Node>();
        CollectControls(Runtime.Root, found);
        return found;
    });

    static void CollectControls(Node node, List<Node> found)
    {
        if (!node.ActiveInHierarchy || !node.Interactable || !node.BlocksInput) return;
        foreach (var component in node.Components)
        {
            if (component.IsActiveAndEnabled && component is IClickHandler or IPressHandler or IDragHandler)
            {
                found.Add(node);
                break;
            }
        }
        foreach (var child in node.Children) CollectControls(child, found);
    }
}
