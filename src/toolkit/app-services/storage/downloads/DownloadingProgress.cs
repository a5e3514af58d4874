using System.Net;
using Quil.ToolKit.Extensions.Engine.Routine;
using Quil.ToolKit.Multithreading;
using Quil.ToolKit.StorageServices.FileStorage;
using Quil.ToolKit.StorageServices.RestClient.Http;
using WebRequest = Quil.Engine.WebRequest;

namespace Quil.ToolKit.StorageServices.Data;

/// <summary>
/// The download of one bundle. Any failure but "not found" is tried again, after a delay, while attempts are left.
/// </summary>
public sealed class DownloadingProgress
{
    private const string LogPrefix = "DownloadingProgress: OnResponseResult: ";

    private readonly BundleVersion bundleVersion;
    private readonly Func<RestRequest?>? requestCreator;
    private RestRequest? restRequest;
    private int noConnection;
    private bool isStopped;

    /// <summary>Sends the request. The creator makes the request of each retry; without one there is a single attempt.</summary>
    public DownloadingProgress(
        RestRequest request, BundleVersion bundleVersion, Func<RestRequest?>? requestCreator = null, int attempts = 1,
        float delay = 0)
    {
        (restRequest, this.bundleVersion, this.requestCreator) = (request, bundleVersion, requestCreator);
        Attempts = requestCreator == null ? 1 : Math.Max(attempts, 1);
        AttemptsDelay = MathF.Max(delay, 0);
        isLoadedFromCache = request.Request.Url is { Length: > 0 } url && BundleCache.IsCached(url, bundleVersion.GetHash128());
        Send(request);
    }

    /// <summary>A record that is done already, for a bundle that the caller holds.</summary>
    public DownloadingProgress(BundleVersion bundleVersion, AssetBundle? assetBundle)
    {
        (this.bundleVersion, result, isDone, EndTimeUTC) = (bundleVersion, assetBundle, true, StartTimeUTC);
        responseCode = assetBundle == null ? 0 : HttpStatusCode.OK;
    }

    public delegate void OnComplitedContainer(DownloadingProgress progress);

    public delegate void OnRetryContainer(DownloadingProgress progress);

    /// <summary>Raised once, however the download ends.</summary>
    public event OnComplitedContainer? OnComplited;

    /// <summary>Raised before the delay of each retry.</summary>
    public event OnRetryContainer? OnRetry;

    public bool isDone { get; private set; }

    /// <summary>The status of the last response; 0 when none came.</summary>
    public HttpStatusCode responseCode { get; private set; }

    public AssetBundle? result { get; private set; }

    public int Attempts { get; private set; }

    public int AttemptsPast { get; private set; }

    /// <summary>In seconds of game time.</summary>
    public float AttemptsDelay { get; private set; }

    public DateTime StartTimeUTC { get; } = Time.UtcNow;

    public DateTime EndTimeUTC { get; private set; }

    /// <summary>The bundle cache held this version when the download began.</summary>
    public bool isLoadedFromCache { get; }

    /// <summary>How far the current attempt is, from 0 to 1.</summary>
    public float progress => restRequest?.Request.Progress ?? 1;

    /// <summary>The percentage of attempts that did not end without an internet connection.</summary>
    public int ConnectionQuality => noConnection == 0 ? 100 : (int)Maths.Clamp(100 - noConnection * 100f / AttemptsPast, 0, 100);

    public TimeSpan TimePast => (isDone ? EndTimeUTC : Time.UtcNow) - StartTimeUTC;

    public float TimePastInSeconds => (float)TimePast.TotalSeconds;

    public BundleInfo bundleInfo => new(name, bundleSubpath);

    public string name => bundleVersion.Name;

    public string bundleSubpath => bundleVersion.Subpath;

    /// <summary>Gives up silently: the download is not marked done, and no further event is raised.</summary>
    public void StopAndDispose()
    {
        (isStopped, EndTimeUTC) = (true, Time.UtcNow);
        restRequest?.Dispose();
    }

    private void Send(RestRequest request)
    {
        if (!isStopped)
            request.Send().Completed += _ => request.GetAssetBundle(OnResponseResult);
    }

    private void OnResponseResult(IRestResponse<AssetBundle> response)
    {
        if (isStopped)
            return;

        AttemptsPast++;
        responseCode = response.StatusCode;
        if (response.Data != null)
        {
            Debug.Log(LogPrefix, $"finish dowloading \"{name}\".");
        }
        else if (responseCode == HttpStatusCode.NotFound)
        {
            (Attempts, AttemptsDelay) = (0, 0);
            Debug.Log(LogPrefix, $"failed downloading: file \"{name}\" was not found .");
        }
        else
        {
            noConnection += WebRequest.Reachability == NetworkReachability.NotReachable ? 1 : 0;
            if (AttemptsPast < Attempts && TryAgain())
                return;
        }

        (isDone, result, EndTimeUTC) = (true, response.Data, Time.UtcNow);
        OnComplited?.Invoke(this);
    }

    private bool TryAgain()
    {
        Debug.Log(LogPrefix, $"failed downloading \"{name}\". Attempts pas: {AttemptsPast} Response code: {(int)responseCode}");
        if (requestCreator?.Invoke() is not { } request)
        {
            Debug.Log(LogPrefix, $"failed downloading \"{name}\". Can not create request.");
            return false;
        }

        Debug.Log(LogPrefix, $"restart downloading \"{name}\" with delay: {AttemptsDelay}");

        // A listener that throws must not leave the download hanging.
        Guard.Run(() => OnRetry?.Invoke(this));
        restRequest = request;
        EngineDispatcher.Dispatch(
            () => RoutineHelper.StartRoutine(RoutineHelper.WaitThenCallback(AttemptsDelay, () => Send(request))));
        return true;
    }
}
