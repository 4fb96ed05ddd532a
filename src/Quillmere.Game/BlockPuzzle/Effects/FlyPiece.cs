using Quillmere.Engine.Timing;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>One flying piece of a count: it comes out near the source, then dips and flies to its target.</summary>
public abstract class FlyPiece : Component
{
    /// <summary>The picture that fades in as the piece comes out.</summary>
    public Node view = null!;

    Sequence? _comeOut;

    protected abstract float OutScale { get; }
    protected abstract float OutScaleSeconds { get; }

    public void PlayComeOut(int idx, Action<FlyPiece>? complete)
    {
        _comeOut?.Kill();
        Node.Position = new Vector2(idx % 4 * 40 - 8, DecorRandom.Range(0, 48));
        view.Alpha = 0;
        _comeOut = Tweens.Sequence(Node)
            .Append(view.FadeTo(1, 0.5f))
            .Join(Node.ScaleTo(OutScale, OutScaleSeconds))
            .AppendCallback(() => complete?.Invoke(this));
    }

    /// <summary>Dips a little, then speeds to the target (plus <paramref name="toOffset"/>) and lands.</summary>
    public void PlayFly(Node toTransform, Vector3 toOffset, Action<FlyPiece>? complete)
    {
        var end = new Vector2(toOffset.X, toOffset.Y);
        if (Node.Parent is { } parent && !toTransform.IsDestroyed) end += parent.ToLocal(toTransform.WorldPosition);
        var dip = Node.Position - new Vector2(0, DecorRandom.Range(38, 68));
        Tweens.Sequence(Node)
            .Append(Node.MoveTo(dip, 0.3f).SetEase(Ease.OutSine))
            .Append(Node.MoveTo(end, 0.6f).SetEase(Ease.InCubic))
            .AppendCallback(() => complete?.Invoke(this));
    }
}

/// <summary>A coin of a coin flight.</summary>
public sealed class FlyCoin : FlyPiece
{
    protected override float OutScale => 0.4f;
    protected override float OutScaleSeconds => 0.4f;
}

/// <summary>A collectible of an activity's flight.</summary>
public sealed class FlyActiveItem : FlyPiece
{
    protected override float OutScale => 0.9f;
    protected override float OutScaleSeconds => 0.9f;
}
