/*
 * Forwards requests for remote files to the storage service of the caller's load set. Each loading
 * method goes through Route, which logs the operation, load set and path and then picks the
 * service through GetStorageService; the service's method of the same name does the loading and
 * receives the callback as given, null included. The services come from Client, which sets itself
 * up at first use, so this class needs no setup call of its own. GetAssetBundleRequest takes no
 * callback and returns a request instead.
 */
using System.Runtime.CompilerServices;
using Quil.ToolKit.StorageServices.RestClient.Http;
using BundleCallback = System.Action<Quil.ToolKit.StorageServices.RestClient.Http.IRestResponse<Quil.Engine.AssetBundle>>;

namespace Quil.ToolKit.StorageServices.FileStorage;

/// <summary>The one front for remote files: hands each call to the <see cref="StorageServiceBase"/> of its load set.</summary>
public static class FileLoader
{
    /// <summary>The families of files that can each be pointed at a service of their own.</summary>
    public enum LoadSet
    {
        Default = 0,
        SHELL = 1,
        AUDIO_LOADER = 5,
        CROSS_PROMO = 6,
    }

    /// <summary>
    /// Default has no arm of its own: it and undeclared numbers, such as (LoadSet)3, reach the last
    /// arm and get Client.StorageService.
    /// </summary>
    public static StorageServiceBase GetStorageService(LoadSet loadSet) => loadSet switch
    {
        LoadSet.SHELL => Client.StorageServiceForShell,
        LoadSet.AUDIO_LOADER => Client.StorageServiceForAudioLoader,
        LoadSet.CROSS_PROMO => Client.StorageServiceForCrossPromo,
        _ => Client.StorageService,
    };

    public static void GetTextBlob(LoadSet loadSet, Action<RestResponse>? callback, string path) =>
        Route(loadSet, path).GetTextBlob(callback, path);

    /// <summary>
    /// The operation is spelt out because the caller's name, which the compiler would fill in,
    /// comes without the type parameter.
    /// </summary>
    public static void GetJsonBlob<T>(LoadSet loadSet, Action<IRestResponse<T>>? callback, string path) =>
        Route(loadSet, path, operation: "GetJsonBlob<T>").GetJsonBlob(callback, path);

    public static void GetJsonArrayBlob<T>(LoadSet loadSet, Action<IRestResponse<T[]>>? callback, string path) =>
        Route(loadSet, path, operation: "GetJsonArrayBlob<T>").GetJsonArrayBlob(callback, path);

    public static void GetXmlBlob<T>(LoadSet loadSet, Action<IRestResponse<T>>? callback, string path) =>
        Route(loadSet, path, operation: "GetXmlBlob<T>").GetXmlBlob(callback, path);

    public static void GetImageBlob(LoadSet loadSet, Action<IRestResponse<Texture2D>>? callback, string path) =>
        Route(loadSet, path).GetImageBlob(callback, path);

    public static void GetAudioBlob(LoadSet loadSet, Action<IRestResponse<AudioClip>>? callback, string path) =>
        Route(loadSet, path).GetAudioBlob(callback, path);

    public static void GetBlob(LoadSet loadSet, Action<IRestResponse<byte[]>>? callback, string path) =>
        Route(loadSet, path).GetBlob(callback, path);

    public static void GetAssetBundle(LoadSet loadSet, BundleCallback? callback, string path) =>
        Route(loadSet, path).GetAssetBundle(callback, path);

    /// <summary>
    /// A lone uint after the path is the checksum; a version is only taken together with one, in
    /// the overload with two numbers.
    /// </summary>
    public static void GetAssetBundle(LoadSet loadSet, BundleCallback? callback, string path, uint crc) =>
        Route(loadSet, path, $"; CRC: {crc}").GetAssetBundle(callback, path, crc);

    public static void GetAssetBundle(LoadSet loadSet, BundleCallback? callback, string path, uint version, uint crc) =>
        Route(loadSet, path, $"; Version: {version}; CRC: {crc}").GetAssetBundle(callback, path, version, crc);

    public static void GetAssetBundle(LoadSet loadSet, BundleCallback? callback, string path, Hash128 hash, uint crc = 0) =>
        Route(loadSet, path, $"; Hash: {hash}; CRC: {crc}").GetAssetBundle(callback, path, hash, crc);

    public static void GetAssetBundle(
        LoadSet loadSet, BundleCallback? callback, string path, CachedBundle cached, uint crc = 0) =>
        Route(loadSet, path, $"; Cached: {cached}; CRC: {crc}").GetAssetBundle(callback, path, cached, crc);

    /// <summary>The authorised request, for the caller to send.</summary>
    public static RestRequest GetAssetBundleRequest(LoadSet loadSet, string path, Hash128 hash, uint crc = 0) =>
        Route(loadSet, path, $"; Hash: {hash}; CRC: {crc}", nameof(GetAssetBundle)).GetAssetBundleRequest(path, hash, crc);

    /// <summary>
    /// An omitted operation is filled in with the calling method's name, so GetTextBlob is logged
    /// as "FileLoader:GetTextBlob()". A helper placed in between would put its own name in the log.
    /// </summary>
    private static StorageServiceBase Route(
        LoadSet loadSet, string path, string details = "", [CallerMemberName] string operation = "")
    {
        // Logged before the service is looked up, so the line is there even when the lookup or the
        // load throws.
        Debug.Log($"FileLoader:{operation}() LoadSet: {loadSet}; Path: {path}", details);
        return GetStorageService(loadSet);
    }
}
