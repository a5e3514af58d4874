namespace Quil.Engine;

/// <summary>Settings that the publisher can change without a new build. Fetched values count only once activated.</summary>
public interface IRemoteSettings
{
    FetchInfo Info { get; }

    /// <summary>The names of the activated values, which outlive the run.</summary>
    IReadOnlyCollection<string> Keys { get; }

    /// <param name="cacheExpiration">How long the result of an earlier fetch may stand in for a new one.</param>
    Task FetchAsync(TimeSpan cacheExpiration);

    Task ActivateAsync();

    /// <summary>The activated value; empty text for an unknown name.</summary>
    RemoteValue GetValue(string name);
}

/// <summary>How the last fetch went.</summary>
public readonly record struct FetchInfo(
    FetchStatus LastFetchStatus,
    FetchFailureReason LastFetchFailureReason = FetchFailureReason.Invalid,
    DateTime FetchTime = default,
    DateTime ThrottledEndTime = default);

public enum FetchStatus
{
    Success,
    Failure,
    Pending,
}

public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}
