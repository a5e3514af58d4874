/*
 * Builds a new ad object for a unit id at each call and keeps none of them. Each ad gets the
 * handler common to all kinds and the one for its own kind.
 */
using Quil.ToolKit.AdvertisementService.AdMob.Advertisements;
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.Models.Remotes;

namespace Quil.ToolKit.AdvertisementService.AdMob;

public sealed class AdmobAdvertisementFactory(
    IAdDisplayOptions displayOptions,
    IAdEventsHandler adEventsHandler,
    IBannerEventsHandler bannerEventsHandler,
    IInterstitialEventsHandler interstitialEventsHandler,
    IRewardEventsHandler rewardEventsHandler) : IAdvertisementFactory
{
    public IInterstitialAd CreateInterstitial(AdUnitId unit) =>
        new InterstitialAd(unit, adEventsHandler, interstitialEventsHandler);

    /// <summary>
    /// Only banners take the display options, since their size and first position go into the view
    /// when it is constructed.
    /// </summary>
    public IBannerAd CreateBanner(AdUnitId unit) => new BannerAd(unit, displayOptions, adEventsHandler, bannerEventsHandler);

    public IRewardAd CreateReward(AdUnitId unit) => new RewardAd(unit, adEventsHandler, rewardEventsHandler);
}
