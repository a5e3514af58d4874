using System.Net;
using System.Net.Http.Headers;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using Quil.ToolKit.StorageServices.RestClient;

namespace Glyphora.Desktop;

/// <summary>Real HTTPS, with the platform's standard checks of certificates. Plain HTTP is never spoken.</summary>
/// <param name="trust">Roots to trust in place of the system's.</param>
/// <param name="allowsLoopback">Whether this machine's own addresses may be asked: only when the services file names one.</param>
/// <remarks>
/// The addresses come from the services file and from the remote settings, whose server may name any; a request carries
/// the storage's token, so each is checked here, where every request passes.
/// </remarks>
public sealed class HttpTransport(X509ChainPolicy? trust = null, bool allowsLoopback = false) : IWebTransport
{
    private const int LargestBody = 128 << 20;

    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(30);

    // A redirect would carry the storage token to whatever host it names.
    private readonly Lazy<HttpClient> client = new(() => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        SslOptions =
        {
            CertificateChainPolicy = trust,
            RemoteCertificateValidationCallback = RestClient.RemoteCertificateValidationCallback,
        },
    }));

    /// <summary>Naming a service is taken as the word that it can be reached; a request finds out.</summary>
    public NetworkReachability Reachability => NetworkReachability.ViaLocalAreaNetwork;

    private readonly HashSet<string> refused = [];

    public Task<WebReply> SendAsync(WebMessage message, Action<float> progress, CancellationToken cancellation) =>
        Refusal(message.Url) is { } reason
            ? Task.FromException<WebReply>(new HttpRequestException(reason))
            : Task.Run(() => Exchange(message, progress, cancellation), cancellation);

    /// <summary>Whether this is one of this machine's own addresses, which a server elsewhere has no business naming.</summary>
    /// <remarks>Every name under "localhost" is this machine too, and so is a name written with its final dot.</remarks>
    public static bool IsLoopback(Uri address) =>
        address.IsLoopback
        || address.IdnHost.TrimEnd('.') is var name && (name.Equals("localhost", StringComparison.OrdinalIgnoreCase)
            || name.EndsWith(".localhost", StringComparison.OrdinalIgnoreCase))
        || (IPAddress.TryParse(address.IdnHost, out var ip) && (ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any)));

    /// <summary>Why the address is not asked, said once for each place that it names; null when it may be.</summary>
    private string? Refusal(string url)
    {
        var reason = !Uri.TryCreate(url, UriKind.Absolute, out var address) ? "it is no address"
            : address.Scheme != Uri.UriSchemeHttps ? "only https is spoken"
            : !allowsLoopback && IsLoopback(address) ? "this machine is asked only when the services file names it"
            : null;
        if (reason is null)
            return null;

        var place = address is null ? url : address.GetLeftPart(UriPartial.Authority);
        var line = $"The address '{LogText.Escaped(place)}' is refused: {reason}.";
        lock (refused)
        {
            if (refused.Add(place))
                EngineLog.Error(line);
        }

        return line;
    }

    private static HttpRequestMessage Compose(WebMessage message)
    {
        var request = new HttpRequestMessage(new HttpMethod(message.Method), message.Url)
        {
            Content = message.Body is null ? null : new ByteArrayContent(message.Body),
        };
        foreach (var (name, value) in message.Headers)
        {
            HttpHeaders? headers = name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase)
                ? request.Content?.Headers
                : request.Headers;
            headers?.Add(name, value);
        }

        return request;
    }

    /// <summary>An exchange whose failure says plainly what went wrong, as the log shows it.</summary>
    private async Task<WebReply> Exchange(WebMessage message, Action<float> progress, CancellationToken cancellation)
    {
        try
        {
            return await Receive(message, progress, cancellation);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            throw new TimeoutException($"The server said nothing for {LongestSilence.TotalSeconds} seconds.");
        }
        catch (HttpRequestException refusal) when (refusal.InnerException is AuthenticationException)
        {
            var host = new Uri(message.Url).Authority;
            throw new HttpRequestException(
                $"The certificate of {LogText.Escaped(host)} is refused: this system does not trust it for that address.", refusal);
        }
    }

    private async Task<WebReply> Receive(WebMessage message, Action<float> progress, CancellationToken cancellation)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        patience.CancelAfter(LongestSilence);
        using var request = Compose(message);
        using var response = await client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, patience.Token);
        using var stream = await response.Content.ReadAsStreamAsync(patience.Token);

        var body = new MemoryStream();
        var buffer = new byte[64 * 1024];
        while (await stream.ReadAsync(buffer, patience.Token) is > 0 and var count)
        {
            if (body.Length + count > LargestBody)
                throw new IOException("The response is too large.");

            body.Write(buffer, 0, count);
            patience.CancelAfter(LongestSilence);
            if (response.Content.Headers.ContentLength is > 0 and var length)
                progress((float)body.Length / length);
        }

        return new((int)response.StatusCode, body.ToArray());
    }
}
