/*
 * Sets out what a file store offers: typed reads, bundle downloads, uploads and deletion. A
 * derived class supplies the reads, PutBlob and DeleteBlob. The typed uploads are finished here
 * and run into PutBlob with its default method, PUT, so a store that implements PutBlob has them
 * all, and may still override one to treat that type differently.
 */
using System.Text;
using Quil.ToolKit.StorageServices.RestClient.Http;
using BundleCallback = System.Action<Quil.ToolKit.StorageServices.RestClient.Http.IRestResponse<Quil.Engine.AssetBundle>>;

namespace Quil.ToolKit.StorageServices.FileStorage;

/// <summary>A store of remote files. Every outcome reaches the callback, on the main thread, in a later frame.</summary>
public abstract class StorageServiceBase
{
    public abstract void GetTextBlob(Action<RestResponse>? callback, string resourcePath);

    public abstract void GetJsonBlob<T>(Action<IRestResponse<T>>? callback, string resourcePath);

    /// <summary>
    /// T is the type of one element, not of the array; the response carries T[].
    /// </summary>
    public abstract void GetJsonArrayBlob<T>(Action<IRestResponse<T[]>>? callback, string resourcePath);

    public abstract void GetXmlBlob<T>(Action<IRestResponse<T>>? callback, string resourcePath);

    public abstract void GetImageBlob(Action<IRestResponse<Texture2D>>? callback, string resourcePath);

    public abstract void GetAudioBlob(Action<IRestResponse<AudioClip>>? callback, string resourcePath);

    public abstract void GetBlob(Action<IRestResponse<byte[]>>? callback, string resourcePath);

    /// <summary>Not cached. In every form a checksum of 0 checks nothing.</summary>
    public abstract void GetAssetBundle(BundleCallback? callback, string resourcePath, uint crc = 0);

    /// <summary>
    /// Both numbers must be given. A single uint after the path selects the uncached form and is
    /// taken as a checksum, not as a version.
    /// </summary>
    public abstract void GetAssetBundle(BundleCallback? callback, string resourcePath, uint version, uint crc);

    public abstract void GetAssetBundle(BundleCallback? callback, string resourcePath, Hash128 hash, uint crc = 0);

    public abstract void GetAssetBundle(BundleCallback? callback, string resourcePath, CachedBundle cached, uint crc = 0);

    /// <summary>The request, for the caller to send.</summary>
    public abstract RestRequest GetAssetBundleRequest(string resourcePath, Hash128 hash, uint crc = 0);

    /// <summary>
    /// The bytes are UTF-8 without a byte order mark, so "é" uploads as two bytes. A null text
    /// throws here, before a request is made, so no callback follows.
    /// </summary>
    public virtual void PutTextBlob(
        Action<RestResponse>? callback, string text, string resourcePath, string filename, string contentType) =>
        PutBlob(callback, Encoding.UTF8.GetBytes(text), resourcePath, filename, contentType);

    /// <summary>
    /// The bytes must already be encoded as contentType says, since nothing is converted on the way
    /// to PutBlob. The same holds for audio and bundles.
    /// </summary>
    public virtual void PutImageBlob(
        Action<RestResponse>? callback, byte[] bytes, string resourcePath, string filename, string contentType) =>
        PutBlob(callback, bytes, resourcePath, filename, contentType);

    public virtual void PutAudioBlob(
        Action<RestResponse>? callback, byte[] bytes, string resourcePath, string filename, string contentType) =>
        PutBlob(callback, bytes, resourcePath, filename, contentType);

    public virtual void PutAssetBundle(
        Action<RestResponse>? callback, byte[] bytes, string resourcePath, string filename, string contentType) =>
        PutBlob(callback, bytes, resourcePath, filename, contentType);

    /// <summary>Only the last component of the file name is used.</summary>
    public abstract void PutBlob(
        Action<RestResponse>? callback, byte[] bytes, string resourcePath, string filename, string contentType,
        Method method = Method.PUT);

    /// <summary>
    /// The folder and the object's name come apart, as in PutBlob, while the reads take both in one
    /// path.
    /// </summary>
    public abstract void DeleteBlob(Action<RestResponse>? callback, string resourcePath, string filename);
}
