/*
 * Sends an event for each stage of a bundle download and keeps two stored counters, bundles to
 * load and bundles loaded. The counters outlive the session: at the next start
 * SendAnalyticsFromPreviousSession turns them into one success rate and resets them. It has to run
 * before this session's first increase, or new downloads would be counted with the old ones.
 */
using Quil.ToolKit.CrossPromotion.Utils;

namespace Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;

/// <summary>Reports each stage of a bundle's download, and at the next start how many of them succeeded.</summary>
public static class CPBundleLoadingAnalytics
{
    public static string BundlesToLoadCounterKey { get; } = CPLocalPrefs.CreateKey("bundlesToLoadCounter");

    public static string DownloadedBundlesCounterKey { get; } = CPLocalPrefs.CreateKey("loadedBundlesCounter");

    public static void IncreaseBundlesToLoadCounter() => Increase(BundlesToLoadCounterKey);

    public static void IncreaseLoadedBundlesCounter() => Increase(DownloadedBundlesCounterKey);

    public static void SendSuccessfulLoadAnalytics(string fullBundleName, int attempt, string server, string downloadSpeed)
    {
        IncreaseLoadedBundlesCounter();
        var bundle = StringUtils.GetAnalyticsBundleName(fullBundleName);
        SendStageAnalytics(bundle, "success", attempt, server, new() { ["downloadSpeed"] = downloadSpeed });
    }

    /// <summary>
    /// Shortens the full bundle name first; SendFailedLoadAnalytics sends its name as given.
    /// </summary>
    public static void SendFailedProcessingAnalytics(string fullBundleName, int attempt, string server) =>
        SendFailedLoadAnalytics(StringUtils.GetAnalyticsBundleName(fullBundleName), attempt, server, "unusable");

    public static void SendFailedLoadAnalytics(string bundle, int attempt, string server, string failureReason) =>
        SendStageAnalytics(bundle, "failure", attempt, server, new() { ["failureReason"] = failureReason });

    /// <summary>
    /// Copies the parameters, so the caller's dictionary stays unchanged; the four common fields
    /// replace entries of the same name.
    /// </summary>
    public static void SendStageAnalytics(
        string bundle, string stage, int attempt, string server, Dictionary<string, object?>? parameters = null) =>
        SendAnalytics(
            new(parameters ?? []) { ["bundle"] = bundle, ["stage"] = stage, ["attempt"] = attempt, ["server"] = server });

    public static void SendAnalytics(Dictionary<string, object?> parameters) =>
        CPAnalytics.SendEvent(CPAnalytics.LoadingBundlesEvent, parameters);

    public static void SendAnalyticsFromPreviousSession()
    {
        var (started, loaded) = (CPLocalPrefs.GetInt(BundlesToLoadCounterKey), CPLocalPrefs.GetInt(DownloadedBundlesCounterKey));
        if (started == 0 && loaded == 0)
            return;

        // Reset and saved before sending, so a later start does not report the same session again.
        // Keys that were never stored are not created.
        foreach (var key in new[] { BundlesToLoadCounterKey, DownloadedBundlesCounterKey }.Where(key => CPLocalPrefs.HasKey(key)))
            CPLocalPrefs.SetInt(key, 0);

        CPLocalPrefs.TriggerSaveToFile();
        SendAnalytics(new() { ["successRate"] = SuccessRate(started, loaded) });
    }

    private static string SuccessRate(int started, int loaded)
    {
        // Loads without a counted start give no ratio.
        if (started <= 0 || loaded < 0)
            return "unknown";
        if (loaded == 0 || loaded == started)
            return loaded == 0 ? "0%" : "100%";

        // Rounds down to a step of ten: 7 of 9 is 77, so "[70, 80)%". 1 of 20 gives "(0, 10)%",
        // open at 0 because "0%" stands alone. More loads than starts, such as 3 of 2, are held to
        // "[90, 100)%".
        var from = Math.Min((int)((float)loaded / started * 100) / 10 * 10, 90);
        return $"{(from == 0 ? '(' : '[')}{from}, {from + 10})%";
    }

    /// <summary>
    /// Saves at each step, so that the count survives a session that ends abruptly.
    /// </summary>
    private static void Increase(string key)
    {
        CPLocalPrefs.SetInt(key, CPLocalPrefs.GetInt(key) + 1);
        CPLocalPrefs.TriggerSaveToFile();
    }
}
