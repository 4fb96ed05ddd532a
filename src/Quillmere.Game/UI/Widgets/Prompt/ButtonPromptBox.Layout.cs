using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Widgets.Prompt;

public partial class ButtonPromptBox
{
    /// <summary>A button prompt box of the kit, hidden: a green button on the bubble, labelled by a term.</summary>
    public static Node Create(string buttonTerm, string name = "ButtonPromptBox")
    {
        var prompt = new ButtonPromptBox { boxMinWidth = 420, boxMinHeight = 200 };
        var node = Bubble(name, prompt);
        // Nothing here measures content, so the bubble keeps the size it is made with.
        prompt.box.Size = new(prompt.boxMinWidth, prompt.boxMinHeight);
        var button = Kit.Button(buttonTerm, Tone.Green, new(360, 140), "Kick_Btn", textSize: 60);
        // The kit's button is swapped for one that waits out its press before the click, as every screen's does.
        button.GetComponent<Button>()!.Destroy();
        prompt.kickButton = button.AddComponent(new DelayButton { body = button });
        prompt.box.Add(button);
        return node;
    }
}
