/*
 * Builds the quit card over a dimmed backdrop and attaches a TopSureQuitPanel; the card is kept as
 * Root_Parent, so the bounce in OnShow is applied to the card and not to the dim.
 */
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Menus;

public sealed partial class TopSureQuitPanel
{
    public static Node Create()
    {
        var form = new Node(nameof(TopSureQuitPanel)).Fill();
        form.Add(Kit.Dim());
        var card = QuitCards.Card<DelayButton>();
        card.Name = "Root_Parent";
        form.Add(card);
        return form.With(new TopSureQuitPanel
        {
            Root_Parent = card,
            Close_Btn = card.FindDeep("Close_Btn")!.GetComponent<DelayButton>(),
            Quit_Btn = card.FindDeep("Quit_Btn")!.GetComponent<DelayButton>(),
        });
    }
}
