/*
 * Obtains one asset bundle, reports the end result through LoadCompleted and then destroys its own
 * scene object. LoadAsync checks the name, Locate chooses between cache and server, and
 * PerformDownload sends the request. Receive sorts the answer into success, final failure or a
 * wait, after which WaitAndRepeat calls PerformDownload again. Subscribe before calling LoadAsync,
 * because a rejected name completes inside that call. One object serves one bundle, since state
 * does not return to Idle.
 */
using System.Collections;
using Quil.ToolKit.AppsIdentifiers;
using Quil.ToolKit.CrossPromotion.Common;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Logging.Core.Enums;
using Quil.ToolKit.StorageServices.FileStorage;
using Quil.ToolKit.StorageServices.RestClient.Http;
using HttpStatusCode = System.Net.HttpStatusCode;

namespace Quil.ToolKit.CrossPromotion.Loaders;

/// <summary>Gets one promo bundle from the cache or the storage, trying until it has it or the storage has none.</summary>
public sealed class CrossBundleLoader : Behaviour
{
    private static readonly ILog logger = LogFactory.CreateFor<CrossBundleLoader>(LogConstants.LoadingBundlesLog);

    // The version never changes: new art comes under a new name.
    private static readonly Hash128 hashSet = new(1, 1, 1, 1);

    /// <summary>
    /// Upper bounds in KB/sec, which must stay in rising order because SpeedOf takes the first row
    /// that is not below the speed. The infinite bound at the end guarantees a match. A speed of
    /// 300 passes over 128 and 256 and gets "(256, 512] KB/sec".
    /// </summary>
    private static readonly (double Most, string Label)[] speedRanges =
    [
        (128, "<=128 KB/sec"), (256, "(128, 256] KB/sec"), (512, "(256, 512] KB/sec"), (1024, "(512, 1024] KB/sec"),
        (2048, "(1, 2] MB/sec"), (10240, "(2, 10] MB/sec"), (51200, "(10, 50] MB/sec"), (102400, "(50, 100] MB/sec"),
        (double.PositiveInfinity, ">100 MB/sec"),
    ];

    private string currentBundleName = "";
    /// <summary>
    /// The name that is really loaded. It differs from currentBundleName once Locate has settled on
    /// an alias, and the receiver needs it to find the asset inside the bundle.
    /// </summary>
    private string actualBundleName = "";
    private string analyticsBundleName = "";
    private string url = "";
    private bool loadBundleFromCache;
    private bool sendExtendedAnalytics;
    private int attempt;
    private float startTime;
    /// <summary>
    /// Seconds of the current attempt that ran before the latest pause. Each attempt starts again
    /// from 0.
    /// </summary>
    private float savedTime;
    private LoadState state;

    /// <summary>The first attempt has failed, and another will follow.</summary>
    public event EventHandler<PromoBundleLoadEventArgs>? FirstLoadFailed;

    public event EventHandler<PromoBundleLoadEventArgs>? LoadCompleted;

    public enum LoadState
    {
        Idle,
        Downloading,
        WaitingToRepeatRequest,
        Completed,
    }

    private static int RepeatFailedRequestDelay => CPRemoteSettings.GetBundleRequestDelayValue();

    /// <summary>
    /// Cached bundles send no stage events. For server downloads the first attempt is reported, and
    /// later ones only if the extended setting was on when loading began.
    /// </summary>
    private bool SendRepeatedStageAnalytics => !loadBundleFromCache && (sendExtendedAnalytics || attempt == 1);

    public void LoadAsync(string bundleName)
    {
        if (state != LoadState.Idle)
        {
            logger.Error("{0} - loader is already running, new download request is useless!", bundleName);
            return;
        }

        currentBundleName = actualBundleName = bundleName;
        var fileName = bundleName + CrossConstants.AssetBundleSuffix;
        // A name without a safe file name or a usable tag is refused for good. LoadCompleted still
        // fires, with attempt 0, so the caller is not left waiting.
        if (bundleName.IsNullOrEmpty() || !StringUtils.IsSafeName(fileName) || StringUtils.GetAppTag(fileName) is "" or ".")
        {
            if (bundleName.IsNullOrEmpty())
                logger.Error("received empty bundle name, download will be cancelled!");

            Complete(Outcome("") with { Error = "wrong bundle name" });
            return;
        }

        // The download and the waits between attempts can outlast the scene in which they began.
        SceneObject.KeepAcrossScenes();
        // Has to run before the lines below, which depend on the loadBundleFromCache and url that
        // it sets.
        Locate(fileName);
        logger.Info("{0} - starting download from {1}.", fileName, loadBundleFromCache ? "cache" : "server");
        if (!loadBundleFromCache)
        {
            // Counted once for each bundle and not for each attempt, as retries enter at
            // PerformDownload.
            CPBundleLoadingAnalytics.IncreaseBundlesToLoadCounter();
            analyticsBundleName = StringUtils.GetAnalyticsBundleName(fileName);
            sendExtendedAnalytics = CPRemoteSettings.GetExtendedBundleAnalyticsValue();
        }

        PerformDownload();
    }

