using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.Loaders;
using Quil.ToolKit.AdvertisementService.Settings;

namespace Quil.ToolKit.AdvertisementService.Services;

/// <summary>An adapter to one advertising network.</summary>
public interface IAdNetwork
{
    /// <summary>Unique among the bound networks.</summary>
    string Alias { get; }

    NetworkStatus Status { get; }

    IAdvertisementFactory AdvertisementFactory { get; }

    IAdUnitConfiguration AdUnitConfiguration { get; }

    /// <summary>The task completes once the network can serve ads, and faults when its start failed.</summary>
    LoadingTask Initialize(ICommonAdSettings settings);
}
