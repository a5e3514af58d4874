using System.Globalization;
using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>A window, hidden at first, whose OpenGL 3.3 context is current on the thread that made it.</summary>
/// <remarks>
/// A driver that draws on the processor copies the whole back buffer to the window at every swap, which at rest costs
/// about as much as the drawing. Where the X server's OpenGL can copy a rectangle of it, the window shows only what changed,
/// and the back buffer, not swapped in between, holds the rest; the screen is then drawn in the back buffer itself.
/// </remarks>
internal sealed unsafe class GlWindow : IDisposable
{
    private const string RectangleCopy = "GLX_MESA_copy_sub_buffer";
    private const string DrawingThreads = "LP_NUM_THREADS";
    private const int MostDrawingThreads = 8;

    // SDL's video calls must not overlap, and tests make windows from several threads and copies of this assembly.
    private static readonly object Video = typeof(SDL3);

    private readonly SDL_GLContextState* context;
    private readonly nint copyRectangle;
    private readonly nint display;
    private readonly nuint drawable;
    private (int Width, int Height, int WindowWidth, int WindowHeight) shownSize;
    private (int Width, int Height) windowSize;
    private int errorsSeen;
    private int wholeShowsOwed;
    private bool isSwapped;
    private bool showsWholeNext;

    public GlWindow(string title, int width, int height, SDL_WindowFlags flags, bool needsDisplay)
    {
        lock (Video)
        {
            NativeHeap.KeepFreedMemory();
            StartVideo(needsDisplay);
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
            Device = new GlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
            if (SDL_GetCurrentVideoDriver() == "x11")
                X11Calls.HandleErrors();

            // A multisampled window resolves its samples as it shows them, and a rectangle of them shown alone leaves seams
            // at its edges on some drivers; such a window is always shown whole.
            if (Device.IsSoftware && !Device.IsWindowMultisampled && SDL_GetCurrentVideoDriver() == "x11")
                (copyRectangle, display, drawable) = FindRectangleCopy(Handle);

            if (copyRectangle != 0)
                Device.DrawOnWindow();
        }
    }

    public SDL_Window* Handle { get; }

    public GlDevice Device { get; }

    /// <summary>Whether the window must be shown again, whole, although the picture did not change.</summary>
    public bool OwesShowing => wholeShowsOwed > 0 || showsWholeNext;

    /// <summary>
    /// Whether the next frame must be drawn, whole: the screen is the back buffer, and a swap left anything in it.
    /// </summary>
    public bool NeedsWholePicture => Device.DrawsOnWindow && isSwapped;

    /// <summary>Has the next frame shown whole, for a window whose picture may have been lost.</summary>
    public void ShowWholeNext() => showsWholeNext = true;

    /// <summary>
    /// Shows the screen's picture in the window: only the rectangles that changed, where the window keeps the rest, or
    /// else all of it.
    /// </summary>
    public void Show(int width, int height, IReadOnlyList<RectInt>? changed)
    {
        // The driver looks at the window's size again only after a swap, and its back buffer takes that size at the
        // frame after; so once the size changes, two frames are swapped whole before rectangles are copied again. The size
        // that counts is the one the X server has now, since the game's measure lags while a corner is being dragged.
        if (copyRectangle != 0)
        {
            windowSize = X11Calls.SizeOf(display, drawable) ?? (width, height);
            if ((width, height, windowSize.Width, windowSize.Height) != shownSize || NoteErrors())
                (shownSize, wholeShowsOwed) = ((width, height, windowSize.Width, windowSize.Height), 2);
        }

        if (Device.DrawsOnWindow)
        {
            ShowBackBuffer(width, height, changed);
            return;
        }

        // A swap may leave anything in the back buffer, so the first copy after one fills all of it.
        if (copyRectangle == 0 || changed is null || wholeShowsOwed > 0 || showsWholeNext
            || !Device.CopyScreenToWindow(width, height, isSwapped ? [new RectInt(0, 0, width, height)] : changed))
        {
            Swap(width, height);
            return;
        }

        isSwapped = false;
        Copy(changed);
    }

