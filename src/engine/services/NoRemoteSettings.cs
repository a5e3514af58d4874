namespace Quil.Engine;

/// <summary>No provider of remote settings: a fetch ends at once with nothing, and everyone keeps their defaults.</summary>
public sealed class NoRemoteSettings : IRemoteSettings
{
    public FetchInfo Info => new(FetchStatus.Failure);

    public IReadOnlyCollection<string> Keys => [];

    public Task FetchAsync(TimeSpan cacheExpiration) => Task.CompletedTask;

    public Task ActivateAsync() => Task.CompletedTask;

    public RemoteValue GetValue(string name) => new("");
}
