using Quil.ToolKit.StandardMenus.ShareMenu;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.States;

/// <summary>Opens the store page or, on a platform that has one, the system's own rating prompt.</summary>
public sealed class SystemRateUsState(RateAppPreferences preferences) : IRateAppState
{
    private const string ShowsName = "RateAppShowsCount";

    public static int SystemRateUsShowedCount
    {
        get => RateAppPreferences.Read(ShowsName);
        set => RateAppPreferences.Write(ShowsName, value);
    }

    /// <summary>The state is left in the call that enters it, so it has no input to act on.</summary>
    public void Execute(System.EventArgs args)
    {
    }

    public void TryOpenSystemRate()
    {
        if (Host.Current.Platform == RuntimePlatform.IPhone && SystemRateUsShowedCount < RateAppSettings.MaxSystemRateUsShows)
            OpenSystemRate();
        else
            OpenStore();
    }

    private static void OpenSystemRate()
    {
        ReviewRequestProxy.OpenReview();
        ShareMenuState.StoreReadiness();
        ShareMenuLockScreen.Load();
        SystemRateUsShowedCount++;
    }

    private void OpenStore()
    {
        ReviewRequestProxy.OpenStore();
        preferences.MarkAsRated();
        RateAppEngine.SendAnalytics(new() { StoreOpened = true });
        ShareMenuState.StoreReadiness();
        ShareMenuState.readyToShare = true;
    }
}
