namespace Quillmere.Game.UI.Look;

/// <summary>The shared motions of the look: popups overshoot, rewards pulse.</summary>
public static class KitMotion
{
    /// <summary>Grows a popup in from small with a little overshoot, fading it in.</summary>
    public static Sequence PopIn(Node node, float duration = 0.35f)
    {
        node.Scale = new(0.6f);
        node.Alpha = 0;
        return Tweens.Sequence(node)
            .Append(node.ScaleTo(1, duration).SetEase(Ease.OutBack))
            .Join(node.FadeTo(1, duration * 0.6f).SetEase(Ease.OutQuad));
    }

    /// <summary>A short swell and settle, for a number that just changed.</summary>
    public static Sequence Pulse(Node node, float to = 1.25f)
        => Tweens.Sequence(node)
            .Append(node.ScaleTo(to, 0.12f).SetEase(Ease.OutQuad))
            .Append(node.ScaleTo(1, 0.25f).SetEase(Ease.OutBack));
}
