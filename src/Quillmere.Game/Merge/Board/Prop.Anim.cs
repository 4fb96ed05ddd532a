namespace Quillmere.Game.Merge.Board;

public partial class Prop
{
    /// <summary>How far the picture nudges towards its partner in a hint, in pixels.</summary>
    public const float HintNudge = 10;

    /// <summary>
    /// Cuts a selection or hint animation short: the item snaps back to its resting scale and its picture to its
    /// place. The punch, landing and merge-pop animations are left to finish.
    /// </summary>
    public void ClearAnim()
    {
        if (m_ShowAnimTime <= 0) return;
        Node.KillTweens();
        m_Body?.KillTweens();
        Node.Scale = new Vector2(m_BodyScale);
        if (m_Body is not null) m_Body.Position = Vector2.Zero;
        m_ShowAnimTime = 0;
    }

    /// <summary>The item squashes in and springs to its size, as when it replaces another or loses its bubble.</summary>
    public void ShowPunchAnim()
    {
        ClearAnim();
        var b = m_BodyScale;
        Node.Scale = new Vector2(0.7f * b);
        Node.SetActive(true);
        Tweens.Sequence(Node)
            .Append(Node.ScaleTo(1.1f * b, 0.15f))
            .Append(Node.ScaleTo(0.95f * b, 0.15f))
            .Append(Node.ScaleTo(b, 0.15f));
    }

    /// <summary>The item settles after its jump; a bubbled item floats in without it.</summary>
    public void ShowBounceEndAnim()
    {
        if (m_PropLogic?.AttachmentId == 1) return;
        ClearAnim();
        var b = m_BodyScale;
        Node.SetActive(true);
        Tweens.Sequence(Node)
            .Append(Node.ScaleTo(0.8f * b, 0.15f))
            .Append(Node.ScaleTo(1.05f * b, 0.15f))
            .Append(Node.ScaleTo(b, 0.15f));
    }

    /// <summary>
    /// Shows the player a move: the picture nudges along <paramref name="direction"/> twice while the item swells.
    /// Without a direction the item is one of a kind, and the board's finger points at it instead.
    /// </summary>
    public void ShowMergeHintAnim(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-10f)
        {
            if (OpenBoardForm is { } form && m_PropLogic?.Square is { } square)
                form.ShowFingerAnim(square.Node.WorldPosition);
            return;
        }
        ClearAnim();
        m_ShowAnimTime = HintAnimTime;
        if (m_Body is { } body)
        {
            var nudge = new Vector2(direction.X, direction.Y) * HintNudge;
            var home = body.Position;
            Tweens.Sequence(body)
                .Append(body.MoveTo(home + nudge, 0.15f))
                .Append(body.MoveTo(home, 0.15f))
                .Append(body.MoveTo(home + nudge, 0.15f))
                .Append(body.MoveTo(home, 0.15f));
        }
        Tweens.Sequence(Node)
            .Append(Node.ScaleTo(1.1f, 0.15f))
            .Append(Node.ScaleTo(1f, 0.15f).SetEase(Ease.OutSine))
            .Append(Node.ScaleTo(1.1f, 0.15f))
            .Append(Node.ScaleTo(1f, 0.15f).SetEase(Ease.OutSine));
    }
}
