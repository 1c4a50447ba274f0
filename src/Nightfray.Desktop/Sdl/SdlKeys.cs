/*
 * Translates SDL scancodes into the engine's keys through a table that Build fills once, when the
 * class is first used, and that is only read afterwards. ToKey is the lookup. A scancode names a
 * position and not a letter, so on a French keyboard the key marked Z, which sits where W is on a
 * US one, gives Key.W.
 */
using System.Collections.Frozen;
using Nightfray.Engine.Input;
using SDL;
using static SDL.SDL_Scancode;

namespace Nightfray.Desktop.Sdl;

/// <summary>Keys by their place on the keyboard, so that the arrows and WASD sit where they should on any layout.</summary>
public static class SdlKeys
{
    private static readonly FrozenDictionary<SDL_Scancode, Key> ByScancode = Build();

    /// <summary>
    /// A scancode without an entry, such as F13, gives Key.None and not an exception, so callers
    /// can pass on whatever SDL reports.
    /// </summary>
    public static Key ToKey(SDL_Scancode scancode) => ByScancode.GetValueOrDefault(scancode, Key.None);

    private static FrozenDictionary<SDL_Scancode, Key> Build()
    {
        // Single keys are listed by hand because they form no common run in both enums. The
        // keypad's 0 and Enter stay apart from the main ones, so the game can tell them from each
        // other. Setting by index means that a scancode entered twice keeps the later key without
        // an error.
        var map = new Dictionary<SDL_Scancode, Key>
        {
            [SDL_SCANCODE_0] = Key.Alpha0,
            [SDL_SCANCODE_KP_0] = Key.Keypad0,
            [SDL_SCANCODE_KP_ENTER] = Key.KeypadEnter,
            [SDL_SCANCODE_ESCAPE] = Key.Escape,
            [SDL_SCANCODE_RETURN] = Key.Return,
            [SDL_SCANCODE_SPACE] = Key.Space,
            [SDL_SCANCODE_BACKSPACE] = Key.Backspace,
            [SDL_SCANCODE_TAB] = Key.Tab,
            [SDL_SCANCODE_DELETE] = Key.Delete,
            [SDL_SCANCODE_INSERT] = Key.Insert,
            [SDL_SCANCODE_HOME] = Key.Home,
            [SDL_SCANCODE_END] = Key.End,
            [SDL_SCANCODE_PAGEUP] = Key.PageUp,
            [SDL_SCANCODE_PAGEDOWN] = Key.PageDown,
            [SDL_SCANCODE_UP] = Key.Up,
            [SDL_SCANCODE_DOWN] = Key.Down,
            [SDL_SCANCODE_LEFT] = Key.Left,
            [SDL_SCANCODE_RIGHT] = Key.Right,
            [SDL_SCANCODE_LSHIFT] = Key.LeftShift,
            [SDL_SCANCODE_RSHIFT] = Key.RightShift,
            [SDL_SCANCODE_LCTRL] = Key.LeftControl,
            [SDL_SCANCODE_RCTRL] = Key.RightControl,
            [SDL_SCANCODE_LALT] = Key.LeftAlt,
            [SDL_SCANCODE_RALT] = Key.RightAlt,
            [SDL_SCANCODE_APPLICATION] = Key.Menu,
            [SDL_SCANCODE_MINUS] = Key.Minus,
            [SDL_SCANCODE_EQUALS] = Key.Equals,
            [SDL_SCANCODE_LEFTBRACKET] = Key.LeftBracket,
            [SDL_SCANCODE_RIGHTBRACKET] = Key.RightBracket,
            [SDL_SCANCODE_SEMICOLON] = Key.Semicolon,
            [SDL_SCANCODE_APOSTROPHE] = Key.Quote,
            [SDL_SCANCODE_COMMA] = Key.Comma,
            [SDL_SCANCODE_PERIOD] = Key.Period,
            [SDL_SCANCODE_SLASH] = Key.Slash,
            [SDL_SCANCODE_BACKSLASH] = Key.Backslash,
            [SDL_SCANCODE_GRAVE] = Key.BackQuote,
        };
        // Letters, the digit row (1 to 9; 0 comes after 9 there), the keypad's 1 to 9 and F1 to F12 are runs.
        for (var i = 0; i < 26; i++)
            map[SDL_SCANCODE_A + i] = Key.A + i;
        // Adding i works only while both enums keep these members next to each other in the same
        // order; a member put in between would shift the keys after it. With i = 4, SDL_SCANCODE_5
        // gets the fifth key from Key.Alpha1, and SDL_SCANCODE_KP_5 the fifth from Key.Keypad1.
        for (var i = 0; i < 9; i++)
        {
            map[SDL_SCANCODE_1 + i] = Key.Alpha1 + i;
            map[SDL_SCANCODE_KP_1 + i] = Key.Keypad1 + i;
        }
        for (var i = 0; i < 12; i++)
            map[SDL_SCANCODE_F1 + i] = Key.F1 + i;
        return map.ToFrozenDictionary();
    }
}
