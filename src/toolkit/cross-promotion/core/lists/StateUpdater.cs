/*
 * Fits ConfigUpdater to the priority lists by supplying the version key, the log, the instance in
 * use and the analytics event under which stages are reported.
 */
using Quil.ToolKit.CrossPromotion.Common;
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.CrossPromotion.Lists;

/// <summary>Keeps the priority lists up to date, and reports every step.</summary>
public sealed class StateUpdater() : ConfigUpdater<State>(
    CPRemoteSettings.ConfigVersionKey,
    LogFactory.CreateFor<StateUpdater>(LogConstants.CrossPromoStateLog),
    "received remote update from Remote Config, client = {0}, value source = {1}")
{
    public override State CurrentInstance => StateProvider.CurrentState;

    public void SendConfigVersionAnalytics(string parameter) =>
        CPAnalytics.SendEvent(CPAnalytics.LoadingConfigEvent, new() { [parameter] = CurrentInstance.CodeVersion });

    /// <summary>
    /// Adds to a copy, so the caller's dictionary stays unchanged; stage and attempt replace
    /// entries of the same name.
    /// </summary>
    protected override void SendStageAnalytics(string stage, int attempt, Dictionary<string, object?> parameters) =>
        CPAnalytics.SendEvent(CPAnalytics.LoadingConfigEvent, new(parameters) { ["stage"] = stage, ["attempt"] = attempt });
}
