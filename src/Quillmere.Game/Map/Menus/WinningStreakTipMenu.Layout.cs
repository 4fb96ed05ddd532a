/*
 * Builds the winning streak card over a dimmed backdrop: a row of three trophies, a description, a
 * clock and a play button. The attached WinningStreakTipMenu takes those parts directly, while its
 * close button comes from the popup and is found by name.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Menus;

public sealed partial class WinningStreakTipMenu
{
    public static Node Create()
    {
        var form = new Node(nameof(WinningStreakTipMenu)).Fill();
        form.Add(Kit.Dim());
        // The ladder's three steps, each prize a little bigger than the one before.
        var steps = new Node("Ticks") { Size = new(640, 220) }.With(Stack.Row(40));
        var ticks = new Node[3];
        for (var i = 0; i < ticks.Length; i++)
        {
            // With i running from 0 to 2, the sizes come out as 140, 170 and 200 and the names as
            // Tick1, Tick2 and Tick3.
            ticks[i] = Kit.Picture("Icons[Trophy]", new(140 + 30 * i), "Tick" + (i + 1));
            steps.Add(ticks[i]);
        }
        var describe = Kit.Text("Common.Win levels in a row to climb the ladder and share its prize", Styles.Body,
            new(760, 170), "DescribeText");
        var clock = ClockBar.Create();
        var play = Kit.Button("Common.Play", Tone.Green, new(460, 170), "PlayButton", textSize: 72);
        var card = Kit.Popup("Common.Winning Streak", new(900, 1100), steps, describe, clock, play);
        form.Add(card);
        return form.With(new WinningStreakTipMenu
        {
            cachedTransform = card,
            playButton = play.GetComponent<Button>(),
            closeButton = card.Find("Close_Btn")!.GetComponent<Button>(),
            describeText = describe.GetComponent<LocalizedText>(),
            clockBar = clock.GetComponent<ClockBar>(),
            ticks = ticks,
        });
    }
}
