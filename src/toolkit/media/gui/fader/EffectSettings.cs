using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.Configurations;

namespace Quil.Modules.ToolKit.Utilities.Gui.Settings;

/// <summary>The default fade, and the backdrops of the parental gate and the promotion gallery.</summary>
public sealed class EffectSettings : DataAsset
{
    public string subPath = "";
    public string assetName = "";
    public FadingParams fading = new();
    public BackScreenParams parentalGateBackScreen = new();
    public BackScreenParams crossPromoBannerBackScreen = new();

    public static string assetFullName => PrjSettings.GetAssetNameToActivePlatform(nameof(EffectSettings));

    public static string assetNameSuffix => PrjSettings.GetAssetNameToActivePlatform("");

    /// <summary>The settings for this platform and store, or the defaults when they cannot be had.</summary>
    public static EffectSettings GetEffectSettings()
    {
        try
        {
            return ConfigDataAssetCreator.CreateFromResources<EffectSettings>("Settings/", assetFullName);
        }
        catch (Exception)
        {
            return new();
        }
    }
}
