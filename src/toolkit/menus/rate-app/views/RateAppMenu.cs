/*
 * Connects a rate view to the flow: its answers go to the caller's callbacks, its pauses to the
 * shared logic.
 */
using Quil.ToolKit.StandardMenus.RateApp.RateApp.UI;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp;

/// <summary>The menu that asks how the game is liked.</summary>
public sealed class RateAppMenu : CustomizableMenu<IRateAppUI>
{
    public override string BaseTemplatePath => "UI/rateUsUIView";

    protected override void Initialize(string design, Action<System.EventArgs>? success, Action<System.EventArgs>? closed)
    {
        // Pauses bypass the callbacks because they must still reach the flow's current state after
        // the view is gone.
        View!.Paused += RateAppServiceLocator.RateApplicationLogic.ApplicationPaused;
        View.Closed += (_, dismissal) => closed?.Invoke(dismissal);
        View.Rated += (_, rating) => success?.Invoke(rating);
        View.SetDesignType(design);
    }
}
