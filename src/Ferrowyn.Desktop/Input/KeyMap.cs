using static SDL.SDL_Scancode;

namespace Ferrowyn.Desktop.Input;

/// <summary>The engine's names for the system's keys.</summary>
internal static class KeyMap
{
    /// <summary>The key at a position, whatever the layout prints on it.</summary>
    public static Key At(SDL_Scancode position) => position switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (position - SDL_SCANCODE_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (position - SDL_SCANCODE_1),
        >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (position - SDL_SCANCODE_F1),
        SDL_SCANCODE_0 => Key.Digit0,
        SDL_SCANCODE_COMMA => Key.Comma,
        SDL_SCANCODE_PERIOD => Key.Period,
        SDL_SCANCODE_SLASH => Key.Slash,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_PAGEUP => Key.PageUp,
        SDL_SCANCODE_PAGEDOWN => Key.PageDown,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_SCANCODE_RSHIFT => Key.RightShift,
        SDL_SCANCODE_LCTRL => Key.LeftControl,
        SDL_SCANCODE_RCTRL => Key.RightControl,
        _ => Key.None,
    };

    /// <summary>The key as a stroke names it: a letter by the layout, any other by its position.</summary>
    public static Key Meaning(SDL_Scancode position, SDL_Keycode symbol)
    {
        // Layouts without Latin letters report those of a US keyboard, so their shortcuts work too.
        if (symbol is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z)
            return Key.A + (int)(symbol - SDL_Keycode.SDLK_A);

        return At(position) is var key and not (>= Key.A and <= Key.Z) ? key : Key.None;
    }

    /// <summary>F11, or Alt+Enter, which the window takes for itself and the game never sees.</summary>
    public static bool TogglesFullscreen(SDL_Scancode position, SDL_Keymod held)
    {
        const SDL_Keymod others = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_SHIFT | SDL_Keymod.SDL_KMOD_GUI;
        var isAltOnly = (held & SDL_Keymod.SDL_KMOD_ALT) != 0 && (held & others) == 0;
        return position switch
        {
            SDL_SCANCODE_F11 => (held & (others | SDL_Keymod.SDL_KMOD_ALT)) == 0,
            SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => isAltOnly,
            _ => false,
        };
    }

    public static KeyModifiers Modifiers(SDL_Keymod held)
    {
        var shortcutKey = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

        // Control with Alt is how some layouts type their extra letters.
        var isShortcut = (held & shortcutKey) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0;
        var isShifted = (held & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        return (isShortcut ? KeyModifiers.Shortcut : 0) | (isShifted ? KeyModifiers.Shift : 0);
    }
}
