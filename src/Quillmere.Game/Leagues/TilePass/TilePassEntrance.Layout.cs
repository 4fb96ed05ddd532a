using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Leagues.TilePass;

public sealed partial class TilePassEntrance
{
    /// <summary>
    /// A side entrance of the map: the round face with the pass's plane on it, the red badge of waiting rewards at
    /// its top right, and the pill with the time left in the season under it. Sparkles burst from the face when the
    /// oil drums land. The root starts active, so the map's panel takes it as one of its child forms.
    /// </summary>
    public static Node Create(string name = nameof(TilePassEntrance))
    {
        var root = new Node(name) { Size = HudLook.EntranceSize };
        var face = HudLook.EntranceFace(out var button);
        var plane = Kit.Picture("TilePass[EntrancePlane]", new(148, 126), "MainImage");
        plane.Position = new(0, 4);
        plane.Scale = RestingScale;
        face.Add(plane);
        var sparkles = HudLook.Sparkles(face, count: 12);
        var badge = Kit.Badge("0", "warningSign");
        badge.Position = new(58, 58);
        badge.SetActive(false);
        face.Add(badge);
        root.Add(face).Add(HudLook.EntranceTimer(out var timer));
        return root.With(new TilePassEntrance
        {
            entranceButton = button,
            countdownTimer = timer,
            mainImageTransform = plane,
            reachEffect = sparkles,
            warningSign = badge,
            warningText = badge.Find("Value")!.GetComponent<Label>(),
        });
    }
}
