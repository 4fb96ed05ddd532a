namespace Quillmere.Game.Merge.Screens.Board;

/// <summary>The frame around the selected item: it snaps in slightly small and settles with a little overshoot.</summary>
public sealed class SelectedBox : Component
{
    public void Show()
    {
        Node.SetActive(true);
        Node.KillTweens();
        Node.Scale = new(0.8f, 0.8f);
        Tweens.Sequence(Node)
            .Append(Node.ScaleTo(1.05f, 0.15f))
            .Append(Node.ScaleTo(1, 0.15f));
    }

    public void Hide()
    {
        Node.KillTweens();
        Node.SetActive(false);
    }
}
