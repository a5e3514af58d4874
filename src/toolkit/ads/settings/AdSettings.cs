/*
 * Combines three sets of remote options with a start counter kept on the device to answer
 * ICommonAdSettings. Until Initialize runs, the properties answer from newly constructed option
 * objects and a count of zero. Each call of Initialize counts one more start, so it belongs once
 * in a run, which AdService ensures with a flag.
 */
using Modules.ToolKit.AdvertisementService.Models;
using Quil.ToolKit.AdvertisementService.Models.Remotes;
using Quil.ToolKit.Analytics.Common;
using Quil.ToolKit.Core.Configuration;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Preferences.Local;

namespace Quil.ToolKit.AdvertisementService.Settings;

/// <summary>Reads the remote options once, and keeps them for the run.</summary>
public sealed class AdSettings(
    VrkSomeAnalytics someAnalytics,
    IOptions<MainSettings> mainSettingsOptions,
    IOptions<AdRestrictions> adRestrictionOptions,
    IOptions<AdOptionalSettings> adOptionalSettingsOptions) : ICommonAdSettings
{
    public const int DelayToCheckInternetConnection = 10;

    private readonly ILog log = AdLog.For(typeof(AdSettings));
    private AdOptionalSettings adOptionalSettings = new();
    private AdRestrictions adRestriction = new();
    private MainSettings mainSettings = new();
    private int countOfStarts;

    /// <summary>
    /// With a CountStart of 3 and 2 starts stored, Initialize makes the count 3, and ads are
    /// allowed from this run on.
    /// </summary>
    public bool ReadyToShowAd => countOfStarts >= adOptionalSettings.CountStart;

    public bool BannerEnable => mainSettings.Banner;

    public bool InterstitialEnable => mainSettings.Interstitial;

    public bool RewardEnable => mainSettings.Reward;

    public IEnumerable<string> TestDeviceIds => adOptionalSettings.TestIds ?? [];

    public bool ForChild => adRestriction.ForChild;

    public bool ForUnderAge => adRestriction.ForUnderAge;

    public string ContentRating => ActualContentRating(someAnalytics.UserAge);

    public float AdLoadTimeout => adOptionalSettings.AdLoadTimeout;

    public int DelayAfterSuccessfulLoad => adOptionalSettings.DelayAfterSuccessfulLoad;

    public float DelayForRepeatLoad => adOptionalSettings.DelayForRepeatLoad;

    public void Initialize()
    {
        mainSettings = mainSettingsOptions.Value;
        adRestriction = adRestrictionOptions.Value;
        adOptionalSettings = adOptionalSettingsOptions.Value;
        UpdateStartsCounter();
    }

    private void UpdateStartsCounter()
    {
        countOfStarts = LocalPrefs.GetInt(AdKeys.CountOfStartGame) + 1;
        LocalPrefs.SetInt(AdKeys.CountOfStartGame, countOfStarts);
        LocalPrefs.SaveInBackground();
    }

    private string ActualContentRating(int age)
    {
        // Age 0 bypasses the age labels and takes the remote rating as it is.
        if (age == 0)
            return adRestriction.ContentRating;

        // GetValues sorts by number, so the last match is the highest label the age has reached.
        // If labels stood at 7 and 12, age 10 would get the one at 7. An age below all labels gets
        // G.
        var label = Enum.GetValues<DigitalContentLabel>()
            .LastOrDefault(each => (int)each <= age, DigitalContentLabel.G).ToString();
        if (label != adRestriction.ContentRating)
            log.Info("User age: {0}, installed DigitalContentLabel: {1}", age, label);

        return label;
    }
}
