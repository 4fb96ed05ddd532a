using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Guides;

/// <summary>
/// The full-screen veil of a guide. It can cut a round or square hole over a target, which the hit test honours,
/// so that a finger inside the hole reaches what lies below; and, once armed, it reports each touch anywhere on
/// the screen through one-shot callbacks: any touch, a touch inside the hole, a touch outside it. Positions and
/// sizes are design pixels: the hole drawn and the hole hit are the same at every window size.
/// </summary>
public sealed class CommonGuideImage : Graphic
{
    public const string CircleShader = "UI/Default_Mask";
    public const string RectShader = "UI/Default_Mask_Rect";

    public HighlightAreaType areaType = HighlightAreaType.Circle;
    public Vector3 highlightAreaCenter;

    /// <summary>Another centre for the hit test; zero means the hole's own.</summary>
    public Vector3 raycastCenter;

    /// <summary>Ignores the hole in the hit test, and reports touches even without one.</summary>
    public bool raycastAll;

    public Action? onAreaClick;
    public Action? onTargetAreaClick;
    public Action? onNonTargetAreaClick;
    public float highlightAreaRadius;
    public float highlightAreaRectX, highlightAreaRectY;
    public float localHighlightAreaRadius;
    public float localHighlightAreaRectX, localHighlightAreaRectY;
    public GuideMaskMaterial? guideMaterial;
    public bool isInit;

    /// <summary>The last answer of the hit test: true when the touch fell on the veil, outside the hole.</summary>
    public bool isRaycastValid;

    /// <summary>Seconds after a round hole is cut during which touches are not reported.</summary>
    public float inputDelayTime = 0.5f;

    public float timer;
    public string circleShaderPath = CircleShader;
    public string rectShaderPath = RectShader;

