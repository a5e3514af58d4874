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
    // however little of it changed, so each costs the processor at rest more than it wins. A window gets one thread for
    // each half a million pixels that its display shows, two at the least and eight at the most: enough that a picture
    // drawn whole, as the map's while it scrolls, is drawn within a frame on the largest window that the display allows.
    // Scrolling the map, a picture took 11.0 ms at the median with two at 1280 x 720, and at 1920 x 1080 22.8 with two
    // (43 pictures a second), 15.4 with four, 14.2 with five and 12.6 with eight. Waiting at 1920 x 1080, five took 2 to 5
    // points of a core more than two on each screen. At 1280 x 720, seed 3, the seven screens at rest took 135.7 % of a
    // core in all with two against 167.6 with eight. None at all, the game's own thread drawing, took 99.8 against 131.6
    // with two at rest, but 14.2 ms for a picture of the map scrolling, and 30.7 at 1920 x 1080. Offscreen games, as the
    // tests play many at once, keep the eight.
    private const int MostDrawingThreads = 8;
    private const int LeastDrawingThreads = 2;
    private const float PixelsPerDrawingThread = 500_000;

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
            if (Device.ShaderRefusal() is { } refusal)
            {
                throw new StartupException($"The graphics driver cannot compile the game's shaders ({LogText.Escaped(refusal)}). "
                    + "Update the graphics driver, or install libgl1-mesa-dri.");
            }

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

        if (!needsDisplay && OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);

        // Merely looking for Wayland where there is none makes its library print an error of its own.
        if (needsDisplay && OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Left to itself SDL falls back on a driver that shows nothing, and the game would run unseen.
        var started = SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) != 0 || SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);

        // A display that is there and is refused, such as one of 256 colours, is no missing desktop session.
        if (!started && needsDisplay && X11Calls.CanOpenDisplay())
        {
            var display = LogText.Escaped(Environment.GetEnvironmentVariable("DISPLAY"));
            throw new StartupException($"The display '{display}' cannot show the game's window: {SDL_GetError()}.");
        }

        if (!started || (needsDisplay && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"))
            throw new StartupException("There is no display to open a window on. Start the game from a desktop session.");

        // The software driver's own setting of its raster threads, read when the first context is made; a number that
        // someone set stays.
        if (OperatingSystem.IsLinux())
            SDL_setenv_unsafe(DrawingThreads, DrawingThreadsFor(needsDisplay).ToString(CultureInfo.InvariantCulture), 0);
    }

    /// <summary>How many raster threads the software driver is to start: by the pixels of the display that a window shows.</summary>
    private static int DrawingThreadsFor(bool needsDisplay)
    {
        var most = Math.Min(Environment.ProcessorCount, MostDrawingThreads);
        var mode = needsDisplay ? SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay()) : null;
        if (mode == null)
            return most;

        var pixels = mode->w * mode->pixel_density * (mode->h * mode->pixel_density);
        return Math.Min(most, Math.Max(LeastDrawingThreads, (int)MathF.Ceiling(pixels / PixelsPerDrawingThread)));
    }
}
