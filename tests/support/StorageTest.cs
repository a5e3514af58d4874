using System.Text;
using Glyphora.Desktop;
using Quil.ToolKit.Configurations;

namespace Glyphora.Tests;

/// <summary>A toolkit test with an object storage: a folder, unless <see cref="OpenStorage"/> says otherwise.</summary>
public abstract class StorageTest : ToolkitTest
{
    protected string StorageFolder => Path.Combine(DataFolder, "storage");

    /// <summary>A bundle as a server would hold it, with one text named "text".</summary>
    protected static byte[] BundleOf(string text) =>
        new BundleWriter { Origin = BundleOrigin.Downloaded }.Add("text", new TextAsset(text)).ToBytes();

    protected virtual (string Url, IWebTransport Transport) OpenStorage() =>
        (FolderTransport.Endpoint, new FolderTransport(StorageFolder, new OfflineTransport()));

    protected override Host CreateHost()
    {
        var storage = OpenStorage();
        return base.CreateHost() with { Web = storage.Transport, StorageEndpoint = storage.Url };
    }

    /// <summary>Puts a file into the folder, under the brand's account. The game must have started.</summary>
    protected void Publish(string path, byte[] file) =>
        Host.Current.Storage.Write($"{StorageFolder}/AUTH_{AppConfig.OVHStorageAccount}/{AppConfig.OVHContainer}{path}", file);

    protected void Publish(string path, string text) => Publish(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Starts something that reports to a callback, and runs frames until it has.</summary>
    protected T Await<T>(Action<Action<T>> start) where T : class
    {
        T? result = null;
        start(outcome => result = outcome);
        Assert.Null(result);
        StepWhile(() => result is null);
        return result!;
    }
}
