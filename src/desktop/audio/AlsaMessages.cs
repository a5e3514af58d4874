using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Glyphora.Desktop;

/// <summary>Without a sound card, Linux's sound library fills the terminal with lines that tell a parent nothing.</summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        // The library is never freed, so the handler is still set when SDL loads it too.
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)export)(&Ignore);
        }
    }

    // The caller clears its arguments away, so a handler that reads none need not declare them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore()
    {
    }
}
