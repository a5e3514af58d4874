/*
 * Starts with five stars marked and lets each touch replace the choice, which is reported only
 * when the OK button is touched.
 */
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.UI;

/// <summary>A star view whose choice is confirmed with a button.</summary>
public sealed class RateAppStarsWithOkButtonUIView : RateAppStarsUIView
{
    public const int DefaultStar = 5;

    public ButtonWidget okButton = null!;

    private int selectedStar = DefaultStar;

    protected override void DoStart()
    {
        base.DoStart();
        // Agrees with the initial selectedStar, so OK without a touched star rates five.
        MoveCheckMark(DefaultStar);
        Bind(okButton, button => RateWithStar(button, selectedStar));
    }

    protected override void OnStarTouched(ButtonStarModel star) => selectedStar = star.StarNumber;
}
