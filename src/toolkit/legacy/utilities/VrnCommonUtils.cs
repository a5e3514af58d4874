/*
 * Passes older calls on to the version, preference-key and system services, and holds no state.
 * Its own logic is small: a template is looked up under "custom/" and then under "default/", so
 * "ui/panel" tries "custom/ui/panel" first and gives null if neither exists, and an empty app id
 * is refused before any system call.
 */
using Quil.ToolKit.ApplicationSettings.Settings;
using Quil.ToolKit.ApplicationVersionPlugin;
using Quil.ToolKit.Utilities.System;
using Quil.ToolKit.Utilities.Uri;

namespace Quil.Legacy.ToolKit;

/// <summary>The older front for app versions, bundle codes, preference keys and optional templates.</summary>
public static class VrnCommonUtils
{
    /// <summary>
    /// Asked of the plugin on each read; nothing is cached here.
    /// </summary>
    public static string appVersion => AppVersionPlugin.GetAppVersion();

    /// <summary>The game's own version of a template, or else the default one.</summary>
    public static SceneObject? LoadCustomizeTemplate(string customizePath) =>
        Resources.Load<SceneObject>($"custom/{customizePath}") ?? Resources.Load<SceneObject>($"default/{customizePath}");

    public static string GetTypeForEnginePrefs<T>() => UriUtilities.GetTypeForEnginePrefs<T>();

    public static string GetObjectTypeForEnginePrefs(object obj) => UriUtilities.GetObjectTypeForEnginePrefs(obj);

    /// <summary>
    /// A null or empty id gives false without building a URI from it.
    /// </summary>
    public static bool IsAppInstalled(string? appId) =>
        !string.IsNullOrEmpty(appId) && SystemUtilitiesProxy.AppIsInstalled(UriUtilities.GetAppLocalUri(appId));

    /// <inheritdoc cref="AppInformation.GetAppVersion"/>
    public static Version GetAppVersion(string? configVersion) => AppInformation.GetAppVersion(configVersion);

    public static int GetAppBundleCode(Version version) => AppInformation.GetAppBundleCode(version);

    /// <summary>
    /// The text is handed on unparsed, so AppInformation decides how malformed versions are
    /// treated.
    /// </summary>
    public static int GetAppBundleCode(string configVersion) => AppInformation.GetAppBundleCode(configVersion);

    public static int GetAssetBundleCode(Version version) => AppInformation.GetAssetBundleCode(version);

    /// <inheritdoc cref="AppInformation.GetAssetBundleCode(string)"/>
    public static int GetAssetBundleCode(string configVersion) => AppInformation.GetAssetBundleCode(configVersion);
}
