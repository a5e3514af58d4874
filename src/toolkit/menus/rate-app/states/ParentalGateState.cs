namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.States;

/// <summary>The gate is up, on behalf of another state.</summary>
public sealed class ParentalGateState(IReadOnlySettings settings, RateAppPreferences preferences, Action success, Action closed)
    : TerminateState(settings, preferences)
{
    protected override void OnEnter() =>
        Show(RateAppServiceLocator.ParentalMenu, "ParentalGate", Settings.ParentalMenuDesign, _ => success(), _ => closed());
}
