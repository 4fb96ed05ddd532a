/*
 * Builds the connected-account dialog's nodes and attaches the panel with its fields already
 * filled. OnInit, in the class's other part, binds the clicks and skips a null button, so one left
 * unassigned here would show but get no handler.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Decoration.Account;

public sealed partial class ConnectAccountPanel
{
    public static Node Create()
    {
        var (sync, syncButton) = AccountCards.Button("Account.Sync Progress", Tone.Green, "GameSync_Btn");
        var (back, backButton) = AccountCards.Button("Common.Back", Tone.Blue, "Quit_Btn");
        var (delete, deleteButton) = AccountCards.Button("Settings.Delete Account", Tone.Red, "DeleteAccount_Btn",
            new(460, 140), textSize: 56);
        // The title is a starting term: OnInit replaces it when the user data is a string, such as
        // "Google".
        var (form, card, close) = AccountCards.Dialog(nameof(ConnectAccountPanel), "Facebook", new(900, 1340),
            AccountCards.Picture("Cloud", 220),
            AccountCards.Message("Account.Your progress is linked to this account. Sync it to bring this device up to date.",
                240),
            sync, back, delete);
        // The title is found by node name, so renaming the popup's "Ribbon" or "Title" fails here
        // with a null reference.
        return form.With(new ConnectAccountPanel
        {
            cachedTransform = card,
            Tittle_Text = card.Find("Ribbon")!.Find("Title")!.GetComponent<LocalizedText>(),
            GameSync_Btn = syncButton,
            Quit_Btn = backButton,
            DeleteAccount_Btn = deleteButton,
            Close_Btn = close,
        });
    }
}
