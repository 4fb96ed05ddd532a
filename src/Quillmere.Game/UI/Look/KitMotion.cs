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

    /// <summary>
    /// A card that shows at full size swells a little, dips and settles: the pop-in of popups whose card is already
    /// in place. Any motion the card had is stopped first.
    /// </summary>
    public static Sequence Bounce(Node card)
    {
        card.KillTweens();
        card.Scale = Vector2.One;
        return Tweens.Sequence(card)
            .Append(card.ScaleTo(1.03f, 0.12f))
            .Append(card.ScaleTo(0.99f, 0.1f))
            .Append(card.ScaleTo(1f, 0.1f));
    }

    /// <summary>A short swell and settle, for a number that just changed.</summary>
    public static Sequence Pulse(Node node, float to = 1.25f)
        => Tweens.Sequence(node)
            .Append(node.ScaleTo(to, 0.12f).SetEase(Ease.OutQuad))
            .Append(node.ScaleTo(1, 0.25f).SetEase(Ease.OutBack));
}