    SKPaint _paint = new() { IsAntialias = true };
    SKPaint _rim = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8 };

    public CommonGuideImage() => HitTarget = true;

    /// <summary>A round hole of <paramref name="radius"/> around a world point, reported after a short grace.</summary>
    public void OnInit(Vector3 center, float radius)
    {
        areaType = HighlightAreaType.Circle;
        highlightAreaRadius = radius;
        localHighlightAreaRadius = radius;
        Init(center);
        timer = inputDelayTime;
    }

    /// <summary>A rectangular hole of half sizes <paramref name="rectX"/> by <paramref name="rectY"/>, at once.</summary>
    public void OnInit(Vector3 center, float rectX, float rectY)
    {
        highlightAreaRectX = rectX;
        highlightAreaRectY = rectY;
        areaType = HighlightAreaType.Rect;
        localHighlightAreaRectX = rectX;
        localHighlightAreaRectY = rectY;
        Init(center);
    }

    public void Init(Vector3 center)
    {
        highlightAreaCenter = center;
        var local = Node.ToLocal(new Vector2(center.X, center.Y));
        guideMaterial = areaType == HighlightAreaType.Rect
            ? new GuideMaskMaterial(RectShader, local) { SliderX = highlightAreaRectX, SliderY = highlightAreaRectY }
            : new GuideMaskMaterial(CircleShader, local) { Slider = highlightAreaRadius };
        Runtime.Invalidate();
        isInit = true;
    }

    /// <summary>Reports touches without cutting a hole: each one then counts as outside.</summary>
    public void InitClick() => isInit = true;

    public void OnReset()
    {
        isInit = false;
        guideMaterial = null;
        highlightAreaCenter = raycastCenter = Vector3.Zero;
        raycastAll = false;
        onAreaClick = onTargetAreaClick = onNonTargetAreaClick = null;
        highlightAreaRadius = highlightAreaRectX = highlightAreaRectY = 0;
        localHighlightAreaRadius = localHighlightAreaRectX = localHighlightAreaRectY = 0;
        isRaycastValid = false;
        HitTarget = true;
        Node?.Runtime.Invalidate();
    }

    public override bool Hit(Vector2 local) => base.Hit(local) && IsRaycastLocationValid(Node.ToWorld(local));

    /// <summary>
    /// Whether a touch at this world point, inside the veil's rectangle, falls on the veil; with a hole the answer
    /// is kept for the reporting.
    /// </summary>
    public bool IsRaycastLocationValid(Vector2 world)
    {
        if (!isInit || raycastAll) return true;
        var center = raycastCenter.LengthSquared() < 1e-10f ? highlightAreaCenter : raycastCenter;
        var dx = world.X - center.X;
        var dy = world.Y - center.Y;
        isRaycastValid = areaType switch
        {
            HighlightAreaType.Rect => MathF.Abs(dx) > localHighlightAreaRectX || MathF.Abs(dy) > localHighlightAreaRectY,
            HighlightAreaType.Circle => MathF.Sqrt(dx * dx + dy * dy) > localHighlightAreaRadius,
            _ => false,
        };
        return isRaycastValid;
    }

    protected override void OnFrame()
    {
        if (!isInit && !raycastAll) return;
        if (timer > 0)
        {
            timer -= Runtime.Time.Delta;
            return;
        }
        var input = Runtime.Input;
        if (!input.PointerDown) return;
        // The touch is judged where it landed, also when a control above the veil took it, so that a tap on a
        // target lifted over the veil counts the same as one that reaches it through the hole.
        if (isInit && !raycastAll && HitTarget) isRaycastValid = Hit(Node.ToLocal(input.PointerPosition));
        var any = onAreaClick;
        onAreaClick = null;
        any?.Invoke();
        if (isRaycastValid)
        {
            var outside = onNonTargetAreaClick;
            onNonTargetAreaClick = null;
            outside?.Invoke();
        }
        else
        {
            var inside = onTargetAreaClick;
            onTargetAreaClick = null;
            inside?.Invoke();
        }
    }

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        var tint = Faded(alpha);
        if (tint.Alpha == 0) return;
        var ink = Palette.Ink;
        _paint.Color = new SKColor((byte)(ink.Red * tint.Red / 255), (byte)(ink.Green * tint.Green / 255),
            (byte)(ink.Blue * tint.Blue / 255), tint.Alpha);
        if (guideMaterial is not { } hole)
        {
            canvas.DrawRect(rect, _paint);
            return;
        }
        var shape = HoleShape(hole);
        var corner = hole.Shader == RectShader ? Math.Min(28, Math.Min(shape.Width, shape.Height) / 2) : shape.Width / 2;
        using var round = new SKRoundRect(shape, corner, corner);
        canvas.Save();
        canvas.ClipRoundRect(round, SKClipOperation.Difference, antialias: true);
        canvas.DrawRect(rect, _paint);
        canvas.Restore();
        // A light rim around the hole shows the player where to tap.
        _rim.Color = SKColors.White.WithOpacity(0.55f * tint.Opacity());
        canvas.DrawRoundRect(round, _rim);
    }

    /// <summary>The hole on the drawing canvas, whose y axis points down.</summary>
    static SKRect HoleShape(GuideMaskMaterial hole)
    {
        var (halfX, halfY) = hole.Shader == RectShader ? (hole.SliderX, hole.SliderY) : (hole.Slider, hole.Slider);
        var x = hole.Center.X;
        var y = -hole.Center.Y;
        return new SKRect(x - halfX, y - halfY, x + halfX, y + halfY);
    }

    protected override void OnCopied()
    {
        _paint = new SKPaint { IsAntialias = true };
        _rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8 };
    }

    protected override void OnDestroyed()
    {
        _paint.Dispose();
        _rim.Dispose();
    }
}

/// <summary>
/// How the veil draws its hole: the shape by its shader's name, the centre in the veil's own space, and the
/// radius or half sizes as the caller gave them.
/// </summary>
public sealed record GuideMaskMaterial(string Shader, Vector2 Center)
{
    public float Slider { get; init; }
    public float SliderX { get; init; }
    public float SliderY { get; init; }
}
