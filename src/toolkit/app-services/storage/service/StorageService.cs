/*
 * Reads, writes and deletes the files of the client's account. Reads start from Get or from an
 * Auth request made for the media type, uploads and deletions from ForObject, and bundles from
 * BundleRequest. Nearly all of them end in Exchange, which sends the request and has it parsed for
 * the callback once it completes. GetAssetBundleRequest stops short of that and leaves the sending
 * to its caller. The client is the only state, and every request is built from it.
 */
using Quil.ToolKit.StorageServices.FileStorage;
using Quil.ToolKit.StorageServices.RestClient.Http;
using BundleCallback = System.Action<Quil.ToolKit.StorageServices.RestClient.Http.IRestResponse<Quil.Engine.AssetBundle>>;

namespace Quil.ToolKit.StorageServices.Ovh;

/// <summary>The files of one account in the object storage. The paths of bundles and of raw bytes are cleaned first.</summary>
public sealed class StorageService(StorageServiceClient client) : StorageServiceBase
{
    public override void GetTextBlob(Action<RestResponse>? callback, string resourcePath) =>
        Exchange(Get(resourcePath), request => request.GetText(callback));

    public override void GetJsonBlob<T>(Action<IRestResponse<T>>? callback, string resourcePath) =>
        Exchange(Get(resourcePath), request => request.ParseJson(callback));

    public override void GetJsonArrayBlob<T>(Action<IRestResponse<T[]>>? callback, string resourcePath) =>
        Exchange(Get(resourcePath), request => request.ParseJsonArray(callback));

    public override void GetXmlBlob<T>(Action<IRestResponse<T>>? callback, string resourcePath) =>
        Exchange(Get(resourcePath), request => request.ParseXML<T>(callback));

    /// <summary>
    /// Texture requests come from an Auth method of their own and not from Get, to match the
    /// GetTexture that reads them. The path goes in as given.
    /// </summary>
    public override void GetImageBlob(Action<IRestResponse<Texture2D>>? callback, string resourcePath) =>
        Exchange(Auth.GetAuthorizedStorageRequestTexture(client, resourcePath), request => request.GetTexture(callback));

    public override void GetAudioBlob(Action<IRestResponse<AudioClip>>? callback, string resourcePath) =>
        Exchange(Auth.GetAuthorizedStorageRequestAudioClip(client, resourcePath), request => request.GetAudioClip(callback));

    /// <summary>
    /// A path such as "/a//b.bin" is asked for as "a/b.bin". An empty one is logged by CheckPath
    /// and the request still goes out, with "" as its path.
    /// </summary>
    public override void GetBlob(Action<IRestResponse<byte[]>>? callback, string resourcePath) =>
        Exchange(Get(CheckPath(resourcePath)), request => request.GetBytes(callback));

    public override void GetAssetBundle(BundleCallback? callback, string resourcePath, uint crc = 0) =>
        FetchBundle(callback, resourcePath, new BundleHandler(crc));

    public override void GetAssetBundle(BundleCallback? callback, string resourcePath, uint version, uint crc) =>
        FetchBundle(callback, resourcePath, new BundleHandler(version, crc));

    public override void GetAssetBundle(BundleCallback? callback, string resourcePath, Hash128 hash, uint crc = 0) =>
        FetchBundle(callback, resourcePath, new BundleHandler(hash, crc));

    public override void GetAssetBundle(BundleCallback? callback, string resourcePath, CachedBundle cached, uint crc = 0) =>
        FetchBundle(callback, resourcePath, new BundleHandler(cached, crc));

    /// <summary>
    /// Built like the request in FetchBundle, path cleaning included, but not sent: the caller
    /// sends it and reads the bundle from it.
    /// </summary>
    public override RestRequest GetAssetBundleRequest(string resourcePath, Hash128 hash, uint crc = 0) =>
        BundleRequest(resourcePath, new BundleHandler(hash, crc));

    public override void PutBlob(
        Action<RestResponse>? callback, byte[] bytes, string resourcePath, string filename, string contentType,
        Method method = Method.PUT)
    {
        // Folders in the file name are dropped, so resourcePath alone decides where the upload
        // lands: "a/b" with "tmp/c.png" gives "a/b/c.png".
        var upload = ForObject(method, resourcePath, Path.GetFileName(filename));
        upload.AddBody(bytes, contentType);
        Exchange(upload, request => request.Result(callback));
    }

    /// <summary>
    /// The name is used whole here, so folders in it become part of the object's path.
    /// </summary>
    public override void DeleteBlob(Action<RestResponse>? callback, string resourcePath, string filename) =>
        Exchange(ForObject(Method.DELETE, resourcePath, filename), request => request.Result(callback));

    /// <summary>The path with single slashes, and none at either end.</summary>
    internal static string CheckPath(string? path)
    {
        // A path of slashes alone passes this test, splits into no pieces and comes back as ""
        // without the error being logged.
        if (!string.IsNullOrEmpty(path))
            return string.Join('/', path.Split('/', StringSplitOptions.RemoveEmptyEntries));

        Debug.LogError("BlobService: error in path. it is empty.");
        return "";
    }

    /// <summary>
    /// The handler ignores the event's argument and reads the request it was sent with. It is
    /// attached after Send, which relies on completion arriving in a later frame.
    /// </summary>
    private static void Exchange(RestRequest request, Action<RestRequest> read) => request.Send().Completed += _ => read(request);

    private StorageRequest Get(string path) => Auth.GetAuthorizedStorageRequest(client, path);

    /// <summary>
    /// Without a folder the name stands alone, since "/c.png" would begin with an empty component.
    /// The folder does not go through CheckPath, so it has to come without a slash at its end.
    /// </summary>
    private StorageRequest ForObject(Method method, string folder, string name) =>
        Auth.CreateAuthorizedStorageRequest(client, method, string.IsNullOrEmpty(folder) ? name : $"{folder}/{name}");

    private StorageRequest BundleRequest(string path, BundleHandler handler) =>
        Auth.GetAuthorizedStorageRequestAssetBundle(client, CheckPath(path), handler);

    private void FetchBundle(BundleCallback? callback, string path, BundleHandler handler) =>
        Exchange(BundleRequest(path, handler), request => request.GetAssetBundle(callback));
}
