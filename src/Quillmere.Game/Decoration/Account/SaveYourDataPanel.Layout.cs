/*
 * Builds the save offer's nodes and returns their root with a new panel on it, whose fields hold
 * the buttons that OnInit hooks later.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Decoration.Account;

public sealed partial class SaveYourDataPanel
{
    public static Node Create()
    {
        var (no, noButton) = AccountCards.Button("Account.No", Tone.Blue, "No_Btn", AccountCards.HalfButton);
        var (yes, yesButton) = AccountCards.Button("Account.Yes", Tone.Green, "Yes_Btn", AccountCards.HalfButton);
        var (form, card, close) = AccountCards.Dialog(nameof(SaveYourDataPanel), "Account.Save Your Data",
            new(900, 1000),
            AccountCards.Picture("Cloud", 240),
            AccountCards.Message("Account.You are signed in. Save your progress to your account now?"),
            AccountCards.Row("Buttons", no, yes));
        // A button left out of this list would stay null, and OnInit passes over a null button
        // without an error.
        return form.With(new SaveYourDataPanel
        {
            cachedTransform = card,
            Close_Btn = close,
            Yes_Btn = yesButton,
            No_Btn = noButton,
        });
    }
}
