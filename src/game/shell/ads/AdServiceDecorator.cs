using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.Services;
using ToolkitAdService = Quil.ToolKit.AdvertisementService.Services.AdService;

namespace Packages.Glyphora.Services.AdService;

/// <summary>The game's only door to the advertising. It puts a fresh banner in the place of the one that is showing.</summary>
public sealed class AdServiceDecorator : IAdService
{
    private readonly IAdService adService;

    public AdServiceDecorator(IAdService adService)
    {
        this.adService = adService;
        adService.GetEventService().BannerAdLoaded += (_, _) => ReplaceBanner();
    }

    public AdSizeType BannerSize { get => adService.BannerSize; set => adService.BannerSize = value; }

    public BannerPosition BannerPosition { get => adService.BannerPosition; set => adService.BannerPosition = value; }

    /// <summary>A banner has been asked for and not hidden since, whether or not one has loaded.</summary>
    public bool IsBannerAdShowing => adService is ToolkitAdService { IsBannerAdShowing: true };

    public bool IsReadyAd(AdType adType) => adService.IsReadyAd(adType);

    public bool ShowAd(AdType adType) => adService.ShowAd(adType);

    public void HideBanner() => adService.HideBanner();

    public float GetBannerHeightInPixels() => adService.GetBannerHeightInPixels();

    public float GetBannerWidthInPixels() => adService.GetBannerWidthInPixels();

    public IAdvertisementEventsService GetEventService() => adService.GetEventService();

    public void Initialize() => adService.Initialize();

    public void OnApplicationPause(bool isPaused) => adService.OnApplicationPause(isPaused);

    private void ReplaceBanner()
    {
        if (!IsBannerAdShowing)
            return;

        HideBanner();
        ShowAd(AdType.Banner);
    }
}
