/*
 * Decides which language counts, hands the promo list of that language to the loader, and opens
 * the gallery or an advertisement. Init supplies the settings; StartUp then overrides the delays
 * with remote values and sets Initialized near its end. A language without promos makes
 * LoadPromoForLanguage switch useFallbackLanguage on, which changes CurrentLanguage for all its
 * readers until ChangedLanguage switches it off. SetNumberOfPromosForLanguage stores the counts of
 * promos and places for each language, and the count methods read them back.
 */
using System.Collections;
using System.Globalization;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Lists;
using Quil.ToolKit.CrossPromotion.Loaders;
using Quil.ToolKit.CrossPromotion.Runtime;
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.CrossPromotion.Settings.Scripts;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Singletons;

namespace Quil.ToolKit.CrossPromotion.Service;

/// <summary>
/// What a game calls for cross-promotion: it loads the promos of a language, lends icons, and opens the gallery.
/// </summary>
public sealed partial class CrossManager : GlobalSingletonBehaviourDI<CrossManager>
{
    public const VornAppUILang FallbackLanguage = VornAppUILang.en;
    public const string CrossPromoName = "CrossPromo";

    private static readonly ILog logger = LogFactory.CreateFor<CrossManager>();

    private readonly Dictionary<VornAppUILang, int> numberOfPromosForLanguage = [];
    private readonly Dictionary<VornAppUILang, int> numberOfPlacesForLanguage = [];
    /// <summary>
    /// Kept between calls of ShowCrossPromoAd, so that FilterOneItem can take earlier
    /// advertisements into account.
    /// </summary>
    private readonly HashSet<string> shownAdTags = [];
    private PromoSettings crossPromotionSettings = null!;
    private float loadNewLangDelay;
    private bool useFallbackLanguage;

    public bool Initialized { get; private set; }

    public float UnloadUnusedPromoDelay { get; private set; }

    /// <summary>The interface language, or English while that has no promos.</summary>
    public VornAppUILang CurrentLanguage => useFallbackLanguage ? FallbackLanguage : AppState.instance.currentLang;

    /// <summary>
    /// Takes the promo count of the fallback language if it is above 0, else the first positive
    /// count stored for another language, else 0. With English at 0 and one other language at 5 the
    /// answer is 5; with English at 3 it is 3.
    /// </summary>
    public int FallbackLanguagePlacesCount => numberOfPromosForLanguage.Values
        .Prepend(numberOfPromosForLanguage.GetValueOrDefault(FallbackLanguage)).FirstOrDefault(count => count > 0);

    public CrossBundleManager BundleManager => SceneObject.GetOrAdd<CrossBundleManager>();

    public CrossItemLoader CrossItemLoader => SceneObject.GetOrAdd<CrossItemLoader>();

    /// <summary>
    /// Added on first use and found again afterwards. Init must have delivered the settings before
    /// the first read, since the new proxy is set up with them.
    /// </summary>
    public AppStoreProxy AppStoreProxy =>
        Get<AppStoreProxy>() ?? SceneObject.Add<AppStoreProxy>(proxy => proxy.Init(crossPromotionSettings));

    [Inject]
    public void Init(PromoSettings settings)
    {
        crossPromotionSettings = settings;
        (loadNewLangDelay, UnloadUnusedPromoDelay) = (settings.loadNewLangDelay, settings.unloadUnusedPromoDelay);
    }

    /// <summary>
    /// The promo count is a snapshot of the current state, and GetPromosCountForCurrentLanguage
    /// prefers it to a fresh count. After the promo list changes, the old number remains until this
    /// is called again.
    /// </summary>
    public void SetNumberOfPromosForLanguage(VornAppUILang language, int places)
    {
        (numberOfPromosForLanguage[language], numberOfPlacesForLanguage[language]) = (PromosOf(language).Count, places);
        logger.Info("set number of promos to place for {0} lang: {1}", language, places);
    }

    public void LoadPromoForCurrentLanguage() => LoadPromoForLanguage(CurrentLanguage);

    /// <summary>Lets the old language's promos go, and fetches the new one's after a while, in case it changes again.</summary>
    public void ChangedLanguage()
    {
        logger.Info(
            "language change (to {0}) registered. Waiting {1} to load promo for new language.",
            AppState.instance.currentLangStr, loadNewLangDelay);
        foreach (var icon in CrossItemLoader.EnumerateIcons(CrossPromoName))
            icon.MarkAsUnused();

        // Has to come before loading, so that CurrentLanguage follows the interface again and the
        // new language gets its own check for promos. The pause below must also be set before the
        // load that it is meant to delay.
        useFallbackLanguage = false;
        CrossItemLoader.SetPause(CrossPromoName, loadNewLangDelay);
        LoadPromoForCurrentLanguage();
        // CurrentLanguage is read anew here: loading may just have switched to the fallback, and
        // then the English icons are the ones to keep.
        foreach (var icon in CrossItemLoader.EnumerateIcons(CrossPromoName, CurrentLanguage))
            icon.UnmarkAsUnused();
    }

