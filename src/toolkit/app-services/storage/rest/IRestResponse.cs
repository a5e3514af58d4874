using System.Net;

namespace Quil.ToolKit.StorageServices.RestClient.Http;

/// <summary>A <see cref="Response"/> with the value that was read from it. An engine object in it is the receiver's.</summary>
public interface IRestResponse<out T>
{
    bool IsError { get; }
    string? ErrorMessage { get; }
    string? Url { get; }
    HttpStatusCode StatusCode { get; }
    string? Content { get; }
    T? Data { get; }
    int Size { get; }
}
