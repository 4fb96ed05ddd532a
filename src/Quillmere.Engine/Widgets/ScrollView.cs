using Quillmere.Engine.Drawing;
using Quillmere.Engine.Input;
using Quillmere.Engine.Layout;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Scene;

namespace Quillmere.Engine.Widgets;

/// <summary>
/// A clipped window onto a larger content node, a direct child of the window, that the finger drags. Released, the
/// content glides on and slows down; pulled past an end it stretches and springs back. The wheel scrolls it too.
/// Content smaller than the window rests at its top left. Once a press becomes a scroll, the control under the
/// finger lets go without a click. The content starts at its top left unless code placed it first. A window
/// without a graphic of its own gets a clear one, so that the gaps between items take the finger.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    Node? _content;
    Vector2 _velocity, _pointerStart, _contentStart, _lastPosition, _reported;
    bool _reportedOnce, _placed;
    // A scroll that code asked for, played out over a duration; a finger or the wheel cancels it.
    Vector2 _glideFrom, _glideTo;
    float _glideTime, _glideDuration = -1;

    /// <summary>Runs with the normalized position once in each update in which the content moved.</summary>
    public event Action<Vector2>? Changed;

    /// <summary>The node that scrolls; the first child when none is given.</summary>
    public Node? Content
    {
        get => _content;
        set
        {
            if (value is not null && value.Parent is not null && value.Parent != Node && Node is not null)
                throw new ArgumentException($"The content '{value.Name}' must be a child of the scroll view's node.");
            _content = value;
        }
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content glides on after a release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Whether the content may be pulled past its ends; when off it stops hard there.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>About how long pulled content takes to spring back, in seconds.</summary>
    public float SpringTime { get; set; } = 0.1f;

    /// <summary>Design pixels scrolled by one step of the wheel.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>Lists go on moving while the game is paused or slowed.</summary>
    public bool Unscaled { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>The gliding speed in design pixels a second, in the window's space.</summary>
    public Vector2 Velocity => _velocity;

    /// <summary>
    /// 0 at the left end, 1 at the right end (0 when the content fits across). Code may set it also while the
    /// finger may not scroll across.
    /// </summary>
    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => Place(new(value, 0), new(1, 0));
    }

    /// <summary>
    /// 1 at the top, 0 at the bottom (1 when the content fits). Code may set it also while the finger may not
    /// scroll up and down, as a list does that scrolls itself to a row.
    /// </summary>
    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => Place(new(0, value), new(0, 1));
    }

    /// <summary>Where the window is over the content: x from the left end, y from the bottom, each 0 to 1.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (_content is null) return new(0, 1);
            var (view, content) = (Node.LocalRect, ContentRect());
            var over = Overflow(view, content);
            return new(over.X > 0 ? (view.X - content.X) / over.X : 0,
                over.Y > 0 ? 1 - (content.YMax - view.YMax) / over.Y : 1);
        }
        set => Place(value, Mask(Vector2.One));
    }

    void Place(Vector2 normalized, Vector2 axes)
    {
        if (_content is null) return;
        StopMovement();
        LayoutPass.Run(Node);
        _content.Position += (PositionFor(normalized, Vector2.One) - _content.Position) * axes;
        _placed = true;
    }

    /// <summary>Forgets every handler of <see cref="Changed"/>, as a list does when its screen lets it go.</summary>
    public void ClearChanged() => Changed = null;

    /// <summary>Follows the finger only past the usual threshold, so that a tap on an item is still a tap.</summary>
    float IDragHandler.DragThreshold => InputRouter.DragThreshold;

    /// <summary>Stops gliding, springing and any scroll that code asked for.</summary>
    public void StopMovement()
    {
        _velocity = Vector2.Zero;
        _glideDuration = -1;
    }

    /// <summary>Scrolls so that a node inside the content is centred in the window, as the ends allow.</summary>
    public void ScrollTo(Node child, float duration = 0.3f)
    {
        if (_content is null || !child.IsDescendantOf(_content) && child != _content) return;
        LayoutPass.Run(Node);
        var rect = child.WorldRect;
        var centre = (Node.ToLocal(rect.Min) + Node.ToLocal(rect.Max)) / 2;
        var shift = Mask(Node.LocalRect.Center - centre);
        var target = _content.Position + shift;
        target += Correction(target);
        Glide(target, duration);
    }

    /// <summary>Scrolls to a normalized position over a duration.</summary>
    public void ScrollTo(Vector2 normalized, float duration = 0.3f)
    {
        if (_content is null) return;
        LayoutPass.Run(Node);
        Glide(PositionFor(normalized), duration);
    }

    void Glide(Vector2 target, float duration)
    {
        StopMovement();
        _placed = true;
        if (duration <= 0)
        {
            _content!.Position = target;
            return;
        }
        _glideFrom = _content!.Position;
        _glideTo = target;
        _glideTime = 0;
        _glideDuration = duration;
    }

    protected internal override void OnWake()
    {
        Node.ClipChildren = true;
        if (_content is null && Node.ChildCount > 0) _content = Node.GetChild(0);
        if (Node.GetComponent<Graphic>() is null) Node.AddComponent(new Box { Color = default, HitTarget = true });
    }

    protected internal override void OnStart()
    {
        if (_content is null) return;
        // Sizes from layout rules are known only after a layout pass; the first frame must not spring into place.
        LayoutPass.Run(Node);
        _content.Position = _placed ? _content.Position + Correction(_content.Position) : PositionFor(new(0, 1));
        _lastPosition = _reported = _content.Position;
    }

    public void OnDragStart(PointerInfo pointer)
    {
        if (_content is null || !Horizontal && !Vertical) return;
        StopMovement();
        IsDragging = true;
        _pointerStart = Node.ToLocal(pointer.Position);
        _contentStart = _content.Position;
    }

    public void OnDrag(PointerInfo pointer)
    {
        if (!IsDragging || _content is null) return;
        var target = _contentStart + Mask(Node.ToLocal(pointer.Position) - _pointerStart);
        var correction = Correction(target);
        if (!Elastic) target += correction;
        else
        {
            var size = Node.RectSize;
            // Past an end the content follows ever more slowly, as if on a rubber band.
            if (correction.X != 0) target.X += correction.X + Stretch(-correction.X, size.X);
            if (correction.Y != 0) target.Y += correction.Y + Stretch(-correction.Y, size.Y);
        }
        _content.Position = target;
    }

    public void OnDragEnd(PointerInfo pointer) => IsDragging = false;

    public void OnScroll(PointerInfo pointer, float steps)
    {
        if (_content is null || !Horizontal && !Vertical) return;
        StopMovement();
        var delta = steps * WheelStep;
        var target = _content.Position + (Vertical ? new Vector2(0, -delta) : new Vector2(delta, 0));
        _content.Position = target + Correction(target);
    }

    protected internal override void OnFrame()
    {
        if (_content is null) return;
        var dt = Runtime.Time.DeltaFor(Unscaled);
        if (dt <= 0) return;
        var input = Runtime.Input;
        // A finger put down on gliding content stops it, as on a phone.
        if (input.PointerDown && !IsDragging && Node.Contains(input.PointerPosition)) StopMovement();

        var position = _content.Position;
        if (IsDragging)
        {
            var now = (position - _lastPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, now, MathF.Min(1, dt * 10));
        }
        else if (_glideDuration > 0)
        {
            _glideTime += dt;
            var t = MathF.Min(1, _glideTime / _glideDuration);
            position = Vector2.Lerp(_glideFrom, _glideTo, Easing.Apply(Ease.OutCubic, t));
            if (t >= 1) _glideDuration = -1;
        }
        else position = Settle(position, dt);

        _content.Position = position;
        _lastPosition = position;
        if (!_reportedOnce || position != _reported)
        {
            var first = !_reportedOnce;
            _reportedOnce = true;
            _reported = position;
            if (!first) Changed?.Invoke(NormalizedPosition);
        }
    }

    /// <summary>One update of gliding and springing back after a release.</summary>
    Vector2 Settle(Vector2 position, float dt)
    {
        var correction = Correction(position);
        position.X = SettleAxis(position.X, correction.X, ref _velocity.X, dt);
        position.Y = SettleAxis(position.Y, correction.Y, ref _velocity.Y, dt);
        return position;
    }

    float SettleAxis(float position, float correction, ref float velocity, float dt)
    {
        if (correction != 0 && Elastic)
        {
            if (MathF.Abs(correction) < 0.5f && MathF.Abs(velocity) < 30)
            {
                velocity = 0;
                return position + correction;
            }
            return Spring(position, position + correction, ref velocity, SpringTime, dt);
        }
        if (correction != 0)
        {
            velocity = 0;
            return position + correction;
        }
        if (!Inertia) { velocity = 0; return position; }
        velocity *= MathF.Pow(DecelerationRate, dt);
        // Below a few pixels a second the glide is past seeing; stopping lets the screen rest undrawn.
        if (MathF.Abs(velocity) < 10) velocity = 0;
        return position + velocity * dt;
    }

    /// <summary>A critically damped spring: the exact step of x'' = -w²x - 2wx' over <paramref name="dt"/>.</summary>
    static float Spring(float position, float target, ref float velocity, float time, float dt)
    {
        var w = 2 / MathF.Max(0.001f, time);
        var x = position - target;
        var k = velocity + w * x;
        var decay = MathF.Exp(-w * dt);
        velocity = (velocity - w * k * dt) * decay;
        return target + (x + k * dt) * decay;
    }

    /// <summary>How far an overshoot of <paramref name="by"/> shows: nearly all at first, never a window.</summary>
    static float Stretch(float by, float window)
        => window <= 0 ? 0 : (1 - 1 / (MathF.Abs(by) * 0.55f / window + 1)) * window * MathF.Sign(by);

    Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    /// <summary>The content's rectangle in the window's space, unturned.</summary>
    Rect ContentRect() => ContentRectAt(_content!.Position);

    Rect ContentRectAt(Vector2 position)
    {
        var content = _content!;
        var local = content.LocalRect;
        var scale = new Vector2(MathF.Abs(content.Scale.X), MathF.Abs(content.Scale.Y));
        var pivot = content.PivotInParent + (position - content.Position);
        return new Rect(pivot.X + local.X * scale.X, pivot.Y + local.Y * scale.Y,
            local.Width * scale.X, local.Height * scale.Y);
    }

    static Vector2 Overflow(Rect view, Rect content)
        => new(MathF.Max(0, content.Width - view.Width), MathF.Max(0, content.Height - view.Height));

    /// <summary>
    /// The move that brings content placed at <paramref name="position"/> back inside its ends, on the axes
    /// that scroll.
    /// </summary>
    Vector2 Correction(Vector2 position)
    {
        var view = Node.LocalRect;
        var content = ContentRectAt(position);
        var over = Overflow(view, content);
        // Left edge between the window's left and as far left as the overflow goes; top edge likewise upwards.
        var left = Math.Clamp(content.X, view.X - over.X, view.X);
        var top = Math.Clamp(content.YMax, view.YMax, view.YMax + over.Y);
        return Mask(new(left - content.X, top - content.YMax));
    }

    Vector2 PositionFor(Vector2 normalized) => PositionFor(normalized, Mask(Vector2.One));

    Vector2 PositionFor(Vector2 normalized, Vector2 axes)
    {
        var view = Node.LocalRect;
        var content = ContentRect();
        var over = Overflow(view, content);
        var left = view.X - Math.Clamp(normalized.X, 0, 1) * over.X;
        var top = view.YMax + (1 - Math.Clamp(normalized.Y, 0, 1)) * over.Y;
        return _content!.Position + new Vector2(left - content.X, top - content.YMax) * axes;
    }
}
