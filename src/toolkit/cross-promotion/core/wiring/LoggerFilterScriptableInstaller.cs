/*
 * Turns four switches into log filters when the container runs its installers; a switch left false
 * leaves its category audible.
 */
namespace Quil.ToolKit.CrossPromotion.Inject;

/// <summary>Silences the chosen log categories.</summary>
public sealed class LoggerFilterScriptableInstaller : Installer
{
    public bool EnablePromoBundlesFilter;
    public bool EnablePromoStateFilter;
    public bool EnableLoadingBundlesFilter;
    public bool EnablePromoUsageLogAnimationFilter;

    /// <summary>
    /// The flags go by position, so their order must match the parameters of
    /// BindCrossPromoLogFilters.
    /// </summary>
    public override void InstallBindings() => Container.DiCLoggerFilter().BindCrossPromoLogFilters(
        EnablePromoBundlesFilter, EnablePromoStateFilter, EnableLoadingBundlesFilter, EnablePromoUsageLogAnimationFilter);
}
