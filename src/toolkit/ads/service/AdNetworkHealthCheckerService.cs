/*
 * Brings up the ad networks in routines that run side by side. Start launches two: one waits for a
 * connection and then gives each network a routine of its own, the other polls their Status and
 * raises InitializationComplete. A failed start goes through RepeatInitialization back to
 * StartNetworkInitialization until one succeeds. The event can come several times, and before all
 * networks are ready, so a subscriber must bear repeats.
 */
using System.Collections;
using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.Settings;
using Quil.ToolKit.Core.Engine.Threading.Routines;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.AdvertisementService.Services;

/// <summary>Starts every network, retries for as long as it takes, and says when loading may begin.</summary>
public sealed class AdNetworkHealthCheckerService(
    IRoutineRunner routineRunner, ICommonAdSettings adSettings, IReadOnlyList<IAdNetwork> adNetworks) : IDisposable
{
    private const int RetrySeconds = AdSettings.DelayToCheckInternetConnection;

    private static readonly object PollInterval = Wait.RealSeconds(1);

    private readonly ILog log = AdLog.For(typeof(AdNetworkHealthCheckerService));
    private Routine? checkInstruction;

    /// <summary>Raised each second in which no further network became ready, and once more when all are.</summary>
    public event EventHandler? InitializationComplete;

    public static bool HasInternetConnection => WebRequest.Reachability != NetworkReachability.NotReachable;

    public void Start()
    {
        routineRunner.StartRoutine(InitializeNetworks());
        checkInstruction = routineRunner.StartRoutine(CheckInitialization());
    }

    /// <summary>Stops the polling; starts and retries go on.</summary>
    public void Dispose()
    {
        routineRunner.StopRoutine(checkInstruction);
        checkInstruction = null;
    }

    private IEnumerator InitializeNetworks()
    {
        yield return WaitForConnection();
        foreach (var network in adNetworks)
            routineRunner.StartRoutine(StartNetworkInitialization(network));
    }

    private IEnumerator StartNetworkInitialization(IAdNetwork network)
    {
        var task = network.Initialize(adSettings);
        yield return task;
        if (task.Status == InstructionStatus.Completed)
            yield break;

        log.Error("ad network {0} initialization error", network.Alias);
        // Started as a routine of its own instead of being yielded, so the failed attempt can end
        // rather than wait beneath an ever deeper chain of retries.
        routineRunner.StartRoutine(RepeatInitialization(network));
    }

    private IEnumerator RepeatInitialization(IAdNetwork network)
    {
        yield return Wait.RealSeconds(RetrySeconds);
        // The connection may have gone during the pause, so it is checked again before the network
        // is retried.
        yield return WaitForConnection();
        yield return StartNetworkInitialization(network);
    }

    private IEnumerator WaitForConnection()
    {
        while (!HasInternetConnection)
        {
            log.Warning("Something wrong with Internet connection... Waiting for {0}s to try again...", RetrySeconds);
            yield return Wait.RealSeconds(RetrySeconds);
        }
    }

    private IEnumerator CheckInitialization()
    {
        for (var recorded = 0; recorded < adNetworks.Count;)
        {
            yield return PollInterval;
            var ready = adNetworks.Count(static network => network.Status == NetworkStatus.IsReady);
            if (ready == adNetworks.Count)
                log.Debug("All advertisement networks initialized");
            // A slow network does not hold up the others. With three networks and counts of 0, 1,
            // 1 and 3 at successive polls, the event comes at the first, third and fourth.
            if (ready == adNetworks.Count || ready == recorded)
                InitializationComplete?.Invoke(this, EventArgs.Empty);

            recorded = Math.Max(recorded, ready);
        }
    }
}
