/*
 * Builds the backdrop as one filled node, left inactive because OnShow fades in only from that
 * state and otherwise sets the shade at once.
 */
namespace Quillmere.Game.UI.Widgets;

public sealed partial class BlackBgManager
{
    /// <summary>A full-screen backdrop that catches clicks, hidden until shown.</summary>
    public static Node Create(string name = "BlackBg")
    {
        var node = new Node(name).With(new Box { HitTarget = true }).Fill();
        var button = new Button { PressScale = 1, ClickSound = null };
        node.With(button).With(new BlackBgManager { clickButton = button });
        node.SetActive(false);
        return node;
    }
}
