namespace Quillmere.Game.Map.Queue;

/// <summary>
/// Something that pops in, squashes and jumps onto its target. <see cref="body"/> is the part that moves; the object
/// itself stays where it was placed, so the start and landing points are the body's local positions.
/// </summary>
public class EntranceFlyObject : Component
{
    /// <summary>The jump's height, in design pixels.</summary>
    public const float JumpHeight = 110;

    public Node body = null!;

    /// <summary>Runs when the body reaches its target.</summary>
    public Action? onFlyObjectReach;

    /// <summary>Runs when the whole landing, the target's bounce included, is over.</summary>
    public Action? onAllAnimComplete;

    public virtual void OnInit(string assetName, int num) { }

    /// <summary>Stops the body where it is and forgets the callbacks.</summary>
    public virtual void OnReset()
    {
        body.KillTweens();
        onFlyObjectReach = null;
        onAllAnimComplete = null;
    }

    /// <summary>Letting go of a fly-in stops it as a reset does.</summary>
    public virtual void OnRelease() => OnReset();

    /// <summary>
    /// The fly-in: fades in at <paramref name="startPos"/>, after <paramref name="delayTime"/> wobbles, crouches and
    /// jumps onto <paramref name="targetPos"/>, then lands on <paramref name="target"/>.
    /// </summary>
    public virtual void ShowFlyToTargetAnim(Vector2 startPos, Vector2 targetPos, Node? target, float delayTime)
        => Fly(startPos, targetPos, target, delayTime, narrow: false);

    /// <summary>The fly-in of <see cref="ShowFlyToTargetAnim"/>, shrinking to 0.4 as it jumps.</summary>
    public virtual void ShowFlyToTargetAnimAndNarrow(Vector2 startPos, Vector2 targetPos, Node? target,
        float delayTime)
        => Fly(startPos, targetPos, target, delayTime, narrow: true);

    void Fly(Vector2 startPos, Vector2 targetPos, Node? target, float delayTime, bool narrow)
    {
        Appear(startPos, 0.4f);
        var stretch = body.ScaleTo(new Vector2(0.9f, 1.1f), 0.1f).SetEase(Ease.OutQuad);
        if (narrow) stretch.OnComplete(() => body.ScaleTo(new Vector2(0.4f), 0.2f).SetEase(Ease.OutQuad));
        Tweens.Sequence(body)
            .AppendInterval(delayTime)
            .Append(body.ScaleTo(new Vector2(1.07f, 0.93f), 0.13f))
            .Append(body.ScaleTo(new Vector2(0.93f, 1.07f), 0.1f))
            .Append(body.ScaleTo(Vector2.One, 0.1f))
            .AppendInterval(0.1f)
            .Append(body.ScaleTo(new Vector2(1.1f, 0.9f), 0.15f).SetEase(Ease.InQuad))
            .Append(stretch)
            .Join(Jump(targetPos, JumpHeight, 0.3f))
            .AppendCallback(() => Land(target));
    }

    /// <summary>Shows the body at <paramref name="startPos"/>, clear, and fades it in.</summary>
    protected void Appear(Vector2 startPos, float fadeIn)
    {
        FadeFlyObject(0, 0);
        body.Position = startPos;
        body.SetActive(true);
        FadeFlyObject(1, fadeIn);
    }

    /// <summary>One arc onto <paramref name="targetPos"/>, easing in and out.</summary>
    protected Tween Jump(Vector2 targetPos, float height, float duration)
        => body.JumpTo(targetPos, height, 1, duration).SetEase(Ease.InOutQuad);

    /// <summary>The end of every flight: the body goes and the landing plays.</summary>
    protected void Land(Node? target)
    {
        body.SetActive(false);
        ShowFlyObjectReachAnim(target);
    }

    /// <summary>
    /// The landing. A target bounces, and the landing is over when it settles; without one it is over at once.
    /// </summary>
    public virtual void ShowFlyObjectReachAnim(Node? target)
    {
        if (target is null)
        {
            onAllAnimComplete?.Invoke();
            onFlyObjectReach?.Invoke();
            return;
        }
        target.KillTweens();
        Tweens.Sequence(target)
            .Append(target.ScaleTo(new Vector2(1.1f), 0.1f))
            .Append(target.ScaleTo(new Vector2(0.92f), 0.12f))
            .Append(target.ScaleTo(Vector2.One, 0.12f))
            .AppendCallback(() =>
            {
                onAllAnimComplete?.Invoke();
                OnReset();
            });
        onFlyObjectReach?.Invoke();
    }

    /// <summary>Sets or fades the object's opacity; the base object has nothing to fade.</summary>
    public virtual void FadeFlyObject(int value, float time) { }
}
