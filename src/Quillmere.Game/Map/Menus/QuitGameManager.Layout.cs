/*
 * Builds the quit card's node tree over a dimmed backdrop and hands its two buttons to a new
 * QuitGameManager attached to the form.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Map.Menus;

public sealed partial class QuitGameManager
{
    public static Node Create()
    {
        var form = new Node(nameof(QuitGameManager)).Fill();
        form.Add(Kit.Dim());
        var card = QuitCards.Card<Button>();
        form.Add(card);
        // The renames come first because the lookups below search for the new names.
        card.FindDeep("Close_Btn")!.Name = "CloseButton";
        card.FindDeep("Quit_Btn")!.Name = "QuitButton";
        return form.With(new QuitGameManager
        {
            cachedTransform = card,
            closeButton = card.FindDeep("CloseButton")!.GetComponent<Button>(),
            quitButton = card.FindDeep("QuitButton")!.GetComponent<Button>(),
        });
    }
}
