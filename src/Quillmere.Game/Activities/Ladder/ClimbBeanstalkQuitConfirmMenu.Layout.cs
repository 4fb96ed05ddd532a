using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladder;

public sealed partial class ClimbBeanstalkQuitConfirmMenu
{
    public static Node Create()
    {
        var form = new Node(nameof(ClimbBeanstalkQuitConfirmMenu)).Fill();
        form.Add(Kit.Dim());
        var describe = Kit.Text("MidSummer.Quit", Styles.Body, new(760, 180), "DescribeText");
        var streaks = LadderLayout.StreakRow(out var recent, out var last);
        var buttons = new Node("Buttons") { Size = new(780, 170) }.With(Stack.Row(40));
        var quit = Kit.Button<DelayButton>("Common.Quit", Tone.Red, new(360, 160), "QuitButton", textSize: 64);
        var keepOn = Kit.Button<DelayButton>("Common.Continue", Tone.Green, new(360, 160), "ContinueButton", textSize: 64);
        buttons.Add(quit).Add(keepOn);
        var card = Kit.Popup<DelayButton>("MidSummer.Quit Title", new(900, 1000), describe, streaks, buttons);
        form.Add(card);
        var frame = card.GetComponent<Picture>()!;
        return form.With(new ClimbBeanstalkQuitConfirmMenu
        {
            cachedTransform = card,
            closeBtn = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            quitBtn = quit.GetComponent<DelayButton>(),
            continueBtn = keepOn.GetComponent<DelayButton>(),
            recentWinStreakText = recent,
            lastWinStreakText = last,
            BgImage = frame,
            BgSprites = frame.Sprite is { } sprite ? [sprite] : [],
            Title_Text = card.Find("Ribbon/Title")!.GetComponent<LocalizedText>(),
            describeText = describe.GetComponent<LocalizedText>(),
        });
    }
}
