using Quillmere.Engine.Motion.Clips;

namespace Quillmere.Game.Merge.Board;

/// <summary>
/// The glowing frame round an item that the dragged item would merge with: it springs open, shimmers while the
/// finger stays, and fades when the finger moves on.
/// </summary>
public sealed partial class PropCanMergeEffect : Component
{
    /// <summary>The frame, with its opening and closing.</summary>
    public ClipPlayer? m_Skeleton { get; set; }

    /// <summary>The shimmer that loops while the frame shows.</summary>
    public ClipPlayer? m_Skeleton2 { get; set; }

    public void Show()
    {
        m_Skeleton?.Clear();
        m_Skeleton?.Play(Appear, loop: false);
        m_Skeleton2?.Node.SetActive(true);
        m_Skeleton2?.Play(Shimmer, loop: true);
        Node.Scale = Vector2.One;
        Node.SetActive(true);
    }

    /// <summary>Closes the frame; once it has closed, <paramref name="callback"/> runs and the effect hides.</summary>
    public void Hide(Action? callback)
    {
        m_Skeleton2?.Node.SetActive(false);
        if (m_Skeleton is null)
        {
            callback?.Invoke();
            Node.SetActive(false);
            return;
        }
        m_Skeleton.Play(Disappear, loop: false, onEnd: () =>
        {
            callback?.Invoke();
            if (!Node.IsDestroyed) Node.SetActive(false);
        });
    }

    public void SetLayer(string layerName, int sortOrder) { }
}
