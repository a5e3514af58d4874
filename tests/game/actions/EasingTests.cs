/*
 * Compares easing curves with values worked out by hand, between the ends 10 and 20.
 */
using VornYq.Easing;

namespace Glyphora.Tests.Actions;

public sealed class EasingTests
{
    /// <summary>
    /// The share is scaled to the ends: easeOutCubic at 0.5 is 1 - 0.125 = 0.875, so 18.75. Past
    /// the end linear stops at 1, while easeInQuad goes on to 2.25.
    /// </summary>
    [Theory]
    [InlineData(EaseType.linear, 1.5f, 1)]
    [InlineData(EaseType.punch, 0.3f, 0.3f)]
    [InlineData(EaseType.easeInQuad, 1.5f, 2.25f)]
    [InlineData(EaseType.easeOutCubic, 0.5f, 0.875f)]
    [InlineData(EaseType.easeInOutQuart, 0.75f, 0.96875f)]
    [InlineData(EaseType.easeInOutSine, 0.25f, 0.14645f)]
    [InlineData(EaseType.easeInExpo, 0, 1 / 1024f)]
    [InlineData(EaseType.easeOutCirc, 0.4f, 0.8f)]
    [InlineData(EaseType.easeOutBounce, 0.5f, 0.765625f)]
    [InlineData(EaseType.easeInOutBack, 0.25f, -0.09968f)]
    [InlineData(EaseType.easeOutElastic, 0.15f, 1.35355f)]
    [InlineData(EaseType.easeInOutElastic, 0.575f, 1.17678f)]
    [InlineData(EaseType.spring, 0.5f, 1.05102f)]
    public void ACurvePassesThroughItsKnownPoint(EaseType type, float progress, float share) =>
        Assert.Equal(10 + 10 * share, Easing.GetEasingFunction(type)(10, 20, progress), 0.002f);

    /// <summary>
    /// From 350 to 10 is 20 degrees forward, so halfway is 360, not wrapped to 0.
    /// </summary>
    [Fact]
    public void AnglesGoTheShortWayRound() =>
        Assert.Equal((360f, 0f), (Easing.clerp(350, 10, 0.5f), Easing.clerp(10, 350, 0.5f)));
}
