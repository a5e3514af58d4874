using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.StorageServices.Data;

namespace Quil.Legacy.ToolKit;

/// <summary>Where the catalogue and its bundles lie in the object storage. Null until there is a compatible version.</summary>
public static class PathUtil
{
    public const string filename = "config.json";
    public const string BuildMode = "release";

    private static string? _basePath;
    private static string? _appPath;
    private static Version? _version;

    public static string basePath =>
        _basePath ??= $"shell/{PrjSettings.instance.ActivePlatformSettings.AppStore}/{AppSettings.instance.appInfo.appTag}/";

    public static string? appPath
    {
        get
        {
            if (_version == RemoteSettingsManager.GetCompatibleAppVersion)
                return _appPath;

            _appPath = RemoteSettingsManager.GetCompatibleAppVersionString is { } text ? $"{basePath}{text}/{BuildMode}/" : null;
            _version = RemoteSettingsManager.GetCompatibleAppVersion;
            return _appPath;
        }
    }

    public static string? GetConfigPath() => appPath is { } folder ? folder + filename : null;

    /// <summary>Null also for a name or subpath that could lead elsewhere in the storage.</summary>
    public static string? GetBundlePath(BundleInfo? bundleInfo) =>
        bundleInfo is not null && BundleVersions.HasSafePath(bundleInfo) && appPath is { } folder
            ? $"{folder}{bundleInfo.Subpath}/{bundleInfo.Name}"
            : null;
}
