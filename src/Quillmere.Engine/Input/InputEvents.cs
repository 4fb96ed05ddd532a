namespace Quillmere.Engine.Input;

public enum PointerButton { Primary, Secondary }

public enum Key
{
    None, Escape, Enter, Backspace, Delete, Left, Right, Up, Down, Home, End, Tab, Space,
    /// <summary>Paste, copy and select-all, already combined with the system's modifier.</summary>
    Paste, Copy, SelectAll,
    F1, F2, F3, F4, F5,
}

public enum InputKind { PointerDown, PointerMove, PointerUp, Wheel, KeyDown, KeyUp, Text, Composition }

/// <summary>One thing the player did, in design pixels (y up from the centre of the screen).</summary>
public readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    PointerButton Button = PointerButton.Primary,
    float Wheel = 0,
    Key Key = Key.None,
    string? Text = null,
    int Cursor = 0);

/// <summary>What a handler learns of the pointer.</summary>
public sealed class PointerInfo
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Movement since the last event, in design pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public PointerButton Button { get; internal set; }
    public bool Dragging { get; internal set; }
    public Drawing.Graphic? Hit { get; internal set; }
}

/// <summary>Receives press and release of the pointer that went down on it, wherever it is released.</summary>
public interface IPressHandler
{
    void OnPress(PointerInfo pointer);
    void OnRelease(PointerInfo pointer);
}

/// <summary>A press and release on the same control, with no drag in between.</summary>
public interface IClickHandler
{
    void OnClick(PointerInfo pointer);
}

/// <summary>Takes over the pointer once it has moved past the drag threshold; a click is then withheld.</summary>
public interface IDragHandler
{
    /// <summary>Movement after which a press becomes this drag; 0 follows the finger from the first move.</summary>
    float DragThreshold => InputRouter.DragThreshold;

    void OnDragStart(PointerInfo pointer);
    void OnDrag(PointerInfo pointer);
    void OnDragEnd(PointerInfo pointer);
}

public interface IScrollHandler
{
    /// <summary>Wheel steps, positive away from the player.</summary>
    void OnScroll(PointerInfo pointer, float steps);
}

public interface IHoverHandler
{
    void OnHoverEnter(PointerInfo pointer);
    void OnHoverExit(PointerInfo pointer);
}

/// <summary>The secondary button, for the editor.</summary>
public interface ISecondaryClickHandler
{
    void OnSecondaryClick(PointerInfo pointer);
}

/// <summary>The control that has the keyboard: typed text, the input method's composition and editing keys.</summary>
public interface ITextReceiver
{
    void OnText(string text);
    void OnComposition(string text, int cursor);
    void OnKey(Key key);
    void OnFocusLost();
    /// <summary>Where the input method should show its candidates, in design pixels.</summary>
    Scene.Rect CaretRect { get; }
}
