/*
 * Turns a bundle name into a download or a finished record. GetAssetBundle makes sure the version
 * table is ready, looks up the version, then tries the memory cache, then a running download of
 * the same URL, and only then starts a new one. A finished download puts its bundle into the
 * memory cache, which later calls read. The table, downloads and cache live in a State tied to the
 * current game instance.
 */
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.ApplicationSettings.Settings;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.Preferences.Remote;
using Quil.ToolKit.StorageServices.Data;
using Quil.ToolKit.StorageServices.FileStorage.AudioLoader.Data;
using Quil.ToolKit.StorageServices.RestClient.Http;
using static Quil.ToolKit.StorageServices.FileStorage.AudioLoader.Data.AudioVersions_r1;
namespace Quil.ToolKit.StorageServices.FileStorage.AudioLoader;

/// <summary>Downloads the version of an audio bundle that fits the running app, and keeps it in memory.</summary>
public static partial class AudioLoader
{
    private static State Game => GameInstance.Current.Get<State>();

    private const string LoadingError = "AudioLoader: GetAssetBundle(): Loading error!!! ";

    // The version is in the file's name, so every bundle is cached under the same hash.
    private static readonly Hash128 _hash = new(1, 1, 1, 1);

    /// <summary>
    /// Ends with a slash because file names are appended directly: bundle "music" in version 3 is
    /// fetched from this path plus "music_3".
    /// </summary>
    public static string basePath =>
        $"{Client.AppFilesContainer}/{AppConfig.BuildModeContainer}/{AppSettings.instance.appInfo.appTag}/"
        + $"{PrjSettings.instance.ActivePlatformSettings.AppStore}/audio/";

    /// <summary>
    /// A download, new or under way, or a finished record of a bundle in memory; null for a name that is not listed.
    /// </summary>
    public static DownloadingProgress? GetAssetBundle(string? bundleName, int attempts = 1, float delay = 0)
    {
        Init();
        if (string.IsNullOrEmpty(bundleName))
        {
            Debug.LogError(LoadingError, "Bundle name is empty.");
            return null;
        }

        // Looked up before the memory cache, so an unlisted name gives null even when a bundle of
        // that name is held.
        var version = GetBundleVersion(bundleName);
        if (version < 0)
        {
            Debug.LogError(LoadingError, $"No version for bundle '{bundleName}'.");
            return null;
        }

        var identity = new BundleVersion(bundleName, null, _hash.ToString(), 0);
        if (Game.AssetBundleRAMCache.Get(bundleName) is not { } held)
            return Download(identity, $"{basePath}{bundleName}_{version}", attempts, delay);

        Debug.Log("AudioLoader: GetAssetBundle: Bundle is in RAM memory: ", bundleName);
        // This record is done from the start and never raises OnComplited, so callers must check
        // isDone before they wait for the event.
        return new DownloadingProgress(identity, held);
    }

    public static RestRequest CreateRestRequest(string path, Hash128 hash, uint crc = 0) =>
        FileLoader.GetAssetBundleRequest(FileLoader.LoadSet.AUDIO_LOADER, path, hash, crc);

    private static DownloadingProgress Download(BundleVersion identity, string path, int attempts, float delay)
    {
        var request = CreateRestRequest(path, _hash);
        // The request is built first because its URL is the key. A running download is shared and
        // keeps its own attempts and delay. A finished one does not match, so a bundle that failed
        // or was unloaded can be fetched again.
        if (Game.AllDownloadingProgresses.GetValueOrDefault(request.Request.Url) is { isDone: false } running)
        {
            Debug.Log("AudioLoader: GetAssetBundle: Bundle is in loading process : ", identity.Name);
            return running;
        }

        Debug.Log("AudioLoader: GetAssetBundle: Start loading bundle ", identity.Name);
        var download = new DownloadingProgress(request, identity, () => CreateRestRequest(path, _hash), attempts, delay);
        // Subscribed before the caller receives the object, so the bundle is in the cache by the
        // time the caller's handlers run.
        download.OnComplited += OnBundleDownloaded;
        return Game.AllDownloadingProgresses[request.Request.Url] = download;
    }

    /// <summary>
    /// Also runs after a failed download; the cache ignores the null result.
    /// </summary>
    private static void OnBundleDownloaded(DownloadingProgress progress) =>
        Game.AssetBundleRAMCache.Add(progress.name, progress.result);

    private sealed class State
    {
        public bool isInited;
        public bool isUpdated;
        public readonly AnalyticsKey AnnouncedVersion = new VrkAnalyticsKey("al", "configVersion", setStore: true);
        /// <summary>
        /// Replaced only together with AudioVersions, so both describe the same file.
        /// </summary>
        public Dictionary<Version, AppBundleVersion> CachedAppBundleVersions = [];
        public AudioVersions_r1 AudioVersions = new();
        public readonly Dictionary<string, DownloadingProgress> AllDownloadingProgresses = new(10);
        public readonly AssetBundleCache AssetBundleRAMCache = new();
    }
}
