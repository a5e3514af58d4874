namespace Quil.Engine;

/// <summary>No network: every request ends without a response.</summary>
public sealed class OfflineTransport : IWebTransport
{
    public NetworkReachability Reachability => NetworkReachability.NotReachable;

    public Task<WebReply> SendAsync(WebMessage message, Action<float> progress, CancellationToken cancellation) =>
        Task.FromException<WebReply>(new IOException("There is no network connection."));
}
