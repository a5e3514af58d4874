using Packages.Glyphora.Services.AdService;
using Quil.ToolKit.AdvertisementService.Enums;

namespace Glyphora;

/// <summary>Keeps the banner away while it is enabled, and then asks for it again.</summary>
public sealed class HideAndShowBanner : Behaviour
{
    [Inject]
    private AdServiceDecorator adService = null!;

    protected override void OnUpdate()
    {
        if (adService.IsBannerAdShowing)
            adService.HideBanner();
    }

    protected override void OnDisable()
    {
        if (!Scenes.Active.Name.Contains("Platform") && !Scenes.Active.Name.Contains("Release"))
            adService.ShowAd(AdType.Banner);
    }
}
