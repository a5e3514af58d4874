using Quil.ToolKit.Core.Engine.Threading.Dispatcher;

namespace Quil.ToolKit.Analytics.ATT.Scripts;

/// <summary>Asks the host for the advertising id, and brings the answer to the main thread.</summary>
public sealed class AdvertisingIdFetcher(Action<string>? callback)
{
    public static void RequestAdvertisingId(Action<string>? callback) => Host.Current.AdvertisingId.RequestAdvertisingId(
        new AdvertisingIdPluginCallback(new AdvertisingIdFetcher(callback).OnAdvertisingIdReceived));

    public void OnAdvertisingIdReceived(string id) => EngineDispatcher.Dispatch(() => callback?.Invoke(id));

    public void OnAdvertisingIdReceived(string id, bool trackingEnabled, string? errorMessage) => OnAdvertisingIdReceived(id);
}

/// <summary>The listener that the host's source of the id answers to.</summary>
public sealed class AdvertisingIdPluginCallback(Action<string>? callback) : IAdvertisingIdListener
{
    public void OnResult(string id) => callback?.Invoke(id);
}
