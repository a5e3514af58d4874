/*
 * Gives injected code the static analytics as an object without state of its own, so it shares
 * clients and filters with direct callers of AnalyticsService.
 */
namespace Quil.ToolKit.Analytics;

/// <summary>Forwards to the static <see cref="AnalyticsService"/>.</summary>
public sealed class AnalyticsServiceInstance : IAnalyticsService, IInitializable
{
    /// <summary>
    /// Clients should be in the locator before the container calls this.
    /// </summary>
    public void Initialize() => AnalyticsService.Initialize();

    public void TrackEvent(IAnalyticsEvent analyticsEvent) => AnalyticsService.TrackEvent(analyticsEvent);

    public void TrackEvent(string name, IDictionary<string, object?> parameters) => AnalyticsService.TrackEvent(name, parameters);

    public void TrackEvent(string name, string parameterName, object? value) =>
        AnalyticsService.TrackEvent(name, parameterName, value);

    /// <summary>
    /// The typed overloads are kept apart so that an int or float is not turned into text, as the
    /// object overload would do.
    /// </summary>
    public void TrackEvent(string name, int value) => AnalyticsService.TrackEvent(name, value);

    public void TrackEvent(string name, string? value) => AnalyticsService.TrackEvent(name, value);

    public void TrackEvent(string name, float value) => AnalyticsService.TrackEvent(name, value);

    public void TrackEvent(string name, object? value) => AnalyticsService.TrackEvent(name, value);
}
