/*
 * Init, reached by a direct call, by Update or by reading bundleVersions, takes the saved
 * catalogue if it belongs to the compatible app version and otherwise loads one. A load runs from
 * LoadConfigFile through FileLoader to OnConfigFileLoaded, which saves and announces a good answer
 * or sets up another attempt after a delay. ConfigStatus keeps this to one load at a time: it
 * stays updating through failed attempts, until a catalogue is announced or a load cannot be
 * started.
 */
using System.Collections;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.StandardMenus;
using Quil.ToolKit.StorageServices.FileStorage;
using Quil.ToolKit.StorageServices.RestClient.Http;

namespace Quil.Legacy.ToolKit;

/// <summary>
/// Keeps the bundle catalogue of the compatible version: the saved one, or one from the storage, asked for until it comes.
/// Without a compatible version it stays idle.
/// </summary>
public static class ConfigManager
{
    private static Kept Game => GameInstance.Current.Get<Kept>();

    public const string PREFSCONFIGKEY = "SCM_CONFIG";
    public const string PREFSAPPVERSIONKEY = "SCM_APPVERSION";

    private const float DelayAfterNoAnswer = 2;
    private const float DelayAfterBadAnswer = 4;

    public static event Action<BundleVersions>? OnUpdated
    {
        add => Game.OnUpdated += value;
        remove => Game.OnUpdated -= value;
    }

    public enum Status
    {
        none = 0,
        ready = 2,
        updating = 3,
    }

    public static Status ConfigStatus { get => Game.ConfigStatus; private set => Game.ConfigStatus = value; }

    /// <summary>The three-field app version that the current catalogue belongs to.</summary>
    public static string configAppVersion { get => Game.configAppVersion; private set => Game.configAppVersion = value; }

    /// <summary>The current catalogue. Asking when there is none starts the loading.</summary>
    public static BundleVersions? bundleVersions
    {
        // A saved catalogue is returned by the same call; while the first one is still being
        // loaded this is null, and OnUpdated tells when it has come.
        get
        {
            if (Game.Current is null)
                Init();
            return Game.Current;
        }
    }

    private static (string? AppVersion, int ConfigVersion) Compatible =>
        (RemoteSettingsManager.GetCompatibleAppVersionString, RemoteSettingsManager.GetCompatibleConfigVersion);

    /// <summary>
    /// Both parts must match: if config version 7 is wanted, a catalogue of the right app version
    /// with file version 6 is outdated.
    /// </summary>
    private static bool IsUpToDate => Game.Current is not null && (configAppVersion, Game.Current.VersionOfFile) == Compatible;

    public static void Init()
    {
        // With no compatible version the status stays none, so a later call can still do the work.
        if (ConfigStatus != Status.none || Compatible.AppVersion is not { } appVersion)
            return;

        ConfigStatus = Status.updating;
        Log("Init: Start initialization...");
        if (ReadSaved(appVersion, out var problem) is not { } saved)
        {
            Log($"Init: {problem} Start loading.");
            LoadConfigFile();
            return;
        }

        Log($"Init: Config was loaded from save: {appVersion} {saved.VersionOfFile}");
        Log("Init: Initialization is finished.");
        // A saved catalogue with another file version is announced all the same and serves until
        // the new one arrives. This also sets the status to ready, without which LoadIfOutdated
        // would not load.
        Announce(saved, appVersion);
        if (!IsUpToDate)
            Log("Init: Saved data is old. Start loading new data.");
        LoadIfOutdated();
    }

    /// <summary>Call this when the compatible version has changed.</summary>
    public static void Update()
    {
        // If Init has just started a load, the status is updating and the next line does nothing.
        Init();
        LoadIfOutdated();
    }

    private static void LoadIfOutdated()
    {
        if (!IsUpToDate && ConfigStatus != Status.updating)
            LoadConfigFile();
    }

