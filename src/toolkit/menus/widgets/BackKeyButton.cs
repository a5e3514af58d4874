namespace Quil.ToolKit.StandardMenus.Widgets;

/// <summary>A dialog's close button, which the back key presses too unless a gate lies over the dialog.</summary>
public sealed class BackKeyButton : ButtonWidget
{
    protected override void OnUpdate()
    {
        if (Input.GetKeyUp(Key.Escape) && !App.State.isShowParentalGate && BackKey.Take())
            Touch();
    }
}
