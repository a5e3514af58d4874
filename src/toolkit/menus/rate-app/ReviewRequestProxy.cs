using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.Preferences.Remote.Extensions;
using Quil.ToolKit.Utilities.Uri;

namespace Quil.ToolKit.StandardMenus.RateApp;

/// <summary>Opens the game's store page for a rating. The caller asks the gate.</summary>
public static class ReviewRequestProxy
{
    private static readonly VrkAnalyticsKey remoteUrlKey = ReviewSettingManager.CreateAnalyticsKey("url");

    public static void OpenStore()
    {
        var page = UriUtilities.GetAppStoreUriWithoutReferral(AppSettings.instance.appInfo.appId);
        Links.Open(remoteUrlKey.AsRemoteString(or: "") switch
        {
            null or "" => page + "&reviewId=0",
            var link when link.Equals("appPage", StringComparison.OrdinalIgnoreCase) => page,
            var link => link,
        });
    }

    /// <summary>There is no review inside the game: this too opens the store.</summary>
    public static void OpenReview() => OpenStore();
}
