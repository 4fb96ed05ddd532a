/*
 * Pins how SDL key events and input-method cursor positions turn into the game's own input values.
 * The key table feeds one theory that compares the result of KeyMap.Map with the expected key. A
 * second theory checks the cursor conversion in InputTranslator separately, and neither needs a
 * window or shared state.
 */
using Quillmere.Desktop.Input;
using Quillmere.Engine.Input;
using SDL;

namespace Quillmere.Desktop.Tests;

public class KeyMapTests
{
    /// <summary>
    /// The modifiers decide some rows. Num Lock or Shift leaves the keypad's Enter and the left
    /// arrow as they are, while V, C and A become commands only with Control or the GUI key held. A
    /// bare V or Shift+C must give Key.None, as must a key without a mapping such as Q.
    /// </summary>
    public static TheoryData<SDL_Keycode, SDL_Keymod, Key> Keys => new()
    {
        { SDL_Keycode.SDLK_ESCAPE, SDL_Keymod.SDL_KMOD_NONE, Key.Escape },
        { SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_NONE, Key.Enter },
        { SDL_Keycode.SDLK_KP_ENTER, SDL_Keymod.SDL_KMOD_NUM, Key.Enter },
        { SDL_Keycode.SDLK_BACKSPACE, SDL_Keymod.SDL_KMOD_NONE, Key.Backspace },
        { SDL_Keycode.SDLK_DELETE, SDL_Keymod.SDL_KMOD_NONE, Key.Delete },
        { SDL_Keycode.SDLK_LEFT, SDL_Keymod.SDL_KMOD_LSHIFT, Key.Left },
        { SDL_Keycode.SDLK_RIGHT, SDL_Keymod.SDL_KMOD_NONE, Key.Right },
        { SDL_Keycode.SDLK_UP, SDL_Keymod.SDL_KMOD_NONE, Key.Up },
        { SDL_Keycode.SDLK_DOWN, SDL_Keymod.SDL_KMOD_NONE, Key.Down },
        { SDL_Keycode.SDLK_HOME, SDL_Keymod.SDL_KMOD_NONE, Key.Home },
        { SDL_Keycode.SDLK_END, SDL_Keymod.SDL_KMOD_NONE, Key.End },
        { SDL_Keycode.SDLK_TAB, SDL_Keymod.SDL_KMOD_NONE, Key.Tab },
        { SDL_Keycode.SDLK_SPACE, SDL_Keymod.SDL_KMOD_NONE, Key.Space },
        { SDL_Keycode.SDLK_F1, SDL_Keymod.SDL_KMOD_NONE, Key.F1 },
        { SDL_Keycode.SDLK_F5, SDL_Keymod.SDL_KMOD_NONE, Key.F5 },
        { SDL_Keycode.SDLK_V, SDL_Keymod.SDL_KMOD_LCTRL, Key.Paste },
        { SDL_Keycode.SDLK_C, SDL_Keymod.SDL_KMOD_RCTRL, Key.Copy },
        { SDL_Keycode.SDLK_A, SDL_Keymod.SDL_KMOD_LGUI, Key.SelectAll },
        { SDL_Keycode.SDLK_V, SDL_Keymod.SDL_KMOD_NONE, Key.None },
        { SDL_Keycode.SDLK_C, SDL_Keymod.SDL_KMOD_LSHIFT, Key.None },
        // Control with Alt is AltGr on many layouts, and types a character rather than pasting.
        { SDL_Keycode.SDLK_V, SDL_Keymod.SDL_KMOD_LCTRL | SDL_Keymod.SDL_KMOD_RALT, Key.None },
        { SDL_Keycode.SDLK_Q, SDL_Keymod.SDL_KMOD_NONE, Key.None },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Keys_map_to_the_game_s_keys(SDL_Keycode key, SDL_Keymod modifiers, Key expected)
        => Assert.Equal(expected, KeyMap.Map(key, modifiers));

    /// <summary>
    /// The position counts whole characters but the result is an index into UTF-16 units, where an
    /// emoji takes two: in "a😀b", 2 characters are 1 + 2 = 3 units. A negative position means the
    /// end of the text, and one past the end, such as 9 in "ab", is held to the length, 2.
    /// </summary>
    [Theory]
    [InlineData("abc", 2, 2)]
    [InlineData("a😀b", 2, 3)]
    [InlineData("😀😀", 1, 2)]
    [InlineData("abc", -1, 3)]
    [InlineData("ab", 9, 2)]
    public void The_input_method_s_cursor_counts_characters(string text, int characters, int index)
        => Assert.Equal(index, InputTranslator.CursorIndex(text, characters));
}
