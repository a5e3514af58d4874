/*
 * Binds the two buttons of the yes-or-no view to the Rate and Rejected handlers when the view
 * starts.
 */
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.UI;

/// <summary>Asks for a yes or a no.</summary>
public sealed class RateAppStandardUIView : RateAppUIView
{
    public ButtonWidget rateButton = null!;
    public ButtonWidget rejectButton = null!;

    protected override void DoStart()
    {
        Bind(rateButton, Rate);
        Bind(rejectButton, Rejected);
    }
}
