namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.States;

/// <summary>A content parent's road: the gate unless it is switched off, the store, and then the share menu.</summary>
public sealed class ParentalOrSystemRateState(IReadOnlySettings settings, RateAppPreferences preferences)
    : TerminateState(settings, preferences)
{
    protected override void OnEnter()
    {
        if (Settings.ShouldUseParental)
            AskGate(OnGatePassed);
        else
            RateThenShare();
    }

    private void OnGatePassed()
    {
        RateAppEngine.SendAnalytics(new() { ParentalSuccess = true });
        RateThenShare();
    }

    private void RateThenShare()
    {
        var rating = new SystemRateUsState(Preferences);
        RateAppState = rating;
        rating.TryOpenSystemRate();
        new ShareMenuState(Settings, Preferences).Enter();
    }
}
