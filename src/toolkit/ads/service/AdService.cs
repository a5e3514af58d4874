/*
 * Holds at most one interstitial, one rewarded ad and one banner, and serves the game from these
 * slots. Initialize waits for the remote configuration, reads the settings and starts the
 * networks; the checker's event then starts LoadAds, which looks over the slots for as long as it
 * runs. Both that loop and the game's own calls go through HeldOrAsk, which returns what is held
 * and requests a load if nothing is. Interstitial and rewarded slots are emptied by closed
 * reports, while a banner stays until it is replaced or destroyed.
 */
using System.Collections;
using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.Loaders;
using Quil.ToolKit.AdvertisementService.Settings;
using Quil.ToolKit.Core.Engine.Threading.Routines;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.Preferences.Remote;

namespace Quil.ToolKit.AdvertisementService.Services;

/// <summary>Keeps one loaded ad of each kind, and refills the empty slots in the background.</summary>
public sealed class AdService : IAdService, IInitializable
{
    private readonly IRoutineRunner routineRunner;
    private readonly ICommonAdSettings adSettings;
    private readonly IAdvertisementEventsService advertisementEventsService;
    private readonly List<IAdNetwork> adNetworks;
    private readonly MultiAdUnitLoader adLoader;

    // Closed reports empty these two on the network's thread.
    private IInterstitialAd? interstitial;
    private IRewardAd? rewardAd;
    private IBannerAd? banner;
    private Routine? saverInstruction;
    private bool isInitStarted;
    private bool sdkInitialized;
    private bool isBannerLoaderEnable;

    public AdService(
        IRoutineRunner routineRunner,
        ICommonAdSettings adSettings,
        IAdvertisementEventsService advertisementEventsService,
        IEnumerable<IAdNetwork> adNetworks,
        IInterstitialEventsHandler interstitialEventsHandler,
        IRewardEventsHandler rewardEventsHandler)
    {
        this.routineRunner = routineRunner;
        this.adSettings = adSettings;
        this.advertisementEventsService = advertisementEventsService;
        this.adNetworks = [.. adNetworks];
        adLoader = new(routineRunner, adSettings, new(this.adNetworks.Select(each => KeyValuePair.Create(each.Alias, each))));
        // The slot is cleared only if it still holds the ad that closed, in one atomic step, so a
        // late report about an earlier ad cannot throw away a newer one. A sender of another type
        // becomes null and changes nothing.
        interstitialEventsHandler.InterstitialAdClosed += (sender, _) =>
            Interlocked.CompareExchange(ref interstitial, null, sender as IInterstitialAd);
        rewardEventsHandler.RewardAdClosed += (sender, _) => Interlocked.CompareExchange(ref rewardAd, null, sender as IRewardAd);
        RemoteConfig.Initialized += Initialize;
    }

    public AdSizeType BannerSize { get; set; }

    public BannerPosition BannerPosition { get; set; }

    /// <summary>Whether the game wants the banner on screen, loaded or not.</summary>
    public bool IsBannerAdShowing { get; private set; }

    /// <summary>A banner that a failed refresh has destroyed leaves its slot empty.</summary>
    private IBannerAd? HeldBanner => banner?.AdEntityState == AdEntityState.Destroyed ? null : banner;

    private bool CanLoadAd => sdkInitialized && AdNetworkHealthCheckerService.HasInternetConnection;

    private bool NeedBannerAd => adSettings.BannerEnable && adSettings.ReadyToShowAd;

    private bool NeedInterstitialAd => adSettings.InterstitialEnable && adSettings.ReadyToShowAd;

    private bool NeedRewardAd => adSettings.RewardEnable && adSettings.ReadyToShowAd;

    public void Initialize()
    {
        // A call that comes before the remote configuration is ready leaves the work to the
        // Initialized event. The flag keeps later calls from counting another start of the game
        // and starting the networks twice.
        if (isInitStarted || !RemoteConfig.IsInitialized)
            return;

        isInitStarted = true;
        // The settings must be read before the checker starts, because each network is initialized
        // with them.
        adSettings.Initialize();
        var checker = new AdNetworkHealthCheckerService(routineRunner, adSettings, adNetworks);
        checker.InitializationComplete += AdNetworkServiceInitializationComplete;
        checker.Start();
    }

