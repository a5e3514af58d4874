using Quil.ToolKit.AdvertisementService.AdMob.Configurations;
using Quil.ToolKit.AdvertisementService.Models.Remotes;

namespace Packages.Glyphora.Services.AdService;

/// <summary>The advertising switches and units that hold until remote settings say otherwise.</summary>
public sealed class DefaultAdSettings : DataAsset
{
    public List<AdUnitId> InterstitialIds = [];
    public List<AdUnitId> BannerIds = [];
    public List<AdUnitId> RewardId = [];
    public bool InterstitialEnable;
    public bool BannerEnable;
    public bool RewardEnable;

    /// <summary>Switches on just the kinds that the host offers, so that no layout waits for a banner that cannot come.</summary>
    public static DefaultAdSettings For(PlaceholderAds? offered) => new()
    {
        InterstitialIds = [new() { Id = "interstitial" }],
        BannerIds = [new() { Id = "banner" }],
        RewardId = [new() { Id = "reward" }],
        InterstitialEnable = offered?.Interstitial ?? false,
        BannerEnable = offered?.Banner ?? false,
        RewardEnable = offered?.Rewarded ?? false,
    };

    public MainSettings GetSettings() =>
        new() { Interstitial = InterstitialEnable, Banner = BannerEnable, Reward = RewardEnable };

    public AdmobAdIds GetIds() => new() { Interstitial = [.. InterstitialIds], Banner = [.. BannerIds], Reward = [.. RewardId] };
}
