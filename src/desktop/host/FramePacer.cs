using System.Diagnostics;

namespace Glyphora.Desktop;

/// <summary>Holds frames to a rate on displays that are faster, since parts of the game count frames.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan due;

    public void WaitForNextFrame(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            return;

        // A late frame is made up for by the next one, but a stall is not.
        var period = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var now = watch.Elapsed;
        due = now > due + (2 * period) ? now : due + period;
        if (due > now)
            SDL.SDL3.SDL_DelayNS((ulong)(due - now).TotalNanoseconds);
    }
}
