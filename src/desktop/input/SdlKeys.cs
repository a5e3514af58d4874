using SDL;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Keymod;
using static SDL.SDL_Scancode;

namespace Glyphora.Desktop;

/// <summary>Names keys by their place on the keyboard, so that W A S D lie together in every layout.</summary>
internal static class SdlKeys
{
    /// <summary>A key by its place; with Num Lock off, the keypad's 8, 4, 6 and 2 are the arrows that their labels show.</summary>
    public static Key Of(SDL_Scancode code, SDL_Keymod mod)
    {
        var keypadArrows = (mod & SDL_KMOD_NUM) == 0;
        return code switch
        {
            SDL_SCANCODE_ESCAPE or SDL_SCANCODE_AC_BACK => Key.Escape,
            SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER or SDL_SCANCODE_SELECT => Key.Enter,
            SDL_SCANCODE_SPACE => Key.Space,
            SDL_SCANCODE_TAB => Key.Tab,
            SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_SCANCODE_DELETE => Key.Delete,
            SDL_SCANCODE_HOME => Key.Home,
            SDL_SCANCODE_END => Key.End,
            SDL_SCANCODE_LEFT => Key.Left,
            SDL_SCANCODE_RIGHT => Key.Right,
            SDL_SCANCODE_UP => Key.Up,
            SDL_SCANCODE_DOWN => Key.Down,
            SDL_SCANCODE_KP_4 when keypadArrows => Key.Left,
            SDL_SCANCODE_KP_6 when keypadArrows => Key.Right,
            SDL_SCANCODE_KP_8 when keypadArrows => Key.Up,
            SDL_SCANCODE_KP_2 when keypadArrows => Key.Down,
            SDL_SCANCODE_A => Key.A,
            SDL_SCANCODE_D => Key.D,
            SDL_SCANCODE_S => Key.S,
            SDL_SCANCODE_W => Key.W,
            _ => Key.Other,
        };
    }

    public static Key Of(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH or SDL_GAMEPAD_BUTTON_START => Key.PadConfirm,
        SDL_GAMEPAD_BUTTON_EAST or SDL_GAMEPAD_BUTTON_BACK => Key.Escape,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => Key.PadLeft,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => Key.PadRight,
        SDL_GAMEPAD_BUTTON_DPAD_UP => Key.PadUp,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => Key.PadDown,
        _ => Key.Other,
    };
}
