/*
 * Checks how values from the remote settings change stored preferences, the user's country and the
 * showing of ads. The tests begin the shell themselves, so that the remote values and the choice
 * of host are in place before `Start`. Afterwards they enter a scene or run an action, and read
 * the outcome from `Prefs`, the country analyzer or the ad service.
 */
using Helpers.RemoteSettingsWrapper;
using Packages.Glyphora.Scripts.Services.CountryAnalyzer;
using Packages.Glyphora.Services.AdService;

namespace Glyphora.Tests.Shell;

public sealed class RemoteRulesTests : ShellTest
{
    /// <summary>
    /// Read by `CreateHost`, so a test has to set it before `Start`; left false, it gives the base
    /// host without placeholder ads.
    /// </summary>
    private bool offersAds;

    protected override bool StartsByItself => false;

    private static AdServiceDecorator Ads => Container.Project.Resolve<AdServiceDecorator>();

    [GameFact]
    public void TheMirrorHoldsDefaultsUntilRemoteValuesComeAndSkipsMalformedOnes()
    {
        (Remote["rateAppChances"], Remote["crossPromo"], Remote["chancesForBanner"]) = ("x,4", "junk,en_26/5", "-2");
        (Remote["isStartScreenModeNew"], Remote["app_ui_isFlagEnabled"]) = ("false", "true");
        // Both starting values would fail the assertions below, so a callback that did not run
        // cannot pass unnoticed.
        var (atFirst, hadInterstitials) = ("", true);
        Application.AfterFirstScene += () =>
        {
            new SceneObject().Add<RemoteSettingsController>();
            (atFirst, hadInterstitials) = (Mirror(), Prefs.HasKey("InterstitialBetweenGames"));
        };

        Start();
        Step(5);

        Assert.Equal("1 1 3 1 0 26/3/7/11/16/20/23 21/3/7/11/16/20", atFirst);
        // Of "x,4" only the 4 is taken and the first chance stays 1; -2 becomes 1 instead of the
        // default 3; "junk" is skipped, while the English slots become 26/5 and the Italian ones
        // keep their defaults.
        Assert.Equal("1 4 1 0 1 26/5 21/3/7/11/16/20", Mirror());
        Assert.False(hadInterstitials);
        Assert.Equal("", Prefs.GetString("InterstitialBetweenGames", "absent"));

        static string Mirror()
        {
            string[] numbers =
                ["FirstChanceToView", "ChanceToView", "neededChanceForPromoBanner", "StartScreenModeNew", "ui.isFlagsEnabled"];
            var slots = $"{Prefs.GetString("Cross_en")} {Prefs.GetString("Cross_it")}";
            return $"{string.Join(' ', numbers.Select(key => Prefs.GetInt(key, -1)))} {slots}";
        }
    }

    [GameFact]
    public void TheFirstRealCountryIsKept()
    {
        Start();
        var country = Container.Project.Resolve<ICountryAnalyzer>();
        Assert.Equal("UN", country.UserCountry);

        SetRemote("vrk_all_ad_userCountry", "PT");
        Assert.Equal("PT", country.UserCountry);

        SetRemote("vrk_all_ad_userCountry", "TR");
        Assert.Equal("PT", country.UserCountry);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameAsksForABannerOnlyWhenOneCanCome(bool offered)
    {
        offersAds = offered;
        Start();

        Enter(GameScenes.Boxes);
        Assert.Equal((offered, offered), (Ads.IsBannerAdShowing, ZuliAdSettings.BannerEnable));

        Enter(GameScenes.Platform);
        Assert.False(Ads.IsBannerAdShowing);
    }

    /// <summary>
    /// With no list set, Boxes shows an interstitial and HideAndSeek does not. "Null" holds ads
    /// back even where Boxes is named too, but a single game shows one in spite of it.
    /// </summary>
    [GameTheory]
    [InlineData(null, GameScenes.Boxes, false, 1)]
    [InlineData(null, GameScenes.HideAndSeek, false, 0)]
    [InlineData("Null,Boxes", GameScenes.Boxes, false, 0)]
    [InlineData("Boxes,", GameScenes.HideAndSeek, false, 0)]
    [InlineData("Boxes,", GameScenes.Boxes, false, 1)]
    [InlineData("", GameScenes.HideAndSeek, false, 1)]
    [InlineData("Null", GameScenes.HideAndSeek, true, 1)]
    public void InterstitialsFollowTheListedGamesAndEverySingleGame(string? list, int scene, bool isOneGame, int expected)
    {
        offersAds = true;
        if (list is not null)
            Remote["app_ad_gameForInterstitial"] = list;

        Start();
        LetterProgress.IsOneGame = isOneGame;
        Enter(scene);
        // An ad that had not loaded would also give a count of 0, so the wait keeps the cases that
        // expect none meaningful.
        StepUntil(() => Ads.IsReadyAd(Quil.ToolKit.AdvertisementService.Enums.AdType.Interstitial), 30);
        var opened = 0;
        Ads.GetEventService().InterstitialAdOpening += (_, _) => opened++;

        Perform(new Core.IsNextGameOrExit());
        Step(5);

        Assert.Equal(expected, opened);
    }

    protected override Host CreateHost() => !offersAds
        ? base.CreateHost()
        : base.CreateHost() with { PlaceholderAds = new(),
            Web = new Desktop.FolderTransport(DataFolder, new OfflineTransport()) };
}
