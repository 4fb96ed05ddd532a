/*
 * Pure functions with no shared state: each scales t by d, shapes the range to - b and adds b, so
 * a falling range works too. Nothing clamps t, and d must not be zero, as 0 / 0 gives NaN.
 */
namespace Quillmere.Game.UI.Motion;

/// <summary>
/// Easing equations by name: each maps the time <c>t</c> of the duration <c>d</c> to a value from <c>b</c> to
/// <c>to</c>, reaching <c>to</c> exactly at <c>t</c> = <c>d</c>.
/// </summary>
public static class AnimCurve
{
    public static float InOutQuart(float b, float to, float t, float d)
    {
        var c = to - b;
        // Time now runs from 0 to 2; at 1, the midpoint, both branches give b + c / 2.
        t /= d / 2;
        if (t < 1) return c / 2 * t * t * t * t + b;
        t -= 2;
        return -c / 2 * (t * t * t * t - 2) + b;
    }

    public static float InoutCubic(float b, float to, float t, float d)
    {
        var c = to - b;
        t /= d / 2;
        if (t < 1) return c / 2 * t * t * t + b;
        t -= 2;
        return c / 2 * (t * t * t + 2) + b;
    }

    public static float InOutSine(float b, float to, float t, float d)
        => -(to - b) / 2 * (MathF.Cos(MathF.PI * t / d) - 1) + b;

    public static float InoutQuad(float b, float to, float t, float d)
    {
        var c = to - b;
        t /= d / 2;
        if (t < 1) return c / 2 * t * t + b;
        // Unlike the quartic and cubic, this half runs from 0 to 1: 0 gives b + c / 2, 1 gives to.
        t--;
        return -c / 2 * (t * (t - 2) - 1) + b;
    }

    public static float OutQuad(float b, float to, float t, float d)
    {
        t /= d;
        return -(to - b) * t * (t - 2) + b;
    }

    public static float OutSine(float b, float to, float t, float d)
        => (to - b) * MathF.Sin(t / d * (MathF.PI / 2)) + b;

    public static float InSine(float b, float to, float t, float d)
        => -(to - b) * MathF.Cos(t / d * (MathF.PI / 2)) + (to - b) + b;

    public static float OutCubic(float b, float to, float t, float d)
    {
        // Runs from -1 to 0, so halfway -0.125 + 1 already covers 0.875 of the range.
        t = t / d - 1;
        return (to - b) * (t * t * t + 1) + b;
    }
}
