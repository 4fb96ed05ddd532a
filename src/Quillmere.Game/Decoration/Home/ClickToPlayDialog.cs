/*
 * Links a tappable character to the panel that shows speech bubbles. A tap asks the panel for a
 * line by character index, while PlayDialogue passes on a given term. Init must run first: without
 * a panel or a bubble anchor both do nothing.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Home;

/// <summary>A character of an area the player can tap to hear a line; it also says the lines the story gives it.</summary>
public sealed class ClickToPlayDialog : Component
{
    public int characterIndex { get; set; } = 1;
    public Node? dialogBubblePosRef { get; set; }
    public DelayButton? clickArea { get; set; }
    public bool dialogFaceLeft { get; set; }
    public bool useTriangleEdge { get; set; }
    public MapDecorationBGPanel? parentPanel { get; private set; }

    public void Init(MapDecorationBGPanel panel)
    {
        parentPanel = panel;
        clickArea?.OnInit(() => OnButtonClicked(false));
    }

    public void OnButtonClicked(bool skipClickSound)
    {
        if (parentPanel is null || dialogBubblePosRef is null) return;
        parentPanel.PlayDialogBubble(characterIndex, dialogBubblePosRef, dialogFaceLeft, useTriangleEdge, skipClickSound);
    }

    /// <summary>
    /// The parameter hides the property of the same name, hence "this". A line meant for another
    /// character, or an empty term, is ignored.
    /// </summary>
    public void PlayDialogue(int characterIndex, string term)
    {
        if (characterIndex != this.characterIndex || string.IsNullOrEmpty(term)) return;
        if (parentPanel is null || dialogBubblePosRef is null) return;
        parentPanel.PlayDialogBubble(dialogBubblePosRef, dialogFaceLeft, useTriangleEdge, true, term);
    }
}
