/*
 * Translates SDL key codes to the engine's keys by pure lookup, without state. ToKey gives both
 * sides of a modifier the same key, which loses the difference between left and right.
 * IsHeldByTwin makes up for that at release: it masks the held modifiers with the opposite side's
 * flag, so left Shift coming up while the right flag is set gives true. Keys that are not
 * modifiers mask with nothing and give false.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>The engine's names for SDL's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Letters, digits, keypad 1 to 9 and F1 to F12 are mapped by offset, so these runs must stay
    /// consecutive and in the same order in Key: SDLK_C is 2 past SDLK_A and becomes Key.A + 2.
    /// Keypad 0 has its own arm because SDL numbers it after keypad 9. Codes without an arm give
    /// Key.None, which callers must treat as no key.
    /// </summary>
    public static Key ToKey(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
        >= SDLK_KP_1 and <= SDLK_KP_9 => Key.Keypad1 + (int)(code - SDLK_KP_1),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        SDLK_KP_0 => Key.Keypad0,
        SDLK_KP_PLUS => Key.KeypadPlus,
        SDLK_KP_MINUS => Key.KeypadMinus,
        SDLK_KP_MULTIPLY => Key.KeypadMultiply,
        SDLK_KP_DIVIDE => Key.KeypadDivide,
        SDLK_KP_PERIOD => Key.KeypadPeriod,
        SDLK_KP_ENTER => Key.KeypadEnter,
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN => Key.Enter,
        SDLK_SPACE => Key.Space,
        SDLK_TAB => Key.Tab,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_INSERT => Key.Insert,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_MINUS => Key.Minus,
        SDLK_EQUALS => Key.Equals,
        SDLK_PLUS => Key.Plus,
        SDLK_LEFTBRACKET => Key.LeftBracket,
        SDLK_RIGHTBRACKET => Key.RightBracket,
        SDLK_SEMICOLON => Key.Semicolon,
        SDLK_APOSTROPHE => Key.Quote,
        SDLK_GRAVE => Key.Backquote,
        SDLK_COMMA => Key.Comma,
        SDLK_PERIOD => Key.Period,
        SDLK_SLASH => Key.Slash,
        SDLK_BACKSLASH => Key.Backslash,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL => Key.Control,
        SDLK_LALT or SDLK_RALT => Key.Alt,
        SDLK_LGUI or SDLK_RGUI => Key.Command,
        _ => Key.None,
    };

    /// <summary>Whether a modifier key that came up is still held by its twin on the keyboard's other side.</summary>
    public static bool IsHeldByTwin(SDL_Keycode code, SDL_Keymod held) => (held & code switch
    {
        SDLK_LSHIFT => SDL_Keymod.SDL_KMOD_RSHIFT,
        SDLK_RSHIFT => SDL_Keymod.SDL_KMOD_LSHIFT,
        SDLK_LCTRL => SDL_Keymod.SDL_KMOD_RCTRL,
        SDLK_RCTRL => SDL_Keymod.SDL_KMOD_LCTRL,
        SDLK_LALT => SDL_Keymod.SDL_KMOD_RALT,
        SDLK_RALT => SDL_Keymod.SDL_KMOD_LALT,
        SDLK_LGUI => SDL_Keymod.SDL_KMOD_RGUI,
        SDLK_RGUI => SDL_Keymod.SDL_KMOD_LGUI,
        _ => SDL_Keymod.SDL_KMOD_NONE,
    }) != 0;
}
