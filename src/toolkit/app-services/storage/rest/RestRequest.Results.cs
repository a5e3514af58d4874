/*
 * Turns a completed exchange into a response in the form the caller asks for: text, bytes, an
 * engine object, or a value parsed from JSON or XML. Evaluate judges transport and status, Parsed
 * or Decoded adds the outcome of reading the body, Respond builds the success or error response,
 * and Deliver passes it on. Call one reader, once, after the exchange has completed, since the
 * request is disposed afterwards. A parser's exception becomes an error response, while one from
 * the callback reaches the caller.
 */
using System.Net;
using Quil.ToolKit.StorageServices.FileStorage;
using Quil.ToolKit.StorageServices.RestClient.Helpers;

namespace Quil.ToolKit.StorageServices.RestClient.Http;

// Each reader hands its result to the callback, releases the request, and returns the result too.
public partial class RestRequest
{
    private const string ObjectFailure = "Failed to parse object of type: ";
    private const string ArrayFailure = "Failed to parse an array of objects of type: ";
    private const string ObjectUrlLabel = " Request url:";
    private const string UrlLabel = " request url:";

    private HttpStatusCode Status => (HttpStatusCode)Request.StatusCode;
    private string Text => Request.Handler.Text;
    private int Size => Request.DownloadedBytes;

    /// <summary>The text of a response that may have none.</summary>
    public RestResponse Result(Action<RestResponse>? callback = null) => GetText(callback, expectBody: false);

    public RestResponse GetText(Action<RestResponse>? callback = null, bool expectBody = true)
    {
        var result = Logged(Evaluate(expectBody));
        return Deliver(callback, result.IsError
            ? new RestResponse(result.ErrorMessage, Status, Request.Url, Text, Size)
            : new RestResponse(Status, Request.Url, Text, Size));
    }

    /// <summary>
    /// Data stays at its default here; the body is found in Content, unparsed.
    /// </summary>
    public IRestResponse<T> GetText<T>(Action<IRestResponse<T>>? callback = null) =>
        Deliver(callback, Respond<T>(Evaluate(expectBody: true), Text, default));

    /// <summary>
    /// With a success status, null bytes become an error in Decoded, whereas an empty array passes.
    /// </summary>
    public IRestResponse<byte[]> GetBytes(Action<IRestResponse<byte[]>>? callback = null) =>
        Deliver(callback, Decoded(Request.Handler.Bytes));

    /// <summary>
    /// A request made with another kind of handler yields null here, which Decoded turns into an
    /// error.
    /// </summary>
    public IRestResponse<Texture2D> GetTexture(Action<IRestResponse<Texture2D>>? callback = null) =>
        Deliver(callback, Decoded((Request.Handler as TextureHandler)?.Texture));

    public IRestResponse<AudioClip> GetAudioClip(Action<IRestResponse<AudioClip>>? callback = null) =>
        Deliver(callback, Decoded((Request.Handler as AudioClipHandler)?.Clip));

    /// <summary>
    /// A bundle out of the cache comes with no exchange, and is reported with status 200; so is one that came whole and could not
    /// be opened, with the reason why.
    /// </summary>
    public IRestResponse<AssetBundle> GetAssetBundle(Action<IRestResponse<AssetBundle>>? callback = null)
    {
        var result = Evaluate(expectBody: false);
        // Status 0 counts as an error in RestResult, so a cached bundle is recognised by the
        // absence of both failure flags. Status 0 with a network error stays a failure.
        var fromCache = Status == 0 && !Request.IsHttpError && !Request.IsNetworkError;
        // The message falls back to Request.Error when the status was fine, as with 200 and a
        // bundle that did not open; a 404 keeps "Response failed with status: NotFound".
        return Deliver(callback, Request.Handler is BundleHandler { Bundle: { } bundle } && (!result.IsError || fromCache)
            ? new RestResponse<AssetBundle>(result.IsError ? HttpStatusCode.OK : Status, Request.Url, null, bundle, Size)
            : new RestResponse<AssetBundle>(result.ErrorMessage ?? Request.Error, Status, Request.Url, null, Size));
    }

