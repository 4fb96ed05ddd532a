/*
 * Builds the lucky wheel card over a dimmed backdrop and attaches a TurntableUnlockMenu that holds
 * its buttons and texts.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Map.Menus;

public sealed partial class TurntableUnlockMenu
{
    public static Node Create()
    {
        var form = new Node(nameof(TurntableUnlockMenu)).Fill();
        form.Add(Kit.Dim());
        var describe = Kit.Text("Common.The lucky wheel is open! Spin it every day for free prizes", Styles.Body,
            new(760, 170), "DescribeText");
        var play = Kit.Button("Common.Spin", Tone.Green, new(460, 170), "PlayButton", textSize: 72);
        // The popup supplies the close button and the title, so those two are looked up inside it
        // by name below; renaming either there would break the lookup. The play button and
        // description are made here and read directly.
        var card = Kit.Popup("Common.Lucky Wheel", new(900, 980),
            Kit.Picture("Icons[Wheel]", new(300), "Wheel"), describe, play);
        form.Add(card);
        return form.With(new TurntableUnlockMenu
        {
            cachedTransform = card,
            playButton = play.GetComponent<Button>(),
            closeButton = card.Find("Close_Btn")!.GetComponent<Button>(),
            describeText = describe.GetComponent<LocalizedText>(),
            titleText = card.Find("Ribbon/Title")!.GetComponent<LocalizedText>(),
            playButtonText = play.GetComponentInChildren<LocalizedText>(),
        });
    }
}
