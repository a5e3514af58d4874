using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Utilities.Uri;

/// <summary>Builds store links, and opens links with a count of who opened them.</summary>
public static class UriUtilities
{
    public static string GetAppStoreUriWithoutReferral(string packageId) => "market://details?id=" + packageId;

    /// <summary>The referral that the maker's other apps read back. They expect its inner part encoded twice.</summary>
    public static string GetCampaignLinkSuffix(VornAppReferalsSource source, VornAppBrand? targetBrand = null) =>
        "&referrer=utm_source%3D"
        + global::System.Uri.EscapeDataString(
            $"{source}%26utm_medium%3DAPP%26utm_campaign%3D{AppSettings.instance.appInfo.appTag}");

    public static string GetAppStoreUri(string packageId, VornAppReferalsSource source, VornAppBrand? targetBrand = null) =>
        GetAppStoreUriWithoutReferral(packageId) + GetCampaignLinkSuffix(source, targetBrand);

    public static void GetAppInStore(string packageId, VornAppReferalsSource source, VornAppBrand? targetBrand = null) =>
        OpenUri(GetAppStoreUri(packageId, source, targetBrand));

    /// <summary>What the device knows an installed app by.</summary>
    public static string GetAppLocalUri(string packageId) => packageId;

    public static void OpenUri(string? link)
    {
        if (!string.IsNullOrEmpty(link))
            Links.Open(link);
    }

    /// <summary>Adds one to the preference under the key, saves it, and opens the link.</summary>
    public static void OpenUriWithAudit(string counterKey, string? link)
    {
        Prefs.SetInt(counterKey, Prefs.GetInt(counterKey) + 1);
        Prefs.Save();
        OpenUri(link);
    }

    /// <summary>Counts under the sender's type. A dead sender opens nothing.</summary>
    public static void OpenUriWithAudit(EngineObject? sender, string? link)
    {
        if (sender.IsAlive())
            OpenUriWithAudit(GetObjectTypeForEnginePrefs(sender), link);
    }

    public static void OpenUriWithAudit<T>(string? link) => OpenUriWithAudit(GetTypeForEnginePrefs<T>(), link);

    public static string GetObjectTypeForEnginePrefs(object sender) => AppConfig.ToolKitEnginePrefsPrefix + sender.GetType().Name;

    public static string GetTypeForEnginePrefs<T>() => AppConfig.ToolKitEnginePrefsPrefix + typeof(T).Name;
}
