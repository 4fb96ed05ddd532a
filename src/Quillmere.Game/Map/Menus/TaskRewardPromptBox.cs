/*
 * Drives a prompt bubble: OnInit picks its text, OnShow places it and plays a pop, OnHide switches
 * it off and OnReset stops its tweens.
 */
namespace Quillmere.Game.Map.Menus;

/// <summary>A small bubble over a task stage: whether its reward is collected, or what unlocks it.</summary>
public sealed partial class TaskRewardPromptBox : Component
{
    public const string CollectedText = "This reward is already been collected!";
    public const string LockedText = "Destroy more balls to unlock this stage and get this reward!";

    public Label? promptText;

    public void OnInit(bool isGet)
    {
        if (promptText is not null) promptText.Text = isGet ? CollectedText : LockedText;
    }

    public void OnShow(Vector2 position)
    {
        Node.WorldPosition = position;
        // Starting from zero makes the bubble grow to 1.1 in 0.2 seconds and settle to 1 in
        // another 0.2, whatever scale it was left at.
        Node.Scale = Vector2.Zero;
        Node.SetActive(true);
        var pop = Tweens.Sequence(Node);
        pop.Append(Node.ScaleTo(1.1f, 0.2f));
        pop.Append(Node.ScaleTo(1f, 0.2f));
    }

    public void OnHide() => Node.SetActive(false);

    public void OnReset() => Node.KillTweens();
}
