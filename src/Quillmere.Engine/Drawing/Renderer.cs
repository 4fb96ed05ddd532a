using Quillmere.Engine.Scene;
using SkiaSharp;

namespace Quillmere.Engine.Drawing;

/// <summary>
/// Draws the scene: the root's area (the design area, widened on a wide screen) kept whole and centred in any window, the tree in sibling order, and every
/// subtree that sets a sorting order in a layer of its own above or below the rest. The pointer is tested against
/// the same order, front to back.
/// </summary>
public sealed class Renderer(Runtime runtime)
{
    readonly List<Layer> _layers = [];
    readonly Dictionary<float, SKImageFilter> _blurs = [];
    const int MaxBlurs = 16;
    readonly SKPaint _layerPaint = new();
    readonly SKPaint _letterbox = new() { Color = new SKColor(0x1B, 0x16, 0x40) };

    readonly record struct Layer(int Order, int Sequence, Node Node);

    /// <summary>Pixels per design pixel, and where the design area's centre is, for the last window size.</summary>
    public float PixelScale { get; private set; } = 1;
    public Vector2 PixelCentre { get; private set; } = runtime.Options.DesignSize / 2;

    public void Fit(SKSizeI pixels)
    {
        var design = runtime.Options.DesignSize;
        PixelScale = Math.Min(pixels.Width / design.X, pixels.Height / design.Y);
        PixelCentre = new(pixels.Width / 2f, pixels.Height / 2f);
    }

    /// <summary>From a window pixel (y down from the top left) to design pixels (y up from the centre).</summary>
    public Vector2 ToDesign(Vector2 pixel)
        => new((pixel.X - PixelCentre.X) / PixelScale, (PixelCentre.Y - pixel.Y) / PixelScale);

    public Vector2 ToPixel(Vector2 design)
        => new(PixelCentre.X + design.X * PixelScale, PixelCentre.Y - design.Y * PixelScale);

    public void Draw(SKCanvas canvas, SKSizeI pixels)
    {
        Fit(pixels);
        var layers = CollectLayers();
        if (runtime.Assets.ReadAhead) Prepare(pixels, layers);
        canvas.Clear(_letterbox.Color);
        DrawLayers(canvas, layers, preparing: false);
    }

    SKNoDrawCanvas? _preparing;
    SKSizeI _preparingSize;

    /// <summary>
    /// Walks the frame as it will be drawn on a canvas that draws nothing, so that the pictures shown for the first
    /// time, or at a new size, are rasterised on workers side by side before the drawing needs them.
    /// </summary>
    void Prepare(SKSizeI pixels, List<Layer> layers)
    {
        if (_preparing is null || _preparingSize != pixels)
        {
            _preparing?.Dispose();
            _preparing = new SKNoDrawCanvas(pixels.Width, pixels.Height);
            _preparingSize = pixels;
        }
        _preparing.ResetMatrix();
        DrawLayers(_preparing, layers, preparing: true);
    }

    void DrawLayers(SKCanvas canvas, List<Layer> layers, bool preparing)
    {
        canvas.Save();
        canvas.Translate(PixelCentre.X, PixelCentre.Y);
        canvas.Scale(PixelScale, -PixelScale);
        var area = runtime.Root.Size;
        canvas.ClipRect(new SKRect(-area.X / 2, -area.Y / 2, area.X / 2, area.Y / 2));
        var design = canvas.TotalMatrix;
        foreach (var layer in layers)
        {
            canvas.Save();
            ClipToAncestors(canvas, design, layer.Node);
            var parent = layer.Node.Parent;
            canvas.SetMatrix(parent is null ? design : design.PreConcat(ToSk(parent.WorldMatrix)));
            DrawNode(canvas, layer.Node, InheritedAlpha(layer.Node), layer.Node, preparing);
            canvas.Restore();
        }
        canvas.Restore();
    }

    /// <summary>A layer drawn apart from its parents still stays inside the rectangles of those that clip.</summary>
    static void ClipToAncestors(SKCanvas canvas, SKMatrix design, Node node)
    {
        for (var p = node.Parent; p is not null; p = p.Parent)
        {
            if (!p.ClipChildren) continue;
            canvas.SetMatrix(design.PreConcat(ToSk(p.WorldMatrix)));
            canvas.ClipRect(ToSkRect(p.LocalRect));
        }
    }

    /// <summary>A rectangle in a node's own space, where y points up as it does in the rectangle.</summary>
    static SKRect ToSkRect(Rect r) => new(r.X, r.Y, r.XMax, r.YMax);

