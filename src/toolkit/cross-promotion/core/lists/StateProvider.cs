using Quil.ToolKit.CrossPromotion.Common;
using Quil.ToolKit.CrossPromotion.Lists.Algorithms;
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.CrossPromotion.Lists;

/// <summary>Holds the current priority lists and bundle table, from their first use on.</summary>
public static class StateProvider
{
    public const UserType CurrentUserType = UserType.NotPaying;

    private static readonly ILog logger = LogFactory.Create(typeof(StateProvider), LogConstants.CrossPromoBundlesLog);
    private static State? currentState;
    private static Bundles? bundles;
    private static SwitchingListAlgorithm? algorithm;

    static StateProvider()
    {
        CrossPromoStateController.CrossPromoStateUpdated += state => CurrentState = state;
        CrossPromoStateController.CrossPromoBundlesUpdated += table => Bundles = table;
        CrossManager.IconsReturned += () => currentState?.ClearTags();
        AppStoreProxy.StoreOpened += app => currentState?.ChangeCrossPromos(app);
    }

    public static SwitchingListAlgorithm SwitchingListAlgorithm => algorithm ??= ReadAlgorithm();

    public static State CurrentState
    {
        get => currentState ?? (CurrentState = State.CreateInstanceFromSavedData());
        set
        {
            (value.UserType, value.CrossManager, value.Bundles) = (CurrentUserType, CrossManager.instance, Bundles);
            value.CrossPromoStorage = PriorityListStorages.Create(SwitchingListAlgorithm, value);
            currentState = value;
        }
    }

    /// <summary>The current lists keep the table that they were given, unless that one is empty.</summary>
    public static Bundles Bundles
    {
        get => bundles ??= Bundles.CreateInstanceFromSavedData();
        set
        {
            bundles = value;
            if (currentState is { Bundles.IsEmpty: true })
                currentState.Bundles = value;
        }
    }

    private static SwitchingListAlgorithm ReadAlgorithm()
    {
        var chosen = (SwitchingListAlgorithm)CPRemoteSettings.GetChangeListAlgorithmValue();
        if (Enum.IsDefined(typeof(SwitchingListAlgorithm), chosen))
            return chosen;

        logger.Warning("There is no list algorithm {0}; the lists are shifted.", chosen);
        return SwitchingListAlgorithm.Shifting;
    }
}
