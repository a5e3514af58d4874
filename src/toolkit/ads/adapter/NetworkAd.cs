using Quil.ToolKit.AdvertisementService.Events;
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.Loaders;
using Quil.ToolKit.AdvertisementService.LocalNetwork;
using Quil.ToolKit.AdvertisementService.Models.Remotes;
using Quil.ToolKit.AdvertisementService.Settings;
using Quil.ToolKit.Core.Engine.Threading.Routines;

namespace Quil.ToolKit.AdvertisementService.AdMob.Advertisements;

/// <summary>What the three kinds of ad share: one view of the network, loaded once, whose callbacks become ad events.</summary>
public abstract class NetworkAd<TView> : IAd where TView : AdView
{
    private readonly IAdEventsHandler adEventsHandler;
    private readonly Action<object, AdEventArgs> reportFailure;

    private protected NetworkAd(
        AdUnitId unit, TView view, IAdEventsHandler adEventsHandler,
        Action<object, AdEventArgs> reportFailure, Action<object, RevenueAdEventArgs> reportPayment)
    {
        (UnitId, View, this.adEventsHandler, this.reportFailure) = (unit, view, adEventsHandler, reportFailure);
        view.Loaded += () =>
        {
            AdEntityState = AdEntityState.Loaded;
            OnLoaded();
        };
        view.FailedToLoad += error => Fail($"Load error string: {error}\nResponse info: {view.ResponseInfo}");
        view.Paid += (value, currency) =>
            reportPayment(
                this, new(unit.Id, AdMobNetwork.NetworkAlias, UniqueId, "") { Revenue = value, CurrencyCode = currency });
    }

    public AdUnitId UnitId { get; }

    public string UniqueId { get; protected set; } = NewUniqueId();

    public AdEntityState AdEntityState { get; private set; }

    protected internal TView View { get; }

    /// <summary>UTC ticks; 0 until the network is asked.</summary>
    protected long StartLoadTime { get; private set; }

    /// <summary>A banner counts as loading only once its load has been announced; the other kinds already before.</summary>
    protected virtual bool MarksLoadingAfterAnnouncement => false;

    /// <summary>The time of request that events other than a load's outcome carry.</summary>
    protected virtual long UsualRequestTime => StartLoadTime;

    public LoadingTask Load(ICommonAdSettings settings)
    {
        if (!MarksLoadingAfterAnnouncement)
            AdEntityState = AdEntityState.Loading;
        adEventsHandler.OnStartLoad(this, Arguments());

        // The task subscribes after us, so the ad is Loaded or Destroyed by the time the task says so.
        var task = new AdvertisementLoadingTask(View);
        if (MarksLoadingAfterAnnouncement)
            AdEntityState = AdEntityState.Loading;
        if (string.IsNullOrWhiteSpace(UnitId.Id))
        {
            Fail("AdUnitId IsNullOrWhiteSpace");
            task.Status = InstructionStatus.Faulted;
            return task;
        }

        StartLoadTime = Time.UtcNow.Ticks;
        View.Load(Request.Build(settings));
        return task;
    }

    public virtual void Show() => View.Show();

    public virtual void Destroy()
    {
        AdEntityState = AdEntityState.Destroyed;
        View.Destroy();
    }

    public void Dispose() => Destroy();

    public override string ToString() => $"{GetType().Name} with id: {UnitId.Id}; mediation: {View.ResponseInfo}";

    protected static string NewUniqueId() => Host.Current.NewGuid().ToString();

    protected abstract void OnLoaded();

    protected AdEventArgs Arguments(string message = "", long? requestTime = null) =>
        new(UnitId.Id, AdMobNetwork.NetworkAlias, UniqueId, message) { TimeFromRequest = requestTime ?? UsualRequestTime };

    private void Fail(string message)
    {
        reportFailure(this, Arguments(message, StartLoadTime));
        Destroy();
    }
}
