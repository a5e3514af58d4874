/*
 * Accepts events in two forms, a name with parameters or a self-describing object, and is started
 * through Initialize.
 */
namespace Quil.ToolKit.Analytics;

/// <summary>One receiver of analytics events.</summary>
public interface IAnalyticsClient
{
    void Initialize();

    void TrackEvent(string name, IDictionary<string, object?> parameters);

    void TrackEvent(IAnalyticsEvent analyticsEvent);
}
