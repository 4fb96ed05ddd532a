namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>
/// A one-shot animation step on a node: it builds its sequence, calls the completion at the end and then leaves
/// the node. A second run of the same step before the end drops the earlier completion.
/// </summary>
public abstract class BaseCustomTween : Component
{
    protected Action? _completeAction;

    public Sequence? TweenSequence { get; protected set; }

    public virtual void DoAnimate(Action? completeAction)
    {
        _completeAction = completeAction;
        BuildTween();
    }

    protected abstract void BuildTween();

    /// <summary>Kills the running sequence and starts a new one with the step's animation, ending in the completion.</summary>
    protected void Play(Action<Sequence> build)
    {
        TweenSequence?.Kill();
        var sequence = Tweens.Sequence(Node);
        build(sequence);
        sequence.AppendCallback(OnTweenComplete);
        TweenSequence = sequence;
    }

    public virtual void OnTweenComplete()
    {
        TweenSequence?.Kill();
        TweenSequence = null;
        var complete = _completeAction;
        _completeAction = null;
        complete?.Invoke();
        if (!Node.IsDestroyed) Node.GetComponent<BaseCustomTween>()?.Destroy();
    }
}

/// <summary>Fades the node's group out while it moves to a height.</summary>
public sealed class MoveUpFade : BaseCustomTween
{
    public float FadeSeconds = 1;
    public float DeltaY = 40;

    protected override void BuildTween()
    {
        if (Node.GetComponent<GroupOpacity>() is not { } group)
        {
            OnTweenComplete();
            return;
        }
        group.Alpha = 1;
        Play(s => s
            .Append(Tweens.To(() => group.Alpha, v => group.Alpha = v, 0, FadeSeconds).SetEase(Ease.Linear))
            .Join(Node.MoveYTo(DeltaY, FadeSeconds)));
    }
}

/// <summary>Grows the node from one scale to another while it moves, overshooting a little at the end.</summary>
public sealed class ScaleMoveTo : BaseCustomTween
{
    public float MoveSeconds;
    public Vector3 TargetLocalPos;
    public float FromScale;
    public float ToScale;

    protected override void BuildTween()
    {
        Node.Scale = new Vector2(FromScale);
        Play(s => s
            .Append(Node.ScaleTo(ToScale, MoveSeconds).SetEase(Ease.OutBack))
            .Join(Node.MoveTo(new Vector2(TargetLocalPos.X, TargetLocalPos.Y), MoveSeconds).SetEase(Ease.OutBack)));
    }
}

/// <summary>Moves the node at an even speed.</summary>
public sealed class MoveTo : BaseCustomTween
{
    public float MoveSeconds;
    public Vector3 TargetLocalPos;

    protected override void BuildTween()
        => Play(s => s.Append(
            Node.MoveTo(new Vector2(TargetLocalPos.X, TargetLocalPos.Y), MoveSeconds).SetEase(Ease.Linear)));
}

/// <summary>Waits, then completes.</summary>
public sealed class WaitSeconds : BaseCustomTween
{
    public float Seconds;

    protected override void BuildTween() => Play(s => s.AppendInterval(Seconds));
}
