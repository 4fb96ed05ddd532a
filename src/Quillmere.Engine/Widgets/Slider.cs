using Quillmere.Engine.Drawing;
using Quillmere.Engine.Input;
using Quillmere.Engine.Scene;

namespace Quillmere.Engine.Widgets;

/// <summary>
/// A value picked along a track: pressing on the track jumps there, dragging follows the finger, and a press on the
/// handle keeps the handle under the finger. The slider's node is the track and needs a graphic that takes hits.
/// The fill picture grows from the low end (by its fill amount when it is a filled picture, by its anchors
/// otherwise) and the handle is anchored at the value's place in its parent, which should span the track.
/// </summary>
public sealed class Slider : Component, IPressHandler, IDragHandler
{
    float _min, _max = 1, _value;
    bool _whole, _vertical, _reversed;
    Picture? _fill;
    Node? _handle;
    float _grab;

    /// <summary>Runs with the new value whenever it changes, unless it was set silently.</summary>
    public event Action<float>? Changed;

    public float Min { get => _min; set { _min = value; Set(_value, notify: false); } }
    public float Max { get => _max; set { _max = value; Set(_value, notify: false); } }

    /// <summary>Keeps the value on whole numbers, as a count picker does.</summary>
    public bool WholeNumbers { get => _whole; set { _whole = value; Set(_value, notify: false); } }

    /// <summary>Runs bottom to top instead of left to right.</summary>
    public bool Vertical { get => _vertical; set { _vertical = value; ShowValue(); } }

    /// <summary>Runs right to left, or top to bottom when vertical.</summary>
    public bool Reversed { get => _reversed; set { _reversed = value; ShowValue(); } }

    public bool Interactable { get; set; } = true;

    public Picture? Fill { get => _fill; set { _fill = value; ShowValue(); } }
    public Node? Handle { get => _handle; set { _handle = value; ShowValue(); } }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies between <see cref="Min"/> and <see cref="Max"/>, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : (_value - _min) / (_max - _min);
        set => Value = _min + Math.Clamp(value, 0, 1) * (_max - _min);
    }

    public bool IsDragging { get; private set; }

    /// <summary>Follows the finger from the first move: a slider has nothing else to do with a drag.</summary>
    float IDragHandler.DragThreshold => 0;

    public void SetSilently(float value) => Set(value, notify: false);

    void Set(float value, bool notify)
    {
        var low = Math.Min(_min, _max);
        var high = Math.Max(_min, _max);
        value = Math.Clamp(value, low, high);
        if (_whole)
        {
            value = MathF.Round(value, MidpointRounding.AwayFromZero);
            value = Math.Clamp(value, MathF.Ceiling(low), MathF.Floor(high));
        }
        if (value == _value) { ShowValue(); return; }
        _value = value;
        ShowValue();
        if (notify) Changed?.Invoke(value);
    }

    protected internal override void OnWake() => ShowValue();

    protected internal override void OnRectChanged() => ShowValue();

    void ShowValue()
    {
        var t = NormalizedValue;
        if (_fill?.Node is { } fill)
        {
            if (_fill.Mode == PictureMode.Filled)
            {
                _fill.FillMethod = _vertical ? FillMethod.Vertical : FillMethod.Horizontal;
                _fill.FillReversed = _reversed;
                _fill.FillAmount = t;
            }
            else
            {
                var (from, to) = _reversed ? (1 - t, 1f) : (0f, t);
                fill.AnchorMin = _vertical ? new(fill.AnchorMin.X, from) : new(from, fill.AnchorMin.Y);
                fill.AnchorMax = _vertical ? new(fill.AnchorMax.X, to) : new(to, fill.AnchorMax.Y);
            }
        }
        if (_handle is not null)
        {
            var along = _reversed ? 1 - t : t;
            _handle.Anchor = _vertical ? new(0.5f, along) : new(along, 0.5f);
            _handle.Position = Vector2.Zero;
        }
        Node?.Runtime.Invalidate();
    }

    /// <summary>The share of the track at a point on screen, 0 at the low end.</summary>
    float ShareAt(Vector2 world)
    {
        var local = Node.ToLocal(world);
        var rect = Node.LocalRect;
        var share = _vertical
            ? (rect.Height > 0 ? (local.Y - rect.Y) / rect.Height : 0)
            : (rect.Width > 0 ? (local.X - rect.X) / rect.Width : 0);
        share = Math.Clamp(share, 0, 1);
        return _reversed ? 1 - share : share;
    }

    public void OnPress(PointerInfo pointer)
    {
        if (!Interactable) return;
        IsDragging = true;
        _grab = 0;
        if (_handle is not null && pointer.Hit?.Node is { } hit && (hit == _handle || hit.IsDescendantOf(_handle)))
            _grab = NormalizedValue - ShareAt(pointer.Position);
        else NormalizedValue = ShareAt(pointer.Position);
    }

    public void OnRelease(PointerInfo pointer) => IsDragging = false;

    public void OnDragStart(PointerInfo pointer) { }

    public void OnDrag(PointerInfo pointer)
    {
        if (Interactable && IsDragging) NormalizedValue = ShareAt(pointer.Position) + _grab;
    }

    public void OnDragEnd(PointerInfo pointer) => IsDragging = false;
}
