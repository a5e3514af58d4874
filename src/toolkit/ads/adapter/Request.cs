using Quil.ToolKit.AdvertisementService.LocalNetwork;
using Quil.ToolKit.AdvertisementService.Settings;

namespace Quil.ToolKit.AdvertisementService.AdMob;

public static class Request
{
    /// <summary>The rating is read anew for each request, since the child's age may have become known.</summary>
    public static AdRequest Build(ICommonAdSettings settings) =>
        new(new Dictionary<string, string> { ["max_ad_content_rating"] = settings.ContentRating });
}
