using System.Globalization;
using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>
/// A window, hidden at first, whose OpenGL 3.3 context is current on the thread that made it, with the presenter that shows
/// the screen's picture in it.
/// </summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private const string RectangleCopy = "GLX_MESA_copy_sub_buffer";
    private const string DrawingThreads = "LP_NUM_THREADS";

    // The driver that draws on the processor starts a raster thread for every core, and all of them wake for every picture
    // however little of it changed. Past eight they won nothing that held: with fifteen the map took 16.0 % of a core
    // against 14.7 and swimming 31.1 against 33.3, and a picture under taps 7.0 ms at the median against 5.2. Fewer cost
    // less of the processor, at rest and in play alike (with eight, four and two: the map 18.7, 18.4 and 16.5 %; swimming
    // 38.8, 35.3, 34.8; the bubbles waiting 26.6, 24.7, 24.8, and tapped every 0.3 s 67.4, 62.9, 61.0), but each picture
    // in play takes longer: under taps 7.2 ms at the median and 12.8 at the 90th percentile with eight, 10.0 and 16.4 with
    // four, 10.1 and 15.9 with two, at the edge of a frame, and some pictures were dropped. In a window at 1280 x 720 on
    // fifteen cores, seed 3, two runs each.
    private const int MostDrawingThreads = 8;

    // SDL's video calls must not overlap, and tests make windows from several threads and copies of this assembly.
    private static readonly object Video = typeof(SDL3);

    private readonly SDL_GLContextState* context;

    public GlWindow(string title, int width, int height, SDL_WindowFlags flags, bool needsDisplay)
    {
        lock (Video)
        {
            NativeHeap.KeepFreedMemory();
            StartVideo(needsDisplay);

            // Before any window or context: the driver's first calls to the X server may already be refused, as where it
            // offers only contexts that the server does not allow, and the X library's own handler ends the program there.
            if (SDL_GetCurrentVideoDriver() == "x11")
                X11Calls.HandleErrors();

            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
            flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
            Handle = SDL_CreateWindow(title, width, height, flags);
            context = Handle == null ? null : SDL_GL_CreateContext(Handle);
            if (context == null)
            {
                throw new StartupException(
                    $"OpenGL 3.3 is not available ({SDL_GetError()}). Update the graphics driver, or install libgl1-mesa-dri.");
            }

            // The driver must outlive its last window: it leaves clean-up code to run when a thread that used it ends.
            SDL_GL_LoadLibrary((byte*)null);
            Device = new GlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)), RendererQuery.DrawsOnProcessor(Handle));

            // A multisampled window resolves its samples as it shows them, and a rectangle of them shown alone leaves seams
            // at its edges on some drivers; such a window is always shown whole.
            var rectangles = Device.IsSoftware && !Device.IsWindowMultisampled && SDL_GetCurrentVideoDriver() == "x11"
                ? FindRectangleCopy(Handle) : null;
            if (rectangles is not null)
                Device.DrawOnWindow();

            Presenter = new WindowPresenter(Device, Handle, rectangles);
        }
    }

    public SDL_Window* Handle { get; }

    public GlDevice Device { get; }

    /// <summary>Shows the screen's picture in the window, and knows where it is kept.</summary>
    public WindowPresenter Presenter { get; }

    public void Dispose()
    {
        lock (Video)
        {
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(Handle);
        }
    }

    /// <summary>The X server's copy of a rectangle of the back buffer, with the display and window it needs; none if absent.</summary>
    private static X11RectangleCopy? FindRectangleCopy(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var drawable = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var copy = drawable != 0 && RendererQuery.HasGlxExtension(window, RectangleCopy)
            ? SDL_GL_GetProcAddress("glXCopySubBufferMESA") : 0;
        return copy == 0 ? null : new X11RectangleCopy(copy, display, drawable);
    }

    private static void StartVideo(bool needsDisplay)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // The software driver's own setting of its raster threads; a number that someone set stays.
        if (OperatingSystem.IsLinux())
            SDL_setenv_unsafe(DrawingThreads, Math.Min(Environment.ProcessorCount, MostDrawingThreads).ToString(CultureInfo.InvariantCulture), 0);
        if (!needsDisplay && OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);

        // Merely looking for Wayland where there is none makes its library print an error of its own.
        if (needsDisplay && OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Left to itself SDL falls back on a driver that shows nothing, and the game would run unseen.
        var started = SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) != 0 || SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        if (!started || (needsDisplay && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"))
            throw new StartupException("There is no display to open a window on. Start the game from a desktop session.");
    }
}
