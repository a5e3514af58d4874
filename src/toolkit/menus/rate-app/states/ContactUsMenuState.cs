/*
 * Shows the contact menu and reports its answer to the support analytics. A choice leads on
 * through the parental gate to the support, while closing the menu ends the cycle.
 */
using Quil.ToolKit.StandardMenus.ContactUs.EventArgs;
using Quil.ToolKit.StandardMenus.ContactUs.Services;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.States;

/// <summary>The contact menu is up.</summary>
public sealed class ContactUsMenuState(IReadOnlySettings settings, RateAppPreferences preferences)
    : TerminateState(settings, preferences)
{
    /// <summary>
    /// On closing, the report runs after the state is reset and before the engine closes.
    /// </summary>
    protected override void OnEnter() => Show(
        RateAppServiceLocator.ContactUsMenu, "ContactUsMenu", Settings.ContactUsMenuDesign,
        OnChosen, answer => RestoreInitialState(() => Report(answer)));

    private static void Report(System.EventArgs answer) => SupportEngine.SendAnalytics(answer as ContactUsMenuEventArgs);

    private void OnChosen(System.EventArgs answer)
    {
        Report(answer);
        AskGateThenOpenSupport();
    }
}
