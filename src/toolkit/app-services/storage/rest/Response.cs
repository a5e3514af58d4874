using System.Net;

namespace Quil.ToolKit.StorageServices.RestClient.Http;

/// <summary>The outcome of a request. Remote failures arrive as one of these, never as an exception.</summary>
public abstract class Response
{
    /// <summary>An error unless the status is one of success.</summary>
    protected Response(HttpStatusCode status) => (StatusCode, IsError) = (status, (int)status is < 200 or > 299);

    protected Response(HttpStatusCode status, string? url, string? text, int size) =>
        (StatusCode, Url, Content, Size) = (status, url, text, size);

    protected Response(string? error, HttpStatusCode status, string? url, string? text, int size)
        : this(status, url, text, size) =>
        (IsError, ErrorMessage) = (true, error);

    /// <summary>The request failed, or what it brought cannot be used.</summary>
    public bool IsError { get; private protected set; }

    public string? ErrorMessage { get; private protected set; }

    public string? Url { get; }

    /// <summary>0 when no response came.</summary>
    public HttpStatusCode StatusCode { get; }

    /// <summary>The body as text.</summary>
    public string? Content { get; }

    /// <summary>The bytes that were downloaded.</summary>
    public int Size { get; }
}
