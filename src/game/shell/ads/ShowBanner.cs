using Packages.Glyphora.Services.AdService;
using Quil.ToolKit.AdvertisementService.Enums;

namespace Glyphora;

/// <summary>Shows the banner for as long as its object lives.</summary>
public sealed class ShowBanner : Component
{
    [Inject]
    private AdServiceDecorator adService = null!;

    protected override void OnCreate() => adService.ShowAd(AdType.Banner);

    protected override void OnDestroy() => adService.HideBanner();
}
