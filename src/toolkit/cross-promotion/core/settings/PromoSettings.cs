using Quil.ToolKit.ApplicationSettings;

namespace Quil.ToolKit.CrossPromotion.Settings.Scripts;

/// <summary>A game's own choices about cross-promotion.</summary>
public sealed class PromoSettings : DataAsset
{
    public string? subPath;
    public string? assetName;

    /// <summary>The seconds from a change of language until the new promos load, and until the old ones unload.</summary>
    public int loadNewLangDelay = 60;
    public int unloadUnusedPromoDelay = 120;
    public IconMovementType iconMovementType;
    public IconAnimationControlType iconAnimationControlType;
    public bool sendAnalyticsInEditor;

    /// <summary>The master switch of the usage logs.</summary>
    public bool logMessages;
    public PromoUsageLog promoUsageLog;

    public PromoSettings() => promoUsageLog = new(new(this), new(this));

    public enum IconMovementType
    {
        Static,
        Dynamic,
    }

    public enum IconAnimationControlType
    {
        Auto,
        ManualBckg,
    }

    public static string assetFullName => PrjSettings.GetAssetNameToActivePlatform(nameof(PromoSettings));

    public static PromoSettings GetPromoSettings()
    {
        try
        {
            return ConfigDataAssetCreator.CreateFromResources<PromoSettings>("Settings/", assetFullName);
        }
        catch (Exception)
        {
            // The defaults are a working set-up.
            return new();
        }
    }

    public sealed record PromoUsageLog(PromoUsageAnalyticsLog analytics, PromoUsageAnalyticsLog animation);

    /// <summary>What is logged and drawn about the visibility of icons.</summary>
    public sealed class PromoUsageAnalyticsLog(PromoSettings promoSettings)
    {
        public Color iconIsVisibleColor = Color.Green;
        public Color iconIsChangingStateColor = Color.Gray;
        public Color iconIsHiddenColor = Color.Red;
        public Color cameraColor = Color.Cyan;
        public Color iconOverlappingObjectsColor = Color.Magenta;

        public bool enabledInInspector { get; set; }

        public bool drawIconBoundingBoxInInspector { get; set; }

        public bool enabled => promoSettings.logMessages && enabledInInspector;

        public bool drawIconBoundingBox => enabled && drawIconBoundingBoxInInspector;
    }
}
