using SDL;
using Skidlight.Engine;

namespace Skidlight.Desktop;

/// <summary>The keys that the game reads, by SDL key code; typed characters arrive as text instead.</summary>
static class KeyMap
{
    /// <summary>The engine's code for the key, or 0 when the game does not read it.</summary>
    public static int ToEngine(SDL_Keycode key) =>
        key switch
        {
            SDL_Keycode.SDLK_BACKSPACE => Keys.Backspace,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Keys.Enter,
            SDL_Keycode.SDLK_ESCAPE => Keys.Escape,
            SDL_Keycode.SDLK_DELETE => Keys.Delete,
            SDL_Keycode.SDLK_LEFT => Keys.Left,
            SDL_Keycode.SDLK_RIGHT => Keys.Right,
            SDL_Keycode.SDLK_UP => Keys.Up,
            SDL_Keycode.SDLK_DOWN => Keys.Down,
            _ => 0,
        };
}
