namespace Quil.ToolKit.Analytics;

/// <summary>Starts analytics over the registered clients.</summary>
public static class AnalyticsServiceBootstrap
{
    public static void Configure() => AnalyticsService.Initialize();
}
