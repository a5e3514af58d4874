/*
 * Combines the interface settings with the app's identity in one asset, reached statically through
 * the current game instance. AppSettingsFactory loads the asset and sets instance; reading
 * instance before that throws.
 */
using Quil.ToolKit.ApplicationSettings.Settings;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;

namespace Quil.ToolKit.ApplicationSettings;

/// <summary>The interface settings and the identity of the app on one platform and store.</summary>
public sealed class AppSettings : DataAsset
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string assetName = "AppSettings";
    public const string subPath = "Settings/";
    public const string bundleVersionPattern = AppCommonConfig.BundleVersionPattern;

    public UISettings ui = new();
    public AppInformation appInfo = new();

    public static AppSettings instance
    {
        get => GameInstance.Current.Get<Installed>().Settings ?? throw new NullReferenceException("AppSettings not installed");
        set => GameInstance.Current.Get<Installed>().Settings = value;
    }

    /// <summary>
    /// The store in the name comes from PrjSettings.instance, so this throws until the project
    /// settings are installed.
    /// </summary>
    public static string assetFullName => PrjSettings.GetAssetNameToActivePlatform(assetName);

    public VornAppPlatform activePlatform => PrjSettings.ActiveRuntimePlatform;

    public UISettings UI => ui;

    /// <summary>
    /// A language missing from the table counts as unsupported. Reading supportedLang may first
    /// complete an unfinished table, which turns English on.
    /// </summary>
    public bool IsSupportLocalization(VornAppUILang language) => ui.supportedLang.TryGetValue(language, out var flag) && flag;

    private sealed class State
    {

    }

    /// <summary>The game's settings.</summary>
    private sealed class Installed
    {
        public AppSettings? Settings;
    }
}