    public void Dispose()
    {
        lock (Video)
        {
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(Handle);
        }
    }

    /// <summary>Shows the screen, drawn in the back buffer: copies of rectangles of it, and swaps only for a new size.</summary>
    private void ShowBackBuffer(int width, int height, IReadOnlyList<RectInt>? changed)
    {
        var whole = new RectInt(0, 0, width, height);
        if (wholeShowsOwed > 0)
        {
            Swap(width, height);
            return;
        }

        // After a swap only a frame drawn whole holds the picture; the host has it drawn straight away.
        if (isSwapped && !IsWhole(changed, whole))
            return;

        isSwapped = false;
        Copy(showsWholeNext || changed is null ? [whole] : changed);
        showsWholeNext = false;
    }

    /// <summary>Whether rectangles that never overlap make up all of an area.</summary>
    private static bool IsWhole(IReadOnlyList<RectInt>? areas, RectInt all)
    {
        var covered = 0L;
        foreach (var area in areas ?? [])
            covered += (long)area.Width * area.Height;

        return covered == (long)all.Width * all.Height;
    }

    private void Swap(int width, int height)
    {
        (wholeShowsOwed, showsWholeNext) = (Math.Max(wholeShowsOwed - 1, 0), false);
        if (!Device.DrawsOnWindow)
            Device.CopyScreenToWindow(width, height);

        SDL_GL_SwapWindow(Handle);
        isSwapped = true;

        // Drawn in the back buffer, the screen lost its picture with the swap.
        if (Device.DrawsOnWindow)
            Graphics.ForgetScreen();
    }

    /// <summary>Copies rectangles of the back buffer to the window.</summary>
    private void Copy(IReadOnlyList<RectInt> changed)
    {
        // Each copy waits for the driver, so one copy of the rectangle around them all costs less than one apiece.
        var (left, bottom, right, top) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        foreach (var area in changed)
        {
            (left, bottom) = (Math.Min(left, area.X), Math.Min(bottom, area.Y));
            (right, top) = (Math.Max(right, area.XMax), Math.Max(top, area.YMax));
        }

        // A copy from beyond the window's edge is refused, and the window may have shrunk since its size was taken.
        (left, bottom) = (Math.Max(left, 0), Math.Max(bottom, 0));
        (right, top) = (Math.Min(right, windowSize.Width), Math.Min(top, windowSize.Height));
        var copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copyRectangle;
        if (right > left && top > bottom)
            copy(display, drawable, left, bottom, right - left, top - bottom);
    }

    /// <summary>Whether the X server refused a request since the last look, which is then said once in the log.</summary>
    private bool NoteErrors()
    {
        var errors = X11Calls.Errors;
        if (errors == errorsSeen)
            return false;

        if (errorsSeen == 0)
        {
            var (code, request, minor) = X11Calls.LastError;
            EngineLog.Warning($"The X server refused a request (error {code}, request {request}.{minor}); the window is shown whole again.");
        }

        errorsSeen = errors;
        return true;
    }

    /// <summary>The X server's copy of a rectangle of the back buffer, with the display and window it needs; none if absent.</summary>
    private static (nint Copy, nint Display, nuint Drawable) FindRectangleCopy(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var drawable = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var query = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        if (display == 0 || drawable == 0 || query == null)
            return default;

        // The address of any name can be had, so the extension itself is asked for.
        var extensions = Marshal.PtrToStringUTF8((nint)query(display, screen)) ?? "";
        if (!extensions.Split(' ').Contains(RectangleCopy))
            return default;

        return (SDL_GL_GetProcAddress("glXCopySubBufferMESA"), display, drawable);
    }

    private static void StartVideo(bool needsDisplay)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // The driver that draws on the processor starts a thread for every core, and all of them wake for every picture
        // however little of it changed: past eight they cost more at rest than they win on a picture drawn whole. A number
        // that someone set stays.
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
