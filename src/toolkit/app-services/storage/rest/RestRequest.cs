/*
 * Collects the URL, headers, body and query of one HTTP exchange on a WebRequest and sends it.
 * Query parameters are kept apart until UpdateRequestUrl writes them into the URL, so that has to
 * happen before Send. The readers of this class dispose the request; one that is never read is
 * left for its holder to dispose.
 */
using System.Text;
using Quil.ToolKit.StorageServices.FileStorage;

namespace Quil.ToolKit.StorageServices.RestClient.Http;

/// <summary>One exchange: it is built, sent once, and read once when it has completed.</summary>
public partial class RestRequest(WebRequest request) : IDisposable
{
    private QueryParams? queryParams;
    /// <summary>
    /// What UpdateRequestUrl appended last, so that the next update can cut exactly that off again.
    /// </summary>
    private string writtenQuery = "";

    public RestRequest(string url, Method method) : this(new WebRequest(url, method.ToString()))
    {
    }

    public WebRequest Request { get; set; } = request;

    public void AddHeader(string name, string value) => Request.SetHeader(name, value);

    public void AddHeaders(IReadOnlyDictionary<string, string> headers)
    {
        foreach (var (name, value) in headers)
            AddHeader(name, value);
    }

    public void AddBody(string text, string contentType = "text/plain; charset=UTF-8") =>
        AddBody(Encoding.UTF8.GetBytes(text), contentType);

    /// <summary>The first body stays.</summary>
    public void AddBody(byte[] bytes, string contentType)
    {
        if (Request.Body == null)
            (Request.Body, Request.ContentType) = (bytes, contentType);
        else
            Debug.Log("Request body can only be set once");
    }

    /// <summary>Anything but text is sent as JSON.</summary>
    public virtual void AddBody<T>(T data, string contentType = "application/json; charset=UTF-8") =>
        AddBody(data as string ?? Json.Write(data), contentType);

    public virtual void AddQueryParam(string name, string value, bool shouldUpdateRequestUrl = false)
    {
        (queryParams ??= new QueryParams()).AddParam(name, value);
        if (shouldUpdateRequestUrl)
            UpdateRequestUrl();
    }

    /// <summary>
    /// The URL keeps its old query until the next UpdateRequestUrl.
    /// </summary>
    public void SetQueryParams(QueryParams parameters)
    {
        if (queryParams != null)
            Debug.Log("Replacing previous query params");
        queryParams = parameters;
    }

    /// <summary>Writes the parameters into the URL, in place of those written before.</summary>
    public virtual void UpdateRequestUrl()
    {
        if (queryParams == null)
            return;

        var url = Request.Url.EndsWith(writtenQuery, StringComparison.Ordinal)
            ? Request.Url[..^writtenQuery.Length]
            : Request.Url;
        // A URL that already has a query gets the parameters after "&": "/a?k=1" and x=2 give
        // "/a?k=1&x=2". The replacement touches only the leading "?", since those in names and
        // values are escaped as %3F.
        writtenQuery = url.Contains('?') ? queryParams.ToString().Replace('?', '&') : queryParams.ToString();
        Request.Url = url + writtenQuery;
    }

    public AsyncOperation Send() => Request.Send();

    public virtual void Dispose() => Request.Dispose();
}
