/*
 * Builds the quit card with DelayButton buttons over a dimmed backdrop and attaches a
 * SureQuitPanel that holds them, found under the names QuitCards gave them.
 */
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Menus;

public sealed partial class SureQuitPanel
{
    public static Node Create()
    {
        var form = new Node(nameof(SureQuitPanel)).Fill();
        form.Add(Kit.Dim());
        var card = QuitCards.Card<DelayButton>();
        form.Add(card);
        return form.With(new SureQuitPanel
        {
            cachedTransform = card,
            Close_Btn = card.FindDeep("Close_Btn")!.GetComponent<DelayButton>(),
            Quit_Btn = card.FindDeep("Quit_Btn")!.GetComponent<DelayButton>(),
        });
    }
}
