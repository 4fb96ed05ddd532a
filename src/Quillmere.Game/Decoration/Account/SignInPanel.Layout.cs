/*
 * Builds the sign-in offer's nodes and puts a new panel on their root, holding the cross and both
 * provider buttons for OnInit to hook.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Decoration.Account;

public sealed partial class SignInPanel
{
    public static Node Create()
    {
        var (google, googleButton) = AccountCards.Button("Account.Sign in with Google", Tone.Orange, "Google_Btn");
        var (facebook, facebookButton) = AccountCards.Button("Account.Sign in with Facebook", Tone.Blue,
            "FaceBook_Btn");
        // The two provider buttons go in as separate contents after the message, where the save
        // offer pairs its buttons in a row.
        var (form, card, close) = AccountCards.Dialog(nameof(SignInPanel), "Account.Save Progress", new(900, 1180),
            AccountCards.Picture("Cloud", 240),
            AccountCards.Message("Account.Sign in to keep your progress safe and carry it to a new device."),
            google, facebook);
        return form.With(new SignInPanel
        {
            cachedTransform = card,
            Close_Btn = close,
            Google_Btn = googleButton,
            FaceBook_Btn = facebookButton,
        });
    }
}
