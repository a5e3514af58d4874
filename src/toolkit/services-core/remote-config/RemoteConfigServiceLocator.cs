/*
 * Holds the registered providers in the order in which RemoteConfig asks them, so the order of the
 * Register calls decides which one answers first.
 */
namespace Quil.ToolKit.Preferences.Remote;

/// <summary>The providers of remote settings, one for each source.</summary>
public static class RemoteConfigServiceLocator
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>
    /// Lists the pair both ways, so the clash is noticed whichever comes second. It is only logged;
    /// both stay registered.
    /// </summary>
    private static readonly Dictionary<Source, Source> SourceConstraints = new()
    {
        [Source.EngineConfig] = Source.EngineRemoteSettings,
        [Source.EngineRemoteSettings] = Source.EngineConfig,
    };

    /// <summary>Puts the provider last, in place of any other of its source.</summary>
    public static void Register(IRemoteConfig client)
    {
        ArgumentNullException.ThrowIfNull(client);
        if (SourceConstraints.TryGetValue(client.Source, out var rival) && Game.Clients.ContainsKey(rival))
            EngineLog.Error("[RemoteConfig]: do not use EngineConfig along with EngineRemoteSettings");

        // Add alone would throw on a known source, and the indexer would keep its old place:
        // registering sources 1, 4 and 1 again gives the order 4, 1.
        Game.Clients.Remove(client.Source);
        Game.Clients.Add(client.Source, client);
    }

    public static IRemoteConfig[] All() => Game.Clients.Count > 0
        ? [.. Game.Clients.Values]
        : throw new InvalidOperationException(
            "There are no remote config clients. Please, use bootstrap for remote config client to configure it");

    private sealed class State
    {
        public readonly OrderedDictionary<Source, IRemoteConfig> Clients = [];
    }
}