    public IRestResponse<T> ParseJson<T>(Action<IRestResponse<T>>? callback = null) =>
        Deliver(callback, Parsed(text => Json.Read<T>(text), ObjectFailure + typeof(T), ObjectUrlLabel));

    public IRestResponse<T[]> ParseJsonArray<T>(Action<IRestResponse<T[]>>? callback = null) =>
        Deliver(callback, Parsed(JsonHelper.ReadArray<T>, ArrayFailure + typeof(T), ObjectUrlLabel));

    /// <summary>Reads an object that holds the array, such as a <see cref="Model.NestedResults{T}"/>.</summary>
    public RestResponse<T> ParseJsonNestedArray<T>(string namedArray, Action<RestResponse<T>>? callback = null) =>
        Deliver(callback, Parsed(text => JsonHelper.FromJsonNestedArray<T, object>(text, namedArray), ObjectFailure + typeof(T)));

    public RestResponse<T> ParseXML<T>(Action<RestResponse<T>>? callback = null)
    {
        if (Status == HttpStatusCode.Forbidden)
            Debug.Log("Authentication Failed: ", LogText.Escaped(Text));

        // The body of a failed response is not parsed as XML: the lambda returns default for it,
        // so the status's message survives, where ParseJson would replace it if the body were not
        // JSON.
        var isReadable = !Evaluate(expectBody: true).IsError;
        return Deliver(callback, Parsed(text => isReadable ? XmlHelper.FromXml<T>(text) : default, ObjectFailure + typeof(T)));
    }

    /// <summary>
    /// A transport failure outranks the status, and a failing status outranks an empty body. A 204
    /// without text therefore fails with "Response has empty body" when a body is expected, and
    /// passes otherwise.
    /// </summary>
    private RestResult Evaluate(bool expectBody)
    {
        var result = new RestResult(Status);
        // With no response there is no status to tell, but the transport's reason, such as a refused certificate.
        if (Request.IsNetworkError)
            result.Fail(Request.Error);
        else if (!result.IsError && expectBody && Text.Length == 0)
            result.Fail("Response has empty body");
        return result;
    }

    // The body of an error page is parsed too, and a failure there replaces the status's message.
    private RestResponse<T> Parsed<T>(Func<string, T?> parse, string failure, string urlLabel = UrlLabel)
    {
        var (result, text, data) = (Evaluate(expectBody: true), Text, default(T));
        try
        {
            // Empty text skips the parser, since Evaluate has already failed it and a parse
            // exception would overwrite that message.
            data = text.Length == 0 ? default : parse(text);
        }
        catch (Exception damage)
        {
            result.Fail($"{failure} Exception message: {LogText.Escaped(damage.Message)}");
        }

        return Respond(Logged(result, urlLabel), text, data);
    }

    /// <summary>
    /// Content is filled only for errors, so the bytes of a picture or sound are not read as text
    /// on success.
    /// </summary>
    private RestResponse<T> Decoded<T>(T? data) where T : class
    {
        var result = Evaluate(expectBody: false);
        if (!result.IsError && data == null)
            result.Fail(Request.Error);
        return Respond(result, result.IsError ? Text : null, data);
    }

    /// <summary>
    /// Data is dropped on an error, even when the body of the error page could be parsed.
    /// </summary>
    private RestResponse<T> Respond<T>(RestResult result, string? text, T? data) => result.IsError
        ? new RestResponse<T>(result.ErrorMessage, Status, Request.Url, text, Size)
        : new RestResponse<T>(Status, Request.Url, text, data, Size);

    private RestResult Logged(RestResult result, string urlLabel = UrlLabel)
    {
        if (result.IsError)
        {
            Debug.Log(
                $"Response error status:{Status} code:{Request.StatusCode} ",
                $"error:{LogText.Escaped(result.ErrorMessage)}{urlLabel}{Request.Url}");
        }

        return result;
    }

    /// <summary>
    /// The response must be complete before this runs, because building it reads from the request.
    /// The using block releases the request also when the callback is null or throws.
    /// </summary>
    private TResponse Deliver<TResponse>(Action<TResponse>? callback, TResponse response)
    {
        using (this)
            callback?.Invoke(response);
        return response;
    }
}
