using System.Runtime.InteropServices;
using Quillmere.Desktop.Window;
using Quillmere.Engine.Input;
using Quillmere.Engine.Text;
using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop.Input;

/// <summary>
/// Hands the player's mouse, wheel, keys and typing to the game, in design pixels. The left button is touch 0;
/// moves are passed on with or without a button, so that controls can show hover.
/// </summary>
internal sealed unsafe class InputTranslator(Runtime runtime, NativeWindow window)
{
    /// <summary>What each held key went down as, so that its release matches even if a modifier changed.</summary>
    readonly Dictionary<SDL_Keycode, Key> _held = [];

    public bool Handle(in SDL_Event e)
    {
        var input = runtime.Input;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.Move(ToDesign(e.motion.x, e.motion.y));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (ButtonOf(e.button.button) is not { } button) return true;
                var at = ToDesign(e.button.x, e.button.y);
                if (e.button.down) input.Press(at, button);
                else input.Release(at, button);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var flipped = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED;
                var steps = flipped ? -e.wheel.y : e.wheel.y;
                var over = ToDesign(e.wheel.mouse_x, e.wheel.mouse_y);
                if (steps != 0) input.Enqueue(new InputEvent(InputKind.Wheel, over, Wheel: steps));
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                var key = KeyMap.Map(e.key.key, e.key.mod);
                if (key == Key.None) return true;
                _held[e.key.key] = key;
                input.Enqueue(new InputEvent(InputKind.KeyDown, Key: key));
                return true;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                if (_held.Remove(e.key.key, out var released))
                    input.Enqueue(new InputEvent(InputKind.KeyUp, Key: released));
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var text = Marshal.PtrToStringUTF8((IntPtr)e.text.text);
                if (!string.IsNullOrEmpty(text)) input.Enqueue(new InputEvent(InputKind.Text, Text: text));
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                // An empty composition is sent too: it tells the field that the input method let go of its text.
                var composing = Marshal.PtrToStringUTF8((IntPtr)e.edit.text) ?? "";
                var cursor = CursorIndex(composing, e.edit.start);
                input.Enqueue(new InputEvent(InputKind.Composition, Text: composing, Cursor: cursor));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Lets go of held keys, whose releases go to the window that has the keyboard next.</summary>
    public void ForgetKeys() => _held.Clear();

    /// <summary>Moves the input method's candidates next to the caret of the focused text field.</summary>
    public void FollowCaret()
    {
        window.SetTyping(runtime.Input.WantsText);
        if (runtime.Input.Focus is not { } focus) return;
        Rect caret;
        try
        {
            using (runtime.Bind()) caret = focus.CaretRect;
        }
        catch (Exception error)
        {
            runtime.ReportError("placing the input method", error);
            return;
        }
        runtime.Renderer.Fit(window.PixelSize);
        var density = window.PixelDensity;
        // Design pixels are y up from the centre; the window counts from its top left corner, y down.
        var topLeft = runtime.Renderer.ToPixel(new Vector2(caret.X, caret.YMax)) / density;
        var bottomRight = runtime.Renderer.ToPixel(new Vector2(caret.XMax, caret.Y)) / density;
        window.SetCaret((int)MathF.Floor(topLeft.X), (int)MathF.Floor(topLeft.Y),
            (int)MathF.Ceiling(bottomRight.X - topLeft.X), (int)MathF.Ceiling(bottomRight.Y - topLeft.Y));
    }

    /// <summary>From window units (y down from the top left) to design pixels, by way of the real pixels.</summary>
    Vector2 ToDesign(float x, float y)
    {
        runtime.Renderer.Fit(window.PixelSize);
        return runtime.Renderer.ToDesign(new Vector2(x, y) * window.PixelDensity);
    }

    static PointerButton? ButtonOf(byte button) => button switch
    {
        SDL_BUTTON_LEFT => PointerButton.Primary,
        SDL_BUTTON_RIGHT => PointerButton.Secondary,
        _ => null,
    };

    /// <summary>The input method counts its cursor in characters; the game counts in UTF-16 units.</summary>
    internal static int CursorIndex(string text, int characters)
        => characters < 0 ? text.Length : TextIndex.Utf16Index(text, characters);
}
