using Quil.ToolKit.Analytics.Filter;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Analytics;

/// <summary>The analytics clients, one of each type, and the filters they all share.</summary>
public static class AnalyticsServiceLocator
{
    private const string NullArgument = "Argument '{0}' cannot be null";

    private static readonly ILog Log = LogFactory.Create(typeof(AnalyticsServiceLocator));
    private static readonly List<ClientFilterModel> Clients = [];
    private static readonly List<ICommonAnalyticsFilter> CommonFilters = [];

    /// <param name="filter">None accepts everything.</param>
    public static void Register<T>(T? client, IAnalyticsFilter? filter = null) where T : class, IAnalyticsClient
    {
        if (client is null)
        {
            Log.Error(NullArgument, nameof(client));
            return;
        }

        filter ??= new AcceptAllFilter();
        if (!Clients.Exists(known => known.Client.GetType() == client.GetType()))
            Clients.Add(new(client, filter));

        Log.Debug("Client '{0}' registered with '{1}' filter", client.GetType().Name, filter.GetType().Name);
    }

    public static void RegisterCommonFilter(ICommonAnalyticsFilter? filter)
    {
        if (filter is null)
            Log.Error(NullArgument, nameof(filter));
        else
            CommonFilters.Add(filter);
    }

    /// <summary>The live list: clients registered later appear in it.</summary>
    public static IReadOnlyList<ClientFilterModel> All()
    {
        if (Clients.Count == 0)
            Log.Error("There are no analytics clients. Please, use bootstrap for analytics client to configure it");

        return Clients;
    }

    public static IReadOnlyList<ICommonAnalyticsFilter> Filters() => CommonFilters;
}
