/*
 * Translates SDL key codes to Key values in a single switch, giving Key.None for a code that it
 * does not list.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Stage.Desktop;

internal static class KeyMap
{
    /// <summary>
    /// Letters, digits and function keys keep their distance from the first of their run: SDLK_C
    /// lies 2 past SDLK_A and gives Key.A + 2. Key must therefore keep each of these runs unbroken
    /// and in the same order.
    /// </summary>
    public static Key ToKey(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        SDLK_RETURN => Key.Return,
        SDLK_KP_ENTER => Key.KeypadEnter,
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_TAB or SDLK_LEFT_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_INSERT => Key.Insert,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_UP => Key.UpArrow,
        SDLK_DOWN => Key.DownArrow,
        SDLK_LEFT => Key.LeftArrow,
        SDLK_RIGHT => Key.RightArrow,
        SDLK_LSHIFT => Key.LeftShift,
        SDLK_RSHIFT => Key.RightShift,
        SDLK_LCTRL => Key.LeftControl,
        SDLK_RCTRL => Key.RightControl,
        SDLK_LALT => Key.LeftAlt,
        SDLK_RALT => Key.RightAlt,
        SDLK_LGUI => Key.LeftCommand,
        SDLK_RGUI => Key.RightCommand,
        _ => Key.None,
    };
}
