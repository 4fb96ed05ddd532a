namespace Quillmere.Game.Map.Hud;

/// <summary>A glint that sweeps across its parent from left to right, over and over, while it is shown.</summary>
public sealed class ShineSweep : Component
{
    public float Travel = 300;
    Sequence? _loop;

    protected override void OnEnabled()
    {
        Node.Position = new(-Travel, 0);
        _loop = Tweens.Sequence(Node)
            .Append(Node.MoveXTo(Travel, 0.8f).SetEase(Ease.InOutSine))
            .AppendInterval(0.6f)
            .AppendCallback(() => Node.Position = new(-Travel, 0))
            .SetLoops(-1);
    }

    protected override void OnDisabled()
    {
        _loop?.Kill();
        _loop = null;
    }
}
