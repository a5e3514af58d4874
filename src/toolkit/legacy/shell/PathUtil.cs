using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.StorageServices.Data;

namespace Quil.Legacy.ToolKit;

/// <summary>Where the catalogue and its bundles lie in the object storage. Null until there is a compatible version.</summary>
public static class PathUtil
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string filename = "config.json";
    public const string BuildMode = "release";

    public static string basePath =>
        Game.BasePath ??= $"shell/{PrjSettings.instance.ActivePlatformSettings.AppStore}/{AppSettings.instance.appInfo.appTag}/";

    public static string? appPath
    {
        get
        {
            if (Game.Version == RemoteSettingsManager.GetCompatibleAppVersion)
                return Game.AppPath;

            Game.AppPath =
                RemoteSettingsManager.GetCompatibleAppVersionString is { } text ? $"{basePath}{text}/{BuildMode}/" : null;
            Game.Version = RemoteSettingsManager.GetCompatibleAppVersion;
            return Game.AppPath;
        }
    }

    public static string? GetConfigPath() => appPath is { } folder ? folder + filename : null;

    /// <summary>Null also for a name or subpath that could lead elsewhere in the storage.</summary>
    public static string? GetBundlePath(BundleInfo? bundleInfo) =>
        bundleInfo is not null && BundleVersions.HasSafePath(bundleInfo) && appPath is { } folder
            ? $"{folder}{bundleInfo.Subpath}/{bundleInfo.Name}"
            : null;

    private sealed class State
    {
        public string? BasePath;
        public string? AppPath;
        public Version? Version;
    }
}
