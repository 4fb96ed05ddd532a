/*
 * Builds the last deletion dialog and hands its two buttons to the panel, whose OnInit gives the
 * red one DeleteAndQuit and the corner cross a plain hide.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Decoration.Account;

public sealed partial class DeleteAccountContinuePanel
{
    public static Node Create()
    {
        var (proceed, proceedButton) = AccountCards.Button("Account.Delete and Close", Tone.Red, "Continue_Btn");
        var (form, card, close) = AccountCards.Dialog(nameof(DeleteAccountContinuePanel), "Settings.Delete Account",
            new(900, 1020),
            AccountCards.Picture("Bin", 230),
            AccountCards.Message("Account.This is the last step. Your data will be deleted and the game will close. "
                + "Next time you will start afresh.", 240),
            proceed);
        // cachedTransform takes the card alone, not the form, which also holds the veil.
        return form.With(new DeleteAccountContinuePanel
        {
            cachedTransform = card,
            Close_Btn = close,
            Continue_Btn = proceedButton,
        });
    }
}
