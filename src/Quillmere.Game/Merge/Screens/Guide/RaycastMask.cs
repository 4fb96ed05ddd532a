using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Scenes;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Screens.Guide;

/// <summary>
/// The tutorial's dark overlay with a soft-edged rectangular hole. A touch inside the hole passes through to the
/// board below; anywhere else the overlay stops it. The hole's touch area is kept in window pixels, its drawn shape
/// in the overlay's own space; both are set together from one world point.
/// </summary>
public sealed class RaycastMask : Graphic
{
    /// <summary>The hole's centre in window pixels, origin at the bottom left.</summary>
    public Vector2 m_Center;

    /// <summary>The hole's half width and half height in window pixels.</summary>
    public float m_SliderX, m_SliderY;

    /// <summary>The drawn hole: its centre in the overlay's space, its half sizes in reference units, its soft edge.</summary>
    public Vector4 HoleCenter { get; private set; }
    public float HoleSliderX { get; private set; }
    public float HoleSliderY { get; private set; }
    public float HoleEdge { get; private set; }

    SKPaint _paint = new() { IsAntialias = true };

    public RaycastMask() => HitTarget = true;

    public override bool Hit(Vector2 local)
    {
        if (!base.Hit(local)) return false;
        var camera = GameManager.Scene.mainCamera;
        var world = Node.ToWorld(local);
        var screen = camera?.WorldToScreenPoint(new Vector3(world, 0)) ?? new Vector3(world, 0);
        return IsRaycastLocationValid(new Vector2(screen.X, screen.Y), camera);
    }

    /// <summary>False inside the hole, bounds included, so the touch goes through; the overlay's own test elsewhere.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, SceneCamera? camera)
    {
        _ = camera;
        var inside = screenPoint.X >= m_Center.X - m_SliderX && screenPoint.X <= m_Center.X + m_SliderX
            && screenPoint.Y >= m_Center.Y - m_SliderY && screenPoint.Y <= m_Center.Y + m_SliderY;
        return !inside;
    }

    /// <summary>Cuts the hole against the rectangle of the node the overlay is drawn on.</summary>
    public bool SetFocusTarget(Vector3 worldPos, float sliderX, float sliderY, float edge)
        => SetFocusTarget(Node.Parent ?? Node, worldPos, sliderX, sliderY, edge);

    /// <summary>
    /// Puts the hole at a world point, <paramref name="sliderX"/> by <paramref name="sliderY"/> half sizes given in
    /// design units: the touch area scales both as the screen is drawn into the window, the drawn hole is the same
    /// point in <paramref name="rect"/>'s space. False, and the drawn hole left as it was, when the point has no place there.
    /// </summary>
    public bool SetFocusTarget(Node? rect, Vector3 worldPos, float sliderX, float sliderY, float edge)
    {
        var camera = GameManager.Scene.mainCamera;
        var screen = camera?.WorldToScreenPoint(worldPos) ?? worldPos;
        m_Center = new Vector2(screen.X, screen.Y);
        // Window pixels per design unit: on a window wider than the design's the screen is fitted to its height,
        // so the touch area follows the drawn hole rather than the window's width.
        var scale = Runtime.Renderer.PixelScale;
        m_SliderX = sliderX * scale;
        m_SliderY = sliderY * scale;
        if (rect is null || rect.IsDestroyed) return false;
        var local = rect.ToLocal(new Vector2(worldPos.X, worldPos.Y));
        if (!float.IsFinite(local.X) || !float.IsFinite(local.Y)) return false;
        // The overlay fills its rectangle, so a point of that rectangle is the same point of the overlay.
        HoleCenter = new Vector4(local.X, local.Y, 0, 0);
        HoleSliderX = sliderX;
        HoleSliderY = sliderY;
        HoleEdge = edge;
        Runtime.Invalidate();
        return true;
    }

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        var tint = Faded(alpha);
        if (tint.Alpha == 0) return;
        var ink = Palette.Ink;
        _paint.Color = new SKColor(ink.Red, ink.Green, ink.Blue, tint.Alpha);
        if (HoleSliderX <= 0 || HoleSliderY <= 0)
        {
            canvas.DrawRect(rect, _paint);
            return;
        }
        // The canvas runs y downwards from the overlay's centre.
        var hole = new SKRect(HoleCenter.X - HoleSliderX, -HoleCenter.Y - HoleSliderY,
            HoleCenter.X + HoleSliderX, -HoleCenter.Y + HoleSliderY);
        var corner = MathF.Min(24, MathF.Min(HoleSliderX, HoleSliderY));
        using var round = new SKRoundRect(hole, corner, corner);
        canvas.Save();
        canvas.ClipRoundRect(round, SKClipOperation.Difference, antialias: true);
        canvas.DrawRect(rect, _paint);
        canvas.Restore();
        if (HoleEdge <= 0) return;
        // A soft edge: the overlay fades into the hole over that many units.
        using var soft = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = HoleEdge,
            Color = _paint.Color.WithAlpha((byte)(tint.Alpha / 2)),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, HoleEdge / 2),
        };
        canvas.DrawRoundRect(round, soft);
    }

    protected override void OnCopied() => _paint = new SKPaint { IsAntialias = true };

    protected override void OnDestroyed() => _paint.Dispose();
}
