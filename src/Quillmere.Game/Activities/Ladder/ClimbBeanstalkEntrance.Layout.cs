using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkEntrance
{
    /// <summary>
    /// The round raised button with the beanstalk and its star, and under it the pill with the time left in the
    /// period; a burst of leaves behind the button plays when the counted wins land.
    /// </summary>
    public static Node Create(string name = nameof(ClimbBeanstalkEntrance))
    {
        var root = new Node(name) { Size = new(190, 240) };
        var face = Kit.Picture("Widgets[EntranceFrame]", new(160), "Button");
        face.Anchor = new(0.5f, 1);
        face.Position = new(0, -80);
        face.GetComponent<Picture>()!.HitTarget = true;
        face.Add(Kit.Picture("Ladder[MidSummerIcon]", new(118), "Icon"));
        var button = face.AddComponent(new DelayButton { SoundType = SoundType.SFX_Click, BtnAnimType = BtnAnimType.Small });

        var reach = Kit.Picture("Icons[Spark]", new(200), "ReachEffect");
        reach.Anchor = new(0.5f, 1);
        reach.Position = new(0, -80);
        reach.SetActive(false);
        root.Add(reach).Add(face);

        var pill = new Node("Timer") { Size = new(176, 58) }.With(new Box { Color = Palette.Ink, CornerRadius = 29 });
        pill.Anchor = new(0.5f, 1);
        pill.Position = new(0, -172);
        var time = new Label("", Styles.Caption with { Size = 34 }) { Wrap = false, ShrinkToFit = true };
        pill.Add(new Node("Time").With(time).Fill(left: 10, right: 10));
        var timer = pill.AddComponent(new CountdownTimer { timeText = time, HideZeroHour = true });
        root.Add(pill);

        return root.With(new ClimbBeanstalkEntrance { button = button, countdownTimer = timer, reachEffect = reach });
    }
}
