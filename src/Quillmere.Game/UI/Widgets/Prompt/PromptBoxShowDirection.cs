namespace Quillmere.Game.UI.Widgets.Prompt;

/// <summary>Where a prompt box's bubble, or a guide's arrow, stands relative to its target.</summary>
public enum PromptBoxShowDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
