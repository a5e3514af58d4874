/*
 * Prints the bundle lists and then requests a download of each catalogue entry. If the lists are
 * filled at start it does so at once, otherwise it waits for ShellManager.OnUpdated. Each download
 * handle reports its outcome to OnBundleDownloaded here.
 */
using Quil.ToolKit.StorageServices.Data;

namespace Quil.Legacy.ToolKit;

/// <summary>For a test scene: reports the bundle lists and downloads every bundle.</summary>
public sealed class Tester : Behaviour
{
    private const int Attempts = 3;

    protected override void OnStart()
    {
        if (ShellManager.All is { Count: > 0 })
        {
            ListAllBundles();
            return;
        }

        Debug.Log("Bundle information was not loaded.");
        // The handler stays subscribed, so each later rebuild of the lists prints them and
        // requests the downloads again.
        ShellManager.OnUpdated += ListAllBundles;
    }

    private static void ListAllBundles()
    {
        Report("Data was updated! All AssetBundles:", ShellManager.All);
        Report(
            "Cached AssetBundles:\nThis bundles are downloaded and saved on device memory."
            + "\nThis bundles can be loaded very fast.",
            ShellManager.Downloaded);
        Report(
            "Not cached AssetBundles:\nThis bundles is not downloaded. Loading will start from web.",
            ShellManager.NotDownloaded);
        Report("New AssetBundles:\nThis bundles is not downloaded at all or appears after config update.", ShellManager.New);
        Debug.Log("Start loading bundles:\nFor example loading all bundles.");
        // Goes through All and not NotDownloaded, so bundles that are already cached are requested
        // too.
        ShellManager.All?.ForEach(Download);
    }

    /// <summary>
    /// A null or empty list prints the heading alone.
    /// </summary>
    private static void Report(string heading, List<BundleInfo>? list) =>
        Debug.Log(heading + (list is { Count: > 0 } ? ShellManager.ListToDebugLog(list) : ""));

    private static void Download(BundleInfo bundle)
    {
        // Null means that the request was refused before it began; failures during loading arrive
        // through the event instead.
        if (ShellManager.DownloadBundle(bundle, Attempts) is { } download)
        {
            download.OnComplited += OnBundleDownloaded;
            return;
        }

        Debug.Log("Error in DownloadBundle!\nPossible reason: try to load not existed bundle."
            + "\nIf bundle exist in config you will get DownloadingProgress.");
    }

    /// <summary>
    /// The result decides between the messages: without a loaded bundle, only the handle's name and
    /// response code are left to report.
    /// </summary>
    private static void OnBundleDownloaded(DownloadingProgress download) => Debug.Log(download.result is { } bundle
        ? $"Bundle Name: \"{bundle.Name}\" is downloaded. It contains next Assets:"
            + $"{string.Concat(bundle.AssetNames.Select(name => $"\n   {name}"))}\n"
        : $"Bundle \"{download.name}\" was not loaded. Response code: {download.responseCode}");
}
