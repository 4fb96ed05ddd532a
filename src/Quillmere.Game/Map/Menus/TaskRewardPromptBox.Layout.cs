/*
 * Builds the bubble as a frame around an empty label and attaches a TaskRewardPromptBox whose
 * promptText is that label; OnInit later fills it in and OnShow makes it visible.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Map.Menus;

public sealed partial class TaskRewardPromptBox
{
    /// <summary>The bubble, hidden until it is shown over a stage.</summary>
    public static Node Create()
    {
        var box = Kit.Frame(nameof(TaskRewardPromptBox), "Widgets[PromptBubble]", new(560, 220));
        var text = Kit.PlainText("", Styles.Body with { Size = 36 }, new(480, 150), "PromptText");
        box.Add(text);
        box.SetActive(false);
        return box.With(new TaskRewardPromptBox { promptText = text.GetComponent<Label>() });
    }
}
