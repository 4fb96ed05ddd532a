using System.Collections.Immutable;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Colours its node's text or picture from <see cref="OneColor"/> to <see cref="TwoColor"/>: over the whole
/// graphic, or, for text, over every few characters apart (<see cref="m_Everyword"/> corners, six a character).
/// <see cref="OneColor"/> sits at the top, bottom, left, right, top left or top right, by the gradient's type.
/// </summary>
public sealed class GradientFont : Component
{
    public enum Mode
    {
        Every = 0,
        Whole = 1,
    }

    public enum GradientType
    {
        TopToDown = 0,
        DownToTop = 1,
        LeftToRight = 2,
        RightToLeft = 3,
        LeftSlope = 4,
        RightSlope = 5,
    }

    /// <summary>Corners of one character as the text is built: two triangles of three.</summary>
    const int CornersPerCharacter = 6;

    SKColor oneColor = SKColors.White, twoColor = SKColors.Black;
    Mode whole;
    GradientType gradientType;
    int everyword = CornersPerCharacter;

    public SKColor OneColor { get => oneColor; set { oneColor = value; Refresh(); } }
    public SKColor TwoColor { get => twoColor; set { twoColor = value; Refresh(); } }
    public Mode m_Whole { get => whole; set { whole = value; Refresh(); } }
    public GradientType m_GradientType { get => gradientType; set { gradientType = value; Refresh(); } }
    public int m_Everyword { get => everyword; set { everyword = value; Refresh(); } }

    /// <summary>The way the colour runs, y up, from the corner where <see cref="OneColor"/> sits.</summary>
    public static Vector2 Axis(GradientType type) => type switch
    {
        GradientType.TopToDown => new(0, -1),
        GradientType.DownToTop => new(0, 1),
        GradientType.LeftToRight => new(1, 0),
        GradientType.RightToLeft => new(-1, 0),
        GradientType.LeftSlope => new(1, -1),
        _ => new(-1, -1),
    };

    protected override void OnEnabled() => Refresh();

    protected override void OnDisabled()
    {
        if (GetComponent<Graphic>() is { } graphic) graphic.Shading = null;
    }

    void Refresh()
    {
        if (Node is null || !IsActiveAndEnabled || GetComponent<Graphic>() is not { } graphic) return;
        graphic.Shading = new Shading([new(0, oneColor), new(1, twoColor)], Axis(gradientType))
        {
            GlyphsPerPatch = whole == Mode.Whole ? 0 : Math.Max(1, everyword / CornersPerCharacter),
        };
    }
}
