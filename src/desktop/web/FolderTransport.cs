using System.Net;

namespace Glyphora.Desktop;

/// <summary>Serves a folder at <see cref="Endpoint"/>, with the statuses of an object storage. No path leads out of it.</summary>
/// <param name="others">Carries the requests for any other address.</param>
public sealed class FolderTransport(string folder, IWebTransport others) : IWebTransport
{
    /// <summary>Its domain is reserved never to exist.</summary>
    public const string Endpoint = "https://storage.invalid/";

    private readonly DiskStorage files = new(folder);

    public NetworkReachability Reachability => NetworkReachability.ViaLocalAreaNetwork;

    public Task<WebReply> SendAsync(WebMessage message, Action<float> progress, CancellationToken cancellation)
    {
        if (!message.Url.StartsWith(Endpoint, StringComparison.Ordinal))
            return others.SendAsync(message, progress, cancellation);

        // Answering inside the call keeps a seeded run the same from frame to frame.
        try
        {
            return Task.FromResult(Answer(message));
        }
        catch (IOException)
        {
            return Task.FromResult(Reply(HttpStatusCode.InternalServerError));
        }
    }

    private static WebReply Reply(HttpStatusCode status, byte[]? body = null) => new((int)status, body ?? []);

    private WebReply Answer(WebMessage message)
    {
        var segments = Uri.UnescapeDataString(message.Url[Endpoint.Length..].Split('?', '#')[0]).Split('/');
        if (segments.Any(segment => segment.TrimEnd(' ') is "." or ".." || segment.AsSpan().ContainsAny('\\', ':', '\0')))
            return Reply(HttpStatusCode.BadRequest);

        var path = Path.Combine([files.DataFolder, .. segments]);
        switch (message.Method)
        {
            case "GET" or "DELETE" when !files.FileExists(path):
                return Reply(HttpStatusCode.NotFound);
            case "GET":
                return Reply(HttpStatusCode.OK, files.ReadBytes(path));
            case "DELETE":
                files.Delete(path);
                return Reply(HttpStatusCode.NoContent);
            case "PUT" when segments[^1].Length > 0:
                files.Write(path, message.Body);
                return Reply(HttpStatusCode.Created);
            default:
                return Reply(HttpStatusCode.MethodNotAllowed);
        }
    }
}
