/*
 * Joins the parts of the AdMob adapter behind one interface: the SDK's start, the unit ids and the
 * factory for ads. Initialize starts the SDK and returns a task that the caller polls. That task
 * reads the unit ids at its first poll and takes its outcome from the SDK's status.
 */
using Quil.ToolKit.AdvertisementService.AdMob.Configurations;
using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.Loaders;
using Quil.ToolKit.AdvertisementService.Services;
using Quil.ToolKit.AdvertisementService.Settings;
using Quil.ToolKit.Core.Configuration;
using Quil.ToolKit.Core.Engine.Threading.Routines;

namespace Quil.ToolKit.AdvertisementService.AdMob;

/// <summary>The one network of the game.</summary>
public sealed class AdMobNetwork(AdmobAdvertisementFactory advertisementFactory, IOptions<AdmobAdIds> adIds) : IAdNetwork
{
    public const string NetworkAlias = "AdMob";

    private readonly AdmobSettings settings = new(adIds);
    private readonly SdkInitializer sdk = new();

    public string Alias => NetworkAlias;

    public NetworkStatus Status => sdk.Status;

    public IAdvertisementFactory AdvertisementFactory => advertisementFactory;

    public IAdUnitConfiguration AdUnitConfiguration => settings;

    public LoadingTask Initialize(ICommonAdSettings common)
    {
        var task = new InitializationTask(settings);
        // Subscribed before Execute, so an outcome reported during that call isn't lost. A status
        // other than ready or broken leaves the task as it was.
        sdk.OnInitialized += (_, _) => task.Status = Status switch
        {
            NetworkStatus.IsReady => InstructionStatus.Completed,
            NetworkStatus.Broken => InstructionStatus.Faulted,
            _ => task.Status,
        };
        sdk.Execute(common);
        return task;
    }

    /// <summary>Reads the unit ids at its first poll.</summary>
    private sealed class InitializationTask(AdmobSettings settings) : LoadingTask
    {
        /// <summary>
        /// True until the first poll, so Build runs once per task.
        /// </summary>
        private bool isRoutineProgress = true;

        public override bool KeepWaiting
        {
            get
            {
                // Missing ids fault the task before the base class is asked whether to wait on.
                // Until Build succeeds, the settings hold a blank set of ids.
                if (isRoutineProgress && !settings.Build())
                    Status = InstructionStatus.Faulted;

                isRoutineProgress = false;
                return base.KeepWaiting;
            }
        }
    }
}
