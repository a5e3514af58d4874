using Glyphora.Desktop;
using Quil.ToolKit.AppsIdentifiers;
using Quil.ToolKit.CrossPromotion.Lists;
using Quil.ToolKit.CrossPromotion.Runtime;
using Quil.ToolKit.CrossPromotion.Service;

namespace Glyphora.Tests.Promotion;

/// <summary>A game whose storage is a copy of the example's, which a test may spoil before <see cref="Load"/>.</summary>
public abstract class PromoTest : Menus.MenuTest
{
    protected static readonly string[] Apps = ["moonhop", "splashy", "puffpuff", "tinkle"];
    protected static readonly string ExampleStorage = Path.Combine(AppContext.BaseDirectory, "content", "examples", "storage");

    protected static CrossManager Front => CrossManager.instance;

    protected static BannerGallery Gallery => BannerGallery.instance;

    protected static Quil.ToolKit.CrossPromotion.Lists.State Lists => StateProvider.CurrentState;

    // The remote settings are fetched during the start-up, so a test chooses them first.
    protected override bool RunsStartUp => false;

    private string Storage => Path.Combine(DataFolder, "storage");

    protected virtual (string Url, IWebTransport Transport) OpenStorage()
    {
        foreach (var file in Directory.GetFiles(ExampleStorage, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Storage, Path.GetRelativePath(ExampleStorage, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return (FolderTransport.Endpoint, new FolderTransport(Storage, new OfflineTransport()));
    }

    protected override Host CreateHost()
    {
        var storage = OpenStorage();
        return base.CreateHost() with { Web = storage.Transport, StorageEndpoint = storage.Url };
    }

    /// <summary>The path of the one stored file whose name holds a text.</summary>
    protected string Stored(string namePart) =>
        Directory.GetFiles(Storage, $"*{namePart}*", SearchOption.AllDirectories).Single();

    protected void Announce()
    {
        foreach (var key in new[] { "ai_configVersion", "ac_configVersion", "cp_configVersion", "cp_bundleConfigVersion" })
            Remote["vrk_" + key] = "1";

        SetRemote("in_test", "true");
        Step(StartUpFrames);
        Await(() => Lists.CodeVersion == 1 && StateProvider.Bundles.CodeVersion == 1
            && AppsIdentifiersContoller.instance.state.CodeVersion == 1);
    }

    /// <summary>Fetches the files and the promos, and answers how many icons there are.</summary>
    protected int Load()
    {
        Announce();
        Front.LoadPromoForCurrentLanguage();
        Await(() => !Front.ArePromosDownloadingForCurrentLanguage());
        Step(20);
        return Front.CountIconsForCurrentLanguage();
    }

    protected PromoIconCopy PlaceIcon(int index)
    {
        var icon = Front.GetIconCopyByIndex(index)!;
        icon.PositionForAnalytics = index + 1;
        icon.SetParent(null, new(0, 0, 0), Vector3.One / 2);
        Step(2);
        return icon;
    }

    /// <summary>Runs frames for as long as real files and sockets need, which game time cannot say; a busy machine may need long.</summary>
    protected void Await(Func<bool> condition)
    {
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), string.Join('\n', Errors.Prepend("No answer came.")));
            Step();
        }
    }
}
