/*
 * Finds an ad by trying units one after another in a routine. A request lists the candidates, and
 * Load then takes a parked ad or loads a new one, waiting up to the timeout, until one is found.
 * Suppose unit A times out and B loads: the caller gets B, and A stays in the pool, where the next
 * request can pick it up without waiting if it has loaded by then.
 */
using System.Collections;
using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.Models.Remotes;
using Quil.ToolKit.AdvertisementService.Services;
using Quil.ToolKit.AdvertisementService.Settings;
using Quil.ToolKit.Core.Engine.Threading.Routines;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.AdvertisementService.Loaders;

/// <summary>Tries the ready networks' units in order of rating. An ad that loads late is parked for the next request.</summary>
public sealed class MultiAdUnitLoader(
    IRoutineRunner routineRunner, ICommonAdSettings adSettings, OrderedDictionary<string, IAdNetwork> adNetworks) : IMultiLoader
{
    private readonly ILog log = AdLog.For(typeof(MultiAdUnitLoader));
    /// <summary>
    /// Ads whose load didn't complete in time or failed, by unit id; the three kinds share it.
    /// </summary>
    private readonly Dictionary<string, IAd> loadingPool = [];
    /// <summary>
    /// The latest routine of each kind, so different kinds can load side by side.
    /// </summary>
    private readonly Dictionary<Type, Routine?> loaders = [];

    public void LoadInterstitialAd(Action<IInterstitialAd?> completion) =>
        Start(Candidates(units => units.InterstitialIds, factory => factory.CreateInterstitial), completion);

    public void LoadRewardAd(Action<IRewardAd?> completion) =>
        Start(Candidates(units => units.RewardIds, factory => factory.CreateReward), completion);

    /// <summary>
    /// With units A, B, C in order and B held, only A is tried. If the held id isn't listed, the
    /// whole list is.
    /// </summary>
    public void LoadBannerAd(Action<IBannerAd?> completion, AdUnitId? held) => Start(
        Candidates(units => units.BannerIds, factory => factory.CreateBanner)
            .TakeWhile(each => held is null || each.UnitId.Id != held.Id),
        completion);

    /// <summary>
    /// Lower ratings come first, and the sort is stable: with ratings 2 and 5 in the first network
    /// and 1 and 2 in the second, the order is 1, 2 (first), 2 (second), 5.
    /// </summary>
    private IEnumerable<LoaderAdUnit> Candidates(
        Func<IAdUnitConfiguration, IEnumerable<AdUnitId>> unitsOf, Func<IAdvertisementFactory, Func<AdUnitId, IAd>> creatorOf) =>
        from network in adNetworks
        where network.Value.Status == NetworkStatus.IsReady
        from unit in unitsOf(network.Value.AdUnitConfiguration)
        orderby unit.Rating
        select new LoaderAdUnit(network.Key, unit, creatorOf(network.Value.AdvertisementFactory));

    /// <summary>
    /// The query runs only here, so network status and units are those of the moment of the
    /// request. The completion of a dropped request isn't called.
    /// </summary>
    private void Start<T>(IEnumerable<LoaderAdUnit> candidates, Action<T?> completion) where T : class, IAd
    {
        if (loaders.GetValueOrDefault(typeof(T)) is not { IsDone: false })
            loaders[typeof(T)] = routineRunner.StartRoutine(Load([.. candidates], completion));
    }

    private IEnumerator Load<T>(List<LoaderAdUnit> candidates, Action<T?> completion) where T : class, IAd
    {
        const string Attempt = "Attempting to load {0} ad with uid = {1} on network = {2}";
        T? found = null;
        foreach (var (network, unit, create) in candidates.TakeWhile(_ => found is null))
        {
            var id = unit.Id ?? "";
            if (loadingPool.ContainsKey(id))
            {
                found = LoadAdFromCache<T>(id, network);
                continue;
            }

            log.Debug(Attempt, typeof(T).FullName, id, network);
            var began = Time.RealSinceStart;
            var ad = create(unit);
            var task = ad.Load(adSettings);
            // Must precede the yield, since the first poll fixes the deadline. A timeout of 0 or
            // less means no limit.
            task.CancelAfter(adSettings.AdLoadTimeout);
            yield return task;

            log.Debug(
                Attempt + " ended with result {3}, time to run {4}",
                typeof(T).FullName, id, network, task.Status, Time.RealSinceStart - began);
            // A failed NetworkAd is parked too, already Destroyed: the next request that reaches
            // its unit only clears it away, and a later one loads it afresh.
            if (task.Status == InstructionStatus.Completed)
                found = (T)ad;
            else
                loadingPool[id] = ad;
        }

        completion(found);
    }

    private T? LoadAdFromCache<T>(string id, string network) where T : class, IAd
    {
        var state = loadingPool[id].AdEntityState;
        // An ad still loading, or one of another kind under the same id, stays parked, and the
        // search moves on.
        if (state is AdEntityState.Created or AdEntityState.Loading || loadingPool[id] is not T ad)
            return null;

        // Removed before it is handed out, so no second request can receive the same ad.
        loadingPool.Remove(id);
        if (state == AdEntityState.Destroyed)
            return null;

        log.Debug("Loaded {0} ad with uid = {1} on network = {2} from cache", typeof(T).FullName, id, network);
        return ad;
    }
}
