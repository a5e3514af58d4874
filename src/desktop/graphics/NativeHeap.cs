using System.Runtime.InteropServices;

namespace Glyphora.Desktop;

/// <summary>
/// Software OpenGL takes megabytes from the C heap in every frame and gives them back. Left alone, the GNU C library returns
/// them to the system each time, and faulting them in again costs a third of the frame. So the freed memory is kept, and
/// given back only once a scene has settled, when what a frame takes is known and faulted in once.
/// Its threads share two pools of that memory: each would otherwise take a pool of its own, with megabytes kept in each.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MappingThreshold = -3;
    private const int PoolLimit = -8;
    private const int Megabyte = 1 << 20;

    /// <summary>Before the driver starts its threads, which take their pools at their first allocation.</summary>
    public static void KeepFreedMemory()
    {
        if (Export("mallopt") is not { } export)
            return;

        var setOption = (delegate* unmanaged<int, int, int>)export;
        setOption(TrimThreshold, 64 * Megabyte);
        setOption(MappingThreshold, 8 * Megabyte);
        setOption(PoolLimit, 2);
    }

    /// <summary>Gives back the free pages, also those between blocks in use: a scene load leaves megabytes of them.</summary>
    public static void ReturnFreedMemory()
    {
        if (Export("malloc_trim") is { } export)
            ((delegate* unmanaged<nuint, int>)export)(0);
    }

    private static nint? Export(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var export)
            ? export
            : null;
}
