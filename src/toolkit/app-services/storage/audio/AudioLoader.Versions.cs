using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.ApplicationSettings.Settings;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.Preferences.Remote;
using Quil.ToolKit.StorageServices.FileStorage.AudioLoader.Data;
using Quil.ToolKit.StorageServices.RestClient.Http;
using static Quil.ToolKit.StorageServices.FileStorage.AudioLoader.Data.AudioVersions_r1;

namespace Quil.ToolKit.StorageServices.FileStorage.AudioLoader;

// The version file only ever moves forward: the built-in one, then a stored one, then one that a remote setting announces.
public static partial class AudioLoader
{
    private const string _configversion_key = "_AL_VERSION";
    private const string _filename = "versioncontrol.json";
    private const string LoadError = "AudioLoader: OnLoadedNewConfig(): Load error! ";

    private static readonly Version MinVersion = new(0, 0, 0, 0);


    public static bool isInited { get => Game.isInited; private set => Game.isInited = value; }

    /// <summary>No newer version file is known than the current one.</summary>
    public static bool isUpdated { get => Game.isUpdated; private set => Game.isUpdated = value; }

    /// <summary>
    /// Has a worker do, ahead of <see cref="Init"/>, the first-time work of reading a version file, which touches nothing
    /// that the loader keeps.
    /// </summary>
    public static void Prepare() => Task.Run(static () =>
    {
        CacheAppBundleVersions([new AppBundleVersion { AppVersion = "1.0.0" }]);
        Json.Prepare(typeof(AudioVersions_r1));
    });

    public static void Init()
    {
        if (isInited)
            return;

        TryAdopt(AudioVersionsEditor.GetVersionConfig());
        if (Read(LocalPrefs.GetBy(_configversion_key)) is { } stored
            && stored.VersionOfFile > Game.AudioVersions.VersionOfFile && TryAdopt(stored))
        {
            Debug.Log("Loaded AL config file from prefs");
        }

        RemoteConfig.Initialized += UpdateRemoteSettingsValue;
        UpdateRemoteSettingsValue();
        isInited = true;
        Debug.Log($"AudioLoader: Init: Current AL config file version: {Game.AudioVersions.VersionOfFile}");
    }

    /// <summary>The version of a bundle for the running app, or -1.</summary>
    public static int GetBundleVersion(string bundleName)
    {
        var running = AppInformation.GetAppVersion(AppSettings.instance.appInfo.bundleVersion);
        return GetHighestSupportedBundleVersion(new Version(running.Major, running.Minor, running.Build), bundleName);
    }

    /// <summary>The version listed under the newest app version, up to this one, that lists the bundle at all; or -1.</summary>
    public static int GetHighestSupportedBundleVersion(Version appVersion, string bundleName)
    {
        var listed = GetHighestSupportedAppVersion(appVersion, includeCeiling: true);
        for (; listed > MinVersion; listed = GetHighestSupportedAppVersion(listed, includeCeiling: false))
        {
            var bundles = Game.CachedAppBundleVersions[listed].BundleVersions ?? [];
            if (Array.Find(bundles, each => each.Name == bundleName) is { Name: not null } bundle)
                return bundle.Version;
        }

        return -1;
    }

    public static Version GetHighestSupportedAppVersion(Version ceiling, bool includeCeiling) =>
        Game.CachedAppBundleVersions.Keys.Where(listed => includeCeiling ? listed <= ceiling : listed < ceiling)
            .Append(MinVersion).Max()!;

    private static void UpdateRemoteSettingsValue()
    {
        isUpdated = Game.AudioVersions.VersionOfFile >= RemoteConfig.GetInteger(Game.AnnouncedVersion, 0);
        Debug.Log(
            isUpdated ? "AL used newest version of AL config file" : "Detected new version of AL config file: Start loading...");
        if (!isUpdated)
            FileLoader.GetTextBlob(FileLoader.LoadSet.AUDIO_LOADER, OnLoadedNewConfig, basePath + _filename);
    }

    private static void OnLoadedNewConfig(RestResponse response)
    {
        const string NoData = "no data! Check content !";
        var text = response.Content?.IndexOf('{') is >= 0 and var start ? response.Content[start..] : null;
        var refusal = response.IsError ? response.ErrorMessage
            : Read(text) is not { isEmpty: false } file ? NoData
            : file.VersionOfFile < Game.AudioVersions.VersionOfFile ? "File loaded but it has older version!"
            : TryAdopt(file) ? null : NoData;
        if (refusal != null)
        {
            Debug.LogError(LoadError, refusal, $"\nUrl: '{response.Url}'");
            return;
        }

        LocalPrefs.SetBy(_configversion_key, text);
        LocalPrefs.Save(noBackupFlag: true);
        isUpdated = true;
        Debug.Log(
            "AudioLoader: OnLoadedNewConfig(): config was loaded and updated. "
            + $"Now version is: {Game.AudioVersions.VersionOfFile}");
    }

    private static AudioVersions_r1? Read(string? text)
    {
        try
        {
            return Json.Read<AudioVersions_r1>(text);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static bool TryAdopt(AudioVersions_r1 file)
    {
        if (CacheAppBundleVersions(file.VersionsInfo) is not { } byVersion)
            return false;

        (Game.AudioVersions, Game.CachedAppBundleVersions) = (file, byVersion);
        return true;
    }

    /// <summary>Null when an app version is repeated or cannot be read.</summary>
    /// <remarks>A plain loop: the library's helpers over this struct would have to be compiled while the loader starts.</remarks>
    private static Dictionary<Version, AppBundleVersion>? CacheAppBundleVersions(AppBundleVersion[]? entries)
    {
        var byVersion = new Dictionary<Version, AppBundleVersion>();
        for (var i = 0; i < (entries?.Length ?? 0); i++)
        {
            if (entries![i].GetAppVersion() is not { } version || !byVersion.TryAdd(version, entries[i]))
                return null;
        }

        return byVersion;
    }
}
