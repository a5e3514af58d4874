namespace Quil.ToolKit.AdvertisementService.Settings;

/// <summary>The settings that hold for all networks. They have values only after <see cref="Initialize"/>.</summary>
public interface ICommonAdSettings
{
    /// <summary>The game has been launched often enough.</summary>
    bool ReadyToShowAd { get; }

    bool BannerEnable { get; }

    bool InterstitialEnable { get; }

    bool RewardEnable { get; }

    IEnumerable<string> TestDeviceIds { get; }

    bool ForChild { get; }

    bool ForUnderAge { get; }

    string ContentRating { get; }

    float AdLoadTimeout { get; }

    int DelayAfterSuccessfulLoad { get; }

    float DelayForRepeatLoad { get; }

    void Initialize();
}
