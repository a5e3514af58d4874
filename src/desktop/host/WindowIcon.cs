/*
 * Paints a square icon and hands it to SDL through a short-lived surface.
 */
using SDL;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>Gives the window the game's icon.</summary>
public static class WindowIcon
{
    public const int Size = 128;

    internal static unsafe void Apply(SDL_Window* window)
    {
        fixed (Color32* pixels = GameIcon.Paint(Size))
        {
            // The surface borrows the pixels without copying them, so it must be destroyed before
            // they are unpinned.
            var surface = SDL_CreateSurfaceFrom(Size, Size, SDL_PIXELFORMAT_RGBA32, (nint)pixels, Size * sizeof(Color32));
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }
}
