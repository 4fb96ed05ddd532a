/*
 * Builds the account-deletion dialog as a node tree: a dimmed full-screen form holding a popup
 * card with three pages and their buttons. Create assembles each page through Page, lays the pages
 * over one another in one area, and hands the resulting nodes to the DeleteAccountMenu component
 * it attaches to the form. Nothing here deactivates a page or button group, so which of them shows
 * has to be set on the component's references afterwards.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Data.Account;

public sealed partial class DeleteAccountMenu
{
    /// <summary>
    /// The height has to hold the tallest page: the confirm page needs 170 + 160 + 140 plus two
    /// gaps of 40, which is 550 of the 560.
    /// </summary>
    static readonly Vector2 s_PageSize = new(780, 560);

    public static Node Create()
    {
        var form = new Node(nameof(DeleteAccountMenu)).Fill();
        form.Add(Kit.Dim());

        var warning = Page("Page0", Kit.Picture("Account[Bin]", new(230), "Bin"),
            Kit.Text("Settings.Deleting your account erases all your progress: levels, coins, stars, "
                + "backgrounds and your home. This cannot be undone.", Styles.Body, new(760, 280), "Warning"));

        var field = Kit.Frame("InputField", "Kit[Well]", new(620, 140));
        // The instruction spells out its own word, so changing Confirm_String alters the
        // placeholder but not that text.
        var input = field.AddComponent(new TextField
        {
            Style = Styles.Heading with { Size = 60 },
            Placeholder = Confirm_String,
            CaretColor = Palette.Cocoa,
            Padding = 40,
        });
        var confirm = Page("Page1", Kit.Picture("Account[Bin]", new(170), "Bin"),
            Kit.Text("Settings.To delete all your data, type \"confirm\" in the box and tap OK.", Styles.Body,
                new(760, 160), "Instruction"),
            field);

        var farewell = Page("Page2", Kit.Picture("Account[Farewell]", new(230), "Farewell"),
            Kit.Text("Settings.Your data has been deleted. Tap OK to close the game.", Styles.Body, new(760, 200),
                "Deleted"));

        var areas = new Node("Areas") { Size = s_PageSize };
        areas.Add(warning).Add(confirm).Add(farewell);

        var cancel = Kit.Button<DelayButton>("Common.Cancel", Tone.Blue, new(340, 170), "Cancel_Btn", textSize: 72);
        var proceed = Kit.Button<DelayButton>("Common.Continue", Tone.Red, new(340, 170), "Continue_Btn",
            textSize: 72);
        // Two 340-wide buttons and the gap of 40 take 720 of the 740.
        var choice = new Node("ContinueGroup") { Size = new(740, 184) }.With(Stack.Row(40));
        choice.Add(cancel).Add(proceed);
        var ok = Kit.Button<DelayButton>("Common.OK", Tone.Green, new(420, 170), "Ok_Btn");
        // With no stack here, the button pair and OK share the same centre and would overlap if
        // shown together.
        var buttons = new Node("Buttons") { Size = new(760, 184) };
        buttons.Add(choice).Add(ok);

        var card = Kit.Popup<DelayButton>("Settings.Delete Account", new(900, 1060), areas, buttons);
        form.Add(card);

        // Found by node name inside the popup, so renaming that node breaks Create with a null
        // reference.
        var close = card.Find("Close_Btn")!.GetComponent<DelayButton>()!;
        close.SoundType = SoundType.SFX_UI_close;
        foreach (var button in new[] { cancel, proceed, ok })
            button.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;

        // The order of areas follows the flow, so index 0 is the warning, 1 the typed confirmation
        // and 2 the farewell.
        return form.With(new DeleteAccountMenu
        {
            cachedTransform = card,
            closeButton = close,
            okButton = ok.GetComponent<DelayButton>(),
            continueButton = proceed.GetComponent<DelayButton>(),
            cancelButton = cancel.GetComponent<DelayButton>(),
            inputField = input,
            okText = ok.Find("Label")!.GetComponent<LocalizedText>(),
            greyMaterial = ColorMaterial.Load(GreyShow.GreyAddress),
            areas = [warning, confirm, farewell],
        });
    }

    /// <summary>One page of the flow, its parts stacked from the top; only one page shows at a time.</summary>
    static Node Page(string name, params Node[] parts)
    {
        var page = new Node(name).Fill().With(Stack.Column(40));
        foreach (var part in parts) page.Add(part);
        return page;
    }
}
