/*
 * Builds the failed-save dialog, whose play button and corner cross both lead to the same Hide
 * once OnInit has bound them.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Decoration.Account;

public sealed partial class FailSaveDataPanel
{
    public static Node Create()
    {
        var (play, playButton) = AccountCards.Button("Common.Play", Tone.Green, "Play_Btn");
        // No height is passed for the message, so it keeps the default of 200; a longer text may
        // need more.
        var (form, card, close) = AccountCards.Dialog(nameof(FailSaveDataPanel), "Account.Not Saved",
            new(900, 1000),
            AccountCards.Picture("CloudFail", 240),
            AccountCards.Message("Account.Your data could not be saved this time. Your progress is still on this "
                + "device, so play on and try again later."),
            play);
        return form.With(new FailSaveDataPanel
        {
            cachedTransform = card,
            Close_Btn = close,
            Play_Btn = playButton,
        });
    }
}
