using SDL;
using static SDL.SDL_Keycode;

namespace Tarvelo.Desktop.Window;

static class KeyMap
{
    /// <summary>The app's name for a key press, or null when it has none.</summary>
    public static Key? Translate(SDL_Keycode code, SDL_Keymod modifiers, bool repeated)
    {
        var shift = (modifiers & SDL_Keymod.SDL_KMOD_SHIFT) != 0;

        // Windows reports AltGr, which types letters, as Control and Alt.
        var command = (modifiers & (OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL)) != 0
            && (modifiers & SDL_Keymod.SDL_KMOD_ALT) == 0;

        return code switch
        {
            // Held down, these two would run through one screen after another.
            SDLK_ESCAPE or SDLK_AC_BACK when !repeated => Key.Back,
            SDLK_RETURN or SDLK_KP_ENTER when !repeated => Key.Enter,
            SDLK_A when command => Key.SelectAll,
            SDLK_C or SDLK_INSERT when command => Key.Copy,
            SDLK_X when command => Key.Cut,
            SDLK_V when command => Key.Paste,
            SDLK_INSERT when shift => Key.Paste,
            SDLK_DELETE => shift ? Key.Cut : Key.Delete,
            SDLK_TAB or SDLK_LEFT_TAB => Key.Tab,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            _ => null,
        };
    }
}
