using System.Collections;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.UI;

/// <summary>A star view that answers by itself, once the check mark has been seen.</summary>
public sealed class RateAppStarsWithoutOkButtonUIView : RateAppStarsUIView
{
    /// <summary>In real seconds.</summary>
    public float delay = 0.5f;

    protected override void OnStarTouched(ButtonStarModel star) => StartRoutine(RateAfterDelay(star));

    private IEnumerator RateAfterDelay(ButtonStarModel star)
    {
        yield return Wait.RealSeconds(delay);
        RateWithStar(star.Button, star.StarNumber);
    }
}
