/*
 * Builds the notice of a finished save and returns its root with the panel attached, the cross and
 * the Continue button stored for OnInit.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Decoration.Account;

public sealed partial class SuccessSaveDataPanel
{
    public static Node Create()
    {
        var (proceed, proceedButton) = AccountCards.Button("Common.Continue", Tone.Green, "Continue_Btn");
        var (form, card, close) = AccountCards.Dialog(nameof(SuccessSaveDataPanel), "Account.Saved!",
            new(900, 960),
            AccountCards.Picture("CloudDone", 240),
            AccountCards.Message("Account.Your progress is safe in your account."),
            proceed);
        // Gives the cross's node the spelling of this panel's own field, with a small b where its
        // sibling panels have Close_Btn.
        close.Node.Name = "Close_btn";
        return form.With(new SuccessSaveDataPanel
        {
            cachedTransform = card,
            Close_btn = close,
            Continue_Btn = proceedButton,
        });
    }
}
