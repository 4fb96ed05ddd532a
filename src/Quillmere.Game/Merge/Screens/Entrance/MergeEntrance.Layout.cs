using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Screens.Entrance;

public sealed partial class MergeEntrance
{
    /// <summary>
    /// A side entrance of the map: the round face with the event's submarine on it, the red badge of energy boxes
    /// at its top right, and the pill with the time left in the event under it. Sparkles burst from the face when
    /// the boxes land. The root starts active, so the map's panel takes it as one of its child forms.
    /// </summary>
    public static Node Create(string name = nameof(MergeEntrance))
    {
        var submarine = Kit.Picture("MergeEntrance[Submarine]", new(280), "MainImage");
        submarine.Position = new(0, 4);
        submarine.Scale = new Vector2(RestingScale);
        var entrance = HudLook.CountingEntranceOf(name, submarine);
        return entrance.Root.With(new MergeEntrance
        {
            m_Button = entrance.Button,
            m_CountdownTimer = entrance.Timer,
            mainImageTransform = submarine,
            m_ReachEffect = entrance.Sparkles,
            m_WarningSign = entrance.Badge,
            m_NumText = entrance.BadgeText,
        });
    }
}
