using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkEntrance
{
    /// <summary>
    /// The round raised button with the beanstalk and its star, and under it the pill with the time left in the
    /// period; a burst of leaves behind the button plays when the counted wins land.
    /// </summary>
    public static Node Create(string name = nameof(ClimbBeanstalkEntrance))
    {
        var root = LadderLayout.EntranceButton(name, "Ladder[MidSummerIcon]", out var face, out var button,
            out var timer);
        var reach = Kit.Picture("Icons[Spark]", new(200), "ReachEffect");
        reach.Anchor = new(0.5f, 1);
        reach.Position = face.Position;
        reach.SetActive(false);
        root.Add(reach);
        reach.SiblingIndex = 0;
        return root.With(new ClimbBeanstalkEntrance { button = button, countdownTimer = timer, reachEffect = reach });
    }
}
