/*
 * Fetches settings through the host, activates them, and answers typed reads from them, from local
 * copies in Prefs or from the caller's default. Update starts a fetch once FirebaseBootstrap calls
 * back; OnFetched then runs on the main thread, starts the activation and reports what an earlier
 * run left. ProviderState changes only in Report, which also raises Updated. The four getters
 * differ only in their converter and Prefs methods and share ResultAndKeyAvailability, which looks
 * at remote keys only while IsInitialized is true.
 */
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Firebase;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Preferences.Remote.Extensions;

namespace Quil.ToolKit.Preferences.Remote.Firebase;

/// <summary>The provider over the host's remote settings. It keeps each value it serves, for the day it is withdrawn.</summary>
public sealed class FirebaseRemoteConfig(TimeSpan? cacheExpiration = null) : IRemoteConfig
{
    /// <summary>
    /// Ends in an underscore and is joined to the name with another, so "speed" is kept under
    /// "FirebaseRemoteConfig__speed". A change here orphans the copies already saved.
    /// </summary>
    public const string EnginePrefsPrefix = "FirebaseRemoteConfig_";

    private const string NothingFetched = "Fetched configuration wasn't found or the configuration was previously activated.";
    private const string SecretSetting = "vrk_ss_ovhToken";
    private const string Mask = "***";

    /// <summary>
    /// Only null gives 12 hours; TimeSpan.Zero goes to the fetch as it is.
    /// </summary>
    private readonly TimeSpan fetchTime = cacheExpiration ?? TimeSpan.FromHours(12);
    private readonly ILog log = LogFactory.CreateFor<FirebaseRemoteConfig>("TK/Remote");

    public event Action<IRemoteConfig>? Updated;

    /// <summary>True once a fetch has ended, even if it left the provider broken.</summary>
    public bool IsInitialized { get; private set; }

    public ProviderState ProviderState { get; private set; }

    public Source Source => Source.FirebaseRemoteConfig;

    private static IRemoteSettings ConfigProvider => Host.Current.RemoteSettings;

    public void Update() =>
        FirebaseBootstrap.RegisterCallback(_ => ConfigProvider.FetchAsync(fetchTime).ContinueOnMainThread(OnFetched));

    public (string Value, bool Available) GetString(AnalyticsKey key, string defaultValue, bool cache) =>
        ResultAndKeyAvailability(key, defaultValue, cache, value => value.StringValue, Prefs.GetString, Prefs.SetString);

    public (int Value, bool Available) GetInteger(AnalyticsKey key, int defaultValue, bool cache) =>
        ResultAndKeyAvailability(key, defaultValue, cache, value => (int)value.LongValue, Prefs.GetInt, Prefs.SetInt);

    public (float Value, bool Available) GetFloat(AnalyticsKey key, float defaultValue, bool cache) =>
        ResultAndKeyAvailability(key, defaultValue, cache, value => (float)value.DoubleValue, Prefs.GetFloat, Prefs.SetFloat);

    public (bool Value, bool Available) GetBool(AnalyticsKey key, bool defaultValue, bool cache) =>
        ResultAndKeyAvailability(key, defaultValue, cache, value => value.BooleanValue, Prefs.GetBool, Prefs.SetBool);

    public string[]? GetKeys() => IsInitialized ? [.. ConfigProvider.Keys] : null;

    /// <summary>
    /// Takes the same path after a canceled, failed or completed fetch, because values activated in
    /// an earlier run can still serve. The task's outcome only picks the log line.
    /// </summary>
    private void OnFetched(Task fetch)
    {
        if (fetch.IsCanceled)
        {
            log.Warning("Toolkit Firebase Remote Fetch canceled.");
        }
        else if (fetch.IsFaulted)
        {
            log.Error("Toolkit Firebase Remote Fetch encountered an error.");
        }
        else
        {
            log.Info("Toolkit Fetch completed successfully!");
        }

        try
        {
            Activate(ConfigProvider.Info);
            ReportEarlierValues();
            // Must follow the report: with no keys, Report(Broken) has just set this to false. The
            // provider is then Broken yet initialized, and RemoteConfig.Read, which goes by
            // ProviderState, passes it over until an activation reports Initialized.
            IsInitialized = true;
        }
        catch (Exception failure)
        {
            log.Error(failure.Message);
            // Ensures at least one report, without which RemoteConfig could wait for this provider
            // for ever. A state reported earlier is left alone.
            if (ProviderState == ProviderState.Undefine)
                Report(ProviderState.Broken);
        }
    }

