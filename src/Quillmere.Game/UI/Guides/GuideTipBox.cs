using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.UI.Guides;

/// <summary>
/// The speech box of a guide: a text box that grows with its text, an optional OK button below the text, and a
/// pop-in. The box waits out of sight for two frames first, so that it pops in already sized to its text.
/// </summary>
public sealed partial class GuideTipBox : Component
{
    static readonly Vector2 OutOfSight = new(10000, 0);
    const float BottomPaddingWithButton = 230, BottomPadding = 50;

    public DelayButton? okButton;
    public TextAdapterBox? adapterBox;

    Vector2 pending;

    /// <summary>
    /// Where the box stands, or, while it waits out of sight to pop in, where it is about to stand: a second show
    /// in the same moment keeps the place the first one was given.
    /// </summary>
    public Vector2 ShownPosition => Node.Position == OutOfSight ? pending : Node.Position;

    public void OnShow(Vector3 localPosition)
    {
        Node.KillTweens();
        pending = new Vector2(localPosition.X, localPosition.Y);
        Node.Scale = new Vector2(0.5f);
        Node.Position = OutOfSight;
        Node.SetActive(true);
        Node.ScaleTo(0.5f, 2 * Runtime.Time.Delta).OnComplete(() =>
        {
            Node.Position = pending;
            adapterBox?.Refresh();
            Tweens.Sequence(Node).Append(Node.ScaleTo(1.1f, 0.15f)).Append(Node.ScaleTo(1, 0.15f));
        });
    }

    public void OnHide()
    {
        Node.KillTweens();
        Node.SetActive(false);
    }

    public void SetText(string term) => adapterBox?.SetText(term);

    /// <summary>Shows or hides the OK button, making room for it below the text.</summary>
    public void SetOkButton(bool show)
    {
        okButton?.Node.SetActive(show);
        if (adapterBox is not null) adapterBox.boxBottomPadding = show ? BottomPaddingWithButton : BottomPadding;
    }
}
