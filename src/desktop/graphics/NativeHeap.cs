using System.Runtime.InteropServices;

namespace Glyphora.Desktop;

/// <summary>
/// Software OpenGL takes megabytes from the C heap in every frame and gives them back. Left alone, the GNU C library returns
/// them to the system each time, and faulting them in again costs a third of the frame.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MappingThreshold = -3;
    private const int Megabyte = 1 << 20;

    public static void KeepFreedMemory()
    {
        var program = NativeLibrary.GetMainProgramHandle();
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(program, "mallopt", out var export))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)export;
        setOption(TrimThreshold, 64 * Megabyte);
        setOption(MappingThreshold, 8 * Megabyte);
    }
}
