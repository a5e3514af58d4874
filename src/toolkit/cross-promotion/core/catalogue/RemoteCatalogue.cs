/*
 * Keeps one configuration object in memory and replaces it when a remote setting announces a
 * version other than the held one. DoAwake adopts the saved copy, and HandleRemoteUpdate then
 * compares versions at once, on a client event or through CatchUp. A differing version starts a
 * download, whose answer ProcessRequestResponse adopts only if it parses, is complete, carries the
 * requested version and could be saved. After a failure the previous state stays in use.
 */
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Multithreading;
using Quil.ToolKit.Preferences.Remote;
using Quil.ToolKit.Singletons;
using Quil.ToolKit.StorageServices.FileStorage;
using Quil.ToolKit.StorageServices.RestClient.Http;

namespace Quil.ToolKit.AppsIdentifiers;

/// <summary>Holds a configuration file, and fetches it again whenever a remote setting announces another version.</summary>
public abstract class RemoteCatalogue<TSelf, TState>(string topic, string requestMessage) : GlobalSingletonBehaviour<TSelf>
    where TSelf : RemoteCatalogue<TSelf, TState>
    where TState : RemoteJsonConfig<TState>, new()
{
    private static readonly ILog logger = LogFactory.CreateFor<TSelf>();

    private readonly VrkAnalyticsKey remoteConfigKey = new(topic, "configVersion");
    /// <summary>
    /// The version seen at the last check, whatever came of it, so that CatchUp acts only on a
    /// value not yet examined. It starts at 0, the default of the setting, so an absent setting
    /// triggers nothing there.
    /// </summary>
    private int checkedVersion;
    /// <summary>
    /// A count and not a flag, because another announcement can start a second request while the
    /// first is still out.
    /// </summary>
    private int requestsOut;

    public TState state { get; private set; } = new();

    /// <summary>A newer file is on its way.</summary>
    public bool IsUpdating => requestsOut > 0;

    protected virtual void Adopt(TState loaded) => state = loaded;

    protected override void DoAwake()
    {
        Adopt(RemoteJsonConfig<TState>.CreateInstanceFromSavedData());
        if (RemoteConfig.IsInitialized)
            HandleRemoteUpdate();

        RemoteConfig.ClientInitialized += UpdateRemoteConfigData;
        AppState.CrossPromoInitialization += CatchUp;
    }

    protected override void DoDestroy()
    {
        RemoteConfig.ClientInitialized -= UpdateRemoteConfigData;
        AppState.CrossPromoInitialization -= CatchUp;
    }

    /// <summary>
    /// In a first run the settings arrive unannounced, and the lists that start now would find none of their apps.
    /// </summary>
    private void CatchUp()
    {
        if (RemoteConfig.GetInteger(remoteConfigKey, 0) != checkedVersion)
            HandleRemoteUpdate();
    }

    private void UpdateRemoteConfigData(Source client) => EngineDispatcher.Dispatch(HandleRemoteUpdate);

    private void HandleRemoteUpdate()
    {
        // The local copy goes into the callback, since checkedVersion may have moved on by the
        // time the answer arrives.
        var version = checkedVersion = RemoteConfig.GetInteger(remoteConfigKey, 0);
        if (version < 1)
        {
            logger.Warning(ConfigMessages.WrongValue, remoteConfigKey);
        }
        else if (version == state.CodeVersion)
        {
            logger.Info(ConfigMessages.SameAsSaved, remoteConfigKey, version);
        }
        else
        {
            // Any difference leads here, a lower version too: with 7 held and 5 announced, the
            // file is fetched again.
            logger.Info(ConfigMessages.Proceeding, remoteConfigKey, version, state.CodeVersion);
            logger.Info(requestMessage, state.RemoteUri);
            requestsOut++;
            FileLoader.GetTextBlob(
                FileLoader.LoadSet.CROSS_PROMO, answer => ProcessRequestResponse(answer, version), state.RemoteUri);
        }
    }

    private void ProcessRequestResponse(RestResponse response, int newCodeVersion)
    {
        // Lowered before the answer is judged, so that IsUpdating is right whichever branch
        // follows.
        requestsOut--;
        if (response.IsError)
        {
            logger.Error(ConfigMessages.ServerError, response.ErrorMessage?.TrimEnd('.'), response.Url);
        }
        else if (RemoteJsonConfig<TState>.CreateFromServerResponse(response.Content) is not { IsComplete: true } loaded)
        {
            logger.Error(ConfigMessages.ParseError, response.Url);
        }
        else if (loaded.CodeVersion != newCodeVersion)
        {
            // The requested address does not contain the announced version, so the server may
            // still hold another file there. Such a file is neither saved nor adopted.
            logger.Warning(
                "received server response. Version on server ({0}) is different from the requested one ({1}). Url: {2}",
                loaded.CodeVersion, newCodeVersion, response.Url);
        }
        else if (!loaded.SaveToFile())
        {
            logger.Error(ConfigMessages.SaveError, response.Url);
        }
        else
        {
            Adopt(loaded);
            logger.Info(ConfigMessages.Updated, newCodeVersion);
        }
    }
}
