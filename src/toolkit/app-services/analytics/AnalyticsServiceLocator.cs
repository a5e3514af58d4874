/*
 * Stores the clients and shared filters that AnalyticsService reads, both kept with the current
 * GameInstance. Bootstraps call Register first; AnalyticsService.Initialize then fetches the
 * client list through All, and each tracked event reads Filters afresh. Both methods return the
 * stored lists themselves, so later additions take effect without another fetch.
 */
using Quil.ToolKit.Analytics.Filter;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Analytics;

/// <summary>The analytics clients, one of each type, and the filters they all share.</summary>
public static class AnalyticsServiceLocator
{
    private static State Game => GameInstance.Current.Get<State>();

    private const string NullArgument = "Argument '{0}' cannot be null";

    private static readonly ILog Log = LogFactory.Create(typeof(AnalyticsServiceLocator));

    /// <param name="filter">None accepts everything.</param>
    public static void Register<T>(T? client, IAnalyticsFilter? filter = null) where T : class, IAnalyticsClient
    {
        if (client is null)
        {
            Log.Error(NullArgument, nameof(client));
            return;
        }

        filter ??= new AcceptAllFilter();
        // Compares runtime types, not T, so clients passed as IAnalyticsClient are still told
        // apart. The first of a type stays, with its filter; a second one is not added.
        if (!Game.Clients.Exists(known => known.Client.GetType() == client.GetType()))
            Game.Clients.Add(new(client, filter));

        Log.Debug("Client '{0}' registered with '{1}' filter", client.GetType().Name, filter.GetType().Name);
    }

    public static void RegisterCommonFilter(ICommonAnalyticsFilter? filter)
    {
        // Shared filters are not compared with each other: one that is registered twice is asked
        // twice.
        if (filter is null)
            Log.Error(NullArgument, nameof(filter));
        else
            Game.CommonFilters.Add(filter);
    }

    /// <summary>The live list: clients registered later appear in it.</summary>
    public static IReadOnlyList<ClientFilterModel> All()
    {
        if (Game.Clients.Count == 0)
            Log.Error("There are no analytics clients. Please, use bootstrap for analytics client to configure it");

        return Game.Clients;
    }

    public static IReadOnlyList<ICommonAnalyticsFilter> Filters() => Game.CommonFilters;

    private sealed class State
    {
        public readonly List<ClientFilterModel> Clients = [];
        public readonly List<ICommonAnalyticsFilter> CommonFilters = [];
    }
}
