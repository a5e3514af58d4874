using System.Diagnostics;

namespace Glyphora.Desktop;

/// <summary>Holds frames to a rate on displays that are faster, since parts of the game count frames.</summary>
public sealed class FramePacer
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan due;

    public void WaitForNextFrame(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            return;

        var now = watch.Elapsed;
        due = NextDue(due, now, TimeSpan.FromSeconds(1.0 / framesPerSecond));
        if (due > now)
            SDL.SDL3.SDL_DelayNS((ulong)(due - now).TotalNanoseconds);
    }

    /// <summary>
    /// When the next frame is due: a period after the last one, so that a late frame is made up for by the next; but a
    /// stall is not made up for, and a clock that was set back is not waited for.
    /// </summary>
    public static TimeSpan NextDue(TimeSpan due, TimeSpan now, TimeSpan period) =>
        now > due + (2 * period) || due > now + (2 * period) ? now : due + period;
}
