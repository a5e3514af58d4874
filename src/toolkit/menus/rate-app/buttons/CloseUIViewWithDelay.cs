using System.Collections;
using Quil.ToolKit.StandardMenus.Widgets.UIView;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.UI.Widgets;

/// <summary>A close button whose view lingers for a moment.</summary>
public sealed class CloseUIViewWithDelay : CloseUIView
{
    /// <summary>In real seconds.</summary>
    public float delay = 0.5f;

    protected override void OnAction() => StartRoutine(CloseAfterDelay());

    private IEnumerator CloseAfterDelay()
    {
        yield return Wait.RealSeconds(delay);
        base.OnAction();
    }
}
