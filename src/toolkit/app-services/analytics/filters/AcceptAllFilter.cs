/*
 * Returns true for both forms of event, and serves clients registered without a filter.
 */
namespace Quil.ToolKit.Analytics.Filter;

/// <summary>Lets every event through.</summary>
public sealed class AcceptAllFilter : IAnalyticsFilter
{
    public bool Accepts(string name, IDictionary<string, object?> parameters) => true;

    public bool Accepts(IAnalyticsEvent analyticsEvent) => true;
}
