/*
 * Receives the ad service by injection and offers it to older code as a property of a global
 * component.
 */
using Quil.ToolKit.Singletons;

namespace Quil.ToolKit.AdvertisementService.Services;

public interface IObsoleteAdService
{
    IAdService DefaultInstance { get; }
}

/// <summary>The way to the ad service for older code.</summary>
public sealed class ObsoleteAdService : GlobalSingletonBehaviourDI<ObsoleteAdService>, IObsoleteAdService
{
    /// <summary>
    /// Null until Construct has run.
    /// </summary>
    public IAdService DefaultInstance { get; private set; } = null!;

    [Inject]
    public void Construct(IAdService adService) => DefaultInstance = adService;
}
