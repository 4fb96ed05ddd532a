/*
 * Builds the monthly bar's nodes and wires them into a CalendarSliderManager. Create lays out the
 * bar with its day count, then makes four chests, each with a closed and an open picture, a tick
 * and a label for the days needed. These go into arrays that share one index per chest. The need
 * labels are left empty and both chest pictures in place, so the slider's Init must run before the
 * bar is shown.
 */
using System.Collections.Immutable;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Calendar;

public sealed partial class CalendarSliderManager
{
    /// <summary>
    /// Sets the bar's size, its centre and the chests' places together, so a change here keeps them
    /// in line.
    /// </summary>
    const float BarWidth = 620;

    /// <summary>Where the chests stand along the bar, as parts of its length.</summary>
    static readonly ImmutableArray<float> ChestAt = [7 / 30f, 14 / 30f, 21 / 30f, 1f];

    /// <summary>The bar with the finished-day count on its left and the four chests over it.</summary>
    public static (Node Node, CalendarSliderManager Slider) Create()
    {
        var node = new Node("CalendarSlider") { Size = new(840, 200) };
        var icon = Kit.Picture("Calendar[Piece]", new(110), "FinishedIcon");
        icon.Anchor = new(0, 0.5f);
        icon.Position = new(60, -30);
        var count = Kit.PlainText("0", Styles.OnColor(Tone.Purple, 48), new(110, 80), "FinishedText");
        count.Anchor = new(0, 0.5f);
        count.Position = new(60, -30);
        var bar = Kit.Bar(0.03f, Tone.Purple, new(BarWidth, 40), "Slider");
        bar.Anchor = new(0, 0.5f);
        // The bar starts at x = 140, so its centre is 450 and its right end 760, inside the 840
        // wide node.
        bar.Position = new(140 + BarWidth / 2, -30);
        // The count shares the icon's position and is added after it, so that it is drawn on top.
        node.Add(bar).Add(icon).Add(count);

        var buttons = new DelayButton[4];
        var texts = new Label[4];
        var ticks = new Node[4];
        var closed = new Picture[4];
        var open = new Picture[4];
        for (var i = 0; i < 4; i++)
        {
            // The chest's own picture is transparent and only catches taps; the pictures the
            // player sees are its children.
            var chest = new Node("Reward" + i) { Size = new(110, 110) }.With(new Picture
            {
                Address = "Calendar[ChestClosed]",
                Color = SKColors.Transparent,
                HitTarget = true,
            });
            buttons[i] = chest.AddComponent<DelayButton>();
            chest.Anchor = new(0, 0.5f);
            // Along the bar the chests fall at about x = 285, 429 and 574. The last would stand on
            // the bar's very end at 760 and is drawn back by 30 to 730.
            chest.Position = new(140 + BarWidth * ChestAt[i] - (i == 3 ? 30 : 0), 44);
            var shut = Kit.Picture("Calendar[ChestClosed]", new(110, 100), "Closed");
            var opened = Kit.Picture("Calendar[ChestOpen]", new(110, 100), "Open");
            var tick = Kit.Picture("Calendar[Tick]", new(46), "Tick");
            tick.Position = new(36, -30);
            var need = Kit.PlainText("", Styles.OnColor(Tone.Blue, 36), new(100, 60), "Need");
            need.Position = new(0, -76);
            chest.Add(shut).Add(opened).Add(tick).Add(need);
            node.Add(chest);
            buttons[i] = chest.GetComponent<DelayButton>()!;
            texts[i] = need.GetComponent<Label>()!;
            ticks[i] = tick;
            closed[i] = shut.GetComponent<Picture>()!;
            open[i] = opened.GetComponent<Picture>()!;
        }
        var slider = node.AddComponent(new CalendarSliderManager
        {
            rewardBtns = buttons,
            finishedText = count.GetComponent<Label>(),
            rewardTexts = texts,
            ticks = ticks,
            rewardButtonCloseImgs = closed,
            rewardButtonOpenImgs = open,
            slider = bar.Find("Fill")!.GetComponent<Picture>(),
        });
        return (node, slider);
    }
}
