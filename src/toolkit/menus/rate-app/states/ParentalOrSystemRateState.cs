namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.States;

/// <summary>A content parent's road: the gate, the store, and then the share menu.</summary>
public sealed class ParentalOrSystemRateState(IReadOnlySettings settings, RateAppPreferences preferences)
    : TerminateState(settings, preferences)
{
    protected override void OnEnter()
    {
        // The remote settings may ask for no gate, but a way out of a children's game always has one.
        if (!Settings.ShouldUseParental)
            RateAppEngine.Log.Warning("The remote settings would open the store without the parental gate; it stays.");

        AskGate(OnGatePassed);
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
