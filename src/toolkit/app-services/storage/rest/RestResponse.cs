/*
 * Gives the outcome of a request its two concrete forms, one for text and one with a typed value.
 * The constructor decides IsError: those with an error argument set it, the others leave it false
 * whatever the status, so the caller has to judge the status first.
 */
using System.Net;

namespace Quil.ToolKit.StorageServices.RestClient.Http;

/// <summary>The outcome of a request for text.</summary>
public sealed class RestResponse : Response
{
    public RestResponse(HttpStatusCode status, string? url, string? text, int size) : base(status, url, text, size)
    {
    }

    public RestResponse(string? error, HttpStatusCode status, string? url, string? text, int size)
        : base(error, status, url, text, size)
    {
    }
}

/// <inheritdoc cref="IRestResponse{T}"/>
public sealed class RestResponse<T> : Response, IRestResponse<T>
{
    public RestResponse(HttpStatusCode status, string? url, string? text, T? data, int size) : base(status, url, text, size) =>
        Data = data;

    public RestResponse(HttpStatusCode status, string? url, string? text, int size) : base(status, url, text, size)
    {
    }

    public RestResponse(string? error, HttpStatusCode status, string? url, string? text, int size)
        : base(error, status, url, text, size)
    {
    }

    public T? Data { get; }
}