    List<Layer> CollectLayers()
    {
        _layers.Clear();
        var sequence = 0;
        _layers.Add(new Layer(0, sequence++, runtime.Root));
        FindLayers(runtime.Root, ref sequence);
        _layers.Sort(static (a, b) =>
            a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        return _layers;
    }

    void FindLayers(Node node, ref int sequence)
    {
        foreach (var child in node.ChildList)
        {
            if (!child.ActiveSelf) continue;
            if (child.SortingOrder is { } order) _layers.Add(new Layer(order, sequence++, child));
            FindLayers(child, ref sequence);
        }
    }

    static float InheritedAlpha(Node node)
    {
        var alpha = 1f;
        for (var p = node.Parent; p is not null; p = p.Parent) alpha *= p.Alpha;
        return alpha;
    }

    void DrawNode(SKCanvas canvas, Node node, float parentAlpha, Node layerRoot, bool preparing)
    {
        if (!node.ActiveSelf) return;
        if (node != layerRoot && node.SortingOrder is not null) return;
        var alpha = parentAlpha * node.Alpha;
        if (alpha <= 0.001f) return;

        canvas.Save();
        canvas.Concat(ToSk(node.LocalMatrix));
        var rect = node.LocalRect;
        if (node.ClipChildren) canvas.ClipRect(ToSkRect(rect));
        var blurred = node.BlurRadius > 0 && !preparing;
        if (blurred)
        {
            // Radii are kept in half pixels and the cache is bounded, so a tweened blur does not pile up filters.
            var radius = MathF.Round(node.BlurRadius * 2) / 2;
            if (!_blurs.TryGetValue(radius, out var blur))
            {
                if (_blurs.Count >= MaxBlurs) ClearBlurs();
                _blurs[radius] = blur = SKImageFilter.CreateBlur(radius, radius);
            }
            _layerPaint.ImageFilter = blur;
            canvas.SaveLayer(_layerPaint);
        }

        var components = node.ComponentList;
        if (components.Count > 0)
        {
            canvas.Save();
            canvas.Scale(1, -1);
            var canvasRect = rect.ToCanvas();
            foreach (var component in components)
            {
                if (component is not Graphic { Live: true } graphic) continue;
                try
                {
                    if (preparing) graphic.Prepare(canvas, canvasRect);
                    else graphic.Draw(canvas, canvasRect, alpha);
                }
                catch (Exception error) { runtime.ReportError($"drawing '{node.Path}'", error); }
            }
            canvas.Restore();
        }

        foreach (var child in node.ChildList) DrawNode(canvas, child, alpha, layerRoot, preparing);

        if (blurred)
        {
            canvas.Restore();
            _layerPaint.ImageFilter = null;
        }
        canvas.Restore();
    }

    /// <summary>The front-most graphic that takes the pointer at a design-pixel point, or null.</summary>
    public Graphic? HitTest(Vector2 world, Func<Graphic, bool>? accept = null)
    {
        var layers = CollectLayers();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var node = layers[i].Node;
            if (!node.ActiveInHierarchy && !node.IsRoot) continue;
            if (!AncestorsLetThrough(node, world)) continue;
            var parentMatrix = node.Parent?.WorldMatrix ?? Matrix3x2.Identity;
            if (HitNode(node, world, parentMatrix, node, accept) is { } hit) return hit;
        }
        return null;
    }

    static bool AncestorsLetThrough(Node node, Vector2 world)
    {
        for (var p = node.Parent; p is not null; p = p.Parent)
        {
            if (!p.BlocksInput) return false;
            if (p.ClipChildren && !p.Contains(world)) return false;
        }
        return true;
    }

    static Graphic? HitNode(Node node, Vector2 world, Matrix3x2 parentMatrix, Node layerRoot,
        Func<Graphic, bool>? accept)
    {
        if (!node.ActiveSelf || !node.BlocksInput) return null;
        if (node != layerRoot && node.SortingOrder is not null) return null;
        var matrix = node.LocalMatrix * parentMatrix;
        if (!Matrix3x2.Invert(matrix, out var inverse)) return null;
        var local = Vector2.Transform(world, inverse);
        if (node.ClipChildren && !node.LocalRect.Contains(local)) return null;

        var children = node.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
            if (HitNode(children[i], world, matrix, layerRoot, accept) is { } hit) return hit;

        var components = node.ComponentList;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { Live: true, HitTarget: true } graphic && graphic.Hit(local)
                && (accept?.Invoke(graphic) ?? true))
                return graphic;
        return null;
    }

    void ClearBlurs()
    {
        foreach (var filter in _blurs.Values) filter.Dispose();
        _blurs.Clear();
    }

    static SKMatrix ToSk(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
