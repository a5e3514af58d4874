/*
 * Keeps one State and one Bundles per game, loading either from saved data when it is first needed
 * and replacing it when CrossPromoStateController announces an update. Lists become usable by
 * being assigned to CurrentState, whose setter equips them. The first access to a game's Kept runs
 * SetUp, which subscribes to the events that renew the lists, clear their pick or change their
 * order.
 */
using Quil.ToolKit.CrossPromotion.Common;
using Quil.ToolKit.CrossPromotion.Lists.Algorithms;
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.CrossPromotion.Lists;

/// <summary>Holds the current priority lists and bundle table, from their first use on.</summary>
public static class StateProvider
{
    private static Kept Game => GameInstance.Current.Get<Kept>(SetUp);

    public const UserType CurrentUserType = UserType.NotPaying;

    private static readonly ILog logger = LogFactory.Create(typeof(StateProvider), LogConstants.CrossPromoBundlesLog);

    public static SwitchingListAlgorithm SwitchingListAlgorithm => Game.Algorithm ??= ReadAlgorithm();

    public static State CurrentState
    {
        get => Game.CurrentState ?? (CurrentState = State.CreateInstanceFromSavedData());
        set
        {
            (value.UserType, value.CrossManager, value.Bundles) = (CurrentUserType, CrossManager.instance, Bundles);
            // The storage is created from the lists, so they get their user type, manager and
            // table first.
            value.CrossPromoStorage = PriorityListStorages.Create(SwitchingListAlgorithm, value);
            Game.CurrentState = value;
        }
    }

    /// <summary>The current lists keep the table that they were given, unless that one is empty.</summary>
    public static Bundles Bundles
    {
        get => Game.Bundles ??= Bundles.CreateInstanceFromSavedData();
        set
        {
            Game.Bundles = value;
            // Covers a table that arrives after lists which started with an empty one. Otherwise
            // the new table waits for the next lists assigned to CurrentState.
            if (Game.CurrentState is { Bundles.IsEmpty: true })
                Game.CurrentState.Bundles = value;
        }
    }

    // From a game's first use on, the lists follow its updates, its icons and the stores that it opens.
    private static void SetUp(Kept _)
    {
        CrossPromoStateController.CrossPromoStateUpdated += state => CurrentState = state;
        CrossPromoStateController.CrossPromoBundlesUpdated += table => Bundles = table;
        // Goes through Game and not the CurrentState property, so that an event before the first
        // use of the lists does not load them.
        CrossManager.IconsReturned += () => Game.CurrentState?.ClearTags();
        AppStoreProxy.StoreOpened += app => Game.CurrentState?.ChangeCrossPromos(app);
    }

    private static SwitchingListAlgorithm ReadAlgorithm()
    {
        // The cast accepts any number, so the value has to be checked before it selects a storage.
        var chosen = (SwitchingListAlgorithm)CPRemoteSettings.GetChangeListAlgorithmValue();
        if (Enum.IsDefined(typeof(SwitchingListAlgorithm), chosen))
            return chosen;

        logger.Warning("There is no list algorithm {0}; the lists are shifted.", chosen);
        return SwitchingListAlgorithm.Shifting;
    }

    private sealed class Kept
    {
        public State? CurrentState;
        public Bundles? Bundles;
        public SwitchingListAlgorithm? Algorithm;
    }
}
