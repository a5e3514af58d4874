/*
 * Shows its view through RequestView, or hides it by announcing the close first and then asking
 * the gate.
 */
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.StandardMenus.Widgets.UIView;

/// <summary>Shows or hides a view that already exists.</summary>
public class ActiveUIView : UIViewButton
{
    public SceneObject? UIView;
    public bool makeActive = true;

    protected override void DoTouch()
    {
        if (!UIView.IsAlive() || base.DoBreakTouch())
            return;

        if (makeActive)
        {
            RequestView(Apply);
            return;
        }

        // The flag goes before the gate is asked, so a refusal has to set it again while the view
        // stays up.
        SetFlag(false);
        Messenger.Dispatch(AMEvents.closeUIView, modeUIView);
        AfterGate(() => Switch(Apply), refused: () => SetFlag(true));
    }

    private void Apply() => UIView.OrNull()?.SetActive(makeActive);
}
