/*
 * Builds the explaining card's node tree and hands its parts to a new MapTaskUnlockMenu, whose
 * other half hooks the buttons and starts the clock. The description is fixed here, while the
 * clock shows no period until OnInit runs.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.MapTasks;

public sealed partial class MapTaskUnlockMenu
{
    public static Node Create()
    {
        var form = new Node(nameof(MapTaskUnlockMenu)).Fill();
        form.Add(Kit.Dim());
        var clover = Kit.Picture("MapTask[Clover]", new(220, 236), "Clover");
        var describe = Kit.Text(MapTaskTerms.Describe, Styles.Body, new(760, 240), "DescribeText");
        var clock = ClockBar.Create();
        var play = Kit.Button("Common.Play", Tone.Green, new(460, 170), "PlayButton", textSize: 72);
        // The popup supplies the title and close button, which are looked up by name below; the
        // four nodes passed in are its content.
        var card = Kit.Popup(MapTaskTerms.Title, new(900, 1100), clover, describe, clock, play);
        form.Add(card);
        return form.With(new MapTaskUnlockMenu
        {
            cachedTransform = card,
            playButton = play.GetComponent<Button>(),
            closeButton = card.Find("Close_Btn")!.GetComponent<Button>(),
            describeText = describe.GetComponent<LocalizedText>(),
            playButtonText = play.GetComponentInChildren<LocalizedText>(),
            titleText = card.FindDeep("Title")?.GetComponent<LocalizedText>(),
            clockBar = clock.GetComponent<ClockBar>(),
        });
    }
}
