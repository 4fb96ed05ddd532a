using Quillmere.Engine.Drawing;
using Quillmere.Engine.Scene;

namespace Quillmere.Engine.Input;

/// <summary>
/// Routes the player's input to the scene at the start of each update, front to back through the same order in
/// which it is drawn. The pointer that goes down is captured by what it hit until it goes up. A press and a release
/// never land in the same update, so every press is seen by the game for at least one frame.
/// </summary>
public sealed class InputRouter(Runtime runtime)
{
    /// <summary>Movement, in design pixels, after which a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    readonly Queue<InputEvent> _queue = new();
    readonly PointerInfo _pointer = new();
    readonly HashSet<Key> _held = [], _downThisFrame = [], _upThisFrame = [];
    IPressHandler? _pressTarget;
    IClickHandler? _clickTarget;
    IDragHandler? _dragCandidate;
    IDragHandler? _drag;
    IHoverHandler? _hover;
    ITextReceiver? _focus;
    bool _pressed;

    /// <summary>Touch 0 polled: went down during this update.</summary>
    public bool PointerDown { get; private set; }
    public bool PointerHeld => _pressed;
    /// <summary>Touch 0 polled: went up during this update.</summary>
    public bool PointerUp { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    public bool SecondaryDown { get; private set; }
    public bool SecondaryHeld { get; private set; }
    /// <summary>The secondary button went up during this update.</summary>
    public bool SecondaryUp { get; private set; }

    /// <summary>Raised for every key that goes down, before the focused text receiver sees it.</summary>
    public event Action<Key>? KeyPressed;

    public bool KeyDown(Key key) => _downThisFrame.Contains(key);
    public bool KeyHeld(Key key) => _held.Contains(key);
    public bool KeyUp(Key key) => _upThisFrame.Contains(key);

    public ITextReceiver? Focus => _focus;

    /// <summary>Whether the host should turn on text input (and the input method).</summary>
    public bool WantsText => _focus is not null;

    public void SetFocus(ITextReceiver? receiver)
    {
        if (_focus == receiver) return;
        var old = _focus;
        _focus = receiver;
        old?.OnFocusLost();
        runtime.Invalidate();
    }

    public void Enqueue(InputEvent e) => _queue.Enqueue(e);

    public void Press(Vector2 at, PointerButton button = PointerButton.Primary)
        => Enqueue(new(InputKind.PointerDown, at, button));

    public void Move(Vector2 to) => Enqueue(new(InputKind.PointerMove, to));

    public void Release(Vector2 at, PointerButton button = PointerButton.Primary)
        => Enqueue(new(InputKind.PointerUp, at, button));

    public void Key(Key key) { Enqueue(new(InputKind.KeyDown, Key: key)); Enqueue(new(InputKind.KeyUp, Key: key)); }

    public bool HasPending => _queue.Count > 0;

    /// <summary>
    /// Takes this update's input; what was "down this update" stays readable until the next one begins.
    /// </summary>
    internal void BeginFrame()
    {
        PointerDown = PointerUp = SecondaryDown = SecondaryUp = false;
        _downThisFrame.Clear();
        _upThisFrame.Clear();
        var pressedThisFrame = false;
        while (_queue.TryPeek(out var e))
        {
            // A release after a press of this update waits for the next one; so does a key pressed twice.
            if (e.Kind == InputKind.PointerUp && e.Button == PointerButton.Primary && pressedThisFrame) break;
            if (e.Kind == InputKind.KeyUp && _downThisFrame.Contains(e.Key)) break;
            _queue.Dequeue();
            if (e.Kind == InputKind.PointerDown && e.Button == PointerButton.Primary) pressedThisFrame = true;
            try { Handle(e); }
            catch (Exception error) { runtime.ReportError($"input {e.Kind}", error); }
        }
    }

    void Handle(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.PointerDown when e.Button == PointerButton.Primary: OnDown(e.Position); break;
            case InputKind.PointerDown: OnSecondary(e.Position); break;
            case InputKind.PointerMove: OnMove(e.Position); break;
            case InputKind.PointerUp when e.Button == PointerButton.Primary: OnUp(e.Position); break;
            case InputKind.PointerUp:
                SecondaryHeld = false;
                SecondaryUp = true;
                break;
            case InputKind.Wheel: OnWheel(e.Position, e.Wheel); break;
            case InputKind.KeyDown:
                _held.Add(e.Key);
                _downThisFrame.Add(e.Key);
                KeyPressed?.Invoke(e.Key);
                _focus?.OnKey(e.Key);
                break;
            case InputKind.KeyUp:
                _held.Remove(e.Key);
                _upThisFrame.Add(e.Key);
                break;
            case InputKind.Text: _focus?.OnText(e.Text ?? ""); break;
            case InputKind.Composition: _focus?.OnComposition(e.Text ?? "", e.Cursor); break;
        }
    }

