using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkLevelEntrance
{
    /// <summary>
    /// The round raised button with the rung ladder, a green badge with the streak at its top right, and under it
    /// the pill with the time left in the period; sparkles burst from the button when a counted win lands.
    /// </summary>
    public static Node Create(string name = nameof(ClimbBeanstalkLevelEntrance))
    {
        var root = LadderLayout.EntranceButton(name, LadderLayout.RungLadderIcon, out var face, out var button,
            out var timer);
        var sparkles = HudLook.Sparkles(face, count: 12);
        var badge = Kit.Badge("0", "WinStreakNum");
        badge.GetComponent<Picture>()!.Address = "Kit[Badge@green]";
        badge.Position = new(58, 58);
        var number = badge.Find("Value")!.GetComponent<Label>()!;
        number.Style = Styles.OnColor(Tone.Green, 40) with { ShadowOffset = 0, OutlineWidth = 3 };
        face.Add(badge);
        return root.With(new ClimbBeanstalkLevelEntrance
        {
            button = button,
            countdownTimer = timer,
            reachParticles = sparkles,
            winStreakNumText = number,
        });
    }
}
