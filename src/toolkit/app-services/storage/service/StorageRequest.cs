using Quil.ToolKit.StorageServices.RestClient.Http;

namespace Quil.ToolKit.StorageServices.Ovh;

/// <summary>A request to the object storage.</summary>
public sealed class StorageRequest(WebRequest request) : RestRequest(request)
{
    /// <summary>The token, when the client has one, is all that the storage asks for.</summary>
    public StorageRequest AuthorizeRequest(StorageServiceClient client)
    {
        if (!string.IsNullOrEmpty(client.AuthToken))
            AddHeader("X-Auth-Token", client.AuthToken);
        return this;
    }
}
