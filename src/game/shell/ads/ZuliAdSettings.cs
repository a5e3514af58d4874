using System.Collections;
using Packages.Glyphora.Services.AdService;
using Quil.ToolKit.AdvertisementService;
using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.Settings;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.AnalyticsKeys.Extensions;
using Quil.ToolKit.Extensions.Engine.Routine;
using Quil.ToolKit.Multithreading;
using Quil.ToolKit.Preferences.Remote;

namespace Glyphora;

/// <summary>When the game keeps room for a banner, and after which games it asks for an interstitial.</summary>
public static class ZuliAdSettings
{
    private static State Game => GameInstance.Current.Get<State>();

    private const int FramesBeforeReading = 3;

    private static readonly AnalyticsKey RemoteShowAdInEnterNumber = "app_goo_ad_enableAdOnEnterLetter".AsAnalyticsKey();
    private static readonly AnalyticsKey RemoteGameForInterstitial = "app_goo_ad_gameForInterstitial".AsAnalyticsKey();

    private static readonly AnalyticsKey RemoteShowInterstitialAfterEveryGame =
        "app_goo_ad_showInterstitialAfterEveryGame".AsAnalyticsKey();

    public static bool ShowAdInEnterLetter { get => Game.ShowAdInEnterLetter; private set => Game.ShowAdInEnterLetter = value; }

    /// <summary>Parts of scene names, divided by commas; null until the remote settings have been read.</summary>
    public static string? GameForInterstitial
    {
        get => Game.GameForInterstitial;
        private set => Game.GameForInterstitial = value;
    }

    public static bool ShowInterstitialAfterEveryGame
    {
        get => Game.ShowInterstitialAfterEveryGame;
        private set => Game.ShowInterstitialAfterEveryGame = value;
    }

    /// <summary>Whether layouts must leave room for a banner: one may come, or one has been asked for.</summary>
    public static bool BannerEnable =>
        (Game.AdSettings is { BannerEnable: true } && WebRequest.Reachability != NetworkReachability.NotReachable)
        || Game.AdService is { IsBannerAdShowing: true };

    public static void Construct(AdServiceDecorator adService, ICommonAdSettings adSettings)
    {
        (Game.AdService, Game.AdSettings) = (adService, adSettings);
        if (RemoteConfig.IsInitialized)
            QueueUpdate();
        else
            RemoteConfig.Initialized += QueueUpdate;
    }

    /// <summary>
    /// How many entries of the interstitial list the active scene's name contains. An empty list names every game, but an
    /// empty entry beside others, as a stray comma leaves, names none: it would otherwise put an advertisement after every game.
    /// </summary>
    public static int MatchesOfActiveScene() => GameForInterstitial switch
    {
        null => 0,
        "" => 1,
        var list => list.Split(',', StringSplitOptions.RemoveEmptyEntries).Count(Scenes.Active.Name.Contains),
    };

    /// <summary>One is shown only if it is loaded and the service's own switches allow it.</summary>
    public static void RequestInterstitial() =>
        AdvertisementServiceLocator.ServiceFor<AdServiceDecorator>().ShowAd(AdType.Interstitial);

    private static void QueueUpdate() => EngineDispatcher.Dispatch(static () => RoutineHelper.StartRoutine(ReadSwitches()));

    private static IEnumerator ReadSwitches()
    {
        for (var frame = 0; frame < FramesBeforeReading; frame++)
            yield return null;

        ShowAdInEnterLetter = RemoteConfig.GetBool(RemoteShowAdInEnterNumber, false);
        GameForInterstitial = RemoteConfig.GetString(RemoteGameForInterstitial, "Boxes");
        ShowInterstitialAfterEveryGame = RemoteConfig.GetBool(RemoteShowInterstitialAfterEveryGame, false);
    }

    private sealed class State
    {
        public bool ShowAdInEnterLetter;
        public string? GameForInterstitial;
        public bool ShowInterstitialAfterEveryGame;
        public AdServiceDecorator? AdService;
        public ICommonAdSettings? AdSettings;
    }
}