    public bool IsReadyAd(AdType adType)
    {
        isBannerLoaderEnable = true;
        return sdkInitialized && HeldOrAsk(adType) is not null;
    }

    public bool ShowAd(AdType adType)
    {
        isBannerLoaderEnable = true;
        // Set before the slot is looked at, so that a banner delivered later knows it has to
        // appear. Showing another kind of ad leaves the wish as it was.
        IsBannerAdShowing |= adType == AdType.Banner;
        var ad = HeldOrAsk(adType);
        ad?.Show();
        return ad is not null;
    }

    public void HideBanner()
    {
        // With the wish withdrawn, a banner still being loaded stays off the screen when it
        // arrives.
        IsBannerAdShowing = false;
        HeldBanner?.Hide();
    }

    public float GetBannerHeightInPixels() => Remember(AdKeys.BannerHeightInPixels, HeldBanner?.HeightInPixels);

    public float GetBannerWidthInPixels() => Remember(AdKeys.BannerWidthInPixels, HeldBanner?.WidthInPixels);

    public IAdvertisementEventsService GetEventService() => advertisementEventsService;

    public void OnApplicationPause(bool isPaused)
    {
    }

    /// <summary>
    /// Stores a fresh measurement and returns it. With no banner held, it falls back to the stored
    /// one, so a layout can reserve the space before the first banner of a run has loaded.
    /// </summary>
    private static float Remember(string key, float? measured)
    {
        if (measured is { } pixels)
            LocalPrefs.SetFloat(key, pixels);

        return measured ?? LocalPrefs.GetFloat(key, -1);
    }

    private void AdNetworkServiceInitializationComplete(object? sender, EventArgs arguments)
    {
        sdkInitialized = true;
        // The checker may raise its event many times, but only the first starts the loop; a second
        // loop would double the requests.
        saverInstruction ??= routineRunner.StartRoutine(LoadAds());
    }

    private IEnumerator LoadAds()
    {
        while (true)
        {
            HeldOrAsk(AdType.Interstitial);
            HeldOrAsk(AdType.Banner);
            HeldOrAsk(AdType.Rewarded);
            // The pause is chosen anew on each pass: the remote timeout while loading is possible,
            // otherwise the fixed 10 seconds between connection checks.
            yield return Wait.RealSeconds(CanLoadAd ? adSettings.AdLoadTimeout : AdSettings.DelayToCheckInternetConnection);
        }
    }

    private IAd? HeldOrAsk(AdType adType)
    {
        var (held, load) = adType switch
        {
            AdType.Banner => (HeldBanner, LoadBannerAd),
            AdType.Interstitial => (interstitial, LoadInterstitialAd),
            AdType.Rewarded => ((IAd?)rewardAd, (Action)LoadRewardAd),
            _ => throw new ArgumentOutOfRangeException(nameof(adType), adType, null),
        };
        // The slot was read once into held, so the test and the result agree even if a closed
        // report empties it meanwhile. A load requested here does not change this call's answer,
        // which remains null.
        if (held is null && CanLoadAd)
            load();

        return held;
    }

    private void LoadInterstitialAd()
    {
        if (NeedInterstitialAd)
            adLoader.LoadInterstitialAd(ad => interstitial = ad);
    }

    private void LoadRewardAd()
    {
        if (NeedRewardAd)
            adLoader.LoadRewardAd(ad => rewardAd = ad);
    }

    private void LoadBannerAd()
    {
        // Banners are not loaded until the game has first called IsReadyAd or ShowAd, for any kind
        // of ad; the background loop alone never sets this off.
        if (isBannerLoaderEnable && NeedBannerAd)
            adLoader.LoadBannerAd(BannerCompleteLoad, HeldBanner?.UnitId);
    }

    private void BannerCompleteLoad(IBannerAd? delivered)
    {
        // A null delivery keeps the present banner. A new one takes the slot only after the old
        // one is hidden and destroyed, so two never share the screen.
        if (delivered is not null)
        {
            HeldBanner?.Hide();
            HeldBanner?.Destroy();
            banner = delivered;
        }

        if (IsBannerAdShowing)
            HeldBanner?.Show();
    }
}
