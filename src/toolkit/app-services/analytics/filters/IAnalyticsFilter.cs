namespace Quil.ToolKit.Analytics.Filter;

/// <summary>Decides which events one client gets.</summary>
public interface IAnalyticsFilter
{
    bool Accepts(string name, IDictionary<string, object?> parameters);

    bool Accepts(IAnalyticsEvent analyticsEvent);
}

/// <summary>A registered client and its filter.</summary>
public sealed record ClientFilterModel(IAnalyticsClient Client, IAnalyticsFilter Filter);
