/*
 * Maps SDL key codes and game pad buttons to the engine's keys through two stateless switches, one
 * for each overload of Of. InputTranslator calls them for presses and releases alike, so both ends
 * of a press give the same key. Whatever has no arm becomes Key.None, which the translator drops.
 */
using SDL;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Keycode;

namespace Trefoil.Desktop;

/// <summary>Which of the game's keys a key or a game pad button stands for.</summary>
public static class KeyMap
{
    /// <summary>What some remote controls send for OK.</summary>
    private const SDL_Keycode LineFeed = (SDL_Keycode)10;

    /// <summary>
    /// Several codes may share a key: Return and the keypad's Enter both give Key.Return, and can't
    /// be told apart afterwards. The macOS condition covers both GUI codes, so on other systems
    /// they fall through to None.
    /// </summary>
    public static Key Of(SDL_Keycode code) => code switch
    {
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Return,
        SDLK_SELECT or LineFeed => Key.Select,
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_PAUSE => Key.Pause,
        SDLK_MENU or SDLK_APPLICATION => Key.Menu,
        SDLK_HOME or SDLK_AC_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LSHIFT => Key.LeftShift,
        SDLK_RSHIFT => Key.RightShift,
        SDLK_LCTRL => Key.LeftControl,
        SDLK_RCTRL => Key.RightControl,
        SDLK_LGUI or SDLK_RGUI when OperatingSystem.IsMacOS() => Key.Command,
        SDLK_A => Key.A,
        SDLK_C => Key.C,
        SDLK_D => Key.D,
        SDLK_S => Key.S,
        SDLK_V => Key.V,
        SDLK_W => Key.W,
        SDLK_X => Key.X,
        _ => Key.None,
    };

    /// <summary>Buttons go by their role, not by SDL's numbers.</summary>
    public static Key Of(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => Key.JoystickButton0,
        SDL_GAMEPAD_BUTTON_EAST => Key.JoystickButton1,
        SDL_GAMEPAD_BUTTON_BACK => Key.JoystickButton11,
        SDL_GAMEPAD_BUTTON_START => Key.Menu,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => Key.Left,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => Key.Right,
        SDL_GAMEPAD_BUTTON_DPAD_UP => Key.Up,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => Key.Down,
        _ => Key.None,
    };
}
