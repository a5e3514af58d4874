/*
 * Judges events by a list of predicates over name and parameters; an event object is first reduced
 * to those two. AllAccept does the evaluation, for CompositeAndAnalyticsFilter as well.
 */
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Analytics.Filter;

/// <summary>Accepts what all its predicates accept. A missing predicate, or one that throws, refuses.</summary>
public sealed class EventFilter : IAnalyticsFilter
{
    private static readonly ILog Log = LogFactory.CreateFor<EventFilter>();

    private readonly List<Func<string, IDictionary<string, object?>, bool>?> filters = [];

    public EventFilter Add(Func<string, IDictionary<string, object?>, bool>? predicate)
    {
        filters.Add(predicate);
        return this;
    }

    public bool Accepts(string name, IDictionary<string, object?> parameters) =>
        AllAccept(filters, predicate => predicate?.Invoke(name, parameters) == true, name, Log);

    /// <summary>
    /// Predicates see Key.ToString(), while AnalyticsClient sends the event under
    /// Key.ToStringWithoutStore().
    /// </summary>
    public bool Accepts(IAnalyticsEvent analyticsEvent) => Accepts(analyticsEvent.Key.ToString(), analyticsEvent.ToDictionary());

    internal static bool AllAccept<T>(List<T> judges, Predicate<T> accepts, object subject, ILog log)
    {
        try
        {
            // Stops at the first refusal, so later judges are not asked; an empty list accepts.
            return judges.TrueForAll(accepts);
        }
        catch (Exception failure)
        {
            log.Error("filtering event '{0}' fail, '{1}'", subject, failure.Message);
            return false;
        }
    }
}
