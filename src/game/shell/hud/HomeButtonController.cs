using System.Collections;
using Packages.Glyphora.Services.AdService;
using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.StandardMenus.RateApp.RateApp;
using Quil.ToolKit.Utilities.Gui.Effects;

namespace Glyphora.UI;

/// <summary>Leaves a game, unfinished, for the start screen.</summary>
public sealed class HomeButtonController : BaseButtonController
{
    /// <summary>The name by which the back key finds the button.</summary>
    public const string ObjectName = "HomeButton";

    /// <summary>From the start of the return to the load.</summary>
    public const float ReturnSeconds = 1.5f;

    private const float FadeSeconds = 2;
    private const float RestSeconds = 2.5f;

    /// <summary>Destroyed before the start screen loads.</summary>
    public List<SceneObject> destroyableObjects = [];

    /// <summary>Deactivated before the start screen loads.</summary>
    public List<SceneObject> switchableObjects = [];

    public PlayGameAnalytics? AnalyticsHandler;

    [Inject]
    private AdServiceDecorator adService = null!;

    private bool mainMenuLoadingStarted;

    public override void OnClick()
    {
        base.OnClick();
        AnalyticsHandler.OrNull()?.homeTapped = true;
        RateAppEngine.IncrementGameNotFinished();
        StartRoutine(ReturnToMainMenu());
    }

    public IEnumerator ReturnToMainMenu()
    {
        mainMenuLoadingStarted = true;
        VrnScreenFaderController.Run(VornAppFadingMode.Out, FadeSeconds);
        yield return Wait.Seconds(ReturnSeconds);

        destroyableObjects.ForEach(static each => each.OrNull()?.Destroy());
        Scenes.Load(GameScenes.StartScreen);
        switchableObjects.ForEach(static each => each.OrNull()?.SetActive(false));
        yield return Wait.Seconds(RestSeconds);

        mainMenuLoadingStarted = false;
    }

    private void OnMouseDownMT()
    {
        if (mainMenuLoadingStarted)
            return;

        adService.ShowAd(AdType.Interstitial);
        OnClick();
    }
}