    Graphic? HitAt(Vector2 at)
    {
        runtime.RunLayout();
        return runtime.Renderer.HitTest(at);
    }

    /// <summary>
    /// The first live handler of that kind on the hit node or above, unless a node on the way is not interactable.
    /// </summary>
    static T? HandlerFor<T>(Graphic? hit) where T : class
    {
        T? found = null;
        for (var node = hit?.Node; node is not null; node = node.Parent)
        {
            if (!node.Interactable) return null;
            if (found is null)
                foreach (var c in node.ComponentList)
                    if (c is T handler && c.IsActiveAndEnabled) { found = handler; break; }
        }
        return found;
    }

    /// <summary>A captured handler whose component has gone, or left the active tree, hears nothing more.</summary>
    static T? Alive<T>(T? handler) where T : class
        => handler is Component { IsDestroyed: true } or Component { Node.ActiveInHierarchy: false } ? null : handler;

    void OnDown(Vector2 at)
    {
        if (_pressed) OnUp(PointerPosition);
        _pressed = true;
        PointerDown = true;
        PointerPosition = at;
        var hit = HitAt(at);
        _pointer.Position = _pointer.PressPosition = at;
        _pointer.Delta = Vector2.Zero;
        _pointer.Button = PointerButton.Primary;
        _pointer.Dragging = false;
        _pointer.Hit = hit;
        if (_focus is not null && (hit is null || HandlerFor<ITextReceiver>(hit) != _focus)) SetFocus(null);
        // Press, click and drag each go to the nearest handler of their own kind, so that a press effect on an icon
        // does not take the click from the button around it.
        _pressTarget = HandlerFor<IPressHandler>(hit);
        _clickTarget = HandlerFor<IClickHandler>(hit);
        _dragCandidate = HandlerFor<IDragHandler>(hit);
        _pressTarget?.OnPress(_pointer);
        runtime.Invalidate();
    }

    void OnMove(Vector2 to)
    {
        _pointer.Delta = to - PointerPosition;
        PointerPosition = to;
        _pointer.Position = to;
        if (!_pressed)
        {
            UpdateHover(to);
            return;
        }
        if (_drag is null && Alive(_dragCandidate) is { } candidate
            && Vector2.Distance(to, _pointer.PressPosition) >= candidate.DragThreshold)
        {
            _drag = candidate;
            _pointer.Dragging = true;
            // A button inside a list lets go as soon as the list takes the finger, so it does not stay pressed.
            if (_pressTarget is { } press && press != candidate)
            {
                _pressTarget = null;
                Alive(press)?.OnRelease(_pointer);
            }
            _drag.OnDragStart(_pointer);
        }
        Alive(_drag)?.OnDrag(_pointer);
    }

    void OnUp(Vector2 at, bool allowClick = true)
    {
        _pointer.Delta = at - PointerPosition;
        PointerPosition = at;
        _pointer.Position = at;
        _pressed = false;
        PointerUp = true;
        var drag = _drag;
        var press = _pressTarget;
        var click = _clickTarget;
        _drag = null;
        _dragCandidate = null;
        _pressTarget = null;
        _clickTarget = null;
        Alive(drag)?.OnDragEnd(_pointer);
        Alive(press)?.OnRelease(_pointer);
        if (allowClick && drag is null && Alive(click) is { } target && HandlerFor<IClickHandler>(HitAt(at)) == target)
            target.OnClick(_pointer);
        _pointer.Dragging = false;
        runtime.Invalidate();
    }

    void OnSecondary(Vector2 at)
    {
        SecondaryDown = true;
        SecondaryHeld = true;
        _pointer.Position = _pointer.PressPosition = at;
        _pointer.Button = PointerButton.Secondary;
        HandlerFor<ISecondaryClickHandler>(HitAt(at))?.OnSecondaryClick(_pointer);
        _pointer.Button = PointerButton.Primary;
    }

    void OnWheel(Vector2 at, float steps)
    {
        _pointer.Position = at;
        HandlerFor<IScrollHandler>(HitAt(at))?.OnScroll(_pointer, steps);
    }

    void UpdateHover(Vector2 at)
    {
        var hover = HandlerFor<IHoverHandler>(HitAt(at));
        if (hover == _hover) return;
        Alive(_hover)?.OnHoverExit(_pointer);
        _hover = hover;
        _hover?.OnHoverEnter(_pointer);
    }

    /// <summary>Lets go of every capture, as when the window loses focus mid-drag.</summary>
    public void Cancel()
    {
        if (_pressed) OnUp(PointerPosition, allowClick: false);
        SecondaryHeld = false;
        _held.Clear();
    }
}
