namespace Quil.Engine;

public sealed partial record Host
{
    public IDevice Device { get; init; } = new SimulatedDevice();

    public IWebTransport Web { get; init; } = new OfflineTransport();

    /// <summary>The base URL of the object storage, ending in "/"; null leaves it to the build's settings.</summary>
    public string? StorageEndpoint { get; init; }

    public IServicesStartup ServicesStartup { get; init; } = new LocalServicesStartup();

    public IRemoteSettings RemoteSettings { get; init; } = new NoRemoteSettings();

    public IAnalyticsSink Analytics { get; init; } = new MemoryAnalyticsSink();

    /// <summary>Null where the maker's apps cannot reach each other.</summary>
    public IInfoShare? InfoShare { get; init; }

    /// <summary>Null where no store has a record of the installation.</summary>
    public IInstallReferrer? InstallReferrer { get; init; }

    /// <summary>Null when no advertisement is ever to be shown.</summary>
    public PlaceholderAds? PlaceholderAds { get; init; }
}
