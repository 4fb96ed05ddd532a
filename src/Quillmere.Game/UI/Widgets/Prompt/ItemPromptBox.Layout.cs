namespace Quillmere.Game.UI.Widgets.Prompt;

public partial class ItemPromptBox
{
    /// <summary>An item prompt box of the kit, hidden; its slots come from the template "PromptItemSlot".</summary>
    public static Node Create(string name = "ItemPromptBox")
    {
        var prompt = new ItemPromptBox
        {
            boxMinWidth = 240,
            boxMaxWidth = 800,
            boxHorizontalPadding = 60,
            boxVerticalPadding = 40,
            spaceX = 20,
            spaceY = 20,
            itemOffsetY = 4,
            balancedArrange = true,
        };
        return Bubble(name, prompt);
    }
}
