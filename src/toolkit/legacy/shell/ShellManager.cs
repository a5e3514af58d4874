/*
 * Starts the catalogue services, passes on their updates and hands out bundle downloads. After
 * Init, each catalogue reaches OnConfigUpdated, which rebuilds the lists and then raises
 * OnUpdated. DownloadBundle checks a request against the lists and the current catalogue and
 * returns a progress handle. That handle reports back to OnBundleDownloaded, which moves the
 * bundle to the downloaded ones on success. Lists, subscribers and the start flag share one State
 * per game.
 */
using System.Net;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.StorageServices.Data;
using Quil.ToolKit.StorageServices.FileStorage;
using Quil.ToolKit.StorageServices.RestClient.Http;
namespace Quil.Legacy.ToolKit;

/// <summary>The front of the bundle catalogue: starts it, sorts its bundles into lists, and downloads them.</summary>
public static partial class ShellManager
{
    private static State Game => GameInstance.Current.Get<State>();

    private const float RetryDelay = 20;

    /// <summary>Raised after each rebuild of the lists.</summary>
    public static event Action? OnUpdated
    {
        add => Game.OnUpdated += value;
        remove => Game.OnUpdated -= value;
    }

    public static bool isInited { get => Game.isInited; private set => Game.isInited = value; }

    /// <summary>Call this once the application state exists and remote configuration is bound.</summary>
    public static void Init()
    {
        if (isInited)
            return;

        // Set before the work below, so a repeated call cannot subscribe the handler twice.
        isInited = true;
        Log("Init: Start initialization...");
        // Subscribed first, so that a catalogue raised while either service starts is not missed.
        // The version choice then comes before the catalogue service, since paths depend on it.
        ConfigManager.OnUpdated += OnConfigUpdated;
        RemoteSettingsManager.Init();
        ConfigManager.Init();
    }

    /// <summary>Starts the download of an element of <see cref="All"/>; null for anything else.</summary>
    public static DownloadingProgress? DownloadBundle(BundleInfo? bundleInfo, int attempts)
    {
        if (string.IsNullOrEmpty(bundleInfo?.Name))
            return null;

        var identity = bundleInfo.ToDebugStr(labelled: false);
        // Before the first catalogue All is null and the request is refused. The catalogue's own
        // entry is used from here on, so path, hash and CRC come from it and not from the caller's
        // object.
        if (All?.Contains(bundleInfo) != true || ConfigManager.bundleVersions?.Find(bundleInfo) is not { } entry)
        {
            Log($"DownloadingProgress: Can't find bundle: {identity}");
            return null;
        }

        // There is no path without a compatible app version, or when the entry's name or subpath
        // fails the path check.
        if (PathUtil.GetBundlePath(entry) is not { } path)
        {
            Log($"DownloadingProgress: Can't create request for bundle: {identity}");
            return null;
        }

        Log($"DownloadingProgress: Start loading bundle {identity}");
        var download = new DownloadingProgress(CreateRestRequest(), entry, CreateRestRequest, attempts, RetryDelay);
        // Attached before the handle is returned, hence ahead of handlers that the caller adds.
        download.OnComplited += OnBundleDownloaded;
        return download;

        // Called once for the first request and also passed on as a factory for further ones. They
        // share the captured path, so a later change of app version does not redirect a running
        // download.
        RestRequest CreateRestRequest() =>
            FileLoader.GetAssetBundleRequest(FileLoader.LoadSet.SHELL, path, entry.GetHash128(), entry.CRC);
    }

    private static void OnConfigUpdated(BundleVersions catalogue)
    {
        // The lists must be rebuilt first, because subscribers read them when the event comes.
        UpdateBundlesLists(catalogue);
        Guard.Raise(Game.OnUpdated);
    }

    private static void OnBundleDownloaded(DownloadingProgress download)
    {
        var bundle = download.bundleInfo;
        var identity = bundle.ToDebugStr(labelled: false);
        // An OK status without a result does not count as success and falls to the failure
        // branches.
        if (download is { responseCode: HttpStatusCode.OK, result: not null })
        {
            MarkDownloaded(bundle);
            Log($"OnBundleDownloaded: Downloading bundle is finished. {identity}");
        }
        else if (download.Attempts > 0)
            Log($"OnBundleDownloaded: Downloading bundle is failded. {identity}  Attempts left:{download.Attempts}");
        else
            Log($"OnBundleDownloaded: Downloading Error!. Code: {download.responseCode}; {identity}");
    }

    private static void Log(string text) => Debug.Log($"ShellManager: {text}");

    private sealed class State
    {
        public List<BundleInfo>? All;
        public List<BundleInfo>? Downloaded;
        public List<BundleInfo>? NotDownloaded;
        public List<BundleInfo>? New;
        public Action? OnUpdated;
        public bool isInited;
    }
}
