/*
 * Gathers system, processor and memory facts from the runtime, and adds the graphics driver's name
 * and version when the current host draws with a GlDevice.
 */
using System.Runtime.InteropServices;

namespace Glyphora.Desktop;

/// <summary>Describes this machine without naming it or its user.</summary>
internal static class DesktopHardware
{
    public static HardwareInfo Describe()
    {
        // Shifting right by 20 turns bytes into whole megabytes: 8,589,934,592 becomes 8192.
        var machine = new HardwareInfo(
            RuntimeInformation.OSDescription,
            $"desktop ({RuntimeInformation.RuntimeIdentifier})",
            $"{RuntimeInformation.OSArchitecture}, {Environment.ProcessorCount} cores",
            MemoryMegabytes: GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
        return Host.Current.Graphics is GlDevice graphics
            ? machine with { GraphicsName = graphics.DriverName, GraphicsVersion = graphics.DriverVersion }
            : machine;
    }
}
