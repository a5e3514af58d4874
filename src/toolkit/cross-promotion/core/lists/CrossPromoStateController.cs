/*
 * Connects the two config updaters to the rest of cross-promotion: AddToInitialization hooks the
 * start into AppState, DoAwake starts the updaters, and what they bring is passed on through two
 * static events. StateProvider listens to those events and swaps the new lists or table in, and
 * the queries here read from its CurrentState. The handlers are stored per game in Kept, not in
 * the controller, so others can subscribe before an instance exists.
 */
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Lists;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Singletons;

namespace Quil.ToolKit.CrossPromotion.Service;

/// <summary>Runs the updaters of the priority lists and the bundle table, and announces what they bring.</summary>
public sealed class CrossPromoStateController : GlobalSingletonBehaviour<CrossPromoStateController>
{
    private static Kept Game => GameInstance.Current.Get<Kept>();

    private static readonly ILog logger = LogFactory.CreateFor<CrossPromoStateController>();

    private readonly Dictionary<VornAppUILang, List<AppBundleInfo>> requestedPromoTags = [];
    private readonly StateUpdater stateUpdater = new();
    private readonly BundlesUpdater bundlesUpdater = new();

    public static event Action<Lists.State>? CrossPromoStateUpdated
    {
        add => Game.CrossPromoStateUpdated += value;
        remove => Game.CrossPromoStateUpdated -= value;
    }

    public static event Action<Bundles>? CrossPromoBundlesUpdated
    {
        add => Game.CrossPromoBundlesUpdated += value;
        remove => Game.CrossPromoBundlesUpdated -= value;
    }

    public static void AddToInitialization()
    {
        // The lists are first read in the frame that starts the promotion, and a type's first reading is the slow one.
        Task.Run(static () =>
        {
            Lists.State.Prepare();
            Bundles.Prepare();
        });
        AppState.CrossPromoInitialization += () => Run();
        AppState.CrossPromoInitialization += () => CrossManager.Run();
    }

    public string GetBannerBundleName(string appTag, VornAppUILang lang) =>
        StateProvider.CurrentState.GetBannerBundleName(appTag, lang);

    /// <summary>The promotable apps of a language. Once handed out, a list only loses the apps that get installed.</summary>
    public List<AppBundleInfo> GetPromoAppList(VornAppUILang lang)
    {
        var state = StateProvider.CurrentState;
        // Taken before the lookup below stores a list, because the count would then be 1 and
        // configUsedVersion would not be sent.
        var isFirst = requestedPromoTags.Count == 0;
        // A language asked for before is answered from its stored list, even if newer priority
        // lists have arrived since; only its first request reads the current ones.
        var apps = requestedPromoTags.TryGetValue(lang, out var known)
            ? known.FindAll(app => !app.IsInstalled)
            : requestedPromoTags[lang] = [.. state.GetPromoTagsListForLanguage(lang).Distinct().Where(app => app.IsPromotable)];
        logger.Info("using v {0} in bundle loading.", state.CodeVersion);
        if (isFirst)
            stateUpdater.SendConfigVersionAnalytics("configUsedVersion");

        return apps;
    }

    protected override void DoAwake()
    {
        // Goes out ahead of Run, to report the version held before any update. Reading that
        // version also uses StateProvider, which has thereby subscribed to the events below before
        // the updaters start.
        stateUpdater.SendConfigVersionAnalytics("configSavedVersion");
        stateUpdater.Updated += state => Game.CrossPromoStateUpdated?.Invoke(state);
        stateUpdater.Run();
        bundlesUpdater.Updated += table => Game.CrossPromoBundlesUpdated?.Invoke(table);
        bundlesUpdater.Run();
    }

    private sealed class Kept
    {
        public Action<Lists.State>? CrossPromoStateUpdated;
        public Action<Bundles>? CrossPromoBundlesUpdated;
    }
}
