/*
 * Exercises the order, weights and availability of promoted apps, and the small name and counter
 * helpers around them, with little or no drawing. List tests call Announce first, because app
 * identifiers and lists exist only after the start-up has fetched them, and then swap in a storage
 * or call the front directly. Results are read from the saved state, the current tags, the
 * device's launch record or the analytics reports.
 */
using Quil.ToolKit.AppsIdentifiers;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Lists;
using Quil.ToolKit.CrossPromotion.Lists.Algorithms;
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Enums;

namespace Glyphora.Tests.Promotion;

public sealed class PromoListTests : PromoTest
{
    [GameFact]
    public void AnOpenedAppMovesBehindTheNextValidOnes()
    {
        Announce();
        Device.InstalledApps.Add("com.example.splashy");
        // Splashy is installed, so it does not count as the one valid app that moonhop must pass.
        // Moonhop goes behind puffpuff, giving splashy, puffpuff, moonhop, tinkle; counting
        // splashy would have put it second.
        Lists.CrossPromoStorage = new Shifter(Lists, 1);
        Lists.ChangeCrossPromos(App("moonhop"));

        // The state is read back from saved data and not from Lists, so a change that was made
        // only in memory would fail here.
        var saved = Quil.ToolKit.CrossPromotion.Lists.State.CreateInstanceFromSavedData().priorities[0].languages;
        Assert.Equal(Apps, saved[0].tags.Select(entry => entry.tag));
        Assert.Equal(["splashy", "puffpuff", "moonhop", "tinkle"], saved[1].tags.Select(entry => entry.tag));
    }

    [GameFact]
    public void WeightsPassFromInstalledAndOpenedAppsToTheRest()
    {
        Announce();
        Device.InstalledApps.Add("com.example.moonhop");
        Lists.CrossPromoStorage = new WeightedStorage(Lists);
        Lists.ChangeCrossPromos(App("splashy"));

        // The expected weights add up to 1, so weight is moved between apps and not lost. Rounding
        // hides the floating-point error.
        Assert.Equal([0, 0.25, 0.5, 0.25], Lists.CurrentTags.Select(entry => Math.Round(entry.weight, 6)));
    }

    [GameFact]
    public void EveryAlgorithmPicksEachAppOnceWhateverTheList()
    {
        Announce();
        foreach (var algorithm in Enum.GetValues<SwitchingListAlgorithm>())
        {
            // A fresh list for each algorithm, holding a duplicate, an almost weightless app and a
            // heavy tag that no app has. Asking for 9 exceeds what can be picked; sorting the
            // result leaves each algorithm free in its order.
            Lists.CurrentIconsPriorityEntry.tags =
                [new("moonhop", 90), new("moonhop", 90), new("tinkle", 1e-9), new("unknown", 99)];
            var picked = PriorityListStorages.Create(algorithm, Lists).Pick(9);
            Assert.Equal(["moonhop", "tinkle"], picked.Select(entry => entry.tag).Order());
        }
    }

    [GameFact]
    public void ALanguageWithoutPromosUsesTheEnglishOnes()
    {
        State.currentLang = VornAppUILang.ru;

        Assert.Equal(4, Load());
        Assert.Equal(VornAppUILang.en, Front.CurrentLanguage);
    }

    [GameFact]
    public void AnInstalledAppStartsWithoutTheGate()
    {
        Announce();
        Device.InstalledApps.Add("com.example.tinkle");

        // True means that the request was accepted: here the app was launched, and no gate
        // appeared.
        Assert.True(Front.AppStoreProxy.OpenApp("tinkle", "event", VornAppReferalsSource.Cross));
        Assert.Equal(["com.example.tinkle"], Device.LaunchedApps);
        Assert.Null(Gate);
    }

    /// <summary>A remote setting took the gate away, and a tap on a promotion opened the store page at once.</summary>
    [GameFact]
    public void AStorePageLiesBehindTheGateWhateverTheRemoteSettingsSay()
    {
        Remote["vrk_cp_enablePgBeforeAsv"] = "false";
        Announce();

        Assert.True(Front.AppStoreProxy.OpenApp("tinkle", "event", VornAppReferalsSource.Cross));
        Assert.Empty(OpenedLinks);
        AnswerSum(rightly: true);
        Assert.Single(OpenedLinks);
    }

    /// <summary>
    /// Without UN a list admits its own countries, and UN itself always passes: "RU BY" bars DE. UN
    /// beside others turns the list round, so "UN RU" bars RU alone, while UN by itself bars all
    /// three.
    /// </summary>
    [GameTheory]
    [InlineData("RU BY", "RU UN")]
    [InlineData("UN RU", "DE UN")]
    [InlineData("UN", "")]
    [InlineData("nowhere", "UN")]
    public void CountryListsLimitOrExclude(string listed, string expected)
    {
        var record = new AppCountriesInfo { _google = listed.Split(' ') };
        VornAppCountryCode[] asked = [VornAppCountryCode.RU, VornAppCountryCode.DE, VornAppCountryCode.UN];

        Assert.Equal(expected, string.Join(' ', asked.Where(record.IsAvailableInCountry)));
    }

    [GameFact]
    public void NamesAreReadBack()
    {
        // The tag holds a hyphen of its own and is lower-cased, so reading it back cannot simply
        // split at the first hyphen. The revision is the 2 of "5-2".
        var name =
            StringUtils.GetAssetBundleName("Some-App", "banner", "5-2", VornAppUILang.zhTW) + CrossConstants.AssetBundleSuffix;

        Assert.Equal(("some-app", VornAppUILang.zhTW), (StringUtils.GetAppTag(name), StringUtils.GetLangFromBundleName(name)));
        Assert.Equal(2, StringUtils.GetBundleRevisionFromBundleName(name));
        Assert.Equal("cp_loader_some-app-banner-zhtw", StringUtils.GetBundleLoaderSceneObjectName(name));
        Assert.Equal(
            "OVH_gra_abcde", CrossStorageUtils.GetStorageTypeFromUrl("https://storage.gra.cloud.example/AUTH_abcdefg/x"));
    }

    /// <summary>
    /// 3 of 7 is 42.9%, hence [40, 50). More loaded than started (3 of 2) stays in the top band,
    /// and zero started gives "unknown" instead of a division by zero.
    /// </summary>
    [GameTheory]
    [InlineData(7, 3, "[40, 50)%")]
    [InlineData(20, 1, "(0, 10)%")]
    [InlineData(2, 3, "[90, 100)%")]
    [InlineData(0, 2, "unknown")]
    public void TheLastRunsDownloadsAreReportedOnce(int started, int loaded, string rate)
    {
        CPLocalPrefs.SetInt(CPBundleLoadingAnalytics.BundlesToLoadCounterKey, started);
        CPLocalPrefs.SetInt(CPBundleLoadingAnalytics.DownloadedBundlesCounterKey, loaded);
        StepUntil(() => Front.Initialized);
        // The start-up has already run with these counters, so exactly one report must result from
        // it and this call together.
        CPBundleLoadingAnalytics.SendAnalyticsFromPreviousSession();

        Assert.Equal(["successRate=" + rate], Reports("vrk_goo_cp_loadingBundles"));
    }

    private static AppIdentifierInfo App(string tag) => AppsIdentifiersContoller.instance.Find(tag)!;
}
