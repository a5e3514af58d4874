namespace Quil.ToolKit.Preferences.Remote;

/// <summary>The providers of remote settings, one for each source.</summary>
public static class RemoteConfigServiceLocator
{
    private static readonly OrderedDictionary<Source, IRemoteConfig> Clients = [];

    private static readonly Dictionary<Source, Source> SourceConstraints = new()
    {
        [Source.EngineConfig] = Source.EngineRemoteSettings,
        [Source.EngineRemoteSettings] = Source.EngineConfig,
    };

    /// <summary>Puts the provider last, in place of any other of its source.</summary>
    public static void Register(IRemoteConfig client)
    {
        ArgumentNullException.ThrowIfNull(client);
        if (SourceConstraints.TryGetValue(client.Source, out var rival) && Clients.ContainsKey(rival))
            EngineLog.Error("[RemoteConfig]: do not use EngineConfig along with EngineRemoteSettings");

        Clients.Remove(client.Source);
        Clients.Add(client.Source, client);
    }

    public static IRemoteConfig[] All() => Clients.Count > 0
        ? [.. Clients.Values]
        : throw new InvalidOperationException(
            "There are no remote config clients. Please, use bootstrap for remote config client to configure it");
}
