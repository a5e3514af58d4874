using System.Globalization;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>
/// Runs the game in a window. While that is minimised or out of focus the game is paused and no frames run; a picture that
/// the window lost meanwhile is drawn again as the game stands, so that it has one to show when it is uncovered.
/// </summary>
public sealed unsafe class WindowHost : IDisposable
{
    /// <summary>
    /// The game's application ID, the window's class, which the Linux program's desktop entry names, as it names its icons and
    /// itself: a desktop tells by it which entry a window belongs to.
    /// </summary>
    public const string DesktopName = "com.example.glyphora";

    private const int PausedPollMilliseconds = 200;

    // How long the game rests before the C heap gives back what it holds free: past the first second after an input, and
    // the pictures that the end of a motion still draws.
    private const float RestBeforeReturningMemory = 3;

    // More than the pause of the trimming, during which the mixing thread may wait for the C heap's lock.
    private const float SoundAheadSeconds = 0.15f;

    // The collections that settle a scene run beside the game and leave the room of the last scene's objects free among
    // those that stay: at a game after the map, 10 MB beside 35 in use, which the collector kept. At a rest that has
    // lasted, a heap with so much free room is compacted, once: that stops the game's threads, the mixing thread's
    // included, for some tens of milliseconds, a third of a second on a busy machine, so the sound is queued further ahead,
    // and what is still queued of it beyond the usual lead is taken back after.
    private const long LooseHeapBytes = 2 << 20;
    private const float CompactingSoundAheadSeconds = 0.5f;

    private readonly GlWindow window;
    private readonly SdlInput input = new();
    private readonly FramePacer pacer = new();
    private readonly Vector2Int? defaultSize;
    private volatile bool isClosing;
    private bool isMinimised;
    private bool hasLostFocus;

    // The screen took a size that no frame was drawn at: a paused game draws one, since a screen of its own, which the
    // window is shown from, would show the last picture stretched to the new size.
    private bool isResized;
    private float restingSince;
    private bool hasReturnedMemory;
    private int collectionsSeen;

    public WindowHost(LaunchOptions options)
    {
        SDL_SetAppMetadata(Application.ProductName, Application.Version, DesktopName);
        var size = options.Size ?? new(DisplayMetrics.Default.Width, DisplayMetrics.Default.Height);
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = new GlWindow(Application.ProductName, size.X, size.Y, flags, needsDisplay: true);
        if (options.Size is null)
        {
            defaultSize = size;
            FitToDisplay(size);
        }

        WindowIcon.Apply(window.Handle);
        SDL_SetWindowMinimumSize(window.Handle, LaunchOptions.SmallestSide, LaunchOptions.SmallestSide);
        SDL_SetWindowFullscreen(window.Handle, options.Fullscreen);
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>
    /// Plays until the window is closed, the game quits or the process is told to end; then shuts down in order.
    /// </summary>
    /// <param name="shown">Takes what <see cref="Describe"/> says once the window shows at its size.</param>
    public void Run(Host host, Action<string>? shown = null)
    {
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var onHangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Close);
        SDL_ShowWindow(window.Handle);
        SDL_SyncWindow(window.Handle);

        // An X11 desktop tells the frame only once the window is shown.
        if (defaultSize is { } size && OperatingSystem.IsLinux())
        {
            FitToDisplay(size);
            SDL_SyncWindow(window.Handle);
        }

        // An X11 window hidden until now had not taken its size either.
        shown?.Invoke(Describe());
        SdlInput.OpenGamepads();
        try
        {
            GameLoop.Start(host with { Graphics = window.Device, Display = Measure() });
            for (PumpEvents(); !isClosing && !Application.IsQuitRequested; PumpEvents())
            {
                if (!Application.IsPaused)
                    RunFrame();
                else if ((window.Presenter.NeedsWholePicture || isResized) && !isMinimised)
                    Redraw();
                else
                    Idle();
            }
        }
        finally
        {
            GameLoop.Stop();
        }
    }

    public void Dispose() => window.Dispose();

    /// <summary>The window's size as the desktop counts it and in pixels, its display's scale, and the driver that draws.</summary>
    private string Describe()
    {
        int width, height, pixelWidth, pixelHeight;
        SDL_GetWindowSize(window.Handle, &width, &height);
        SDL_GetWindowSizeInPixels(window.Handle, &pixelWidth, &pixelHeight);
        var scale = SDL_GetWindowDisplayScale(window.Handle);
        return string.Create(CultureInfo.InvariantCulture,
            $"A window of {width}x{height} ({pixelWidth}x{pixelHeight} pixels) at a display scale of {scale:0.##}, drawn by "
            + $"{window.Device.DriverName} with OpenGL {window.Device.DriverVersion} on {SDL_GetCurrentVideoDriver()}"
            + $"{(window.Device.IsSoftware ? ", on the processor" : "")}");
    }

    private static void Idle()
    {
        SDL_WaitEventTimeout(null, PausedPollMilliseconds);

        // The pause is dropped from the clock, so that the next frame does not stand for all of it.
        Host.Current.Clock.NextFrame();
    }

    private void Close(PosixSignalContext signal)
    {
        signal.Cancel = true;
        isClosing = true;
    }

