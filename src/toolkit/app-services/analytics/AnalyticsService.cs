/*
 * Filters events and passes them to the clients held by AnalyticsServiceLocator. Initialize must
 * come first: it takes over the locator's client list and starts each client. The overloads for
 * single values wrap them in a one-entry dictionary and end in the dictionary overload, while an
 * IAnalyticsEvent goes to the clients as it is. The client list is kept with the current
 * GameInstance, not in a static field.
 */
using System.Globalization;
using Quil.ToolKit.Analytics.Filter;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Analytics;

/// <summary>Hands each analytics event to every registered client whose filters accept it.</summary>
public static class AnalyticsService
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>The name of an event's only parameter.</summary>
    public const string ValueParameter = "value";

    private static readonly ILog Log = LogFactory.Create(typeof(AnalyticsService));
    private static IReadOnlyList<ICommonAnalyticsFilter> commonFilter => AnalyticsServiceLocator.Filters();

    public static void Initialize()
    {
        // This is the locator's live list, so a client must not register another from its
        // Initialize: that would break the loop. Clients should be registered before this call,
        // since only those present are started here.
        Game.ClientSettings = AnalyticsServiceLocator.All();
        foreach (var setting in Game.ClientSettings)
            setting.Client.Initialize();
    }

    public static void TrackEvent(IAnalyticsEvent analyticsEvent)
    {
        foreach (var (client, filter) in Clients())
        {
            // The shared filters are asked first, and the client's own only if they all agree.
            // With no shared filters, its own alone decides.
            if (commonFilter.All(common => common.Accepts(client, analyticsEvent)) && filter.Accepts(analyticsEvent))
                client.TrackEvent(analyticsEvent);
        }
    }

    public static void TrackEvent(string name, IDictionary<string, object?> parameters)
    {
        var clients = Clients();
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Error("Couldn't track track event without name");
            return;
        }

        // A null value only causes a warning; the event still goes out.
        if (parameters.Values.Contains(null))
            Log.Warning("Are you sure you want track event {0} without data?", name);

        foreach (var (client, filter) in clients)
        {
            if (commonFilter.All(common => common.Accepts(client, name, parameters)) && filter.Accepts(name, parameters))
                client.TrackEvent(name, parameters);
        }
    }

    /// <summary>Sends the value as text.</summary>
    public static void TrackEvent(string name, string parameterName, object? value) =>
        TrackOne(name, parameterName, value is null ? null : Convert.ToString(value, CultureInfo.InvariantCulture));

    /// <summary>
    /// The number stays a number here and in the float overload, whereas a double such as 2.5 takes
    /// the object overload and is sent as the text "2.5".
    /// </summary>
    public static void TrackEvent(string name, int value) => TrackOne(name, ValueParameter, value);

    public static void TrackEvent(string name, string? value) => TrackOne(name, ValueParameter, value);

    public static void TrackEvent(string name, float value) => TrackOne(name, ValueParameter, value);

    /// <summary>Sends the value as text.</summary>
    public static void TrackEvent(string name, object? value) => TrackEvent(name, ValueParameter, value);

    private static void TrackOne(string name, string parameterName, object? value) =>
        TrackEvent(name, new Dictionary<string, object?> { [parameterName] = value });

    private static IReadOnlyList<ClientFilterModel> Clients()
    {
        // Before Initialize the event is logged as an error and reaches no client, because the
        // empty list below leaves the callers nothing to loop over.
        if (Game.ClientSettings is null)
            Log.Error("You must call {0}.{1} before using {2}", "AnalyticsServiceBootstrap", "Configure", "AnalyticsService");

        return Game.ClientSettings ?? [];
    }

    private sealed class State
    {
        public IReadOnlyList<ClientFilterModel>? ClientSettings;
    }
}
