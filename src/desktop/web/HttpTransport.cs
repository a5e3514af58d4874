using System.Net.Http.Headers;
using System.Security.Cryptography.X509Certificates;
using Quil.ToolKit.StorageServices.RestClient;

namespace Glyphora.Desktop;

/// <summary>Real HTTP, with the platform's standard checks of certificates.</summary>
/// <param name="trust">Roots to trust in place of the system's.</param>
public sealed class HttpTransport(X509ChainPolicy? trust = null) : IWebTransport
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

    public Task<WebReply> SendAsync(WebMessage message, Action<float> progress, CancellationToken cancellation) =>
        Task.Run(() => Exchange(message, progress, cancellation), cancellation);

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

    private async Task<WebReply> Exchange(WebMessage message, Action<float> progress, CancellationToken cancellation)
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
