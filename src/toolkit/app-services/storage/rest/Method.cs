namespace Quil.ToolKit.StorageServices.RestClient.Http;

/// <summary>The HTTP verbs, named as they are sent.</summary>
public enum Method
{
    GET,
    POST,
    PATCH,
    DELETE,
    PUT,
}
