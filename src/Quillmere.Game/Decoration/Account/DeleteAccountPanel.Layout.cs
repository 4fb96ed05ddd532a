/*
 * Builds the first deletion dialog, which erases nothing itself: OnInit makes its red button open
 * SureDeleteAccountPanel and its cross hide the form.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Decoration.Account;

public sealed partial class DeleteAccountPanel
{
    public static Node Create()
    {
        // Made before the dialog because the node goes in as card content, while its DelayButton
        // is kept for the panel's field.
        var (proceed, proceedButton) = AccountCards.Button("Common.Continue", Tone.Red, "Continue_Btn");
        var (form, card, close) = AccountCards.Dialog(nameof(DeleteAccountPanel), "Settings.Delete Account",
            new(900, 1060),
            AccountCards.Picture("Bin", 230),
            AccountCards.Message("Settings.Deleting your account erases all your progress: levels, coins, stars, "
                + "backgrounds and your home. This cannot be undone.", 280),
            proceed);
        return form.With(new DeleteAccountPanel
        {
            cachedTransform = card,
            Close_Btn = close,
            Continue_Btn = proceedButton,
        });
    }
}
