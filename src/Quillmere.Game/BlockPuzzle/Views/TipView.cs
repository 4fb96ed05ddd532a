using Quillmere.Game.BlockPuzzle.Foundation;

namespace Quillmere.Game.BlockPuzzle.Views;

/// <summary>A short text that rises and fades in, stays a moment and goes; a second tip starts it over.</summary>
public sealed class TipView : BaseView
{
    /// <summary>The old language table's number for Korean, whose letters need more room between lines.</summary>
    const int Korean = 5;
    const float RiseTo = 60;
    const float RiseSeconds = 0.5f;
    const float StaySeconds = 1.2f;

    public Label? txtContent;

    /// <summary>The node whose opacity fades the whole tip.</summary>
    public Node? canvasGroup;

    public Sequence? seq;

    public void Open(string str = "")
    {
        if (txtContent is { } text)
        {
            text.Style = text.Style with { LineSpacing = LocalData.CurLanguage == Korean ? 1.2f : 0.7f };
            text.Text = str;
        }
        Node.Position = Vector2.Zero;
        Node.SetActive(true);
        // Playing it again starts from the first pose, as the first play did.
        seq?.Kill();
        var fade = canvasGroup ?? Node;
        fade.Alpha = 0;
        seq = Tweens.Sequence(this)
            .Append(Node.MoveYTo(RiseTo, RiseSeconds))
            .Join(fade.FadeTo(1, RiseSeconds))
            .AppendInterval(StaySeconds)
            .AppendCallback(Close);
    }
}
