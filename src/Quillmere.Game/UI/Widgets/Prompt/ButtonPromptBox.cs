namespace Quillmere.Game.UI.Widgets.Prompt;

/// <summary>A prompt box with one button whose action its owner sets.</summary>
public partial class ButtonPromptBox : PromptBox
{
    public DelayButton kickButton { get; set; } = null!;

    /// <summary>Makes <paramref name="action"/> the button's only listener.</summary>
    public void Init(Action? action)
    {
        kickButton.ClearClicks();
        if (action is not null) kickButton.Clicked += action;
    }
}
