namespace Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;

/// <summary>
/// When an icon counts as seen. Everything is off until <see cref="ParseAnalyticsKey"/>, which reads once a run.
/// </summary>
public static class CPIconRemoteSettings
{
    private static bool _parsedAnalyticsKey;

    public enum BoundsType
    {
        Collider,
        Visual,
    }

    public static float visibilityProportion { get; private set; }

    public static float visibilityMinTime { get; private set; }

    public static BoundsType visibilityBoundsType { get; private set; }

    public static bool enableTestDrawBounds { get; private set; }

    public static bool enableVisibilityAnalytics => visibilityProportion > 0;

    public static void ParseAnalyticsKey()
    {
        if (_parsedAnalyticsKey)
            return;

        _parsedAnalyticsKey = true;
        var values = CPRemoteSettings.ParseStringValue(CPRemoteSettings.GetIconAnalyticsValue());
        visibilityProportion = CPRemoteSettings.ParseShare(values.GetValueOrDefault("percents"), 0) ?? 0.5f;
        visibilityMinTime = CPRemoteSettings.ParseNumber(values.GetValueOrDefault("minTime")) ?? 1;
        visibilityBoundsType =
            CPRemoteSettings.TryParseEnum(values.GetValueOrDefault("bounds"), out BoundsType type) ? type : BoundsType.Visual;

        var draws = false;
        CPRemoteSettings.TryParseBool(values.GetValueOrDefault("testDrawBounds"), ref draws);
        enableTestDrawBounds = draws && Application.IsDevelopmentBuild;
    }
}
