/*
 * Follows a version number in the remote settings and downloads the matching file. Run starts the
 * watch; each remote update goes through UpdateRemoteConfigData, where ReasonToStay decides
 * whether a download is due. DownloadFromServer, ProcessServerResponse and RetryServerDownload
 * then form a loop that ends when Accept succeeds or the version is reset. The field
 * currentlyProcessedVersion steers it all: an answer for any other version is discarded, and a
 * waiting retry does nothing once it is NoVersion.
 */
using System.Collections;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.AppsIdentifiers;
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Extensions.Engine.Routine;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Multithreading;
using Quil.ToolKit.Preferences.Remote;
using Quil.ToolKit.StorageServices.FileStorage;
using Quil.ToolKit.StorageServices.RestClient.Http;

namespace Quil.ToolKit.CrossPromotion.Lists;

/// <summary>Downloads the version of a file that a remote setting names, trying until it has it or another is named.</summary>
public abstract class ConfigUpdater<T>(AnalyticsKey versionKey, ILog logger, string updateMessage)
    where T : RemoteJsonConfig<T>, new()
{
    /// <summary>
    /// Cannot be mistaken for a wanted version, since ReasonToStay refuses numbers below 1.
    /// </summary>
    private const int NoVersion = -1;

    private bool isRunning;
    private int remoteConfigUpdatesCounter;
    private int currentlyProcessedVersion = NoVersion;
    /// <summary>
    /// The number of the remote update that began the current download, so that its reports can be
    /// matched with it.
    /// </summary>
    private int currentlyProcessedRemoteConfigUpdate = -1;
    private int currentDownloadAttempt;
    private Routine? retryRoutine;

    /// <summary>A new file has been downloaded and saved.</summary>
    public event Action<T>? Updated;

    public static int RetryTimeout => CPRemoteSettings.GetBundleRequestDelayValue();

    public abstract T CurrentInstance { get; }

    public bool ProcessingUpdate => currentlyProcessedVersion != NoVersion;

    public void Run()
    {
        if (isRunning)
            return;

        isRunning = true;
        // If the remote settings are ready already, their event may have passed, so the current
        // value is handled at once. The guard above keeps a second call from adding a second
        // handler.
        if (RemoteConfig.IsInitialized)
            UpdateRemoteConfigData(Source.NoSource);

        RemoteConfig.ClientInitialized += client => EngineDispatcher.Dispatch(() => UpdateRemoteConfigData(client));
    }

    /// <summary>
    /// Sends no cancellation to the server. An answer still under way no longer matches and is
    /// reported as cancelled, and a pending retry ends in DownloadFromServer.
    /// </summary>
    public void ResetCurrentlyProcessedVersion() => currentlyProcessedVersion = NoVersion;

    /// <summary>Hears of every step of an update.</summary>
    protected virtual void SendStageAnalytics(string stage, int attempt, Dictionary<string, object?> parameters)
    {
    }

    private static string AnalyticsTextOf(Source source) => source switch
    {
        Source.FirebaseRemoteConfig => "firebase",
        Source.EngineConfig => "engineConfig",
        Source.EngineRemoteSettings => "engineSettings",
        _ => "noSource",
    };

    private void UpdateRemoteConfigData(Source client)
    {
        var update = ++remoteConfigUpdatesCounter;
        var version = RemoteConfig.GetInteger(versionKey, out var source, 0);
        SendStageAnalytics(
            "rsRequest", update, new() { ["client"] = AnalyticsTextOf(client), ["source"] = AnalyticsTextOf(source) });
        if (ReasonToStay(version, client, source) is { } reason)
        {
            SendStageAnalytics("rsNoUpdate", update, new() { ["rsNoUpdateReason"] = reason });
            return;
        }

        logger.Info(ConfigMessages.Proceeding, versionKey, version, CurrentInstance.CodeVersion);
        // Cancelling must come first, because it resets the version that is set next. The attempt
        // count restarts at 0 and is raised before each request, so the first one is number 1.
        CancelServerDownload();
        (currentlyProcessedVersion, currentlyProcessedRemoteConfigUpdate, currentDownloadAttempt) = (version, update, 0);
        DownloadFromServer();
    }

    /// <summary>
    /// Answers null when a download is due. With version 7 saved and 8 on its way, a remote 8 lets
    /// the download go on, 7 cancels it, and 9 replaces it. A remote 6 is fetched as well, since
    /// any difference from the saved version counts, not just a higher number.
    /// </summary>
    private string? ReasonToStay(int version, Source client, Source source)
    {
        if (source == Source.NoSource)
        {
            logger.Warning(
                "Remote Config update failed; can not find key {0}. No further actions required. Remote Config client = {1}",
                versionKey, (object)client);
            return "noKey";
        }

        logger.Info(updateMessage, (object)client, (object)source);
        if (version < 1)
        {
            logger.Warning(ConfigMessages.WrongValue, versionKey);
            return "wrongValue";
        }

        if (version == currentlyProcessedVersion)
        {
            logger.Info(ConfigMessages.SameAsProcessed, versionKey, version);
            return "sameValue";
        }

        if (version != CurrentInstance.CodeVersion)
            return null;

        logger.Info(ConfigMessages.SameAsSaved, versionKey, version);
        // The saved file is the wanted one again, so a download of another version has to stop.
        CancelServerDownload();
        return "sameValue";
    }

    private void CancelServerDownload()
    {
        RoutineHelper.StopRoutine(retryRoutine);
        if (ProcessingUpdate)
            logger.Info("cancelled server download of config with version {0}", currentlyProcessedVersion);

        ResetCurrentlyProcessedVersion();
    }

    private void DownloadFromServer()
    {
        if (!ProcessingUpdate)
            return;

        // Captured for the callback, so that an answer is judged and reported by the version and
        // attempt it was requested for, even if the fields have moved on.
        var (version, attempt) = (currentlyProcessedVersion, ++currentDownloadAttempt);
        var folder = CPRemoteSettings.GetUseSharedConfigValue() ? null : AppSettings.instance.appInfo.appTag;
        var path = CurrentInstance.BuildRemoteABUri(version, folder);
        logger.Info("requesting config from server at {0}", path);
        ReportDownload("configRequest", version, attempt, CrossStorageUtils.GetCurrentStorageType(), []);
        FileLoader.GetTextBlob(FileLoader.LoadSet.CROSS_PROMO, answer => ProcessServerResponse(answer, version, attempt), path);
    }

    private void ProcessServerResponse(RestResponse response, int version, int attempt)
    {
        var server = CrossStorageUtils.GetStorageTypeFromUrl(response.Url);
        // If 8 was requested and 9 has been named since, the answer for 8 is reported as
        // cancelled. It starts no retry, because the download of 9 runs on its own.
        var isWanted = version == currentlyProcessedVersion;
        if ((isWanted ? Accept(response, version) : "cancelled") is { } failure)
        {
            ReportDownload("configFailure", version, attempt, server, new() { ["configFailureReason"] = failure });
            if (isWanted)
                RetryServerDownload();

            return;
        }

        logger.Info(ConfigMessages.Updated, version);
        ReportDownload("configUpdate", version, attempt, server, []);
        ResetCurrentlyProcessedVersion();
        RoutineHelper.StopRoutine(retryRoutine);
    }

    /// <summary>Saves the file and hands it on; or answers why it could not.</summary>
    private string? Accept(RestResponse response, int version)
    {
        if (response.IsError)
        {
            logger.Error(ConfigMessages.ServerError, response.ErrorMessage?.TrimEnd('.'), response.Url);
            return CrossStorageUtils.ParseErrorFromServerResponse(response.StatusCode, response.ErrorMessage);
        }

        if (RemoteJsonConfig<T>.CreateFromString(response.Content, false) is not { IsComplete: true } loaded)
        {
            logger.Error(ConfigMessages.ParseError, response.Url);
            return "parseError";
        }

        // Set before saving, so that the file carries the version that ReasonToStay later compares
        // with the remote one.
        loaded.CodeVersion = version;
        if (!loaded.SaveToFile())
        {
            logger.Error(ConfigMessages.SaveError, response.Url);
            return "saveError";
        }

        // Raised only after a successful save. Listeners still see ProcessingUpdate as true, since
        // the version is reset after this method returns.
        Guard.Raise(Updated, loaded);
        return null;
    }

    private void RetryServerDownload()
    {
        // Stopping the previous wait keeps at most one retry pending. Each failure of a wanted
        // download leads here, parse and save errors included, and the number of attempts has no
        // limit.
        RoutineHelper.StopRoutine(retryRoutine);
        logger.Info("waiting {0} seconds to repeat download.", RetryTimeout);
        retryRoutine = RoutineHelper.StartRoutine(WaitAndDownload());
    }

    private IEnumerator WaitAndDownload()
    {
        yield return Wait.RealSeconds(RetryTimeout);
        DownloadFromServer();
    }

    /// <summary>
    /// Writes into the dictionary it is given, so callers pass a new one each time.
    /// </summary>
    private void ReportDownload(string stage, int version, int attempt, string server, Dictionary<string, object?> parameters)
    {
        (parameters["version"], parameters["downloadAttempt"], parameters["server"]) = (version, attempt, server);
        SendStageAnalytics(stage, currentlyProcessedRemoteConfigUpdate, parameters);
    }
}
