/*
 * Checks FramePacer.NextDue on times counted in frames of a sixtieth of a second, allowing 0.01 ms
 * for rounding.
 */
using Glyphora.Desktop;

namespace Glyphora.Tests.Window;

public sealed class FramePacerTests
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>
    /// With a frame due at 0, a clock at 1.5 keeps the schedule and gives 1, while one at 100
    /// restarts it there.
    /// </summary>
    [Theory]
    [InlineData("on time", 0, 0, 1)]
    [InlineData("a frame late, made up for by the next", 0, 1.5, 1)]
    [InlineData("after a stall, from now on", 0, 100, 100)]
    [InlineData("with the clock set back a minute, at once", 3600, 0, 0)]
    public void TheNextFrameIsDueAPeriodOnUnlessTheClockJumped(
        string when, double dueInFrames, double nowInFrames, double nextInFrames)
    {
        var next = FramePacer.NextDue(Period * dueInFrames, Period * nowInFrames, Period);

        Assert.True(Math.Abs((next - (Period * nextInFrames)).TotalMilliseconds) < 0.01, $"{when}: {next.TotalMilliseconds} ms");
    }
}
