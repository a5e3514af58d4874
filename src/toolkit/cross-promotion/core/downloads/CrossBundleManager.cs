/*
 * Serves promo templates by bundle name, running one CrossBundleLoader for each name and cloning
 * the template for every success handler. GetTemplateAsync queues the handlers, then starts the
 * load, reports a failure or runs GetTemplateFromBundleAsync again on a bundle already held. An
 * entry goes from InitialDownload, perhaps through RepeatedDownload, to Processing and on to
 * Available or Unavailable. Requests made during a download or processing wait in the queue, and
 * an Unavailable bundle is not loaded again.
 */
using System.Collections;
using System.Text.RegularExpressions;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Loaders;
using Quil.ToolKit.CrossPromotion.Runtime;
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.CrossPromotion.Service;

/// <summary>Turns the name of a promo bundle into instances of its template. A bundle is fetched once and kept.</summary>
public sealed class CrossBundleManager : Behaviour
{
    public const string MarkerObjName = "(tech)serverMarker";
    public const string MarkerPath = "UI/bundleServerMark";
    public const string CacheStorageName = "cache";

    private static readonly ILog logger = LogFactory.CreateFor<CrossBundleManager>();

    /// <summary>
    /// Keyed by the requested name, even if an alias was loaded. Entries are not removed, so a lost
    /// bundle stays lost for the life of this object.
    /// </summary>
    private readonly Dictionary<string, BundleData> bundles = [];

    public enum BundleState
    {
        /// <summary>
        /// Must stay the first member: a new BundleData gets it as the default value.
        /// </summary>
        InitialDownload,
        /// <summary>
        /// The first attempt has failed but the loader goes on, so success handlers remain queued.
        /// </summary>
        RepeatedDownload,
        Processing,
        Unavailable,
        Available,
    }

    /// <summary>For testers: the colour that marks the icons from each storage.</summary>
    public Dictionary<string, Color> BundleStorageMarkersColors => field ??= ReadMarkerColors();

    public static void DeleteCachedBundles()
    {
        try
        {
            logger.Info("Deleting cp bundles at {0} :", BundleCache.Folder);
            // The match may lie anywhere in the name, and only names with an "-ico-" or "-banner-"
            // part after the template part are removed.
            var pattern = $"{StringUtils.StoreName}-template-.*-(ico|banner)-.*";
            foreach (var name in BundleCache.Names.Where(name => Regex.IsMatch(name, pattern)))
            {
                BundleCache.Remove(name);
                logger.Info("Deleted bundle named {0}", name);
            }

            logger.Info("Finished deleting cp bundles.");
        }
        catch (Exception failure)
        {
            // Only a tester asks for this, and the start of the promotion must not depend on it.
            logger.Error("Failed to delete cp bundles: {0}.", failure.Message);
        }
    }

    /// <summary>Each success handler gets an instance of its own.</summary>
    public void GetTemplateAsync(
        string bundleName, Action<PromoTemplateLoadEventArgs>? successHandler, Action<PromoTemplateLoadEventArgs>? failureHandler)
    {
        var isNew = bundles.TryAdd(bundleName, new(bundleName));
        var data = bundles[bundleName];
        var (isLost, isLate) = (data.State == BundleState.Unavailable, data.State == BundleState.RepeatedDownload);
        // A lost bundle will deliver nothing, so its success handler is not kept. In
        // RepeatedDownload it is kept, because a later attempt may succeed, although the failure
        // handlers are called right away.
        data.Callbacks.AddCallbacks(isLost ? null : successHandler, failureHandler);
        // InitialDownload and Processing match no branch below, because the running load or
        // coroutine will serve the queue.
        if (isNew)
            RunBundleLoader(data);
        else if (isLost || isLate)
            data.Callbacks.PerformFailureCallbacks(completed: isLost);
        else if (data.State == BundleState.Available)
            StartRoutine(GetTemplateFromBundleAsync(data, download: null));
    }

