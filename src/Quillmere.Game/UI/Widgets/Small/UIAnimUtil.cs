namespace Quillmere.Game.UI.Widgets;

/// <summary>Pops its node in from nothing, with an overshoot, each time it is enabled.</summary>
public sealed class UIAnimUtil : Component
{
    public Vector2 TargetScale { get; set; } = Vector2.One;
    public float AnimTime { get; set; } = 0.4f;

    protected override void OnEnabled()
    {
        Node.KillTweens();
        Node.Scale = Vector2.Zero;
        Node.ScaleTo(TargetScale, AnimTime).SetEase(Ease.OutBack);
    }

    protected override void OnDisabled()
    {
        Node.KillTweens();
        Node.Scale = Vector2.Zero;
    }
}
