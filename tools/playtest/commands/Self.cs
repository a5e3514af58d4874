using System.Diagnostics;

namespace Glyphora.Playtest;

/// <summary>Starts this program again, since a process holds only one game in its life.</summary>
internal static class Self
{
    public static Process Start(string[] arguments)
    {
        var host = Environment.ProcessPath!;
        var isHosted = Path.GetFileNameWithoutExtension(host) == "dotnet";
        var start = new ProcessStartInfo(host, isHosted ? [typeof(Self).Assembly.Location, .. arguments] : arguments)
        {
            RedirectStandardOutput = true,
        };

        // The runs fill the cores themselves: a software renderer's own threads would only get in their way.
        start.Environment["LP_NUM_THREADS"] = "0";
        return Process.Start(start)!;
    }
}
