/*
 * Assembles the map button's node tree and passes its button, timer and red dot to the component.
 * Create only places them; OnEnabled then wires the click, starts the countdown to midnight and
 * decides whether the dot shows.
 */
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.FrogJump;

public sealed partial class FrogJumpEntranceBtn
{
    /// <summary>The round entrance frame with the frog on a leaf, the time left today under it and the red dot.</summary>
    public static Node Create(string name = "frogJumpEntrance")
    {
        var root = new Node(name) { Size = HudLook.EntranceSize };
        var face = HudLook.EntranceFace(out var button);
        var leaf = Kit.Picture("FrogJump[Leaf]", new(124, 81), "Leaf");
        leaf.Position = new(0, -26);
        var frog = Kit.Picture("FrogJump[Frog]", new(96, 87), "Frog");
        frog.Position = new(0, 12);
        face.Add(leaf).Add(frog);
        root.Add(face);

        root.Add(HudLook.EntranceTimer(out var timer));

        var red = Kit.Badge("!", "redPoint");
        red.Anchor = new(0.5f, 1);
        red.Position = new(60, -24);
        red.SetActive(false);
        root.Add(red);
        // The initializer fills the three fields before With receives the component, so OnEnabled,
        // which skips null fields, finds them set.
        return root.With(new FrogJumpEntranceBtn { redPoint = red, timer = timer, button = button });
    }
}
