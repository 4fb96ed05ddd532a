using Quillmere.Game.Data.Localization;

namespace Quillmere.Game.UI.Guides;

/// <summary>
/// A text on a background that grows with it: the text wraps at its greatest width and the box follows it,
/// between a least and a greatest size, keeping the paddings around the text. A new text is measured on the next
/// frame, once it has been laid out.
/// </summary>
public sealed class TextAdapterBox : Component
{
    public Node? box;
    public Node? textTransform;
    public Label? text;
    public float textMaxWidth = 600, textMaxHeight = 1000;
    public float boxMinWidth = 600, boxMinHeight = 190;
    public float boxMaxWidth = 600, boxMaxHeight = 1000;
    public float boxLeftPadding = 10, boxRightPadding = 10;
    public float boxTopPadding = 50, boxBottomPadding = 50;
    public bool deferredRefresh;

    /// <summary>Shows the text of a term in the player's language; the box is sized on the next frame.</summary>
    public void SetText(string term)
    {
        if (text is not null)
            (text.Node.GetComponent<LocalizedText>()
                ?? throw new InvalidOperationException("The box's text carries no LocalizedText.")).SetTerm(term);
        deferredRefresh = true;
    }

    protected override void OnFrame()
    {
        if (!deferredRefresh) return;
        deferredRefresh = false;
        Refresh();
    }

    /// <summary>Sizes the text and the box, and places the text by the paddings, or centred in a box held small.</summary>
    public void Refresh()
    {
        deferredRefresh = false;
        if (text is null || textTransform is null || box is null) return;
        var sides = boxLeftPadding + boxRightPadding;
        var width = Math.Min(text.PreferredSize?.X ?? 0, textMaxWidth);
        if (width + sides > boxMaxWidth) width = boxMaxWidth - sides;
        width = MathF.Ceiling(Math.Max(0, width));
        var height = Math.Min(text.HeightAt(width), textMaxHeight);
        textTransform.Size = new Vector2(width, height);

        var wanted = new Vector2(width + sides, height + boxTopPadding + boxBottomPadding);
        var boxWidth = Math.Max(Math.Min(wanted.X, boxMaxWidth), boxMinWidth);
        var boxHeight = Math.Max(Math.Min(wanted.Y, boxMaxHeight), boxMinHeight);
        box.Size = new Vector2(boxWidth, boxHeight);

        var x = boxWidth <= wanted.X && wanted.X <= boxMaxWidth ? boxWidth / 2 - boxLeftPadding - width / 2 : 0;
        var y = boxHeight <= wanted.Y + 5 ? boxHeight / 2 - boxTopPadding - height / 2 : 0;
        textTransform.Position = box.Position + new Vector2(x, y);
    }
}