    protected override void OnPause(bool paused)
    {
        if (state != LoadState.Downloading)
            return;

        // Pausing banks the time so far and resuming restarts the clock, so the pause is left out.
        // For example, 3 seconds of loading, a pause of 60 and 2 more seconds add up to 5.
        if (paused)
            savedTime += Time.RealSinceStart - startTime;

        startTime = Time.RealSinceStart;
    }

    private static double Rounded(double value) => Math.Round(value, 2, MidpointRounding.AwayFromZero);

    /// <summary>A bundle that was cached under another tag of the same app is as good as its own.</summary>
    private void Locate(string fileName)
    {
        var tag = StringUtils.GetAppTag(fileName);
        var pattern = StringUtils.GetBundleNameWithoutAppTag(fileName);
        // An app missing from the catalogue has no aliases, so only its own tag is tried.
        var aliases = AppsIdentifiersContoller.instance.Find(tag)?.Aliases ?? [];
        // The requested tag is tried first, so an alias is used only when the bundle's own copy is
        // not cached. Aliases come from a configuration file and become part of a file name, hence
        // the filter. No match leaves null, which means the server.
        var cachedTag = aliases.Where(StringUtils.IsSafeName).Prepend(tag)
            .FirstOrDefault(each => BundleCache.VersionsOf(StringUtils.WithoutSuffix(pattern.Replace("#", each))).Length > 0);

        loadBundleFromCache = cachedTag is not null;
        // Tag and file name change together, because the path below is built from both.
        if (cachedTag is not null && cachedTag != tag)
            (tag, fileName, actualBundleName) = (cachedTag, pattern.Replace("#", cachedTag), pattern.Replace("#", cachedTag));

        // Needed for a cached bundle too, since both sources go through the same GetAssetBundle
        // call with this path and the fixed hash.
        url = StringUtils.GetStoragePath(tag, fileName);
    }

    private void PerformDownload()
    {
        // Raised first, so the first attempt is number 1, the value that the analytics check and
        // Fail compare with.
        attempt++;
        (savedTime, state, startTime) = (0, LoadState.Downloading, Time.RealSinceStart);
        LogStage(LogLevel.Info, $"requesting download.{(loadBundleFromCache ? "" : $" Folder hierarchy = {url}.")}");
        if (SendRepeatedStageAnalytics)
            CPBundleLoadingAnalytics.SendStageAnalytics(
                analyticsBundleName, "request", attempt, CrossStorageUtils.GetCurrentStorageType());

        FileLoader.GetAssetBundle(FileLoader.LoadSet.CROSS_PROMO, Receive, url, hashSet);
    }

    private void Receive(IRestResponse<AssetBundle> response)
    {
        var storage = CrossStorageUtils.GetStorageTypeFromUrl(response.Url);
        var seconds = Time.RealSinceStart - startTime + savedTime;
        if (response.IsError)
        {
            // This short reason goes to the analytics and the event, while the longer text below
            // is only logged.
            var reason = CrossStorageUtils.ParseErrorFromServerResponse(response.StatusCode, response.ErrorMessage);
            // A file that came whole but does not unpack is reported with the status of its exchange.
            // With no response at all, the transport's reason is all there is to say.
            var what = response.StatusCode == HttpStatusCode.OK
                ? (FormattableString)$"received a bundle that could not be read: {LogText.Escaped(response.ErrorMessage)} Url = {response.Url}"
                : response.StatusCode == 0
                    ? (FormattableString)$"received no response: {LogText.Escaped(response.ErrorMessage)} Url = {response.Url}"
                    : $"received server response with error. Response error status = {reason}. Url = {response.Url}";
            LogStage(LogLevel.Error, what);
            // Only a 404 ends the attempts. Other errors, including a bundle that does not unpack,
            // lead to a wait and another request, with no limit on their number.
            Fail(storage, reason, retry: response.StatusCode != HttpStatusCode.NotFound);
        }
        else if (!response.Data.IsAlive())
        {
            LogStage(LogLevel.Error, $"failed to process responce content (empty data). Url = {response.Url}");
            Fail(storage, "emptyContent", retry: true);
        }
        else if (loadBundleFromCache)
        {
            LogStage(LogLevel.Info, $"cache download finished successfully! Download time = {Rounded(seconds)} sec.");
            // The empty storage tells CrossBundleManager that the bundle came from the cache, and
            // it records CacheStorageName instead.
            Complete(Outcome("") with { Bundle = response.Data });
        }
        else
        {
            Complete(Outcome(storage) with { Bundle = response.Data, DownloadSpeed = SpeedOf(response, seconds) });
        }
    }

