using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>A window, hidden at first, whose OpenGL 3.3 context is current on the thread that made it.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    // SDL's video calls must not overlap, and tests make windows from several threads and copies of this assembly.
    private static readonly object Video = typeof(SDL3);

    private readonly SDL_GLContextState* context;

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
        }
    }

    public SDL_Window* Handle { get; }

    public GlDevice Device { get; }

    public void Dispose()
    {
        lock (Video)
        {
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(Handle);
        }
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
        if (!started || (needsDisplay && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"))
            throw new StartupException("There is no display to open a window on. Start the game from a desktop session.");
    }
}
