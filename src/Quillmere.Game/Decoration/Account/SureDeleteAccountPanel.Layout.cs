/*
 * Builds the deletion check: a text box above an OK button and its grey twin, with the panel on
 * the root holding all three for ShowOk and OnInit.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Decoration.Account;

public sealed partial class SureDeleteAccountPanel
{
    public static Node Create()
    {
        var field = Kit.Frame("Claim_InputField", "Kit[Well]", new(620, 140));
        // The placeholder is the constant IsConfirmed compares with, but the message below spells
        // the word out by itself, so a new word needs both changed.
        var input = field.AddComponent(new TextField
        {
            Style = Styles.Heading with { Size = 60 },
            Placeholder = ConfirmWord,
            CaretColor = Palette.Cocoa,
            Padding = 40,
        });
        var (ok, okButton) = AccountCards.Button("Common.OK", Tone.Green, "Ok_Btn", new(420, 170));
        // The same button in grey, with nothing to press.
        var grey = Kit.Button("Common.OK", Tone.Grey, new(420, 170), "Ok_Gray_Obj");
        grey.GetComponent<Button>()!.Destroy();
        // Neither OK gets a position or a layout here, so they share one spot and rely on ShowOk
        // keeping just one of them active.
        var buttons = new Node("Buttons") { Size = new(760, 184) };
        buttons.Add(ok).Add(grey);
        var (form, card, close) = AccountCards.Dialog(nameof(SureDeleteAccountPanel), "Settings.Delete Account",
            new(900, 1020),
            AccountCards.Picture("Bin", 170),
            AccountCards.Message("Settings.To delete all your data, type \"confirm\" in the box and tap OK.", 160),
            field, buttons);
        return form.With(new SureDeleteAccountPanel
        {
            cachedTransform = card,
            Close_Btn = close,
            Ok_Btn = okButton,
            Ok_Gray_Obj = grey,
            Claim_InputField = input,
        });
    }
}
