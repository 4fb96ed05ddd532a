using Quillmere.Engine.Input;
using SDL;

namespace Quillmere.Desktop.Input;

/// <summary>The keys the game knows, from the keys of the system's keyboard layout and the modifiers held.</summary>
public static class KeyMap
{
    public static Key Map(SDL_Keycode key, SDL_Keymod modifiers)
    {
        // Control on most systems, Command on a Mac; with Alt it is AltGr on many layouts, which types a character.
        var command = (modifiers & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            && (modifiers & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return key switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_F1 => Key.F1,
            SDL_Keycode.SDLK_F2 => Key.F2,
            SDL_Keycode.SDLK_F3 => Key.F3,
            SDL_Keycode.SDLK_F4 => Key.F4,
            SDL_Keycode.SDLK_F5 => Key.F5,
            SDL_Keycode.SDLK_V when command => Key.Paste,
            SDL_Keycode.SDLK_C when command => Key.Copy,
            SDL_Keycode.SDLK_A when command => Key.SelectAll,
            _ => Key.None,
        };
    }
}
