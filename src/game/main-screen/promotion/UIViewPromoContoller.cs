using Packages.Glyphora.Services.AdService;
using Quil.ToolKit.AdvertisementService;
using Quil.ToolKit.StandardMenus.RateApp.RateApp;

namespace Glyphora.UI;

/// <summary>The prompts that may follow a game.</summary>
public enum UIStates
{
    RateThisApp = 1,
    AdBanner = 2,
}

/// <summary>After a game, opens the rating menu or decides whether the promotion banner is due.</summary>
public sealed class UIViewPromoContoller : StateAction
{
    public UIStates state;

    /// <summary>Sent when there is no prompt this time.</summary>
    public string? exitEvent;

    protected override void OnEnter()
    {
        Camera.Main?.Transform.GetChild(0).SceneObject.At(0, 0, 10).Scaled(1);
        if ((state == UIStates.RateThisApp && !TryToCreateRateAppEnabled())
            || (state == UIStates.AdBanner && !TryToCreateAdBannerEnabled()))
        {
            Send(exitEvent);
        }

        Finish();
    }

    private static bool TryToCreateRateAppEnabled()
    {
        RateAppEngine.IncrementGameFinished();
        if (!RateAppEngine.TryShow())
            return false;

        AdvertisementServiceLocator.ServiceFor<AdServiceDecorator>().HideBanner();
        Prefs.SetInt("Chancer", 0);
        Prefs.SetInt("MenuWasInstantiated", 1);
        return true;
    }

    private static bool TryToCreateAdBannerEnabled() =>
        TryResolveShowingWindow("currentChanceForPromoBanner", "neededChanceForPromoBanner");

    /// <summary>Counts a game, and starts again from 0 when enough have been played.</summary>
    private static bool TryResolveShowingWindow(string currentChanceParamName, string neededChanceParamName)
    {
        var games = Prefs.GetInt(currentChanceParamName) + 1;
        var isDue = games >= Prefs.GetInt(neededChanceParamName, 1);
        Prefs.SetInt(currentChanceParamName, isDue ? 0 : games);
        return isDue;
    }
}
