using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Widgets.Prompt;

public partial class TextPromptBox
{
    /// <summary>A text prompt box of the kit, hidden: cocoa text centred in the cream bubble.</summary>
    public static Node Create(string name = "TextPromptBox")
    {
        // The text stops short of the bubble's widest, so that its padding still shows round a long text.
        var prompt = new TextPromptBox
        {
            boxMinWidth = 360,
            boxMinHeight = 150,
            boxHorizontalPadding = 80,
            textMaxWidth = 520,
        };
        var node = Bubble(name, prompt);
        var text = new Label("", Styles.Body);
        var textNode = new Node("Text") { Position = new(0, 4) }.With(text).With(new LocalizedText());
        prompt.box.Add(textNode);
        prompt.promptText = text;
        prompt.promptTextTransform = textNode;
        return node;
    }
}
