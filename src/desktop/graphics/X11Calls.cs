using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Glyphora.Desktop;

/// <summary>
/// The few calls to the X library that the window needs beside SDL: whether the server answers at all, the size of a window
/// as the server has it now, and a handler for the server's errors, which by default end the program at the first one.
/// </summary>
public static unsafe class X11Calls
{
    private static readonly nint Library = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libX11.so.6", out var library) ? library : 0;
    private static readonly nint GetGeometry = Export("XGetGeometry");
    private static int errors;
    private static int lastError;

    /// <summary>How many errors the X server has reported since the handler was set.</summary>
    public static int Errors => Volatile.Read(ref errors);

    /// <summary>The last error: its code, and the major and minor codes of the request that failed.</summary>
    public static (int Code, int Request, int Minor) LastError
    {
        get
        {
            var packed = Volatile.Read(ref lastError);
            return (packed & 0xFF, (packed >> 8) & 0xFF, (packed >> 16) & 0xFF);
        }
    }

    /// <summary>
    /// Has the X server's errors counted rather than end the game: one refused request must not lose a child's play.
    /// A handler set later by someone else takes its place.
    /// </summary>
    public static void HandleErrors()
    {
        if (Export("XSetErrorHandler") is var set and not 0)
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint>)set)(&OnError);
    }

    /// <summary>Whether the X server that the environment names takes a connection; false where there is no X library.</summary>
    public static bool CanOpenDisplay()
    {
        var (open, close) = (Export("XOpenDisplay"), Export("XCloseDisplay"));
        if (open == 0 || close == 0)
            return false;

        var display = ((delegate* unmanaged[Cdecl]<byte*, nint>)open)(null);
        if (display == 0)
            return false;

        ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
        return true;
    }

    /// <summary>The size of a window as the X server has it at this moment; null if it cannot be asked.</summary>
    public static (int Width, int Height)? SizeOf(nint display, nuint window)
    {
        if (GetGeometry == 0 || display == 0 || window == 0)
            return null;

        nuint root;
        int x, y;
        uint width, height, border, depth;
        var ask = (delegate* unmanaged[Cdecl]<nint, nuint, nuint*, int*, int*, uint*, uint*, uint*, uint*, int>)GetGeometry;
        return ask(display, window, &root, &x, &y, &width, &height, &border, &depth) != 0 ? ((int)width, (int)height) : null;
    }

    private static nint Export(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var export) ? export : 0;

    // The event: its type (padded to a pointer's width), display, resource and serial, then the error's code and the
    // request's major and minor codes.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, byte* error)
    {
        var codes = error + (2 * sizeof(nint)) + (2 * sizeof(nuint));
        Volatile.Write(ref lastError, codes[0] | (codes[1] << 8) | (codes[2] << 16));
        Interlocked.Increment(ref errors);
        return 0;
    }
}
