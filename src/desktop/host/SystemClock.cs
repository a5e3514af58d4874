/*
 * Times frames by a stopwatch, which changes to the system's date and time do not disturb.
 */
using System.Diagnostics;

namespace Glyphora.Desktop;

/// <summary>Real time.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double? lastFrame;

    public double Elapsed => watch.Elapsed.TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;

    public bool IsFixed => false;

    public double NextFrame()
    {
        var now = Elapsed;
        // Subtraction binds before ??, so the first call, with lastFrame null, gives 1/60 s.
        var seconds = now - lastFrame ?? 1.0 / 60;
        lastFrame = now;
        return seconds;
    }
}
