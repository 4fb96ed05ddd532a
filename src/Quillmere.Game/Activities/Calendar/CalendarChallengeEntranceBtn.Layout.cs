/*
 * Builds the entrance's node tree in code and hands the face's button to the component, whose
 * OnInit later makes a tap on it open the calendar menu.
 */
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Calendar;

public sealed partial class CalendarChallengeEntranceBtn
{
    /// <summary>A round entrance with the calendar's page on it.</summary>
    public static Node Create()
    {
        var root = new Node(nameof(CalendarChallengeEntranceBtn)) { Size = new(240, 220) };
        var face = HudLook.EntranceFace(out var button);
        face.Add(Kit.Picture("Calendar[Icon]", new(104), "Icon"));
        var caption = Kit.Text("Calendar.Daily Challenge", Styles.Caption with { Size = 28 }, new(240, 50), "Caption");
        caption.Position = new(0, -85);
        root.Add(face).Add(caption);
        // OnInit skips a null entranceBtn without an error, so an entrance built without it would
        // show but open nothing.
        return root.With(new CalendarChallengeEntranceBtn { UIType = UI.Forms.UIFormType.RightUI, entranceBtn = button });
    }
}
