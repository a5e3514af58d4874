namespace Quil.Engine;

/// <summary>Carries web requests for the host.</summary>
public interface IWebTransport
{
    NetworkReachability Reachability { get; }

    /// <summary>Performs one exchange, on any thread. The task fails when no complete response arrives.</summary>
    /// <param name="progress">Told what share of the response, from 0 to 1, has arrived.</param>
    Task<WebReply> SendAsync(WebMessage message, Action<float> progress, CancellationToken cancellation);
}

public enum NetworkReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}

/// <summary>A request as it is handed to the transport.</summary>
public sealed record WebMessage(string Url, string Method, IReadOnlyDictionary<string, string> Headers, byte[]? Body);

/// <summary>A complete response.</summary>
public sealed record WebReply(int StatusCode, byte[] Body);
