/*
 * Reads the remote icon analytics string into per-game values: the share of an icon that must be
 * seen, the least time, and the bounds to measure by. ParseAnalyticsKey has to run before these
 * are used; until then the share is 0, and enableVisibilityAnalytics, which derives from it, is
 * false.
 */
namespace Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;

/// <summary>
/// When an icon counts as seen. Everything is off until <see cref="ParseAnalyticsKey"/>, which reads once a run.
/// </summary>
public static class CPIconRemoteSettings
{
    private static State Game => GameInstance.Current.Get<State>();

    public enum BoundsType
    {
        Collider,
        Visual,
    }

    public static float visibilityProportion
    {
        get => Game.visibilityProportion;
        private set => Game.visibilityProportion = value;
    }

    public static float visibilityMinTime { get => Game.visibilityMinTime; private set => Game.visibilityMinTime = value; }

    public static BoundsType visibilityBoundsType
    {
        get => Game.visibilityBoundsType;
        private set => Game.visibilityBoundsType = value;
    }

    public static bool enableTestDrawBounds
    {
        get => Game.enableTestDrawBounds;
        private set => Game.enableTestDrawBounds = value;
    }

    public static bool enableVisibilityAnalytics => visibilityProportion > 0;

    public static void ParseAnalyticsKey()
    {
        if (Game.ParsedAnalyticsKey)
            return;

        Game.ParsedAnalyticsKey = true;
        var values = CPRemoteSettings.ParseStringValue(CPRemoteSettings.GetIconAnalyticsValue());
        // "percents=0" is allowed here and switches the analytics off, 30 gives 0.3, and a missing
        // or unreadable value gives 0.5, which switches them on.
        visibilityProportion = CPRemoteSettings.ParseShare(values.GetValueOrDefault("percents"), 0) ?? 0.5f;
        visibilityMinTime = CPRemoteSettings.ParseNumber(values.GetValueOrDefault("minTime")) ?? 1;
        // The fallback is named explicitly because the enum's default value is Collider.
        visibilityBoundsType =
            CPRemoteSettings.TryParseEnum(values.GetValueOrDefault("bounds"), out BoundsType type) ? type : BoundsType.Visual;

        var draws = false;
        CPRemoteSettings.TryParseBool(values.GetValueOrDefault("testDrawBounds"), ref draws);
        // The remote value alone is not enough: outside a development build this stays false.
        enableTestDrawBounds = draws && Application.IsDevelopmentBuild;
    }

    private sealed class State
    {
        public float visibilityProportion;
        public float visibilityMinTime;
        public BoundsType visibilityBoundsType;
        public bool enableTestDrawBounds;
        public bool ParsedAnalyticsKey;
    }
}
