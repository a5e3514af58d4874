/*
 * Turns the remote animation strings of icons and banners into settings, starting from defaults
 * that each readable value overrides. Both kinds go through ParseAnimationKey and LogSettings, and
 * the result is stored in the game's Made, so later reads neither parse nor log again. The three
 * icon properties share one Parsed; for banners only its Settings part is kept.
 */
using Quil.ToolKit.CrossPromotion.Common;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.StandardMenus.RateApp.DTO.Remotes;

namespace Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;

/// <summary>How icons and banners move. Each is read once a run, at its first use.</summary>
public static class CPAnimRemoteSettings
{
    private static readonly ILog logger = LogFactory.Create(typeof(CPAnimRemoteSettings), LogConstants.PromoUsageLogAnimation);

    public static PromoAnimationSettings iconSettings => Icon.Settings;

    public static PromoAnimationSettings bannerSettings =>
        GameInstance.Current.Get<Made>().bannerSettings ??=
            LogSettings(ParseAnimationKey(CPRemoteSettings.GetBannerAnimationValue()), isIcon: false).Settings;

    /// <summary>Icons move only while <see cref="visibilityProportion"/> of them is seen.</summary>
    public static bool tieIconAnimToVisibility => Icon.IsTied;

    public static float visibilityProportion => Icon.Proportion;

    private static Parsed Icon =>
        GameInstance.Current.Get<Made>().Icon ??=
            LogSettings(ParseAnimationKey(CPRemoteSettings.GetIconAnimationValue()), isIcon: true);

    private static Parsed ParseAnimationKey(string remoteValue)
    {
        var values = CPRemoteSettings.ParseStringValue(remoteValue);
        // With "intro=0, bckgDelay=2-5", useIntro goes off, useBckg stays on and bckgDelay becomes
        // 2 to 5, while switchDelay keeps 0.5.
        PromoAnimationSettings settings =
            new() { useIntro = true, switchDelay = new(0.5f), useBckg = true, bckgDelay = new(1, 3) };
        CPRemoteSettings.TryParseBool(values.GetValueOrDefault("intro"), ref settings.useIntro);
        CPRemoteSettings.TryParseBool(values.GetValueOrDefault("bckg"), ref settings.useBckg);
        // The switch delay is read only if both parts are on, so both flags have to be parsed
        // first.
        if (settings is { useIntro: true, useBckg: true })
            CPRemoteSettings.TryParseInterval(values.GetValueOrDefault("switchDelay"), ref settings.switchDelay);
        if (settings.useBckg)
            CPRemoteSettings.TryParseInterval(values.GetValueOrDefault("bckgDelay"), ref settings.bckgDelay);

        var isTied = true;
        CPRemoteSettings.TryParseBool(values.GetValueOrDefault("tieToVisibility"), ref isTied);
        // Without a tie, percents is ignored and the share is 0.2, as when the value is missing.
        // With one, "percents=0" is raised to 1 percent, giving 0.01, and "percents=150" is cut to
        // a share of 1.
        return new(
            settings, isTied, CPRemoteSettings.ParseShare(isTied ? values.GetValueOrDefault("percents") : null, 1) ?? 0.2f);
    }

    /// <summary>
    /// Returns its argument, so that it can log inside the assignment that stores the value.
    /// </summary>
    private static Parsed LogSettings(Parsed parsed, bool isIcon)
    {
        // Settings without effect are left out of the log: with useBckg off neither delay is
        // listed, and the tie is listed only for icons that are not disabled.
        var (settings, showsTie) = (parsed.Settings, isIcon && !parsed.Settings.disabled);
        (bool Applies, string Name, object Value)[] lines =
        [
            (true, "intro", settings.useIntro),
            (settings.useIntro && settings.useBckg, "switch delay", settings.switchDelay),
            (true, "bckg", settings.useBckg),
            (settings.useBckg, "bckg delay", settings.bckgDelay),
            (showsTie, "tie to visibility", parsed.IsTied),
            (showsTie && parsed.IsTied, "visibility proportion", parsed.Proportion),
        ];
        var shown =
            lines.Where(line => line.Applies).Select(line => FormattableString.Invariant($"\n   * {line.Name} = {line.Value}"));
        logger.Info("{0} settings:{1}", isIcon ? "icon" : "banner", string.Concat(shown));
        return parsed;
    }

    private sealed record Parsed(PromoAnimationSettings Settings, bool IsTied, float Proportion);

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public PromoAnimationSettings? bannerSettings;
        public Parsed? Icon;
    }
}
