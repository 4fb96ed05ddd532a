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
        var root = new Node(name) { Size = HudLook.EntranceSize };
        var face = HudLook.EntranceFace(out var button);
        var submarine = Kit.Picture("MergeEntrance[Submarine]", new(280), "MainImage");
        submarine.Position = new(0, 4);
        submarine.Scale = new Vector2(RestingScale);
        face.Add(submarine);
        var sparkles = HudLook.Sparkles(face, count: 12);
        var badge = Kit.Badge("0", "warningSign");
        badge.Position = new(58, 58);
        badge.SetActive(false);
        face.Add(badge);
        root.Add(face).Add(HudLook.EntranceTimer(out var timer));
        return root.With(new MergeEntrance
        {
            m_Button = button,
            m_CountdownTimer = timer,
            mainImageTransform = submarine,
            m_ReachEffect = sparkles,
            m_WarningSign = badge,
            m_NumText = badge.Find("Value")!.GetComponent<Label>(),
        });
    }
}
