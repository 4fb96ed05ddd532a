/*
 * Builds the congratulation card over a dimmed backdrop and attaches an AllLevelPassTipForm that
 * holds its two buttons. The play button is made here and read directly, while the close button
 * comes from the popup and is found by name, so the card must be built before the form component.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Map.Queue;

public sealed partial class AllLevelPassTipForm
{
    public static Node Create()
    {
        var form = new Node(nameof(AllLevelPassTipForm)).Fill();
        form.Add(Kit.Dim());
        var trophy = Kit.Picture("Icons[Trophy]", new(320), "Trophy");
        var describe = Kit.Text("Quillmere.You have passed every level!", Styles.Heading, new(780, 170),
            "DescribeText");
        var more = Kit.Text("Quillmere.New levels are on their way. Until then, replay rounds keep the challenge going.",
            Styles.Body, new(760, 180), "MoreText");
        var play = Kit.Button("Quillmere.Keep Playing", Tone.Green, new(520, 170), "Play_Btn", textSize: 68);
        var card = Kit.Popup("Quillmere.Congratulations!", new(900, 1120), trophy, describe, more, play);
        form.Add(card);
        return form.With(new AllLevelPassTipForm
        {
            cachedTransform = card,
            Close_Btn = card.Find("Close_Btn")!.GetComponent<Button>(),
            Play_Btn = play.GetComponent<Button>(),
        });
    }
}
