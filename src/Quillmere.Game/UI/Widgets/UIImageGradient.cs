using System.Collections.Immutable;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Bands of colour over its node's picture, or over each character of its text: the first key's colour at the top
/// (at the left when not <see cref="isVertical"/>), the last key's at the bottom (right), the keys between at their
/// times. The colours replace the graphic's own, or with <see cref="isMultiplyTextColor"/> tint it. Without keys
/// the graphic keeps its colour.
/// </summary>
public sealed class UIImageGradient : Component
{
    ImmutableArray<ShadingStop> keys = [];
    bool vertical = true, multiply;

    /// <summary>Keys by time from 0 to 1, in order.</summary>
    public ImmutableArray<ShadingStop> gradientColor { get => keys; set { keys = value; Refresh(); } }
    public bool isVertical { get => vertical; set { vertical = value; Refresh(); } }
    public bool isMultiplyTextColor { get => multiply; set { multiply = value; Refresh(); } }

    protected override void OnEnabled() => Refresh();

    protected override void OnDisabled()
    {
        if (GetComponent<Graphic>() is { } graphic) graphic.Shading = null;
    }

    /// <summary>The bands' stops: the outer edges take the first and last keys, whatever their times.</summary>
    public static ImmutableArray<ShadingStop> Bands(ImmutableArray<ShadingStop> keys)
    {
        if (keys.IsDefaultOrEmpty) return [];
        var stops = keys.ToBuilder();
        stops[0] = stops[0] with { At = 0 };
        stops[^1] = stops[^1] with { At = 1 };
        return stops.ToImmutable();
    }

    void Refresh()
    {
        if (Node is null || !IsActiveAndEnabled || GetComponent<Graphic>() is not { } graphic) return;
        graphic.Shading = keys.IsDefaultOrEmpty ? null
            : new Shading(Bands(keys), vertical ? new(0, -1) : new(1, 0)) { Multiply = multiply, GlyphsPerPatch = 1 };
    }
}
