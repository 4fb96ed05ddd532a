/*
 * Builds the panel's node tree in code and attaches a SaveTroublePanel whose button and text
 * fields point into it. OnInit runs on those fields later, to set the texts and hook both buttons
 * to Hide.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Framework.Saving;

public sealed partial class SaveTroublePanel
{
    public static Node Create()
    {
        var form = new Node(nameof(SaveTroublePanel)).Fill();
        form.Add(Kit.Dim());
        // The NotSaved texts are only a start: OnInit sets title and message again for the trouble
        // it is given.
        var message = Kit.Text(MessageOf(SaveTrouble.NotSaved), Styles.Body, new(760, 420), "Message");
        var ok = Kit.Button<DelayButton>("Common.OK", Tone.Green, new(560, 170), "OK_Btn");
        var card = Kit.Popup<DelayButton>(TitleOf(SaveTrouble.NotSaved), new(900, 860), message, ok);
        form.Add(card);
        // Kit.Popup makes this button, so it is found by name; a renamed node would fail here with
        // a null reference.
        var close = card.Find("Close_Btn")!.GetComponent<DelayButton>()!;
        close.SoundType = SoundType.SFX_UI_close;
        var okButton = ok.GetComponent<DelayButton>()!;
        okButton.SoundType = SoundType.SFX_Click;
        return form.With(new SaveTroublePanel
        {
            cachedTransform = card,
            Close_Btn = close,
            OK_Btn = okButton,
            Title = card.Find("Ribbon/Title")!.GetComponent<LocalizedText>(),
            Message = message.GetComponent<LocalizedText>(),
        });
    }
}
