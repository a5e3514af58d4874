namespace Quil.ToolKit.Analytics;

/// <summary>The <see cref="AnalyticsService"/> for those who get their services from the container.</summary>
public interface IAnalyticsService
{
    void Initialize();

    void TrackEvent(IAnalyticsEvent analyticsEvent);

    void TrackEvent(string name, IDictionary<string, object?> parameters);

    void TrackEvent(string name, string parameterName, object? value);

    void TrackEvent(string name, int value);

    void TrackEvent(string name, string? value);

    void TrackEvent(string name, float value);

    void TrackEvent(string name, object? value);
}
