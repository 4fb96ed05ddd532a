using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Widgets;

public sealed partial class ClockBar
{
    /// <summary>
    /// A clock bar of the kit: the clock with its hand on the left, the time on a pill beside it, and the finish
    /// text in the time's place.
    /// </summary>
    public static Node Create(string name = "ClockBar", float width = 340)
    {
        var node = new Node(name) { Size = new(width, 96) };
        var pill = Kit.Picture("Kit[Pill]", new(width - 40, 64), "Pill");
        pill.GetComponent<Picture>()!.Mode = PictureMode.Sliced;
        pill.Position = new(20, 0);
        var clock = Kit.Picture("Widgets[Clock]", new(96, 96), "Clock");
        clock.Anchor = new(0, 0.5f);
        clock.Position = new(48, 0);
        var hand = Kit.Picture("Widgets[ClockHand]", new(96, 96), "Hand");
        hand.Rotation = QuarterTurn;
        clock.Add(hand);
        var time = Kit.PlainText("", Styles.Counter, new(width - 110, 60), "Time");
        time.Position = new(40, 0);
        var finish = Kit.Text(CountdownTimer.Finished, Styles.Counter, new(width - 110, 60), "Finish");
        finish.Position = new(40, 0);
        finish.SetActive(false);
        node.Add(pill).Add(clock).Add(time).Add(finish);

        var timer = new CountdownTimer { timeText = time.GetComponent<Label>() };
        node.AddComponent(timer);
        return node.With(new ClockBar { timer = timer, body = clock, pointer = hand, finishText = finish });
    }
}
