using Quil.ToolKit.Analytics;
using Quil.ToolKit.AnalyticsKeys;

namespace Glyphora;

/// <summary>Sends the game's usage events, and traces them in a development build.</summary>
internal static class UsageReport
{
    public static void Send(AnalyticsKey key, Dictionary<string, object?> parameters, string? traceTitle = null)
    {
        if (traceTitle is not null && Application.IsDevelopmentBuild)
            EngineLog.Info($"{traceTitle} \n{string.Concat(parameters.Select(each => $"{each.Key} {each.Value}\n"))}");

        AnalyticsService.TrackEvent(AnalyticsKey.Create(key), parameters);
    }
}
