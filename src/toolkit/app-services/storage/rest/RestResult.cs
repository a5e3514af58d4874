using System.Net;

namespace Quil.ToolKit.StorageServices.RestClient.Http;

/// <summary>The verdict on a response while it is being read.</summary>
internal sealed class RestResult : Response
{
    public RestResult(HttpStatusCode status) : base(status) =>
        ErrorMessage = IsError ? $"Response failed with status: {status}" : null;

    public void Fail(string? message) => (IsError, ErrorMessage) = (true, message);
}
