using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>
/// What the window system says of the current OpenGL context, through the queries that it documents for it: its extensions,
/// and whether the context draws on the processor rather than on a graphics card.
/// </summary>
internal static unsafe class RendererQuery
{
    private const string GlxRendererQuery = "GLX_MESA_query_renderer";

    // GLX_RENDERER_ACCELERATED_MESA, which Wine's WGL_WINE_query_renderer gives the same number.
    private const int RendererAccelerated = 0x8186;

    private const int EglExtensions = 0x3055;
    private const int EglDevice = 0x322C;
    private const string EglDeviceQuery = "EGL_EXT_device_query";
    private const string EglSoftwareDevice = "EGL_MESA_device_software";

    /// <summary>
    /// Whether the current context draws on the processor: as GLX's or Wine's renderer query answers, or where the EGL
    /// display lies on the software device. A context that no query answers for is taken to have a graphics card.
    /// </summary>
    public static bool DrawsOnProcessor(SDL_Window* window)
    {
        if (SDL_EGL_GetCurrentDisplay() is var egl and not 0)
            return IsOnSoftwareDevice((nint)egl);

        // Wine's WGL, like the system's, gives no address for a function that its driver lacks.
        if (OperatingSystem.IsWindows())
            return IsUnaccelerated(SDL_GL_GetProcAddress("wglQueryCurrentRendererIntegerWINE"));

        return HasGlxExtension(window, GlxRendererQuery)
            && IsUnaccelerated(SDL_GL_GetProcAddress("glXQueryCurrentRendererIntegerMESA"));
    }

    /// <summary>Whether the X server and the driver offer a GLX extension to the window's screen; false off GLX.</summary>
    public static bool HasGlxExtension(SDL_Window* window, string name)
    {
        // A context of EGL, as SDL can make on X11 too, gives an address for GLX's names that is no function.
        if (SDL_EGL_GetCurrentDisplay() != 0)
            return false;

        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var query = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        if (display == 0 || query == null)
            return false;

        // GLX gives an address for any name at all, so the extension itself is asked for.
        return (Marshal.PtrToStringUTF8((nint)query(display, screen)) ?? "").Split(' ').Contains(name);
    }

    // The renderer query of GLX and of Wine's WGL: a value for an attribute, and whether the renderer knew it.
    private static bool IsUnaccelerated(nint query)
    {
        uint accelerated;
        return query != 0 && ((delegate* unmanaged<int, uint*, int>)query)(RendererAccelerated, &accelerated) != 0
            && accelerated == 0;
    }

    // The display's device, where EGL says which it is, and that device's extensions.
    private static bool IsOnSoftwareDevice(nint display)
    {
        var queryString = (delegate* unmanaged<nint, int, byte*>)SDL_EGL_GetProcAddress("eglQueryString");
        if (queryString == null || !Words(queryString(0, EglExtensions)).Contains(EglDeviceQuery))
            return false;

        var queryDisplay = (delegate* unmanaged<nint, int, nint*, uint>)SDL_EGL_GetProcAddress("eglQueryDisplayAttribEXT");
        var queryDevice = (delegate* unmanaged<nint, int, byte*>)SDL_EGL_GetProcAddress("eglQueryDeviceStringEXT");
        nint device;
        return queryDisplay != null && queryDevice != null && queryDisplay(display, EglDevice, &device) != 0 && device != 0
            && Words(queryDevice(device, EglExtensions)).Contains(EglSoftwareDevice);
    }

    private static string[] Words(byte* text) => (Marshal.PtrToStringUTF8((nint)text) ?? "").Split(' ');
}
