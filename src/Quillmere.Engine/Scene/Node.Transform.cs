namespace Quillmere.Engine.Scene;

/// <summary>
/// Placement. The node's rectangle is laid out in its parent's: anchors are fractions of the parent's rectangle,
/// <see cref="Size"/> adds to the anchored span, <see cref="Position"/> moves the pivot from its anchored place.
/// With the default anchors and pivot (the centre) the node is a box of <see cref="Size"/> at <see cref="Position"/>
/// from its parent's centre.
/// </summary>
public sealed partial class Node
{
    static readonly Vector2 Half = new(0.5f);

    Vector2 _anchorMin = Half, _anchorMax = Half, _pivot = Half, _position, _size = new(100), _scale = Vector2.One;
    float _rotation, _alpha = 1f, _blur;
    bool _interactable = true, _blocksInput = true, _clip;
    int? _sortingOrder;

    public Vector2 AnchorMin { get => _anchorMin; set => SetRect(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => SetRect(ref _anchorMax, value); }

    /// <summary>Sets both anchors to one point.</summary>
    public Vector2 Anchor
    {
        set { _anchorMin = value; SetRect(ref _anchorMax, value); }
    }

    public Vector2 Pivot { get => _pivot; set => SetRect(ref _pivot, value); }
    public Vector2 Position { get => _position; set => SetPose(ref _position, value); }

    /// <summary>Added to the anchored span: the full size when both anchors meet, a margin when they spread.</summary>
    public Vector2 Size { get => _size; set => SetRect(ref _size, value); }

    public Vector2 Scale { get => _scale; set => SetPose(ref _scale, value); }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => _rotation;
        set { if (_rotation != value) { _rotation = value; Runtime.Invalidate(); } }
    }

    /// <summary>Multiplies the opacity of everything drawn by this node and its subtree.</summary>
    public float Alpha
    {
        get => _alpha;
        set { value = Math.Clamp(value, 0f, 1f); if (_alpha != value) { _alpha = value; Runtime.Invalidate(); } }
    }

    /// <summary>When false, controls in the subtree ignore the pointer but still hide what is behind them.</summary>
    public bool Interactable { get => _interactable; set => _interactable = value; }

    /// <summary>When false, the pointer passes through the subtree.</summary>
    public bool BlocksInput { get => _blocksInput; set => _blocksInput = value; }

    /// <summary>Children are drawn, and hit, only inside this node's rectangle.</summary>
    public bool ClipChildren { get => _clip; set { _clip = value; Runtime.Invalidate(); } }

    /// <summary>Blurs everything the subtree draws, by this radius in design pixels.</summary>
    public float BlurRadius { get => _blur; set { if (_blur != value) { _blur = value; Runtime.Invalidate(); } } }

    /// <summary>Draws the subtree in a layer of its own, above or below others by this order.</summary>
    public int? SortingOrder { get => _sortingOrder; set { _sortingOrder = value; Runtime.Invalidate(); } }

    /// <summary>Stretches the node over its whole parent, less the given margins.</summary>
    public Node Fill(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = Half;
        _position = new((left - right) / 2, (bottom - top) / 2);
        SetRect(ref _size, new(-left - right, -bottom - top));
        return this;
    }

    void SetRect(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        RectChanged();
    }

    void SetPose(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Runtime.Invalidate();
    }

    internal void RectChanged()
    {
        Runtime.Invalidate();
        foreach (var component in _components) component.OnRectChanged();
        foreach (var child in _children)
            if (child._anchorMin != child._anchorMax) child.RectChanged();
    }

    /// <summary>Width and height as laid out.</summary>
    public Vector2 RectSize
    {
        get
        {
            var parent = Parent?.RectSize ?? Vector2.Zero;
            return _size + (_anchorMax - _anchorMin) * parent;
        }
    }

    /// <summary>The rectangle in the node's own space (the pivot at the origin), y up.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = RectSize;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Where the pivot stands in the parent's space.</summary>
    public Vector2 PivotInParent
    {
        get
        {
            if (Parent is null) return _position;
            var parent = Parent.LocalRect;
            var min = parent.Min + _anchorMin * parent.Size;
            var max = parent.Min + _anchorMax * parent.Size;
            return min + (max - min) * _pivot + _position;
        }
    }

    public Matrix3x2 LocalMatrix
        => IsRoot ? Matrix3x2.Identity
            : Matrix3x2.CreateScale(_scale) * Matrix3x2.CreateRotation(_rotation * MathF.PI / 180f)
              * Matrix3x2.CreateTranslation(PivotInParent);

    /// <summary>From this node's space to design pixels on screen (origin at the centre, y up).</summary>
    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world)
        => Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>The pivot's place in design pixels from the screen's centre.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set
        {
            if (Parent is null) { Position = value; return; }
            var inParent = Parent.ToLocal(value);
            Position += inParent - PivotInParent;
        }
    }

    /// <summary>Degrees, counter-clockwise, as the node appears on screen.</summary>
    public float WorldRotation => Decompose(WorldMatrix).Rotation;

    /// <summary>Scale as the node appears on screen; a mirrored node has a negative x.</summary>
    public Vector2 WorldScale => Decompose(WorldMatrix).Scale;

    /// <summary>
    /// Where the node stands, how it is turned and how large it is on screen. Setting it keeps that appearance under
    /// any parent, mirrored ones included, as long as no parent is skewed by a turn inside an uneven scale.
    /// </summary>
    public (Vector2 Position, float Rotation, Vector2 Scale) WorldPose
    {
        get
        {
            var (position, rotation, scale) = Decompose(WorldMatrix);
            return (position, rotation, scale);
        }
        set
        {
            var world = Matrix3x2.CreateScale(value.Scale) * Matrix3x2.CreateRotation(value.Rotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(value.Position);
            var parent = Parent?.WorldMatrix ?? Matrix3x2.Identity;
            if (!Matrix3x2.Invert(parent, out var inverse)) return;
            var (pivot, rotation, scale) = Decompose(world * inverse);
            _rotation = rotation;
            _scale = scale;
            _position += pivot - PivotInParent;
            Runtime.Invalidate();
        }
    }

    /// <summary>
    /// Splits a placement without skew into where, how turned and how large; a mirror gives a negative scale.
    /// </summary>
    static (Vector2 Translation, float Rotation, Vector2 Scale) Decompose(Matrix3x2 m)
    {
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var determinant = m.M11 * m.M22 - m.M12 * m.M21;
        var rotation = MathF.Atan2(m.M12, m.M11);
        var sy = sx == 0 ? MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22) : determinant / sx;
        return (m.Translation, rotation * 180f / MathF.PI, new Vector2(sx, sy));
    }

    /// <summary>Is the design-pixel point inside the rectangle?</summary>
    public bool Contains(Vector2 world) => LocalRect.Contains(ToLocal(world));

    /// <summary>The rectangle in design pixels, bounding it if the node is turned.</summary>
    public Rect WorldRect
    {
        get
        {
            var r = LocalRect;
            var m = WorldMatrix;
            Span<Vector2> corners = [r.Min, new(r.XMax, r.Y), r.Max, new(r.X, r.YMax)];
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var c in corners)
            {
                var w = Vector2.Transform(c, m);
                min = Vector2.Min(min, w);
                max = Vector2.Max(max, w);
            }
            return Rect.FromMinMax(min, max);
        }
    }
}
