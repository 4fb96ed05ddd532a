using Quillmere.Game.Data.Localization;

namespace Quillmere.Game.UI.Widgets.Prompt;

/// <summary>A prompt box holding a line or a paragraph of text, its bubble sized to the text.</summary>
public partial class TextPromptBox : PromptBox
{
    public Label promptText { get; set; } = null!;

    public Node promptTextTransform { get; set; } = null!;

    public float textMaxWidth { get; set; } = 600;

    public float textMaxHeight { get; set; } = 1000;

    /// <summary>Shows a term in the player's language; the box keeps its size until the next refresh.</summary>
    public void SetText(string content)
    {
        var localized = promptText.Node.GetComponent<LocalizedText>()
            ?? throw new InvalidOperationException("The prompt's text carries no LocalizedText.");
        localized.SetTerm(content);
    }

    /// <summary>The text takes its natural width up to its limit, the box wraps it with padding, then is placed.</summary>
    public override void Refresh()
    {
        var preferred = promptText.PreferredSize ?? Vector2.Zero;
        var w = preferred.X < textMaxWidth ? preferred.X : textMaxWidth;
        // A text held to a narrower width wraps onto more lines; its height is measured at the width it gets, so
        // the bubble grows with the lines instead of letting them run out of it.
        var natural = preferred.X <= w ? preferred.Y : promptText.HeightAt(w);
        var h = natural < textMaxHeight ? natural : textMaxHeight;
        promptTextTransform.Size = new(w, h);

        var width = Math.Max(Math.Min(w + boxHorizontalPadding, boxMaxWidth), boxMinWidth);
        var height = Math.Max(Math.Min(h + boxVerticalPadding, boxMaxHeight), boxMinHeight);
        boxPreferredWidth = width;
        boxPreferredHeight = height;
        box.Size = new(width, height);
        base.Refresh();
    }
}
