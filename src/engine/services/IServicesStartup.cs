namespace Quil.Engine;

/// <summary>The check that must pass before remote settings and analytics are used.</summary>
public interface IServicesStartup
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavilableMissing,
    UnavailablePermission,
    UnavailableUpdaterequired,
    UnavailableUpdating,
    UnavailableOther,
}

/// <summary>Local services depend on nothing, so their check has a fixed outcome.</summary>
public sealed class LocalServicesStartup(DependencyStatus outcome = DependencyStatus.Available) : IServicesStartup
{
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(outcome);
}