    private static Dictionary<string, Color> ReadMarkerColors()
    {
        Dictionary<string, Color> colors = [];
        foreach (var (storage, text) in CPRemoteSettings.ParseStringValue(CPRemoteSettings.GetShowBundleStorageValue()))
        {
            // A storage whose text is not a colour is left out, and its icons then get no marker.
            if (Color.TryParseHtml(text, out var color))
                colors[storage] = color;
        }

        return colors;
    }

    private static void OnFirstLoadFailed(BundleData data, PromoBundleLoadEventArgs outcome)
    {
        (data.ActualName, data.State) = (outcome.ActualBundleName, BundleState.RepeatedDownload);
        data.Callbacks.PerformFailureCallbacks(completed: false);
    }

    private static void BundleProcessingFailed(BundleData data)
    {
        data.Bundle.OrNull()?.Unload(destroyAssets: true);
        (data.State, data.Bundle) = (BundleState.Unavailable, null);
        // The state is already Unavailable here, so a handler that asks for the bundle again takes
        // the lost path and does not queue for success.
        data.Callbacks.PerformFailureCallbacks(completed: true);
    }

    private static void ReportUnusable(BundleData data, PromoBundleLoadEventArgs? download)
    {
        if (!data.Bundle.IsAlive())
        {
            logger.Error("Lost bundle {0} somewhere. Does not suppose to happen.", data.Name);
        }
        else if (download is null)
        {
            logger.Error(
                "Bundle {0} somehow lost its content even though it was fine previously. Does not suppose to happen.", data.Name);
        }
        else
        {
            logger.Error(
                "Bundle {0} is supposed to contain asset named {1} so we can process it, but it does not contain it. "
                + "Bundle is unusable and won't be reloaded.",
                data.Name, StringUtils.GetAppTag(data.Name));
        }

        // Only the first use has a download to report. Later failures are just logged.
        if (download is not null)
            CPBundleLoadingAnalytics.SendFailedProcessingAnalytics(data.Name, download.Attempt, data.Storage);
    }

    private void RunBundleLoader(BundleData data)
    {
        var loader = new SceneObject(StringUtils.GetBundleLoaderSceneObjectName(data.Name)).Add<CrossBundleLoader>();
        // Both handlers are attached before LoadAsync, which can complete during the call when the
        // name is refused.
        loader.LoadCompleted += (_, outcome) => OnLoadCompleted(data, outcome);
        loader.FirstLoadFailed += (_, outcome) => OnFirstLoadFailed(data, outcome);
        loader.LoadAsync(data.Name);
    }

    private void OnLoadCompleted(BundleData data, PromoBundleLoadEventArgs outcome)
    {
        (data.ActualName, data.Bundle) = (outcome.ActualBundleName, outcome.Bundle);
        data.Storage = outcome.Storage.Length > 0 ? outcome.Storage : CacheStorageName;
        // A load that ended without a bundle skips the coroutine and goes straight to the failure
        // handlers.
        if (data.Bundle.IsAlive())
            StartRoutine(GetTemplateFromBundleAsync(data, outcome));
        else
            BundleProcessingFailed(data);
    }

