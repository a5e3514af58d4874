using Quil.ToolKit.AnalyticsKeys;

namespace Quil.ToolKit.Analytics;

/// <summary>An event that knows its key and its parameters.</summary>
public interface IAnalyticsEvent
{
    AnalyticsKey Key { get; }

    IDictionary<string, object?> ToDictionary();
}
