using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Multithreading;
using Quil.ToolKit.Preferences.Remote;

namespace Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;

/// <summary>The remote settings of cross-promotion, with their defaults.</summary>
public static partial class CPRemoteSettings
{
    public const int DefaultShiftingValue = 4;
    public const int DefaultBundleRequestDelay = 300;
    public const int DefaultBannerComeBackTime = 600;
    public const bool DefaultEnableCustomBannerAnalytics = true;

    private static readonly AnalyticsKey ConfigVersion = CPAnalytics.CreateStoreSpecificAnalyticsKey("configVersion");
    private static readonly AnalyticsKey BundleConfigVersion = CPAnalytics.CreateStoreSpecificAnalyticsKey("bundleConfigVersion");

    public static AnalyticsKey ConfigVersionKey => SetUp(ConfigVersion);

    public static AnalyticsKey BundleConfigVersionKey => SetUp(BundleConfigVersion);

    public static bool GetUseSharedConfigValue() => RemoteConfig.GetBool(GetRemoteKey("useSharedConfig"), false);

    public static int GetChangeListAlgorithmValue() => RemoteConfig.GetInteger(GetRemoteKey("changeListAlgorithm"), 0);

    public static int GetShiftingValue() => RemoteConfig.GetInteger(GetRemoteKey("shiftingValue"), DefaultShiftingValue);

    public static int GetBundleRequestDelayValue() =>
        RemoteConfig.GetInteger(GetRemoteKey("bundleRequestDelay"), DefaultBundleRequestDelay);

    public static bool GetExtendedBundleAnalyticsValue() => RemoteConfig.GetBool(GetRemoteKey("fullBundleAnalytics"), false);

    public static string GetShowBundleStorageValue() =>
        RemoteConfig.GetString(GetRemoteKey("showBundleStorage", isTest: true), "");

    public static bool GetDeleteCachedBundlesValue() =>
        RemoteConfig.GetBool(GetRemoteKey("deleteCachedBundles", isTest: true), false);

    public static string GetLangLoadingDelaysValue() => RemoteConfig.GetString(GetRemoteKey("langLoadingDelays"), "");

    public static string GetIconAnalyticsValue() => RemoteConfig.GetString(GetRemoteKey("iconAnalytics"), "");

    public static string GetIconAnimationValue() => RemoteConfig.GetString(GetRemoteKey("iconAnimation"), "");

    /// <summary>Icons after this position open a single banner; from 100 on, none does.</summary>
    public static int GetPositionScrollValue() => RemoteConfig.GetInteger(GetRemoteKey("positionScroll"), 100);

    public static int GetBannerComeBackTimeValue() =>
        RemoteConfig.GetInteger(GetRemoteKey("bannerComeBackTime"), DefaultBannerComeBackTime);

    public static string GetBannerAnimationValue() => RemoteConfig.GetString(GetRemoteKey("bannerAnimation"), "");

    /// <summary>Whether an icon opens the gallery rather than the store.</summary>
    public static bool GetEnableCustomBannerAnalyticsValue() =>
        RemoteConfig.GetBool(GetRemoteKey("enableCustomBanner"), DefaultEnableCustomBannerAnalytics);

    /// <summary>Whether the remote settings would have the parental gate before a store page. It stands there whatever they say.
    /// </summary>
    public static bool GetEnablePgBeforeAsvValue() => RemoteConfig.GetBool(GetRemoteKey("enablePgBeforeAsv"), true);

    /// <summary>Reads every setting, which stores it for the start of the next run.</summary>
    public static void UpdateRemoteConfigData() => _ = (
        GetUseSharedConfigValue(), GetChangeListAlgorithmValue(), GetShiftingValue(), GetBundleRequestDelayValue(),
        GetExtendedBundleAnalyticsValue(), GetShowBundleStorageValue(), GetDeleteCachedBundlesValue(), GetLangLoadingDelaysValue(
            ),
        GetIconAnalyticsValue(), GetIconAnimationValue(), GetPositionScrollValue(), GetBannerComeBackTimeValue(),
        GetBannerAnimationValue(), GetEnableCustomBannerAnalyticsValue(), GetEnablePgBeforeAsvValue());

    private static AnalyticsKey GetRemoteKey(string action, bool isTest = false) => SetUp(
        isTest ? CPAnalytics.CreateTestStoreSpecificAnalyticsKey(action) : CPAnalytics.CreateStoreSpecificAnalyticsKey(action));

    // A game stores every setting at its first use of any, if the remote settings are there, and again whenever they arrive.
    private static AnalyticsKey SetUp(AnalyticsKey key)
    {
        GameInstance.Current.Get<SetUpGame>(static _ =>
        {
            if (RemoteConfig.IsInitialized)
                UpdateRemoteConfigData();

            RemoteConfig.ClientInitialized += _ => EngineDispatcher.Dispatch(UpdateRemoteConfigData);
        });
        return key;
    }

    /// <summary>Only that a game has set itself up.</summary>
    private sealed class SetUpGame;
}
