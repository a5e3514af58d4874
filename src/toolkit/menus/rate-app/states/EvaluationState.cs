using Quil.ToolKit.StandardMenus.RateApp.RateApp.EventArgs;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.States;

/// <summary>
/// Waits for the rate menu's answer, and sends a content parent towards the store, an unhappy one to the support.
/// </summary>
public sealed class EvaluationState(IReadOnlySettings settings, RateAppPreferences preferences) : IRateAppState
{
    public void Execute(System.EventArgs args)
    {
        if (args is not RateButtonEventArgs answer)
            return;

        var isUnhappy = ShouldUseSupportForStarsMenu(answer) || ShouldUseSupportForStandardMenu(answer);
        RateAppEngine.SendAnalytics(new() { RateAppMenuSuccess = !isUnhappy, RateAppMenuFailure = isUnhappy });
        if (isUnhappy)
            new ParentalOrContactUsMenuState(settings, preferences).Enter();
        else
            new ParentalOrSystemRateState(settings, preferences).Enter();
    }

    private static bool ShouldUseSupportForStarsMenu(RateButtonEventArgs answer) =>
        answer is { Stars: < RateAppSettings.MinPositiveStarsCount, Rated: null };

    private static bool ShouldUseSupportForStandardMenu(RateButtonEventArgs answer) => answer is { Stars: null, Rated: false };
}
