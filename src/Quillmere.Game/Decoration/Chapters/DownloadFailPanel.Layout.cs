/*
 * Builds the node tree of the download-failed popup and attaches the panel component that drives
 * it. Create makes only the look and hands over the two buttons; OnInit gives them their actions,
 * so a click does nothing useful before the form is opened.
 */
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Chapters;

public sealed partial class DownloadFailPanel
{
    /// <summary>The popup card: a cloud that did not come down, the message and the retry button.</summary>
    public static Node Create()
    {
        var form = new Node(nameof(DownloadFailPanel)).Fill();
        form.Add(Kit.Dim());
        var cloud = Kit.Picture("Account[CloudFail]", new(240), "Cloud");
        var message = Kit.Text("Story.The new chapter could not be downloaded. Check your connection and try again.",
            Styles.Body, new(760, 200), "Message");
        var retry = Kit.Button<DelayButton>("Quillmere.Retry", Tone.Green, new(520, 170), "Retry_Btn", textSize: 72);
        retry.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;
        var card = Kit.Popup<DelayButton>("Story.Download failed", new(900, 880), cloud, message, retry);
        // The popup kit makes the close button itself, so it is looked up by name; without a
        // Close_Btn node this line throws.
        var close = card.Find("Close_Btn")!.GetComponent<DelayButton>()!;
        close.SoundType = SoundType.SFX_UI_close;
        form.Add(card);
        return form.With(new DownloadFailPanel
        {
            cachedTransform = card,
            Close_Btn = close,
            Retry_Btn = retry.GetComponent<DelayButton>(),
        });
    }
}
