using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Glyphora.Desktop;

namespace Glyphora.Tests;

/// <summary>An HTTPS server on the loopback address, with a certificate of its own making. It answers as it is told to.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Queue<Reply>> replies = [];
    private readonly X509Certificate2 certificate;

    /// <param name="certifiedHost">A name to put in the certificate in place of the server's true address.</param>
    public LoopbackServer(string? certifiedHost = null)
    {
        certificate = Certify(certifiedHost);
        listener.Start();
        Url = $"https://{listener.LocalEndpoint}/";
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public string Url { get; }

    public ConcurrentQueue<WebMessage> Requests { get; } = [];

    /// <summary>A real transport that trusts this server's certificate, and no other.</summary>
    public HttpTransport TrustingTransport() => new(
        new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            CustomTrustStore = { certificate },
            RevocationMode = X509RevocationMode.NoCheck,
        },
        allowsLoopback: true);

    /// <summary>Answers the paths that end like this with each reply in turn, and then with the last. Others get 404.</summary>
    public void On(string pathEnd, params Reply[] inTurn) => replies[pathEnd] = new(inTurn);

    public void Dispose() => listener.Dispose();

    private static X509Certificate2 Certify(string? host)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Loopback", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        if (host is null)
            names.AddIpAddress(IPAddress.Loopback);
        else
            names.AddDnsName(host);

        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));

        // Some systems cannot serve with a key that exists only in memory.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }

    private static WebMessage Read(Stream stream)
    {
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var start = reader.ReadLine()?.Split(' ') ?? throw new IOException("The client hung up.");
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (reader.ReadLine()?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            reader.ReadBlock(body);
        return new WebMessage(start[1], start[0], headers, Encoding.Latin1.GetBytes(body));
    }

    private void Serve()
    {
        while (Accept() is { } socket)
        {
            using var stream = new SslStream(new NetworkStream(socket, ownsSocket: true));
            try
            {
                stream.AuthenticateAsServer(certificate);
                Answer(stream, Read(stream));
            }
            catch (Exception refusal) when (refusal is IOException or AuthenticationException)
            {
                // A client that does not trust us leaves without a request.
            }
        }
    }

    private Socket? Accept()
    {
        try
        {
            return listener.AcceptSocket();
        }
        catch (Exception stopped) when (stopped is SocketException or InvalidOperationException)
        {
            return null;
        }
    }

    private void Answer(Stream stream, WebMessage request)
    {
        Requests.Enqueue(request);
        var queue = replies.FirstOrDefault(entry => request.Url.EndsWith(entry.Key, StringComparison.Ordinal)).Value;
        var reply = queue is null ? new Reply(404) : queue.Count > 1 ? queue.Dequeue() : queue.Peek();
        var body = reply.Body ?? [];
        var head = $"HTTP/1.1 {reply.Status} Reply\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        stream.Write(Encoding.ASCII.GetBytes(head));
        stream.Write(body, 0, reply.IsCut ? body.Length / 2 : body.Length);
    }

    /// <param name="IsCut">The connection drops halfway through the body.</param>
    public sealed record Reply(int Status, byte[]? Body = null, bool IsCut = false)
    {
        public static implicit operator Reply(string text) => new(200, Encoding.UTF8.GetBytes(text));
    }
}
