using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Decoration.Account;

/// <summary>The account dialogs as the workbench opens them, with the moments a player sees.</summary>
public static class AccountSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        ScreenCatalogue.Form<SignInPanel>(),
        // A sign-in that no provider answers: the spinner over the offer.
        ScreenCatalogue.Form<SignInPanel>(fill: panel => panel.SignInBySdk(false)) with { Name = "SignInPanel.Waiting" },
        ScreenCatalogue.Form<ConnectAccountPanel>("Google"),
        ScreenCatalogue.Form<ConnectAccountPanel>("Facebook") with { Name = "ConnectAccountPanel.Facebook" },
        ScreenCatalogue.Form<DeleteAccountPanel>(),
        ScreenCatalogue.Form<SureDeleteAccountPanel>(),
        ScreenCatalogue.Form<SureDeleteAccountPanel>(fill: panel => panel.Claim_InputField!.Text = "Confirm")
            with { Name = "SureDeleteAccountPanel.Typed" },
        ScreenCatalogue.Form<DeleteAccountContinuePanel>(),
        ScreenCatalogue.Form<SaveYourDataPanel>(),
        ScreenCatalogue.Form<SuccessSaveDataPanel>(),
        ScreenCatalogue.Form<FailSaveDataPanel>(),
        ScreenCatalogue.Form<SyncAccountDataPanel>(),
    ];
}
