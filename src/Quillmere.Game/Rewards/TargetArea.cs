namespace Quillmere.Game.Rewards;

/// <summary>A picture with a goal and a target line, kept for reward screens that show what a reward was for.</summary>
public sealed class TargetArea : Component
{
    public Picture? targetImage;
    public Label? goalText;
    public Label? targetText;

    public void OnInit() { }

    public void OnReset() { }
}
