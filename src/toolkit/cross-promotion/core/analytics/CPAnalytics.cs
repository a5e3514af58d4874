/*
 * Builds the event names of cross-promotion and passes events on to the analytics service. All
 * names come from one key factory, so they share a topic and differ by action. SendEvent is the
 * way out: it optionally logs what it was given, then forwards the event only if it has both a
 * name and parameters.
 */
using Quil.ToolKit.Analytics;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.CrossPromotion.Common;
using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;

/// <summary>Names and sends the events of cross-promotion.</summary>
public static class CPAnalytics
{
    public const string ServiceTopic = "cp";

    private static readonly ILog logger = LogFactory.Create(typeof(CPAnalytics));

    /// <summary>
    /// Built at the first read and kept, as are the other event names below.
    /// </summary>
    public static string IconEvent => field ??= CreateStoreSpecificKey("icon");

    public static string BannerCustomEvent => field ??= CreateStoreSpecificKey("bannerCustom");

    public static string BannerScrollEvent => field ??= CreateStoreSpecificKey("bannerScroll");

    public static string BannerAdsEvent => field ??= CreateStoreSpecificKey("bannerAds");

    public static string LoadingConfigEvent => field ??= CreateStoreSpecificKey("loadingConfig");

    public static string LoadingBundlesEvent => field ??= CreateStoreSpecificKey("loadingBundles");

    public static AnalyticsKey CreateStoreSpecificAnalyticsKey(string action) => new VrkAnalyticsKey(ServiceTopic, action, true);

    /// <summary>
    /// Marks the same key as a test one, so a test name can differ from the live name only by what
    /// the mark adds.
    /// </summary>
    public static AnalyticsKey CreateTestStoreSpecificAnalyticsKey(string action) =>
        CreateStoreSpecificAnalyticsKey(action).MarkAsTest();

    public static string CreateStoreSpecificKey(string action) => CreateStoreSpecificAnalyticsKey(action).ToString();

    public static string CreateTestStoreSpecificKey(string action) => CreateTestStoreSpecificAnalyticsKey(action).ToString();

    /// <summary>An event without a name or without parameters is dropped.</summary>
    public static void SendEvent(string? eventName, Dictionary<string, object?>? parameters, bool log = false)
    {
        // Logging comes before the check, so that a dropped event still leaves its reason in the
        // log.
        if (log)
            Log(eventName, parameters);
        if (!eventName.IsNullOrEmpty() && parameters is { Count: > 0 })
            AnalyticsService.TrackEvent(eventName, parameters);
    }

    /// <summary>
    /// Mirrors the conditions of SendEvent and must change with them. The name is tested first: an
    /// event that lacks both name and parameters is reported only for its name. A null value prints
    /// as ''.
    /// </summary>
    private static void Log(string? eventName, Dictionary<string, object?>? parameters)
    {
        if (eventName.IsNullOrEmpty())
        {
            logger.Error("can't send anything, because event name is empty.");
        }
        else if (parameters is not { Count: > 0 })
        {
            logger.Error("can't send anything, because there are no parameters to work with. Event name: {0}", eventName);
        }
        else
        {
            var lines = LogConstants.ListOf(parameters.Select(each => $"parameter = '{each.Key}', value = '{each.Value}'"));
            logger.Info("custom event = '{0}', {1} parameter(s): {2}", eventName, parameters.Count, lines);
        }
    }
}
