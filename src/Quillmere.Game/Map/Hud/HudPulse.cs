namespace Quillmere.Game.Map.Hud;

/// <summary>A slow breathing swell of its node for as long as the node is shown, as the glow of endless lives.</summary>
public sealed class HudPulse : Component
{
    Sequence? _loop;

    protected override void OnEnabled()
    {
        Node.Scale = new Vector2(0.9f);
        _loop = Tweens.Sequence(Node)
            .Append(Node.ScaleTo(1.08f, 0.7f).SetEase(Ease.InOutSine))
            .Append(Node.ScaleTo(0.9f, 0.7f).SetEase(Ease.InOutSine))
            .SetLoops(-1);
    }

    protected override void OnDisabled()
    {
        _loop?.Kill();
        _loop = null;
    }
}
