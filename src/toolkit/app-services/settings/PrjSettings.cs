using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Enums;

namespace Quil.ToolKit.ApplicationSettings;

/// <summary>The project's brand and the settings of each platform it is built for.</summary>
public sealed class PrjSettings : DataAsset
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string AssetName = "PrjSettings";
    public const string SubPath = "Settings/";

    public PrjPlatformSettingsDictionary platformSettings = [];
    public PrjPlatformSettings defaultSettings = new();

    [Serialized] private VornAppBrand _brand = VornAppBrand.QUIL;

    public static PrjSettings instance
    {
        get => GameInstance.Current.Get<Installed>().Settings ?? throw new NullReferenceException("PrjSettings not installed");
        set => GameInstance.Current.Get<Installed>().Settings = value;
    }

    public static VornAppPlatform ActiveRuntimePlatform => EnumExtensions.Platform;

    /// <summary>A running game takes its brand from the container; only an authoring tool switches it by setting this.</summary>
    public VornAppBrand Brand
    {
        get => _brand;
        set
        {
            _brand = value;
            if (ActiveRuntimePlatform == VornAppPlatform.engineeditor)
                AppConfig.Init(value);
        }
    }

    public PrjPlatformSettings ActivePlatformSettings
    {
        get => platformSettings[ActiveRuntimePlatform];
        set => platformSettings[ActiveRuntimePlatform] = value;
    }

    /// <summary>Adds the running platform and its store to a name, as in "AppSettings_android_google".</summary>
    public static string GetAssetNameToActivePlatform(string baseName) =>
        $"{baseName}_{ActiveRuntimePlatform}_{instance.ActivePlatformSettings.AppStore}";

    /// <summary>Build symbols are fixed once the program runs, so there is nothing to update.</summary>
    public void UpdateDefines()
    {
    }

    private sealed class State
    {

    }

    /// <summary>The game's settings.</summary>
    private sealed class Installed
    {
        public PrjSettings? Settings;
    }
}