    private void Activate(FetchInfo info)
    {
        switch (info)
        {
            case { LastFetchStatus: FetchStatus.Success }:
                ConfigProvider.ActivateAsync().ContinueOnMainThread(_ =>
                {
                    log.Info("Toolkit Remote data loaded and ready (last fetch time {0}).\nFetch configuration was activated.",
                        info.FetchTime);
                    Report(ProviderState.Initialized);
                });
                break;
            case { LastFetchStatus: FetchStatus.Pending }:
                log.Warning("Toolkit Latest Fetch call still pending.\n{0}", NothingFetched);
                break;
            case { LastFetchFailureReason: FetchFailureReason.Throttled }:
                log.Error("Toolkit Fetch throttled until {0}\n{1}", info.ThrottledEndTime, NothingFetched);
                break;
            case { LastFetchFailureReason: FetchFailureReason.Error }:
                log.Error("Toolkit Fetch failed for unknown reason\n{0}", NothingFetched);
                break;
        }
    }

    // Nobody waits for the activation: what an earlier run activated serves until it ends.
    private void ReportEarlierValues()
    {
        var count = ConfigProvider.Keys.Count;
        if (count == 0)
        {
            // Normal in a first run, and before any fetch has arrived: the defaults serve.
            log.Debug("Toolkit no remote settings from an earlier run.");
            Report(ProviderState.Broken);
        }
        else if (ProviderState != ProviderState.Initialized)
        {
            log.Debug("Toolkit {0} remote settings from an earlier run serve until a fetch arrives.", count);
            Report(ProviderState.Initialized);
        }
    }

    private void Report(ProviderState state)
    {
        // Both properties are set before the event, since RemoteConfig.OnFirstReport reads the
        // state back from the provider.
        IsInitialized = state == ProviderState.Initialized;
        ProviderState = state;
        SafeEvents.Raise(Updated, subscriber => subscriber(this), log);
    }

    /// <summary>
    /// Loads the local copy or the default first, then lets a remote value replace it. With default
    /// 3 and copy 5, a remote 7 gives (7, true) and, if cache is set, becomes the new copy; no
    /// remote key gives (5, true); neither remote key nor copy gives (3, false), which sends
    /// RemoteConfig on to its next provider.
    /// </summary>
    private (T Value, bool Available) ResultAndKeyAvailability<T>(
        AnalyticsKey key, T defaultValue, bool cache,
        Func<RemoteValue, T> convert, Func<string, T, T> load, Action<string, T> store)
    {
        var (name, cacheName) = key.RemoteAndCacheKeysWithoutStore(EnginePrefsPrefix);
        var value = load(cacheName, defaultValue);
        var isRemote = IsInitialized && ConfigProvider.Keys.Contains(name);
        if (isRemote)
        {
            try
            {
                value = convert(ConfigProvider.GetValue(name));
            }
            catch (Exception failure) when (failure is FormatException or OverflowException)
            {
                // The copy or default loaded above stays the result, and the setting still counts
                // as available.
                log.Error(failure.Message);
            }

            if (cache)
                store(cacheName, value);
        }

        var isAvailable = isRemote || Prefs.HasKey(cacheName);
        var format = isRemote ? "Source: Remote, key: '{0}', value: '{1}', default: '{2}'"
            : isAvailable ? "Source Cache, key: '{0}', value: '{1}', default: '{2}'"
            : "Source: Default, key: '{0}', value: '{1}', default: '{2}'";
        // string and T have no common type, so the explicit object? argument is what lets the
        // conditional compile.
        log.Debug<string, object?, T>(format, name, name == SecretSetting ? Mask : value, defaultValue);
        return (value, isAvailable);
    }
}
