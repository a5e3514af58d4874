/*
 * Brings the ad network up and tells listeners how it went. Execute marks the start as in
 * progress, sets the request configuration and starts LocalAdNetwork, whose callback settles the
 * status, logs each adapter and queues OnInitialized.
 */
using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.LocalNetwork;
using Quil.ToolKit.AdvertisementService.Settings;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.AdvertisementService.AdMob;

/// <summary>Configures and starts the network, and makes one status of its adapters' reports.</summary>
public sealed class SdkInitializer : ISdkInitializer
{
    private readonly ILog log = AdLog.For(typeof(SdkInitializer));
    /// <summary>
    /// Volatile, so a status written in the network's callback is seen by readers on other threads.
    /// </summary>
    private volatile NetworkStatus status = NetworkStatus.Created;

    /// <summary>Raised on the main thread.</summary>
    public event EventHandler? OnInitialized;

    public NetworkStatus Status => status;

    public void Execute(ICommonAdSettings settings)
    {
        status = NetworkStatus.InProgressInitialization;
        SetRequestConfiguration(settings);
        LocalAdNetwork.Start(HandleInitCompleteAction);
    }

    /// <summary>
    /// A false flag is passed as null, which leaves the question open instead of declaring that the
    /// user is no child.
    /// </summary>
    private static void SetRequestConfiguration(ICommonAdSettings settings) => LocalAdNetwork.Configuration = new(
        [.. settings.TestDeviceIds, "SIMULATOR"],
        ForChild: settings.ForChild ? true : null,
        ForUnderAge: settings.ForUnderAge ? true : null,
        settings.ContentRating);

    private void HandleInitCompleteAction(IReadOnlyDictionary<string, AdapterStatus> adapters)
    {
        const string Line = "GoogleAdMob adapter - {0} {1} Description: {2} Latency: {3}";
        log.Debug("GoogleAdMob Initialization complete");
        // One Ready adapter among three is enough for IsReady; none Ready, or an empty dictionary,
        // gives Broken.
        var isAnyReady = adapters.Values.Any(adapter => adapter.State == AdapterState.Ready);
        status = isAnyReady ? NetworkStatus.IsReady : NetworkStatus.Broken;
        foreach (var (name, (state, description, latency)) in adapters)
        {
            if (status == NetworkStatus.IsReady)
                log.Debug(Line, name, state, description, latency);
            else
                log.Info("Log Time: {4} " + Line, name, state, description, latency, Time.UtcNow);
        }

        // Status is already final here, so listeners can read it. The sender they get is null.
        LocalAdNetwork.RunOnMainThread(() => OnInitialized?.Invoke(null, EventArgs.Empty));
    }
}
