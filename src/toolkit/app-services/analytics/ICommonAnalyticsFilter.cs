namespace Quil.ToolKit.Analytics;

/// <summary>A filter that every event passes on its way to every client.</summary>
public interface ICommonAnalyticsFilter
{
    bool Accepts(IAnalyticsClient client, string name, IDictionary<string, object?> parameters);

    bool Accepts(IAnalyticsClient client, IAnalyticsEvent analyticsEvent);
}