    private static BundleVersions? ReadSaved(string appVersion, out string problem)
    {
        var (savedVersion, text) = (LocalPrefs.GetBy(PREFSAPPVERSIONKEY), LocalPrefs.GetBy(PREFSCONFIGKEY));
        // Chosen before the parsing, so it names a problem even on success; it has meaning only
        // when null is returned.
        problem = savedVersion is null ? "No saved data."
            : savedVersion != appVersion ? "Saved data is old."
            : text is null ? "No configs was saved."
            : "Saved config parsing error.";
        return savedVersion == appVersion && text is not null ? TryParse(text, out _) : null;
    }

    private static void LoadConfigFile()
    {
        if (Compatible is not ({ } appVersion, var configVersion) || PathUtil.GetConfigPath() is not { } path)
        {
            // With no catalogue the status returns to none, which lets Init try again; with one it
            // becomes ready, and Update can start the next load.
            ConfigStatus = Game.Current is null ? Status.none : Status.ready;
            return;
        }

        Log("LoadConfigFile: attempt loading config file.");
        (Game.Requested, ConfigStatus) = ((appVersion, configVersion), Status.updating);
        FileLoader.GetTextBlob(FileLoader.LoadSet.SHELL, OnConfigFileLoaded, path);
    }

    private static void OnConfigFileLoaded(RestResponse response)
    {
        Log($"OnConfigFileLoaded...{response.ErrorMessage}");
        if (response is not { IsError: false, Content: { Length: > 0 } content })
        {
            Log($"OnConfigFileLoaded: Can't load config: {response.ErrorMessage}");
            // The status stays updating during the wait, so Init and Update start no second load
            // beside this one.
            App.State.StartRoutine(RunLoadingWithDelay(DelayAfterNoAnswer));
            return;
        }

        // Text before the first brace is dropped. Without a brace IndexOf gives -1, Max makes it
        // 0, and the whole text goes to the parser.
        var text = content[Math.Max(content.IndexOf('{'), 0)..];
        if (TryParse(text, out var error) is not { } catalogue)
        {
            Log($"OnConfigFileLoaded: Can't parse config: {error}");
            App.State.StartRoutine(RunLoadingWithDelay(DelayAfterBadAnswer));
            return;
        }

        // Copied because a handler called by Announce may start another load, which overwrites
        // Requested.
        var answered = Game.Requested;
        Log($"OnConfigFileLoaded: Config file was updated: {answered.AppVersion}  {catalogue.VersionOfFile}");
        // The version that was asked for is saved, not the one compatible by now, since ReadSaved
        // uses it to judge the text.
        LocalPrefs.SetBy(PREFSAPPVERSIONKEY, answered.AppVersion);
        LocalPrefs.SetBy(PREFSCONFIGKEY, text);
        LocalPrefs.Save();
        Announce(catalogue, answered.AppVersion);

        // Only after a change of version: a storage that lags behind the settings must not be asked again and again.
        if (answered != Compatible)
            Update();
    }

    private static IEnumerator RunLoadingWithDelay(float delay)
    {
        Log($"RunLoadingWithDelay: next attempt to load config will start after {delay}.");
        yield return Wait.Seconds(delay);
        // The versions and the path are read anew, so the attempt follows a change made during the
        // wait.
        LoadConfigFile();
    }

    private static BundleVersions? TryParse(string text, out string? error)
    {
        try
        {
            error = null;
            return BundleVersions.Parse(text);
        }
        catch (ArgumentException failure)
        {
            error = failure.Message;
            return null;
        }
    }

    private static void Announce(BundleVersions catalogue, string appVersion)
    {
        (Game.Current, configAppVersion, ConfigStatus) = (catalogue, appVersion, Status.ready);
        // The handlers run after the state is set, so they find the new catalogue in
        // bundleVersions.
        Guard.Run(() => Game.OnUpdated?.Invoke(catalogue));
    }

    private static void Log(string text) => Debug.Log($"Shell: ConfigManager: {text}");

    private sealed class Kept
    {
        public Action<BundleVersions>? OnUpdated;
        public Status ConfigStatus;
        public string configAppVersion = "";
        public BundleVersions? Current;
        public (string AppVersion, int ConfigVersion) Requested;
    }
}