    /// <summary>
    /// Scales the default size as the desktop scales its other windows, short of outgrowing, with its frame, the part of the
    /// display that windows may take.
    /// </summary>
    private void FitToDisplay(Vector2Int size)
    {
        var display = SDL_GetDisplayForWindow(window.Handle);
        var scale = SDL_GetDisplayContentScale(display);
        SDL_Rect room;
        int top = 0, left = 0, bottom = 0, right = 0;
        SDL_SetWindowAspectRatio(window.Handle, LaunchOptions.NarrowestAspect, LaunchOptions.WidestAspect);
        if (!SDL_GetDisplayUsableBounds(display, &room))
        {
            SDL_SetWindowSize(window.Handle, (int)(size.X * Math.Max(scale, 1)), (int)(size.Y * Math.Max(scale, 1)));
            SDL_SetWindowPosition(window.Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
            return;
        }

        // A desktop that has not framed the window yet tells no frame, and none is counted.
        if (!SDL_GetWindowBordersSize(window.Handle, &top, &left, &bottom, &right))
            (top, left, bottom, right) = (0, 0, 0, 0);

        var place = WindowFit.Place(size, scale, new(room.x, room.y, room.w, room.h), (top, left, bottom, right));
        SDL_SetWindowSize(window.Handle, place.Width, place.Height);
        SDL_SetWindowPosition(window.Handle, place.X, place.Y);
    }

    /// <summary>The screen: the part of the window that the game takes, which the presenter and the input are told of.</summary>
    private DisplayMetrics Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window.Handle, &width, &height);
        var windowSize = new Vector2Int(Math.Max(width, 1), Math.Max(height, 1));
        var place = ScreenFit.Place(windowSize.X, windowSize.Y);
        window.Presenter.Placement = input.Placement = (place, windowSize);
        var scale = Math.Max(SDL_GetWindowDisplayScale(window.Handle), 1);
        return new(place.Width, place.Height, DisplayMetrics.StandardDpi * scale);
    }

    private void RunFrame()
    {
        // Logic runs every frame; at rest, with slow motions alone, not every frame is drawn, unless the window lost its
        // picture.
        Graphics.SkipsFrames = !DrawingRate.ShouldDraw(Input.HasPendingEvents) && !window.Presenter.NeedsWholePicture;
        isResized &= Graphics.SkipsFrames;
        GameLoop.Tick();

        // The screen is a picture of our own that keeps what did not change; a frame that changed nothing shows nothing.
        if (Graphics.ScreenChanged || window.Presenter.OwesShowing)
            Show(Graphics.ChangedAreas);

        ReturnFreedMemoryAtRest();
        if (SDL_ScreenSaverEnabled() == Application.KeepsScreenAwake)
            _ = Application.KeepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

        pacer.WaitForNextFrame(Application.TargetFrameRate);
    }

    /// <summary>
    /// Gives back the C heap's free pages once a rest has lasted, once each rest. The software driver's frames in play, and
    /// the first pictures of a scene, leave megabytes free there that the frames at rest do not take again: at the map, 12
    /// of the 48 MiB that it held, of which 1 to 2 were taken again in the next ten seconds. After a collection in such a
    /// rest, such as the one that settles a scene, a heap left with much free room is compacted.
    /// </summary>
    private void ReturnFreedMemoryAtRest()
    {
        if (!DrawingRate.IsResting)
            (restingSince, hasReturnedMemory) = (Time.UnscaledNow, false);

        if (Time.UnscaledNow - restingSince < RestBeforeReturningMemory)
            return;

        // Only after a full collection, such as one that settles a scene: the young objects' collections between them,
        // which leave room of their own, come and go at rest.
        var collections = GC.CollectionCount(GC.MaxGeneration);
        var compacts = collections != collectionsSeen && GC.GetGCMemoryInfo().FragmentedBytes >= LooseHeapBytes;
        collectionsSeen = collections;
        if (hasReturnedMemory && !compacts)
            return;

        hasReturnedMemory = true;
        AudioOutput.QueueAhead(compacts ? CompactingSoundAheadSeconds : SoundAheadSeconds);
        try
        {
            NativeHeap.ReturnFreedMemory();
            if (compacts)
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        finally
        {
            // The compaction is mostly over long before the sound queued ahead is played, and a sound started now would
            // be heard behind the rest of it.
            AudioOutput.TakeBackAhead();
        }
    }

    /// <summary>Draws the paused game's picture whole and shows it, for a window that lost the one it had or took a new size.</summary>
    private void Redraw()
    {
        (Graphics.SkipsFrames, isResized) = (false, false);
        GameLoop.Redraw();
        Show(Graphics.ChangedAreas);
        pacer.WaitForNextFrame(Application.TargetFrameRate);
    }

    /// <summary>Shows the screen's picture; one that the showing lost is drawn whole in the next frame drawn.</summary>
    private void Show(IReadOnlyList<RectInt>? changed)
    {
        window.Presenter.Show(Display.Width, Display.Height, changed);
        if (window.Presenter.NeedsWholePicture)
            Graphics.ForgetScreen();
    }

    private void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Handle(e.Type);
            input.Translate(e, SDL_GetWindowPixelDensity(window.Handle));
        }

        // A window that opens in the background still gets a first picture.
        Application.SetPaused((isMinimised || hasLostFocus) && Time.Frame > 0);
    }

    private void Handle(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                isClosing = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_FOCUS_GAINED:
                hasLostFocus = type == SDL_EVENT_WINDOW_FOCUS_LOST;
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                isMinimised = type == SDL_EVENT_WINDOW_MINIMIZED;

                // An expose that came while it was minimised went unanswered.
                if (!isMinimised)
                    window.Presenter.ShowWholeNext();

                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                Host.Current.Display = Measure();
                isResized = true;
                break;

            // A picture of the old size would show stretched until the frame drawn at the new size.
            case SDL_EVENT_WINDOW_EXPOSED when !isMinimised && !isResized && Time.Frame > 0:
                Show(changed: null);
                break;
        }
    }
}
