using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>Pieces the ladder's small screens share.</summary>
static class LadderLayout
{
    /// <summary>The streak's icon on the beanstalk's screens and on the sky ladder's.</summary>
    public const string BeanstalkIcon = "Ladder[MidSummerIcon]", RungLadderIcon = "Ladder[RungLadderIcon]";

    /// <summary>
    /// A map button of the ladder: the map's round entrance face with <paramref name="icon"/>, and under it the pill
    /// with the time left in the period.
    /// </summary>
    public static Node EntranceButton(string name, string icon, out Node face, out DelayButton button,
        out CountdownTimer timer)
    {
        var root = new Node(name) { Size = HudLook.EntranceSize };
        face = HudLook.EntranceFace(out button);
        face.Add(Kit.Picture(icon, new(118), "Icon"));
        root.Add(face).Add(HudLook.EntranceTimer(out timer));
        return root;
    }

    /// <summary>
    /// The streak now on a green badge, an arrow, and the streak a loss leaves on a grey one; the two labels are
    /// handed back for the screen to fill.
    /// </summary>
    public static Node StreakRow(string icon, out Label recent, out Label last)
    {
        var row = new Node("Streaks") { Size = new(640, 170) }.With(Stack.Row(36));
        row.Add(Badge("RecentWinStreak", icon, Palette.Base(Tone.Green), out recent));
        var arrow = Kit.Picture("Widgets[TriangleRight]", new(70, 80), "Arrow");
        // Dark enough to read on the cream card and on the dark veil alike.
        arrow.GetComponent<Picture>()!.Color = Palette.Cocoa;
        row.Add(arrow);
        row.Add(Badge("LastWinStreak", icon, Palette.Base(Tone.Grey), out last));
        return row;
    }

    static Node Badge(string name, string iconAddress, SKColor colour, out Label number)
    {
        var badge = new Node(name) { Size = new(200, 150) }.With(new Box { Color = colour, CornerRadius = 40 });
        var icon = Kit.Picture(iconAddress, new(70), "Icon");
        icon.Position = new(-52, 0);
        number = new Label("0", Styles.OnScene(64)) { Wrap = false, ShrinkToFit = true };
        var num = new Node("Num") { Size = new(110, 90) }.With(number);
        num.Position = new(38, 0);
        badge.Add(icon).Add(num);
        return badge;
    }
}
