/*
 * Builds requests for files in the storage, with the URL under the client's primary endpoint and
 * the authorisation applied. The public methods differ in verb and download handler, and leave the
 * construction to Authorized. The handler has to match the reader used later: GetTexture,
 * GetAudioClip and GetAssetBundle find their object only in a TextureHandler, AudioClipHandler or
 * BundleHandler.
 */
using Quil.ToolKit.StorageServices.RestClient.Helpers;
using Quil.ToolKit.StorageServices.RestClient.Http;
using Query = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Quil.ToolKit.StorageServices.Ovh;

/// <summary>Builds authorised requests, not yet sent, for paths in the storage.</summary>
public static class Auth
{
    /// <summary>
    /// The path is appended unescaped, and a null query adds nothing: endpoint "/s", path "a/b.txt"
    /// and v=1 give "/s/a/b.txt?v=1".
    /// </summary>
    public static string RequestUrl(StorageServiceClient client, Query? query, string path) =>
        UrlHelper.BuildQuery(client.PrimaryEndpoint(), query, path);

    public static StorageRequest CreateAuthorizedStorageRequest(
        StorageServiceClient client, Method method, string path, Query? query = null) =>
        Authorized(client, path, query, new BufferHandler(), method);

    public static StorageRequest GetAuthorizedStorageRequest(StorageServiceClient client, string path, Query? query = null) =>
        CreateAuthorizedStorageRequest(client, Method.GET, path, query);

    public static StorageRequest GetAuthorizedStorageRequestTexture(
        StorageServiceClient client, string path, Query? query = null) =>
        Authorized(client, path, query, new TextureHandler());

    /// <summary>The kind of sound is told from the file itself.</summary>
    public static StorageRequest GetAuthorizedStorageRequestAudioClip(
        StorageServiceClient client, string path, Query? query = null) =>
        Authorized(client, path, query, new AudioClipHandler());

    /// <param name="handler">Says how the bundle is checked, and under which version it is cached.</param>
    public static StorageRequest GetAuthorizedStorageRequestAssetBundle(
        StorageServiceClient client, string path, BundleHandler handler, Query? query = null) =>
        Authorized(client, path, query, handler);

    /// <summary>
    /// AuthorizeRequest comes last, when the URL with its query, the verb and the handler are set.
    /// </summary>
    private static StorageRequest Authorized(
        StorageServiceClient client, string path, Query? query, DownloadHandler handler, Method method = Method.GET) =>
        new StorageRequest(new WebRequest(RequestUrl(client, query, path), method.ToString(), handler)).AuthorizeRequest(client);
}
