using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Flies a copy of an item along a smooth path through the children of <see cref="routeParent"/>, first to last,
/// after stretching <see cref="ablePanel"/> down to the target's height on the screen.
/// </summary>
public sealed class UIPathRoute : Component
{
    /// <summary>Points on the path per leg between two children.</summary>
    const int Resolution = 20;

    public Node? routeParent { get; set; }
    public Node? ablePanel { get; set; }

    /// <summary>
    /// Copies <paramref name="originItem"/> under the panel's parent at the first child and moves it through the
    /// others in <paramref name="useTime"/> seconds; <paramref name="onHit"/> gets the copy when it arrives.
    /// Without a route or a panel nothing flies.
    /// </summary>
    public Node? FlyEffectTo(Node originItem, Vector2 targetPosition, float useTime, Action<Node>? onHit)
    {
        if (routeParent is null || routeParent.Children.Count == 0 || ablePanel?.Parent is not { } layer)
            return null;
        var screenY = (targetPosition.Y / 1920 + 0.5f) * DeviceScreen.Current.Height;
        ScreenPositionUtil.RectTransfromResize(ablePanel, screenY, 0);

        var points = PathThrough(routeParent);
        var copy = originItem.Copy();
        layer.Add(copy);
        copy.WorldPosition = points[0];
        copy.SetActive(true);
        var lengths = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            lengths[i] = lengths[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        var total = lengths[^1];
        var tween = Tweens.To(() => 0f, d => copy.WorldPosition = PointAt(points, lengths, d * total), 1, useTime,
            copy);
        tween.SetEase(Ease.Linear).OnComplete(() => onHit?.Invoke(copy));
        return copy;
    }

    /// <summary>
    /// The world points of a curve through every child: each leg is a cubic Bézier whose handles follow the line
    /// from the previous child to the next, so the path turns smoothly at each child.
    /// </summary>
    static Vector2[] PathThrough(Node route)
    {
        var count = route.Children.Count;
        var marks = new Vector2[count];
        for (var i = 0; i < count; i++) marks[i] = route.Children[i].WorldPosition;
        if (count == 1) return marks;
        var points = new Vector2[(count - 1) * Resolution + 1];
        for (var leg = 0; leg < count - 1; leg++)
        {
            var p0 = marks[leg];
            var p3 = marks[leg + 1];
            var p1 = p0 + (p3 - marks[Math.Max(0, leg - 1)]) / 6;
            var p2 = p3 - (marks[Math.Min(count - 1, leg + 2)] - p0) / 6;
            for (var s = 0; s < Resolution; s++)
            {
                var t = (float)s / Resolution;
                var u = 1 - t;
                points[leg * Resolution + s] =
                    u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
            }
        }
        points[^1] = marks[^1];
        return points;
    }

    static Vector2 PointAt(Vector2[] points, float[] lengths, float distance)
    {
        for (var i = 1; i < points.Length; i++)
        {
            if (distance > lengths[i]) continue;
            var span = lengths[i] - lengths[i - 1];
            return span <= 0 ? points[i] : Vector2.Lerp(points[i - 1], points[i], (distance - lengths[i - 1]) / span);
        }
        return points[^1];
    }
}
