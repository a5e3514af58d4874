/*
 * Puts one static front over the registered providers. Initialize takes their list, subscribes to
 * each and starts its fetch; each first report comes back through OnFirstReport, which checks
 * whether the whole is settled and then announces that provider. The typed getters all end in
 * Read, which walks the list in order of registration and looks at each provider's state anew, so
 * one that recovers after a Broken report begins to answer. The list and flags live in State,
 * looked up through GameInstance.Current at each access.
 */
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Preferences.Remote;

/// <summary>Reads remote settings: the first ready provider that has the setting answers, else the caller's default.</summary>
public static class RemoteConfig
{
    private static State Game => GameInstance.Current.Get<State>();

    private static readonly ILog Log = LogFactory.Create(typeof(RemoteConfig), "TK/Remote");

    /// <summary>Raised once, when a provider is ready or all are broken. Late comers test <see cref="IsInitialized"/>.</summary>
    public static event Action? Initialized
    {
        add => Game.Initialized += value;
        remove => Game.Initialized -= value;
    }

    /// <summary>Raised at each provider's first report.</summary>
    public static event Action<Source>? ClientInitialized
    {
        add => Game.ClientInitialized += value;
        remove => Game.ClientInitialized -= value;
    }

    public static bool IsInitialized { get => Game.IsInitialized; private set => Game.IsInitialized = value; }

    public static void Initialize()
    {
        // The whole list is stored before any provider starts, because one that reports inside
        // Update leads at once to SettleIfDecided, which has to see them all. The handler is
        // attached before Update for the same reason. All throws when nothing is registered, and a
        // provider registered later is not in this list.
        Game.Clients = RemoteConfigServiceLocator.All();
        foreach (var client in Game.Clients)
        {
            client.Updated += OnFirstReport;
            client.Update();
        }
    }

    public static bool GetBool(AnalyticsKey key, bool defaultValue, bool cache = true, Source target = Source.NoSource) =>
        GetBool(key, out _, defaultValue, cache, target);

    public static int GetInteger(AnalyticsKey key, int defaultValue, bool cache = true, Source target = Source.NoSource) =>
        GetInteger(key, out _, defaultValue, cache, target);

    public static float GetFloat(AnalyticsKey key, float defaultValue, bool cache = true, Source target = Source.NoSource) =>
        GetFloat(key, out _, defaultValue, cache, target);

    public static string GetString(AnalyticsKey key, string defaultValue, bool cache = true, Source target = Source.NoSource) =>
        GetString(key, out _, defaultValue, cache, target);

    public static bool GetBool(
        AnalyticsKey key, out Source source, bool defaultValue, bool cache = true, Source target = Source.NoSource) =>
        Read(client => client.GetBool(key, defaultValue, cache), defaultValue, target, out source);

    public static int GetInteger(
        AnalyticsKey key, out Source source, int defaultValue, bool cache = true, Source target = Source.NoSource) =>
        Read(client => client.GetInteger(key, defaultValue, cache), defaultValue, target, out source);

    public static float GetFloat(
        AnalyticsKey key, out Source source, float defaultValue, bool cache = true, Source target = Source.NoSource) =>
        Read(client => client.GetFloat(key, defaultValue, cache), defaultValue, target, out source);

    public static string GetString(
        AnalyticsKey key, out Source source, string defaultValue, bool cache = true, Source target = Source.NoSource) =>
        Read(client => client.GetString(key, defaultValue, cache), defaultValue, target, out source);

    /// <summary>The names that the provider of a source holds; null when it is missing or not ready.</summary>
    public static string[]? GetKeys(Source source)
    {
        if (StartedClients().FirstOrDefault(client => client.Source == source) is { } sourceClient)
        {
            var keys = sourceClient.GetKeys();
            Log.Debug("GetKeys    {0}   sourceClient.GetKeys() {1}", source, keys?.Length ?? 0);
            return keys;
        }

        // Without a list StartedClients has already warned, so this covers only a source that is
        // missing from it.
        if (Game.Clients is not null)
            Log.Error("You must call RemoteConfigBootstrap.Configure for {0} client before using {1} ", source, "RemoteConfig");

        return null;
    }

    /// <summary>
    /// Matches on a shared bit, where Read wants the exact source, and tests only the first match.
    /// A FirebaseRemoteConfig can be initialized and still Broken, so true does not promise that
    /// Read will ask it.
    /// </summary>
    public static bool IsClientAvailableBy(Source source) =>
        Game.Clients?.FirstOrDefault(client => (client.Source & source) != 0)?.IsInitialized ?? false;

    private static T Read<T>(Func<IRemoteConfig, (T Value, bool Available)> ask, T defaultValue, Source target, out Source source)
    {
        foreach (var client in StartedClients())
        {
            var isAsked = client.ProviderState == ProviderState.Initialized
                && (target == Source.NoSource || target == client.Source);
            // A provider that lacks the setting answers false and the next is tried.
            // FirebaseRemoteConfig also answers true for a local copy alone, so that copy wins
            // over a live value from a provider behind it.
            if (isAsked && ask(client) is (var value, true))
            {
                source = client.Source;
                return value;
            }
        }

        source = Source.NoSource;
        return defaultValue;
    }

    private static IRemoteConfig[] StartedClients()
    {
        if (Game.Clients is null)
            Log.Warning(
                "You must call RemoteConfigBootstrap.Configure before using RemoteConfig. Default value will be returned.");

        return Game.Clients ?? [];
    }

    internal static void OnFirstReport(IRemoteConfig client)
    {
        Log.Debug("Finish initializing of {0} provider of state {1}", client.GetType().Name, client.ProviderState);
        // Detaching limits this method to the first report. Settling comes before the
        // announcement, so when this report decides, Initialized is raised ahead of
        // ClientInitialized.
        client.Updated -= OnFirstReport;
        SettleIfDecided();
        SafeEvents.Raise(Game.ClientInitialized, subscriber => subscriber(client.Source), Log);
    }

    // The first provider that is not broken decides: if it has not reported, those behind it must wait.
    private static void SettleIfDecided()
    {
        // In list order, Broken, Undefine, Initialized waits for the second; Broken, Initialized,
        // Undefine settles at once. If all are Broken, first is null, which does not equal
        // Undefine, so that settles too.
        var first = StartedClients().FirstOrDefault(client => client.ProviderState != ProviderState.Broken);
        if (IsInitialized || first?.ProviderState == ProviderState.Undefine)
            return;

        if (first is null)
        {
            Log.Debug("No remote settings source has values yet: the defaults serve.");
        }
        else
        {
            Log.Debug("Finish initializing RemoteConfig by provider {0} thread {1}",
                first.GetType().Name, Environment.CurrentManagedThreadId);
        }

        // Set before the event so that subscribers read true, and never reset, which keeps the
        // event to a single raise.
        IsInitialized = true;
        SafeEvents.Raise(Game.Initialized, subscriber => subscriber(), Log);
    }

    private sealed class State
    {
        public Action? Initialized;
        public Action<Source>? ClientInitialized;
        public bool IsInitialized;
        public IRemoteConfig[]? Clients;
    }
}
