/*
 * Joins filters under a logical "and", handing the evaluation to EventFilter.AllAccept, which logs
 * exceptions and counts them as refusals. With no members it accepts everything.
 */
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Analytics.Filter;

/// <summary>Accepts what all its members accept. A member that throws refuses.</summary>
public sealed class CompositeAndAnalyticsFilter : IAnalyticsFilter
{
    private static readonly ILog Log = LogFactory.CreateFor<CompositeAndAnalyticsFilter>();

    private readonly List<IAnalyticsFilter> filters = [];

    public CompositeAndAnalyticsFilter And(IAnalyticsFilter? filter)
    {
        // A null is skipped here, unlike in EventFilter.Add, where it is stored and refuses every
        // event.
        if (filter is not null)
            filters.Add(filter);

        return this;
    }

    public bool Accepts(string name, IDictionary<string, object?> parameters) =>
        EventFilter.AllAccept(filters, filter => filter.Accepts(name, parameters), name, Log);

    public bool Accepts(IAnalyticsEvent analyticsEvent) =>
        EventFilter.AllAccept(filters, filter => filter.Accepts(analyticsEvent), analyticsEvent, Log);
}
