using Quil.ToolKit.Analytics.ATT.Interfaces;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Preferences.Remote;
using Quil.ToolKit.Preferences.Remote.Extensions;

namespace Quil.ToolKit.Analytics.ATT.Scripts;

/// <summary>
/// Applies the answer to the analytics sink. It governs ad personalisation and the advertising id; whether events are
/// collected at all is a remote switch.
/// </summary>
public sealed class FirebaseAnalyticsCollection : IAnalyticsDataCollection
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string AdidProperty = "device_adid";
    public const string PersonalizationProperty = "allow_personalized_ads";

    private readonly ILog log;
    private readonly AnalyticsIdWithRequest advertisingId;

    public FirebaseAnalyticsCollection([Inject(Id = AdidAnalyticsId.BindingId)] IAnalyticsId advertisingId, ILog log)
    {
        (this.advertisingId, this.log) = ((AnalyticsIdWithRequest)advertisingId, log);

        // The remote switch must go on working after the scene that asked is gone. The settings have mostly come before the
        // age gate's scene, and where no answer is stored, as for a child too young to be asked, nothing else applies it.
        RemoteConfig.ClientInitialized += _ => ObeyRemoteSwitch();
        ObeyRemoteSwitch();
    }

    private static IAnalyticsSink Sink => Host.Current.Analytics;

    public void SetCollectionEnabled(bool enabled)
    {
        var collects = ObeyRemoteSwitch();
        Sink.CollectionEnabled = collects;
        var personalized = enabled || Game.PersonalizedSignalsKey.AsRemoteBool(or: false);
        Sink.SetUserProperty(PersonalizationProperty, personalized ? "yes" : "no");

        advertisingId.OnInitialized -= SetAdvertisingId;
        if (!enabled || !collects)
            return;

        if (advertisingId.Initialized)
        {
            SetAdvertisingId(advertisingId.AnalyticsId);
        }
        else
        {
            advertisingId.OnInitialized += SetAdvertisingId;
            advertisingId.Request();
        }
    }

    /// <summary>
    /// Returns whether collection may run. If not, it stops as soon as the sink has settled on its installation id.
    /// </summary>
    private static bool ObeyRemoteSwitch()
    {
        var (collects, sink) = (Game.CollectionEnabledKey.AsRemoteBool(or: true), Sink);
        if (!collects)
            sink.GetAppInstanceIdAsync()
                .ContinueWith(_ => sink.CollectionEnabled = false, TaskContinuationOptions.ExecuteSynchronously);

        return collects;
    }

    private void SetAdvertisingId(string id)
    {
        if (string.IsNullOrEmpty(id))
            return;

        log.Debug("{0} set to: {1}", AdidProperty, id);
        Sink.SetUserProperty(AdidProperty, id);
    }

    private sealed class State
    {
        public readonly VrkAnalyticsKey CollectionEnabledKey = new("pu", "collectionEnabled");
        public readonly VrkAnalyticsKey PersonalizedSignalsKey = new("pu", "personalizedSignals");
    }
}
