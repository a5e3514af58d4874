using SDL;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>
/// Shows the screen's picture in the window and owns the picture that the window keeps: it swaps, or copies the
/// rectangles that changed where the screen is the back buffer and the X server can copy a rectangle of it, and tells the
/// loop what the next frame may do.
/// </summary>
/// <remarks>
/// A driver that draws on the processor copies the whole back buffer to the window at every swap, which at rest costs
/// about as much as the drawing. Where the X server's OpenGL can copy a rectangle of it, the window shows only what changed,
/// and the back buffer, not swapped in between, holds the rest; the screen is then drawn in the back buffer itself.
/// </remarks>
internal sealed unsafe class WindowPresenter(GlDevice device, SDL_Window* window, X11RectangleCopy? rectangles)
{
    private (int Width, int Height, int WindowWidth, int WindowHeight) shownSize;
    private (int Width, int Height) windowSize;
    private int wholeShowsOwed;
    private int errorsSeen;
    private bool isSwapped;
    private bool showsWholeNext;

    /// <summary>
    /// Where the screen lies in the window, in pixels from its bottom left, and the window's size in pixels; null where the
    /// screen is all of the window. A screen that takes only a part is drawn in a target of its own and shown whole, between
    /// black bars, at every show.
    /// </summary>
    public (RectInt Screen, Vector2Int Window)? Placement
    {
        get;
        set
        {
            field = value;
            if (IsBoxed)
                device.DrawInOwnTarget();
        }
    }

    /// <summary>
    /// Whether the next frame must be drawn, whole, since the picture was lost: the screen is the window's back buffer, and a
    /// swap left anything in it. A back buffer not swapped since holds the picture, and so does a screen of its own, from
    /// which the window is shown.
    /// </summary>
    public bool NeedsWholePicture => device.DrawsOnWindow && isSwapped;

    /// <summary>Whether the window must be shown again, whole, although the picture did not change.</summary>
    public bool OwesShowing => wholeShowsOwed > 0 || showsWholeNext;

    /// <summary>Has the next frame shown whole, for a window whose picture may have been lost, as when it was minimised.</summary>
    public void ShowWholeNext() => showsWholeNext = true;

    /// <summary>
    /// Shows the screen's picture in the window: only the rectangles that changed, where the window keeps the rest, or
    /// else all of it; null shows all of it. Where the picture is lost afterwards (<see cref="NeedsWholePicture"/>), the
    /// screen must be forgotten, so that the next frame is drawn whole.
    /// </summary>
    public void Show(int width, int height, IReadOnlyList<RectInt>? changed)
    {
        // The driver looks at the window's size again only after a swap, and its back buffer takes that size at the
        // frame after; so once the size changes, two frames are swapped whole before rectangles are copied again. The size
        // that counts is the one the X server has now, since the game's measure lags while a corner is being dragged.
        if (rectangles is { } copy)
        {
            windowSize = copy.WindowSize() ?? (width, height);
            if ((width, height, windowSize.Width, windowSize.Height) != shownSize || NoteErrors())
                (shownSize, wholeShowsOwed) = ((width, height, windowSize.Width, windowSize.Height), 2);
        }

        // A screen of its own is copied whole to the back buffer, which is swapped.
        if (!device.DrawsOnWindow)
            Swap(width, height);
        else
            ShowBackBuffer(width, height, changed);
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

    private bool IsBoxed => Placement is { } placement && placement.Screen.Size != placement.Window;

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
        if (!device.DrawsOnWindow)
            device.CopyScreenToWindow(Placement?.Screen ?? new(0, 0, width, height), withBars: IsBoxed);

        SDL_GL_SwapWindow(window);
        isSwapped = true;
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
        if (right > left && top > bottom)
            rectangles?.Copy(left, bottom, right - left, top - bottom);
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
}