    public bool ArePromosDownloadingForCurrentLanguage() => CrossItemLoader.IsDownloading(CrossPromoName, CurrentLanguage);

    public int GetPromosCountForCurrentLanguage() =>
        numberOfPromosForLanguage.TryGetValue(CurrentLanguage, out var count) ? count : PromosOf(CurrentLanguage).Count;

    /// <summary>
    /// The default serves a language whose places were never set; a stored 0 is returned as 0.
    /// </summary>
    public int GetPlacesCountForCurrentLanguage(int defaultValue) =>
        numberOfPlacesForLanguage.GetValueOrDefault(CurrentLanguage, defaultValue);

    public int GetAvailableIconsCountForCurrentLanguage() => StateProvider.CurrentState.AvailableIconsCount;

    public bool ShowCrossPromoGallery(string? activeTag, VornAppUILang? language = null, bool isSingleBanner = false)
    {
        var lang = language ?? CurrentLanguage;
        var analyticsEvent = isSingleBanner ? CPAnalytics.BannerCustomEvent : CPAnalytics.BannerScrollEvent;
        // Once icons have been picked, the gallery gets their app list, even if another language
        // is passed; before that it gets the promos of lang. An empty list counts as picked too,
        // since only null falls through.
        return BannerGallery.instance.Open(
            analyticsEvent, lang, tagListForIcons ?? PromosOf(lang), activeTag, true, isSingleBanner);
    }

    /// <summary>Shows one banner as an advertisement. Without a tag, the apps take turns.</summary>
    public bool ShowCrossPromoAd(string? activeTag = null, VornAppUILang? language = null)
    {
        var lang = language ?? CurrentLanguage;
        return BannerGallery.instance.Open(
            CPAnalytics.BannerAdsEvent, lang, BannerGallery.FilterOneItem(
                PromosOf(lang), activeTag, lang, shownAdTags), activeTag,
            canAdd: false, isSingleBanner: true, showAdAlert: true, sendCloseAnalytics: true);
    }

    // Templates are prepared under this object, where no camera looks.
    protected override void DoAwake() => Transform.SetLocalPose(new(-10000, -10000, 10000), Quaternion.Identity, Vector3.One);

    protected override void OnStart() => StartRoutine(StartUp());

    private static List<AppBundleInfo> PromosOf(VornAppUILang language) =>
        StateProvider.CurrentState.GetPromoTagsListForLanguage(language);

    private static void InitializeCaching()
    {
        // Deletion needs both a development build and the remote flag; in any other case the
        // cached bundles stay and just their expiration is set.
        if (Application.IsDevelopmentBuild && CPRemoteSettings.GetDeleteCachedBundlesValue())
            CrossBundleManager.DeleteCachedBundles();
        else
            BundleCache.ExpirationDelay = TimeSpan.FromSeconds(CrossConstants.ClearCacheDelay);
    }

    private IEnumerator StartUp()
    {
        // Making the proxy reports a return from the store that ended the last run.
        _ = AppStoreProxy;
        // With a network, the start is held for a second before the remote settings are read;
        // without one it goes on at once. Initialized stays false during the wait.
        if (WebRequest.Reachability != NetworkReachability.NotReachable)
            yield return Wait.Seconds(1);

        ReadRemoteSettings();
        CPBundleLoadingAnalytics.SendAnalyticsFromPreviousSession();
        InitializeCaching();
        Initialized = true;
        logger.Info("CrossManager is initialized");
    }

    private void ReadRemoteSettings()
    {
        var delays = CPRemoteSettings.ParseStringValue(CPRemoteSettings.GetLangLoadingDelaysValue());
        // A missing or unreadable entry leaves the value from Init in place: "5" sets 5, while
        // "2.5" is no integer and changes nothing.
        if (int.TryParse(delays.GetValueOrDefault("load"), CultureInfo.InvariantCulture, out var load))
            loadNewLangDelay = load;
        if (int.TryParse(delays.GetValueOrDefault("delete"), CultureInfo.InvariantCulture, out var delete))
            UnloadUnusedPromoDelay = delete;
    }

    private void LoadPromoForLanguage(VornAppUILang language)
    {
        // Flag and language change together, so that CurrentLanguage agrees with the list given to
        // the loader. If the fallback has no promos either, the loader gets an empty list.
        if (PromosOf(language).Count == 0)
            (useFallbackLanguage, language) = (true, FallbackLanguage);

        CrossItemLoader.SetBundleInfos(CrossPromoName, language, PromosOf(language), startDownloading: true);
    }
}
