namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.States;

/// <summary>An unhappy parent's road: the contact menu or, with that switched off, straight to the gate and the mail.</summary>
public sealed class ParentalOrContactUsMenuState(IReadOnlySettings settings, RateAppPreferences preferences)
    : TerminateState(settings, preferences)
{
    protected override void OnEnter()
    {
        if (Settings.ShouldUseContactUsMenu)
            new ContactUsMenuState(Settings, Preferences).Enter();
        else
            AskGateThenOpenSupport();
    }
}