    private string SpeedOf(IRestResponse<AssetBundle> response, float seconds)
    {
        if (seconds <= 0)
            WarnOfNoSpeed("download timer failed to follow bundle loading process");
        if (response.Size <= 0)
            WarnOfNoSpeed("bundle size is 0");
        // With time above 0 the size must be what failed. Otherwise the time failed, and the size
        // decides between "zeroTime" and "zeroTimeAndSize".
        if (seconds <= 0 || response.Size <= 0)
            return seconds > 0 ? "zeroSize" : response.Size > 0 ? "zeroTime" : "zeroTimeAndSize";

        // Bytes become units of 1024: 3,145,728 bytes in 2 seconds are 3072 KB at 1536 KB/sec,
        // which is labelled "(1, 2] MB/sec".
        var (size, speed) = (response.Size / 1024d, response.Size / 1024d / seconds);
        logger.Info(
            "{0} (attempt #{1}) - server download finished successfully! Bundle size = {2} KB; download time = {3} sec; "
            + "download speed = {4} KB/sec. Url = {5}",
            currentBundleName, attempt, Rounded(size), Rounded(seconds), Rounded(speed), response.Url);
        return speedRanges.First(range => speed <= range.Most).Label;

        void WarnOfNoSpeed(string why) => LogStage(
            LogLevel.Warning,
            $"download finished successfully, but {why}, so no download speed data available. Url = {response.Url}");
    }

    private void Fail(string storage, string reason, bool retry)
    {
        if (SendRepeatedStageAnalytics)
            CPBundleLoadingAnalytics.SendFailedLoadAnalytics(analyticsBundleName, attempt, storage, reason);

        var failure = Outcome(storage) with { Error = reason };
        if (!retry)
        {
            Complete(failure);
            return;
        }

        // Raised for the first failure only, so listeners learn of the delay once while the later
        // attempts go on.
        if (attempt == 1)
            FirstLoadFailed?.Invoke(this, failure);

        state = LoadState.WaitingToRepeatRequest;
        StartRoutine(WaitAndRepeat());
    }

    private IEnumerator WaitAndRepeat()
    {
        // The delay is read from the settings on each wait, so a changed value applies from the
        // next failure on.
        LogStage(LogLevel.Info, $"waiting {RepeatFailedRequestDelay} seconds to repeat request.");
        yield return Wait.Seconds(RepeatFailedRequestDelay);
        PerformDownload();
    }

    private void Complete(PromoBundleLoadEventArgs outcome)
    {
        logger.Info("{0} - loading finished {1}.", currentBundleName, outcome.Bundle is null ? "with failure" : "successfully");
        state = LoadState.Completed;
        // The bundle is not unloaded here, so it belongs to the subscriber from now on. The scene
        // object goes only after the handlers have run.
        LoadCompleted?.Invoke(this, outcome);
        SceneObject.Destroy();
    }

    private PromoBundleLoadEventArgs Outcome(string storage) => new(currentBundleName, actualBundleName, storage, attempt);

    /// <summary>
    /// The finished message is passed as an argument, so braces in an error text are not taken for
    /// placeholders. Invariant formatting keeps the decimal point the same in all locales.
    /// </summary>
    private void LogStage(LogLevel level, FormattableString message) =>
        logger.LogFormat(
            level, "{0} (attempt #{1}) - {2}", null, currentBundleName, attempt, FormattableString.Invariant(message));
}