    /// <param name="data">The bundle.</param>
    /// <param name="download">How it arrived, when this is its first use.</param>
    private IEnumerator GetTemplateFromBundleAsync(BundleData data, PromoBundleLoadEventArgs? download)
    {
        data.State = BundleState.Processing;
        // The template is looked up by the tag of the loaded name, so a bundle cached under an
        // alias is searched for that alias. Without a live bundle the request is null, and the
        // check after the yield reports it.
        var request = data.Bundle.OrNull()?.LoadAsync<SceneObject>(StringUtils.GetAppTag(data.ActualName));
        yield return request;
        // A template that Quarantine refuses is treated like one that is absent.
        if (request?.Asset is not { } template || !Quarantine.TryApply(template))
        {
            // Reporting comes first, because BundleProcessingFailed clears the bundle that
            // ReportUnusable examines to choose its message.
            ReportUnusable(data, download);
            BundleProcessingFailed(data);
            yield break;
        }

        // Made before the success event is sent, so a template that cannot be cloned is not
        // reported as a successful load.
        var instance = MakeInstance(template, data, download);
        if (instance is null)
        {
            BundleProcessingFailed(data);
            yield break;
        }

        if (download is not null && data.Storage != CacheStorageName)
            CPBundleLoadingAnalytics.SendSuccessfulLoadAnalytics(
                data.Name, download.Attempt, data.Storage, download.DownloadSpeed);

        // A handler that asks for the same bundle again is queued, and served by this loop.
        while (data.Callbacks.HasSuccessCallbacks)
        {
            // The first pass uses the instance made above, and each later pass clones a new one.
            instance ??= MakeInstance(template, data, download: null);
            if (instance is null)
            {
                // The handlers still in the queue hear of the failure, while those already served
                // keep their instances.
                BundleProcessingFailed(data);
                yield break;
            }

            data.Callbacks.PerformNextSuccessCallback(instance);
            // The handler owns the instance now. Clearing the variable makes the next pass clone
            // again and keeps the final Destroy away from it.
            instance = null;
        }

        // Something is left only if no success handler was waiting at all. There is no yield
        // between the last look at the queue and the change of state, so a later request finds the
        // bundle Available and starts its own pass.
        instance?.Destroy();
        data.State = BundleState.Available;
    }

    /// <summary>None when the template cannot be copied, so that those who wait hear of it rather than wait for ever.</summary>
    private SceneObject? MakeInstance(SceneObject template, BundleData data, PromoBundleLoadEventArgs? download)
    {
        // Declared outside the try, so that the catch can destroy a copy that was cloned but not
        // fully prepared.
        SceneObject? instance = null;
        try
        {
            instance = template.Clone();
            PrepareTemplateForUse(instance, data.Storage);
            return instance;
        }
        catch (Exception failure)
        {
            instance?.Destroy();
            // No download means that an earlier use had succeeded, hence the other wording and no
            // analytics event.
            if (download is null)
            {
                logger.Error(
                    "Can not instantiate bundle's {0} content even though it was fine previously. Does not suppose to happen.",
                    data.Name);
            }
            else
            {
                logger.Error("Can not instantiate bundle's {0} content. Bundle is unusable and won't be reloaded.", data.Name);
                CPBundleLoadingAnalytics.SendFailedProcessingAnalytics(data.Name, download.Attempt, data.Storage);
            }

            logger.Error(failure.Message);
            return null;
        }
    }

    private void PrepareTemplateForUse(SceneObject instance, string storage)
    {
        CrossUtils.SetParent(instance.Transform, Transform, resetToParent: true);
        CrossUtils.SafeAddComponent<ReApplyShadersBehaviour>(instance);
        // The marker needs both a colour for this storage and the built-in resource. Without
        // either one the instance is used unmarked.
        if (BundleStorageMarkersColors.TryGetValue(storage, out var color) && Resources.Load<SceneObject>(MarkerPath) is { } mark)
        {
            // Created inactive, so it stays hidden until something activates it.
            var marker = mark.Clone(instance.Transform).Named(MarkerObjName).At(Vector3.Zero).Inactive();
            // A marker that cannot show the colour would tell a tester nothing, so it is removed.
            if (marker.Get<Renderer>()?.Material is { } material && material.HasProperty("_Color"))
                material.Color = color;
            else
                marker.Destroy();
        }
    }

    /// <summary>
    /// The shared record of one bundle, through which the loader's handlers, the coroutine and new
    /// requests see the same state and queue.
    /// </summary>
    private sealed class BundleData(string name)
    {
        public string Name => name;

        public TemplateRequestCallbacks Callbacks { get; } = new(name);

        public BundleState State { get; set; }

        /// <summary>
        /// Kept loaded for later clones. BundleProcessingFailed is what unloads it.
        /// </summary>
        public AssetBundle? Bundle { get; set; }

        public string Storage { get; set; } = "";

        /// <summary>Differs from the name when the bundle of an alias was in the cache.</summary>
        public string ActualName { get; set; } = "";
    }
}
