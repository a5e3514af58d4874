/*
 * Keeps one platform's store and feature switches, each tagged with the build symbol that belongs
 * to it, and a dictionary of such sets by platform. PrjSettings looks up the running platform's
 * entry and puts its store into the names of settings assets, so changing the store changes which
 * assets are loaded.
 */
using Quil.ToolKit.Enums;
using Quil.ToolKit.Serialization;

namespace Quil.ToolKit.ApplicationSettings;

/// <summary>The store and the build switches of one platform. Only the store is read at run time.</summary>
public sealed class PrjPlatformSettings
{
    /// <summary>
    /// The symbol goes with the amazon value alone; other stores have none here.
    /// </summary>
    [DefineSettings("VRK_AMAZON", VornAppStore.amazon)] public VornAppStore AppStore = VornAppStore.std;
    [BoolSettings("VORN_ADS")] public bool UsingAds;
    [BoolSettings("VORN_PM")] public bool UsingStateMachine;
    [BoolSettings("VORN_2D_ANIMATION")] public bool Using2DAnimation;
    [BoolSettings("VORN_SPRITES")] public bool UsingSprites;
    [BoolSettings("VORN_GS")] public bool UsingGalleryScreenshot;
    [BoolSettings("VORN_FBA")] public bool UsingFBA;
    [BoolSettings("VORN_FBDL")] public bool UsingFBDL;
    [BoolSettings("VORN_DEBUG")] public bool VornDebug;
    [BoolSettings("VORN_FS_DEBUG")] public bool FileStorageDebug;
    [BoolSettings("VORN_TV_DEBUG")] public bool TvDebug;
    [BoolSettings("VORN_PREFS_DEBUG")] public bool PrefsDebug;
    [BoolSettings("VORN_A_DEBUG")] public bool AnalyticsDebug;

    /// <summary>
    /// The copy is independent because the fields are enums and bools; a field of a mutable
    /// reference type would be shared by both.
    /// </summary>
    public PrjPlatformSettings ShallowCopy() => (PrjPlatformSettings)MemberwiseClone();
}

/// <summary>The settings of each platform.</summary>
public sealed class PrjPlatformSettingsDictionary : SerializableDictionaryBase<VornAppPlatform, PrjPlatformSettings>;
