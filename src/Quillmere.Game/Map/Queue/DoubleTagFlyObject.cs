namespace Quillmere.Game.Map.Queue;

/// <summary>A small tag that hops onto another fly object, its size and its hop both set by <see cref="scale"/>.</summary>
public sealed class DoubleTagFlyObject : EntranceFlyObject
{
    /// <summary>The tag's picture.</summary>
    public Node img = null!;

    public float scale = 1;

    /// <summary>Hides the tag until it flies, at full size, its picture drawn at <paramref name="tagScale"/>.</summary>
    public void OnInit(float tagScale)
    {
        Node.SetActive(false);
        Node.Scale = Vector2.One;
        img.Scale = new Vector2(tagScale);
        scale = tagScale;
    }

    public override void OnReset()
    {
        Node.SetActive(false);
        base.OnReset();
    }

    /// <summary>A short hop: a crouch a tenth of a second in, then the jump. The delay is not used.</summary>
    public void FlyDoubleTag(Vector2 startPos, Vector2 targetPos, Node? target, float delayTime)
    {
        Appear(startPos, 0.1f);
        Tweens.Sequence(body)
            .AppendInterval(0.1f)
            .Append(body.ScaleTo(new Vector2(1.1f, 0.9f), 0.05f).SetEase(Ease.InQuad))
            .Append(body.ScaleTo(new Vector2(0.9f, 1.1f), 0.05f).SetEase(Ease.OutQuad))
            .Join(Jump(targetPos, JumpHeight * scale, 0.2f))
            .AppendCallback(() => Land(target));
    }

    /// <summary>A wobble after <paramref name="delayTime"/>, then a crouch and the hop.</summary>
    public void FlyBallEnimation(Vector2 startPos, Vector2 targetPos, Node? target, float delayTime)
    {
        Appear(startPos, 0.1f);
        Tweens.Sequence(body)
            .AppendInterval(delayTime)
            .Append(body.ScaleTo(new Vector2(1.07f, 0.93f), 0.1f))
            .Append(body.ScaleTo(new Vector2(0.93f, 1.07f), 0.08f))
            .Append(body.ScaleTo(Vector2.One, 0.1f))
            .AppendInterval(0.1f)
            .Append(body.ScaleTo(new Vector2(1.1f, 0.9f), 0.1f).SetEase(Ease.InQuad))
            .Append(body.ScaleTo(new Vector2(0.9f, 1.1f), 0.08f).SetEase(Ease.OutQuad))
            .Join(Jump(targetPos, JumpHeight * scale, 0.2f))
            .AppendCallback(() => Land(target));
    }
}
