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
        var plane = Kit.Picture("TilePass[EntrancePlane]", new(148, 126), "MainImage");
        plane.Position = new(0, 4);
        plane.Scale = RestingScale;
        var entrance = HudLook.CountingEntranceOf(name, plane);
        return entrance.Root.With(new TilePassEntrance
        {
            entranceButton = entrance.Button,
            countdownTimer = entrance.Timer,
            mainImageTransform = plane,
            reachEffect = entrance.Sparkles,
            warningSign = entrance.Badge,
            warningText = entrance.BadgeText,
        });
    }
}
