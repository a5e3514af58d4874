using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView;

/// <summary>A button that the back key presses.</summary>
public sealed class ParentalGateEscapeButton : ButtonWidget
{
    protected override void OnUpdate()
    {
        if (BackKey.Take())
            Touch();
    }
}
